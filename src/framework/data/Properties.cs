/*
 * Keeps one record per property key and hands out the typed live property inside it. A request
 * looks the key up first and creates a record only when none exists; for saved properties the
 * configured container wins over the one the caller names. Loading enters through SetPropertyData,
 * which raises no PropertyCreated. Initialize has to run before saved properties are requested,
 * because without a configuration no container is found and the new record gets a null container
 * key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Keystane.Data;

/// <summary>The registry of every property that was asked for or loaded.</summary>
public sealed class Properties
{
    DataConfig? dataConfig;

    public event Action<PropertyData>? PropertyCreated;
    public event Action<PropertyData>? PropertyRemoved;

    public Dictionary<string, PropertyData> PropertyData { get; } = [];

    public void Initialize(DataConfig config) => dataConfig = config;

    public string? GetDefaultDataContainerKey() => dataConfig?.defaultDataContainerKey;

    /// <summary>
    /// A missing configuration and an unknown key both give null, which CreatePersistent takes as a
    /// container that cannot save.
    /// </summary>
    public DataContainerConfig? GetDataContainerConfig(string? containerKey) =>
        dataConfig?.dataContainers.Find(container => container.key == containerKey);

    /// <summary>The first container whose configuration lists the key, or null.</summary>
    public DataContainerConfig? TryGetPropertyConfig(string key, out PropertyConfig? propertyConfig)
    {
        propertyConfig = null;
        // Each failed lookup sets the out value back to null, so it is null whenever the method
        // returns null. Without a configuration the loop has nothing to visit.
        foreach (DataContainerConfig container in dataConfig?.dataContainers ?? [])
            if ((propertyConfig = container.FindProperty(key)) is not null)
                return container;
        return null;
    }

    /// <summary>
    /// A record without a request key, whether loaded or temporary, is claimed for the given
    /// container. One that was already requested keeps its container: a different name is logged as
    /// an error, unless the key is configured, and the same live property is still returned.
    /// </summary>
    public SmartProperty<T> GetProperty<T>(string key, [AllowNull] T defaultValue, string? containerKey)
    {
        if (!PropertyData.TryGetValue(key, out PropertyData? record))
            record = CreatePersistent(key, defaultValue, containerKey);
        else if (string.IsNullOrEmpty(record.RequestDataContainerKey))
            Claim(record, containerKey);
        else if (record.CurrentDataContainerKey != containerKey && TryGetPropertyConfig(key, out _) is null)
            Log.Error(
                $"You are trying to access property '{key}' from two different data containers: '{record.CurrentDataContainerKey}' and '{containerKey}'. This is not supported. Call either GetProperty or GetTemporaryProperty for one property key."
            );
        return Typed<T>(record, defaultValue);
    }

    /// <summary>
    /// A new record gets no container, so In does not select it for saving. A key that already has
    /// a record returns that one, with whatever container it has.
    /// </summary>
    public SmartProperty<T> GetTemporaryProperty<T>(string key, [AllowNull] T defaultValue) =>
        Typed<T>(GetPropertyData(key) ?? Create(key, defaultValue, containerKey: null, version: 0), defaultValue);

    public PropertyData? GetPropertyData(string key) => PropertyData.GetValueOrDefault(key);

    /// <summary>Takes a loaded record. A property that callers already hold stays the live one and gets the loaded value.</summary>
    public void SetPropertyData(PropertyData loaded)
    {
        Log.Info($"Set Property data '{loaded.Key}' in Data Container '{loaded.CurrentDataContainerKey}'");
        // Only the value and the loading container reach a live record. Its request key stays, so
        // a container chosen through GetProperty outlasts a reload.
        if (PropertyData.TryAdd(loaded.Key, loaded))
            return;
        PropertyData live = PropertyData[loaded.Key];
        live.Property.Value = loaded.Property.Value;
        live.LoadingDataContainerKey = loaded.LoadingDataContainerKey;
    }

    /// <summary>
    /// Handlers run after the record has left the registry and can no longer find it by key. An
    /// unknown key gives false and raises nothing.
    /// </summary>
    public bool RemoveProperty(string key)
    {
        if (!PropertyData.Remove(key, out PropertyData? record))
            return false;
        PropertyRemoved?.Invoke(record);
        return true;
    }

    public bool ContainsPropertyKey(string key) => PropertyData.ContainsKey(key);

    public Type? GetPropertyType(string key) => GetPropertyData(key)?.Property.GetType();

    /// <summary>
    /// Finds the generic interface by its name and takes its type argument, so a SmartProperty of
    /// int gives int. An unknown key gives null.
    /// </summary>
    public Type? GetPropertyValueType(string key) =>
        GetPropertyType(key)?.GetInterface(typeof(ISmartProperty<>).Name)?.GenericTypeArguments[0];

    /// <summary>A snapshot of the records that a container saves.</summary>
    internal Dictionary<string, PropertyData> In(string containerKey) =>
        PropertyData.Where(entry => entry.Value.CurrentDataContainerKey == containerKey).ToDictionary();

    PropertyData CreatePersistent<T>(string key, [AllowNull] T defaultValue, string? containerKey)
    {
        if (TryGetPropertyConfig(key, out PropertyConfig? config) is { } configured)
        {
            if (!string.IsNullOrEmpty(containerKey))
                Log.Warning(
                    $"Trying to get property '{key}' from container '{containerKey}', but it is configured in Data Config with container '{configured.key}'. Container '{configured.key}' will be used for this property."
                );
            containerKey = configured.key;
        }
        else if (GetDataContainerConfig(containerKey) is null)
        {
            Log.Error(
                $"Attempting to GetProperty '{key}' from data container '{containerKey}', but '{containerKey}' is not valid data container. Property will not be saved."
            );
            // With a null key the property still works in memory, but no container selects it for
            // saving.
            containerKey = null;
        }
        // A new value is already in the latest format, so it starts at the converter count. With
        // two converters it gets version 2, and neither runs when it is loaded again.
        return Create(key, defaultValue, containerKey, (uint)(config?.converters.Count ?? 0));
    }

    PropertyData Create<T>(string key, [AllowNull] T defaultValue, string? containerKey, uint version)
    {
        Log.Info(
            $"Create Property data '{key}' with default value '{defaultValue}', Data Container '{containerKey}', version '{version}'"
        );
        var record = new PropertyData
        {
            Key = key,
            RequestDataContainerKey = containerKey,
            LoadingDataContainerKey = containerKey,
            Version = version,
            Property = Holding<T>(defaultValue),
        };
        // The record is stored before the event, so handlers that save at once find it in the
        // registry.
        PropertyData[key] = record;
        PropertyCreated?.Invoke(record);
        return record;
    }

    /// <summary>
    /// CurrentDataContainerKey prefers the request key, so this alone moves the property. Loaded
    /// from A and claimed for B, it is listed by In for B and no longer for A. An empty request key
    /// leaves the loading container in force.
    /// </summary>
    static void Claim(PropertyData record, string? containerKey)
    {
        record.RequestDataContainerKey = containerKey;
        if (!string.IsNullOrEmpty(record.LoadingDataContainerKey) && record.LoadingDataContainerKey != containerKey)
            Log.Info(
                $"Changing container for property '{record.Key}' from '{record.LoadingDataContainerKey}' to '{containerKey}' based on request change."
            );
    }

    /// <summary>A request for the wrong type gets a property of its own, which is never saved.</summary>
    static SmartProperty<T> Typed<T>(PropertyData record, [AllowNull] T defaultValue)
    {
        if (record.Property is SmartProperty<T> property)
            return property;
        Log.Error(
            $"Property with Key '{record.Key}' was already created with different type '{record.Property.GetType()}'."
        );
        return Holding<T>(defaultValue);
    }

    /// <summary>
    /// Null takes the parameterless constructor and does not reach the one that expects a value.
    /// </summary>
    static SmartProperty<T> Holding<T>([AllowNull] T value) => value is null ? new() : new(value);
}
