/*
 * Prepares a quad during the editor's drawing pass: its texture coordinates once, and its scale
 * each time pixelPerfect is switched on. The two isSet flags remember what has been applied, so
 * the work is not repeated on every draw.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Lays out a quad's texture coordinates and scales it to its texture's pixels, while an editor draws it.</summary>
public sealed class MeshMaster : Behaviour
{
    public Vector2 SizeForPixelPerfect = new(1024, 768);
    public Camera? mainCamera;
    public bool isSetUVMapping;
    public bool pixelPerfect;
    public bool isSetPixelPerfect;

    /// <summary>
    /// One entry per vertex of two triangles that share no vertices, so the mesh must list its six
    /// corners in this order.
    /// </summary>
    static readonly Vector2[] QuadUv = [new(1, 0), new(0, 0), new(0, 1), new(1, 0), new(0, 1), new(1, 1)];

    public void SetMesh()
    {
        if (Owner.Get<MeshRenderer>()?.Mesh is not { } mesh)
            return;
        EngineLog.Info($"Vertcies Count={mesh.Vertices.Length}");
        Vertex[] vertices = mesh.Vertices.ToArray();
        for (int i = 0; i < QuadUv.Length && i < vertices.Length; i++)
            vertices[i] = vertices[i] with { Uv = QuadUv[i] };
        mesh.Set(vertices, mesh.Indices.ToArray());
    }

    public void makePixelPerfect()
    {
        if (Owner.Get<MeshRenderer>()?.SharedMaterial.Texture is not { } texture || mainCamera is null)
            return;
        Vector2 s = SizeForPixelPerfect;
        float o = mainCamera.OrthographicSize;
        // The view is 2 * o units high. A 512 by 384 texture at 1024 by 768 with o = 5 becomes
        // about 6.67 by 5 units.
        Owner.LocalScale = new(texture.Width / s.X * (s.X / s.Y * 2 * o), texture.Height / s.Y * 2 * o, 1);
    }

    /// <summary>The editor's drawing pass of the object.</summary>
    public void OnDrawGizmos()
    {
        if (!isSetUVMapping)
        {
            SetMesh();
            isSetUVMapping = true;
        }
        // Only a change of the switch passes; turning it off is recorded but leaves the scale as
        // it is.
        if (pixelPerfect == isSetPixelPerfect)
            return;
        isSetPixelPerfect = pixelPerfect;
        if (!pixelPerfect)
            return;
        SetMesh();
        makePixelPerfect();
    }
}
