namespace Quiverhall.Engine;

/// <summary>A recipe for a tree of scene objects; every instance is built afresh, unless one is given back for reuse.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>Instances given back, asleep as roots of their scenes; one whose scene has gone is dropped.</summary>
    readonly Stack<SceneObject> spares = new();

    /// <summary>A detached instance, which the caller may adjust before it wakes.</summary>
    public SceneObject Build() => build();

    /// <summary>
    /// An instance given back earlier, woken under the parent as it was left, or else a new one. For effects made
    /// again and again, such as an arrow's trail, whose building would leave kilobytes of garbage each time.
    /// </summary>
    public SceneObject Reuse(SceneObject parent)
    {
        while (spares.TryPop(out SceneObject? spare))
        {
            if (spare.IsDestroyed)
                continue;
            spare.SetParent(parent, keepWorldPose: false);
            spare.SetActive(true);
            return spare;
        }
        return Instantiate(parent);
    }

    /// <summary>Puts an instance to sleep and keeps it for the next <see cref="Reuse"/>; it goes with its scene.</summary>
    public void GiveBack(SceneObject instance)
    {
        if (instance.IsDestroyed)
            return;
        instance.SetActive(false);
        instance.SetParent(null, keepWorldPose: false);
        spares.Push(instance);
    }

    /// <summary>
    /// Builds instances now, with the room of their meshes, and keeps them asleep for <see cref="Reuse"/> until that
    /// many wait: for effects whose first building would fall in a busy frame.
    /// </summary>
    public void Stock(int count)
    {
        List<Graphics.Renderer> renderers = [];
        while (spares.TryPeek(out SceneObject? gone) && gone.IsDestroyed)
            spares.Pop();
        while (spares.Count < count)
        {
            SceneObject made = Instantiate();
            made.CollectInChildren(renderers, includeInactive: true);
            foreach (Graphics.Renderer renderer in renderers)
                renderer.ReserveMesh();
            renderers.Clear();
            GiveBack(made);
        }
    }

    /// <summary>An instance under a parent, keeping its local pose, or as a root of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Build().PlaceUnder(parent);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject instance = Build();
        instance.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        instance.LocalRotation = Quaternion.Conjugate(parent?.Rotation ?? Quaternion.Identity) * rotation;
        return instance.PlaceUnder(parent);
    }

    /// <summary>The same recipe, known by a behaviour on its root.</summary>
    public Template<T> Of<T>()
        where T : Behaviour => new(build);
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build)
    where T : Behaviour
{
    public Template(Func<T> build)
        : this(() => build().Owner) { }

    /// <inheritdoc cref="Template.Build"/>
    public new T Build() => base.Build().Require<T>();

    /// <inheritdoc cref="Template.Instantiate(SceneObject?)"/>
    public new T Instantiate(SceneObject? parent = null) => base.Instantiate(parent).Require<T>();
}

/// <summary>A recipe for the root objects of a scene.</summary>
public sealed class SceneContent(Func<IEnumerable<SceneObject>> build)
{
    public SceneObject[] Build() => [.. build()];
}
