namespace Keystane.Serialization.Json;

/// <summary>One node of generic data in its older, flat form.</summary>
public class GenericObjectNode
{
    public string propertyGuid = "";
    public string path = "";
    public string? value;
    public string? type;
    public List<GenericObjectNodeChild> children = [];
}

/// <summary>A named reference from one node to another.</summary>
public class GenericObjectNodeChild
{
    public string name = "";
    public string propertyGuid = "";
}

/// <summary>An object that keeps generic data as a flat list of nodes.</summary>
public interface ILegacyGenericDataProvider
{
    List<GenericObjectNode> RootGenericObjects { get; }
    List<GenericObjectNode> GenericObjects { get; }
}
