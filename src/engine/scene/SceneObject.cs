namespace Quiverhall.Engine;

/// <summary>
/// A node of the scene tree, with a pose and behaviours. A new object is detached: it gets no calls until it is given a
/// live parent or is added to a scene.
/// </summary>
public partial class SceneObject(string name = "") : IDestructible
{
    readonly List<SceneObject> children = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and ray casts select objects by a mask of layers.</summary>
    public int Layer { get; set; }

    /// <summary>Null while the object is detached or destroyed.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>In sibling order, which on a canvas is back to front. Index it in per-frame code.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Scenes.NoteTreeChange();
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Creates an object that is alive at once, under a parent or as a root of the active scene.</summary>
    public static SceneObject Spawn(string name, SceneObject? parent = null) =>
        new SceneObject(name).PlaceUnder(parent);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Adopts children, keeping their local poses, and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> newChildren)
    {
        foreach (SceneObject child in newChildren)
            child.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>Moves the object to the end of a parent's children; without a parent it becomes a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{Path}' cannot be moved under '{parent.Path}'.");

        WorldPose pose = keepWorldPose ? CaptureWorldPose() : default;
        Attach(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
            RestoreWorldPose(pose);
        RefreshActivity();
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a slash-separated path of names, active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (SceneObject child in children)
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>This object and all below it, parents before their children.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public void SetLayerOfSubtree(int layer)
    {
        Layer = layer;
        foreach (SceneObject child in children)
            child.SetLayerOfSubtree(layer);
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Makes the object a root that outlives every scene.</summary>
    public void Persist() => Scenes.Persistent.Add(this);

    /// <summary>Clones the subtree, under a parent or as a root of the active scene, keeping its local pose.</summary>
    public SceneObject Copy(SceneObject? parent = null) => SubtreeCopier.Copy(this).PlaceUnder(parent);

    /// <summary>
    /// Compiles now how the subtree's behaviours are copied, as a scene loads, so that its first copy does not: that
    /// costs tens of kilobytes of garbage and a moment of the frame.
    /// </summary>
    public void PrepareCopies() => SubtreeCopier.Prepare(this);

    /// <summary>Destroys the subtree at the end of the frame, or of the frame in which the delay has passed.</summary>
    public void Destroy(float delay = 0f) => Destruction.Schedule(this, delay);

    public void DestroyChildren()
    {
        foreach (SceneObject child in children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (IsDestroyed || isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActivity();
        foreach (Behaviour behaviour in behaviours.ToArray())
            behaviour.NotifyDestroyed();
        foreach (SceneObject child in children.ToArray())
            child.DestroyNow();
        Attach(null, null);
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    internal SceneObject PlaceUnder(SceneObject? parent)
    {
        if (parent is null)
            Scenes.Active.Add(this);
        else
            SetParent(parent, keepWorldPose: false);
        return this;
    }

    /// <summary>Re-links the object without waking it or putting it to sleep.</summary>
    internal void Attach(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        if (Scene != scene)
            EnterScene(scene);
        Siblings?.Add(this);
        Invalidate();
        Scenes.NoteTreeChange();
    }

    /// <summary>A detached object like this one, without children or behaviours.</summary>
    internal SceneObject CopyNode()
    {
        SceneObject copy = CopyPlacement();
        (copy.Tag, copy.Layer, copy.IsActive) = (Tag, Layer, IsActive);
        (copy.localRotation, copy.localScale, copy.assignedAngles) = (localRotation, localScale, assignedAngles);
        return copy;
    }

    private protected virtual SceneObject CopyPlacement() => new(Name) { LocalPosition = LocalPosition };

    void EnterScene(Scene? scene)
    {
        Scene = scene;
        foreach (SceneObject child in children)
            child.EnterScene(scene);
    }
}
