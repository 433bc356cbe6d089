namespace Quiverhall.Engine.Ui;

/// <summary>Sets its children in rows of equal cells, from the top left.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>The number of cells in a row; 0 takes as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Whether a last row that is not full is centred under the rows above it, rather than begun at their left.</summary>
    public bool CentresLastRow { get; set; }

    private protected override int SettingsHash => HashCode.Combine(CellSize, Spacing, Columns, CentresLastRow);

    int CellsInRow =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((Rect.Size.X - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    private protected override Extent MeasureChildren(Axis axis) =>
        axis == Axis.Horizontal && Columns == 0
            ? new Extent(CellSize.X, CellSize.X, Grow: 1)
            : new Extent(Span(axis), Span(axis));

    private protected override void ArrangeChildren(Axis axis, float room)
    {
        float start = Aligned(axis, room - Span(axis));
        float step = (CellSize + Spacing)[(int)axis];
        for (int i = 0; i < Extents.Count; i++)
        {
            float cell = axis == Axis.Horizontal ? i % CellsInRow + ShortRowShift(i) : i / CellsInRow;
            Place(i, axis, start + cell * step, CellSize[(int)axis]);
        }
    }

    // Half the cells that the child's row lacks, when that row is the last and is to be centred.
    float ShortRowShift(int index)
    {
        int rowStart = index / CellsInRow * CellsInRow;
        int inRow = Math.Min(CellsInRow, Extents.Count - rowStart);
        return CentresLastRow ? (CellsInRow - inRow) / 2f : 0;
    }

    float Span(Axis axis)
    {
        int cells = axis == Axis.Horizontal ? CellsInRow : (Extents.Count + CellsInRow - 1) / CellsInRow;
        return Math.Max(0, cells * (CellSize + Spacing)[(int)axis] - Spacing[(int)axis]);
    }
}
