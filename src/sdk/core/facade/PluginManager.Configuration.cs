namespace FWSDK;

public sealed partial class PluginManager
{
    /// <summary>Raised once, when the first reading of the remote configuration has ended, well or badly.</summary>
    public static event Action? PluginManagerIsReadyEvent;
    public static event Action? RefreshConfigSuccessEvent;
    public static event Action? RefreshConfigFailEvent;

    public static bool IsPluginManagerReady => Platform?.IsPluginManagerReady ?? false;

    public static bool IsConfigDownloaded => Platform?.IsConfigDownloaded ?? false;

    public static bool IsFirstSession => Platform?.IsFirstSession ?? false;

    /// <summary>Empty when the key is missing or no configuration has been read.</summary>
    public static string GetRemoteParameter(string key) => Platform?.GetRemoteParameter(key) ?? "";

    public static string GetLocalParameter(string key) => Platform?.GetLocalParameter(key) ?? "";

    /// <summary>The first local key with this value.</summary>
    public static string GetLocalParameterKey(string value) => Platform?.GetLocalParameterKey(value) ?? "";

    /// <summary>Always ends in <see cref="RefreshConfigSuccessEvent"/> or <see cref="RefreshConfigFailEvent"/>.</summary>
    public static void RefreshConfig() => Platform?.RefreshConfig();

    /// <summary>Applies the map as if it had been downloaded; it is dropped while a reading is under way.</summary>
    public static void RefreshConfig(IReadOnlyDictionary<string, string> parameters) =>
        Platform?.RefreshConfig(parameters);

    /// <summary>This build is newer than the one in the store, so the store's reviewers are running it.</summary>
    public static bool IsInReview() => Platform?.IsInReview() ?? false;

    public static bool DoIHaveNewestVersion() => Platform?.DoIHaveNewestVersion() ?? true;

    public static bool IsFunctionalityEnable(PMFunctionality functionality) =>
        Platform?.IsFunctionalityEnable(functionality) ?? false;

    public static bool IsFunctionalityEnableInReview(PMFunctionality functionality) =>
        Platform?.IsFunctionalityEnableInReview(functionality) ?? false;

    /// <summary>Starts the providers of a build whose local "initialize_providers_manually" is "TRUE".</summary>
    public static void InitProvidersManually() => Platform?.InitProvidersManually();

    public static void ChangeConsents() => Platform?.ChangeConsents();

    /// <summary>The remote value unless it is empty, else the local one.</summary>
    public static string GetParameter(string key) =>
        GetRemoteParameter(key) is not "" and var remote ? remote : GetLocalParameter(key);

    static void RelayConfiguration(IPlatformConfiguration platform)
    {
        platform.PluginManagerIsReadyEvent += () => PluginManagerIsReadyEvent?.Invoke();
        platform.RefreshConfigSuccessEvent += () => RefreshConfigSuccessEvent?.Invoke();
        platform.RefreshConfigFailEvent += () => RefreshConfigFailEvent?.Invoke();
    }
}
