namespace Quiverhall.Game.Match;

/// <summary>A system that gathers the events of one class as they are fired and handles them in its turn of the frame.</summary>
public abstract class ReactiveSystem<T> : IExecuteSystem, IDisposable
    where T : EventEntity, new()
{
    protected readonly IEventBus eventBus;
    protected readonly List<T> firedEventsList = [];

    protected ReactiveSystem(IEventBus eventBus)
    {
        this.eventBus = eventBus;
        eventBus.Register<T>(Gather);
    }

    public void Execute()
    {
        if (firedEventsList.Count == 0)
            return;
        Execute(firedEventsList);
        firedEventsList.Clear();
    }

    /// <summary>Handles the events gathered since the previous turn; the list may grow while it runs.</summary>
    protected abstract void Execute(List<T> entities);

    public void Dispose() => eventBus.Unregister<T>(Gather);

    void Gather(T fired) => firedEventsList.Add(fired);
}
