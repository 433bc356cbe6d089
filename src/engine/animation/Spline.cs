/*
 * Measures the curve once, in the constructor, as running straight-line lengths between samples.
 * At searches that table to turn a share of the length into a sample number for AtSample.
 */
namespace Quiverhall.Engine;

/// <summary>A Catmull-Rom curve through two or more points, measured so that it can be travelled at an even speed.</summary>
public sealed class Spline
{
    const int SamplesPerLeg = 16;

    readonly Vector3[] points;
    /// <summary>
    /// Running length at each sample, ascending from 0 as the binary search needs.
    /// </summary>
    readonly float[] distances;

    public Spline(Vector3[] points)
    {
        this.points = points;
        distances = new float[(points.Length - 1) * SamplesPerLeg + 1];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    bool IsClosed => points.Length > 2 && points[0].IsNear(points[^1]);

    /// <summary>The point at a fraction of the curve's length.</summary>
    public Vector3 At(float fraction)
    {
        float distance = Maths.Clamp01(fraction) * distances[^1];
        int found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return AtSample(found);
        // A miss gives the complement of the first larger entry; the one before it starts the
        // stretch.
        int before = ~found - 1;
        return AtSample(before + Maths.InverseLerp(distances[before], distances[before + 1], distance));
    }

    Vector3 AtSample(float sample)
    {
        int leg = (int)(sample / SamplesPerLeg);
        float t = sample / SamplesPerLeg - leg;
        (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    Vector3 Point(int index)
    {
        int legs = points.Length - 1;
        // A closed curve skips its repeated end point: of five points, -1 gives points[3]. An open
        // one repeats its ends.
        return points[IsClosed ? (index + legs) % legs : Math.Clamp(index, 0, legs)];
    }
}
