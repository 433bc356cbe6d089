/*
 * Tries to start a waiting command after each of three events, through a shared Pop that returns
 * unless the queue is open and idle, so several events in one frame start at most one command.
 */
using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>The systems that start the next command: after one finished, after the queue opened, and after a push.</summary>
public sealed class CommandQueuePopSystems : SystemsCascadeData
{
    public CommandQueuePopSystems(IEventBus eventBus)
    {
        Add(new CommandQueuePopAfterExecutedCommandSystem(eventBus));
        Add(new CommandQueuePopAfterOpenningQueueSystem(eventBus));
        Add(new CommandQueuePopAfterPushingNewCommandSystem(eventBus));
    }
}

public sealed class CommandQueuePopAfterExecutedCommandSystem(IEventBus eventBus)
    : CommandQueueSystem<CommandExecutedEvent>(eventBus)
{
    /// <summary>
    /// The clear executed system has run by now and set the command in progress to none, without
    /// which Pop would return.
    /// </summary>
    protected override void Execute(List<CommandExecutedEvent> entities) => Pop();
}

public sealed class CommandQueuePopAfterOpenningQueueSystem(IEventBus eventBus)
    : CommandQueueSystem<CommandQueueChangeStateEvent>(eventBus)
{
    /// <summary>
    /// Closing the queue fires this event too; Pop then finds IsOpened false and starts nothing.
    /// </summary>
    protected override void Execute(List<CommandQueueChangeStateEvent> entities) => Pop();
}

public sealed class CommandQueuePopAfterPushingNewCommandSystem(IEventBus eventBus)
    : CommandQueueSystem<CommandPushToQueueEvent>(eventBus)
{
    protected override void Execute(List<CommandPushToQueueEvent> entities) => Pop();
}
