using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// Shrinks a target's shadow while it lies down and grows it while it rises, and keeps it under the target as the
/// target travels: the shadow holds, across the ground, the offset from its parent that it had when it was made.
/// </summary>
public sealed class TargetsShadowAdjuster : ProjectedShadowAdjuster
{
    public float finalAspectRatio;

    Vector3 offset;

    protected override void TakeProjectorValues(ShadowProjector own) =>
        finalAspectRatio = own.IsOrthographic ? own.OrthographicSize : own.AspectRatio;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (parentTransform is not null)
            offset = Owner.LocalPosition - ParentPlace();
    }

    protected override void OnUpdate()
    {
        Follow();
        float pitch = Parent.EulerAngles.X;
        float upright = pitch > 90f ? 0f : Reach(90f, 0f, pitch);
        float size = upright * finalAspectRatio;
        ShadowProjector shadow = Projector;
        if (shadow.IsOrthographic && !Maths.IsNear(shadow.OrthographicSize, size))
            shadow.OrthographicSize = size;
        else if (!shadow.IsOrthographic && !Maths.IsNear(shadow.AspectRatio, size))
            shadow.AspectRatio = size;
    }

    /// <summary>Moves the shadow across the ground with its parent; its height stays as it was made.</summary>
    void Follow()
    {
        Vector3 under = ParentPlace() + offset;
        Vector3 now = Owner.LocalPosition;
        if (!Maths.IsNear(now.X, under.X) || !Maths.IsNear(now.Z, under.Z))
            Owner.LocalPosition = new Vector3(under.X, now.Y, under.Z);
    }

    /// <summary>Where the parent is, in the space the shadow is placed in.</summary>
    Vector3 ParentPlace() =>
        Parent.Parent == Owner.Parent ? Parent.LocalPosition
        : Owner.Parent is { } holder ? holder.ToLocalPoint(Parent.Position)
        : Parent.Position;
}
