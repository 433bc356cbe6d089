namespace Keystane.Plugins.Sys;

/// <summary>How hard the device vibrates.</summary>
public enum VibrationLevel
{
    Lowest,
    Low,
    Medium,
    High,
    Highest,
}

/// <summary>Functions of the device and its system.</summary>
public interface ISystem : IPluginArea
{
    event Action? EnableAllTouches;
    event Action? DisableAllTouches;
    event Action? BackFromBackground;
    event Action<string>? StartWithShortcutItem;

    void CopyToClipboard(string text);

    /// <summary>The region code, such as "US".</summary>
    string GetDeviceLocalization();

    /// <summary>The language code, such as "en".</summary>
    string GetDeviceLanguage();
    string GetDeviceTypeString();
    void Vibrate();
    void Vibrate(VibrationLevel vibrationLevel);
    void EnableOnDemandVibration();
    void DisableOnDemandVibration();
    bool IsOnDemandVibrationEnabled();
}
