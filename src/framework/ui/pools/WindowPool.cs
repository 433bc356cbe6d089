namespace Keystane.UI;

/// <summary>The copies of one origin window.</summary>
public interface IWindowPool
{
    List<IWindow> InstancesInUse { get; }

    /// <summary>A copy, registered and initialised.</summary>
    IWindow GetInstance();

    /// <summary>Takes every copy back and destroys them all with the origin.</summary>
    void RemovePool();
    void ReleaseInstance(IWindow instance);
    void Populate(uint size);
}

/// <summary>Keeps a copy registered while it is in use and parks it out of sight otherwise.</summary>
public class WindowPool : BaseObjectPool<IWindow>, IWindowPool
{
    readonly Window originWindow;
    readonly SceneObject poolParent;

    public WindowPool(IWindow originWindow, SceneObject poolParent)
    {
        this.originWindow = AsWindow(originWindow);
        this.poolParent = poolParent;
        if (this.originWindow.Owner.Scene is not null)
            this.originWindow.Owner.SetParent(poolParent, keepWorldPose: false);
    }

    public List<IWindow> InstancesInUse => [.. objectsInUse];

    public IWindow GetInstance() => Get();

    public void ReleaseInstance(IWindow instance) => Release(instance);

    public void RemovePool()
    {
        while (objectsInUse.Count > 0)
            ReleaseInstance(objectsInUse[^1]);
        poolParent.Destroy();
    }

    internal static Window AsWindow(IWindow window) =>
        window as Window ?? throw new ArgumentException("WindowPool works only with Window class type.");

    protected override IWindow CreateElement()
    {
        var copy = originWindow.Copy(poolParent);
        copy.SetKeyInternal($"{originWindow.Key}{NextNumber()}");
        copy.IsInstance = true;
        return copy;
    }

    /// <summary>Copies are destroyed only with the pool's object.</summary>
    protected override void DestroyElement(IWindow obj) { }

    protected override void OnObjectTaken(IWindow obj)
    {
        var window = AsWindow(obj);
        Core.UI.RegisterWindow(window);
        window.SourceScene = "";
        window.TryInitialize();
        window.Owner.LocalScale = originWindow.Owner.LocalScale;
    }

    protected override void OnObjectReturned(IWindow obj)
    {
        var window = AsWindow(obj);
        window.ParentHierarchy?.RemoveWindow(window.Key);
        if (window.IsAlive())
            window.Owner.SetParent(poolParent, keepWorldPose: false);
    }

    // The count falls when a destroyed copy is dropped, so the number after it may still be taken.
    int NextNumber()
    {
        int number = Count + 1;
        while (objectsInUse.Concat(stack).Any(copy => copy.Key == $"{originWindow.Key}{number}"))
            number++;
        return number;
    }
}
