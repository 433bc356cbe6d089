namespace FWSDK;

/// <summary>Sign-in, leaderboards and achievements, which are named by keys of the local parameters.</summary>
public interface IPlatformGameServices
{
    event Action? LoginInGCSuccessfullEvent;
    event Action? LoginInGCFailEvent;
    event Action? LoggedOutGCEvent;
    event Action<string>? GetWorldRankSucesfullEvent;
    event Action<string, string>? GetWorldRankWithLeaderboardKeyEvent;
    event Action? GetWorldRankFailEvent;
    event Action<string>? GetBestRankSuccessEvent;
    event Action<string, string>? GetBestRankWithLeaderboardEvent;
    event Action? GetBestRankFailEvent;

    bool displayGameCenterIcon { get; }
    void GameCenterLogIn();
    void GameCenterLogOut();
    bool GameCenterIsSignedIn();
    string GetGameCenterPlayerName();
    void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope);
    void ShowLeaderboards(LeaderboardTimeScope timeScope);
    void ReportScore(int score, string leaderboardId);
    void GetWorldRank(string leaderboard);
    void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope);
    void ShowAchievements();
    bool IsAchievementReached(string achievementId);
    void ReportAchievement(string achievementId, float percent);
    void ReportAchievementStep(string achievementId, int step);
    void ResetAchievements();
}
