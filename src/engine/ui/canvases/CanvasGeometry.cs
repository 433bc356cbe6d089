using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Converts between the screen and the rectangles of a canvas, in whatever space the canvas lives.</summary>
public static class CanvasGeometry
{
    public static Vector2 LocalToScreen(SceneObject item, Vector2 point)
    {
        var screen = Projection(item).MapPoint(point.X, point.Y);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The point of the object's plane that lies under a point of the screen.</summary>
    public static Vector2 ScreenToLocal(SceneObject item, Vector2 point)
    {
        TryUnproject(Projection(item), point, out var local);
        return local;
    }

    public static bool Contains(RectObject rect, Vector2 screenPoint, Insets inset = default) =>
        TryUnproject(Projection(rect), screenPoint, out var local) && BoxOf(rect, inset).Contains(local.X, -local.Y);

    /// <summary>The smallest upright area of the screen that holds the rectangle.</summary>
    public static Area ScreenArea(RectObject rect)
    {
        var (min, max) = (rect.Bounds.Min, rect.Bounds.Max);
        var area = Projection(rect).MapRect(new SKRect(min.X, min.Y, max.X, max.Y));
        return new Area(area.Left, area.Top, area.Width, area.Height);
    }

    /// <summary>Takes a point from one object's coordinates to another's.</summary>
    public static Vector2 Convert(Vector2 point, SceneObject from, SceneObject to)
    {
        // Going up the tree is exact, and works while an ancestor is scaled to nothing.
        var carried = new Vector3(point, 0);
        for (var item = from; item != to; item = item.Parent)
        {
            if (item is null)
                return to.ToLocalPoint(carried).XY;
            carried = item.LocalPosition + Vector3.Transform(carried * item.LocalScale, item.LocalRotation);
        }
        return carried.XY;
    }

    /// <summary>The rectangle in its own coordinates with y turned downwards, as it is painted.</summary>
    internal static SKRect BoxOf(RectObject rect, Insets inset = default)
    {
        var (min, max) = (rect.Bounds.Min, rect.Bounds.Max);
        return new SKRect(min.X + inset.Left, inset.Top - max.Y, max.X - inset.Right, -min.Y - inset.Bottom);
    }

    /// <summary>From the world to screen units, before the division by w.</summary>
    internal static Matrix4x4 WorldToScreen(Camera? camera)
    {
        if (camera is null)
            return Matrix4x4.Identity;
        var half = Display.Size / 2;
        return camera.ViewProjection
            * Matrix4x4.CreateScale(half.X, half.Y, 1)
            * Matrix4x4.CreateTranslation(half.X, half.Y, 0);
    }

    /// <summary>What a transformation does to the plane z = 0.</summary>
    internal static SKMatrix Flatten(in Matrix4x4 m)
    {
        float w = m.M44 > 0 ? m.M44 : 1;
        return new SKMatrix(
            m.M11 / w,
            m.M21 / w,
            m.M41 / w,
            m.M12 / w,
            m.M22 / w,
            m.M42 / w,
            m.M14 / w,
            m.M24 / w,
            m.M44 / w
        );
    }

    static SKMatrix Projection(SceneObject item) =>
        Flatten(item.WorldMatrix * WorldToScreen(Canvas.Of(item)?.Root.Viewer));

    static bool TryUnproject(SKMatrix projection, Vector2 point, out Vector2 local)
    {
        bool isInvertible = projection.TryInvert(out var inverse);
        var mapped = isInvertible ? inverse.MapPoint(point.X, point.Y) : default;
        local = new Vector2(mapped.X, mapped.Y);
        return isInvertible;
    }
}
