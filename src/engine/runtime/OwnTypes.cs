using System.Reflection;
using System.Runtime.Loader;

namespace Quiverhall.Engine;

/// <summary>The program's own classes: all that a name from data or from the network may ever resolve to.</summary>
public static class OwnTypes
{
    const string AssemblyPrefix = "Quiverhall.";

    /// <summary>The server may share the process, but it is another program.</summary>
    const string ServerAssembly = "Quiverhall.Server";

    static readonly List<Assembly> Included = [typeof(OwnTypes).Assembly];
    static Dictionary<string, Type>? byName;

    public static IReadOnlyList<Assembly> Assemblies => Included;

    public static IEnumerable<Type> All => Included.SelectMany(assembly => assembly.GetTypes());

    public static bool Contains(Type type) => Included.Contains(type.Assembly);

    /// <summary>The class with this full name, or null.</summary>
    public static Type? Find(string fullName)
    {
        byName ??= All.DistinctBy(type => type.FullName).ToDictionary(type => type.FullName ?? type.Name);
        return byName.GetValueOrDefault(fullName);
    }

    /// <summary>Loads the assemblies' own references too, since the runtime would only load them on first use.</summary>
    internal static void Include(IEnumerable<Assembly> assemblies)
    {
        foreach (Assembly assembly in assemblies.Where(assembly => !Included.Contains(assembly)))
        {
            Included.Add(assembly);
            AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(assembly) ?? AssemblyLoadContext.Default;
            Include(assembly.GetReferencedAssemblies().Where(IsOurs).Select(context.LoadFromAssemblyName));
        }
        byName = null;
    }

    static bool IsOurs(AssemblyName assembly) =>
        assembly.Name is { } name and not ServerAssembly && name.StartsWith(AssemblyPrefix, StringComparison.Ordinal);
}
