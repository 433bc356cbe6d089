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
    static Indexes indexes = new();

    public static IReadOnlyList<Assembly> Assemblies => Included;

    /// <summary>
    /// Every type of the assemblies, read once: an assembly hands out a new array of its types at every asking, and a
    /// first look through them in a match left tens of kilobytes behind.
    /// </summary>
    public static IReadOnlyList<Type> All => indexes.All.Value;

    /// <summary>The classes that can be made, which are or derive from the type or implement it.</summary>
    public static IReadOnlyList<Type> ConcreteOf(Type type) => indexes.Concrete.Value.GetValueOrDefault(type) ?? [];

    public static bool Contains(Type type) => Included.Contains(type.Assembly);

    /// <summary>The class with this full name, or null.</summary>
    public static Type? Find(string fullName) => indexes.ByName.Value.GetValueOrDefault(fullName);

    /// <summary>
    /// Reads the types and indexes the classes by what they are and by name on the pool, beside whatever the caller does
    /// next; whoever asks in the meantime waits for that reading rather than making another.
    /// </summary>
    internal static void IndexAhead()
    {
        Indexes ahead = indexes;
        _ = Task.Run(() => ahead.Concrete.Value);
        _ = Task.Run(() => ahead.ByName.Value);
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
        indexes = new();
    }

    /// <summary>What is known of the assemblies included so far, each part read on first use.</summary>
    sealed class Indexes
    {
        public Indexes()
        {
            Assembly[] assemblies = [.. Included];
            All = new(() => [.. assemblies.SelectMany(assembly => assembly.GetTypes())]);
            ByName = new(() =>
                All.Value.DistinctBy(type => type.FullName).ToDictionary(type => type.FullName ?? type.Name)
            );
            Concrete = new(() => IndexConcrete(All.Value));
        }

        public Lazy<Type[]> All { get; }

        public Lazy<Dictionary<string, Type>> ByName { get; }

        public Lazy<Dictionary<Type, Type[]>> Concrete { get; }
    }

    static Dictionary<Type, Type[]> IndexConcrete(Type[] all)
    {
        var found = new Dictionary<Type, List<Type>>();
        void Add(Type under, Type type)
        {
            if (!found.TryGetValue(under, out var list))
                found[under] = list = [];
            list.Add(type);
        }
        foreach (Type type in all)
        {
            if (type is not { IsClass: true, IsAbstract: false })
                continue;
            for (Type? level = type; level is not null; level = level.BaseType)
                Add(level, type);
            foreach (Type implemented in type.GetInterfaces())
                Add(implemented, type);
        }
        return found.ToDictionary(entry => entry.Key, entry => entry.Value.ToArray());
    }

    static bool IsOurs(AssemblyName assembly) =>
        assembly.Name is { } name and not ServerAssembly && name.StartsWith(AssemblyPrefix, StringComparison.Ordinal);
}
