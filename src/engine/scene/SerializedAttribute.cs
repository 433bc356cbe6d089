namespace Quiverhall.Engine;

/// <summary>
/// On a field that is not public: it is authored or saved state, like a public one. On a class: its instances belong to
/// the behaviour that holds them, so a copy of the behaviour gets its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SerializedAttribute : Attribute;
