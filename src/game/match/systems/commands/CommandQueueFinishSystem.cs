using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Finishes the command in progress once it reports that it is ready.</summary>
public sealed class CommandQueueFinishSystem : IExecuteSystem, IInitializeSystem
{
    [DIInject]
    CommandQueueDictionary commandQueue = null!;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    public void Execute()
    {
        if (commandQueue.CommandInProgress is { } command && command.IsReady())
            command.FinishCommand();
    }
}
