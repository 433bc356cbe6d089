using System.Diagnostics.CodeAnalysis;

namespace Keystane.Data;

/// <summary>Stores all its records as one text, so every save writes the whole container.</summary>
public sealed class StringSerializedDataContainer : DataContainer
{
    Dictionary<string, PropertyData>? cache;

    IStringContainerFormatter Formatter => FormatterAs<IStringContainerFormatter>();

    protected override bool AcceptsFormatter(IFormatter? formatter) => formatter is IStringContainerFormatter;

    protected override string InvalidFormatterMessage =>
        "Invalid Formatter type '{0}'. Possible invalid config manipulation.";

    public override bool TryLoadAll([NotNullWhen(true)] out Dictionary<string, PropertyData>? records)
    {
        Provider.LoadAll();
        if (Formatter.PullData() is { Length: > 0 } text)
            TryDeserialize(text, map => map.Values.All(record => record is { HasProperty: true }), out cache);
        else
            cache = [];
        records = cache;
        return records is not null;
    }

    public override bool TryLoad(string key, [NotNullWhen(true)] out PropertyData? record)
    {
        record = Loaded()?.GetValueOrDefault(key);
        return record is not null;
    }

    public override void SaveAll(
        Dictionary<string, PropertyData> records,
        bool forceSynchronousSerialization,
        Action<bool>? callback
    )
    {
        cache = records;
        TrySerialize([records], forceSynchronousSerialization, texts => Store(texts[0], callback));
    }

    public override void SaveProperties(
        Dictionary<string, PropertyData> records,
        bool forceSynchronousSerialization,
        Action<bool>? callback
    )
    {
        if (Loaded() is not { } all)
        {
            callback?.Invoke(false);
            return;
        }
        foreach ((string key, PropertyData record) in records)
            all[key] = record;
        SaveAll(all, forceSynchronousSerialization, callback);
    }

    public override void SaveProperty(
        PropertyData record,
        bool forceSynchronousSerialization,
        Action<PropertyData, bool>? callback
    ) =>
        SaveProperties(
            new() { [record.Key] = record },
            forceSynchronousSerialization,
            saved => callback?.Invoke(record, saved)
        );

    public override void DeleteAll()
    {
        base.DeleteAll();
        cache = [];
    }

    /// <summary>The provider knows only chunks, so the record leaves the store with the next save.</summary>
    public override void Delete(string key) => cache?.Remove(key);

    protected override DataContainer CreateSameKind() => new StringSerializedDataContainer();

    Dictionary<string, PropertyData>? Loaded()
    {
        if (cache is null)
            TryLoadAll(out _);
        return cache;
    }

    void Store(string? text, Action<bool>? callback)
    {
        if (text is null)
        {
            Log.Error("Unable to serialize data.");
            callback?.Invoke(false);
            return;
        }
        Formatter.PushData(text, Provider.DataIdentifier);
        Provider.SaveAll(callback);
    }
}
