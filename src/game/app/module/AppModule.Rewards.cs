using System.Globalization;
using ExponeaEvents;
using Gameplay;
using Keystane;
using Modes;

namespace Modules;

// The coins a won match pays, their count for the after-match animation, and the daily limit of such rewards.
public sealed partial class AppModule
{
    /// <summary>Pays the stake's "prize" coins; a stake without a numeric prize pays nothing and returns 0.</summary>
    public int TryAddSoftCurrencyRewardAfterMatch(string modeName, int stakeId)
    {
        // A mode that the tuning lacks, or a stake beyond its list, pays nothing.
        var stake = GameModesConfig.Instance.GetGameMode(modeName)?.Stakes.ElementAtOrDefault(stakeId);
        if (
            stake is null
            || !stake.StakeDatas.TryGetValue("prize", out var text)
            || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int prize)
        )
            return 0;
        softCurrencyToShownAfterGame.Value += prize;
        RollDailyCount();
        Core.Store.AddCurrency("coins", prize);
        dailyRewardsAfterGameCount.Value++;
        ExponeaWrapper.LogRewardCurrency("coins", prize, "match");
        return prize;
    }

    /// <summary>Whether today's after-match rewards have reached the daily limit; a new day starts the count again.</summary>
    public bool DailyRewardsReached()
    {
        RollDailyCount();
        return dailyRewardsAfterGameCount.Value >= GameModesConfig.Instance.DailySoftCurrencyRewards;
    }

    void RollDailyCount()
    {
        int today = Core.Require<ServerDateTimeService>().Current.DayOfYear;
        if (lastDailyRewardAfterGameTime.Value == today)
            return;
        dailyRewardsAfterGameCount.Value = 0;
        lastDailyRewardAfterGameTime.Value = today;
    }

    public void PlayerProfileOnDartsLeagueStatusChanged(ORVEX.GetArenasTrophiesArgs? reply)
    {
        int lastStake = GameModesConfig.Instance.Standard.Stakes.Count - 1;
        CachedLeague = Math.Min(GameStateData.league ?? 1, lastStake);
    }
}
