namespace Quiverhall.Engine;

/// <summary>A recipe for a tree of scene objects; every instance is built afresh.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>A detached instance, which the caller may adjust before it wakes.</summary>
    public SceneObject Build() => build();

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
