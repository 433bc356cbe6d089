namespace Quiverhall.Engine.Graphics;

/// <summary>A run of a mesh's indices, and the box around their triangles however the wind moves them.</summary>
public readonly record struct MeshCluster(int Start, int Length, Bounds Bounds);

/// <summary>
/// A mesh's triangles sorted into neighbourhoods, so that merged scenery can still be culled piece by piece. The sorting
/// works in arrays that the thread keeps: a mesh first shown in the middle of a match, such as the next round's bow or
/// target, would otherwise bring tens of kilobytes of garbage with it.
/// </summary>
public sealed class MeshClusters
{
    public const int LargestCluster = 256;

    /// <summary>A gust moves a vertex by less than this many times its sway.</summary>
    const float SwayReach = 2f;

    [ThreadStatic]
    static Scratch? scratch;

    readonly Mesh mesh;
    readonly Scratch work;
    readonly List<MeshCluster> clusters = [];
    int written;

    public MeshClusters(Mesh mesh)
    {
        this.mesh = mesh;
        int count = mesh.Indices.Length / 3;
        work = (scratch ??= new()).Fit(count);
        Span<int> triangles = work.Triangles.AsSpan(0, count);
        for (int i = 0; i < count; i++)
        {
            triangles[i] = i;
            work.Middles[i] = (Corner(i, 0).Position + Corner(i, 1).Position + Corner(i, 2).Position) / 3;
        }
        Divide(triangles, work.Keys.AsSpan(0, count));
    }

    /// <summary>The mesh's indices, cluster after cluster; good until the thread sorts another mesh.</summary>
    public ReadOnlySpan<int> Indices => work.Indices.AsSpan(0, written);

    public IReadOnlyList<MeshCluster> All => clusters;

    ref readonly Vertex Corner(int triangle, int corner) => ref mesh.Vertices[mesh.Indices[3 * triangle + corner]];

    void Divide(Span<int> triangles, Span<float> keys)
    {
        if (triangles.Length <= LargestCluster)
        {
            AddCluster(triangles);
            return;
        }
        int axis = LongestAxis(triangles);
        for (int i = 0; i < triangles.Length; i++)
            keys[i] = work.Middles[triangles[i]].Along(axis);
        keys.Sort(triangles);
        int half = triangles.Length / 2;
        Divide(triangles[..half], keys[..half]);
        Divide(triangles[half..], keys[half..]);
    }

    int LongestAxis(Span<int> triangles)
    {
        var (least, greatest) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (int triangle in triangles)
            (least, greatest) = (
                Vector3.Min(least, work.Middles[triangle]),
                Vector3.Max(greatest, work.Middles[triangle])
            );
        Vector3 size = greatest - least;
        return size.X >= Math.Max(size.Y, size.Z) ? 0
            : size.Y >= size.Z ? 1
            : 2;
    }

    void AddCluster(Span<int> triangles)
    {
        // In their first order again, so that the triangles of one face still share their corners' work.
        triangles.Sort();
        var (start, least, greatest) = (written, Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (int triangle in triangles)
            for (int corner = 0; corner < 3; corner++)
            {
                ref readonly Vertex vertex = ref Corner(triangle, corner);
                var reach = new Vector3(Math.Abs(vertex.Finish.Sway) * SwayReach);
                (least, greatest) = (
                    Vector3.Min(least, vertex.Position - reach),
                    Vector3.Max(greatest, vertex.Position + reach)
                );
                work.Indices[written++] = mesh.Indices[3 * triangle + corner];
            }
        clusters.Add(new MeshCluster(start, written - start, Bounds.Between(least, greatest)));
    }

    /// <summary>Grows to the largest mesh sorted, which is scenery sorted as the arena first shows.</summary>
    sealed class Scratch
    {
        public int[] Triangles = [];
        public Vector3[] Middles = [];
        public float[] Keys = [];
        public int[] Indices = [];

        public Scratch Fit(int triangles)
        {
            if (Triangles.Length >= triangles)
                return this;
            (Triangles, Middles, Keys) = (new int[triangles], new Vector3[triangles], new float[triangles]);
            Indices = new int[3 * triangles];
            return this;
        }
    }
}
