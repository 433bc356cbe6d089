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
        Quiverhall.Engine.EngineLog.Info($"Command {command.GetType().Name} starts");
        command.PerformCommand();
        queue.CommandInProgress = command;
    }
}
