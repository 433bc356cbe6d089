/*
 * Carries the match from the end of the opening into play. A standard match goes through
 * WaitForSynchronization and then a StartNewTurnCommand in the queue, which is handed StartGame;
 * other types call StartGame directly. StartGame sets the shared match flags, prepares the HUD and
 * queues the first commands. The running wait is kept in a field so that a repeated start or the
 * match's end can stop it.
 */
using Gameplay.Commands;
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>
/// Starts play once the opening has ended: at once without a person to wait for, else after both devices have loaded
/// their arena, through the first turn's command.
/// </summary>
public class StartGameReactSystem(IEventBus eventBus) : MatchReactiveSystem<GameStartedEvent>(eventBus), ITearDownSystem
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    /// <summary>The wait for the opponent's arena; none while it is not running.</summary>
    Routine? synchronization;

    protected override void Execute(List<GameStartedEvent> entities) =>
        HandleEach(entities, _ => OnStartAnimationFinished());

    public void OnStartAnimationFinished()
    {
        if (GameStateData.CurrentGameType == GameType.Standard)
        {
            // A second start replaces the first wait, so two routines cannot both queue a first
            // turn.
            synchronization?.Stop();
            synchronization = Core.EngineHost.StartCoroutine(WaitForSynchronization());
            return;
        }
        if (GameStateData.IsWhileTutorial)
            eventBus.Fire(new TutorialStartedEvent { TutorialStep = DefinedProperties.TutorialIngameSteps.Value });
        StartGame();
    }

    /// <summary>The wait runs on the host and would outlive the match scene, so it ends with the match.</summary>
    public void TearDown() => synchronization?.Stop();

    public IEnumerator<Wait> WaitForSynchronization()
    {
        // A standard match against the bot skips this block and goes straight to the first turn.
        if (GameStateData.CurrentGameType == GameType.Standard && !GameStateData.IsVsAi)
        {
            // Sent before waiting, so that two devices waiting for each other have both already
            // spoken.
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.GameCanBeStarted, null, null, null);
            while (!IsOpponentMapLoaded())
                yield return Wait.NextFrame;
        }
        synchronization = null;
        SetupStandardGame();
    }

    /// <summary>
    /// No opponent counts as loaded, so the wait also ends if the opponent is gone.
    /// </summary>
    public bool IsOpponentMapLoaded() => sceneReferences.OpponentPlayer is not { MapLoaded: false };

    public void SetupStandardGame()
    {
        if (selectedGameModes.Current is not { } round)
            return;
        // StartGame travels with the command instead of being called here, so play starts by way
        // of the queue.
        eventBus.Fire(
            new CommandPushToQueueEvent
            {
                Command = new StartNewTurnCommand(round.whosTurn, StartGame),
                Priority = CommandPriority.Normal,
            }
        );
    }

    public void StartGame()
    {
        // The match may have finished while the wait or the queued command was pending, and must
        // not be enabled again.
        if (GameStateData.CurrentGameState == GameState.Finished)
            return;
        if (selectedGameModes.Current is not { } round)
            return;
        GameStateData.IsResultSent = false;
        GameStateData.IsGameStarted = true;
        // With bow index 2 outside the tutorial the state is not set to Enabled here, because a
        // count-in is queued below.
        bool shortBowCountdown = round.BowIndex == 2 && !GameStateData.IsWhileTutorial;
        if (!shortBowCountdown)
            GameStateData.CurrentGameState = GameState.Enabled;
        // No opponent to hand the bow to in a match without one.
        sceneReferences.GetCurrentPlayer(round.whosTurn)?.Bow.SetBowState(BowState.None, false);
        var hud = sceneReferences.HudWindow;
        hud.SetOpponentTurnIndicator(round.whosTurn == WhosTurn.Opponent);
        if (!GameStateData.IsWhileTutorial)
        {
            // The tutorial gets none of the commands in this block: no wind, damage or countdown.
            Push(new UpdateWindCommand());
            if (round.BowIndex == 0)
                Push(new UpdateDamageCommand());
            if (round.BowIndex == 2)
            {
                hud.staminaIndicator.SetActive(true, false);
                hud.staminaIndicator.Set(0, 0);
                // With both values zero the count shows 0, and the clamp between 0 and min(0, 3)
                // adds nothing to the turn's time.
                Push(new CountdownCommand(0, 0));
            }
            hud.watchOpponent.SetActive(
                round.BowMode?.closeViewForRivalTurnAvailable == true && round.whosTurn == WhosTurn.Opponent
            );
        }
        // Only the master sends, and to all devices, itself included, so a match between two
        // people is announced once and not once per device.
        if (sceneReferences.OpponentPlayer is { IsAI: false } && Networking.isMasterClient)
            Networking.SendMessage(NetworkTargets.All, (int)MessageType.GameStarted, null, null, null);
    }

    void Push(AbstractCommand command) =>
        eventBus.Fire(new CommandPushToQueueEvent { Command = command, Priority = CommandPriority.Normal });
}
