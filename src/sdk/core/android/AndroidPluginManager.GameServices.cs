/*
 * Connects the manager's game-service calls to gameCenter and carries its answers back. The public
 * methods forward at once, except the three that open a leaderboard or achievement screen, which
 * pass through ShowScreen. Results that are not returned directly arrive as provider events, which
 * StartGameServices binds to the manager's own handlers, so it has to run before those calls can
 * be answered. It also arranges the automatic sign-in, which begins when the manager reports ready
 * and may wait for consent.
 */
namespace FWSDK;

public sealed partial class AndroidPluginManager
{
    readonly AndroidGameCenterProvider gameCenter = new();

    /// <summary>The first consent window is open, and the automatic sign-in must not cover it.</summary>
    public static bool IsWaitingForConsent { get; set; }

    /// <summary>
    /// A sign-in asked for by the game is forwarded as it is; the GPGS_ENABLED preference and the
    /// consent flag are tested in OnXmlIsReady, for the automatic one.
    /// </summary>
    public override void GameCenterLogIn() => gameCenter.LogIn();

    public override void GameCenterLogOut() => gameCenter.LogOut();

    public override bool GameCenterIsSignedIn() => gameCenter.IsSignedIn();

    public override string GetGameCenterPlayerName() => gameCenter.GetGameCenterPlayerName();

    public override void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope) =>
        ShowScreen(() => gameCenter.ShowLeaderboard(leaderboardId, timeScope));

    public override void ShowLeaderboards(LeaderboardTimeScope timeScope) =>
        ShowScreen(() => gameCenter.ShowLeaderboards(timeScope));

    public override void ShowAchievements() => ShowScreen(gameCenter.ShowAchievements);

    public override void ReportScore(int score, string leaderboardId) => gameCenter.ReportScore(score, leaderboardId);

    /// <summary>
    /// Returns nothing; the rank comes through the world-rank events bound in StartGameServices.
    /// </summary>
    public override void GetWorldRank(string leaderboard) => gameCenter.GetWorldRank(leaderboard);

    public override void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        gameCenter.GetLeaderboardBestScore(leaderboardId, timeScope);

    public override bool IsAchievementReached(string achievementId) => gameCenter.IsAchievementReached(achievementId);

    public override void ReportAchievement(string achievementId, float percent) =>
        gameCenter.ReportAchievement(achievementId, percent);

    public override void ReportAchievementStep(string achievementId, int step) =>
        gameCenter.ReportAchievement(achievementId, step);

    public override void ResetAchievements() => gameCenter.ResetAchievements();

    public override void CheckCloudSaves() => gameCenter.CheckCloudSaves();

    public override void ShowSelectUI() => gameCenter.ShowSelectUI();

    public override void SaveGame(string fileName, byte[] data, byte[]? texture) =>
        gameCenter.SaveGame(fileName, data, texture);

    public override void LoadGameData(string fileName) => gameCenter.LoadGameData(fileName);

    public override void DeleteGame(string fileName) => gameCenter.DeleteSaveGame(fileName);

    void ShowScreen(Action show)
    {
        // A request made while the screen is taken is dropped without an event or a queue, so the
        // caller must ask again.
        if (IsScreenTaken)
            return;

        HideBannerIfShowed();
        show();
    }

    void StartGameServices()
    {
        AddChild("GameCenterProivider", gameCenter).Initialize(Owner);
        PluginManagerIsReadyEvent += OnXmlIsReady;

        // Marks the coming resume as expected, which keeps OnPause from calling
        // OnBackFromBackground when the player returns from one of the service's own windows.
        gameCenter.FalseBackFromBackgroundEvent += BlockBackFromBackground;
        gameCenter.LoginInGCSuccessfullEvent += OnLoginInGCSuccessfull;
        gameCenter.LoginInGCFailEvent += OnLoginInGCFail;
        gameCenter.SignOutEvent += OnLoggedOutGC;

        gameCenter.GetWorldRankSucesfullEvent += OnGetWorldRankSucesfull;
        gameCenter.GetWorldRankWithLeaderboardKeyEvent += OnGetWorldRankSucesfull;
        gameCenter.GetWorldRankFailEvent += OnGetWorldRankFail;
        gameCenter.GetBestRankSuccessEvent += OnGetBestRankSuccess;
        gameCenter.GetBestRankWithLeaderboardEvent += OnGetBestRankSuccess;
        gameCenter.GetBestRankFailEvent += OnGetBestRankFail;

        // Checking, loading, saving, deleting and selecting return nothing to the caller; each
        // ends in its own success or fail event.
        gameCenter.CheckCloudSuccessEvent += OnCheckCloudSuccess;
        gameCenter.CheckCloudFailEvent += OnCheckCloudFail;
        gameCenter.LoadCloudSuccessEvent += OnLoadCloudSuccess;
        gameCenter.LoadCloudFailEvent += OnLoadCloudFail;
        gameCenter.SaveCloudSuccessEvent += OnSaveCloudSuccess;
        gameCenter.SaveCloudFailEvent += OnSaveCloudFail;
        gameCenter.DeleteCloudSuccessEvent += OnDeleteCloudSuccess;
        gameCenter.DeleteCloudFailEvent += OnDeleteCloudFail;
        gameCenter.SelectCloudSuccessEvent += OnSelectCloudSuccess;
        gameCenter.SelectCloudFailEvent += OnSelectCloudFail;
    }

    /// <summary>Signs in unasked, unless the configuration says not to or the player last declined or signed out.</summary>
    void OnXmlIsReady()
    {
        // Only the default for a player with no stored choice. If the parameter is false but
        // GPGS_ENABLED was saved as 1, the sign-in still runs.
        int byDefault = PluginManager.GetParameter("PM_GPGS_AUTO_LOGIN").IsFalse() ? 0 : 1;
        if (Preferences.GetInt("GPGS_ENABLED", byDefault) != 1)
            return;

        if (IsWaitingForConsent)
            Consents.ConsentsReadyEvent += LoginGCAfterConsent;
        else
            gameCenter.LogIn();
    }

    void LoginGCAfterConsent()
    {
        // Unsubscribes first, so that a later consents-ready event does not start another sign-in.
        Consents.ConsentsReadyEvent -= LoginGCAfterConsent;
        IsWaitingForConsent = false;
        gameCenter.LogIn();
    }
}
