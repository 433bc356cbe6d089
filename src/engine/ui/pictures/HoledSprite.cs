using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>A rounded rectangle, placed by its middle, right and down from the middle of the top edge of the box it is cut from.</summary>
public readonly record struct Hole(Vector2 Centre, Vector2 Size, float Radius);

/// <summary>
/// A plain fill of its box but for rounded holes, as a veil that leaves what lies under them in plain view. The holes
/// keep their size and their place under the box's top edge however the box is stretched.
/// </summary>
public sealed class HoledSprite(params Hole[] holes) : Sprite
{
    SKPath? path;
    SKRect pathBox;

    public override Vector2 Size => new(128);

    internal override SKImage? ImageFor(Vector2 pixels) => null;

    internal override void Draw(SKCanvas canvas, SKRect box, SKPaint paint, float density)
    {
        paint.IsAntialias = true;
        canvas.DrawPath(PathFor(box), paint);
    }

    /// <summary>Kept while the box stays, so that the veil costs nothing to lay out again frame after frame.</summary>
    SKPath PathFor(SKRect box)
    {
        if (path is not null && pathBox == box)
            return path;
        using var shape = new SKPathBuilder();
        shape.AddRect(box, SKPathDirection.Clockwise);
        var cut = shape.Detach();
        foreach (var hole in holes)
        {
            var centre = new Vector2(box.MidX, box.Top) + hole.Centre;
            var round = SKRect.Create(centre.X - hole.Size.X / 2, centre.Y - hole.Size.Y / 2, hole.Size.X, hole.Size.Y);
            shape.AddRoundRect(round, hole.Radius, hole.Radius, SKPathDirection.Clockwise);
            using var outline = shape.Detach();
            using var previous = cut;
            cut = previous.Op(outline, SKPathOp.Difference) ?? new SKPath(previous);
        }
        path?.Dispose();
        (path, pathBox) = (cut, box);
        return cut;
    }
}
