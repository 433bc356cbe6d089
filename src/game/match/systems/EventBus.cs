namespace Quiverhall.Game.Match;

/// <summary>The scene's one event bus of class <typeparamref name="TBus"/>, with the collector it owns.</summary>
public abstract class EventBus<TBus> : Behaviour, IEventBus
    where TBus : EventBus<TBus>
{
    static IEventBus? instance;

    readonly Dictionary<Type, List<Delegate>> listenersDictionary = [];
    readonly HashSet<Type> firing = [];

    /// <summary>The scene's bus, found on first use.</summary>
    public static IEventBus? Instance
    {
        get => instance is EventBus<TBus> { IsDestroyed: true } ? null : instance ??= Scenes.Find<TBus>();
        set => instance = value;
    }

    /// <summary>
    /// The scene's bus, for code that runs only inside its scene, as the objects of the match scene do. A scene without
    /// one is wired wrong: that is logged once, and what is fired then reaches nobody.
    /// </summary>
    public static IEventBus Required
    {
        get
        {
            if (Instance is { } found)
            {
                missingLogged = false;
                return found;
            }
            if (!missingLogged)
                EngineLog.Error(
                    $"[EventBus] missing bus, the scene has no {typeof(TBus).Name}, so what is fired reaches nobody"
                );
            missingLogged = true;
            return AbsentBus.Shared;
        }
    }

    /// <summary>Whether the bus's absence has been logged since one was last found.</summary>
    static bool missingLogged;

    public readonly EventCollector collector = new();

    public void Initialize(IDIContainer container)
    {
        container.Register(this, null, GetType());
        container.Register(collector, null, typeof(EventCollector));
    }

    public void Register<T>(Action<T> callback)
        where T : EventEntity, new()
    {
        RefuseWhileFiring(typeof(T));
        if (!listenersDictionary.TryGetValue(typeof(T), out var list))
            listenersDictionary[typeof(T)] = list = [];
        if (!list.Contains(callback))
            list.Add(callback);
    }

    public void Unregister<T>(Action<T> callback)
        where T : EventEntity, new()
    {
        RefuseWhileFiring(typeof(T));
        if (listenersDictionary.TryGetValue(typeof(T), out var list))
            list.Remove(callback);
    }

    public void Fire<T>(T? eventObj = null)
        where T : EventEntity, new()
    {
        eventObj ??= new T();
        collector.AddEvent(eventObj);
        if (!listenersDictionary.TryGetValue(typeof(T), out var list) || list.Count == 0)
            return;
        // A nested firing of the same class is allowed; only the list may not change under it.
        bool outermost = firing.Add(typeof(T));
        try
        {
            for (int i = 0; i < list.Count; i++)
                ((Action<T>)list[i])(eventObj);
        }
        finally
        {
            if (outermost)
                firing.Remove(typeof(T));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var list in listenersDictionary.Values)
            list.Clear();
        listenersDictionary.Clear();
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    void RefuseWhileFiring(Type type)
    {
        if (firing.Contains(type))
            throw new InvalidOperationException(
                $"The callbacks of {type.Name} may not change while it is being fired."
            );
    }
}

/// <summary>The match's event bus.</summary>
public sealed class GameEventBus : EventBus<GameEventBus>;

/// <summary>What a scene without its bus is given: it records nothing and calls no one.</summary>
sealed class AbsentBus : IEventBus
{
    public static readonly AbsentBus Shared = new();

    public void Initialize(IDIContainer container) { }

    public void Register<T>(Action<T> callback)
        where T : EventEntity, new() { }

    public void Unregister<T>(Action<T> callback)
        where T : EventEntity, new() { }

    public void Fire<T>(T? eventObj = null)
        where T : EventEntity, new() { }
}
