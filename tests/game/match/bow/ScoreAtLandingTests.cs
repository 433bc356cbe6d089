using System.Globalization;
using Gameplay;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests.Match;

/// <summary>
/// What a long-bow shot announces is what the face scores where its arrow is seen to stick, times the turn's comeback
/// multiplier: the release, the drop, the flight and the announcement agree on one point of the face.
/// </summary>
public class ScoreAtLandingTests : MatchSoundsTest
{
    const float FaceRadius = 0.8f;

    readonly BowMode longBow = new()
    {
        Name = "LongBow",
        BowIndex = 1,
        isTurnbased = true,
        turnsNumber = 3,
        arrowFlyTimePer100m = 1,
        cameraFollowsArrow = true,
        gravityEnabled = true,
        comebackMultipliersPerTurn = [1, 1, 2],
        pointsOrMultiplierForPerfectShoot = 10,
    };

    readonly MatchRig rig = new();
    readonly LongBowGameMode round = new() { whosTurn = WhosTurn.Player, whosStartedGame = WhosTurn.Player };

    public ScoreAtLandingTests()
    {
        // A perfect shot flies one of the slow-motion flights, of which the match alone has none.
        ArrowAnimationConfig.Instance = new ArrowAnimationConfig();
        GameStateData.windValue = 0;
        rig.Plays(round, longBow);
        MatchRig.BeganAMomentAgo();
    }

    /// <summary>A ten-ring face of 1.6 m, its middle at the eye's height, as the range's only target.</summary>
    static (RadiusTargetController Board, RadiusTargetCollider Face) Target(Vector3 middle)
    {
        RadiusTargetCollider? zone = null;
        var target = MatchRig.TargetAt(
            middle,
            targetID: 4,
            board =>
            {
                var face = SceneObject.Spawn("face", board);
                var size = SceneObject.Spawn("size", face);
                size.LocalScale = new Vector3(FaceRadius * 2, 1, 1);
                face.Add(new BoxCollider { Size = new Vector3(FaceRadius * 2, FaceRadius * 2, 0.1f) });
                zone = face.Add(new RadiusTargetCollider { sizeCube = size });
            }
        );
        return (target, zone!);
    }

    [IsolatedTheory]
    // Turn, the target's depth, and where the sight sits above the middle and to its right, in metres on the face.
    [InlineData(0, 20f, 0f, 0f)]
    [InlineData(1, 38f, 0.3f, 0f)]
    [InlineData(2, 38f, 0.3f, 0f)]
    [InlineData(2, 43f, 0.5f, -0.2f)]
    [InlineData(2, 10f, -0.45f, 0.1f)]
    public void TheAnnouncedScoreIsTheRingWhereTheArrowSticksTimesTheTurnsMultiplier(
        int turn,
        float depth,
        float above,
        float right
    )
    {
        round.currentFullTurn = turn;
        var bow = rig.Player.Bow;
        bow.bowReferences.arrowObjectNode.Add<ArrowController>();
        Vector3 eye = rig.References.CameraController.MainCamera.Owner.Position;
        var (board, face) = Target(new Vector3(eye.X, eye.Y, depth));
        var announced = new List<string>();
        board.PointsScored += announced.Add;

        var aiming = Assert.IsType<PlayerBowStateHandler>(bow.stateHandler).aimingHandler;
        Vector3 direction = Vector3.Normalize(new Vector3(right, above, depth - eye.Z));
        TargetHitData record = aiming.CalculateTarget(eye + direction, eye, direction);
        Assert.Equal(board.targetID, record.targetID);
        bow.SetBowState(BowState.Release);
        bow.ShootArrow(record);
        ArrowController arrow = Assert.Single(Scenes.FindAll<ArrowController>(), arrow => arrow.flying);
        arrow.FinishHit();

        // Where the arrow's tip went into the face, which its shaft shows.
        Vector3 stuck = arrow.Owner.Position - arrow.Owner.Forward * 0.1f;
        int multiplier = turn == 2 ? 2 : 1;
        int ring = (int)face.PointsAt(stuck);
        Assert.True(ring > 0, $"The arrow stuck beside the face, at {stuck}.");
        Assert.Equal((ring * multiplier).ToString(CultureInfo.InvariantCulture), Assert.Single(announced));
        Assert.Equal(ring * multiplier, rig.Player.ScoreData!.CurrentScore);
    }
}
