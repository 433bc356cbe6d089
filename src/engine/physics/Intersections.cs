namespace Quiverhall.Engine.Physics;

/// <summary>A place on a ray, in lengths of its direction, and the normal of the surface there at any length.</summary>
readonly record struct Crossing(float Distance, Vector3 Normal);

/// <summary>The geometry of rays and points against shapes that lie at the origin.</summary>
static class Intersections
{
    /// <summary>Where the ray's line enters the box, which is behind the start when that lies inside.</summary>
    public static Crossing? Box(Vector3 start, Vector3 heading, Vector3 half)
    {
        var entry = new Crossing(float.NegativeInfinity, Vector3.Zero);
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (heading[axis] == 0)
            {
                if (Math.Abs(start[axis]) > half[axis])
                    return null;
                continue;
            }
            float side = float.CopySign(1f, heading[axis]);
            float distance = (-side * half[axis] - start[axis]) / heading[axis];
            if (distance > entry.Distance)
                entry = new Crossing(distance, Vector3.Zero.WithElement(axis, -side));
            exit = Math.Min(exit, (side * half[axis] - start[axis]) / heading[axis]);
        }
        return entry.Distance <= exit && exit >= 0 ? entry : null;
    }

    /// <summary>Measured from the ray's nearest approach, which stays exact for small spheres far away.</summary>
    public static float? Sphere(Vector3 start, Vector3 heading, float radius)
    {
        float nearest = -Vector3.Dot(start, heading) / heading.LengthSquared();
        float halfChordSquared = radius * radius - (start + heading * nearest).LengthSquared();
        float distance = nearest - MathF.Sqrt(halfChordSquared / heading.LengthSquared());
        return halfChordSquared > 0 && distance >= 0 ? distance : null;
    }

    /// <summary>Where the ray enters the wall of an open tube that runs from the origin along an axis.</summary>
    public static float? Tube(Vector3 start, Vector3 heading, Vector3 axis, float radius)
    {
        if (Sphere(Across(start), Across(heading), radius) is not { } distance)
            return null;
        return Share(start + heading * distance) is >= 0 and <= 1 ? distance : null;

        float Share(Vector3 point) => Vector3.Dot(point, axis) / axis.LengthSquared();
        Vector3 Across(Vector3 point) => point - axis * Share(point);
    }

    /// <summary>Where the ray meets the front of a triangle.</summary>
    public static Crossing? Triangle(Vector3 start, Vector3 heading, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        float approach = Vector3.Dot(heading, normal);
        float distance = Vector3.Dot(a - start, normal) / approach;
        bool meets = approach < 0 && distance >= 0 && IsOver(start + heading * distance, a, b, c, normal);
        return meets ? new Crossing(distance, normal) : null;
    }

    public static float DistanceToTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 0 && IsOver(point, a, b, c, normal))
            return Math.Abs(Vector3.Dot(point - a, Vector3.Normalize(normal)));
        return Math.Min(ToEdge(a, b), Math.Min(ToEdge(b, c), ToEdge(c, a)));

        float ToEdge(Vector3 from, Vector3 to) => Vector3.Distance(point, NearestOnLine(point, from, to));
    }

    public static Vector3 NearestOnLine(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 line = to - from;
        float share = line == Vector3.Zero ? 0 : Vector3.Dot(point - from, line) / line.LengthSquared();
        return from + line * Math.Clamp(share, 0f, 1f);
    }

    // The slack keeps a ray from slipping between two triangles that share an edge.
    static bool IsOver(Vector3 point, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        float slack = -1e-4f * normal.LengthSquared();
        return Side(a, b) >= slack && Side(b, c) >= slack && Side(c, a) >= slack;

        float Side(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal);
    }
}
