using System.Diagnostics.CodeAnalysis;

namespace Keystane.Data;

/// <summary>Stores each record as an entry of its own.</summary>
public sealed class DictionaryDataContainer : DataContainer
{
    IDictionaryContainerFormatter Formatter => FormatterAs<IDictionaryContainerFormatter>();

    protected override bool AcceptsFormatter(IFormatter? formatter) => formatter is IDictionaryContainerFormatter;

    protected override string InvalidFormatterMessage =>
        "Invalid Formatter type '{0}'. Formatter is required to implement IDictionaryFormatter interface. Possible invalid remote config manipulation.";

    public override bool TryLoadAll([NotNullWhen(true)] out Dictionary<string, PropertyData>? records)
    {
        Provider.LoadAll();
        OrderedDictionary<string, string> entries = Formatter.PullAllData();
        records = [];
        foreach ((string key, string text) in entries)
            if (TryRead(text, out PropertyData? record))
                records[key] = record;
        return records.Count == entries.Count;
    }

    public override bool TryLoad(string key, [NotNullWhen(true)] out PropertyData? record)
    {
        Provider.Load(key);
        return TryRead(Formatter.PullData(key), out record);
    }

    public override void SaveAll(
        Dictionary<string, PropertyData> records,
        bool forceSynchronousSerialization,
        Action<bool>? callback
    ) =>
        Serialize(
            records,
            forceSynchronousSerialization,
            callback,
            entries =>
            {
                Formatter.PushAllData(entries);
                Provider.SaveAll(callback);
            }
        );

    public override void SaveProperties(
        Dictionary<string, PropertyData> records,
        bool forceSynchronousSerialization,
        Action<bool>? callback
    ) =>
        Serialize(
            records,
            forceSynchronousSerialization,
            callback,
            entries =>
            {
                Formatter.PushSelectedData(entries);
                Provider.SaveProperties(entries.Keys, callback);
            }
        );

    public override void SaveProperty(
        PropertyData record,
        bool forceSynchronousSerialization,
        Action<PropertyData, bool>? callback
    )
    {
        void Finish(bool saved) => callback?.Invoke(record, saved);

        Serialize(
            new() { [record.Key] = record },
            forceSynchronousSerialization,
            Finish,
            entries =>
            {
                Formatter.PushData(record.Key, entries[record.Key]);
                Provider.SaveProperty(record.Key, Finish);
            }
        );
    }

    protected override DataContainer CreateSameKind() => new DictionaryDataContainer();

    bool TryRead(string? text, [NotNullWhen(true)] out PropertyData? record) =>
        TryDeserialize(text, read => read.HasProperty, out record);

    /// <summary>Stores the records' texts only if every one of them could be made.</summary>
    void Serialize(
        Dictionary<string, PropertyData> records,
        bool synchronously,
        Action<bool>? callback,
        Action<OrderedDictionary<string, string>> store
    )
    {
        string[] keys = [.. records.Keys];
        TrySerialize(
            records.Values,
            synchronously,
            texts =>
            {
                OrderedDictionary<string, string> entries = [];
                foreach ((string key, string? text) in keys.Zip(texts))
                {
                    if (text is null)
                    {
                        Log.Error($"Unable to serialize property '{key}'. Data save will fail.");
                        callback?.Invoke(false);
                        return;
                    }
                    entries[key] = text;
                }
                store(entries);
            }
        );
    }
}
