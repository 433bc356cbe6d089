using System.Collections;

namespace Keystane.Events;

/// <summary>A list of reactions that content sets up.</summary>
[Serialized]
public abstract class EventBase<T> : IEnumerable<T>
    where T : EventActionBase
{
    public List<T> actions = [];

    public virtual void Initialize() => actions.ForEach(action => action.Initialize());

    public void Add(T action) => actions.Add(action);

    public IEnumerator<T> GetEnumerator() => actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>An event without a value, written in content as <c>events = { window.Close }</c>.</summary>
[Serialized]
public class Event : EventBase<EventAction>
{
    public void Add(Action handler) => AddHandler(handler);

    /// <summary>Runs the reactions in order; one that throws stops the rest.</summary>
    public void Execute()
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i].Execute();
    }

    protected virtual void AddHandler(Delegate handler) => actions.Add(new() { handler = handler });
}

/// <summary>An event that hands a value to those of its reactions that take one.</summary>
[Serialized]
public class Event<T> : Event
{
    readonly List<EventAction<T>> genericActions = [];

    public void Add(Action<T> handler) => AddHandler(handler);

    public override void Initialize()
    {
        genericActions.Clear();
        genericActions.AddRange(actions.Select(definition => new EventAction<T>(definition)));
        genericActions.ForEach(action => action.Initialize());
    }

    public void Execute(T parameter)
    {
        for (int i = 0; i < genericActions.Count; i++)
            genericActions[i].Execute(parameter);
    }

    protected override void AddHandler(Delegate handler)
    {
        base.AddHandler(handler);
        genericActions.Add(new(actions[^1]));
    }
}
