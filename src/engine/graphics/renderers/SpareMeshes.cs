namespace Quiverhall.Engine.Graphics;

/// <summary>
/// The meshes of renderers that rebuild theirs in every frame. Each shot brings trails and bursts of its own, so one that
/// has nothing to show hands its grown mesh on to the next rather than leaving that one to grow another.
/// </summary>
static class SpareMeshes
{
    const int Kept = 16;

    static readonly Stack<Mesh> Spares = [];

    /// <summary>The renderer's mesh, a spare one when it has none.</summary>
    public static Mesh Take(ref Mesh? mesh) => mesh ??= Spares.TryPop(out var spare) ? spare : new Mesh();

    /// <summary>Takes the renderer's mesh back, if it has one.</summary>
    public static void Give(ref Mesh? mesh)
    {
        if (mesh is not null && Spares.Count < Kept)
        {
            mesh.Clear();
            Spares.Push(mesh);
        }
        mesh = null;
    }
}
