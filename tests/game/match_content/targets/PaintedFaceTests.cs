using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>What the player sees on a boss is what it scores: an arrow into the painted middle scores the middle (the skill-shot shield counts five to one).</summary>
public class PaintedFaceTests : ScreenTest
{
    [IsolatedTheory]
    [InlineData("Boss", 10f)]
    [InlineData("Shield", 5f)]
    [InlineData("Popper", 10f)]
    [InlineData("Pinboss", 0f)]
    public void AShotAtThePaintedMiddleScoresTheMiddle(string name, float points)
    {
        SceneObject target = Catalog
            .Load<Template>("Prefabs/Targets/" + name)
            .Instantiate(new Vector3(1, 0.15f, 12), Quaternion.Identity);
        Step();
        Vector3 painted = target.Find("Mount/Board/Model")!.Require<MeshRenderer>().Bounds.Center;
        var shooter = new Vector3(painted.X, painted.Y, 0);
        RayHit hit = Colliders.Cast(new Ray(shooter, Vector3.UnitZ)) ?? throw new Xunit.Sdk.XunitException("Missed.");
        var face = hit.Collider.Owner.Require<RadiusTargetCollider>();
        Assert.Equal(points, face.PointsAt(hit.Point), 0.5f);
    }
}
