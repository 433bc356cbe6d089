namespace Quiverhall.Engine.Ui;

/// <summary>A value in a range, shown by a fill and a handle that are anchored along their parents.</summary>
public class SliderControl : Control, IDragHandler
{
    [Serialized]
    float current;

    public float Min
    {
        get;
        set
        {
            field = value;
            KeepInRange();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            KeepInRange();
        }
    } = 1;

    public bool WholeNumbers { get; set; }
    public Axis Axis { get; set; }
    public RectObject? Fill { get; set; }
    public RectObject? Handle { get; set; }
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Max == Min ? 0 : Math.Clamp((current - Min) / (Max - Min), 0, 1);
        set => Value = float.Lerp(Min, Max, value);
    }

    public virtual void Set(float value, bool notify)
    {
        value = Limit(value);
        if (value == current)
            return;
        current = value;
        ShowValue();
        if (notify)
            OnChanged();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Follow(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer) => Follow(pointer);

    public virtual void OnEndDrag(PointerEvent pointer) { }

    /// <summary>Runs after a change of value that asked for notification.</summary>
    protected virtual void OnChanged() => Changed?.Invoke(current);

    protected override void OnEnable()
    {
        base.OnEnable();
        Layouts.DirectionChanged += ShowValue;
        KeepInRange();
    }

    protected override void OnDisable()
    {
        Layouts.DirectionChanged -= ShowValue;
        base.OnDisable();
    }

    // A horizontal slider runs from the right when the reading direction is right to left.
    bool Reversed => Axis == Axis.Horizontal && Layouts.RightToLeft;

    float Limit(float value)
    {
        value = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(value, Max));
        return WholeNumbers ? MathF.Round(value) : value;
    }

    void KeepInRange()
    {
        // A range is set one end at a time, and the value must survive the moment between.
        if (!IsActiveAndEnabled)
            return;
        current = Limit(current);
        ShowValue();
    }

    void Follow(PointerEvent pointer)
    {
        if (!Responds || (Handle ?? Fill)?.Parent is not RectObject track)
            return;
        int axis = (int)Axis;
        if (track.Size[axis] <= 0)
            return;
        float along = (pointer.PositionIn(track) - track.Bounds.Min)[axis] / track.Size[axis];
        Fraction = Reversed ? 1 - along : along;
    }

    void ShowValue()
    {
        int axis = (int)Axis;
        float at = Reversed ? 1 - Fraction : Fraction;
        Fill?.AnchorMin = Reversed ? Vector2.UnitX * at : Vector2.Zero;
        Fill?.AnchorMax = Reversed ? Vector2.One : Vector2.One.WithElement(axis, at);
        Handle?.AnchorMin = Handle.AnchorMin.WithElement(axis, at);
        Handle?.AnchorMax = Handle.AnchorMax.WithElement(axis, at);
    }
}
