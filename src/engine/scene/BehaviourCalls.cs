using System.Reflection;

namespace Quiverhall.Engine;

/// <summary>The calls of a behaviour, each named after its method without the "On".</summary>
[Flags]
enum Call
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Focus = 1 << 9,
    Quit = 1 << 10,
}

/// <summary>Keeps, for each repeated call, the running behaviours that override it.</summary>
static class BehaviourCalls
{
    // Learnt as behaviours are added, which may be while a scene loads off the main thread.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Call> Overridden = [];
    static readonly Queue<Behaviour> Unstarted = new();
    static readonly Dictionary<Call, List<Behaviour>> Receivers = new()
    {
        [Call.FixedStep] = [],
        [Call.Update] = [],
        [Call.LateUpdate] = [],
    };

    public static void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
            Unstarted.Enqueue(behaviour);
        Call missing = CallsOf(behaviour.GetType()) & ~behaviour.ListedFor;
        foreach ((Call call, List<Behaviour> receivers) in Receivers)
            if ((missing & call) != 0)
                receivers.Add(behaviour);
        behaviour.ListedFor |= missing;
    }

    public static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out Behaviour? behaviour))
            if (behaviour.IsActiveAndEnabled)
                behaviour.StartOnce();
    }

    /// <summary>Makes a per-frame call. Behaviours enabled meanwhile join the next round; stopped ones drop out.</summary>
    public static void Run(Call call)
    {
        StartNewcomers();
        List<Behaviour> receivers = Receivers[call];
        int count = receivers.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Behaviour behaviour = receivers[i];
            if (!behaviour.IsActiveAndEnabled)
            {
                behaviour.ListedFor &= ~call;
                continue;
            }
            receivers[kept++] = behaviour;
            if (behaviour.HasStarted)
                behaviour.Receive(call);
        }
        receivers.RemoveRange(kept, count - kept);
    }

    /// <summary>Makes one of the application's rare calls on every behaviour of an active object.</summary>
    public static void Broadcast(Call call)
    {
        foreach (Behaviour behaviour in Scenes.FindAll<Behaviour>())
            if (behaviour.IsAlive() && behaviour.Owner.IsActiveInScene)
                behaviour.Receive(call);
    }

    /// <summary>
    /// Finds out, as a behaviour is added, which calls its class takes, so that the reflection is done while its object
    /// is built rather than in the frame in which it first wakes.
    /// </summary>
    public static void Learn(Type type) => CallsOf(type);

    static Call CallsOf(Type type)
    {
        if (Overridden.TryGetValue(type, out Call calls))
            return calls;
        foreach (Call call in Receivers.Keys)
        {
            MethodInfo? method = type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Behaviour))
                calls |= call;
        }
        return Overridden[type] = calls;
    }
}
