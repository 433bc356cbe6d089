/*
 * Parses a type name into a tree and resolves it from the leaves up: array elements and generic
 * arguments first, then the type built from them. Each simple name is tried as a current name,
 * then through the map of former names. The constructor fills that map from attributes, and
 * AddFormerName can extend it later. One piece that cannot be found makes the whole result null.
 */
using System.Reflection;
using System.Reflection.Metadata;

namespace Keystane.Utility;

/// <summary>Resolves a type name piece by piece, so that an element type or a generic argument may have been renamed.</summary>
sealed class TypeNameResolver
{
    /// <summary>
    /// A name with more parts than this fails to parse, which bounds the recursion on names that
    /// come from data.
    /// </summary>
    static readonly TypeNameParseOptions Limits = new() { MaxNodes = 64 };

    readonly Dictionary<string, string> formerTypeNamesMap = [];

    public TypeNameResolver(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            // Inherited attributes are left out, since a subclass could otherwise claim its base's
            // former name, and the second Add of one name throws.
            foreach (var former in type.GetCustomAttributes<FormerlyKnownAsAttribute>(inherit: false))
                AddFormerName(former.PreviousName, type.AssemblyQualifiedName ?? type.Name);
        }
    }

    /// <summary>
    /// A former name may be registered only once; a duplicate throws. The current name is stored as
    /// "N.A, Asm", without version, culture or key.
    /// </summary>
    public void AddFormerName(string previousName, string currentName) =>
        formerTypeNamesMap.Add(previousName, ReflectionUtility.StripAssemblyFullyQualifiedTypeName(currentName));

    public Type? Resolve(string name)
    {
        if (TypeName.TryParse(name, out var parsed, Limits))
            return Resolve(parsed, isArgument: false);
        // Only a malformed generic name is logged; any other name that does not parse gives null
        // silently.
        if (name.IndexOf('`') is >= 0 and var generic)
        {
            string arguments = name[generic..];
            if (arguments.Count('[') != arguments.Count(']'))
                Log.ErrorFormat("'{0}' is not a valid generic arguments format.", arguments);
            Log.ErrorFormat(
                "Invalid generic arguments format for type '{0}'. Passed arguments string was: '{1}'",
                name[..generic],
                arguments
            );
        }
        return null;
    }

    // A bare name only reaches the platform's classes as a part of a generic name.
    static Type? FindCurrent(TypeName name, bool mayBePlatformType)
    {
        // A registered class is taken only if the name gives no assembly or one that the class's
        // assembly answers to.
        if (
            ReflectionUtility.GetType(name.FullName) is { } own
            && (name.AssemblyName is null || IsNamed(own.Assembly, name.AssemblyName.Name))
        )
            return own;
        if (name.AssemblyName is null && !mayBePlatformType)
            return null;
        return Type.GetType(name.AssemblyQualifiedName, LoadedAssembly, typeResolver: null, throwOnError: false);
    }

    // An assembly split out of another still answers to the name of the one that its classes were saved from.
    static bool IsNamed(Assembly assembly, string name) =>
        assembly.GetName().Name == name
        || assembly.GetCustomAttributes<FormerlyKnownAsAttribute>().Any(former => former.PreviousName == name);

    // A name from data must never cause an assembly to be loaded.
    static Assembly? LoadedAssembly(AssemblyName name) =>
        System.Runtime.Loader.AssemblyLoadContext.Default.Assemblies.FirstOrDefault(assembly =>
            assembly.GetName().Name == name.Name
        );

    Type? Resolve(TypeName name, bool isArgument)
    {
        try
        {
            // The order matters: a plain array is also an IsArray, but MakeArrayType(1) would
            // build a different type from MakeArrayType(). Pointers and references match no case
            // and give null.
            return name switch
            {
                { IsSZArray: true } => Resolve(name.GetElementType(), isArgument)?.MakeArrayType(),
                { IsArray: true } => Resolve(name.GetElementType(), isArgument)?.MakeArrayType(name.GetArrayRank()),
                { IsConstructedGenericType: true } => ResolveGeneric(name),
                { IsSimple: true } => FindCurrent(name, isArgument) ?? FindFormer(name),
                _ => null,
            };
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or InvalidOperationException)
        {
            // The pieces exist but do not fit together.
            return null;
        }
    }

    Type? ResolveGeneric(TypeName name)
    {
        List<Type> arguments = [];
        foreach (var argumentName in name.GetGenericArguments())
        {
            if (Resolve(argumentName, isArgument: true) is not { } argument)
            {
                Log.ErrorFormat("Unknown type '{0}' while resolving generic type.", argumentName.AssemblyQualifiedName);
                return null;
            }
            arguments.Add(argument);
        }
        // The definition counts as a part, so a bare "System.Collections.Generic.List`1" can be
        // found. A wrong argument count or a broken constraint throws here, and the calling
        // Resolve turns that into null.
        return Resolve(name.GetGenericTypeDefinition(), isArgument: true)?.MakeGenericType([.. arguments]);
    }

    Type? FindFormer(TypeName name)
    {
        // Former names are looked up without their arity: "N.Old`1, Asm" tries "N.Old, Asm" first,
        // then "N.Old".
        string bare = name.FullName.Split('`')[0];
        string? current =
            formerTypeNamesMap.GetValueOrDefault($"{bare}, {name.AssemblyName?.Name}")
            ?? formerTypeNamesMap.GetValueOrDefault(bare);
        // The mapped name must be a current one, because FindCurrent does not follow a second
        // renaming. Without an entry, current is null and does not parse.
        return TypeName.TryParse(current, out var parsed, Limits)
            ? FindCurrent(parsed, mayBePlatformType: false)
            : null;
    }
}
