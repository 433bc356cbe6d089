/*
 * Gives the game device facts, the game state, vibration and the application's lifecycle events.
 * Questions sent to Platform get a fixed answer while it is null, whereas vibration and the
 * strength check use static helpers and need no platform. RelayDevice republishes the platform's
 * events as static ones.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action? BackFromBackgroundEvent;
    public static event Action? PluginManagerMakePauseEvent;
    public static event Action<string>? StartWithShortcutItemEvent;
    public static event Action<string>? OpenUrlEvent;

    /// <summary>
    /// SetGameState is dropped while there is no platform, so this then answers main_menu even
    /// after gameplay was set.
    /// </summary>
    public static PMGameState GetGameState() => Platform?.GetGameState() ?? PMGameState.main_menu;

    /// <summary>During gameplay no advert provider starts, nothing is cached and banners stand still.</summary>
    public static void SetGameState(PMGameState state) => Platform?.SetGameState(state);

    /// <summary>The device's country as a two-letter code.</summary>
    public static string GetDeviceLocalization() => Platform?.GetDeviceLocalization() ?? "";

    public static string GetDeviceLanguage() => Platform?.GetDeviceLanguage() ?? "";

    public static PMDeviceType GetDeviceType() => Platform?.GetDeviceType() ?? PMDeviceType.Unknown;

    public static string GetDeviceTypeString() => Platform?.GetDeviceTypeString() ?? "";

    public static bool AppIsInstalled(string appId) => Platform?.AppIsInstalled(appId) ?? false;

    /// <summary>
    /// False sets main_menu whatever the state was before, so it does not bring back an earlier
    /// state.
    /// </summary>
    public static void SetInGameplay(bool isInGameplay) =>
        SetGameState(isInGameplay ? PMGameState.gameplay : PMGameState.main_menu);

    /// <summary>Tells the listeners that the player is back, although the application never left.</summary>
    public static void TriggerBackFromBackground()
    {
        FWLogger.Info("Trigger BackFromBackgroundEvent");
        // This raises the facade's event directly, so handlers attached to the platform's own
        // event are not told.
        BackFromBackgroundEvent?.Invoke();
    }

    public static bool isAmazonBuild => false;

    public static bool IsGoodDevice(bool showDescription)
    {
        if (showDescription)
            FWLogger.Info(DeviceInfo.Description);
        return DeviceInfo.IsStrong;
    }

    /// <summary>
    /// The level is an index into a table of durations: Medium is 2 and gives 40 milliseconds. A
    /// number cast to the enum from outside its five levels throws while vibration is enabled.
    /// </summary>
    public static void Vibrate(VibrationLevel vibrationLevel) => Vibration.Vibrate(vibrationLevel);

    public static void EnableOnDemandVibration() => Vibration.IsEnabled = true;

    /// <summary>
    /// Later Vibrate calls are ignored, not delayed. The flag is a static property that starts as
    /// true and is not saved, so a game has to repeat this in each run.
    /// </summary>
    public static void DisableOnDemandVibration() => Vibration.IsEnabled = false;

    public static bool IsOnDemandVibrationEnabled() => Vibration.IsEnabled;

    static void RelayDevice(IPlatformDevice platform)
    {
        platform.BackFromBackgroundEvent += () => BackFromBackgroundEvent?.Invoke();
        platform.PluginManagerMakePauseEvent += () => PluginManagerMakePauseEvent?.Invoke();
        platform.StartWithShortcutItemEvent += item => StartWithShortcutItemEvent?.Invoke(item);
        platform.OpenUrlEvent += url => OpenUrlEvent?.Invoke(url);
    }
}
