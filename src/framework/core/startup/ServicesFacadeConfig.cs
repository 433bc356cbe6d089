namespace Keystane;

/// <summary>How the framework starts, and which classes serve its services.</summary>
public class ServicesFacadeConfig : ConfigNode
{
    public const string ConfigKey = "servicesFacade";

    public bool initializeCoreAutomatically;
    public string remoteConfigHandlerTypeName = "Keystane.Initialization.PluginsRemoteConfigHandler";
    public bool waitForRemoteConfig;

    /// <summary>A scene that is shown while the services start.</summary>
    public string? coreInitScenePath;
    public ServicesConfig servicesConfig = new();

    /// <summary>Full names of services whose failure does not stop the start.</summary>
    public List<string> ignoredInitializationFailureTypes = [];

    public override string Key => ConfigKey;
}

/// <summary>Full names of the services' implementations; an empty name leaves the default.</summary>
public class ServicesConfig
{
    public string advertsServiceType = "";
    public string audioServiceType = "";
    public string dataServiceType = "";
    public string localeServiceType = "";
    public string loggerConfiguratorServiceType = "";
    public string pluginsServiceType = "";
    public string stateServiceType = "";
    public string storeServiceType = "";
    public string storeNativeServiceType = "";
}
