namespace ORVEX;

/// <summary>Behaviours that outlive scenes, and their delayed calls.</summary>
internal static class PersistentObject
{
    public static T With<T>(string objectName)
        where T : Behaviour, new()
    {
        SceneObject owner = SceneObject.Spawn(objectName);
        owner.Persist();
        return owner.Add<T>();
    }

    /// <summary>Calls an action after seconds of real time, unless the returned routine is stopped first.</summary>
    public static Routine After(this Behaviour host, float realSeconds, Action action)
    {
        return host.StartRoutine(WaitAndCall());

        IEnumerator<Wait> WaitAndCall()
        {
            yield return Wait.RealSeconds(realSeconds);
            action();
        }
    }
}
