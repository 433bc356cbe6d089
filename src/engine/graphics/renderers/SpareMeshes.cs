namespace Quiverhall.Engine.Graphics;

/// <summary>
/// The meshes of renderers that rebuild theirs in every frame. Each shot brings trails and bursts of its own, so one that
/// has nothing to show hands its grown mesh on to the next rather than leaving that one to grow another.
/// </summary>
static class SpareMeshes
{
    const int Kept = 16;

    /// <summary>A spare is taken for at most this many times the room that is wanted.</summary>
    const int MostWaste = 4;

    static readonly List<Mesh> Spares = [];

    /// <summary>
    /// The renderer's mesh, or else the smallest spare with room for the vertices, or else a new one. A spare with far
    /// more room is left for the renderer that grew it: a trail that took the room that a burst of chips had grown
    /// went on to make every burst grow another.
    /// </summary>
    public static Mesh Take(ref Mesh? mesh, int vertices)
    {
        if (mesh is not null)
            return mesh;
        int best = -1;
        for (int i = 0; i < Spares.Count; i++)
            if (
                Spares[i].VertexRoom >= vertices
                && Spares[i].VertexRoom <= MostWaste * vertices
                && (best < 0 || Spares[i].VertexRoom < Spares[best].VertexRoom)
            )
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
}
