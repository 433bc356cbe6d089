/*
 * Sets out what a platform offers for sign-in, leaderboards and achievements. Abstract methods
 * must be supplied by each concrete platform, while virtual ones fall back to a log line. Rank
 * requests return nothing; the platform answers later through an On method, which raises the event
 * the game listens to.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action? LoginInGCSuccessfullEvent;
    public event Action? LoginInGCFailEvent;
    public event Action? LoggedOutGCEvent;
    public event Action<string>? GetWorldRankSucesfullEvent;
    public event Action<string, string>? GetWorldRankWithLeaderboardKeyEvent;
    public event Action? GetWorldRankFailEvent;
    public event Action<string>? GetBestRankSuccessEvent;
    public event Action<string, string>? GetBestRankWithLeaderboardEvent;
    public event Action? GetBestRankFailEvent;

    /// <summary>
    /// Read from the configuration at each call, so a refresh can hide or show the icon during a
    /// run.
    /// </summary>
    public virtual bool displayGameCenterIcon => !RemoteConfig.Get("HIDE_GAMECENTER_ICON").IsTrue();

    public virtual void GameCenterLogIn() => FWLogger.Info("GameCenterLogIn Not implemented on current platform");

    public virtual void GameCenterLogOut() => FWLogger.Info("GameCenterLogOut Not implemented on current platform");

    /// <summary>
    /// Answers true when a platform has no check of its own, so callers that ask first carry on. A
    /// platform with real sign-in must override this, or a signed-out player counts as signed in.
    /// </summary>
    public virtual bool GameCenterIsSignedIn()
    {
        FWLogger.Info("GameCenterIsSignedIn Not implemented on current platform");
        return true;
    }

    public abstract string GetGameCenterPlayerName();

    public abstract void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope);

    public abstract void ShowLeaderboards(LeaderboardTimeScope timeScope);

    public abstract void ReportScore(int score, string leaderboardId);

    public abstract void GetWorldRank(string leaderboard);

    public virtual void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        FWLogger.Info("GetLeaderboardBestScore is not implemented for thisplatform");

    public abstract void ShowAchievements();

    public abstract bool IsAchievementReached(string achievementId);

    public abstract void ReportAchievement(string achievementId, float percent);

    /// <summary>
    /// Steps are not converted into a percentage for ReportAchievement; a platform that counts in
    /// steps has to override this.
    /// </summary>
    public virtual void ReportAchievementStep(string achievementId, int step) =>
        FWLogger.Warning("ReportAchievementStep is not implemented for this platform");

    public abstract void ResetAchievements();

    public void OnLoginInGCSuccessfull() => LoginInGCSuccessfullEvent?.Invoke();

    public void OnLoginInGCFail() => LoginInGCFailEvent?.Invoke();

    public void OnLoggedOutGC() => LoggedOutGCEvent?.Invoke();

    public void OnGetWorldRankSucesfull(string score) => GetWorldRankSucesfullEvent?.Invoke(score);

    /// <summary>
    /// Raises only the event that carries the leaderboard. Subscribers of
    /// GetWorldRankSucesfullEvent hear nothing unless the platform also calls the overload with one
    /// argument.
    /// </summary>
    public void OnGetWorldRankSucesfull(string score, string leaderboard) =>
        GetWorldRankWithLeaderboardKeyEvent?.Invoke(score, leaderboard);

    /// <summary>
    /// One fail event serves both forms of the answer and does not name the leaderboard.
    /// </summary>
    public void OnGetWorldRankFail() => GetWorldRankFailEvent?.Invoke();

    public void OnGetBestRankSuccess(string score) => GetBestRankSuccessEvent?.Invoke(score);

    /// <summary>
    /// Split in the same way as the world rank: each overload raises its own event and not the
    /// other's.
    /// </summary>
    public void OnGetBestRankSuccess(string score, string leaderboard) =>
        GetBestRankWithLeaderboardEvent?.Invoke(score, leaderboard);

    public void OnGetBestRankFail() => GetBestRankFailEvent?.Invoke();
}
