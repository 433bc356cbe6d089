using System.Reflection;

namespace Quiverhall.Engine;

/// <summary>All content, by path. Each entry is built on first use and then kept.</summary>
public static class Catalog
{
    /// <summary>Embedded files whose names begin with this are listed under the rest, without the extension.</summary>
    const string FilePrefix = "catalog/";

    static readonly Dictionary<string, Lazy<object>> Entries = [];

    public static IEnumerable<string> Paths => Entries.Keys;

    public static bool Contains(string path) => Entries.ContainsKey(path);

    /// <summary>The content at a path, or null when there is none of that type.</summary>
    public static T? Find<T>(string path)
        where T : class =>
        Entries.GetValueOrDefault(path)?.Value switch
        {
            T asset => asset,
            EmbeddedFile file => file.As<T>(),
            _ => null,
        };

    public static T Load<T>(string path)
        where T : class =>
        Find<T>(path) ?? throw new KeyNotFoundException($"The catalog has no {typeof(T).Name} at '{path}'.");

    /// <summary>Everything of a type in a folder and below it, in the order of the paths.</summary>
    public static IEnumerable<T> LoadAll<T>(string folder)
        where T : class => PathsIn(folder).Select(Find<T>).OfType<T>();

    public static IEnumerable<string> PathsIn(string folder) =>
        Paths
            .Where(path => path.StartsWith($"{folder.TrimEnd('/')}/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    /// <summary>Lists a builder, as <see cref="ResourceAttribute"/> does.</summary>
    public static void Add<T>(string path, Func<T> build)
        where T : class => Add(path, typeof(T), build);

    /// <summary>Lists a builder in place of whatever the path held; for tests and tools.</summary>
    public static void Replace<T>(string path, Func<T> build)
        where T : class
    {
        Entries.Remove(path);
        Add(path, build);
    }

    internal static void Discover(IEnumerable<Assembly> assemblies)
    {
        const BindingFlags Static =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (Assembly assembly in assemblies)
        {
            foreach (string name in assembly.GetManifestResourceNames())
                AddFile(assembly, name);
            // Builders live in static classes, which the runtime sees as abstract and sealed.
            IEnumerable<Type> holders = assembly.GetTypes().Where(type => type is { IsAbstract: true, IsSealed: true });
            foreach (MethodInfo method in holders.SelectMany(type => type.GetMethods(Static)))
                AddBuilder(method);
        }
    }

    static void AddFile(Assembly assembly, string name)
    {
        string path = name.Replace('\\', '/');
        if (path.StartsWith(FilePrefix, StringComparison.Ordinal))
            Add(Path.ChangeExtension(path[FilePrefix.Length..], null), () => EmbeddedFile.Read(assembly, name));
    }

    static void AddBuilder(MethodInfo method)
    {
        foreach (ResourceAttribute resource in method.GetCustomAttributes<ResourceAttribute>())
            Add(resource.Path, method.ReturnType, () => method.CreateDelegate<Func<object>>()());
        if (method.IsDefined(typeof(ResourceSetAttribute)))
            method.CreateDelegate<Action>()();
    }

    static void Add(string path, Type built, Func<object> build)
    {
        if (!Entries.TryAdd(path, new Lazy<object>(() => Realise(built, build))))
            throw new InvalidOperationException($"Two resources claim the path '{path}'.");
    }

    static object Realise(Type built, Func<object> build)
    {
        if (built.IsAssignableTo(typeof(SceneObject)))
            return new Template(() => (SceneObject)build());
        if (built.IsAssignableTo(typeof(Behaviour)))
            return new Template(() => ((Behaviour)build()).Owner);
        if (built.IsAssignableTo(typeof(IEnumerable<SceneObject>)))
            return new SceneContent(() => (IEnumerable<SceneObject>)build());
        return build();
    }
}
