namespace Quiverhall.Engine.Graphics;

/// <summary>Geometry of flat outlines, hollow-sided ones included.</summary>
static class Polygons
{
    /// <summary>The side from which the outline runs clockwise; null when it has no area.</summary>
    public static Vector3? Normal(Vector3[] outline)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < outline.Length; i++)
            sum += Vector3.Cross(outline[i - 1] - outline[0], outline[i] - outline[0]);
        return sum.Length() > 1e-12f ? Vector3.Normalize(sum) : null;
    }

    /// <summary>Cuts off one corner after another, each time one whose triangle holds no other corner.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector3[] outline, Vector3 normal)
    {
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        while (left.Count >= 3)
        {
            int ear = left.Count == 3 ? 1 : Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Around(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float Turn(int a, int b, int c) =>
            Vector3.Dot(Vector3.Cross(outline[b] - outline[a], outline[c] - outline[a]), normal);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            return Turn(a, b, c) > 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0
                );
        }
    }
}
