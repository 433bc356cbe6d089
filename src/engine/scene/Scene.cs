namespace Quiverhall.Engine;

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes objects roots of this scene, where they stand. All are in place before the first one wakes.</summary>
    public void Add(params ReadOnlySpan<SceneObject> roots)
    {
        if (!IsLoaded)
            throw new InvalidOperationException($"The scene '{Name}' is unloaded.");
        foreach (SceneObject root in roots)
        {
            root.SetParent(null);
            root.Attach(null, this);
        }
        SceneObject.RefreshActivity(roots);
    }

    public override string ToString() => Name;
}
