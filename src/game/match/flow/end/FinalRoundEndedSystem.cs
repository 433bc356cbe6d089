/*
 * Closes a match in two steps. FinalRoundEnded sets the finished state at once and starts a
 * routine, which a second later fires the request for the last round's verdict.
 */
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Ends the match after its last round: tells the other device, and a second later asks for the last verdict.</summary>
public class FinalRoundEndedSystem(IEventBus eventBus) : MatchReactiveSystem<FinalRoundEndedEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public GameStates.GameState gameState = null!;

    protected override void Execute(List<FinalRoundEndedEvent> entities) =>
        HandleEach(entities, ended => FinalRoundEnded(ended.Disconnected));

    public void FinalRoundEnded(bool disconnection)
    {
        gameState.StopInGameMusic();
        GameStateData.CurrentGameState = GameState.Finished;
        sceneReferences.StartRoutine(TriggerAfterASecond(disconnection));
        // A bot has no device of its own to tell, so only a human opponent gets the message.
        if (sceneReferences.OpponentPlayer is { IsAI: false })
            Networking.SendMessage(NetworkTargets.Others, (int)MessageType.GameEnd, null, null, null);
    }

    IEnumerator<Wait> TriggerAfterASecond(bool disconnection)
    {
        yield return Wait.Seconds(1);
        TriggerFinalRoundEnd(disconnection);
    }

    public void TriggerFinalRoundEnd(bool disconnection)
    {
        // Read after the wait, so it is the round current at that time; without one the request
        // carries normal scoring and bow index 0.
        BaseGameMode? round = selectedGameModes.Current;
        eventBus.Fire(
            new RoundEndRequestEvent
            {
                IsLastRound = true,
                Disconnection = disconnection,
                InvertedScoring = round?.BowMode?.invertedScoring == true,
                BowIndex = round?.BowIndex ?? 0,
            }
        );
        // Only a disconnection fires the round's log event from here.
        if (disconnection)
            TriggerLogRoundEnd();
    }

    public void TriggerLogRoundEnd() =>
        ValidateSyncedRoundResultsSystem.TriggerLogRoundEnd(eventBus, selectedGameModes.Current, sceneReferences);
}
