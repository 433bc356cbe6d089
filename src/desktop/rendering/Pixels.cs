namespace Quiverhall.Desktop.Rendering;

/// <summary>Rectangles of pixels, counted from the bottom left.</summary>
static class Pixels
{
    /// <summary>A rectangle that holds all of a box as it is projected onto a picture; empty when it misses.</summary>
    public static Rectangle Covered(Bounds box, in Matrix4x4 toClip, Size picture)
    {
        var whole = new Rectangle(default, picture);
        var (least, greatest) = (Vector2.One, -Vector2.One);
        for (int i = 0; i < 8; i++)
        {
            Vector4 corner = Vector4.Transform(box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2), toClip);
            if (corner.W <= 0)
                return whole;
            Vector2 place = Vector2.Clamp(corner.AsVector2() / corner.W, -Vector2.One, Vector2.One);
            (least, greatest) = (Vector2.Min(least, place), Vector2.Max(greatest, place));
        }
        if (least.X >= greatest.X || least.Y >= greatest.Y)
            return default;

        Vector2 half = new Vector2(picture.Width, picture.Height) / 2;
        (least, greatest) = (half + least * half, half + greatest * half);
        return Rectangle.Intersect(
            whole,
            Rectangle.FromLTRB((int)least.X - 1, (int)least.Y - 1, (int)greatest.X + 2, (int)greatest.Y + 2)
        );
    }

    public static Rectangle Join(Rectangle a, Rectangle b) =>
        a.IsEmpty ? b
        : b.IsEmpty ? a
        : Rectangle.Union(a, b);
}
