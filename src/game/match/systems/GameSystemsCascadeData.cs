using Gameplay;
using Gameplay.Commands;

namespace Quiverhall.Game.Match;

/// <summary>
/// Every system of a match, in the match's schedule: initialisation runs in this order once, so a system sees only
/// what earlier ones registered, and the frame work runs in it every frame.
/// </summary>
public sealed class GameSystemsCascadeData : SystemsCascadeData
{
    public GameSystemsCascadeData()
    {
        var eventBus =
            GameEventBus.Instance ?? throw new InvalidOperationException("The match scene has no event bus.");
        var container =
            GameDIContainer.Instance ?? throw new InvalidOperationException("The match scene has no container.");
        eventBus.Initialize(container);

        Add(new InitializeGamePlayerDataSystem());
        Add(new CommandQueueSystems(eventBus));
        Add(new GameEventsDestroySystem());
    }
}
