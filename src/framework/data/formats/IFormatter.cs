namespace Keystane.Data;

/// <summary>Lays a container's texts out as the entries that a provider stores.</summary>
public interface IFormatter;

/// <summary>A formatter as its provider sees it.</summary>
public interface IDictionaryProviderFormatter : IFormatter
{
    void SetAllData(OrderedDictionary<string, string> data);
    void SetSelectedData(OrderedDictionary<string, string> data);
    void SetData(string key, string value);
    OrderedDictionary<string, string> GetAllData();
    string? GetData(string key);
}

/// <summary>A formatter as a container with one entry for each property sees it.</summary>
public interface IDictionaryContainerFormatter
{
    void PushAllData(OrderedDictionary<string, string> data);
    void PushSelectedData(OrderedDictionary<string, string> data);
    void PushData(string key, string value);
    OrderedDictionary<string, string> PullAllData();
    string? PullData(string key);
}

/// <summary>A formatter as a container that is one text sees it.</summary>
public interface IStringContainerFormatter
{
    void PushData(string data, string dataIdentifier);
    string PullData();
}
