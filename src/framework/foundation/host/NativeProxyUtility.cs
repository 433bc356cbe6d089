/*
 * Keeps one component per pair of type and name, each on a scene object of that name under a
 * shared persistent parent. GetOrAddNativeProxy reuses a live entry or spawns a new one, and
 * RemoveNativeProxy drops the entry and destroys its object.
 */
namespace Keystane.Native;

/// <summary>Named scene objects, to which native plug-in code addresses its callbacks.</summary>
public static class NativeProxyUtility
{
    public const string NativeProxyParentName = "NativeProxyParent";

    static readonly Dictionary<(Type, string), Behaviour> proxies = [];

    public static SceneObject NativeProxyParent
    {
        get
        {
            // True again once the parent has been destroyed, so a new one replaces it.
            if (!field.IsAlive())
            {
                field = new SceneObject(NativeProxyParentName);
                field.Persist();
            }
            return field;
        }
    }

    /// <summary>
    /// May return a proxy that has been destroyed. The type must be the one it was added under, not
    /// a base of it.
    /// </summary>
    public static T? GetNativeProxy<T>(string name)
        where T : Behaviour => proxies.GetValueOrDefault((typeof(T), name)) as T;

    public static T GetOrAddNativeProxy<T>(string name)
        where T : Behaviour
    {
        if (GetNativeProxy<T>(name).IfAlive() is { } existing)
            return existing;
        var proxy = SceneObject.Spawn(name, NativeProxyParent).Add<T>();
        // The indexer overwrites the entry of a destroyed proxy, where Add would throw on the
        // existing key.
        proxies[(typeof(T), name)] = proxy;
        return proxy;
    }

    /// <summary>Forgets a proxy; true when it was still alive, and is now destroyed.</summary>
    public static bool RemoveNativeProxy<T>(string name)
        where T : Behaviour
    {
        if (!proxies.Remove((typeof(T), name), out var proxy) || !proxy.IsAlive())
            return false;
        proxy.Owner.Destroy();
        return true;
    }
}
