namespace Quiverhall.Game.Match;

/// <summary>A typed, synchronous event bus.</summary>
public interface IEventBus
{
    void Initialize(IDIContainer container);

    void Register<T>(Action<T> callback)
        where T : EventEntity, new();

    void Unregister<T>(Action<T> callback)
        where T : EventEntity, new();

    /// <summary>Records the event and hands it to the callbacks of <typeparamref name="T"/>; none fires a default event.</summary>
    void Fire<T>(T? eventObj = null)
        where T : EventEntity, new();
}
