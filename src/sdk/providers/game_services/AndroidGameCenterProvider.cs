/*
 * Signs the player in and out of the phone's game services, reports scores and achievements, and
 * opens the platform's own screens. A screen request runs through WhenSignedIn: a signed-in player
 * goes on to OpenScreen, while for others the request is parked in screenAfterLogIn and LogIn
 * starts, so that OnAuthenticated can resume it. OpenScreen also arms shouldCheckIfUserIsLoggedIn,
 * which makes the next resume look for a sign-out made on the platform's screen. Call Initialize
 * before the rest, as it activates the services.
 */
using Quiverhall.Phone.Games;

namespace FWSDK;

/// <summary>The span of time that a leaderboard covers.</summary>
public enum LeaderboardTimeScope
{
    all,
    today,
    week,
}

/// <summary>
/// Sign-in, leaderboards and achievements of the phone's game services. Callers name leaderboards and achievements by keys
/// of the local parameter file, whose values are the platform's ids.
/// </summary>
public sealed partial class AndroidGameCenterProvider : Behaviour
{
    /// <summary>Remembers across runs whether the player wants to be signed in.</summary>
    const string EnabledKey = "GPGS_ENABLED";

    /// <summary>
    /// Set by OpenScreen and cleared by the check that follows the next resume, so ordinary resumes
    /// start no check.
    /// </summary>
    bool shouldCheckIfUserIsLoggedIn;

    /// <summary>The screen that was asked for last while the player was signed out.</summary>
    Action? screenAfterLogIn;

    public event Action? LoginInGCSuccessfullEvent;
    public event Action? LoginInGCFailEvent;
    public event Action? SignOutEvent;
    public event Action<string, string>? GetWorldRankWithLeaderboardKeyEvent;
    public event Action<string, string>? GetBestRankWithLeaderboardEvent;
    public event Action<string>? GetWorldRankSucesfullEvent;
    public event Action? GetWorldRankFailEvent;
    public event Action<string>? GetBestRankSuccessEvent;
    public event Action? GetBestRankFailEvent;
    public event Action? FalseBackFromBackgroundEvent;

    public static bool IsCloudSaveEnabled { get; private set; }

    public void Initialize(SceneObject? parent = null)
    {
        Owner.MoveUnder(parent);
        // Or-assignment keeps the flag on once it has been set, even if a later call finds the
        // parameter off. It must be settled before Activate, which receives it.
        IsCloudSaveEnabled |= PluginManager.GetParameter("PM_USE_CLOUD_SAVE").IsTrue();
        FWLogger.Info(
            IsCloudSaveEnabled
                ? "[PM] [PGP] Start Initialization of Google Play Games Services with Cloud Save"
                : "[PM] [PGP] Start Initialization of Google Play Games Services without Cloud Save"
        );
        GameServices.Activate(IsCloudSaveEnabled, FWLogger.DEBUG);
    }

    public bool IsSignedIn() => GameServices.IsAuthenticated;

    public string GetGameCenterPlayerName() => GameServices.DisplayName;

    public void LogIn()
    {
        FWLogger.Info("AndroidGameCenterProvider LogIn Android");
        GameServices.Authenticate(OnAuthenticated);
    }

    public void LogOut()
    {
        // Without this guard, logging out while already signed out would raise SignOutEvent again.
        if (!IsSignedIn())
            return;

        FWLogger.Info("AndroidGameCenterProvider LogOut Android");
        GameServices.SignOut();
        OnSignedOut();
    }

    public void ReportScore(int score, string leaderboardId) =>
        GameServices.ReportScore(score, PluginManager.GetLocalParameter(leaderboardId));

    /// <summary>Exactly 100 unlocks the achievement; any other value adds that many whole steps.</summary>
    public void ReportAchievement(string achevemenetId, float percent)
    {
        if (!TryGetAchievement(achevemenetId, out string id))
            return;

        FWLogger.Info($"Try report achievement {id} with percent={percent}");
        // The cast in the other branch drops the fraction: 37.9 adds 37 steps, and 99.9 adds 99
        // steps instead of taking this branch.
        if (percent == 100f)
            GameServices.ReportProgress(
                id,
                100.0,
                Logging("Succesfully reported achievement", "Failed to report achievement")
            );
        else
            GameServices.IncrementAchievement(
                id,
                (int)percent,
                Logging("Succesfully reported progress in achievement", "Failed to report progress")
            );
    }

    public void ReportAchievement(string achievementID, int step)
    {
        if (!TryGetAchievement(achievementID, out string id))
            return;

        FWLogger.Info($"Try report achievement {id} with step={step}");
        GameServices.IncrementAchievement(id, step);
    }

    /// <summary>This platform cannot tell.</summary>
    public bool IsAchievementReached(string achievementId)
    {
        FWLogger.Info("AndroidGameCenterProvider IsAchievementReached");
        return false;
    }

    public void ResetAchievements() => FWLogger.Info("NOT IMPLEMENTED ON ANDROID: ResetAchievements");

    public void GetWorldRank(string leaderboard) => FWLogger.Info("AndroidGameCenterProvider GetWorldRank");

    public void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        FWLogger.Info("NOT IMPLEMENTED ON ANDROID: GetLeaderboardBestScore");

    /// <summary>The platform's screen picks its own time scope.</summary>
    public void ShowLeaderboards(LeaderboardTimeScope timeScope) =>
        WhenSignedIn("SHOWING LEADERBOARDS", () => OpenScreen(() => GameServices.ShowLeaderboards()));

    public void ShowLeaderboard(string leaderboardID, LeaderboardTimeScope timeScope) =>
        WhenSignedIn(
            "SHOWING LEADERBOARDS",
            () =>
            {
                // The key is looked up after sign-in, so an unknown key can still bring up the
                // sign-in first and then opens nothing.
                if (TryGetLeaderboard(leaderboardID, out string id))
                    OpenScreen(() => GameServices.ShowLeaderboards(id));
            }
        );

    public void ShowAchievements() =>
        WhenSignedIn("SHOWING ACHIEVEMENTS", () => OpenScreen(GameServices.ShowAchievements));

    /// <summary>
    /// Raises the plain event first, then the keyed one, for which the platform's leaderboard id is
    /// turned back into the key that callers use.
    /// </summary>
    public void OnGetWorldRankSucesfull(string score, string leaderboard)
    {
        GetWorldRankSucesfullEvent?.Invoke(score);
        GetWorldRankWithLeaderboardKeyEvent?.Invoke(score, PluginManager.GetLocalParameterKey(leaderboard));
    }

    public void OnGetBestRankSuccess(string score, string leaderboard)
    {
        GetBestRankSuccessEvent?.Invoke(score);
        GetBestRankWithLeaderboardEvent?.Invoke(score, PluginManager.GetLocalParameterKey(leaderboard));
    }

    public void OnGetWorldRankFail() => GetWorldRankFailEvent?.Invoke();

    public void OnGetBestRankFail() => GetBestRankFailEvent?.Invoke();

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    protected override void OnPause(bool paused)
    {
        if (!paused && shouldCheckIfUserIsLoggedIn)
            StartRoutine(CheckIfUserLoggedOutManualy());
    }

    /// <summary>The platform's screens have a sign-out button, and nothing tells the game when it is used.</summary>
    IEnumerator<Wait> CheckIfUserLoggedOutManualy()
    {
        // The sign-in state is read one second after the resume, not at once, so a sign-out that
        // shows up within that second is still noticed.
        yield return Wait.RealSeconds(1f);
        if (!IsSignedIn())
            OnSignedOut();
        shouldCheckIfUserIsLoggedIn = false;
    }

    void OnAuthenticated(bool succeeded)
    {
        FWLogger.Info(succeeded ? "GPGS LogIN SUCCESS" : "GPGS LogIN FAILED");
        Preferences.SetInt(EnabledKey, succeeded ? 1 : 0);
        (succeeded ? LoginInGCSuccessfullEvent : LoginInGCFailEvent)?.Invoke();
        if (succeeded && screenAfterLogIn is { } show)
        {
            // Cleared before show runs, because show passes through WhenSignedIn again and may
            // park a new request there if the player is no longer signed in. A failed sign-in
            // skips this block, so the request waits for the next successful one.
            screenAfterLogIn = null;
            show();
        }
    }

    /// <summary>
    /// Shared by LogOut and the check after a resume, so both store the signed-out state before
    /// listeners are told.
    /// </summary>
    void OnSignedOut()
    {
        FWLogger.Info("PLAYER SIGNED OUT");
        Preferences.SetInt(EnabledKey, 0);
        SignOutEvent?.Invoke();
    }

    void WhenSignedIn(string purpose, Action show)
    {
        if (IsSignedIn())
        {
            FWLogger.Info($"{purpose}. PLAYER LOGGED IN");
            show();
            return;
        }

        FWLogger.Info($"{purpose}. PLAYER NOT LOGGED IN");
        // The parked request calls this method again instead of show, so the sign-in state is
        // checked once more. One slot holds it: asking for achievements and then leaderboards
        // while signed out leaves just the leaderboards. It is set before LogIn, as the answer
        // could come within that call.
        screenAfterLogIn = () => WhenSignedIn(purpose, show);
        LogIn();
    }

    void OpenScreen(Action open)
    {
        OnFalseBackFromBackground();
        // Armed before the screen opens, so the flag is already set when the game resumes.
        shouldCheckIfUserIsLoggedIn = true;
        open();
    }

    static Action<bool> Logging(string success, string failure) =>
        succeeded => FWLogger.Info(succeeded ? success : failure);

    static bool TryGetLeaderboard(string key, out string id) => TryGetId("leaderboard", key, out id);

    static bool TryGetAchievement(string key, out string id) => TryGetId("achievement", key, out id);

    /// <summary>
    /// Turns a caller's key into the platform's id. A key without an entry is logged with its kind
    /// and gives false, so the caller stops before it reaches the platform.
    /// </summary>
    static bool TryGetId(string kind, string key, out string id)
    {
        id = PluginManager.GetLocalParameter(key);
        if (id == "")
            FWLogger.Info(
                $"Plugin Manager dont have {kind}={key} in file with local parameters, please add this tag to local parameters file"
            );
        return id != "";
    }
}
