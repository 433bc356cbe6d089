/*
 * Gives the game one static entry point to the stakes layer and holds little state of its own.
 * Methods that open a match first write its context (game mode, bot, first match, friend) into the
 * static fields of BettingManager and then open a window through BettingWindows. Results go on to
 * BettingManager, which settles coins, experience and statistics. CheckRewards and CheckLevelUp
 * are polled by the caller and tell whether something was shown. The events used here are declared
 * in the notifications half of this class.
 */
namespace ORVEX;

/// <summary>The game's way into the stakes layer: its screens, results and notifications.</summary>
public static partial class Betting
{
    public static Sprite? opponentAvatar;
    /// <summary>
    /// A plain delegate field, not an event, so assigning with = replaces earlier handlers while +=
    /// adds one. WinBetMoney invokes it with the prize once the coins are credited.
    /// </summary>
    public static Action<int>? CoinsWon;
    /// <summary>
    /// Also a plain field. LoseBetMoney invokes it after every loss, with 0 when no safety boost
    /// applies.
    /// </summary>
    public static Action<int>? CoinsReturnedByBetSafetyBoost;

    public static BettingConfig config => BettingManager.bettingConfig;

    public static PlayerData? opponentData => BettingManager.opponentData;

    public static StakeLevel? currentLevel => BettingManager.currentLevel;

    public static string? playerCustomSettings
    {
        get => Matchmaking.Instance.playerSettings;
        set => Matchmaking.Instance.playerSettings = value;
    }

    public static void ShowStakeChooseWindow(bool forceBot, string? gameMode)
    {
        PrepareRandomMatch(gameMode, forceBot, isFirstMatch: false);
        // The mode is set before the window opens, because the same window type serves both normal
        // and tournament stakes.
        BettingManager.currentMode = BettingMode.Normal;
        BettingWindows.Show<IChooseStakeWindow>();
    }

    public static void ShowTournamentStakeChooseWindow()
    {
        // Changes nothing but the mode: the game mode, bot flag and challenged friend stay as the
        // last call left them.
        BettingManager.currentMode = BettingMode.Tournament;
        BettingWindows.Show<IChooseStakeWindow>();
    }

    public static void StartGame(string? gameMode, StakeLevel stakeLevel)
    {
        BettingManager.gameMode = gameMode;
        BettingManager.currentMode = BettingMode.Normal;
        // Acts as if the player had tapped this stake in the choice window, so that window has to
        // be obtainable. If it is not, the call ends here with the mode already set.
        BettingWindows.Expect<IChooseStakeWindow>()?.StakePanelTapped(stakeLevel, isFree: false);
    }

    /// <summary>Opens the search for the player's entry match, which is against a bot.</summary>
    public static void StartFirstMatch(string? gameMode, string? levelID)
    {
        // A missing list and an empty one both fail this pattern. The check comes before any
        // context is written, so a refused start leaves the previous match settings as they were.
        if (config.stakeLevels is not [var entryLevel, ..])
        {
            Log.Warning("BettingConfig.stakeLevels not initialized or configured");
            return;
        }

        PrepareRandomMatch(gameMode, forceBot: true, isFirstMatch: true);
        // A level ID that matches no stake level falls back to the first configured one, so the
        // search opens with a level in either case.
        BettingWindows
            .Expect<IDrawingOpponentWindow>()
            ?.Show(BettingManager.GetStakeLevelWithID(levelID) ?? entryLevel, false, false);
    }

    public static void ShowNoStakeDrawingOpponentWindow(string? gameMode, string? levelId)
    {
        PrepareRandomMatch(gameMode, forceBot: false, isFirstMatch: false);
        BettingManager.currentMode = BettingMode.Normal;
        // Goes through BettingManager rather than straight to the window, so that the optional
        // window is dropped first. The level is made on the spot and does not come from the
        // configured list.
        BettingManager.ShowDrawingOpponentWindow(
            new StakeLevel(isNoStakeLevel: true, levelId),
            isInvitationAccepted: false
        );
    }

    public static void ShowChallengeFriendsWindow(string? gameMode)
    {
        // Leaves friendToChallenge alone, since the friend is yet to be chosen when the window
        // opens.
        BettingManager.isFirstMatch = false;
        BettingManager.gameMode = gameMode;
        BettingManager.ShowChallengeFriendsWindow();
    }

    public static void ShowBasicLeaderboardsWindow(string category, string title, ChallengeRankingFilter filter) =>
        BettingWindows.Expect<IBasicLeaderboardsWindow>()?.Show(category, title, filter);

    public static void ShowPlayerProfileWindow() => BettingWindows.Show<IPlayerProfileWindow>();

    public static void ShowLeaderboardsWindow() => BettingWindows.Show<ILeaderboardsWindow>();

    public static void ShowPersonalizationWindow() => BettingWindows.Show<IPersonalizationWindow>();

    public static void ShowChooseFlagWindow() => BettingWindows.Show<IChooseFlagWindow>();

    public static void ShowLevelUpWindow() => BettingWindows.Show<ILevelUpWindow>();

    public static void ShowGiftsWindow() => BettingWindows.Show<IGiftsWindow>();

    public static void ShowDrawingOpponentWindowManually(string? playerSettings) =>
        BettingManager.ShowDrawingOpponentWindowManually(playerSettings);

    public static void HideDrawingOpponentWindowManually() => BettingManager.HideDrawingOpponentWindowManually();

    public static bool IsResultWindowShown() => BettingManager.IsResultWindowShown();

    public static void EnableOptionalAfterChooseStakeWindow(bool enabled) =>
        BettingManager.isOptionalAfterChooseStakeWindowEnabled = enabled;

    /// <summary>
    /// The flag can express just two cases: true becomes RageQuit.Player, which cancels the battle
    /// without a result window, and false becomes RageQuit.None. An opponent who quits needs the
    /// longer overload.
    /// </summary>
    public static void ReportEloResult(EloWinner eloWinner, bool isRageQuit) =>
        ReportEloResult(eloWinner, isRageQuit ? RageQuit.Player : RageQuit.None, null);

    public static void ReportEloResult(EloWinner eloWinner, RageQuit rageQuit, object? gameResults) =>
        BettingManager.ReportEloResult(eloWinner, rageQuit, gameResults);

    public static void ReportConnectionLost(bool returnCash) => BettingManager.ReportConnectionLost(returnCash);

    public static void ReportTournamentResults(
        TournamentResult playersPlace,
        IReadOnlyList<TournamentResult> topResults
    ) => BettingManager.ReportTournamentResults(playersPlace, topResults);

    /// <summary>
    /// Wraps the callback to drop the integer that the message window's callback receives. A null
    /// callback is allowed.
    /// </summary>
    public static void OnRoomLinkConnectionFailed(Action? callback) =>
        BettingManager.OnRoomLinkConnectionFailed(_ => callback?.Invoke());

    public static void SetCurrentPrestige(string? prestigeID) => BettingManager.SetCurrentPrestige(prestigeID);

    public static void SetUserAvatar(Sprite? userAvatar)
    {
        // The picture goes to the profile first, so it is kept even when no profile window is
        // found to refresh.
        PlayerProfile.SetPlayerPictureManually(userAvatar);
        BettingWindows.Find<IPlayerProfileWindow>()?.SetPicture(userAvatar);
    }

    public static void UnlockVanityItem(string groupId, int itemId) =>
        VanityItemsManager.UnlockVanityItem(groupId, itemId);

    public static void IntroduceVanityItem(string groupId, int itemId) =>
        BettingWindows
            .Expect<IPersonalizationWindow>()
            ?.IntroduceItem(VanityItemsManager.GetVanityItem(groupId, itemId));

    /// <returns>Whether the daily spin was shown.</returns>
    public static bool CheckDailyReward()
    {
        // Showing the window does not use up the spin. The timestamp moves in
        // RewardManager.ClearDailyReward, so until that is called a further check can show the
        // spin again.
        if (BettingWindows.Find<IDailySpinWindow>() is not { } window || !RewardManager.IsDailyRewardAvailable)
            return false;
        window.Show();
        return true;
    }

    /// <summary>Shows the daily spin and the held rewards, and clears those even when no window can show them.</summary>
    /// <returns>Whether anything was shown.</returns>
    public static bool CheckRewards()
    {
        // The spin is checked first and its result kept, so one call can show both the spin and
        // the reward popup.
        bool shown = CheckDailyReward();
        // GetRewardSum is null when nothing is held, which keeps an empty popup from opening. The
        // sum is also needed as this test when the rewards are shown one by one.
        if (BettingWindows.Find<IRewardPopupWindow>() is { } window && RewardManager.GetRewardSum() is { } sum)
        {
            if (config.showRewardsAsSum)
                window.Show(sum);
            else
                window.Show([.. RewardManager.Rewards ?? []]);
            shown = true;
        }

        // Runs after the window has been given its rewards, because clearing empties the saved
        // list. It also raises totalRewardsChanged, with null, even if nothing was held.
        RewardManager.ClearRewards();
        return shown;
    }

    public static bool CheckLevelUp() => ShowLevelUpPopup();

    /// <summary>Shows a waiting level-up, which waits on until <see cref="RemoveCollectedLevelUp"/>; false when there is none.</summary>
    public static bool ShowLevelUpPopup()
    {
        // False for a missing list as well as an empty one. Otherwise level is the first waiting
        // entry and waiting is the whole list.
        if (LevelUpManager.GetAllCollectedLevelUps() is not [var level, ..] waiting)
            return false;
        if (customLevelUpWindowRequested is { } showCustomWindow)
            showCustomWindow(waiting);
        else
            BettingWindows.Expect<ILevelUpWindow>()?.Show(level, LevellingManager.Table[level].rewards, null);
        return true;
    }

    public static void RemoveCollectedLevelUp(int level) => LevelUpManager.RemoveCollectedLevelUp(level);

    public static void ShowTutorialLevelUpWindow() => LevellingManager.ShowTutorialLevelUpWindow();

    private static void PrepareRandomMatch(string? gameMode, bool forceBot, bool isFirstMatch)
    {
        // These fields are static and outlive a match, so all four are written together. Clearing
        // the friend keeps an earlier challenge from carrying over into a random match.
        BettingManager.gameMode = gameMode;
        BettingManager.forceBot = forceBot;
        BettingManager.isFirstMatch = isFirstMatch;
        BettingManager.friendToChallenge = null;
    }
}
