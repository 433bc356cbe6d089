/*
 * Holds the shadow at a fixed world yaw and scales its projector's depth and size from the
 * parent's scale, each time the parent's yaw changes.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>Keeps a stand's shadow cast at one angle, and its size with the stand's.</summary>
public sealed class StandShadowAdjuster : TurningShadowAdjuster
{
    public float shadowAngle = 30f;
    public float shadowClippingPlane = 15f;
    public float orthographicSize = 1f;

    protected override void TakeProjectorValues(ShadowProjector own)
    {
        shadowClippingPlane = own.Far;
        orthographicSize = own.OrthographicSize;
    }

    public override void UpdateShadow()
    {
        Owner.Rotation = Quaternion.Euler(0f, shadowAngle, 0f);
        lastSavedParentRotation = Parent.EulerAngles.Y;
        // Full depth is reached at a height scale of 0.8; 0.4 gives half, and larger scales add
        // nothing.
        Projector.Far = Reach(0f, 0.8f, Parent.LocalScale.Y) * shadowClippingPlane;
        Projector.OrthographicSize = Reach(0f, 0.8f, Parent.LocalScale.X) * orthographicSize;
    }
}
