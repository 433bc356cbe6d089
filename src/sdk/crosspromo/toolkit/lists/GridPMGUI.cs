/*
 * Divides an area centred on its object into slots and hands them out in the order in which
 * objects are added. Setting Size or GridCellSize, or moving the object, recomputes the slots
 * through CalculateGridSlots. AddElement takes the slot whose index is the number of objects
 * placed so far, so a cell size and an area must be set first. Objects already placed are not laid
 * out again when the slots change.
 */
namespace FWSDK;

/// <summary>A rectangle of equal slots around its object, filled left to right and top to bottom.</summary>
public sealed class GridPMGUI : Behaviour
{
    public Vector2 elementMargin;
    public float depthElementOffset = -0.1f;
    public List<SceneObject> boundElements = [];
    /// <summary>
    /// Indexed by column, then row; stays null, with a capacity of zero, until a cell size is
    /// known.
    /// </summary>
    public Vector3[,]? gridSlots;
    public Bounds gridMaxBounds;
    public Vector3 lastPosition;
    public Bounds gridCellSize;

    public Vector2 Size
    {
        get => new(gridMaxBounds.Size.X, gridMaxBounds.Size.Y);
        set
        {
            gridMaxBounds = new Bounds(Owner.Position, new Vector3(value, 0f));
            CalculateGridSlots();
        }
    }

    public Bounds GridCellSize
    {
        get => gridCellSize;
        set
        {
            gridCellSize = value;
            CalculateGridSlots();
        }
    }

    public int GridCapacity => gridSlots?.Length ?? 0;

    public List<SceneObject> Elements => boundElements;

    /// <summary>Places the object, its bounds centred in the next free slot; false when the grid is full.</summary>
    public bool AddElement(SceneObject boundsObject)
    {
        if (boundElements.Count >= GridCapacity || gridSlots is null)
            return false;
        (int column, int row) = GetGridCoordinates(boundElements.Count);
        boundElements.Add(boundsObject);
        boundsObject.SetParent(Owner);
        Vector3 offset = boundsObject.Get<BoundsObjectPMGUI>()?.TransformOffset ?? Vector3.Zero;
        // Set after the parenting, so the slot decides the final world position.
        boundsObject.Position = gridSlots[column, row] + offset;
        return true;
    }

    public Vector2 CalculateCellSize(Vector2 margin) => margin + new Vector2(gridCellSize.Size.X, gridCellSize.Size.Y);

    /// <summary>Shares the area out into as many cells as fit, spreading the spare space evenly between them.</summary>
    public void CalculateGridSlots()
    {
        // Without a cell size there is nothing to divide by, and earlier slots stay as they are.
        if (gridCellSize == default)
            return;
        Vector2 cell = new(gridCellSize.Size.X, gridCellSize.Size.Y);
        Vector2 pitch = CalculateCellSize(elementMargin);
        Vector2 area = Size;
        int columns = pitch.X > 0f ? (int)(area.X / pitch.X) : 0;
        int rows = pitch.Y > 0f ? (int)(area.Y / pitch.Y) : 0;
        gridSlots = new Vector3[columns, rows];
        if (columns == 0 || rows == 0)
            return;
        // An area 11 wide with cells of 2 and a margin of 0.5 fits 4 columns of 2.5. The spare 1
        // adds 0.25 to each, so slots lie 2.75 apart and fill the width exactly, the first centre
        // 1.375 from the left.
        float spareX = (area.X - columns * pitch.X) / columns,
            spareY = (area.Y - rows * pitch.Y) / rows;
        float px = elementMargin.X + spareX + cell.X,
            py = elementMargin.Y + spareY + cell.Y;
        Vector3 first = new(
            gridMaxBounds.Min.X + px / 2f,
            gridMaxBounds.Max.Y - py / 2f,
            gridMaxBounds.Center.Z + depthElementOffset
        );
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
            gridSlots[i, j] = first + new Vector3(i * px, -j * py, 0f);
    }

    /// <summary>The column and row of the k-th placed object.</summary>
    public (int Column, int Row) GetGridCoordinates(int k)
    {
        int columns = gridSlots?.GetLength(0) ?? 0;
        // With 4 columns, k = 6 gives row 1 and column 2.
        int row = columns == 0 ? 0 : k / columns;
        return (k - row * columns, row);
    }

    protected override void OnUpdate()
    {
        if (Owner.Position == lastPosition)
            return;
        lastPosition = Owner.Position;
        // Size is read from the old bounds before they are replaced, so the area keeps its extent
        // and only its centre moves.
        gridMaxBounds = new Bounds(lastPosition, new Vector3(Size, 0f));
        CalculateGridSlots();
    }
}
