namespace FWSDK;

/// <summary>What the SDK knows about the device and the state of the game on it.</summary>
public interface IPlatformDevice
{
    event Action? BackFromBackgroundEvent;
    event Action? PluginManagerMakePauseEvent;
    event Action<string>? StartWithShortcutItemEvent;
    event Action<string>? OpenUrlEvent;

    PMGameState GetGameState();
    void SetGameState(PMGameState state);
    string GetDeviceLocalization();
    string GetDeviceLanguage();
    PMDeviceType GetDeviceType();
    string GetDeviceTypeString();
    bool AppIsInstalled(string appId);
    void BlockBackFromBackground();
}
