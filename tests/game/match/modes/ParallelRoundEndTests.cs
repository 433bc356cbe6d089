using Gameplay;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

/// <summary>
/// How the shared round of the short bow ends on one device: it tells the other device its score once, and that score
/// must be the one that this device judges the round on, or the two devices give the round to different players.
/// </summary>
public class ParallelRoundEndTests : MatchSoundsTest
{
    const float TurnTime = 10;

    readonly MatchRig rig = new();
    readonly ParallelShortBowGameMode round = new() { whosTurn = WhosTurn.Player, whosStartedGame = WhosTurn.Player };

    public ParallelRoundEndTests()
    {
        rig.Plays(
            round,
            new BowMode
            {
                Name = "ParallelShortBow",
                BowIndex = 2,
                turnTime = TurnTime,
                arrowFlyTimePer100m = 1,
            }
        );
        rig.Player.Bow.bowReferences.arrowObjectNode.Add<ArrowController>();
        MatchRig.TargetAtTwentyMetres(targetID: 1);
        MatchRig.BeganAMomentAgo();
    }

    [IsolatedFact]
    public void AnArrowStillInTheAirAtTheTimeOutIsScoredBeforeTheRoundEnds()
    {
        // Let go with a second left and half a second of flight; but the round's clock runs a little ahead of the
        // match clock that times the flight, and the time is up while the arrow is still in the air.
        round.FullTime = TurnTime - 1;
        Shoot(flight: 0.5f);
        Assert.Equal(BowState.None, rig.Player.Bow.BowState);
        round.FullTime = TurnTime + 0.1f;
        round.HandleTime();
        Assert.False(round.isEndGameFinished, "The round ended with the player's arrow still in the air.");

        // Time is up: the arrows in the air are the last, and no new draw begins.
        rig.Player.HandleTouchDown();
        Assert.Equal(BowState.None, rig.Player.Bow.BowState);

        Assert.Equal(9, RoundScoreAsItEnds());
    }

    [IsolatedFact]
    public void AHitOfTheRivalsShownWhileTheLastArrowFliesDoesNotEndTheRound()
    {
        // Let go as the time runs out: this shot is the round's last, and its landing ends the round.
        round.FullTime = TurnTime - 0.2f;
        Shoot(flight: 0.5f);
        Assert.True(rig.Player.Bow.LastShot);
        rig.Opponent.Bow.ShootArrow(new TargetHitData { points = 7, hitTime = -1 });
        Run(0.2f);
        Assert.False(round.isEndGameFinished, "The rival's hit ended the round with the player's arrow in the air.");

        Assert.Equal(9, RoundScoreAsItEnds());
    }

    [IsolatedFact]
    public void AHitThatLandsAfterAScoreWasToldChangesItNoMore()
    {
        rig.Opponent.ScoreSynced = true;
        rig.Opponent.Bow.ShootArrow(new TargetHitData { points = 7, hitTime = -1 });
        Assert.Equal(0, rig.Opponent.ScoreData!.CurrentScore);

        rig.Opponent.ScoreSynced = false;
        rig.Opponent.Bow.ShootArrow(new TargetHitData { points = 7, hitTime = -1 });
        Assert.Equal(7, rig.Opponent.ScoreData.CurrentScore);
    }

    /// <summary>Shoots a nine at the board, landing after <paramref name="flight"/> seconds of the match clock.</summary>
    void Shoot(float flight)
    {
        var bow = rig.Player.Bow;
        bow.SetBowState(BowState.Release);
        bow.ShootArrow(
            new TargetHitData
            {
                targetID = 1,
                points = 9,
                hitTime = bow.GetCurrentOffsetFromGameStart() + flight,
            }
        );
    }

    /// <summary>Runs the frames until the round ends here, and reads the player's score as it goes to the rival.</summary>
    int RoundScoreAsItEnds()
    {
        RunUntil(() => round.isEndGameFinished, limit: 3);
        return rig.Player.ScoreData!.CurrentScore;
    }
}
