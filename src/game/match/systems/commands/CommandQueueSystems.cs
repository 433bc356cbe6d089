using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>The command queue's systems, in the order that makes one command run at a time.</summary>
public sealed class CommandQueueSystems : SystemsCascadeData
{
    public CommandQueueSystems(IEventBus eventBus)
    {
        Add(new InitializeCommandQueueSystem());
        Add(new CommandQueueLogSystems(eventBus));
        Add(new CommandQueueForceClearSystem(eventBus));
        Add(new CommandQueuePushSystem(eventBus));
        Add(new CommandQueueClearExecutedSystem(eventBus));
        Add(new CommandQueuePopSystems(eventBus));
        Add(new CommandQueueFinishSystem());
    }
}
