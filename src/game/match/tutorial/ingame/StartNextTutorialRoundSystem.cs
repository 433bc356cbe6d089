/*
 * Readies the scene for a lesson's next part when ShowTutorialStepSystem requests it, having
 * already put the match in transition and set the mode up again. Initialize must run before
 * Execute, since it fills the injected scene and mode list.
 */
using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>Sets the round up again when a lesson moves on to its next part.</summary>
public sealed class StartNextTutorialRoundSystem(IEventBus eventBus)
    : ReactiveSystem<TutorialRoundStartNextRequestEvent>(eventBus),
        IInitializeSystem
{
    [DIInject]
    GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    GameModesList gameModesList = null!;

    public BaseGameMode? gameModeHandler => gameModesList.Current;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    protected override void Execute(List<TutorialRoundStartNextRequestEvent> entities)
    {
        foreach (var request in entities)
        {
            ReinitializeForNextRound();
            request.IsDestroyed = true;
        }
    }

    void ReinitializeForNextRound()
    {
        var scene = gameSceneReferences;
        var hud = scene.HudWindow;
        var me = scene.MyGamePlayer;
        hud.Show();
        hud.scoreAnnouncer.scoreLabel.Owner.SetActive(false);
        // The score carries over from the part before; without score data the board shows 0.
        hud.CurrentScoreboard?.UpdateScore(me.ScoreData?.CurrentScore ?? 0, false, false);
        scene.CameraController.DetachBowFromCamera(true);
        me.RespawnBow();
        me.OnStartTurn(WhosTurn.Player);
        me.UpdateCamera(WhosTurn.Player);
        // A scoring long bow shot hides this panel, so it is set again from the current mode; with
        // no mode it stays hidden.
        hud.gravityInfo.SetActive(gameModeHandler?.BowMode?.gravityEnabled ?? false);
    }
}
