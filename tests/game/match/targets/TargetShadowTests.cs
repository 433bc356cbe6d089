/*
 * Checks the three components that fit a ShadowProjector to its caster: StandShadowAdjuster,
 * StandArmShadowAdjuster and TargetsShadowAdjuster. Each test builds a small tree of scene
 * objects, poses the caster, calls Step so that the adjuster runs, and then reads the projector or
 * the shadow's pose. A pose changed after a Step needs another Step before it shows in the shadow.
 * Near gives the tolerance where angles or scaling bring rounding.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

/// <summary>
/// A target's shadow takes its size from how far the target has risen, and its place from the target's; a stand's and
/// its arm's follow the stand's size and turn.
/// </summary>
public class TargetShadowTests : EngineTest
{
    [IsolatedTheory]
    [InlineData(0.4f, 7.5f, 2f)]
    [InlineData(0.8f, 15f, 4f)]
    [InlineData(1.2f, 15f, 4f)]
    public void AStandsShadowShrinksWithTheStandAndKeepsItsAngle(float scale, float far, float size)
    {
        var stand = SceneObject.Spawn("Stand");
        stand.LocalScale = new Vector3(scale, scale, 1f);
        stand.EulerAngles = new Vector3(0f, 70f, 0f);
        var shadow = SceneObject.Spawn("Shadow", stand);
        var projector = shadow.Add(new ShadowProjector { OrthographicSize = 4f, Far = 15f });
        shadow.Add<StandShadowAdjuster>();
        Step();
        Assert.Equal((far, size), (projector.Far, projector.OrthographicSize), new Near());
        // A child would normally turn with its parent, so the same world yaw of 30 under a stand
        // at 70 and then at 150 shows that the adjuster cancels the stand's turn.
        Assert.Equal(30f, shadow.EulerAngles.Y, 2);

        stand.EulerAngles = new Vector3(0f, 150f, 0f);
        Step();
        Assert.Equal(30f, shadow.EulerAngles.Y, 2);
    }

    [IsolatedTheory]
    [InlineData(0f, 10f)]
    [InlineData(90f, 55f)]
    [InlineData(180f, 100f)]
    [InlineData(270f, 55f)]
    public void AStandArmsShadowTiltsAsTheStandTurns(float yaw, float pitch)
    {
        var stand = SceneObject.Spawn("Stand");
        stand.Position = new Vector3(0f, 1.6f, 0f);
        var shadow = SceneObject.Spawn("Shadow", stand);
        shadow.LocalPosition = new Vector3(2f, 0f, 0f);
        var projector = shadow.Add(new ShadowProjector { OrthographicSize = 5f });
        shadow.Add(new StandArmShadowAdjuster { shadowAngle = 10f });
        stand.EulerAngles = new Vector3(0f, yaw, 0f);
        Step();
        Assert.Equal(Quaternion.Euler(pitch, 0f, 90f), shadow.LocalRotation, new Near());
        // At a stand height of 1.6 the shadow keeps the x of 2 it was given; the next test raises
        // the stand.
        Assert.Equal(new Vector3(2f, 0f, 0f), shadow.LocalPosition, new Near());
        Assert.Equal(5f / 1.15f, projector.OrthographicSize, 3);
    }

    [IsolatedFact]
    public void AStandArmsShadowMovesWithTheStandsHeight()
    {
        var stand = SceneObject.Spawn("Stand");
        stand.Position = new Vector3(0f, 2.6f, 0f);
        var shadow = SceneObject.Spawn("Shadow", stand);
        shadow.Add(new ShadowProjector());
        // Both references are handed over here, whereas the theory above leaves them unset, so the
        // adjuster has to work either way.
        shadow.Add(new StandArmShadowAdjuster { parentTransform = stand, projector = shadow.Get<ShadowProjector>() });
        Step();
        // One unit above the 1.6 of the theory above, the shadow moves from x = 0 to 6.5.
        Assert.Equal(new Vector3(6.5f, 0f, 0f), shadow.LocalPosition, new Near());
    }

    [IsolatedTheory]
    [InlineData(0f, 1.2f)]
    [InlineData(45f, 0.6f)]
    [InlineData(90f, 0f)]
    [InlineData(120f, 0f)]
    public void TheShadowGrowsAsTheTargetRises(float pitch, float size)
    {
        var (mount, shadow, projector) = Rig();
        mount.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        Step();
        Assert.Equal(size, projector.OrthographicSize, 3);
    }

    [IsolatedFact]
    public void TheShadowKeepsItsPlaceUnderATravellingTarget()
    {
        var (mount, shadow, _) = Rig();
        // Lets the adjuster run once with both objects in their starting places, 0.1 apart in z,
        // before the mount travels.
        Step();
        mount.LocalPosition = new Vector3(3f, 0.5f, -2f);
        Step();
        Assert.Equal(new Vector3(3f, 2.5f, -1.9f), shadow.LocalPosition);

        // A turned root turns the ground the target crosses, and the shadow's offset with it.
        mount.Parent!.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        mount.LocalPosition = new Vector3(-1f, 0.5f, 4f);
        Step();
        // Local positions are compared, so the root's turn drops out and the same 0.1 is added: 4
        // becomes 4.1.
        Assert.Equal(new Vector3(-1f, 2.5f, 4.1f), shadow.LocalPosition);
    }

    [IsolatedFact]
    public void AShadowUnderAnotherParentFollowsTheTargetInTheWorld()
    {
        var root = SceneObject.Spawn("Root");
        var mount = SceneObject.Spawn("Mount", root);
        var holder = SceneObject.Spawn("Holder");
        holder.LocalPosition = new Vector3(10f, 0f, 0f);
        var shadow = SceneObject.Spawn("Shadow", holder);
        // The holder's 10 and this -10 cancel, so the shadow starts in the world at x = 0, above
        // the mount.
        shadow.LocalPosition = new Vector3(-10f, 2.5f, 0f);
        shadow.Add(new ShadowProjector { OrthographicSize = 1f });
        shadow.Add(new TargetsShadowAdjuster { parentTransform = mount, finalAspectRatio = 1f });
        Step();
        // Moving the root leaves the mount's local position unchanged, so a shadow that followed
        // local values would stay behind.
        root.LocalPosition = new Vector3(0f, 0f, 5f);
        Step();
        Assert.Equal(new Vector3(0f, 2.5f, 5f), shadow.Position);
    }

    static (SceneObject Mount, SceneObject Shadow, ShadowProjector Projector) Rig()
    {
        var root = SceneObject.Spawn("Target");
        var mount = SceneObject.Spawn("Mount", root);
        mount.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var shadow = SceneObject.Spawn("Shadow", root);
        shadow.LocalPosition = new Vector3(0f, 2.5f, 0.1f);
        shadow.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var projector = shadow.Add(new ShadowProjector { OrthographicSize = 1.2f, Far = 3f });
        shadow.Add(new TargetsShadowAdjuster { parentTransform = mount, finalAspectRatio = 1.2f });
        return (mount, shadow, projector);
    }

    /// <summary>Equal to a thousandth, for poses worked out through angles.</summary>
    sealed class Near : IEqualityComparer<Vector3>, IEqualityComparer<Quaternion>, IEqualityComparer<(float, float)>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
        /// allows about 0.16 degrees between the two.
        /// </summary>
        public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;

        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Values within a tolerance cannot be given matching hashes in general, so one constant
        /// keeps the rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;

        public int GetHashCode(Quaternion value) => 0;

        public int GetHashCode((float, float) value) => 0;
    }
}
