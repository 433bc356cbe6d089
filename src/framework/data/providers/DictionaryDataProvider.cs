/*
 * Moves texts between a formatter, which knows plain keys, and a store, which knows keys qualified
 * by profile. Loading asks the subclass for its keys, reads each entry and hands it to the
 * formatter. Saving takes the values from the formatter, changes the store through Write and then
 * calls a persist method, which receives the callback. Subclasses supply the store itself.
 * DataIdentifier and the formatter have to be set before loading or saving, because the identifier
 * also selects the stored profile.
 */
namespace Keystane.Data;

/// <summary>Keeps a container's entries in a flat store of texts, under keys qualified by the current profile.</summary>
public abstract class DictionaryDataProvider : IDataProvider<IDictionaryProviderFormatter>
{
    public const string ProfileStringFormat = "{0}_{1}";
    public const string ProfileIdentifierKeyFormat = "CurrentProfile_{0}";

    IDictionaryProviderFormatter? formatter;

    // Nothing changes a local store from outside, so by default there is nothing to tell.
    public virtual event Action? DataUpdated
    {
        add { }
        remove { }
    }

    public virtual event Action<string>? PropertyDataUpdated
    {
        add { }
        remove { }
    }

    public virtual event Action<IDataProvider, Action, Action>? DataUpdateConflict
    {
        add { }
        remove { }
    }

    public IDictionaryProviderFormatter Formatter
    {
        get => formatter ?? throw new InvalidOperationException("The provider has no formatter.");
        set => formatter = value;
    }

    public IFormatter? FormatterObject
    {
        get => formatter;
        set
        {
            // A null or unsuitable value clears the old formatter before the error is raised, so
            // Formatter throws from then on until a suitable one is set.
            formatter = value as IDictionaryProviderFormatter;
            if (formatter is null)
                Exceptions.Throw(
                    new ArgumentException(
                        "Invalid formatter type. Formatter has to implement IDictionaryProviderFormatter interface"
                    )
                );
        }
    }

    public bool IsInitialized { get; protected set; }

    public abstract bool IsAvailable { get; }

    public string DataIdentifier { get; set; } = "";

    public SerializationFormat SerializationFormat { get; set; }

    /// <summary>Always kept in the preferences, whatever the store.</summary>
    public string ProfileIdentifier
    {
        get => Preferences.GetString(string.Format(ProfileIdentifierKeyFormat, DataIdentifier));
        set
        {
            Preferences.SetString(string.Format(ProfileIdentifierKeyFormat, DataIdentifier), value);
            Log.Info($"Set Profile identifier to '{value}'");
        }
    }

    public virtual void Initialize(Action<bool> callback)
    {
        Log.Info(
            $"Initialize Dictionary Data Provider with identifier '{DataIdentifier}' and profile '{ProfileIdentifier}'"
        );
        IsInitialized = true;
        callback(true);
    }

    public virtual void Deinitialize() => IsInitialized = false;

    /// <summary>
    /// Moves and reloads nothing. The formatter keeps the old profile's texts until the next load,
    /// and a save before that writes them under the new profile.
    /// </summary>
    public virtual void SwitchProfile(string profileIdentifier)
    {
        if (profileIdentifier != ProfileIdentifier)
            ProfileIdentifier = profileIdentifier;
    }

    /// <summary>
    /// The order of the keys carries over to the formatter. They must be distinct, as the
    /// dictionary's constructor throws on a duplicate; a missing entry arrives as the empty text.
    /// </summary>
    public void LoadAll() =>
        Formatter.SetAllData(
            new(GetAllDataKeys().Select(key => KeyValuePair.Create(key, GetString(CreateProfileString(key)))))
        );

    public void Load(string key) => Formatter.SetData(key, GetString(CreateProfileString(key)));

    public abstract void CanSave(Action<bool>? callback);

    /// <summary>Also deletes what the formatter no longer holds, or a save that shrank would reload with its old tail.</summary>
    public virtual void SaveAll(Action<bool>? callback)
    {
        ICollection<string> keys = Formatter.GetAllData().Keys;
        // With a, b and c stored and only a and b in the formatter, c is deleted. Except reads its
        // source while the loop runs and deleting may change the subclass's own list, so
        // GetAllDataKeys has to return a copy.
        foreach (string dropped in GetAllDataKeys().Except(keys))
            DeleteProfileKey(dropped);
        Write(keys);
        PersistAll(callback);
    }

    /// <summary>
    /// Deletes nothing, unlike SaveAll. The keys are enumerated by Write and can be again by the
    /// persist call, so pass a collection rather than a one-time sequence.
    /// </summary>
    public virtual void SaveProperties(IEnumerable<string> keys, Action<bool>? callback)
    {
        Write(keys);
        PersistSelectedKeys(keys.Select(CreateProfileString), callback);
    }

    public virtual void SaveProperty(string key, Action<bool>? callback)
    {
        Write([key]);
        PersistKey(CreateProfileString(key), callback);
    }

    public void DeleteAll() => GetAllDataKeys().ForEach(DeleteProfileKey);

    public void Delete(string key) => DeleteProfileKey(key);

    /// <summary>
    /// Reads the profile anew on each call: profile p1 and key gold give p1_gold, and without a
    /// profile the key stays gold. Methods that take a storeKey expect this result and must not
    /// qualify it again.
    /// </summary>
    protected string CreateProfileString(string baseString) =>
        ProfileIdentifier is { Length: > 0 } profile
            ? string.Format(ProfileStringFormat, profile, baseString)
            : baseString;

    /// <summary>Changes the store; the persist calls make the change durable.</summary>
    protected virtual void Write(IEnumerable<string> keys)
    {
        // A key that the formatter does not hold is stored as the empty text, not deleted. An
        // empty sequence writes no entry, yet still lets an override bring its key list up to
        // date.
        foreach (string key in keys)
            SetProfileString(key, Formatter.GetData(key) ?? "");
    }

    /// <summary>
    /// Gets the plain key, which is what an override needs to keep track of the keys.
    /// </summary>
    protected virtual void SetProfileString(string key, string value) => SetString(CreateProfileString(key), value);

    protected virtual void DeleteProfileKey(string key) => DeleteKey(CreateProfileString(key));

    /// <summary>A new list of the plain keys, in the order in which their entries are to be joined.</summary>
    protected abstract List<string> GetAllDataKeys();

    /// <summary>The empty text when the key is missing.</summary>
    protected abstract string GetString(string storeKey);

    protected abstract void SetString(string storeKey, string value);

    protected abstract void DeleteKey(string storeKey);

    protected abstract void PersistAll(Action<bool>? callback);

    /// <summary>
    /// Persisting everything includes the selected keys, so a store overrides this only if it can
    /// persist single entries.
    /// </summary>
    protected virtual void PersistSelectedKeys(IEnumerable<string> storeKeys, Action<bool>? callback) =>
        PersistAll(callback);

    protected virtual void PersistKey(string storeKey, Action<bool>? callback) => PersistAll(callback);
}
