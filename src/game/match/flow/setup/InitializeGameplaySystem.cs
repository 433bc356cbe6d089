using Gameplay.Commands;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Hides the gravity panel and the watch-opponent button, and opens the command queue.</summary>
public class InitializeGameplaySystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public CommandQueueDictionary commandQueue = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) => HandleEach(entities, _ => Open());

    void Open()
    {
        if (sceneReferences.HudWindow is { } hud)
        {
            hud.gravityInfo.SetActive(false);
            hud.watchOpponent.SetActive(false);
        }
        if (commandQueue is not null)
            commandQueue.IsOpened = true;
    }
}
