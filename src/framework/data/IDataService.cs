namespace Keystane.Data;

/// <summary>Hands out the player's saved values as smart properties.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dataServiceType", "Keystane.Data.DataService")]
[ServiceInitializationConfiguration(true)]
public interface IDataService : IAsyncCoreService
{
    string DefaultContainerKey { get; }
    string DefaultLocalContainerKey { get; }
    string DefaultCloudContainerKey { get; }

    /// <summary>The saved property of a key, created with the default value on first request.</summary>
    SmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey);

    /// <summary>A property that is never saved.</summary>
    SmartProperty<T> GetTemporaryProperty<T>(string key, T defaultValue);
}
