/*
 * Passes the game's achievement, leaderboard and sign-in calls straight to the static
 * PluginManager and turns its three sign-in events into the events of IGameServices. Results of
 * LogIn and LogOut come back through LoginSuccess, LoginFail and LoggedOut rather than as return
 * values. Those events stay silent until Initialize has hooked the handlers at the bottom of the
 * class.
 */
using FWSDK;
using Keystane.Plugins.GameServices;
using Quiverhall.Phone.Games;

namespace PM.CoreModule.Leaderboards;

/// <summary>
/// The platform's game services over the SDK. It keeps no flag, so its owner pairs <see cref="Initialize"/> with
/// <see cref="Deinitialize"/>.
/// </summary>
public class GameServicesPlugin : IGameServices
{
    public event Action? LoginSuccess;
    public event Action? LoginFail;
    public event Action? LoggedOut;

    /// <summary>
    /// Run twice without Deinitialize between, this would hook the handlers twice, and one login
    /// would raise LoginSuccess two times.
    /// </summary>
    public void Initialize()
    {
        PluginManager.LoggedOutGC += PluginManager_LoggedOutGC;
        PluginManager.LoginInGCSuccessfullEvent += PluginManager_LoginInGCSuccessfullEvent;
        PluginManager.LoginInGCFailEvent += PluginManager_LoginInGCFailEvent;
    }

    public void Deinitialize()
    {
        PluginManager.LoggedOutGC -= PluginManager_LoggedOutGC;
        PluginManager.LoginInGCSuccessfullEvent -= PluginManager_LoginInGCSuccessfullEvent;
        PluginManager.LoginInGCFailEvent -= PluginManager_LoginInGCFailEvent;
    }

    public bool IsAvailable() => PluginManager.IsFunctionalityEnable(PMFunctionality.game_center);

    public string GetPlayerName() => PluginManager.GetGameCenterPlayerName();

    /// <summary>The platform's own record of the signed-in player, whether or not the SDK runs.</summary>
    public string GetPlayerUniqueId() => GameServices.LocalUserId;

    public bool IsLoggedIn() => PluginManager.GameCenterIsSignedIn();

    public void ShowAchievements() => PluginManager.ShowAchievements();

    public bool IsAchivementCompleted(string achievementId) => PluginManager.IsAchievementReached(achievementId);

    /// <summary>
    /// The type of the second argument picks the overload: 50f is reported here as a percentage,
    /// while a plain 50 is an int and goes to the step overload below.
    /// </summary>
    public void ReportAchievement(string achievementId, float progressPercentage) =>
        PluginManager.ReportAchievement(achievementId, progressPercentage);

    public void ReportAchievement(string achievementId, int progressStep) =>
        PluginManager.ReportAchievementStep(achievementId, progressStep);

    public void ResetAchievements() => PluginManager.ResetAchievements();

    /// <summary>
    /// The cast carries the number over and not the name, so both enums must give the same scope
    /// the same value.
    /// </summary>
    public void ShowLeaderboards(TimeScope timeScope) =>
        PluginManager.ShowLeaderboards((LeaderboardTimeScope)timeScope);

    public void ShowLeaderboard(string leaderboardId) => PluginManager.ShowLeaderboard(leaderboardId);

    public void ReportLeaderboardsScore(int score, string leaderboardId) =>
        PluginManager.ReportScore(score, leaderboardId);

    public void LogIn() => PluginManager.GameCenterLogIn();

    public void LogOut() => PluginManager.GameCenterLogOut();

    void PluginManager_LoggedOutGC() => LoggedOut?.Invoke();

    void PluginManager_LoginInGCSuccessfullEvent() => LoginSuccess?.Invoke();

    void PluginManager_LoginInGCFailEvent() => LoginFail?.Invoke();
}
