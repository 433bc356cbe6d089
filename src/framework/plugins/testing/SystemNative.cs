using Keystane.Plugins.Sys;

namespace Keystane.TestPlugins.Sys;

/// <summary>A device whose strings are configured, and which cannot vibrate.</summary>
public class SystemNative : TestArea, ISystem
{
    public event Action? BackFromBackground;

    public event Action? EnableAllTouches
    {
        add { }
        remove { }
    }
    public event Action? DisableAllTouches
    {
        add { }
        remove { }
    }
    public event Action<string>? StartWithShortcutItem
    {
        add { }
        remove { }
    }

    public override void Initialize()
    {
        base.Initialize();
        Core.EngineHost.ApplicationPause += OnPause;
    }

    public override void Deinitialize() => Core.EngineHost.ApplicationPause -= OnPause;

    public void CopyToClipboard(string text) => Log.Info("Copy to clipboard");

    public string GetDeviceLocalization() => Node?.system.deviceLocalization ?? "";

    public string GetDeviceLanguage() => Node?.system.deviceLanguage ?? "";

    public string GetDeviceTypeString() => Node?.system.deviceTypeString ?? "";

    public void Vibrate() => Vibrate(VibrationLevel.Medium);

    public void Vibrate(VibrationLevel vibrationLevel) =>
        Log.InfoFormat("Test Plugins Vibrate with level '{0}'", vibrationLevel);

    public void EnableOnDemandVibration() =>
        Log.Info("Test Plugins Enable On Demand Vibration called. Vibration is not supported by test plugins");

    public void DisableOnDemandVibration() =>
        Log.Info("Test Plugins Disable On Demand Vibration called. Vibration is not supported by test plugins");

    public bool IsOnDemandVibrationEnabled() => false;

    void OnPause(bool paused)
    {
        if (!paused)
            BackFromBackground?.Invoke();
    }
}

/// <summary>What the test device says about itself.</summary>
public class SystemConfig
{
    public string deviceLocalization = "US";
    public string deviceLanguage = "en";
    public string deviceTypeString = "iPhone8,2";
}
