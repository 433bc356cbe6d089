using Quiverhall.Engine.Physics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>A hit zone: what a shot that the ray cast found on this collider scores.</summary>
public class TargetCollider : Behaviour
{
    /// <param name="penetration">How far, in metres, the arrow reaches into the target.</param>
    public virtual float GetPointsFromRaycast(RayHit hit, float penetration) => 0f;
}
