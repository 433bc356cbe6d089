/*
 * Drives the rounds' rules by hand on a match rig: turn counting, timeouts, scoring of idle turns,
 * and how a round ends. The constructor fills the static bow rows that the modes are played on and
 * subscribes handlers that write each bus event into a list as a short word, so a test can check
 * both the order and the number of events. Tests then set the turn, clock or score directly and
 * call the mode's own methods instead of waiting for frames.
 */
using Gameplay;

namespace Quiverhall.Game.Tests.Match;

public class GameModeTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the scene and its bus already exist
    /// when the handlers are registered there.
    /// </summary>
    readonly MatchRig rig = new();
    readonly List<string> events = [];

    public GameModeTests()
    {
        // A round that ends the match fades out the music of the match's state, which the state service holds.
        Catalog.Add<IEnumerable<SceneObject>>("Blank", () => []);
        Configure(
            $$$"""
            {"states": {"initialState": "game", "states": [
              {"identifier": "game", "type": "{{{typeof(Place).FullName}}}", "scenes": ["Blank"]}]}}
            """
        );
        StartCore(typeof(Keystane.States.StateService));
        BowModesConfig.Instance = new BowModesConfig
        {
            modes =
            [
                MatchRig.LongBowRow(),
                new BowMode
                {
                    Name = "TieBreakerLongBow",
                    BowIndex = 1,
                    isTurnbased = true,
                    turnTime = 20,
                    turnsNumber = 1,
                },
                new BowMode { Name = "CompositeBow", turnsNumber = 3 },
                new BowMode
                {
                    Name = "SkillShotLongBow",
                    BowIndex = 1,
                    isTurnbased = true,
                    turnsNumber = 1,
                },
            ],
        };
        rig.Scene.Bus.Register<SyncRoundResultEvent>(_ => events.Add("sync"));
        // One event type serves both endings; the Disconnected flag decides whether it is logged
        // as "lost" or "final".
        rig.Scene.Bus.Register<FinalRoundEndedEvent>(ended => events.Add(ended.Disconnected ? "lost" : "final"));
        rig.Scene.Bus.Register<ReportSkillShotEvent>(report => events.Add($"skill {report.score}"));
        GameStateData.CurrentGameState = GameState.Enabled;
    }

    [IsolatedFact]
    public void ARoundOfThreeFullTurnsEndsAfterTheSecondShootersThirdTurn()
    {
        var round = new LongBowGameMode { whosStartedGame = WhosTurn.Player, whosTurn = WhosTurn.Player };
        rig.Rounds(round);
        List<bool> lastFlags = [];
        for (int turn = 0; turn < 6; turn++)
        {
            // The test hands over the turn itself. Two turns make one full turn, so six turns with
            // three full turns in the row reach (6, 3).
            round.whosTurn = turn % 2 == 0 ? WhosTurn.Player : WhosTurn.Opponent;
            // Read before the turn is ended, since the flag concerns the shot about to be made; it
            // is true only at the sixth.
            lastFlags.Add(round.IsNextShootLastInTheRound());
            round.anyShotMadeInTurn = true;
            round.HandleTurnEnd(false, 0);
        }
        Assert.Equal([false, false, false, false, false, true], lastFlags);
        Assert.Equal((6, 3), (round.currentTurn, round.currentFullTurn));
        Assert.Equal(["sync"], events);
        // The sixth turn's end has already raised "sync", so a normal end adds nothing, while an
        // end by disconnection still gets its own event.
        round.EndGameAction(false);
        Assert.Equal(["sync"], events);
        round.EndGameAction(true);
        Assert.Equal(["sync", "lost"], events);
    }

    [IsolatedTheory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    public void ATurnWithoutAShotScoresNothingOrNoValidDistance(bool tieBreak, int points)
    {
        // The two modes mark an idle turn differently: 0 points for the long bow, and -1 for the
        // tie-break, where 0 would read as a real distance.
        BaseGameMode round = tieBreak ? new TieBreakerLongBowGameMode() : new LongBowGameMode();
        round.whosStartedGame = round.whosTurn = WhosTurn.Player;
        rig.Rounds(round);
        round.FullTime = 7.5f;
        round.currentTurnTime = 2.5f;
        round.HandleTurnEnd(false, 0);
        var score = (StandardScore)rig.Player.ScoreData!;
        // The turn's time is the full clock less the turn's own mark: 7.5 - 2.5 = 5 seconds.
        Assert.Equal((points, 1, 5f), (score.CurrentScore, score.TurnsPlayed, score.cumulatedTurnsTime));
    }

    [IsolatedFact]
    public void TheClockStandsStillWhileTimeIsStoppedOrTheMatchIsNotRunning()
    {
        var round = new LongBowGameMode();
        rig.Rounds(round);
        rig.Scene.Container.GetReference<GameNetworkData>()!.StopTime = true;
        round.OnUpdate();
        Assert.Equal(0f, round.FullTime);
        // Time is released again so that only the Transition state can hold the clock in the
        // second half.
        rig.Scene.Container.GetReference<GameNetworkData>()!.StopTime = false;
        GameStateData.CurrentGameState = GameState.Transition;
        round.OnUpdate();
        Assert.Equal(0f, round.FullTime);
    }

    [IsolatedFact]
    public void AnIdleTurnAgainstTheBotTimesOutOnBothSides()
    {
        var round = new LongBowGameMode { whosStartedGame = WhosTurn.Player, whosTurn = WhosTurn.Opponent };
        rig.Rounds(round);
        // One second past the 20 of the long-bow row. It is the bot's turn, so this side has to
        // end it and count it.
        round.FullTime = 21;
        round.HandleTime();
        Assert.Equal(1, round.currentTurn);
    }

    [IsolatedFact]
    public void APracticeNeverEndsByItselfAndEndsOnceWhenAsked()
    {
        GameStateData.PracticeBowMode = "CompositeBow";
        var practice = new PracticeGameMode();
        rig.Rounds(practice);
        // A clock far beyond any turn's length shows that practice has no timeout; no event may
        // follow.
        practice.FullTime = 1e6f;
        practice.HandleTime();
        Assert.False(practice.CheckEndGameConditionForMode());
        Assert.Empty(events);
        practice.EndGameAction(false);
        // The repeated call must not raise a second "final".
        practice.EndGameAction(false);
        Assert.Equal(["final"], events);
        Assert.Equal(GameState.Finished, GameStateData.CurrentGameState);
    }

    [IsolatedFact]
    public void ASkillShotEndsAfterItsTurnAndReportsTheScoreOnce()
    {
        var shot = new SkillshotGameMode();
        rig.Rounds(shot);
        rig.Player.ScoreData!.SetScore(12);
        // The turn's end and the explicit end after it are both run, yet the score of 12 may be
        // reported just once.
        shot.HandleTurnEnd(false, 0);
        shot.EndGameAction(false);
        Assert.Equal(["skill 12"], events);
    }

    /// <summary>A state that stands for wherever the rounds are played.</summary>
    public sealed class Place : Keystane.States.State;
}
