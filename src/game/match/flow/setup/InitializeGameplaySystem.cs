/*
 * Puts two HUD elements into their hidden starting state and opens the shared command queue when
 * the match is ready.
 */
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
        sceneReferences.HudWindow.gravityInfo.SetActive(false);
        // StartGameReactSystem decides on this button again once play starts, from the bow mode
        // and whose turn it is.
        sceneReferences.HudWindow.watchOpponent.SetActive(false);
        commandQueue.IsOpened = true;
    }
}
