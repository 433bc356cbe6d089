using Quiverhall.Engine.Ui;

namespace Keystane.Effects;

/// <summary>The side of the screen that an off-screen slide comes from.</summary>
public enum SlideDirection
{
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    BottomLeft,
    Left,
    TopLeft,
    Custom,
}

/// <summary>A slide by a fixed offset, or from beyond an edge of the screen.</summary>
public class SlideEffectorData : EffectorData
{
    public override Type InstanceType => typeof(SlideEffector);

    public Vector3 Offset
    {
        get => Get(vectorValues, 0);
        set => Set(vectorValues, 0, value);
    }

    public Vector3 CustomDirectionVector
    {
        get => Get(vectorValues, 1);
        set => Set(vectorValues, 1, value);
    }

    public SlideDirection Direction
    {
        get => (SlideDirection)Get(intValues, 0);
        set => Set(intValues, 0, (int)value);
    }

    public bool OffScreen
    {
        get => Get(intValues, 1) != 0;
        set => Set(intValues, 1, value ? 1 : 0);
    }

    public Vector3 ReflectedDirection =>
        Direction switch
        {
            SlideDirection.Top => new(0, 1, 0),
            SlideDirection.TopRight => new(1, 1, 0),
            SlideDirection.Right => new(1, 0, 0),
            SlideDirection.BottomRight => new(1, -1, 0),
            SlideDirection.Bottom => new(0, -1, 0),
            SlideDirection.BottomLeft => new(-1, -1, 0),
            SlideDirection.Left => new(-1, 0, 0),
            SlideDirection.TopLeft => new(-1, 1, 0),
            _ => CustomDirectionVector.Normalized,
        };
}

/// <summary>As a transition, brings its object in from an offset; played by itself, pushes it out to one.</summary>
public class SlideEffector : TransformEffector
{
    Vector3 originPosition;
    bool isCalculated;
    SlideEffectorData data = new();

    public SlideEffectorData Data
    {
        get => data;
        set => data = value;
    }

    public override bool AssignData(EffectorData? newData) => base.AssignData(newData) && Adopt(out data);

    /// <summary>From the pivot to the side of the rectangle that trails the slide.</summary>
    public static Vector3 GetCornerPosition(RectObject rt, Vector3 direction) =>
        PointOnOutline(rt, new(MathF.Sign(direction.X), MathF.Sign(direction.Y)));

    /// <summary>Where the direction leaves the rectangle.</summary>
    public static Vector3 GetEdgePosition(RectObject rt, Vector3 direction)
    {
        float longest = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return longest == 0 ? Vector3.Zero : PointOnOutline(rt, direction.AsVector2() / longest);
    }

    public override void ProcessPlayForward(float t, bool transition)
    {
        Recalculate();
        Transform.UpdatePosition(TransformationId, originPosition * (transition || data.OffScreen ? 1 - t : t));
    }

    public override void Reset() => Transform.UpdatePosition(TransformationId, originPosition);

    /// <summary>Works the offset out, once, as soon as the object is in a scene.</summary>
    public void Recalculate()
    {
        if (isCalculated || internalData is null || !Enabled || !Owner.IsActiveInScene)
            return;

        isCalculated = true;
        if (!data.OffScreen)
            originPosition = data.Offset;
        else if (Owner is RectObject element && Canvas.Of(element) is { } canvas)
            originPosition = OffsetBeyondEdge(element, canvas.Rect, data.ReflectedDirection);
    }

    static Vector3 OffsetBeyondEdge(RectObject element, RectObject canvas, Vector3 direction)
    {
        var outside = canvas.ToWorldPoint(GetEdgePosition(canvas, direction) + GetCornerPosition(element, direction));
        if (direction.X == 0)
            outside.X = element.Position.X;
        if (direction.Y == 0)
            outside.Y = element.Position.Y;
        return element.ToLocalPoint(outside);
    }

    /// <summary>Each axis of <paramref name="side"/> runs from -1 to 1 across the rectangle; an axis at 0 stays at 0.</summary>
    static Vector3 PointOnOutline(RectObject rt, Vector2 side)
    {
        var point = rt.Bounds.Min + rt.Size * (side + Vector2.One) / 2 + (2 * rt.Pivot - Vector2.One) * rt.Size;
        return new(side.X == 0 ? 0 : point.X, side.Y == 0 ? 0 : point.Y, 0);
    }
}
