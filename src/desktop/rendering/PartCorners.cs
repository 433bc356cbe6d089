using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>
/// The places that a picture is laid within: a square point on each tile of the rectangles where the tiles fit the
/// frame, or else two triangles to each rectangle.
/// </summary>
/// <remarks>
/// A software renderer shades pixels a block at a time, and the blocks that the diagonal of a thin rectangle crosses
/// are shaded once for each of its triangles; a square point covers its tile in a single pass.
/// </remarks>
sealed class PartCorners(GL gl) : IDisposable
{
    const int Side = CoveredTiles.Side;

    readonly uint layout = gl.GenVertexArray();
    readonly uint buffer = gl.GenBuffer();

    // Room for as many rectangles or tiles as a bow laid over a tall view covers, so that a match never regrows it.
    float[] corners = new float[12 * 256];

    /// <summary>The places given with the last rectangles.</summary>
    public uint Count { get; private set; }

    // Whether the last rectangles were given as points, a tile across.
    bool areTiles;

    /// <param name="rectangles">
    /// Made of whole tiles of the frame but where they are cut to an area, beyond which nothing is drawn.
    /// </param>
    public void Bind(ReadOnlySpan<Rectangle> rectangles, Size frame)
    {
        areTiles = HoldsTileMiddles(frame.Width) && HoldsTileMiddles(frame.Height);
        int count = areTiles ? TilesIn(rectangles) : 6 * rectangles.Length;
        // Points come one to a tile, so room for every tile of the frame is taken at once: grown to each larger bow
        // as it came, the table was regrown in the middle of a match, at the zoom or the bow's full draw.
        int room = areTiles ? Math.Max(count, TilesIn([new Rectangle(default, frame)])) : count;
        if (corners.Length < 2 * room)
            corners = new float[areTiles ? 2 * room : 4 * room];
        Span<float> next = corners;
        foreach (Rectangle part in rectangles)
        {
            if (areTiles)
            {
                for (int row = part.Top / Side; row * Side < part.Bottom; row++)
                for (int column = part.Left / Side; column * Side < part.Right; column++)
                {
                    next[0] = column * Side + Side / 2f;
                    next[1] = row * Side + Side / 2f;
                    next = next[2..];
                }
                continue;
            }
            (float left, float bottom, float right, float top) = (part.Left, part.Top, part.Right, part.Bottom);
            (
                (ReadOnlySpan<float>)[left, bottom, right, bottom, left, top, left, top, right, bottom, right, top]
            ).CopyTo(next);
            next = next[12..];
        }
        Count = (uint)count;
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.BufferData<float>(GLEnum.ArrayBuffer, corners.AsSpan(0, 2 * count), GLEnum.StreamDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, GLEnum.Float, false, 2 * sizeof(float), (nint)0);
    }

    /// <summary>Draws the places given last with the program in use.</summary>
    public void Draw()
    {
        if (!areTiles)
        {
            gl.DrawArrays(GLEnum.Triangles, 0, Count);
            return;
        }
        gl.Disable(EnableCap.ProgramPointSize);
        gl.PointSize(Side);
        gl.DrawArrays(GLEnum.Points, 0, Count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(buffer);
    }

    // A point is drawn only where its middle lies within the frame, so a tile cut short at its edge must keep it.
    static bool HoldsTileMiddles(int length) => length % Side == 0 || length % Side > Side / 2;

    static int TilesIn(ReadOnlySpan<Rectangle> rectangles)
    {
        int count = 0;
        foreach (Rectangle part in rectangles)
            count +=
                ((part.Right + Side - 1) / Side - part.Left / Side)
                * ((part.Bottom + Side - 1) / Side - part.Top / Side);
        return count;
    }
}
