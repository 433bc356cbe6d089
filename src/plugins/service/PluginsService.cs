/*
 * Creates the plug-in areas, starts the SDK and tells the game when it is ready. Initialize first
 * lets the areas hook their SDK events, then either finishes at once if the SDK is already up, or
 * starts it and waits for its ready event. Both ways end in OnPluginManagerIsReady, which sets the
 * flags and raises Initialized. Deinitialize undoes the subscriptions but does not stop the SDK.
 */
using FWSDK;
using Keystane;
using Keystane.Native;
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
using PM.CoreModule.Advertisement;
using PM.CoreModule.Leaderboards;
using PM.CoreModule.PushNotifications;
using PM.CoreModule.Store;
using GameState = Keystane.Plugins.Plugins.GameState;

namespace PM.CoreModule;

/// <summary>
/// The plug-ins served by the SDK. It starts the SDK and counts as initialised once the SDK says that it is ready,
/// which on a cold start is some frames after <see cref="Initialize"/> has returned.
/// </summary>
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(INativeStoreService))]
public class PluginsService : IPluginsService
{
    /// <summary>
    /// True from the start of Initialize until the SDK is ready, so a second call in those frames
    /// does not hook the areas again.
    /// </summary>
    bool isInitializing;

    public event Action? Initialized;
    public event Action? ResetInapps;

    public IAds Ads { get; } = new Ads();
    public IStoreNative Store { get; } = new StoreNative();
    public ITracking Tracking { get; } = new Tracking();
    public ISystem System { get; } = new SystemNative();
    public IPushNotification PushNotification { get; } = new PushNotification();
    public ILocalNotification LocalNotification { get; } = new LocalNotification();
    public IConfig Config { get; } = new Configuration.Config();
    public ISocial Social { get; } = new SocialPlugins();
    public IGameServices GameServices { get; } = new GameServicesPlugin();
    public IPrivacy Privacy { get; } = new Privacy.Privacy();

    public bool IsInitialized { get; private set; }

    /// <summary>Every area but the local notifications, which are used without being initialised.</summary>
    IEnumerable<IPluginArea> StartedAreas =>
        [Ads, Store, Tracking, System, PushNotification, Config, Social, GameServices, Privacy];

    public void SetGameState(GameState gameState) => PluginManager.SetGameState((PMGameState)gameState);

    public void Initialize()
    {
        if (IsInitialized || isInitializing)
            return;
        isInitializing = true;
        // The areas go before the SDK's start so that their handlers are in place for events it
        // raises while starting.
        foreach (var area in StartedAreas)
            area.Initialize();
        TesterGUI.ResetInappsEvent += PmTesterGuiOnResetInappsEvent;
        if (PluginManager.IsPluginManagerReady)
        {
            OnPluginManagerIsReady();
            return;
        }
        // Hooked before the start, or a ready event raised within StartPluginManager itself would
        // be missed.
        PluginManager.PluginManagerIsReadyEvent += OnPluginManagerIsReady;
        PluginManager.StartPluginManager();
    }

    public void Deinitialize()
    {
        // Has no effect before the SDK has reported ready, as IsInitialized is still false then.
        if (!IsInitialized)
            return;
        PluginManager.PluginManagerIsReadyEvent -= OnPluginManagerIsReady;
        TesterGUI.ResetInappsEvent -= PmTesterGuiOnResetInappsEvent;
        foreach (var area in StartedAreas)
            area.Deinitialize();
        // Lets a later Initialize run in full again.
        IsInitialized = false;
    }

    void OnPluginManagerIsReady()
    {
        // One ready report is enough. When Initialize calls this directly nothing was hooked, and
        // removing an absent handler does nothing.
        PluginManager.PluginManagerIsReadyEvent -= OnPluginManagerIsReady;
        // Both flags are set before the event, so listeners to Initialized already see
        // IsInitialized as true.
        IsInitialized = true;
        isInitializing = false;
        Initialized?.Invoke();
    }

    void PmTesterGuiOnResetInappsEvent() => ResetInapps?.Invoke();
}
