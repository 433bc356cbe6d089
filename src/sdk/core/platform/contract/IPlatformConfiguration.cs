namespace FWSDK;

/// <summary>Readiness, parameters and what follows from them.</summary>
public interface IPlatformConfiguration
{
    event Action? PluginManagerIsReadyEvent;
    event Action? RefreshConfigSuccessEvent;
    event Action? RefreshConfigFailEvent;

    bool IsPluginManagerReady { get; }
    bool IsConfigDownloaded { get; }
    bool IsFirstSession { get; }
    string GetRemoteParameter(string key);
    string GetLocalParameter(string key);
    string GetLocalParameterKey(string value);
    void RefreshConfig();
    void RefreshConfig(IReadOnlyDictionary<string, string> parameters);
    bool IsInReview();
    bool DoIHaveNewestVersion();
    bool IsFunctionalityEnable(PMFunctionality functionality);
    bool IsFunctionalityEnableInReview(PMFunctionality functionality);
    void InitProvidersManually();
    void ChangeConsents();
}
