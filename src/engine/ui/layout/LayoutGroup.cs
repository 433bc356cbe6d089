using System.Runtime.CompilerServices;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// Places the active children of its object. It acts only in a frame in which something that it depends on has changed,
/// so a child may be animated away from its place.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    readonly List<RectObject> items = [];
    readonly List<Extent> extents = [];
    readonly int?[] arrangedFor = new int?[2];
    (int Pass, Extent Extent) measured;

    public Insets Padding { get; set; }

    /// <summary>Where the children go when they do not fill the rectangle.</summary>
    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>Whether the row is mirrored for a language read from right to left.</summary>
    public bool FollowsReading { get; set; } = true;

    /// <summary>What the children ask for along the axis being laid out.</summary>
    private protected List<Extent> Extents => extents;

    /// <summary>Changes whenever a setting of the subclass does.</summary>
    private protected abstract int SettingsHash { get; }

    /// <summary>Makes the next layout pass put the children back in their places.</summary>
    public void Invalidate() => arrangedFor.AsSpan().Clear();

    internal Extent Measure(Axis axis)
    {
        if (measured.Pass == Layouts.Pass)
            return measured.Extent;
        items.Clear();
        extents.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not RectObject { IsActive: true } child || Layouts.Ignores(child))
                continue;
            items.Add(child);
            extents.Add(Layouts.Measure(child, axis));
        }
        var inner = MeasureChildren(axis);
        float padding = Padding.Total[(int)axis];
        measured = (Layouts.Pass, new Extent(inner.Min + padding, inner.Preferred + padding, inner.Grow));
        return measured.Extent;
    }

    internal void Arrange(Axis axis)
    {
        Measure(axis);
        var inputs = new HashCode();
        inputs.Add((Rect.Size, Padding, Alignment, SettingsHash, Mirrors));
        for (int i = 0; i < items.Count; i++)
            inputs.Add((RuntimeHelpers.GetHashCode(items[i]), items[i].Pivot, extents[i]));
        int hash = inputs.ToHashCode();
        if (arrangedFor[(int)axis] == hash)
            return;
        arrangedFor[(int)axis] = hash;
        ArrangeChildren(axis, Rect.Size[(int)axis] - Padding.Total[(int)axis]);
    }

    protected override void OnEnable() => Invalidate();

    // What scrolls sideways keeps its order, since pagers and strips count their pages from the left.
    bool Mirrors =>
        Layouts.RightToLeft
        && FollowsReading
        && !ScrollsSideways(Owner.Parent)
        && !ScrollsSideways(Owner.Parent?.Parent);

    bool ScrollsSideways(SceneObject? holder) =>
        holder?.Get<ScrollView>() is { Horizontal: true } view && view.Content == Owner;

    private protected abstract Extent MeasureChildren(Axis axis);

    private protected abstract void ArrangeChildren(Axis axis, float room);

    private protected Extent LargestExtent()
    {
        Extent most = default;
        foreach (var (min, preferred, grow) in extents)
            most = new Extent(Math.Max(most.Min, min), Math.Max(most.Preferred, preferred), Math.Max(most.Grow, grow));
        return most;
    }

    /// <summary>Gives every child the whole room to align itself in, or to fill if it grows.</summary>
    private protected void AlignEach(Axis axis, float room)
    {
        for (int i = 0; i < Extents.Count; i++)
        {
            var (min, preferred, grow) = Extents[i];
            float size = Math.Max(min, grow > 0 ? room : Math.Min(preferred, room));
            Place(i, axis, Aligned(axis, room - size), size);
        }
    }

    /// <summary>The offset that aligns something inside the room that it leaves spare.</summary>
    private protected float Aligned(Axis axis, float spare) => spare * Alignment.FromTopLeft()[(int)axis];

    /// <summary>
    /// Puts a child at an offset from the padded left or top edge; from the right edge when the reading direction is
    /// right to left, so that the whole arrangement is mirrored.
    /// </summary>
    private protected void Place(int index, Axis axis, float offset, float size)
    {
        var child = items[index];
        if (child.AnchorMin != Vector2.UnitY || child.AnchorMax != Vector2.UnitY)
        {
            var ownSize = child.Size;
            child.AnchorMin = child.AnchorMax = Vector2.UnitY;
            child.SizeDelta = ownSize;
        }
        float position = axis switch
        {
            Axis.Horizontal when Mirrors => Rect.Size.X - (Padding.Left + offset + size * (1 - child.Pivot.X)),
            Axis.Horizontal => Padding.Left + offset + size * child.Pivot.X,
            _ => -(Padding.Top + offset + size * (1 - child.Pivot.Y)),
        };
        child.SizeDelta = child.SizeDelta.WithElement((int)axis, size);
        child.AnchoredPosition = child.AnchoredPosition.WithElement((int)axis, position);
    }
}
