using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tests;

/// <summary>A target's shadow takes its size from how far the target has risen, and its place from the target's.</summary>
public class TargetShadowTests : EngineTest
{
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
        Step();
        mount.LocalPosition = new Vector3(3f, 0.5f, -2f);
        Step();
        Assert.Equal(new Vector3(3f, 2.5f, -1.9f), shadow.LocalPosition);

        // A turned root turns the ground the target crosses, and the shadow's offset with it.
        mount.Parent!.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        mount.LocalPosition = new Vector3(-1f, 0.5f, 4f);
        Step();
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
        shadow.LocalPosition = new Vector3(-10f, 2.5f, 0f);
        shadow.Add(new ShadowProjector { OrthographicSize = 1f });
        shadow.Add(new TargetsShadowAdjuster { parentTransform = mount, finalAspectRatio = 1f });
        Step();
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
}
