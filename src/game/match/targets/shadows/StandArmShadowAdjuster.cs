/*
 * Derives the arm shadow's tilt, size and sideways shift from the parent stand whenever its yaw
 * changes, scaling the base values held in the fields.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>Tilts a stand arm's shadow as the stand turns, and moves it with the stand's height.</summary>
public sealed class StandArmShadowAdjuster : TurningShadowAdjuster
{
    public float shadowAngle;
    public float orthographicSize = 5f;
    public Vector3 defaultPosition = new(5.5f, 0f, 0f);

    protected override void TakeProjectorValues(ShadowProjector own)
    {
        orthographicSize = own.OrthographicSize;
        defaultPosition = Owner.LocalPosition;
    }

    public override void UpdateShadow()
    {
        float yaw = Parent.EulerAngles.Y;
        // Rises from 0 at yaw 0 to 1 at 180 and falls back towards 360, so 90 and 270 both give
        // 0.5, a 45 degree tilt before shadowAngle.
        float facingAway = Reach(180f < yaw ? 360f : 0f, 180f, yaw);
        Owner.LocalEulerAngles = new Vector3(facingAway * 90f + shadowAngle, 0f, 90f);
        lastSavedParentRotation = yaw;
        Projector.OrthographicSize = Reach(0f, 1.15f, Parent.LocalScale.X) * orthographicSize;
        Owner.LocalPosition = defaultPosition + new Vector3(Parent.Right.X * (Parent.Position.Y - 1.6f), 0f, 0f);
    }
}
