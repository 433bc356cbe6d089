namespace Keystane;

/// <summary>A list of services that decides when a class starts. A class without any follows every service.</summary>
[AttributeUsage(AttributeTargets.Class)]
public abstract class ServiceListAttribute(IEnumerable<string> typeNames) : Attribute
{
    internal IReadOnlyList<string> TypeNames { get; } = [.. typeNames];

    private protected static string[] NamesOf(Type[] types) => [.. types.Select(type => type.FullName ?? type.Name)];
}

/// <summary>Services that must exist and start first; a missing one fails the start.</summary>
public sealed class RequiredServicesAttribute(params string[] typeNames) : ServiceListAttribute(typeNames)
{
    public RequiredServicesAttribute()
        : this(Array.Empty<string>()) { }

    public RequiredServicesAttribute(params Type[] types)
        : this(NamesOf(types)) { }

    public IReadOnlyList<string> RequiredServicesTypeNames => TypeNames;
}

/// <summary>Read in place of <see cref="RequiredServicesAttribute"/> when that is absent.</summary>
public sealed class RequiredModulesAttribute(params string[] typeNames) : ServiceListAttribute(typeNames)
{
    public RequiredModulesAttribute()
        : this(Array.Empty<string>()) { }

    public RequiredModulesAttribute(params Type[] types)
        : this(NamesOf(types)) { }

    public IReadOnlyList<string> RequiredModulesTypeNames => TypeNames;
}

/// <summary>Services that start first when they exist.</summary>
public sealed class InitializeAfterServicesAttribute(params string[] typeNames) : ServiceListAttribute(typeNames)
{
    public InitializeAfterServicesAttribute()
        : this(Array.Empty<string>()) { }

    public InitializeAfterServicesAttribute(params Type[] types)
        : this(NamesOf(types)) { }

    public IReadOnlyList<string> ServicesTypeNames => TypeNames;
}

/// <summary>Read in place of <see cref="InitializeAfterServicesAttribute"/> when that is absent.</summary>
public sealed class InitializeAfterModulesAttribute(params string[] typeNames) : ServiceListAttribute(typeNames)
{
    public InitializeAfterModulesAttribute()
        : this(Array.Empty<string>()) { }

    public InitializeAfterModulesAttribute(params Type[] types)
        : this(NamesOf(types)) { }

    public IReadOnlyList<string> ModulesTypeNames => TypeNames;
}
