/*
 * Lets the game sign in to the game service, report scores and achievements and ask for ranks.
 * Requests go to Platform, and the outcomes of signing in and of rank requests come back through
 * static events that RelayGameServices feeds. Reported scores and achievements have no event here,
 * so the game is not told how they end. While Platform is null, requests are dropped and questions
 * sent to it get a fixed answer.
 */
using Quiverhall.Phone.Games;

namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action? LoginInGCSuccessfullEvent;
    public static event Action? LoginInGCFailEvent;
    public static event Action? LoggedOutGC;
    public static event Action<string>? GetWorldRankSucesfullEvent;
    /// <summary>
    /// Carries the score text first and the leaderboard second; both are strings, so a handler that
    /// swaps them still compiles. GetWorldRankSucesfullEvent lacks the leaderboard, so a game that
    /// asks about several needs this event.
    /// </summary>
    public static event Action<string, string>? GetWorldRankWithLeaderboardKeyEvent;
    /// <summary>
    /// Names no leaderboard, so with several requests under way a listener cannot tell which one
    /// failed.
    /// </summary>
    public static event Action? GetWorldRankFailEvent;
    public static event Action<string>? GetBestRankSuccessEvent;
    public static event Action<string, string>? GetBestRankWithLeaderboardEvent;
    public static event Action? GetBestRankFailEvent;

    public static void GameCenterLogIn() => Platform?.GameCenterLogIn();

    public static void GameCenterLogOut() => Platform?.GameCenterLogOut();

    public static bool GameCenterIsSignedIn() => Platform?.GameCenterIsSignedIn() ?? false;

    public static string GetGameCenterPlayerName() => Platform?.GetGameCenterPlayerName() ?? "";

    public static void ShowLeaderboard(
        string leaderboardId,
        LeaderboardTimeScope timeScope = LeaderboardTimeScope.all
    ) => Platform?.ShowLeaderboard(leaderboardId, timeScope);

    public static void ShowLeaderboards(LeaderboardTimeScope timeScope) => Platform?.ShowLeaderboards(timeScope);

    public static void ReportScore(int score, string leaderboardId) => Platform?.ReportScore(score, leaderboardId);

    public static void GetWorldRank(string leaderboard) => Platform?.GetWorldRank(leaderboard);

    public static void GetLeaderboardBestScore(
        string leaderboardId,
        LeaderboardTimeScope timeScope = LeaderboardTimeScope.all
    ) => Platform?.GetLeaderboardBestScore(leaderboardId, timeScope);

    public static void ShowAchievements() => Platform?.ShowAchievements();

    /// <summary>
    /// False can also mean that there is no platform, so it does not prove that the achievement is
    /// still open.
    /// </summary>
    public static bool IsAchievementReached(string achievementId) =>
        Platform?.IsAchievementReached(achievementId) ?? false;

    /// <summary>Exactly 100 completes the achievement; any other number advances it by that many whole steps.</summary>
    public static void ReportAchievement(string achievementId, float percent) =>
        Platform?.ReportAchievement(achievementId, percent);

    public static void ReportAchievementStep(string achievementId, int step) =>
        Platform?.ReportAchievementStep(achievementId, step);

    public static void ResetAchievements() => Platform?.ResetAchievements();

    /// <summary>
    /// True while there is no platform, so a menu laid out early shows the icon until a platform
    /// says otherwise.
    /// </summary>
    public static bool DisplayGameCenterIcon => Platform?.displayGameCenterIcon ?? true;

    /// <summary>
    /// Asks GameServices directly, so the answer does not depend on Platform being set.
    /// </summary>
    public static string GetGameCenterID() => GameServices.LocalUserId;

    static void RelayGameServices(IPlatformGameServices platform)
    {
        // A named method is used here because this event also writes a log line; the others are
        // only passed on.
        platform.LoginInGCSuccessfullEvent += OnLoginInGCSuccessfull;
        platform.LoginInGCFailEvent += () => LoginInGCFailEvent?.Invoke();
        platform.LoggedOutGCEvent += () => LoggedOutGC?.Invoke();
        platform.GetWorldRankSucesfullEvent += score => GetWorldRankSucesfullEvent?.Invoke(score);
        platform.GetWorldRankWithLeaderboardKeyEvent += (score, leaderboard) =>
            GetWorldRankWithLeaderboardKeyEvent?.Invoke(score, leaderboard);
        platform.GetWorldRankFailEvent += () => GetWorldRankFailEvent?.Invoke();
        platform.GetBestRankSuccessEvent += score => GetBestRankSuccessEvent?.Invoke(score);
        platform.GetBestRankWithLeaderboardEvent += (score, leaderboard) =>
            GetBestRankWithLeaderboardEvent?.Invoke(score, leaderboard);
        platform.GetBestRankFailEvent += () => GetBestRankFailEvent?.Invoke();
    }

    static void OnLoginInGCSuccessfull()
    {
        // Listeners run before the player ID is logged, so an exception thrown by one of them
        // skips the log line.
        LoginInGCSuccessfullEvent?.Invoke();
        EngineLog.Info($"==== PM Game Center Player ID: {GetGameCenterID()}");
    }
}
