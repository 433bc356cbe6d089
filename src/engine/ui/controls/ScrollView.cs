namespace Quiverhall.Engine.Ui;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollLimit
{
    None,
    Elastic,
    Clamped,
}

/// <summary>Moves its content within a viewport by drag, inertia and the mouse wheel.</summary>
public class ScrollView : Behaviour, IDragHandler, IWheelHandler
{
    const float RestingSpeed = 4;
    const float SpringRate = 14;
    const float WheelRate = 18;
    const float RubberStiffness = 0.55f;

    public required RectObject Content;

    bool isHeld;
    Vector2 grabPoint;
    Vector2 grabbedPosition;
    Vector2 lastPosition;
    Vector2 wheelDistance;

    /// <summary>The window onto the content; the view's own rectangle when absent.</summary>
    public RectObject? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollLimit Limit { get; set; } = ScrollLimit.Elastic;
    public bool HasInertia { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after one second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel scrolls; 0 leaves the wheel to the views further out.</summary>
    public float WheelStep { get; set; } = 180;

    public Vector2 Velocity { get; set; }

    /// <summary>Whether the view is still following the wheel.</summary>
    public bool IsRolling => wheelDistance != Vector2.Zero;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public RectObject View => Viewport ?? Rect;

    /// <summary>(0, 0) shows the bottom left of the content and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => PositionAlong(0);
        set => MoveAlong(0, value);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalPosition
    {
        get => PositionAlong(1);
        set => MoveAlong(1, value);
    }

    Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public virtual void StopMovement() => Velocity = wheelDistance = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled)
            return;
        StopMovement();
        isHeld = true;
        grabPoint = pointer.PositionIn(View);
        grabbedPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isHeld)
            return;
        var wanted = grabbedPosition + pointer.PositionIn(View) - grabPoint;
        var correction = CorrectionAfter(wanted - Content.AnchoredPosition);
        wanted += correction;
        if (Limit == ScrollLimit.Elastic)
            wanted -= new Vector2(Rubber(correction.X, View.Size.X), Rubber(correction.Y, View.Size.Y));
        Move(wanted - Content.AnchoredPosition);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => isHeld = false;

    public virtual bool OnWheel(float notches)
    {
        if (WheelStep == 0)
            return false;
        Velocity = Vector2.Zero;
        wheelDistance += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
        wheelDistance += CorrectionAfter(wheelDistance) * FreeAxes;
        return true;
    }

    /// <summary>Shifts the content without disturbing a drag, as a list does when it recycles its rows.</summary>
    public void ShiftContent(Vector2 distance)
    {
        Content.AnchoredPosition += distance;
        grabbedPosition += distance;
        lastPosition += distance;
    }

    protected override void OnDisable()
    {
        isHeld = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        float seconds = Clock.UnscaledDelta;
        if (!isHeld)
            Glide(seconds);
        else if (HasInertia && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, 0.3f);

        if (Content.AnchoredPosition == lastPosition)
            return;
        lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    static float Rubber(float stretch, float length) =>
        length <= 0 ? 0 : (1 - 1 / (Math.Abs(stretch) * RubberStiffness / length + 1)) * length * Math.Sign(stretch);

    void Glide(float seconds)
    {
        var rolled =
            wheelDistance.LengthSquared() < 1 ? wheelDistance : wheelDistance * (1 - MathF.Exp(-WheelRate * seconds));
        wheelDistance -= rolled;
        Velocity =
            HasInertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Pow(Deceleration, seconds) : default;
        Move(rolled + Velocity * seconds);

        var correction = CorrectionAfter(Vector2.Zero) * FreeAxes;
        if (correction.LengthSquared() < 1e-4f)
            return;
        bool snaps = Limit == ScrollLimit.Clamped || correction.LengthSquared() < 0.25f;
        float pull = snaps ? 1 : 1 - MathF.Exp(-SpringRate * seconds);
        Move(correction * pull);
        Velocity *= new Vector2(correction.X == 0 ? 1 : 1 - pull, correction.Y == 0 ? 1 : 1 - pull);
    }

    void Move(Vector2 distance)
    {
        if (distance * FreeAxes != Vector2.Zero)
            Content.AnchoredPosition += distance * FreeAxes;
    }

    /// <summary>The content in the viewport's coordinates, padded about its pivot to at least the viewport's size.</summary>
    Area ContentArea()
    {
        var corner = CanvasGeometry.Convert(Content.Bounds.Min, Content, View);
        var size = Content.Size * new Vector2(Content.LocalScale.X, Content.LocalScale.Y);
        var padding = Vector2.Max(View.Size - size, Vector2.Zero);
        return new Area(corner - padding * Content.Pivot, size + padding);
    }

    /// <summary>The further move that would bring the content back within its limits after the given one.</summary>
    Vector2 CorrectionAfter(Vector2 move)
    {
        if (Limit == ScrollLimit.None)
            return Vector2.Zero;
        var (content, view) = (ContentArea(), View.Bounds);
        return Vector2.Min(view.Min - content.Min - move, Vector2.Zero)
            + Vector2.Max(view.Max - content.Max - move, Vector2.Zero);
    }

    float PositionAlong(int axis)
    {
        var content = ContentArea();
        float hidden = content.Size[axis] - View.Size[axis];
        return hidden < 0.01f ? axis : (View.Bounds.Min[axis] - content.Min[axis]) / hidden;
    }

    void MoveAlong(int axis, float position)
    {
        Layouts.Refresh(Content);
        var content = ContentArea();
        float hidden = content.Size[axis] - View.Size[axis];
        float distance = View.Bounds.Min[axis] - position * hidden - content.Min[axis];
        if (Math.Abs(distance) < 0.01f)
            return;
        Content.AnchoredPosition += Vector2.Zero.WithElement(axis, distance);
        Velocity = Velocity.WithElement(axis, 0);
    }
}
