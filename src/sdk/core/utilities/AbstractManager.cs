namespace FWSDK;

/// <summary>The base of the SDK's single components, which all live under one persistent object.</summary>
public abstract class AbstractManager : Behaviour
{
    static readonly Dictionary<Type, Behaviour> managers = [];
    static SceneObject? home;

    /// <summary>The one component of a type, created on first use on an object named after the type.</summary>
    public static Behaviour initialize(Type type)
    {
        if (managers.TryGetValue(type, out var manager))
            return manager;

        if (home is null)
        {
            home = SceneObject.Spawn("PMManagers");
            home.Persist();
        }
        return managers[type] = SceneObject.Spawn(type.Name, home).Add(type);
    }
}
