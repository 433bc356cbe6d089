namespace ORVEX;

/// <summary>Names a JSON key of a record's member. A key with slashes is a path into nested objects.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class JsonSerializable(string name) : Attribute
{
    public string name { get; } = name;
}
