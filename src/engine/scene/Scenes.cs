namespace Quiverhall.Engine;

/// <summary>The loaded scenes, and searches through all of them.</summary>
public static class Scenes
{
    static readonly List<Scene> LoadedScenes = [new Scene("Persistent"), new Scene("Start")];

    public static event Action<Scene>? Loaded;
    public static event Action<Scene>? Unloaded;

    /// <summary>Holds the objects that outlive every other scene.</summary>
    public static Scene Persistent => LoadedScenes[0];

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active { get; set; } = LoadedScenes[1];

    public static IReadOnlyList<Scene> All => LoadedScenes;

    /// <summary>Grows whenever an object is moved in the tree, wakes, sleeps, or gains or loses a behaviour.</summary>
    public static int TreeVersion { get; private set; }

    public static Scene? Get(string name) => LoadedScenes.Find(scene => scene.Name == name);

    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>Builds a scene of the catalog now, beside those already loaded.</summary>
    public static Scene Load(string name)
    {
        SceneContent? bundled = Catalog.Contains(name) ? null : Bundle.FindScene(name);
        SceneObject[] roots = (bundled ?? Catalog.Load<SceneContent>(name)).Build();
        Scene scene = Create(name);
        scene.Add(roots);
        Loaded.RaiseSafely(scene);
        return scene;
    }

    /// <summary>Loads a scene in the next frame, beside those already loaded.</summary>
    public static SceneOperation LoadAsync(string name) => new(() => Load(name));

    public static void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent)
            return;
        // What the dying objects spawn must not join the dying scene.
        if (Active == scene)
            Active = LoadedScenes.Skip(1).FirstOrDefault(other => other != scene) ?? Persistent;
        foreach (SceneObject root in scene.Roots.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
        Unloaded.RaiseSafely(scene);
    }

    /// <summary>Unloads a scene in the next frame; one that is not loaded is passed over.</summary>
    public static SceneOperation UnloadAsync(string name)
    {
        Scene? scene = Get(name);
        return new SceneOperation(() =>
        {
            if (scene is not null)
                Unload(scene);
        });
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        SearchedRoots(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in SearchedRoots(includeInactive))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    public static SceneObject? FindObject(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(found => found.Name == name);

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        SearchedRoots(includeInactive)
            .SelectMany(root => root.Subtree())
            .Where(found => includeInactive || found.IsActiveInScene);

    /// <summary>Delivers a message to the active object of that name; see <see cref="SceneObject.Send"/>.</summary>
    public static bool Send(string objectName, string method, object? argument = null) =>
        FindObject(objectName)?.Send(method, argument) ?? false;

    internal static void NoteTreeChange() => TreeVersion++;

    internal static void DestroyEverything()
    {
        foreach (SceneObject root in SearchedRoots(includeInactive: true).Reverse().ToArray())
            root.DestroyNow();
    }

    static IEnumerable<SceneObject> SearchedRoots(bool includeInactive) =>
        LoadedScenes.SelectMany(scene => scene.Roots).Where(root => includeInactive || root.IsActive);
}
