using System.Text;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace FWSDK;

// Quads, textures, text wrapping and the waits of the toolkit.
public static partial class UtilPMGUI
{
    /// <summary>A quad a tenth of the given size, centred on the origin, showing the whole texture.</summary>
    public static Mesh PrepareMesh(float width, float height)
    {
        Vector3 shift = new(-width / 20f, -height / 20f, 0f);
        Span<Vertex> corners = stackalloc Vertex[4];
        for (int i = 0; i < 2; i++)
        for (int a = 0; a < 2; a++)
            corners[a + 2 * i] = new Vertex(
                new Vector3(a * 0.1f * width, i * 0.1f * height, 0f) + shift,
                -Vector3.UnitZ,
                Color.White,
                new Vector2(a, i)
            );
        var mesh = new Mesh();
        mesh.Set(corners, [0, 2, 1, 2, 3, 1]);
        return mesh;
    }

    public static Mesh CreateMeshCopy(Mesh mesh)
    {
        var copy = new Mesh();
        copy.Set(mesh.Vertices, mesh.Indices);
        return copy;
    }

    public static void SetMeshColors(Mesh mesh, Color color)
    {
        Vertex[] recoloured = mesh.Vertices.ToArray();
        for (int i = 0; i < recoloured.Length; i++)
            recoloured[i] = recoloured[i] with { Color = color };
        int[] indices = mesh.Indices.ToArray();
        mesh.Set(recoloured, indices);
    }

    /// <summary>A bilinear, opaque copy of the texture at a new size; the source stays as it is.</summary>
    public static Texture ResizeTexture(Texture source, int width, int height)
    {
        var result = new Texture(width, height);
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
        {
            float fx = (float)source.Width / width * x,
                fy = (float)source.Height / height * y;
            int ix = (int)MathF.Floor(fx),
                iy = (int)MathF.Floor(fy);
            int nx = ix + 1 < source.Width ? ix + 1 : ix,
                ny = iy + 1 < source.Height ? iy + 1 : iy;
            Color bottom = Color.Lerp(source.GetPixel(ix, iy), source.GetPixel(nx, iy), fx - ix);
            Color top = Color.Lerp(source.GetPixel(ix, ny), source.GetPixel(nx, ny), fx - ix);
            result.SetPixel(x, y, Color.Lerp(bottom, top, fy - iy).WithAlpha(1f));
        }
        return result;
    }

    /// <summary>
    /// Breaks the text into lines of at most the width, each cut just before a space and each ending in a line break. A
    /// piece with no space to cut at, past its first character, is cut at the width, so that every pass shortens the text.
    /// </summary>
    public static string Wrap(string text, int textWidth)
    {
        if (textWidth >= text.Length)
            return text;
        int width = Math.Max(1, textWidth);
        var lines = new StringBuilder();
        string rest = text;
        while (rest.Length > 0)
        {
            string piece = rest;
            if (rest.Length >= width)
            {
                int space = rest.LastIndexOf(' ', width - 1, width);
                piece = rest[..(space > 0 ? space : width)];
            }
            rest = rest[piece.Length..];
            lines.Append(piece).Append('\n');
        }
        return lines.ToString();
    }

    /// <summary>Waits for the end of as many frames as given.</summary>
    public static IEnumerator<Wait> WaitForFrames(int waitFrames)
    {
        for (int left = waitFrames; left > 0; left--)
            yield return Wait.EndOfFrame;
    }

    /// <summary>Waits a span of real time, which goes on while the game's time stands still.</summary>
    public static IEnumerator<Wait> WaitForSecondsRealTime(float waitSeconds)
    {
        float start = Clock.RealTime;
        while (Clock.RealTime - start < waitSeconds)
            yield return Wait.NextFrame;
    }
}
