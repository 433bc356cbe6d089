using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Commands;

/// <summary>
/// Starts a turn: turns the cameras to the new shooter, announces the turn, and then sets the turn's clock, owner,
/// bows and the per-turn wind, damage and countdown commands.
/// </summary>
public class StartNewTurnCommand : AbstractCommand
{
    public WhosTurn nextTurn;
    public GamePlayerController? otherPlayer;
    public float timestamp;
    public bool updateCamera;
    public Action? callback;
    public bool isFinished;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    public StartNewTurnCommand(WhosTurn nextTurn, GamePlayerController? otherPlayer, float timestamp, bool updateCamera)
    {
        this.nextTurn = nextTurn;
        this.otherPlayer = otherPlayer;
        this.timestamp = timestamp;
        this.updateCamera = updateCamera;
        FetchDependencies();
    }

    public StartNewTurnCommand(WhosTurn nextTurn, Action callback)
        : this(nextTurn, null, 0, false) => this.callback = callback;

    BaseGameMode? Round => selectedGameModes.Current;

    public override void PerformCommand()
    {
        isFinished = false;
        float delay = 0;
        if (updateCamera)
            delay =
                sceneReferences.MyGamePlayer.UpdateCamera(nextTurn)
                + (sceneReferences.OpponentPlayer?.UpdateCamera(nextTurn) ?? 0);
        if (delay > 0)
            Core.EngineHost.InvokeAfterRealtime(ProcessNewTurn, delay);
        else
            ProcessNewTurn();
    }

    public override bool IsReady() => isFinished;

    public void ProcessNewTurn()
    {
        var hud = sceneReferences.HudWindow;
        if (Round?.BowModeName == "TieBreakerLongBow" && hud.DrawInfo is { } drawInfo)
        {
            hud.RefreshScoreboardMedalsAmount(selectedGameModes.GetModesCount());
            drawInfo.Show(null, null, () => ShowTurnInfo(nextTurn, FinishTurnStart));
            return;
        }
        ShowTurnInfo(nextTurn, FinishTurnStart);
    }

    /// <summary>Announces a turn of a turn-based round, and goes on when its banner starts to fade.</summary>
    public void ShowTurnInfo(WhosTurn turn, Action then)
    {
        var hud = sceneReferences.HudWindow;
        InfoBar? bar = turn == WhosTurn.Opponent ? hud.OpponentTurnStartInfo : hud.PlayerTurnStartInfo;
        if (Round is not { isTurnBasedGame: true } || bar is null)
            then();
        else
            bar.Show(null, then, null);
    }

    void FinishTurnStart()
    {
        isFinished = true;
        // A match that ended meanwhile (a disconnection) keeps its end, so that its verdict still comes.
        if (GameStateData.CurrentGameState == GameState.Finished)
            return;
        GameStateData.CurrentGameState = GameState.Transition;
        if (callback is not null)
            callback();
        else
            StartNewTurn();
    }

    /// <summary>
    /// Sets the turn going; it runs when the turn's banner ends, a callback of the window service that can come after
    /// the match scene, with its bus and targets, is gone.
    /// </summary>
    public void StartNewTurn()
    {
        if (Round is not { } round)
            return;
        sceneReferences.MyGamePlayer.OnStartTurn(nextTurn);
        sceneReferences.OpponentPlayer?.OnStartTurn(nextTurn);
        var hud = sceneReferences.HudWindow;
        hud.SetOpponentTurnIndicator(nextTurn == WhosTurn.Opponent);
        float now = Now();
        round.currentTurnTime = round.FullTime + 1 + timestamp - now;
        round.whosTurn = nextTurn;
        // The side is named by the enum's own text: formatting it in place needs code that is compiled only when it
        // first runs, on the main thread, as a turn begins.
        EngineLog.Info($"Turn {round.currentTurn} of {round.BowModeName} goes to {nextTurn.ToString()}");
        bool inTutorial = GameStateData.IsWhileTutorial;
        if (round.BowIndex != 2 || inTutorial)
            GameStateData.CurrentGameState = GameState.Enabled;
        sceneReferences.MyPlayerBowReference.RefreshCrossHair();
        sceneReferences.OpponentBowReference.RefreshCrossHair();
        // None for a turn that a callback opens.
        otherPlayer?.Bow.SetBowState(BowState.None, false);
        if (round.BowIndex == 1 && round.isTurnBasedGame)
            // The targets go with the match scene, which can be gone by the time the banner ends.
            TargetsManager.Instance?.CrossForbiddenTargetIfNeeded(round, sceneReferences, true);
        Push(new UpdateWindCommand());
        if (round.BowIndex == 1 && !inTutorial)
            hud.gravityInfo.SetActive(round.BowMode?.gravityEnabled == true);
        if (round.BowIndex == 2 && !inTutorial)
        {
            // As in Push, below.
            GameEventBus.Instance?.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = true });
            hud.staminaIndicator.SetActive(true, false);
            hud.staminaIndicator.Set(0, 0);
            Push(new CountdownCommand(now - 1 - timestamp, round.FullTime));
        }
        if (round.BowIndex == 0)
            Push(new UpdateDamageCommand());
        hud.watchOpponent.SetActive(
            round.BowMode?.closeViewForRivalTurnAvailable == true && nextTurn == WhosTurn.Opponent
        );
    }

    /// <summary>The match clock; while the connection is being restored it is not to be trusted, so the change counts as just now.</summary>
    float Now() => gameNetworkData.isReconnect ? timestamp + 1 : Networking.timestamp;

    // The turn can open after a real-time delay, by when the match scene and its bus may be gone.
    static void Push(AbstractCommand command) =>
        GameEventBus.Instance?.Fire(
            new CommandPushToQueueEvent { Command = command, Priority = CommandPriority.Normal }
        );
}
