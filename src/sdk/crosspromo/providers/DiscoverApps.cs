namespace FWSDK;

/// <summary>
/// The bridge to the phone's installed-applications plug-in, which answers with a text that is only logged. This phone
/// has no such plug-in, so nothing is asked.
/// </summary>
public sealed class DiscoverApps : Behaviour
{
    static object? discoverAppsPlugin;

    /// <summary>The plug-in's object; none on this phone.</summary>
    public static object? Plugin => discoverAppsPlugin;

    protected override void OnStart() => init();

    /// <summary>The phone offers no installed-applications plug-in, so there is no object to ask.</summary>
    public static void init()
    {
        EngineLog.Info("DiscoverApps before getting instance");
        discoverAppsPlugin = null;
    }

    public void installedApps(string parameter) => EngineLog.Info("Received appData: " + parameter);
}
