using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// The vocabulary that every screen is written in. Each word gives a detached <see cref="RectObject"/>, which the
/// modifiers of <see cref="Placement"/>, <see cref="Styling"/>, <see cref="Motion"/> and <see cref="Binding"/> pass on.
/// Null children are left out.
/// </summary>
public static partial class Kit
{
    /// <summary>Children from top to bottom, centred.</summary>
    public static RectObject Column(params IEnumerable<RectObject?> children) =>
        Container(nameof(Column), new StackLayout { Axis = Axis.Vertical, Spacing = Metrics.Gap }, children);

    /// <summary>Children from left to right, centred.</summary>
    public static RectObject Row(params IEnumerable<RectObject?> children) =>
        Container(nameof(Row), new StackLayout { Axis = Axis.Horizontal, Spacing = Metrics.Gap }, children);

    /// <summary>Children over one another, the last on top; as large as the largest.</summary>
    public static RectObject Stack(params IEnumerable<RectObject?> children) =>
        Container(nameof(Stack), new OverlayLayout(), children);

    /// <summary>Children in equal cells, row by row.</summary>
    public static RectObject Grid(
        int columns,
        float cellWidth,
        float cellHeight,
        params IEnumerable<RectObject?> children
    ) =>
        Container(
            nameof(Grid),
            new GridLayout
            {
                Columns = columns,
                CellSize = new Vector2(cellWidth, cellHeight),
                Spacing = new Vector2(Metrics.Gap),
                Alignment = Alignment.Top,
            },
            children
        );

    /// <summary>A bare rectangle that lays nothing out, for children that are pinned or that code moves.</summary>
    public static RectObject Box(params IEnumerable<RectObject?> children) =>
        new RectObject(nameof(Box)).With([.. children.OfType<RectObject>()]);

    /// <summary>Empty room of a fixed size.</summary>
    public static RectObject Space(float size) => Box().Named(nameof(Space)).Sized(size);

    /// <summary>Empty room that pushes its neighbours in a row apart.</summary>
    public static RectObject SpringX() => Space(0).GrowX();

    /// <summary>Empty room that pushes its neighbours in a column apart.</summary>
    public static RectObject SpringY() => Space(0).GrowY();

    static RectObject Container(string name, LayoutGroup layout, IEnumerable<RectObject?> children) =>
        Box(children).Named(name).Add(layout).Rect;
}
