namespace Keystane.Serialization.Json;

/// <summary>The kinds of JSON value.</summary>
public enum JsonObjectType
{
    String,
    Object,
    Number,
    Boolean,
    Array,
    Null,
}

/// <summary>A leaf of a property tree that remembers what kind of JSON value it was read from.</summary>
public class JsonProperty(string value, JsonObjectType objectType = JsonObjectType.String)
    : SmartProperty<string>(value)
{
    public JsonObjectType ObjectType { get; } = objectType;

    /// <summary>Whether the value is written in quotes.</summary>
    public bool EnquoteValue { get; set; } = objectType == JsonObjectType.String;
}
