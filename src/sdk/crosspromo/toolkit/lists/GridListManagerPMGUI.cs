using System.Globalization;

namespace FWSDK;

/// <summary>A list manager that lays its children out in grids the size of the list's window, one grid to a page.</summary>
public class GridListManagerPMGUI : ListManagerPMGUI
{
    public Vector2 elementMargin;
    public List<GridPMGUI> grids = [];
    public SceneObject[] listElementsTmp = [];

    public override void CreateListElements()
    {
        listElementsTmp = CreateElementsForList();
        Bounds cell = GetBounds();
        int next = 0;
        for (int number = 1; next < listElementsTmp.Length; number++)
        {
            GridPMGUI grid = CreateGrid(GetGridSize(), cell, $"grid{number}");
            if (grid.GridCapacity == 0)
            {
                EngineLog.Warning("List size too small, set it bigger");
                return;
            }
            for (; next < listElementsTmp.Length && grid.Elements.Count < grid.GridCapacity; next++)
                grid.AddElement(listElementsTmp[next]);
            elements.Add(grid.Owner.Add(new ListElementPMGUI()));
        }
    }

    public override void ClearList()
    {
        grids.Clear();
        base.ClearList();
    }

    /// <summary>The children of the object, in the order of their names.</summary>
    public virtual SceneObject[] CreateElementsForList()
    {
        SceneObject[] children = [.. Owner.Children];
        Array.Sort(children, (x, y) => string.Compare(x.Name, y.Name, CultureInfo.CurrentCulture, CompareOptions.None));
        return children;
    }

    /// <summary>The cell that every grid uses: the first bounds object in the hierarchy, or the empty box.</summary>
    public virtual Bounds GetBounds() => Owner.GetInChildren<BoundsObjectPMGUI>()?.Bounds ?? default;

    public virtual Vector2 GetGridSize() => list?.VisibleArea ?? Vector2.Zero;

    protected GridPMGUI CreateGrid(Vector2 size, Bounds cellSize, string name)
    {
        var holder = SceneObject.Spawn(name, Owner);
        GridPMGUI grid = holder.Add(new GridPMGUI { elementMargin = elementMargin });
        grid.Size = size;
        grid.gridCellSize = cellSize;
        grid.CalculateGridSlots();
        grids.Add(grid);
        return grid;
    }
}
