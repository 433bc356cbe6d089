/*
 * Pins down how a hit becomes points: by ring on round faces, by measured distance, by irregular
 * ring bounds, and by the best body part on animal targets. The record that carries a hit as JSON
 * is checked too, with its rounding. Round faces come from Face, whose size object sets the
 * radius, and hits are given as offsets from the middle. Much of the data sits right on an edge,
 * because bounds and rounding are where a change would show first.
 */
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

public class HitZoneTests : EngineTest
{
    /// <summary>
    /// The size object is scaled to twice halfWidth, since the collider takes the face's full width
    /// from it. Leaving out factors gives an empty array, which suits the modes with equal rings.
    /// </summary>
    static RadiusTargetCollider Face(
        RadiusTargetCollider.Mode mode,
        float halfWidth,
        int zones = 10,
        float[]? factors = null
    )
    {
        var face = SceneObject.Spawn("face");
        var size = SceneObject.Spawn("size", face);
        size.LocalScale = new Vector3(halfWidth * 2f, 1f, 1f);
        return face.Add(
            new RadiusTargetCollider
            {
                sizeCube = size,
                mode = mode,
                zoneAmount = zones,
                irregularZonesFactors = factors ?? [],
            }
        );
    }

    /// <summary>
    /// Ten rings on a half-width of 0.5 are 0.05 wide each. A hit exactly on a bound belongs to the
    /// ring outside it, so 0.0499 scores 10 and 0.05 scores 9, and a hit at 0.5 is already off the
    /// face.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0f, 10f)]
    [InlineData(0.05f, 9f)]
    [InlineData(0.0499f, 10f)]
    [InlineData(0.4999f, 1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.9f, 0f)]
    public void EqualRingsScoreByDistanceFromTheMiddle(float distance, float points) =>
        Assert.Equal(points, Face(RadiusTargetCollider.Mode.Standard, 0.5f).PointsAt(new Vector3(distance, 0, 0)));

    [IsolatedFact]
    public void DepthPlaysNoPartAndFewerRingsStepFurther()
    {
        var face = Face(RadiusTargetCollider.Mode.Standard, 0.5f);
        Assert.Equal(face.PointsAt(new Vector3(0.2f, 0.1f, -0.3f)), face.PointsAt(new Vector3(0.2f, 0.1f, 0.3f)));
        // Three rings of 0.1 step down by 3 points, giving 10, 7 and 4. At 0.35 a hit still scores
        // 1, and at 0.45 it scores nothing.
        var three = Face(RadiusTargetCollider.Mode.Standard, 0.3f, zones: 3);
        Assert.Equal(
            [10f, 7f, 4f, 1f, 0f],
            [.. new[] { 0.05f, 0.15f, 0.25f, 0.35f, 0.45f }.Select(d => three.PointsAt(new(d, 0, 0)))]
        );
    }

    /// <summary>
    /// Both distances are exact in binary, so they give true halves: 62.5 goes down to 62 and 187.5
    /// up to 188, the even neighbour each time.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0.0625f, 62f)]
    [InlineData(0.1875f, 188f)]
    public void DistanceRoundsScoreMillimetresHalvesToEven(float distance, float millimetres) =>
        Assert.Equal(
            millimetres,
            Face(RadiusTargetCollider.Mode.DistanceFromMiddle, 1f).PointsAt(new Vector3(distance, 0, 0))
        );

    [IsolatedFact]
    public void IrregularRingsHaveInclusiveBoundsAndAFallback()
    {
        // The factors are ring radii as shares of the half-width, not ring widths. A hit at
        // exactly 0.1 still counts as the first ring, 0.5 falls in the third for 8, and 0.7 lies
        // beyond the last factor and gets the fallback of 1.
        var face = Face(RadiusTargetCollider.Mode.IrregularZonesStandard, 1f, factors: [0.1f, 0.3f, 0.6f]);
        Assert.Equal(10f, face.PointsAt(new Vector3(0.1f, 0, 0)));
        Assert.Equal(8f, face.PointsAt(new Vector3(0.5f, 0, 0)));
        Assert.Equal(1f, face.PointsAt(new Vector3(0.7f, 0, 0)));
    }

    [IsolatedFact]
    public void ARecordTravelsAsJsonAndRoundsItsPointsToEven()
    {
        var record = new TargetHitData
        {
            playerOwner = 5,
            targetID = 1003,
            targetHitOffset = new Vector3(0.1f, -0.25f, 0.5f),
            hitTime = 12.75f,
            points = 12.5f,
            IsPerfect = true,
        };
        TargetHitData back = TargetHitData.Deserialize(record.Serialize());
        Assert.Equal(
            (1003, 12.75f, new Vector3(0.1f, -0.25f, 0.5f), true),
            (back.targetID, back.hitTime, back.targetHitOffset, back.IsPerfect)
        );
        Assert.Equal(12, back.Points);
        Assert.Equal(
            [2, 4, -1],
            [.. new[] { 2.5f, 3.5f, -1f }.Select(points => new TargetHitData { points = points }.Points)]
        );
        // The record never set this value, so 1 is what it holds by default after the round trip.
        Assert.Equal(1f, back.SlowMotionAdditionTime);
    }

    [IsolatedFact]
    public void AnimalsScoreTheBestPartWithinTheArrowsReach()
    {
        var board = SceneObject.Spawn("deer");
        var controller = board.Add(new AnimalTargetController { TargetCenter = board, MainWholeTarget = board });
        AnimalTargetCollider Part(string name, Vector3 at, float points)
        {
            var part = SceneObject.Spawn(name, board);
            part.LocalPosition = at;
            part.Add(new Quiverhall.Engine.Physics.SphereCollider { Radius = 0.1f });
            return part.Add(new AnimalTargetCollider { points = points });
        }
        Part("body", Vector3.Zero, 8);
        var heart = Part("heart", new Vector3(0.25f, 0, 0), 12);
        // With no reach nothing is hit, even at the body's centre. The heart's nearest edge is
        // 0.25 - 0.1 = 0.15 away, so a reach of 0.05 finds the body alone, while 0.16 touches both
        // and the higher 12 wins.
        Assert.Equal(0f, AnimalTargetCollider.SetAnimalTargetColliderHit(Vector3.Zero, 0f, controller));
        Assert.Equal(8f, AnimalTargetCollider.SetAnimalTargetColliderHit(Vector3.Zero, 0.05f, controller));
        Assert.Equal(12f, AnimalTargetCollider.SetAnimalTargetColliderHit(Vector3.Zero, 0.16f, controller));
        // The controller also remembers which part gave the score.
        Assert.Same(heart, controller.animalTargetColliderHit);
    }
}
