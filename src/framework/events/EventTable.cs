using System.Reflection;

namespace Keystane.Events;

/// <summary>
/// Handlers for the events of one type, each paired once with the event it answers, so that one list serves to
/// subscribe them all and to take them all off again. Without a <paramref name="target"/> the events are static.
/// </summary>
public sealed class EventTable(Type source, object? target = null)
{
    readonly List<(EventInfo Event, Delegate Handler)> pairs = [];

    /// <summary>
    /// Pairs the event <paramref name="name"/> (written with <c>nameof</c>) with <paramref name="handler"/>, a method of
    /// the event's shape; a name that is not such an event of the type, or a handler of another shape, throws here.
    /// </summary>
    public EventTable On(string name, Delegate handler)
    {
        var flags = BindingFlags.Public | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        var info = source.GetEvent(name, flags) ?? throw new MissingMemberException(source.Name, name);
        var shape = info.EventHandlerType ?? throw new MissingMemberException(source.Name, name);
        pairs.Add((info, handler.GetType() == shape ? handler : handler.Method.CreateDelegate(shape, handler.Target)));
        return this;
    }

    public void Subscribe()
    {
        foreach (var (info, handler) in pairs)
            info.AddEventHandler(target, handler);
    }

    public void Unsubscribe()
    {
        foreach (var (info, handler) in pairs)
            info.RemoveEventHandler(target, handler);
    }

    /// <summary>Subscribes every handler, or takes every one off.</summary>
    public void Subscribe(bool subscribe)
    {
        if (subscribe)
            Subscribe();
        else
            Unsubscribe();
    }
}
