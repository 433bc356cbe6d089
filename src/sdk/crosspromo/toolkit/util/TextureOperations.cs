/*
 * Moves and scales texture coordinates, builds the banner's quad and logs the contents of meshes.
 * SmallBanner is the one element with data: another value gets zero tiling and a mesh with nothing
 * set. CreateMeshFilterOfType hangs the built mesh on a new renderer of the owner.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Texture-coordinate arithmetic and the quad of the small banner's element of the overlay's atlas.</summary>
public sealed class TextureOperations : Behaviour
{
    public static TextureOperations? instance;

    public SceneObject? target;
    public int count;

    public enum GraphicsComponent
    {
        SmallBanner = 0,
    }

    public void Initialize(int elementsCount) { }

    /// <summary>
    /// Changes the caller's array and returns that same array, so copy it first if the old
    /// coordinates are still needed.
    /// </summary>
    public static Vector2[] MoveUvByOffset(Vector2[] uv, Vector2 offset)
    {
        for (int i = 0; i < uv.Length; i++)
            uv[i] += offset;
        return uv;
    }

    /// <summary>
    /// Also works in place, and scales about (0, 0), so its order with MoveUvByOffset matters: 0.5
    /// scaled by 2 and then moved by 0.1 gives 1.1, while moving first gives 1.2.
    /// </summary>
    public static Vector2[] ScaleUv(Vector2[] uv, float scale)
    {
        for (int i = 0; i < uv.Length; i++)
            uv[i] *= scale;
        return uv;
    }

    public static Vector2 TilingToAtlasElementOfType(GraphicsComponent type)
    {
        if (type != GraphicsComponent.SmallBanner)
            return Vector2.Zero;
        Vector2 tiling = new(1f, 0.325f);
        EngineLog.Info($"TILING VECTOR: {tiling}");
        return tiling;
    }

    public static Mesh CreateMeshOfType(GraphicsComponent type)
    {
        var mesh = new Mesh();
        if (type != GraphicsComponent.SmallBanner)
            return mesh;
        // Clockwise from the top left. The quad spans y from 0.375 to 1, and each corner's
        // position doubles as its texture coordinate, so the texture below 0.375 is not shown.
        ReadOnlySpan<Vector3> corners = [new(0, 1, 0), new(1, 1, 0), new(1, 0.375f, 0), new(0, 0.375f, 0)];
        Span<Vertex> vertices = stackalloc Vertex[4];
        for (int i = 0; i < 4; i++)
            vertices[i] = new Vertex(corners[i], -Vector3.UnitZ, Color.White, new Vector2(corners[i].X, corners[i].Y));
        // Two triangles that share the diagonal from corner 0 to corner 2.
        mesh.Set(vertices, [0, 1, 2, 2, 3, 0]);
        return mesh;
    }

    public MeshRenderer CreateMeshFilterOfType(GraphicsComponent type) =>
        Owner.Add(new MeshRenderer { Mesh = CreateMeshOfType(type) });

    public static void DebugMeshVerticles(Mesh mesh, string name = "")
    {
        EngineLog.Info($"Mesh: {name} verticles:");
        foreach (Vertex vertex in mesh.Vertices)
            EngineLog.Info(vertex.Position.ToString());
        EngineLog.Info(" --- --- --- ");
    }

    public static void DebugMeshTriangles(Mesh mesh, string name = "")
    {
        EngineLog.Info($"Mesh: {name} triangles:");
        foreach (int index in mesh.Indices)
            EngineLog.Info(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        EngineLog.Info(" --- --- --- ");
    }

    /// <summary>Logs the texture coordinates; the mesh has one set, which stands for the second as well.</summary>
    public static void DebugMeshUv(Mesh mesh)
    {
        EngineLog.Info("UVUVUVUVUVUUVUV");
        foreach (string set in (string[])["uv:", "uv1:", "uv2:"])
        {
            EngineLog.Info(set);
            foreach (Vertex vertex in mesh.Vertices)
                EngineLog.Info(vertex.Uv.ToString());
        }
    }

    /// <summary>
    /// The first component to start keeps the place; later ones do not replace it. Until then
    /// instance is null.
    /// </summary>
    protected override void OnStart() => instance ??= this;
}
