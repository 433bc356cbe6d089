namespace Keystane.UI;

/// <summary>The pools of all windows that are shown through copies.</summary>
public interface IWindowsPools
{
    void Initialize();
    void Deinitialize();
    IWindow GetPooledWindowInstance(IWindow originWindow);

    /// <summary>Returns a copy to its pool, or removes the whole pool of an origin.</summary>
    void ReleasePooledWindow(IWindow window);

    /// <summary>The pool that a copy came from, or the pool of an origin.</summary>
    IWindowPool? GetWindowPool(IWindow window);
    IWindowPool GetOrCreateWindowPool(IWindow window);
}

/// <summary>Keeps one pool for each origin under an inactive object, and remembers where each copy came from.</summary>
public class WindowsPools : IWindowsPools
{
    public const string PoolsParentName = "CoreWindowsPools";

    readonly Dictionary<IWindow, WindowPool> pools = [];
    readonly Dictionary<IWindow, WindowPool> instancesFromPools = [];
    SceneObject? poolsParent;

    public void Initialize()
    {
        poolsParent = new(PoolsParentName);
        poolsParent.SetActive(false);
        poolsParent.Persist();
    }

    public void Deinitialize()
    {
        poolsParent?.DestroyNow();
        poolsParent = null;
        pools.Clear();
        instancesFromPools.Clear();
    }

    public IWindow GetPooledWindowInstance(IWindow originWindow)
    {
        if (poolsParent is null)
            throw new ArgumentException(
                $"Could not create window pool for origin window with key: {originWindow.Key}."
            );
        var pool = pools.GetValueOrDefault(originWindow) ?? RegisterPooledWindow(originWindow);
        var instance = pool.GetInstance();
        instancesFromPools[instance] = pool;
        return instance;
    }

    public void ReleasePooledWindow(IWindow window)
    {
        if (instancesFromPools.Remove(window, out var pool))
            pool.ReleaseInstance(window);
        else if (pools.Remove(window, out pool))
        {
            pool.InstancesInUse.ForEach(instance => instancesFromPools.Remove(instance));
            pool.RemovePool();
        }
    }

    public IWindowPool? GetWindowPool(IWindow window) =>
        instancesFromPools.GetValueOrDefault(window) ?? pools.GetValueOrDefault(window);

    public IWindowPool GetOrCreateWindowPool(IWindow window) => GetWindowPool(window) ?? RegisterPooledWindow(window);

    public WindowPool RegisterPooledWindow(IWindow originWindow)
    {
        if (pools.ContainsKey(originWindow))
            throw new ArgumentException(
                "WindowPool with the same origin window is already registered. "
                    + $"Type of origin window: {originWindow.GetType().FullName}, key of origin window: {originWindow.Key}."
            );

        string name = WindowPool.AsWindow(originWindow).Owner.Name;
        return pools[originWindow] = new(originWindow, SceneObject.Spawn($"{name} Pool", poolsParent));
    }
}
