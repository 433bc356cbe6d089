/*
 * Puts the match back into play after the summary: it lets the time run again, sets the transition
 * state, then has the targets, the HUD and both players renewed in that order. The first turn is
 * queued as a command at the very end, once the bows and the camera are set. All of this reads the
 * list's current round, so TryToGoNextRoundSystem must have advanced the list beforehand.
 */
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.Systems;

/// <summary>Starts the next round once both devices are ready: time, targets, HUD, bows, camera and the first turn.</summary>
public class StartNextRoundSystem(IEventBus eventBus) : MatchReactiveSystem<RoundStartNextRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    protected override void Execute(List<RoundStartNextRequestEvent> entities) =>
        HandleEach(
            entities,
            _ =>
            {
                // A match that ended while the summary showed stays ended.
                if (GameStateData.CurrentGameState == GameState.Finished)
                    return;
                // GoToNextRound set this flag when it moved the list on; the time stands until it
                // is cleared here.
                if (gameNetworkData is not null)
                    gameNetworkData.StopTime = false;
                GameStateData.CurrentGameState = GameState.Transition;
                ReinitializeForNextRound();
            }
        );

    public void ReinitializeForNextRound()
    {
        eventBus.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
        ReinitializeHUD();
        ReinitializePlayers();
        if (selectedGameModes.Current is { } round)
            sceneReferences.HudWindow.gravityInfo.SetActive(round.BowMode?.gravityEnabled == true);
    }

    public void ReinitializeHUD()
    {
        var hud = sceneReferences.HudWindow;
        hud.Show();
        hud.scoreAnnouncer.scoreLabel.Owner.SetActive(false);
        if (hud.CurrentScoreboard is { } scoreboard)
        {
            scoreboard.ResetScores();
            // The index counts from zero and the label from one, so the round at index 1 is shown
            // as 2.
            scoreboard.SetRoundLabel(selectedGameModes.GetCurrentModeIndex() + 1);
            scoreboard.UpdateScore(sceneReferences.MyGamePlayer.ScoreData?.CurrentScore ?? 0, false, false);
            scoreboard.UpdateScore(sceneReferences.OpponentPlayer?.ScoreData?.CurrentScore ?? 0, true, false);
        }
        Core.UI.RequireWindow<BottomBar>().Show();
    }

    public void ReinitializePlayers()
    {
        if (selectedGameModes.Current is not { } round)
            return;
        foreach (GamePlayerController? player in new[] { sceneReferences.MyGamePlayer, sceneReferences.OpponentPlayer })
        {
            if (player is null)
                continue;
            player.RespawnBow();
            // An opponent's flag left true would let StartNewRoundIfPossible start the following
            // round on the local player's readiness alone.
            player.ReadyToStartRound = false;
            player.ScoreSynced = false;
        }
        // The rival's opening turn is spectated unless the player chose the close view and the bow
        // mode allows it. A round without a BowMode does not count as allowing it, so it is
        // spectated too. When the player opens, this is false whatever the setting.
        bool spectate =
            round.whosTurn == WhosTurn.Opponent
            && !(
                DefinedProperties.OpponentCloseViewSelected.Value
                && round.BowMode?.closeViewForRivalTurnAvailable == true
            );
        sceneReferences.CameraController.SetCameraView(spectate);
        eventBus.Fire(
            new CommandPushToQueueEvent
            {
                Command = new StartNewTurnCommand(round.whosTurn, null, Networking.timestamp, true),
                Priority = CommandPriority.Normal,
            }
        );
    }
}
