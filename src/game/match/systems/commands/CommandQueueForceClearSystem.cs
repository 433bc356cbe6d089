using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Empties every queue and finishes the command in progress.</summary>
public sealed class CommandQueueForceClearSystem(IEventBus eventBus)
    : CommandQueueSystem<CommandQueueForceClearEvent>(eventBus)
{
    protected override void Execute(List<CommandQueueForceClearEvent> entities)
    {
        if (commandQueue is { } queue)
        {
            foreach (var waiting in queue.Queue.Values)
                waiting.Clear();
            // None while the queue is idle.
            queue.CommandInProgress?.FinishCommand();
        }
        foreach (var entity in entities)
            entity.IsDestroyed = true;
    }
}
