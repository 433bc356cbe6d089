using Keystane.Plugins.Adverts;
using Keystane.Plugins.Configuration;
using Keystane.Plugins.GameServices;
using Keystane.Plugins.LocalNotifications;
using Keystane.Plugins.Privacy;
using Keystane.Plugins.PushNotifications;
using Keystane.Plugins.Social;
using Keystane.Plugins.Sys;
using Keystane.Plugins.Tracking;

namespace Keystane.Plugins;

/// <summary>The game's only way to the platform. Calls return at once, and late answers arrive as events.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/pluginsServiceType", "Keystane.TestPlugins.TestPluginsService")]
[ServiceInitializationConfiguration(false)]
public interface IPluginsService : ICoreService
{
    /// <summary>The areas are ready for use.</summary>
    event Action? Initialized;

    /// <summary>The platform's test tools have reset the bought store items.</summary>
    event Action? ResetInapps;

    IAds Ads { get; }
    IStoreNative Store { get; }
    ISocial Social { get; }
    ISystem System { get; }
    IPushNotification PushNotification { get; }
    ILocalNotification LocalNotification { get; }
    ITracking Tracking { get; }
    IConfig Config { get; }
    IGameServices GameServices { get; }
    IPrivacy Privacy { get; }

    void SetGameState(Plugins.GameState gameState);
}

/// <summary>The former name of <see cref="IPluginsService"/>.</summary>
[Obsolete("IPluginsModule is obsolete. use IPluginsService instead.")]
public interface IPluginsModule : IPluginsService;

/// <summary>Values that concern the plug-ins as a whole.</summary>
public static class Plugins
{
    /// <summary>The part of the game that the player is in.</summary>
    public enum GameState
    {
        Gameplay,
        MainMenu,
        Store,
    }
}
