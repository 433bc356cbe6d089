/*
 * Declares how the game signs the player in and reports progress to the platform, reached through
 * IPluginsService.GameServices; LogIn returns nothing, and its outcome arrives through the login
 * events.
 */
namespace Keystane.Plugins.GameServices;

/// <summary>The period that a leaderboard covers.</summary>
public enum TimeScope
{
    All,
    Today,
    Week,
}

/// <summary>The platform's sign-in, achievements and leaderboards.</summary>
public interface IGameServices : IPluginArea
{
    event Action? LoginSuccess;
    event Action? LoginFail;
    event Action? LoggedOut;

    bool IsAvailable();
    string GetPlayerName();
    string GetPlayerUniqueId();
    bool IsLoggedIn();
    void ShowAchievements();
    bool IsAchivementCompleted(string achievementId);
    /// <summary>
    /// The argument's type picks the overload: 50f is a percentage, while a plain 50 binds to the
    /// step version.
    /// </summary>
    void ReportAchievement(string achievementId, float progressPercentage);
    void ReportAchievement(string achievementId, int progressStep);
    void ResetAchievements();
    void ShowLeaderboards(TimeScope timeScope);
    void ShowLeaderboard(string leaderboardId);
    void ReportLeaderboardsScore(int score, string leaderboardId);
    void LogIn();
    void LogOut();
}
