namespace Quiverhall.Engine.Ui;

/// <summary>Runs layout groups and size fitters: all widths first, then all heights, so that text can wrap.</summary>
public static class Layouts
{
    /// <summary>
    /// Lays rows and grids out from the right, and turns left and right round in text alignments, horizontal fills,
    /// sliders and the pins that asked for it, for a language that is read from right to left.
    /// </summary>
    public static bool RightToLeft
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DirectionChanged?.Invoke();
        }
    }

    /// <summary>Runs when <see cref="RightToLeft"/> changes.</summary>
    public static event Action? DirectionChanged;

    /// <summary>Counts the sweeps over a tree; a group measures itself once in each.</summary>
    internal static int Pass { get; private set; }

    /// <summary>Lays out a subtree now, for code that must read sizes before the end of the frame.</summary>
    public static void Refresh(SceneObject root)
    {
        Pass++;
        Sweep(root, Axis.Horizontal);
        Pass++;
        Sweep(root, Axis.Vertical);
    }

    /// <summary>The size that an object asks for, given the width that it has now.</summary>
    public static Vector2 PreferredSize(RectObject rect)
    {
        Pass++;
        float width = Measure(rect, Axis.Horizontal).Preferred;
        Pass++;
        return new Vector2(width, Measure(rect, Axis.Vertical).Preferred);
    }

    /// <summary>Whether the layout above the object leaves it alone.</summary>
    public static bool Ignores(SceneObject item) => item.LayoutParts.Item is { Enabled: true, IgnoresLayout: true };

    internal static void RefreshAll()
    {
        for (int i = 0; i < Canvas.All.Count; i++)
        {
            var canvas = Canvas.All[i];
            if (canvas.Root != canvas)
                continue;
            canvas.FitToScreen();
            Refresh(canvas.Owner);
        }
    }

    internal static Extent Measure(RectObject rect, Axis axis)
    {
        LayoutParts parts = rect.LayoutParts;
        var item = parts.Item is { Enabled: true } enabled ? enabled : null;
        Extent natural;
        if (parts.Group is { Enabled: true } group)
            natural = group.Measure(axis);
        else if (item is not null && item.Decides(axis))
            natural = default;
        else if (parts.Text is { Enabled: true } text)
            natural = new Extent(
                0,
                MathF.Ceiling(axis == Axis.Horizontal ? text.PreferredWidth : text.PreferredHeight)
            );
        else
            natural = new Extent(rect.Size[(int)axis], rect.Size[(int)axis]);
        return item?.Adjust(natural, axis) ?? natural;
    }

    static void Sweep(SceneObject item, Axis axis)
    {
        LayoutParts parts = item.LayoutParts;
        if (axis == Axis.Horizontal)
            parts.Item?.FaceReadingDirection();
        if (parts.Fitter is { Enabled: true } fitter)
            fitter.Fit(axis);
        if (parts.Group is { Enabled: true } group)
            group.Arrange(axis);
        if (axis == Axis.Vertical)
            parts.Text?.NoticeSize();
        for (int i = 0; i < item.Children.Count; i++)
            if (item.Children[i].IsActive)
                Sweep(item.Children[i], axis);
    }
}
