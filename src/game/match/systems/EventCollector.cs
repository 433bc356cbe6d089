namespace Quiverhall.Game.Match;

/// <summary>Remembers the events fired on a bus, filed by their own class, until they are handled.</summary>
public class EventCollector
{
    readonly Dictionary<Type, List<EventEntity>> collectedEvents = [];

    public void AddEvent(EventEntity e)
    {
        if (!collectedEvents.TryGetValue(e.GetType(), out var list))
            collectedEvents[e.GetType()] = list = [];
        list.Add(e);
    }

    public void RemoveEvent(EventEntity e)
    {
        if (collectedEvents.TryGetValue(e.GetType(), out var list))
            list.Remove(e);
    }

    public void ClearDestroyed()
    {
        foreach (var list in collectedEvents.Values)
            list.RemoveAll(static e => e.IsDestroyed);
    }

    public void ClearAll() => collectedEvents.Clear();

    /// <summary>The live list of events of exactly this class, or a new empty one that is not kept.</summary>
    public IReadOnlyList<EventEntity> GetEventsWithType<T>()
        where T : EventEntity => collectedEvents.TryGetValue(typeof(T), out var list) ? list : [];
}
