/*
 * Pools scene objects instantiated from a template, optionally under a parent, and tells its owner
 * of each stage through callbacks. The generic variant still pools the root objects and converts
 * at the border: Get looks up the behaviour on the root, and Release goes back to the behaviour's
 * owner. Templates are checked at construction, instances are made on demand.
 */
namespace Keystane;

/// <summary>A pool of instances of one template. It neither activates nor deactivates them.</summary>
public class PrefabObjectPool : BaseObjectPool<SceneObject>
{
    readonly Template? prefab;
    readonly SceneObject? parent;
    readonly bool applyScale;

    /// <param name="applyScale">Gives instances the template's local scale, whatever the scale of the parent.</param>
    public PrefabObjectPool(Template? prefab, SceneObject? parent = null, bool applyScale = false)
        : this(prefab, parent, applyScale, "PrefabObjectPool requires prefab that is not a null reference.") { }

    /// <summary>
    /// A path that finds no template ends in the same null check as a null prefab, but with a
    /// message that names the path.
    /// </summary>
    public PrefabObjectPool(string resourcePath, SceneObject? parent = null, bool applyScale = false)
        : this(
            Catalog.Find<Template>(resourcePath),
            parent,
            applyScale,
            $"Resource Load Exception. The resource under {resourcePath} can't be found!"
        ) { }

    PrefabObjectPool(Template? prefab, SceneObject? parent, bool applyScale, string errorWhenMissing)
    {
        this.prefab = prefab;
        this.parent = parent;
        this.applyScale = applyScale;
        if (prefab is null)
            Exceptions.Throw(new ArgumentException(errorWhenMissing));
    }

    /// <summary>
    /// These can be set only in an object initialiser, which runs after the constructor; that is in
    /// time, because the constructor creates no instances.
    /// </summary>
    public Action<SceneObject>? ObjectCreated { get; init; }
    public Action<SceneObject>? WillDestroyObject { get; init; }
    public Action<SceneObject>? ObjectTaken { get; init; }
    public Action<SceneObject>? ObjectReturned { get; init; }

    protected Template? Prefab => prefab;

    protected override SceneObject CreateElement()
    {
        var instance = (prefab ?? throw new InvalidOperationException("The pool has no template.")).Instantiate(
            Vector3.Zero,
            Quaternion.Identity
        );
        // Read before SetParent, so that the template's own scale can be put back if reparenting
        // alters it.
        var scale = instance.LocalScale;
        if (parent is not null)
            instance.SetParent(parent);
        if (applyScale)
            instance.LocalScale = scale;
        // Comes last, so the callback sees the instance with its parent and scale in place.
        ObjectCreated?.Invoke(instance);
        return instance;
    }

    protected override void DestroyElement(SceneObject obj)
    {
        // Called first, while the object still exists.
        WillDestroyObject?.Invoke(obj);
        obj.Destroy();
    }

    protected override void OnObjectTaken(SceneObject obj) => ObjectTaken?.Invoke(obj);

    protected override void OnObjectReturned(SceneObject obj) => ObjectReturned?.Invoke(obj);
}

/// <summary>A pool of instances of one template, known by the behaviour on their root.</summary>
public class PrefabObjectPool<T> : PrefabObjectPool
    where T : Behaviour
{
    public PrefabObjectPool(Template? prefab, SceneObject? parent = null, bool applyScale = false)
        : base(prefab, parent, applyScale) => ValidatePrefab();

    public PrefabObjectPool(string resourcePath, SceneObject? parent = null, bool applyScale = false)
        : base(resourcePath, parent, applyScale) => ValidatePrefab();

    /// <summary>
    /// Hides the base method and does not override it: a caller holding this pool as
    /// PrefabObjectPool gets the SceneObject.
    /// </summary>
    public new T Get() => base.Get().Require<T>();

    public void Release(T element) => Release(element.Owner);

    void ValidatePrefab()
    {
        // The base constructor has already reported a null prefab, and a Template<T> is accepted
        // by its type; only another template is built to look for the behaviour on its root.
        if (Prefab is null or Template<T> || Prefab.Build().Get<T>() is not null)
            return;
        string name = typeof(T).Name;
        Exceptions.Throw(
            new ArgumentException(
                $"PrefabObjectPool<{name}> requires component of {name} type attached to prefab. Validate "
            )
        );
    }
}
