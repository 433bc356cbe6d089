namespace Quiverhall.Engine;

/// <summary>
/// A named folder of the catalog that the game loads as one piece. Its file is a manifest such as
/// <c>{"name": "parts", "folder": "Parts"}</c>, so a download can bring no code and name nothing but our own content.
/// </summary>
public sealed class Bundle
{
    const string AssetPrefix = "assets/";

    static readonly List<Bundle> LoadedBundles = [];

    readonly Dictionary<string, string> pathsByName = new(StringComparer.OrdinalIgnoreCase);
    readonly List<string> assetNames = [];

    Bundle(string name, string folder)
    {
        Name = name;
        foreach (string path in Catalog.PathsIn(folder))
        {
            string relative = path[(folder.TrimEnd('/').Length + 1)..];
            assetNames.Add(AssetPrefix + relative.ToLowerInvariant());
            pathsByName[AssetPrefix + relative] = pathsByName[relative] = pathsByName[path] = path;
            pathsByName.TryAdd(Path.GetFileName(relative), path);
        }
    }

    public static IReadOnlyList<Bundle> Loaded => LoadedBundles;

    public string Name { get; }

    /// <summary>"assets/" followed by each path below the folder, in lower case.</summary>
    public IReadOnlyList<string> AssetNames => assetNames;

    /// <summary>The catalog paths of the bundle's scenes.</summary>
    public IEnumerable<string> ScenePaths =>
        assetNames.Select(name => pathsByName[name]).Where(path => Catalog.Find<SceneContent>(path) is not null);

    /// <summary>Null when the text is no manifest, or when a bundle of its name is loaded already.</summary>
    public static Bundle? Open(string? manifest)
    {
        var fields = PlainJson.ParseMap(manifest);
        if (
            fields?.GetValueOrDefault("name") is not string name
            || fields.GetValueOrDefault("folder") is not string folder
        )
            return null;
        if (LoadedBundles.Exists(bundle => bundle.Name == name))
            return null;

        LoadedBundles.Add(new(name, folder));
        return LoadedBundles[^1];
    }

    /// <inheritdoc cref="Open"/>
    public static BundleWork<Bundle> OpenAsync(Func<string?> readManifest) => new(() => Open(readManifest()));

    /// <summary>An asset goes by its asset name, its catalog path, its path below the folder or its last part, in any case.</summary>
    public bool Contains(string name) => pathsByName.ContainsKey(name);

    public T? Find<T>(string name)
        where T : class => pathsByName.TryGetValue(name, out string? path) ? Catalog.Find<T>(path) : null;

    public T Load<T>(string name)
        where T : class =>
        Find<T>(name) ?? throw new KeyNotFoundException($"The bundle '{Name}' has no {typeof(T).Name} '{name}'.");

    public BundleWork<T> FindAsync<T>(string name)
        where T : class => new(() => Find<T>(name));

    /// <summary>Empties the bundle and frees its name. What was built from it lives on.</summary>
    public void Unload()
    {
        LoadedBundles.Remove(this);
        pathsByName.Clear();
        assetNames.Clear();
    }

    public override string ToString() => Name;

    /// <summary>The scenes of loaded bundles can be loaded by the last part of their path.</summary>
    internal static SceneContent? FindScene(string name) =>
        LoadedBundles.Select(bundle => bundle.Find<SceneContent>(name)).FirstOrDefault(scene => scene is not null);
}

/// <summary>A load that ends in the next frame, with its result or with none.</summary>
public sealed class BundleWork<T> : Waitable
    where T : class
{
    readonly Routine work;

    internal BundleWork(Func<T?> load) => work = Routine.Start(Run(load));

    public T? Result { get; private set; }
    public float Progress => IsDone ? 1 : 0;
    public override bool IsDone => work.IsDone;

    IEnumerator<Wait> Run(Func<T?> load)
    {
        yield return Wait.NextFrame;
        Result = load();
    }
}
