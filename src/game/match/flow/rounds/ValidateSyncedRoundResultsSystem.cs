/*
 * Settles a round when both sides' scores have been synced. Each ValidateRoundResultEvent leads to
 * ValidateResultsIfPossible, which leaves without effect until IsScoreSynced holds and a round is
 * running. It then takes the winner from RoundScores, adds that result to the rounds already won,
 * has the round logged, and fires GoToNextRoundRequestEvent with the projected totals. Last it
 * ends the wait for the opponent's result and hides the waiting notice.
 */
using ORVEX;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Once both round scores are known, projects the round wins and asks for the next round or the end.</summary>
public class ValidateSyncedRoundResultsSystem(IEventBus eventBus)
    : MatchReactiveSystem<ValidateRoundResultEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<ValidateRoundResultEvent> entities)
    {
        // However many arrived this frame, one validation.
        ValidateResultsIfPossible();
        // The events are consumed even when validation returned early, so another attempt needs a
        // new event.
        foreach (ValidateRoundResultEvent validation in entities)
            validation.IsDestroyed = true;
    }

    public void ValidateResultsIfPossible()
    {
        if (!IsScoreSynced() || sceneReferences is null || selectedGameModes.Current is not { } round)
            return;
        sceneReferences.OpponentPlayer?.ScoreData?.SaveModeScore(round.BowModeName);
        bool advantage = CheckWinningAdvantage(out int playerScore, out int opponentScore);
        // Fired ahead of the next-round request, so the log reads this round and its scores before
        // anything handles that request.
        TriggerLogRoundEnd();
        eventBus.Fire(
            new GoToNextRoundRequestEvent
            {
                isWinningAdvantage = advantage,
                playerScore = playerScore,
                opponentScore = opponentScore,
            }
        );
        sceneReferences.StopCoroutineIfPossible(sceneReferences.syncResultWaitCoroutine);
        sceneReferences.syncResultWaitCoroutine = null;
        if (sceneReferences.HudWindow.WaitingForOpponentInfo is { } waiting && waiting.Owner.IsActiveInScene)
            waiting.Hide(null, null);
    }

    /// <summary>
    /// A match without an opponent counts as synced once the player's own score is; only an
    /// opponent whose score is still missing holds it back.
    /// </summary>
    public bool IsScoreSynced() =>
        sceneReferences is { MyGamePlayer.ScoreSynced: true } references
        && references.OpponentPlayer is not { ScoreSynced: false };

    /// <summary>The round wins after this round; two to none is an advantage that ends the match early.</summary>
    public bool CheckWinningAdvantage(out int playerScore, out int opponentScore)
    {
        EloWinner winner = GetCurrentRoundWinner(
            sceneReferences!,
            selectedGameModes.Current?.BowMode?.invertedScoring == true
        );
        // Only a loss withholds the point, so a round with no single winner adds one to both
        // sides: 1-0 becomes 2-1, which is no advantage, while a win makes it 2-0, which is. The
        // stored WinRounds are only read here.
        playerScore = (sceneReferences.MyGamePlayer.ScoreData?.WinRounds ?? 0) + (winner == EloWinner.Opponent ? 0 : 1);
        opponentScore =
            (sceneReferences.OpponentPlayer?.ScoreData?.WinRounds ?? 0) + (winner == EloWinner.Player ? 0 : 1);
        return (playerScore, opponentScore) is (2, 0) or (0, 2);
    }

    public static EloWinner GetCurrentRoundWinner(GameSceneReferences gameSceneReferences, bool invertedScoring)
    {
        int mine = RoundScores.Of(gameSceneReferences.MyGamePlayer);
        int theirs = RoundScores.Of(gameSceneReferences.OpponentPlayer);
        // With inverted scoring misses are judged first, and the scores are compared only when
        // CheckMisses gives no winner.
        if (invertedScoring && RoundScores.CheckMisses(mine, theirs) is { } byMisses)
            return byMisses;
        return RoundScores.Compare(mine, theirs, invertedScoring);
    }

    public void TriggerLogRoundEnd() => TriggerLogRoundEnd(eventBus, selectedGameModes.Current, sceneReferences);

    /// <summary>
    /// Has the round's end logged with both scores and the views that were used in it; there is no round after the last.
    /// </summary>
    internal static void TriggerLogRoundEnd(IEventBus eventBus, BaseGameMode? round, GameSceneReferences references) =>
        eventBus.Fire(
            new LogRoundEndEvent
            {
                BowModeName = round?.BowModeName,
                PlayerScore = RoundScores.Of(references.MyGamePlayer),
                OpponentScore = RoundScores.Of(references.OpponentPlayer),
                WasCloseViewUsed = round?.WasCloseViewUsed ?? false,
                WasFarViewUsed = round?.WasFarViewUsed ?? false,
            }
        );
}
