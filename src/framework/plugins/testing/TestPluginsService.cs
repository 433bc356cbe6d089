/*
 * Creates the test plug-ins and offers them to the game through IPluginsService. Initialize starts
 * the plug-ins in Areas one after another and then raises Initialized. Deinitialize first cancels
 * the delayed answers held by Utils and then shuts the same plug-ins down. The instances are made
 * together with the service and are never replaced.
 */
using Keystane.Plugins;
using Keystane.Plugins.Adverts;
using Keystane.Plugins.Configuration;
using Keystane.Plugins.GameServices;
using Keystane.Plugins.LocalNotifications;
using Keystane.Plugins.Privacy;
using Keystane.Plugins.PushNotifications;
using Keystane.Plugins.Social;
using Keystane.Plugins.Sys;
using Keystane.Plugins.Tracking;
using Keystane.TestPlugins.Utilities;
using GameState = Keystane.Plugins.Plugins.GameState;

namespace Keystane.TestPlugins;

/// <summary>Plug-ins that answer from the "testPlugins" node instead of asking a platform.</summary>
[RequiredServices(typeof(IEngineHostService))]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[FormerlyKnownAs("Keystane.TestModules.Plugins.Plugins")]
public class TestPluginsService : CoreService, IPluginsService
{
    public event Action? Initialized;

    /// <summary>
    /// Handlers are accepted and discarded, so subscribing has no effect here.
    /// </summary>
    public event Action? ResetInapps
    {
        add { }
        remove { }
    }

    public IAds Ads { get; } = new Adverts.Ads();
    public IStoreNative Store { get; } = new Store.StoreNative();
    public ITracking Tracking { get; } = new Tracking.Tracking();
    public ISystem System { get; } = new Sys.SystemNative();
    public IPushNotification PushNotification { get; } = new PushNotifications.PushNotification();
    public ILocalNotification LocalNotification { get; } = new LocalNotifications.LocalNotification();
    public IConfig Config { get; } = new Configuration.Config();
    public ISocial Social { get; } = new Social.SocialPlugins();
    public IGameServices GameServices { get; } = new Leaderboards.GameServicesPlugin();
    public IPrivacy Privacy { get; } = new Privacy.Privacy();

    /// <summary>
    /// Each read builds a new list around the same instances. Its order is the order of start and
    /// also of shutdown, which is not reversed.
    /// </summary>
    List<IPluginArea> Areas => [Ads, Store, Tracking, System, PushNotification, Config, Social, GameServices, Privacy];

    public void SetGameState(GameState gameState) => Log.InfoFormat("Set game state to {0}", gameState);

    protected override void Initialize()
    {
        Areas.ForEach(area => area.Initialize());
        // Raised last, so that handlers find the listed areas already started.
        Initialized?.Invoke();
    }

    protected override void Deinitialize()
    {
        // Comes first so that no answer waiting in Utils is left to call into an area after its
        // shutdown.
        Utils.CancelAllPendingActions();
        Areas.ForEach(area => area.Deinitialize());
    }
}
