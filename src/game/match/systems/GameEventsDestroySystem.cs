namespace Quiverhall.Game.Match;

/// <summary>The last system of the frame: drops the handled events from the collector.</summary>
public sealed class GameEventsDestroySystem : IExecuteSystem, IInitializeSystem
{
    [DIInject]
    EventCollector eventCollector = null!;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    public void Execute() => eventCollector.ClearDestroyed();
}
