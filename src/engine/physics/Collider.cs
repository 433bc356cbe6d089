namespace Quiverhall.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Owner => Collider.Owner;
}

/// <summary>A shape that ray casts and overlaps find while it is enabled, always at its object's current pose.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The upright world box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    private protected float LargestScale
    {
        get
        {
            Vector3 scale = Vector3.Abs(Owner.WorldScale);
            return Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        }
    }

    /// <summary>Where a ray of unit direction enters the shape. A ray that starts inside does not.</summary>
    internal abstract RayHit? Cast(Vector3 origin, Vector3 direction);

    internal abstract float DistanceTo(Vector3 point);

    protected override void OnEnable() => Colliders.Active.Add(this);

    protected override void OnDisable() => Colliders.Active.Remove(this);
}
