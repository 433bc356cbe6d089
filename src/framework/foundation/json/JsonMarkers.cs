namespace Keystane.Serialization.Json;

/// <summary>The field is never written.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DontSerializeToJsonAttribute : Attribute;

/// <summary>The field is written although it is not public, or is marked as not serialised.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAttribute : Attribute;

/// <summary>The field is written and read under another name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeToJsonAsAttribute(string alias) : Attribute
{
    public string Alias { get; } = alias;
}

/// <summary>The field is also read under a name it was stored under before; it is written under its own.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ReadAlsoFromJsonAttribute(string formerName) : Attribute
{
    public string FormerName { get; } = formerName;
}

/// <summary>Numbers, booleans and characters are written in quotes, and enumerations by name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Enum)]
public sealed class SerializeToJsonAsStringAttribute : Attribute;

/// <summary>Objects of this type always name their type.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class EncodeInstanceTypeToJsonAttribute : Attribute;

/// <summary>The field is written from the root object's generic data rather than from its own value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GenericObjectAttribute : Attribute;
