namespace Keystane.Data;

/// <summary>Holds the entries on their way between a container and its provider.</summary>
public class DictionaryProviderFormatter : IDictionaryProviderFormatter
{
    OrderedDictionary<string, string> cache = [];

    public virtual void SetAllData(OrderedDictionary<string, string> data) => cache = data;

    public virtual void SetSelectedData(OrderedDictionary<string, string> data)
    {
        foreach ((string key, string value) in data)
            cache[key] = value;
    }

    public virtual void SetData(string key, string value) => cache[key] = value;

    public virtual OrderedDictionary<string, string> GetAllData() => cache;

    public virtual string? GetData(string key) => cache.GetValueOrDefault(key);
}

/// <summary>One entry for each property, under the property's key.</summary>
public sealed class DictionaryContainerFormatter : DictionaryProviderFormatter, IDictionaryContainerFormatter
{
    public void PushAllData(OrderedDictionary<string, string> data) => SetAllData(data);

    public void PushSelectedData(OrderedDictionary<string, string> data) => SetSelectedData(data);

    public void PushData(string key, string value) => SetData(key, value);

    public OrderedDictionary<string, string> PullAllData() => GetAllData();

    public string? PullData(string key) => GetData(key);
}

/// <summary>One text, cut into numbered chunks.</summary>
public sealed class StringContainerToDictionaryProviderFormatter
    : DictionaryProviderFormatter,
        IStringContainerFormatter
{
    public const int MaxStringLength = 262139;
    public const string DataKeyFormat = "chunk_{0}_{1}";

    /// <summary>A text that fits one chunk is kept as it is, without a copy.</summary>
    public void PushData(string data, string dataIdentifier)
    {
        OrderedDictionary<string, string> chunks = [];
        for (int start = 0, i = 0; start < data.Length; start += MaxStringLength, i++)
            chunks.Add(
                string.Format(DataKeyFormat, dataIdentifier, i),
                data.Substring(start, Math.Min(MaxStringLength, data.Length - start))
            );
        SetAllData(chunks);
    }

    /// <summary>Joins the entries in the order in which the provider delivered them.</summary>
    public string PullData() => string.Concat(GetAllData().Values);
}
