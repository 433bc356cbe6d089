using Keystane.Plugins.GameServices;
using Keystane.TestPlugins.TestConfig;

namespace Keystane.TestPlugins.Leaderboards;

/// <summary>Game services whose player is configured, and signs in at once.</summary>
public class GameServicesPlugin : TestArea, IGameServices
{
    const float AutoLoginDelay = 1f;

    public event Action? LoginSuccess;
    public event Action? LoginFail;
    public event Action? LoggedOut;

    GameServicesConfig? Settings => Node?.gameServices;

    public override void Initialize()
    {
        base.Initialize();
        if (Settings is { autoLoginOnInitialization: true })
            Core.EngineHost.InvokeAfterRealtime(LogIn, AutoLoginDelay);
    }

    public override void Deinitialize()
    {
        if (Settings is { autoLoginOnInitialization: true })
            Core.EngineHost.CancelInvokeAfter(LogIn);
    }

    public bool IsAvailable() => Settings?.isAvailable ?? true;

    public string GetPlayerName() => Settings?.playerName ?? "Player1";

    public string GetPlayerUniqueId() => Settings?.playerUniqueId ?? "Player1UniqueIdentifier";

    public bool IsLoggedIn() => Settings?.isLoggedIn ?? false;

    public void LogIn()
    {
        if (Settings is not { loginResult: ActionResult.Success or ActionResult.Fail } settings)
            return;
        settings.isLoggedIn = settings.loginResult == ActionResult.Success;
        (settings.isLoggedIn ? LoginSuccess : LoginFail)?.Invoke();
    }

    public void LogOut()
    {
        Settings?.isLoggedIn = false;
        LoggedOut?.Invoke();
    }

    public void ShowAchievements() => Log.Info("Show Achievements Window");

    public bool IsAchivementCompleted(string achievementId) =>
        Settings?.achievementStates.Find(state => state.achievementId == achievementId)
            is { achievementProgress: AchievementState.MaxAchievementProgress };

    public void ReportAchievement(string achievementId, float progressPercentage) =>
        Log.Warning("Reporting achievement progress does not work with test plugins at the moment");

    public void ReportAchievement(string achievementId, int progressStep) =>
        ReportAchievement(achievementId, (float)progressStep);

    public void ResetAchievements() => Log.Info("Resetting Achievements");

    public void ShowLeaderboards(TimeScope timeScope) =>
        Log.InfoFormat("Showing leaderboards of timescope {0}", timeScope);

    public void ShowLeaderboard(string leaderboardId) => Log.InfoFormat("Showing leaderboards {0}", leaderboardId);

    public void ReportLeaderboardsScore(int score, string leaderboardId) =>
        Log.InfoFormat("Showing leaderboards score of {0} in leaderboard {1}", score, leaderboardId);
}
