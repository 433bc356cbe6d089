using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Releases the finished command, so that the next one may start.</summary>
public sealed class CommandQueueClearExecutedSystem(IEventBus eventBus)
    : CommandQueueSystem<CommandExecutedEvent>(eventBus)
{
    protected override void Execute(List<CommandExecutedEvent> entities)
    {
        if (commandQueue is { } queue)
            queue.CommandInProgress = null;
        foreach (var entity in entities)
            entity.IsDestroyed = true;
    }
}
