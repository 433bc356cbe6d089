using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Physics;

/// <summary>Ray casts and overlaps against every enabled collider.</summary>
public static class Colliders
{
    // A point that a ray cast found must overlap its own collider despite rounding, even at a radius of 0.
    const float Skin = 1e-4f;

    internal static readonly List<Collider> Active = [];

    /// <summary>The nearest hit, if there is one.</summary>
    public static RayHit? Cast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        RayHit nearest = default;
        return Cast(ray, new Span<RayHit>(ref nearest), maxDistance, layerMask) > 0 ? nearest : null;
    }

    /// <summary>Fills the buffer with the nearest hits, nearest first, and gives their number.</summary>
    public static int Cast(
        Ray ray,
        Span<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All
    )
    {
        int count = 0;
        foreach (Collider collider in Active)
        {
            if (!Layers.Contains(layerMask, collider.Owner.Layer))
                continue;
            if (collider.Cast(ray.Origin, ray.Direction) is { } hit && hit.Distance <= maxDistance)
                count = Insert(hit, hits, count);
        }
        return count;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static RayHit[] CastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        var hits = new RayHit[Active.Count];
        return hits[..Cast(ray, hits, maxDistance, layerMask)];
    }

    /// <summary>The colliders that touch a sphere, in the order of enabling.</summary>
    public static List<Collider> Overlap(Vector3 center, float radius, int layerMask = Layers.All) =>
        Active.FindAll(collider =>
            Layers.Contains(layerMask, collider.Owner.Layer) && collider.DistanceTo(center) <= radius + Skin
        );

    static int Insert(RayHit hit, Span<RayHit> hits, int count)
    {
        int place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        if (place == hits.Length)
            return count;
        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }
}
