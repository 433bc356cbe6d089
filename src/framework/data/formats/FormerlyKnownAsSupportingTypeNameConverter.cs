using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Keystane.Data;

/// <summary>
/// The names of types in saved data. A save may have been downloaded, so a name resolves only to the program's own types,
/// under their present or a former name, to simple values, and to collections of these.
/// </summary>
public static class FormerlyKnownAsSupportingTypeNameConverter
{
    /// <summary>Bounds how deeply a hostile name can nest.</summary>
    const int MaxNameLength = 2048;

    static readonly Regex AssemblyDetails = new(@", (Culture|PublicKeyToken)=\w*|, Version=\d+\.\d+\.\d+\.\d+");
    static readonly ConcurrentDictionary<Type, string> Names = new();

    static readonly Dictionary<string, Type> PlatformTypes = SimpleValues
        .Types.Concat([
            typeof(object),
            typeof(Nullable<>),
            typeof(List<>),
            typeof(HashSet<>),
            typeof(Dictionary<,>),
            typeof(Vector2),
            typeof(Vector3),
            typeof(Quaternion),
        ])
        .ToDictionary(type => type.FullName ?? type.Name);

    public static string ConvertToTypeName(Type? type) =>
        type is null
            ? ""
            : Names.GetOrAdd(type, known => AssemblyDetails.Replace(known.AssemblyQualifiedName ?? "", ""));

    /// <summary>Null for the empty name.</summary>
    /// <exception cref="InvalidDataException">Saved data may not hold a type of that name.</exception>
    public static Type? ConvertToType(string name)
    {
        if (name.Length == 0)
            return null;
        // Classes are known by their full names alone, so no assembly is ever loaded for a name.
        Type? type =
            name.Length > MaxNameLength
                ? null
                : Type.GetType(name, _ => typeof(object).Assembly, (_, fullName, _) => Find(fullName));
        return type ?? throw new InvalidDataException($"Saved data may not hold the type '{name}'.");
    }

    static Type? Find(string fullName) =>
        PlatformTypes.GetValueOrDefault(fullName)
        ?? OwnTypes.Find(fullName)
        ?? OwnTypes.All.FirstOrDefault(type =>
            type.GetCustomAttributes<FormerlyKnownAsAttribute>(inherit: false)
                .Any(former => former.PreviousName == fullName)
        );
}
