using System.Text.Json;

namespace FWSDK;

/// <summary>The parameters packed with the application: one JSON object of texts.</summary>
public sealed class PlistLocalConfig
{
    public const string ResourcePath = "PluginManager/local_parameters";

    const string StartConfigKey = "PM_NEW_START_CNF_FOR_TEST";
    const string SingleStartConfigKey = "PM_NEW_SINGLE_START_CNF_FOR_TEST";

    readonly Dictionary<string, string> parameters;

    public PlistLocalConfig()
    {
        parameters =
            JsonSerializer.Deserialize<Dictionary<string, string>>(Catalog.Find<string>(ResourcePath) ?? "{}") ?? [];
        AppID = parameters.GetValueOrDefault("appId", "");
    }

    public IReadOnlyDictionary<string, string> Parameters => parameters;
    public Version ActualAppVersion { get; } = PMNativeUtils.GetAppVersion();

    /// <summary>The application's id in the store, which the remote "PM_APP_appId" may replace.</summary>
    public string AppID { get; set; }

    /// <summary>Lets a tester load the remote configuration from another address, next time or from now on.</summary>
    public static void SetNewStartConfigForTest(bool onlyOnce, string configName) =>
        Preferences.SetString(onlyOnce ? SingleStartConfigKey : StartConfigKey, configName);

    public static void CancelNewStartConfigForTest()
    {
        Preferences.Delete(StartConfigKey);
        Preferences.Delete(SingleStartConfigKey);
    }

    /// <summary>The address that a tester chose for this load, if any; one chosen for a single load is used up.</summary>
    internal static string TakeStartConfigForTest()
    {
        string address = Preferences.GetString(SingleStartConfigKey, "").Or(Preferences.GetString(StartConfigKey, ""));
        Preferences.Delete(SingleStartConfigKey);
        return address;
    }

    public string Get(string key)
    {
        if (parameters.TryGetValue(key, out string? value))
            return value;

        if (parameters.Count == 0)
            FWLogger.Info("WARNING: Plugin Manager dont have any parameters", LogPriority.Low);
        else
            FWLogger.Info($"WARNING: Plugin Manager dont have parameter with key={key}", LogPriority.Low);
        return "";
    }

    public string GetKey(string value) => parameters.FirstOrDefault(entry => entry.Value == value).Key ?? "";
}
