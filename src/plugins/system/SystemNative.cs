/*
 * Gives the game access to device functions such as the clipboard, language and vibration, and
 * passes on four SDK events. The events are listed once, in Callbacks, which Initialize and
 * Deinitialize both use, so the two cannot drift apart. The rest are direct calls to PluginManager
 * that need no Initialize.
 */
using FWSDK;
using Keystane.Events;
using Keystane.Plugins.Sys;
using SdkVibration = FWSDK.VibrationLevel;
using VibrationLevel = Keystane.Plugins.Sys.VibrationLevel;

namespace PM.CoreModule;

/// <summary>The device over the SDK: touch blocking by its overlays, returns from the background, and the rest.</summary>
public class SystemNative : ISystem
{
    public event Action? EnableAllTouches;
    public event Action? DisableAllTouches;
    public event Action? BackFromBackground;
    public event Action<string>? StartWithShortcutItem;

    /// <summary>
    /// The table finds the events by name on PluginManager. The names come from nameof, so a
    /// renamed SDK event fails at compile time.
    /// </summary>
    public void Initialize() => Callbacks().Subscribe();

    /// <summary>
    /// Works on a newly built table, not the one that subscribed. Delegates to the same method of
    /// the same object are equal, so the new table still names the handlers hooked earlier.
    /// </summary>
    public void Deinitialize() => Callbacks().Unsubscribe();

    /// <summary>The SDK's events, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(PluginManager))
            .On(nameof(PluginManager.DisableAllTouchesEvent), OnPluginManagerDisableAllTouches)
            .On(nameof(PluginManager.EnableAllTouchesEvent), OnPluginManagerEnableAllTouches)
            .On(nameof(PluginManager.BackFromBackgroundEvent), OnPluginManagerBackFromBackground)
            .On(nameof(PluginManager.StartWithShortcutItemEvent), PluginManagerOnStartWithShortcutItemEvent);

    public void CopyToClipboard(string text) => PluginManager.CopyToClipboard(text);

    public string GetDeviceLocalization() => PluginManager.GetDeviceLocalization();

    public string GetDeviceLanguage() => PluginManager.GetDeviceLanguage();

    public string GetDeviceTypeString() => PluginManager.GetDeviceTypeString();

    public void Vibrate() => Vibrate(VibrationLevel.Medium);

    /// <summary>
    /// Maps level by level instead of casting, so the numbers of the two enums need not agree.
    /// Medium has no arm of its own and falls to the default, as does an undefined value:
    /// (VibrationLevel)99 vibrates at Medium.
    /// </summary>
    public void Vibrate(VibrationLevel vibrationLevel) =>
        PluginManager.Vibrate(
            vibrationLevel switch
            {
                VibrationLevel.Lowest => SdkVibration.Lowest,
                VibrationLevel.Low => SdkVibration.Low,
                VibrationLevel.High => SdkVibration.High,
                VibrationLevel.Highest => SdkVibration.Highest,
                _ => SdkVibration.Medium,
            }
        );

    public void EnableOnDemandVibration() => PluginManager.EnableOnDemandVibration();

    public void DisableOnDemandVibration() => PluginManager.DisableOnDemandVibration();

    public bool IsOnDemandVibrationEnabled() => PluginManager.IsOnDemandVibrationEnabled();

    /// <summary>
    /// Blocks nothing by itself: whoever listens has to stop the touches, and let them through
    /// again on EnableAllTouches.
    /// </summary>
    void OnPluginManagerDisableAllTouches() => DisableAllTouches?.Invoke();

    void OnPluginManagerEnableAllTouches() => EnableAllTouches?.Invoke();

    void OnPluginManagerBackFromBackground() => BackFromBackground?.Invoke();

    /// <summary>
    /// Hands on the shortcut's text unchanged; without a listener it is dropped, not kept for
    /// later.
    /// </summary>
    void PluginManagerOnStartWithShortcutItemEvent(string item) => StartWithShortcutItem?.Invoke(item);
}
