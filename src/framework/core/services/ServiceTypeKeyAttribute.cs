namespace Keystane;

/// <summary>Makes an interface a keyed service: the configuration names its implementation, or the default serves.</summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string defaultType = "") : Attribute
{
    /// <summary>The path in the configuration document that holds the implementation's full name.</summary>
    public string TypeKey { get; } = typeKey;

    public string DefaultType { get; } = defaultType;
}
