/*
 * Translates between property records and the texts that a provider stores. SetupProvider comes
 * first, since Provider throws until then; Initialize, loading and saving follow. Derived classes
 * do the loading and saving and use TrySerialize and TryDeserialize for the texts. Saves may still
 * be waiting in the queue after the call returns, so operations that delete, switch profile or
 * shut down complete the queue before they touch the provider.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Keystane.Data;

/// <summary>Reads values out of a stored container without touching the live properties.</summary>
public interface IReadonlyDataContainer
{
    M? GetPropertyValue<M>(string key);

    M GetPropertyValue<M>(string key, M defaultValue);
}

/// <summary>Turns property records into the texts that a provider stores, and back.</summary>
public abstract class DataContainer : IReadonlyDataContainer
{
    const string DumpFolder = "DataContainerDump/";

    readonly SaveQueue saves = new();
    IDataProvider? provider;

    /// <summary>Carries this container, the other version, and the actions that keep the one or take the other.</summary>
    public event Action<IReadonlyDataContainer, IReadonlyDataContainer, Action, Action>? DataConflict;

    /// <summary>
    /// Subscriptions go straight to the provider. Without one they are dropped silently, so
    /// handlers have to be added after SetupProvider.
    /// </summary>
    public event Action? DataUpdated
    {
        add => provider?.DataUpdated += value;
        remove => provider?.DataUpdated -= value;
    }

    public event Action<string>? PropertyDataUpdated
    {
        add => provider?.PropertyDataUpdated += value;
        remove => provider?.PropertyDataUpdated -= value;
    }

    public IDataProvider Provider => provider ?? throw new InvalidOperationException("The container has no provider.");

    public bool SerializeOnThread { get; set; }

    public bool IsInitialized => provider is { IsInitialized: true };

    public bool IsAvailable => provider is { IsAvailable: true };

    public M? GetPropertyValue<M>(string key) => GetPropertyValue<M?>(key, default);

    /// <summary>
    /// A failed load gives the default value. A stored property of another value type makes the
    /// cast throw.
    /// </summary>
    public M GetPropertyValue<M>(string key, M defaultValue) =>
        TryLoad(key, out PropertyData? record) ? ((ISmartProperty<M>)record.Property).Value : defaultValue;

    public void SetupProvider(string uniqueDataIdentifier, DataStoringConfig dataStoringConfig)
    {
        if (ReflectionUtility.CreateNamed<IDataProvider>(dataStoringConfig.providerTypeName) is not { } created)
        {
            Exceptions.Throw(
                new InvalidOperationException($"Invalid provider '{dataStoringConfig.providerTypeName}'.")
            );
            // Should Exceptions.Throw come back, the container is left without a provider and
            // IsAvailable stays false.
            return;
        }
        // The identifier is set before the provider is handed on, so it is in place for whatever
        // the setup or a later Initialize reads.
        created.DataIdentifier = uniqueDataIdentifier;
        SetupProvider(created, dataStoringConfig.formatterTypeName, dataStoringConfig.serializationFormat);
    }

    public virtual void SetupProvider(
        IDataProvider newProvider,
        string formatterTypeName,
        SerializationFormat serializationFormat
    )
    {
        if (string.IsNullOrEmpty(formatterTypeName))
        {
            Exceptions.Throw(new ArgumentNullException(nameof(formatterTypeName)));
            return;
        }
        provider = newProvider;
        provider.SerializationFormat = serializationFormat;
        provider.FormatterObject = ReflectionUtility.CreateNamed<IFormatter>(formatterTypeName);
        provider.DataUpdateConflict += OnConflict;
        // The provider is already in place when a wrong formatter is reported; FormatterAs throws
        // later if the container tries to write through it.
        if (!AcceptsFormatter(provider.FormatterObject))
            Exceptions.Throw(
                new InvalidOperationException(
                    string.Format(CultureInfo.InvariantCulture, InvalidFormatterMessage, formatterTypeName)
                )
            );
    }

    /// <summary>Whether the container can write through the formatter that its configuration names.</summary>
    protected abstract bool AcceptsFormatter(IFormatter? formatter);

    /// <summary>What is reported when the configuration names a formatter of another kind; {0} is its type name.</summary>
    protected abstract string InvalidFormatterMessage { get; }

    /// <summary>The provider's formatter, of the kind that the container writes through.</summary>
    protected TFormatter FormatterAs<TFormatter>()
        where TFormatter : class =>
        Provider.FormatterObject as TFormatter
        ?? throw new InvalidOperationException("The container has no formatter.");

    public void Initialize(Action<bool> callback) => Provider.Initialize(callback);

    /// <summary>Stores what is still being encoded, and releases the provider.</summary>
    public void Deinitialize()
    {
        // Texts still being encoded need the provider, so they have to be stored before it is
        // released.
        saves.CompleteAll();
        Provider.Deinitialize();
    }

    public void SwitchProfile(string profileIdentifier)
    {
        // Waiting saves belong to the profile that is still active. Completed after the switch,
        // they would be written into the new one.
        saves.CompleteAll();
        Provider.SwitchProfile(profileIdentifier);
    }

    public void CanSave(Action<bool> callback) => Provider.CanSave(callback);

    public virtual void DeleteAll()
    {
        // A save finished after the deletion would bring the deleted data back.
        saves.CompleteAll();
        Provider.DeleteAll();
    }

    public virtual void Delete(string key)
    {
        // Completes all waiting saves, because one of them may contain this key and would store it
        // again.
        saves.CompleteAll();
        Provider.Delete(key);
    }

    /// <summary>
    /// The controller takes false as corrupted data and an empty dictionary as a store that holds
    /// nothing yet, so implementations have to keep the two apart.
    /// </summary>
    public abstract bool TryLoadAll([NotNullWhen(true)] out Dictionary<string, PropertyData>? records);

    /// <summary>
    /// False makes GetPropertyValue use its default, but during a reload it makes the controller
    /// mark its data as corrupted.
    /// </summary>
    public abstract bool TryLoad(string key, [NotNullWhen(true)] out PropertyData? record);

    /// <summary>Stores these records and no others.</summary>
    public abstract void SaveAll(
        Dictionary<string, PropertyData> records,
        bool forceSynchronousSerialization,
        Action<bool>? callback
    );

    public abstract void SaveProperties(
        Dictionary<string, PropertyData> records,
        bool forceSynchronousSerialization,
        Action<bool>? callback
    );

    public abstract void SaveProperty(
        PropertyData record,
        bool forceSynchronousSerialization,
        Action<PropertyData, bool>? callback
    );

    /// <summary>
    /// Reads the values now and hands their texts over once they are encoded, in the order of the requests. A value that
    /// cannot be serialised gives null.
    /// </summary>
    protected void TrySerialize(
        IEnumerable<object> values,
        bool forceSynchronousSerialization,
        Action<string?[]> callback
    )
    {
        // Background encoding needs both the container's setting and a caller that does not insist
        // on finishing now.
        bool inBackground = SerializeOnThread && !forceSynchronousSerialization;
        if (inBackground && Provider.SerializationFormat == SerializationFormat.Json)
        {
            Log.Warning("Serialization on thread is not supported by JSON serializer.");
            inBackground = false;
        }
        // The snapshots are taken before the work is queued, so later changes to the properties do
        // not reach this save. The array has one entry per value in the given order, which lets
        // the callback match texts to records by position.
        saves.Add([.. values.Select(Snapshot)], inBackground, callback);
    }

    /// <summary>Unreadable text is written to a dump file.</summary>
    protected bool TryDeserialize<M>(string? text, Func<M, bool> isWhole, [NotNullWhen(true)] out M? value)
        where M : class
    {
        value = null;
        // Empty text means that there is nothing to read: it gives false without an error or a
        // dump.
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            M? read =
                Provider.SerializationFormat == SerializationFormat.Json
                    ? Json.DeserializeFromPropertyTree<M>(Json.GetPropertyTreeFromWholeJson(text))
                    : BinarySerializer.Deserialize<M>(text);
            // An incomplete result is thrown into the catch below, so it is logged and dumped like
            // text that cannot be parsed. The out value is assigned only when the check passes and
            // otherwise stays null.
            value =
                read is not null && isWhole(read)
                    ? read
                    : throw new InvalidDataException("The saved data is incomplete.");
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            DumpInvalidData(text);
            return false;
        }
    }

    protected abstract DataContainer CreateSameKind();

    /// <summary>
    /// Returns a function that yields the text, so that the binary encoding can run later and
    /// elsewhere. JSON is written to text at once and the function only returns it. A failure, an
    /// unknown format included, is logged and gives null, so one bad value does not stop the
    /// others.
    /// </summary>
    Func<string>? Snapshot(object value)
    {
        try
        {
            if (Provider.SerializationFormat == SerializationFormat.Binary)
                return BinarySerializer.Snapshot(value);
            string json =
                Provider.SerializationFormat == SerializationFormat.Json
                    ? Json.SerializeToString(value)
                    : throw new ArgumentOutOfRangeException(
                        nameof(value),
                        Provider.SerializationFormat,
                        "Unknown format."
                    );
            return () => json;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            return null;
        }
    }

    void DumpInvalidData(string text)
    {
        // The s format ends in a time such as 13:45:10, which becomes 13-45-10 in a Windows file
        // name.
        string time = Clock.Now.ToString("s", CultureInfo.InvariantCulture);
        // Windows allows no colon in a file name.
        string name = $"{GetType().Name}_{(OperatingSystem.IsWindows() ? time.Replace(':', '-') : time)}.txt";
        string path = $"{Files.DataFolder}/{DumpFolder}{name}";
        // A dump that fails for disk or permission reasons is only logged, so TryDeserialize can
        // still return false to its caller.
        try
        {
            Files.Write(path, text);
            Log.Error($"Saved invalid data dump at '{path}'");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unable to save data dump. Exception:\n{error}");
        }
    }

    void OnConflict(IDataProvider alternative, Action useCurrentProvider, Action useAlternativeProvider)
    {
        if (DataConflict is null)
            return;
        // Wraps the other version in a container of the same kind, with the same format and a new
        // formatter of the same type, so handlers can read both sides in the same way. Nothing is
        // decided here: the two actions are passed on for the handler to call.
        DataContainer other = CreateSameKind();
        other.SetupProvider(alternative, $"{Provider.FormatterObject?.GetType()}", Provider.SerializationFormat);
        DataConflict(this, other, useCurrentProvider, useAlternativeProvider);
    }
}
