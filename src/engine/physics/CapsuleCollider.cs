/*
 * Works in world space, where InWorld gives both end points and the scaled radius afresh for each
 * query. A cast treats the capsule as an open tube with a sphere at each end and keeps the nearest
 * entry.
 */
namespace Quiverhall.Engine.Physics;

/// <summary>Everything within a radius of the line between two points of its object's space.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 From { get; set; } = -Vector3.UnitY / 2;
    public Vector3 To { get; set; } = Vector3.UnitY / 2;

    /// <summary>Under uneven scale it grows with the largest axis.</summary>
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds
    {
        get
        {
            var (from, to, radius) = InWorld();
            // The radius counts on both sides: unscaled and unturned, the default capsule gives a
            // box of 1 by 2 by 1.
            return new Bounds((from + to) / 2, Vector3.Abs(to - from) + new Vector3(2 * radius));
        }
    }

    internal override RayHit? Cast(Vector3 origin, Vector3 direction)
    {
        // Without this, a ray starting in the middle of a long capsule would report a hit where it
        // enters an end sphere from within.
        if (DistanceTo(origin) < 0)
            return null;
        var (from, to, radius) = InWorld();
        // Infinity stands for a miss, so Min picks among real entries. When both ends coincide the
        // tube yields none and the spheres decide.
        float distance = Math.Min(
            Intersections.Tube(origin - from, direction, to - from, radius) ?? float.PositiveInfinity,
            Math.Min(
                Intersections.Sphere(origin - from, direction, radius) ?? float.PositiveInfinity,
                Intersections.Sphere(origin - to, direction, radius) ?? float.PositiveInfinity
            )
        );
        if (float.IsInfinity(distance))
            return null;
        Vector3 point = origin + direction * distance;
        return new RayHit(
            this,
            point,
            Vector3.Normalize(point - Intersections.NearestOnLine(point, from, to)),
            distance
        );
    }

    internal override float DistanceTo(Vector3 point)
    {
        var (from, to, radius) = InWorld();
        // Negative inside the capsule, which Cast relies on to reject rays that start there.
        return Vector3.Distance(point, Intersections.NearestOnLine(point, from, to)) - radius;
    }

    (Vector3 From, Vector3 To, float Radius) InWorld() =>
        (Owner.ToWorldPoint(From), Owner.ToWorldPoint(To), Radius * LargestScale);
}
