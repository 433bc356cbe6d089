namespace Quiverhall.Engine;

/// <summary>What waits to be destroyed at the end of a frame.</summary>
static class Destruction
{
    static readonly List<(IDestructible Victim, float Due)> Waiting = [];

    public static void Schedule(IDestructible victim, float delay) => Waiting.Add((victim, Clock.Time + delay));

    /// <summary>Destroys all that is due, including whatever the destruction calls themselves condemn.</summary>
    public static void Flush()
    {
        int kept = 0;
        for (int i = 0; i < Waiting.Count; i++)
        {
            if (Waiting[i].Due > Clock.Time)
                Waiting[kept++] = Waiting[i];
            else if (Waiting[i].Victim is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (Waiting[i].Victim is Behaviour behaviour)
                behaviour.DestroyNow();
        }
        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }
}
