/*
 * Answers ray casts and distance queries by taking the ray or point into the object's space, where
 * the box is upright, and bringing the result back to the world. A matrix without an inverse, as
 * under a zero scale, gives no hit and an infinite distance.
 */
namespace Quiverhall.Engine.Physics;

/// <summary>A box in its object's space. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => new Bounds(Center, Vector3.Abs(Size)).Transformed(Owner.WorldMatrix);

    Vector3 Half => Vector3.Abs(Size) / 2;

    internal override RayHit? Cast(Vector3 origin, Vector3 direction)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal))
            return null;
        Vector3 start = Vector3.Transform(origin, toLocal) - Center;
        // The direction is not normalized again after the transform, so the crossing's distance
        // also holds along the world ray.
        Crossing? crossing = Intersections.Box(start, Vector3.TransformNormal(direction, toLocal), Half);
        // A negative distance means that the box was entered behind the start, as when the ray
        // begins inside.
        if (crossing is not { Distance: >= 0 } entry)
            return null;
        // Normals go through the inverse transpose, which keeps them perpendicular to the faces
        // under uneven scale.
        Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(entry.Normal, Matrix4x4.Transpose(toLocal)));
        return new RayHit(this, origin + direction * entry.Distance, normal, entry.Distance);
    }

    internal override float DistanceTo(Vector3 point)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal))
            return float.PositiveInfinity;
        // A point inside is its own nearest point, so its distance is about 0 and not negative.
        Vector3 nearest = Center + Vector3.Clamp(Vector3.Transform(point, toLocal) - Center, -Half, Half);
        return Vector3.Distance(point, Owner.ToWorldPoint(nearest));
    }
}
