/*
 * Answers ray and distance queries in world space, working out the centre and radius from the
 * owner at each call.
 */
namespace Quiverhall.Engine.Physics;

/// <summary>A sphere, which under uneven scale grows with the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// The box takes full side lengths, hence the diameter: radius 0.5 at scale 3 gives sides of 3.
    /// </summary>
    public override Bounds Bounds => new(Owner.ToWorldPoint(Center), new Vector3(2 * WorldRadius));

    float WorldRadius => Radius * LargestScale;

    internal override RayHit? Cast(Vector3 origin, Vector3 direction)
    {
        Vector3 center = Owner.ToWorldPoint(Center);
        if (Intersections.Sphere(origin - center, direction, WorldRadius) is not { } distance)
            return null;
        Vector3 point = origin + direction * distance;
        return new RayHit(this, point, Vector3.Normalize(point - center), distance);
    }

    /// <summary>
    /// Negative inside the sphere: a point 1 from the centre of a sphere of world radius 1.5 gives
    /// -0.5.
    /// </summary>
    internal override float DistanceTo(Vector3 point) =>
        Vector3.Distance(point, Owner.ToWorldPoint(Center)) - WorldRadius;
}
