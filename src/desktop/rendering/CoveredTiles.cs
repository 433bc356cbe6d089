using Quiverhall.Engine.Graphics;

namespace Quiverhall.Desktop.Rendering;

/// <summary>
/// The tiles of a picture that a camera's meshes may touch, found from their triangles, and the runs that they make
/// along each row of tiles. A bow laid over the view spans a tall rectangle but fills a sliver of it, and a software
/// renderer spends as much on each pixel that the compositor passes over whether anything is there or not.
/// </summary>
sealed class CoveredTiles
{
    /// <summary>Pixels along a side of a tile.</summary>
    public const int Side = 16;

    /// <summary>How far beyond its triangles the smoothing of a mesh's edges can reach, in pixels, with room to spare.</summary>
    const float Margin = 2f;

    bool[] marked = [];
    bool[] near = [];
    Vector2[] corners = new Vector2[256];

    // Room for the runs of a bow laid over a tall view, so that a match never regrows them.
    Rectangle[] runs = new Rectangle[256];
    Rectangle[] reached = new Rectangle[256];
    Size picture;
    int columns;
    int rows;
    int count;
    int reachedCount;

    /// <summary>The runs of covered tiles, each within one row of tiles and apart from one another.</summary>
    public ReadOnlySpan<Rectangle> Runs => runs.AsSpan(0, count);

    /// <summary>
    /// The runs of the covered tiles and of those beside them, across a side or a corner, apart from one another. Less
    /// than a tile beyond a covered tile's pixels, smoothing finds all that it looks at in these.
    /// </summary>
    public ReadOnlySpan<Rectangle> Reached => reached.AsSpan(0, reachedCount);

    public void Start(Size size)
    {
        (picture, columns, rows) = (size, (size.Width + Side - 1) / Side, (size.Height + Side - 1) / Side);
        (count, reachedCount) = (0, 0);
        if (marked.Length < columns * rows)
            (marked, near) = (new bool[columns * rows], new bool[columns * rows]);
        else
            Array.Clear(marked, 0, columns * rows);
    }

    /// <summary>Marks the tiles that an item's triangles touch, or those of its whole area where they cannot be told.</summary>
    /// <param name="area">Where the whole item lies, with room for whatever moves it as it is drawn.</param>
    public void Add(in DrawItem item, in Matrix4x4 viewProjection, Rectangle area)
    {
        // Swaying vertices are moved as they are drawn, by amounts that only the shader knows.
        if (item.Material.Finish.Sway != 0 || !Project(item.Mesh.Vertices, item.Pose * viewProjection))
        {
            Add(area);
            return;
        }
        ReadOnlySpan<int> indices = item.Mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            Add(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
    }

    /// <summary>Marks every tile that the area touches.</summary>
    public void Add(Rectangle area)
    {
        area.Intersect(new Rectangle(default, picture));
        if (area.IsEmpty)
            return;
        Mark(area.Top / Side, (area.Bottom - 1) / Side, area.Left, area.Right - 1);
    }

    /// <summary>Lays out the runs of marked tiles, and of those that they reach, cut to the area.</summary>
    public void Finish(Rectangle within)
    {
        count = LayOut(marked, within, ref runs);
        Array.Clear(near, 0, columns * rows);
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            if (!marked[row * columns + column])
                continue;
            int left = Math.Max(0, column - 1);
            int width = Math.Min(columns - 1, column + 1) - left + 1;
            for (int beside = Math.Max(0, row - 1); beside <= Math.Min(rows - 1, row + 1); beside++)
                Array.Fill(near, true, beside * columns + left, width);
        }
        reachedCount = LayOut(near, within, ref reached);
    }

    int LayOut(bool[] tiles, Rectangle within, ref Rectangle[] laid)
    {
        int found = 0;
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            if (!tiles[row * columns + column])
                continue;
            int first = column;
            while (column + 1 < columns && tiles[row * columns + column + 1])
                column++;
            var run = Rectangle.Intersect(
                within,
                new Rectangle(first * Side, row * Side, (column - first + 1) * Side, Side)
            );
            if (run.IsEmpty)
                continue;
            if (found == laid.Length)
                Array.Resize(ref laid, laid.Length * 2);
            laid[found++] = run;
        }
        return found;
    }

    // Gives each vertex's place on the picture, in pixels from the bottom left; false if any lies behind the eye.
    bool Project(ReadOnlySpan<Vertex> vertices, in Matrix4x4 toClip)
    {
        if (corners.Length < vertices.Length)
            corners = new Vector2[Math.Max(vertices.Length, corners.Length * 2)];
        var half = new Vector2(picture.Width, picture.Height) / 2;
        for (int i = 0; i < vertices.Length; i++)
        {
            if (vertices[i].Finish.Sway != 0)
                return false;
            Vector4 clip = Vector4.Transform(vertices[i].Position, toClip);
            if (clip.W <= 0)
                return false;
            corners[i] = half + clip.AsVector2() / clip.W * half;
        }
        return true;
    }

    // Each row of tiles takes the part of the triangle that lies within the row and a margin above and below it, and
    // marks the tiles from a margin left of that part to a margin right of it.
    void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        float lowest = Math.Min(a.Y, Math.Min(b.Y, c.Y)) - Margin;
        float highest = Math.Max(a.Y, Math.Max(b.Y, c.Y)) + Margin;
        if (highest < 0 || lowest >= picture.Height || !float.IsFinite(lowest + highest))
            return;
        int first = Math.Max(0, (int)(lowest / Side));
        int last = Math.Min(rows - 1, (int)(highest / Side));
        if (AreMarked(first, last, Math.Min(a.X, Math.Min(b.X, c.X)), Math.Max(a.X, Math.Max(b.X, c.X))))
            return;
        for (int row = first; row <= last; row++)
        {
            float bottom = row * Side - Margin;
            float top = (row + 1) * Side + Margin;
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            Within(a, bottom, top, ref left, ref right);
            Within(b, bottom, top, ref left, ref right);
            Within(c, bottom, top, ref left, ref right);
            Crossing(a, b, bottom, top, ref left, ref right);
            Crossing(b, c, bottom, top, ref left, ref right);
            Crossing(c, a, bottom, top, ref left, ref right);
            if (left <= right && right + Margin >= 0 && left - Margin < picture.Width)
                Mark(row, row, (int)Math.Max(0, left - Margin), (int)Math.Min(picture.Width - 1, right + Margin));
        }
    }

    // Whether every tile that a triangle this wide could mark within these rows is marked already, as the tiles of a
    // mesh's small triangles mostly are by their neighbours'.
    bool AreMarked(int firstRow, int lastRow, float leftmost, float rightmost)
    {
        int firstColumn = (int)Math.Max(0, leftmost - Margin) / Side;
        int lastColumn = (int)Math.Min(picture.Width - 1, rightmost + Margin) / Side;
        if (!float.IsFinite(leftmost + rightmost) || firstColumn > lastColumn)
            return false;
        for (int row = firstRow; row <= lastRow; row++)
            if (marked.AsSpan(row * columns + firstColumn, lastColumn - firstColumn + 1).Contains(false))
                return false;
        return true;
    }

    static void Within(Vector2 point, float bottom, float top, ref float left, ref float right)
    {
        if (point.Y >= bottom && point.Y <= top)
            (left, right) = (Math.Min(left, point.X), Math.Max(right, point.X));
    }

    // Where the edge crosses the lines at the bottom and top of the band.
    static void Crossing(Vector2 from, Vector2 to, float bottom, float top, ref float left, ref float right)
    {
        foreach (float line in (ReadOnlySpan<float>)[bottom, top])
        {
            if ((from.Y - line) * (to.Y - line) >= 0)
                continue;
            float x = from.X + (line - from.Y) * (to.X - from.X) / (to.Y - from.Y);
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
        }
    }

    void Mark(int firstRow, int lastRow, int leftPixel, int rightPixel)
    {
        for (int row = firstRow; row <= lastRow; row++)
            Array.Fill(marked, true, row * columns + leftPixel / Side, rightPixel / Side - leftPixel / Side + 1);
    }
}
