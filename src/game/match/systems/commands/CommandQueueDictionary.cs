using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>The match's queues of waiting commands by priority, and the one command in progress.</summary>
public sealed class CommandQueueDictionary(IEventBus eventBus)
{
    static readonly CommandPriority[] ByPrecedence =
    [
        CommandPriority.Critical,
        CommandPriority.HighPriority,
        CommandPriority.Normal,
        CommandPriority.Low,
    ];

    AbstractCommand? commandInProgress;
    bool isOpened;

    public Dictionary<CommandPriority, Queue<AbstractCommand>> Queue { get; } = new(CommandPriorityComparer.Instance);

    public AbstractCommand? CommandInProgress
    {
        get => commandInProgress;
        set
        {
            commandInProgress = value;
            eventBus.Fire(new CommandInProgressChangedEvent { Command = commandInProgress });
        }
    }

    /// <summary>Closed, commands only wait; setting it, even to the same value, is announced.</summary>
    public bool IsOpened
    {
        get => isOpened;
        set
        {
            isOpened = value;
            eventBus.Fire(new CommandQueueChangeStateEvent { ShouldOpen = isOpened });
        }
    }

    /// <summary>Takes the oldest command of the highest priority that has one.</summary>
    public AbstractCommand? GetCommand()
    {
        foreach (var priority in ByPrecedence)
        {
            if (Queue.TryGetValue(priority, out var waiting) && waiting.Count > 0)
                return waiting.Dequeue();
        }
        return null;
    }
}
