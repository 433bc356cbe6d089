namespace Keystane.Data;

/// <summary>The storage behind a container. It exchanges entries with the container through a formatter.</summary>
public interface IDataProvider
{
    /// <summary>The stored data changed from outside.</summary>
    event Action? DataUpdated;
    event Action<string>? PropertyDataUpdated;

    /// <summary>Carries a provider over another version of the data, and the actions that keep this one or take that.</summary>
    event Action<IDataProvider, Action, Action>? DataUpdateConflict;

    bool IsInitialized { get; }

    /// <summary>False when the provider cannot work on this device.</summary>
    bool IsAvailable { get; }
    IFormatter? FormatterObject { get; set; }
    string DataIdentifier { get; set; }
    SerializationFormat SerializationFormat { get; set; }

    void Initialize(Action<bool> callback);
    void Deinitialize();
    void SwitchProfile(string profileIdentifier);

    /// <summary>Works without initialisation too, which is how older stores are read.</summary>
    void LoadAll();
    void Load(string key);
    void CanSave(Action<bool>? callback);
    void SaveAll(Action<bool>? callback);
    void SaveProperties(IEnumerable<string> keys, Action<bool>? callback);
    void SaveProperty(string key, Action<bool>? callback);
    void DeleteAll();
    void Delete(string key);
}

public interface IDataProvider<T> : IDataProvider
    where T : IFormatter
{
    T Formatter { get; set; }
}
