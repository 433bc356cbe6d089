namespace Keystane.Data;

/// <summary>Also keeps the list of its keys in the store, since a flat store cannot tell which keys are whose.</summary>
public abstract class KeysStoringDictionaryDataProvider : DictionaryDataProvider
{
    public const string MetadataKeyFormat = "dict_formatter_meta_{0}";

    const char Separator = ';';

    List<string>? allKeys;
    bool isAllKeysDirty;

    protected List<string> AllKeys =>
        allKeys ??= [.. ReadKeyList(KeyListKey).Split(Separator, StringSplitOptions.RemoveEmptyEntries).Distinct()];

    string KeyListKey => CreateProfileString(GetMetadataKey());

    /// <summary>Each profile has a key list of its own; keeping the old one would leave the new profile's unwritten.</summary>
    public override void SwitchProfile(string profileIdentifier)
    {
        base.SwitchProfile(profileIdentifier);
        allKeys = null;
    }

    protected virtual string GetMetadataKey() => string.Format(MetadataKeyFormat, DataIdentifier);

    protected virtual string ReadKeyList(string storeKey) => GetString(storeKey);

    protected virtual void WriteKeyList(string storeKey, string list) => SetString(storeKey, list);

    protected override List<string> GetAllDataKeys() => [.. AllKeys];

    protected override void Write(IEnumerable<string> keys)
    {
        base.Write(keys);
        if (isAllKeysDirty)
            WriteKeyList(KeyListKey, string.Join(Separator, AllKeys));
        isAllKeysDirty = false;
    }

    protected override void SetProfileString(string key, string value)
    {
        if (!AllKeys.Contains(key))
        {
            AllKeys.Add(key);
            isAllKeysDirty = true;
        }
        base.SetProfileString(key, value);
    }

    /// <summary>The list is rewritten at once: a listed key without its entry would read as damage.</summary>
    protected override void DeleteProfileKey(string key)
    {
        isAllKeysDirty |= AllKeys.Remove(key);
        base.DeleteProfileKey(key);
        Write([]);
    }
}
