using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Creates the match's command queue and shares it through the container.</summary>
public sealed class InitializeCommandQueueSystem : IInitializeSystem
{
    public void Initialize()
    {
        if (GameEventBus.Instance is { } bus)
            GameDIContainer.Required.Register(new CommandQueueDictionary(bus), null, typeof(CommandQueueDictionary));
    }
}
