namespace Quiverhall.Engine;

/// <summary>
/// A scene object that is a rectangle anchored in its parent's rectangle. Its local origin is its pivot, and it has a
/// world pose like any other object.
/// </summary>
public sealed class RectObject(string name = "") : SceneObject(name)
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 size;
    Vector2 pivotInParent;
    float depth;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The point that the rectangle turns and scales about, as a fraction of itself.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100f);

    public Vector2 Size
    {
        get
        {
            Resolve();
            return size;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta.WithX(value - AnchorSpan.X);
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta.WithY(value - AnchorSpan.Y);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Area Bounds => new(-Pivot * Size, Size);

    /// <summary>The rectangle in the world's x and y, for an object that is not turned.</summary>
    public Area WorldBounds => Area.Between(ToWorldPoint(Bounds.Min.WithZ(0)).XY, ToWorldPoint(Bounds.Max.WithZ(0)).XY);

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get
        {
            Resolve();
            return pivotInParent.WithZ(depth);
        }
        set
        {
            AnchoredPosition = value.XY - AnchorPoint;
            depth = value.Z;
            Invalidate();
        }
    }

    Area ParentBounds => Parent is RectObject parent ? parent.Bounds : default;

    Vector2 AnchorSpan => ParentBounds.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => ParentBounds.Min + ParentBounds.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    /// <summary>Creates a rectangle that is alive at once, under a parent or as a root of the active scene.</summary>
    public static new RectObject Spawn(string name, SceneObject? parent = null) =>
        (RectObject)new RectObject(name).PlaceUnder(parent);

    /// <inheritdoc cref="SceneObject.With"/>
    public new RectObject With(params ReadOnlySpan<SceneObject> newChildren) => (RectObject)base.With(newChildren);

    /// <inheritdoc cref="SceneObject.Copy"/>
    public new RectObject Copy(SceneObject? parent = null) => (RectObject)base.Copy(parent);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Makes the rectangle follow all four edges of its parent.</summary>
    public void FillParent()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    private protected override Vector3 ResolveLocalPosition()
    {
        size = AnchorSpan + SizeDelta;
        pivotInParent = AnchorPoint + AnchoredPosition;
        return pivotInParent.WithZ(depth);
    }

    private protected override WorldPose CaptureWorldPose() => base.CaptureWorldPose() with { Size = Size };

    private protected override void RestoreWorldPose(WorldPose pose)
    {
        Size = pose.Size;
        base.RestoreWorldPose(pose);
    }

    private protected override SceneObject CopyPlacement() =>
        new RectObject(Name)
        {
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            AnchoredPosition = AnchoredPosition,
            SizeDelta = SizeDelta,
            depth = depth,
        };

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Invalidate();
    }
}
