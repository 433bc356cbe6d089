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
    GameSceneReferences? gameSceneReferences = null;

    [DIInject]
    GameModesList? gameModesList = null;

    public BaseGameMode? gameModeHandler => gameModesList?.Current;

    public void Initialize() => GameDIContainer.Instance?.Fetch(this);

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
        GameDIContainer.Instance?.Fetch(this);
        if (gameSceneReferences is not { } scene)
            return;
        var hud = scene.HudWindow;
        if (hud is not null)
        {
            hud.Show();
            hud.scoreAnnouncer.scoreLabel.Owner.SetActive(false);
            var player = scene.MyGamePlayer;
            hud.CurrentScoreboard?.UpdateScore(player?.ScoreData?.CurrentScore ?? 0, false, false);
        }
        if (scene.MyGamePlayer is { } me)
        {
            scene.CameraController.DetachBowFromCamera(true);
            me.RespawnBow();
            me.OnStartTurn(WhosTurn.Player);
            me.UpdateCamera(WhosTurn.Player);
        }
        hud?.gravityInfo.SetActive(gameModeHandler?.BowMode?.gravityEnabled ?? false);
    }
}
