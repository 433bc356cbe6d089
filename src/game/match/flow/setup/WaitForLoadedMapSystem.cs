/*
 * Runs a routine on the scene's references that polls once a frame, first for the arena and then
 * for the players, before it fires GameReadyToStartEvent.
 */
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Waits for the arena scene and both players, then tells the match that it can be set up.</summary>
public class WaitForLoadedMapSystem(IEventBus eventBus) : MatchReactiveSystem<GameStartRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    protected override void Execute(List<GameStartRequestEvent> entities) =>
        HandleEach(entities, _ => sceneReferences.StartRoutine(WaitForMap(sceneReferences)));

    IEnumerator<Wait> WaitForMap(GameSceneReferences references)
    {
        // No load operation at all counts as finished.
        while (references.BackgroundAsyncOperation is { IsDone: false })
            yield return Wait.NextFrame;
        while (!references.MyGamePlayer.Loaded || references.OpponentPlayer is { Loaded: false })
            yield return Wait.NextFrame;
        references.MyGamePlayer.MapLoaded = true;
        // Only a bot is marked here; for a person the flag stays as it is, and
        // StartGameReactSystem waits for it.
        if (references.OpponentPlayer is { IsAI: true } bot)
            bot.MapLoaded = true;
        eventBus.Fire(new GameReadyToStartEvent());
    }
}
