/*
 * Carries notifications from the stakes layer to the game: the game subscribes to the events, and
 * the layer calls the matching On methods. What happens without a subscriber depends on the
 * method. Some log a line through Heard or RaiseOrLog, some stay silent, and the avatar and flag
 * requests open a built-in window instead. The methods that ask the game for a value return null
 * without a subscriber, except OnIsBetAvailable, which returns true. Where several handlers return
 * a value, the last one subscribed decides.
 */
using System.Runtime.CompilerServices;

namespace ORVEX;

public static partial class Betting
{
    /// <summary>Starts the match. A match against a bot has no room and no region.</summary>
    public delegate void MatchmakingDoneHandler(string? roomId, string? region, string? levelId, bool isRematch);

    /// <summary>Hears what inviting friends has paid.</summary>
    public delegate void CoinsForInvitedFriendsHandler(int friendsCount, int totalCoinsReward);

    /// <summary>Supplies the texture of a named avatar.</summary>
    public delegate Texture? AvatarRequestedEventHandler(string avatar);

    /// <summary>Supplies the texture of any avatar.</summary>
    public delegate Texture? RandomAvatarRequestedEventHandler();

    /// <summary>Supplies the text of one of the game's statistics.</summary>
    public delegate string? GetStatisticValueEventHandler(string statisticID);

    /// <summary>Tells whether a stake level may be played now.</summary>
    public delegate bool IsBetAvailableEventHandler(string levelId);

    public static event MatchmakingDoneHandler? matchmakingDone;
    public static event Action<string>? levelSelected;
    public static event Action<string>? tournamentLevelSelected;
    public static event Action<string, int>? vanityItemChanged;
    public static event Action? avatarChangeRequested;
    public static event Action? countryFlagChangeRequested;
    public static event Action? shopRequested;
    /// <summary>
    /// Has no On method of its own: ShowLevelUpPopup invokes it directly. A subscriber replaces the
    /// built-in level-up window and receives the whole list of waiting levels, not just the first.
    /// </summary>
    public static event Action<List<int>>? customLevelUpWindowRequested;
    public static event Action? drawingOpponentWindowShown;
    public static event Action? resultWindowShown;
    public static event Action? chooseStakeWindowShown;
    public static event Action? bettingResultScreenClosed;
    public static event Action? chooseStakeWindowClosed;
    public static event Action? bettingClosed;
    public static event Action? messageChosen;
    public static event Action? noInternetPopupRequested;
    public static event Action? getMoreStuffRequested;
    public static event Action? mainItemShopRequested;
    public static event Action? rematched;
    public static event Action? drawingOpponentEffectsFinished;
    public static event Action? drawingOpponentWindowHidden;
    public static event Action? drawingOpponentLoadingStarted;
    public static event Action? rematchButtonClick;
    public static event Action? dailySpinWindowShown;
    public static event Action<DailySpinMode>? spinnerTriggered;
    public static event Action<string, string>? dailySpinGold_Collect;
    public static event Action<string, string>? dailySpinFree_Collect;
    public static event Action<PromotedToLeagueEventArgs>? PromotedToLeague;
    public static event Action<PromotedToClanLeagueEventArgs>? PromotedToClanLeague;
    public static event CoinsForInvitedFriendsHandler? CoinsForInvitedFriends;
    public static event AvatarRequestedEventHandler? avatarRequested;
    public static event RandomAvatarRequestedEventHandler? randomAvatarRequested;
    public static event GetStatisticValueEventHandler? GetStatisticValueEvent;
    public static event IsBetAvailableEventHandler? IsBetAvailableEvent;

    /// <summary>
    /// Holds no handlers itself but passes them on to BettingManager, which raises its event at
    /// each assignment of opponentSettings, even when the value is unchanged or null.
    /// </summary>
    public static event Action<string?>? OpponentCustomSettingsReceived
    {
        add => BettingManager.OpponentSettingsReceived += value;
        remove => BettingManager.OpponentSettingsReceived -= value;
    }

    /// <summary>
    /// Heard hands back the same delegate, so a missing handler is logged and the conditional call
    /// then does nothing.
    /// </summary>
    public static void OnMatchmakingDone(string? roomId, string? region, string? levelId, bool isRematched) =>
        Heard(matchmakingDone, "matchmakingDone not handled.")?.Invoke(roomId, region, levelId, isRematched);

    /// <summary>
    /// BettingManager.InitNewGameManually calls this after the stake has been taken, so a handler
    /// that reads the coins sees the reduced balance.
    /// </summary>
    public static void OnLevelSelected(string levelId) =>
        Heard(levelSelected, $"levelSelected not handled, levelId: {levelId}")?.Invoke(levelId);

    /// <summary>
    /// The tournament counterpart of OnLevelSelected. InitNewGameManually calls it without charging
    /// a stake.
    /// </summary>
    public static void OnTournamentLevelSelected(string levelId) =>
        Heard(tournamentLevelSelected, $"tournamentLevelSelected not handled, levelId: {levelId}")?.Invoke(levelId);

    public static void OnVanityItemChanged(string groupId, int itemId) =>
        Heard(vanityItemChanged, "vanityItemSelected not handled")?.Invoke(groupId, itemId);

    /// <summary>
    /// A subscriber takes the request over completely. The personalization window opens just when
    /// nobody has subscribed.
    /// </summary>
    public static void OnAvatarChangeRequested() => (avatarChangeRequested ?? ShowPersonalizationWindow).Invoke();

    /// <summary>
    /// Same rule as for the avatar: the flag window is the fallback, and any subscriber suppresses
    /// it.
    /// </summary>
    public static void OnCountryFlagChangeRequested() => (countryFlagChangeRequested ?? ShowChooseFlagWindow).Invoke();

    /// <summary>Opens the configured shop window, or leaves the shop to the game when there is none.</summary>
    public static void OnShopRequested()
    {
        // The configured window takes precedence: when it is found, shopRequested is not raised,
        // even if the game has subscribed to it.
        if (BettingWindows.Find(config.shopWindowKey) is { } shop)
            shop.Show();
        else
            RaiseOrLog(shopRequested);
    }

    public static void OnDrawingOpponentWindowShown() => RaiseOrLog(drawingOpponentWindowShown);

    public static void OnResultWindowShown() => RaiseOrLog(resultWindowShown);

    public static void OnChooseStakeWindowShown() => RaiseOrLog(chooseStakeWindowShown);

    public static void OnBettingResultScreenClosed() => RaiseOrLog(bettingResultScreenClosed);

    public static void OnChooseStakeWindowClosed() => RaiseOrLog(chooseStakeWindowClosed);

    /// <summary>
    /// BettingManager.WaitFrameAndHideFocusedWindow calls this after a delay of 0.7 seconds, so
    /// handlers do not run at the moment the closing begins.
    /// </summary>
    public static void OnBettingClosed() => RaiseOrLog(bettingClosed);

    public static void OnMessageChosen() => RaiseOrLog(messageChosen);

    public static void OnNoInternetPopupRequested() => RaiseOrLog(noInternetPopupRequested);

    public static void OnGetMoreStuffRequested() => RaiseOrLog(getMoreStuffRequested);

    public static void OnMainItemShopRequested() => RaiseOrLog(mainItemShopRequested);

    /// <summary>
    /// Raised without a log line, so a missing subscriber leaves no trace. The same holds for the
    /// plain notifications that follow.
    /// </summary>
    public static void OnRematched() => rematched?.Invoke();

    public static void OnDrawingOpponentEffectsFinished() => drawingOpponentEffectsFinished?.Invoke();

    public static void OnDrawingOpponentWindowHidden() => drawingOpponentWindowHidden?.Invoke();

    public static void OnDrawingOpponentLoadingStarted() => drawingOpponentLoadingStarted?.Invoke();

    public static void OnRematchButtonClick() => rematchButtonClick?.Invoke();

    public static void OnSpinWindowShown() => dailySpinWindowShown?.Invoke();

    public static void OnSpinnerTriggered(DailySpinMode dailySpinMode) => spinnerTriggered?.Invoke(dailySpinMode);

    public static void OnDailySpinGold_Collect(string rewardType, string amount) =>
        dailySpinGold_Collect?.Invoke(rewardType, amount);

    public static void OnDailySpinFree_Collect(string rewardType, string amount) =>
        dailySpinFree_Collect?.Invoke(rewardType, amount);

    public static void OnPromotedToLeague(PromotedToLeagueEventArgs args) => PromotedToLeague?.Invoke(args);

    public static void OnPromotedToClanLeague(PromotedToClanLeagueEventArgs args) => PromotedToClanLeague?.Invoke(args);

    /// <summary>
    /// Called by RewardManager after the coins have been added. The count is of the friends paid
    /// for, which can be lower than the number invited when the daily limit cuts it.
    /// </summary>
    public static void OnCoinsForInvitedFriends(int friendsCount, int totalCoinsReward) =>
        CoinsForInvitedFriends?.Invoke(friendsCount, totalCoinsReward);

    /// <summary>
    /// The caller must cope with null, which comes back both when nobody has subscribed and when
    /// the handler has no texture for this avatar.
    /// </summary>
    public static Texture? OnAvatarRequested(string avatarID) => avatarRequested?.Invoke(avatarID);

    public static Texture? OnRandomAvatarRequested() => randomAvatarRequested?.Invoke();

    public static string? OnGetStatisticValue(string statisticID) => GetStatisticValueEvent?.Invoke(statisticID);

    /// <summary>
    /// Without a subscriber each level counts as available, so a game that restricts stakes must
    /// subscribe. With several handlers the last answer wins, and an earlier false is lost.
    /// </summary>
    public static bool OnIsBetAvailable(string levelId) => IsBetAvailableEvent?.Invoke(levelId) ?? true;

    /// <summary>
    /// The compiler fills in name with the text of the argument, so RaiseOrLog(shopRequested) logs
    /// "shopRequested not handled." Callers should pass the event itself, since a local variable or
    /// an expression would put its own text into the log.
    /// </summary>
    private static void RaiseOrLog(Action? handlers, [CallerArgumentExpression(nameof(handlers))] string name = "") =>
        Heard(handlers, $"{name} not handled.")?.Invoke();

    /// <summary>Passes the handlers on, and logs the line when there are none.</summary>
    private static T? Heard<T>(T? handlers, string otherwise)
        where T : Delegate
    {
        // Logging does not stop the call: null is returned as it came, and the caller's
        // conditional invoke skips it. The delegate was read once, as the argument, so a handler
        // removed in the meantime cannot turn a checked value into null.
        if (handlers is null)
            Log.Info(otherwise);
        return handlers;
    }
}
