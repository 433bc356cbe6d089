using Keystane;
using SolvaryStore;

namespace Quiverhall.Game.Rewards;

// The days, the weeks and the claims.
public partial class SubscriptionController
{
    /// <summary>Whole days of the server clock since the game's day zero; a day begins at 00:00 of the server clock.</summary>
    public int GetCurrentDay() => (int)MathF.Floor((float)(Now - DayZero).TotalDays);

    public TimeSpan GetTimeToNextDay()
    {
        var elapsed = Now - DayZero;
        return TimeSpan.FromDays(elapsed.Days + 1) - elapsed;
    }

    /// <summary>Whether today's daily rewards are unclaimed. The first check on a new day starts that day and saves.</summary>
    public bool IsDailyRewardAvailable()
    {
        int day = GetCurrentDay();
        if (day == lastSavedDay.Value)
            return !dailyRewardClaimed.Value;
        lastSavedDay.Value = day;
        dailyRewardClaimed.Value = false;
        Core.Data.SaveAll();
        return true;
    }

    public bool IsWeeklyRewardAvailable() => Now >= nextWeeklyRewardAvailableTime.Value;

    public void ClaimDailyRewards()
    {
        if (!IsSubscriptionActive)
            return;
        var store = Core.Store;
        store.BeginTransaction();
        if (IsDailyRewardAvailable())
            MoreUtils.GiveShopOfferContents(SubscriptionConfig.Instance.DailyRewards, RewardSource, false, true);
        dailyRewardClaimed.Value = true;
        store.EndTransaction();
    }

    /// <summary>Grants one weekly set however long it waited; the next one is due seven days after this claim.</summary>
    public void ClaimWeeklyRewards()
    {
        if (!IsSubscriptionActive)
            return;
        var store = Core.Store;
        store.BeginTransaction();
        if (IsWeeklyRewardAvailable())
        {
            nextWeeklyRewardAvailableTime.Value = Now.AddDays(7);
            MoreUtils.GiveShopOfferContents(SubscriptionConfig.Instance.WeeklyRewards, RewardSource, false, true);
        }
        store.EndTransaction();
    }

    public bool IsDailyMatchOnArenaAvailable(int arenaIndex)
    {
        if (!IsSubscriptionActive || !IsDataLoaded || (uint)arenaIndex >= (uint)lastSavedDayForArena.Value.Length)
            return false;
        int day = GetCurrentDay();
        if (day == lastSavedDayForArena.Value[arenaIndex])
            return !dailyFreeMatchOnArenaClaimed.Value[arenaIndex];
        lastSavedDayForArena.Value[arenaIndex] = day;
        dailyFreeMatchOnArenaClaimed.Value[arenaIndex] = false;
        Core.Data.SaveAll();
        return true;
    }

    public void ClaimDailyMatchOnArena(int arenaIndex)
    {
        if (!IsSubscriptionActive)
            return;
        var store = Core.Store;
        store.BeginTransaction();
        if (IsDailyMatchOnArenaAvailable(arenaIndex))
        {
            dailyFreeMatchOnArenaClaimed.Value[arenaIndex] = true;
            Core.Data.SaveAll();
        }
        store.EndTransaction();
    }
}
