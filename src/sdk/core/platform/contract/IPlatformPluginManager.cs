namespace FWSDK;

/// <summary>All that the facade asks of a platform, area by area.</summary>
public interface IPlatformPluginManager
    : IPlatformConfiguration,
        IPlatformDevice,
        IPlatformAdverts,
        IPlatformRewards,
        IPlatformIcons,
        IPlatformAnalytics,
        IPlatformSocial,
        IPlatformSharing,
        IPlatformGameServices,
        IPlatformCloudSaves,
        IPlatformPopups,
        IPlatformPages,
        IPlatformNotifications
{
    IPlatformStore Store { get; }

    void Initialize();
}

/// <summary>What the game is doing, as far as adverts must respect it.</summary>
public enum PMGameState
{
    gameplay,
    main_menu,
    store,
}

/// <summary>How much a hit-tracking service is to log.</summary>
public enum GPLogLevel
{
    VERBOSE,
    INFO,
    WARNING,
    ERROR,
}
