/*
 * Stores only a corner and a size and works out the far corner and the centre on each read, so
 * they follow when either is changed.
 */
namespace Quiverhall.Engine;

/// <summary>An upright rectangle, given by its lowest corner and its size.</summary>
public record struct Area(float X, float Y, float Width, float Height)
{
    public Area(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => Min + Size;
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Area Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// The low edges belong to the area and the high ones do not, so areas side by side never share
    /// a point.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Max.X && point.Y >= Y && point.Y < Max.Y;

    public readonly bool Overlaps(Area other) =>
        other.Max.X > X && other.X < Max.X && other.Max.Y > Y && other.Y < Max.Y;

    /// <summary>
    /// A negative margin shrinks the area about its centre.
    /// </summary>
    public readonly Area Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
}
