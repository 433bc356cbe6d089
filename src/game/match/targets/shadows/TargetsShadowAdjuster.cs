using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>Shrinks a target's shadow while it lies down and grows it while it rises.</summary>
public sealed class TargetsShadowAdjuster : ProjectedShadowAdjuster
{
    public float finalAspectRatio;

    protected override void TakeProjectorValues(ShadowProjector own) =>
        finalAspectRatio = own.IsOrthographic ? own.OrthographicSize : own.AspectRatio;

    protected override void OnUpdate()
    {
        float pitch = Parent.EulerAngles.X;
        float upright = pitch > 90f ? 0f : Reach(90f, 0f, pitch);
        float size = upright * finalAspectRatio;
        ShadowProjector shadow = Projector;
        if (shadow.IsOrthographic && !Maths.IsNear(shadow.OrthographicSize, size))
            shadow.OrthographicSize = size;
        else if (!shadow.IsOrthographic && !Maths.IsNear(shadow.AspectRatio, size))
            shadow.AspectRatio = size;
    }
}
