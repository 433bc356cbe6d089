namespace Quiverhall.Engine.Graphics;

/// <summary>
/// The meshes of renderers that rebuild theirs in every frame. Each shot brings trails and bursts of its own, so one that
/// has nothing to show hands its grown mesh on to the next rather than leaving that one to grow another.
/// </summary>
static class SpareMeshes
{
    const int Kept = 16;

    static readonly List<Mesh> Spares = [];

    /// <summary>
    /// The renderer's mesh, or else the smallest spare with room for the vertices, or else the largest spare: a trail
    /// that took the room that a burst of chips had grown went on to make every burst grow another.
    /// </summary>
    public static Mesh Take(ref Mesh? mesh, int vertices)
    {
        if (mesh is not null)
            return mesh;
        int best = -1;
        for (int i = 0; i < Spares.Count; i++)
            if (best < 0 || IsBetter(Spares[i].VertexRoom, Spares[best].VertexRoom, vertices))
                best = i;
        if (best < 0)
            return mesh = new Mesh();
        mesh = Spares[best];
        Spares.RemoveAt(best);
        return mesh;
    }

    /// <summary>Takes the renderer's mesh back, if it has one.</summary>
    public static void Give(ref Mesh? mesh)
    {
        if (mesh is not null && Spares.Count < Kept)
        {
            mesh.Clear();
            Spares.Add(mesh);
        }
        mesh = null;
    }

    static bool IsBetter(int room, int bestRoom, int wanted) =>
        (room >= wanted) != (bestRoom >= wanted) ? room >= wanted
        : room >= wanted ? room < bestRoom
        : room > bestRoom;
}
