using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>A reactive system of the command queue, which takes the queue from the match container when initialised.</summary>
public abstract class CommandQueueSystem<T>(IEventBus eventBus) : ReactiveSystem<T>(eventBus), IInitializeSystem
    where T : EventEntity, new()
{
    [DIInject]
    protected CommandQueueDictionary commandQueue = null!;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    /// <summary>Starts the next waiting command when the queue is open and idle.</summary>
    protected void Pop()
    {
        if (commandQueue is not { IsOpened: true, CommandInProgress: null } queue)
            return;
        if (queue.GetCommand() is not { } command)
            return;
        Quiverhall.Engine.EngineLog.Info(StartLineOf(command.GetType()));
        command.PerformCommand();
        queue.CommandInProgress = command;
    }

    /// <summary>The log line of each kind of command, written once: a match starts a few hundred commands of a dozen kinds.</summary>
    static readonly Dictionary<Type, string> StartLines = [];

    static string StartLineOf(Type kind)
    {
        if (!StartLines.TryGetValue(kind, out string? line))
            StartLines[kind] = line = $"Command {kind.Name} starts";
        return line;
    }
}
