/*
 * Keeps the held reward list, the boss rewards and the time of the last daily spin in Saved, and
 * the count of invited friends in Preferences. Assigning Rewards or BossReward saves first and
 * then raises the matching event, so handlers that read the property back see the new state.
 * Betting.CheckRewards takes the sum or the list from here and then clears it.
 * RewardForInvitedFriends is a separate path that pays through BettingCoinsManager before it tells
 * listeners.
 */
namespace ORVEX;

/// <summary>Holds granted rewards until the game shows them, times the daily spin, and pays for invited friends.</summary>
public static class RewardManager
{
    internal const int DefaultDailyFriendsLimit = 10;

    public static int dailyFriendsLimit = DefaultDailyFriendsLimit;

    public static event Action? invitedFriendsChanged;
    public static event Action<TotalRewards?>? totalRewardsChanged;
    public static event Action? BossRewardChanged;

    public static Reward[]? Rewards
    {
        get => Saved.Get<Reward[]>("ORVEX_REWARD_LIST");
        set
        {
            Saved.Set("ORVEX_REWARD_LIST", value);
            OnTotalRewardsChanged();
        }
    }

    public static BossReward[]? BossReward
    {
        get => Saved.Get<BossReward[]>("ORVEX_REWARD_LIST_BOSS");
        set
        {
            Saved.Set("ORVEX_REWARD_LIST_BOSS", value);
            OnBossRewardChanged();
        }
    }

    /// <summary>The service's time at the last daily spin; 0 before the first.</summary>
    public static int rewardTimeStamp
    {
        get => Saved.Get<int>("BETTING_REWARD_TIMESTAMP");
        set => Saved.Set("BETTING_REWARD_TIMESTAMP", value);
    }

    /// <summary>
    /// With an interval of 86400 and a spin 3600 seconds ago, 82800 seconds remain. Once the
    /// interval has passed the difference turns negative and is held at 0, which makes the spin
    /// available.
    /// </summary>
    public static int timeToDailySpin =>
        rewardTimeStamp < 1
            ? 0
            : Math.Max(Betting.config.dailySpinIntervalInSeconds - (MultiplayerState.currentTime - rewardTimeStamp), 0);

    public static bool IsDailyRewardAvailable => timeToDailySpin < 1;

    public static int dailyInvitedFriends
    {
        get => Preferences.GetInt("bettingDailyInvitedFriends");
        set => Preferences.SetInt("bettingDailyInvitedFriends", value);
    }

    public static bool RemoveReward(int index)
    {
        if (Rewards is not { } held || index < 0 || index >= held.Length)
            return false;
        // Assigning a new array, rather than changing the held one, is what saves the list and
        // raises totalRewardsChanged. Index 1 of [a, b, c] leaves [a, c].
        Rewards = [.. held[..index], .. held[(index + 1)..]];
        return true;
    }

    public static void ClearRewards() => Rewards = null;

    public static void ClearBossReward() => BossReward = null;

    public static void ClearDailyReward() => rewardTimeStamp = MultiplayerState.currentTime;

    /// <summary>All held rewards in one, with the best rank that any of them names; null when none is held.</summary>
    public static Reward? GetRewardSum()
    {
        if (Rewards is not { Length: > 0 } held)
            return null;
        // Amounts of the same key are added up across rewards, so 50 and 30 of one item become a
        // single entry of 80. A reward without items adds nothing.
        var items = held.SelectMany(reward => reward.items ?? [])
            .AggregateBy(item => item.Key, 0, (sum, item) => sum + item.Value)
            .ToDictionary();
        // Min skips rewards that have no info, so ranks 3, none and 2 give 2. It yields null when
        // no reward has info, and the rank is then 0.
        return new Reward("", items, new RewardInfo { rank = held.Min(reward => reward.info?.rank) ?? 0 });
    }

    /// <summary>
    /// Null when nothing is held, so handlers of totalRewardsChanged receive null after
    /// ClearRewards.
    /// </summary>
    public static TotalRewards? GetRewards() =>
        GetRewardSum() is { info: { } info } sum
            ? new TotalRewards
            {
                totalWinnings = sum.primaryCurrencyAmount,
                secondaryWinnings = sum.secondaryCurrencyAmount,
                place = info.rank,
            }
            : null;

    public static void OnTotalRewardsChanged() => totalRewardsChanged?.Invoke(GetRewards());

    public static void OnBossRewardChanged() => BossRewardChanged?.Invoke();

    /// <summary>Pays for as many of the friends as today's limit still allows.</summary>
    public static void RewardForInvitedFriends(int friendsCount)
    {
        // With a limit of 10 and 8 already counted, five friends give 2. At or over the limit the
        // result is below 1 and nothing happens.
        int paid = Math.Min(friendsCount, dailyFriendsLimit - dailyInvitedFriends);
        if (paid < 1)
            return;
        // Counting comes before the review check, so these friends use up the allowance even when
        // no coins are paid.
        dailyInvitedFriends += paid;
        if (Core.Plugins.Config.IsInReview())
            return;

        int coins = paid * MultiplayerSettings.coinsForInvitedFriend;
        BettingCoinsManager.AddCoins(coins);
        Betting.OnCoinsForInvitedFriends(paid, coins);
        invitedFriendsChanged?.Invoke();
    }
}
