using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Asks the queue to run a command.</summary>
public sealed class CommandPushToQueueEvent : EventEntity
{
    public CommandPriority Priority;
    public AbstractCommand? Command;
}

/// <summary>A command has finished.</summary>
public sealed class CommandExecutedEvent : EventEntity
{
    public AbstractCommand? Command;
}

/// <summary>The command in progress has changed; none when the queue became idle.</summary>
public sealed class CommandInProgressChangedEvent : EventEntity
{
    public AbstractCommand? Command;
}

/// <summary>The queue was opened or closed.</summary>
public sealed class CommandQueueChangeStateEvent : EventEntity
{
    public bool ShouldOpen;
}

/// <summary>Asks the queue to drop every waiting command and finish the running one.</summary>
public sealed class CommandQueueForceClearEvent : EventEntity;
