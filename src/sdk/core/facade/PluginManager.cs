namespace FWSDK;

/// <summary>
/// The SDK's one entrance. Any call starts the SDK; requests return nothing and are answered by the static events. Once
/// the facade has been destroyed, operations do nothing and queries give their neutral values.
/// </summary>
public sealed partial class PluginManager : Behaviour
{
    static PluginManager? instance;
    static bool wasDestroyed;

    IPlatformPluginManager? platformPluginManager;

    /// <summary>Null only after the facade has been destroyed.</summary>
    public static PluginManager? Instance
    {
        get
        {
            StartPluginManager();
            return instance;
        }
    }

    static IPlatformPluginManager? Platform => Instance?.platformPluginManager;

    /// <summary>Does nothing when the SDK runs already or has been destroyed.</summary>
    public static void StartPluginManager()
    {
        if (instance is not null || wasDestroyed)
            return;

        var root = SceneObject.Spawn("PluginManagerStuff");
        root.Persist();

        // All that is created below may call back into the facade, so the instance comes first.
        instance = SceneObject.Spawn("PluginManager", root).Add<PluginManager>();
        var loader = SceneObject.Spawn("XmlLoader", root).Add<XmlLoader>();
        var platform = SceneObject.Spawn("AndroidPluginManager", root).Add(new AndroidPluginManager(loader));
        instance.platformPluginManager = platform;
        Relay(platform);
        platform.Initialize();
    }

    protected override void OnDestroy()
    {
        wasDestroyed = true;
        instance = null;
    }

    static void Relay(IPlatformPluginManager platform)
    {
        RelayConfiguration(platform);
        RelayDevice(platform);
        RelayAdverts(platform);
        RelayRewards(platform);
        RelayIcons(platform);
        RelaySocial(platform);
        RelaySharing(platform);
        RelayGameServices(platform);
        RelayCloudSaves(platform);
        RelayPopups(platform);
        RelayPages(platform);
        RelayNotifications(platform);
        Store.Relay(platform.Store);
    }
}
