using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Keystane.Utility;

/// <summary>The program's classes by name, present or former, and questions about them.</summary>
public static partial class ReflectionUtility
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Lazy<OrderedDictionary<string, Type>> typeCache = new(BuildRegistry);
    static readonly Lazy<TypeNameResolver> resolver = new(() => new TypeNameResolver(GetAllTypes()));

    /// <summary>Those of the program's assemblies that the registry skips; it is read once, at the first lookup.</summary>
    public static List<string> IgnoredAssemblies { get; set; } = [];

    /// <summary>
    /// Builds the registry, and then the index of former names that is read from it, on the pool beside the caller's
    /// work; the first lookup waits for them.
    /// </summary>
    public static void BuildAhead() => _ = Task.Run(() => resolver.Value);

    public static Type? GetType(string? fullName) => TryGetType(fullName, out var type) ? type : null;

    public static bool TryGetType(string? fullName, [NotNullWhen(true)] out Type? type) =>
        typeCache.Value.TryGetValue(fullName ?? "", out type);

    public static Type[] GetAllTypes() => [.. typeCache.Value.Values];

    /// <summary>Resolves a full, assembly-qualified, array or generic name, any part of which may be a former name.</summary>
    public static Type? GetTypeIncludingFormerNames(string? typeName) =>
        string.IsNullOrEmpty(typeName) ? null : resolver.Value.Resolve(typeName);

    public static void AddFormerTypeName(Type type, string previousName) =>
        AddFormerTypeName(type.AssemblyQualifiedName ?? type.Name, previousName);

    public static void AddFormerTypeName(string currentTypeName, string previousName) =>
        resolver.Value.AddFormerName(previousName, currentTypeName);

    /// <summary>Removes the version, culture and key of every assembly that the name mentions.</summary>
    public static string StripAssemblyFullyQualifiedTypeName(string typeName) =>
        AssemblyDetails().Replace(typeName, "");

    /// <summary>
    /// Whether stored or downloaded data may name the type: one of the program's own, a simple value, or an array or
    /// collection of such.
    /// </summary>
    public static bool IsDataType(Type type)
    {
        if (type.IsArray && type.GetElementType() is { } element)
            return IsDataType(element);
        if (!type.IsConstructedGenericType)
            return GetType(type.FullName) == type || IsSimpleValue(type);
        var definition = type.GetGenericTypeDefinition();
        return (
                IsDataType(definition)
                || definition == typeof(Nullable<>)
                || definition.Namespace == typeof(List<>).Namespace
            ) && type.GenericTypeArguments.All(IsDataType);
    }

    public static object? CreateInstance(string? typeFullName, params object?[] args) =>
        CreateInstance(GetType(typeFullName), args);

    public static object? CreateInstance(Type? type, params object?[] args) =>
        type is null
            ? null
            : Activator.CreateInstance(type, AnyInstance | BindingFlags.DoNotWrapExceptions, null, args, null);

    public static T CreateInstance<T>(params object?[] args) =>
        CreateInstance(typeof(T), args) is T instance
            ? instance
            : throw new MissingMethodException(typeof(T).Name, ".ctor");

    /// <summary>Creates the class that a setting names, but only if it is a <typeparamref name="T"/>.</summary>
    public static T? CreateNamed<T>(string? typeFullName, params object?[] args)
        where T : class =>
        GetType(typeFullName) is { IsAbstract: false } type && type.IsAssignableTo(typeof(T))
            ? CreateInstance(type, args) as T
            : null;

    /// <summary>The zeroed value of a value type; null for any other.</summary>
    public static object? GetDefaultValue(Type? type)
    {
        if (type is not { IsValueType: true } || type == typeof(void))
            return null;
        string? problem =
            type.ContainsGenericParameters ? "contains generic parameters"
            : !type.IsVisible ? "is not a publicly-visible type"
            : null;
        return problem is null
            ? Activator.CreateInstance(type)
            : throw new ArgumentException(
                $"The supplied value type <{type}> {problem}, so the default value cannot be retrieved"
            );
    }

    public static bool IsListOrArray(Type type) =>
        type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(System.Collections.IList)));

    public static Type GetArrayTypeElementType(Type type) =>
        IsListOrArray(type)
            ? type.GetElementType() ?? type.GetGenericArguments()[0]
            : throw new ArgumentException("Give type is not an array type");

    /// <summary>Plain assignability, except that a generic base is sought as a definition among the base classes.</summary>
    public static bool InheritsOrImplements(Type checkedType, Type baseType) =>
        baseType.IsGenericType
            ? Lineage(checkedType).Any(type => type.IsGenericType && type.GetGenericTypeDefinition() == baseType)
            : baseType.IsAssignableFrom(checkedType);

    public static IEnumerable<Type> GetInheritingTypes(
        Type baseType,
        bool includeAbstract = false,
        bool includeInterfaces = false,
        Assembly? customAssembly = null,
        IEnumerable<Type>? excludingDerivingFrom = null,
        bool includeBaseType = false
    ) =>
        (customAssembly?.GetTypes() ?? GetAllTypes()).Where(type =>
            (includeAbstract || !type.IsAbstract)
            && (includeInterfaces || !type.IsInterface)
            && (includeBaseType || type != baseType)
            && InheritsOrImplements(type, baseType)
            && !(excludingDerivingFrom ?? []).Any(excluded => type == excluded || InheritsOrImplements(type, excluded))
        );

    /// <summary>The instance fields of any visibility: the type's own first, then those of each base class.</summary>
    public static IEnumerable<FieldInfo> GetAllFieldsForType(Type? t) =>
        Lineage(t)
            .SelectMany(type =>
                type.GetFields(AnyInstance | BindingFlags.DeclaredOnly).OrderBy(field => field.MetadataToken)
            );

    static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            yield return type;
    }

    static bool IsSimpleValue(Type type) =>
        Type.GetTypeCode(type) is not (TypeCode.Object or TypeCode.DBNull)
        || type == typeof(object)
        || type == typeof(TimeSpan)
        || type == typeof(Guid)
        || (type.IsValueType && type.Namespace == typeof(Vector2).Namespace);

    static OrderedDictionary<string, Type> BuildRegistry()
    {
        OrderedDictionary<string, Type> registry = [];
        var assemblies = OwnTypes.Assemblies.Append(typeof(ReflectionUtility).Assembly).Distinct();
        foreach (
            var assembly in assemblies.Where(assembly => !IgnoredAssemblies.Contains(assembly.GetName().Name ?? ""))
        )
        {
            foreach (var type in assembly.GetTypes())
                registry.TryAdd(type.FullName ?? type.Name, type);
        }
        return registry;
    }

    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex AssemblyDetails();
}
