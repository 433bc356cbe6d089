/*
 * Follows the game's state and the app's way off the screen and back. OnPause notes the time of
 * leaving and puts the notifications on the device, and takes them off again on return.
 * OnBackFromBackground, which platform subclasses call, refreshes the configuration and may start
 * an advert, judged by that time and the game state.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action? BackFromBackgroundEvent;
    public event Action? PluginManagerMakePauseEvent;
    public event Action<string>? StartWithShortcutItemEvent;
    public event Action<string>? OpenUrlEvent;

    public virtual PMGameState GetGameState() => gameState;

    public abstract string GetDeviceLocalization();

    public abstract string GetDeviceLanguage();

    public virtual PMDeviceType GetDeviceType() => PMDeviceType.Unknown;

    public virtual string GetDeviceTypeString() => GetDeviceType().ToString();

    public abstract bool AppIsInstalled(string appId);

    public abstract void BlockBackFromBackground();

    public void OnPluginManagerMakePause() => PluginManagerMakePauseEvent?.Invoke();

    public void OnStartWithShortcutItem(string item) => StartWithShortcutItemEvent?.Invoke(item);

    public void OnOpenUrl(string url) => OpenUrlEvent?.Invoke(url);

    public virtual void SetGameState(PMGameState state)
    {
        // Replaced before it is stored, so that the checks on gameplay in this class see the main
        // menu instead.
        if (state == PMGameState.gameplay && RemoteConfig.Get("PM_DISABLE_GAMEPLAY_STATE") == "TRUE")
            state = PMGameState.main_menu;

        // Worked out before the state is overwritten: gameplay to main_menu is true, gameplay to
        // gameplay is false.
        bool leavesGameplay = gameState == PMGameState.gameplay && state != gameState;
        gameState = state;
        if (leavesGameplay)
            (Providers[Ad.CrossPromoTag] as ICachedInterstitial)?.CacheInterstitial("save");
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Session.Resume();
            notifications.ClearLocalNotifications();
            return;
        }

        // Resume above has no such condition, so it can be called without a Pause before it.
        if (IsPluginManagerReady && (RemoteConfig.NoAdsInFirstSession || RemoteConfig.DelayBeforeFirstAd > 0))
            Session.Pause();
        // In UTC, so a change of time zone while away does not distort the time measured in
        // IsBackgroundAdDue.
        leftAt = Clock.UtcNow;
        notifications.SetLocalNotifications();
    }

    /// <summary>
    /// A quit after a pause schedules nothing twice, because LocalNotifications remembers that
    /// everything is on the device.
    /// </summary>
    protected override void OnQuit() => notifications.SetLocalNotifications();

    /// <summary>The player has really been away, not just behind one of the SDK's own screens.</summary>
    protected void OnBackFromBackground()
    {
        FWLogger.Info("PPM OnBackFromBackground");
        RefreshConfig();
        BackFromBackgroundEvent?.Invoke();
        if (IsBackgroundAdDue())
            StartRoutine(HandleBackFromBackground());
    }

    /// <summary>
    /// The time away must exceed the delay: with a delay of 60, exactly 60 seconds is not enough.
    /// </summary>
    bool IsBackgroundAdDue() =>
        PluginManager.IsBackgroundAdActive
        && !AdGate.IsBlockedAfterPurchase
        && !RemoteConfig.Get("DISABLE_PM_BACKGROUND").IsTrue()
        && (gameState != PMGameState.gameplay || RemoteConfig.Get("PM_BCKG_ON_GAMEPLAY") == "TRUE")
        && (Clock.UtcNow - leftAt).TotalSeconds > pmBackgroundDelayAd;

    IEnumerator<Wait> HandleBackFromBackground()
    {
        // The conditions are not tested again after this second.
        yield return Wait.RealSeconds(1f);
        PluginManager.ShowAdWithVariant(LocalConfig.Get("background_sequence").Or("FROM_BACKGROUND"));
    }
}
