/*
 * Covers the grid, the two managers that fill a slide list from child objects, and the clipping
 * rectangle of the list's window. A grid divides its area into slots and centres the drawn box of
 * an object in one. The grid manager makes a page of each grid and hands the pages to the list,
 * while the plain manager hands over the children themselves. The helpers assemble the child
 * objects detached and attach them last, and a `Step` then lets the manager do its work.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK.Tests;

public class GridTests : OverlayTest
{
    [IsolatedFact]
    public void CellsShareTheAreaOutEvenly()
    {
        GridPMGUI grid = Grid(new Vector2(175, 118), new Vector2(5, 5), cell: 40);
        // Cells of 40 with a margin of 5 fit three times across 175 and twice down 118, which
        // gives six slots.
        Assert.Equal(6, grid.GridCapacity);
        Vector3[,] slots = grid.gridSlots!;
        // The spare room is shared out: a column is 175 / 3 = 58.333 wide and a row 118 / 2 = 59
        // high, so the outer centres lie at 58.333 and 29.5. The first index is the column, the
        // second is the row counted from the top.
        Near(new Vector3(-58.333f, 29.5f, -0.1f), slots[0, 0]);
        Near(new Vector3(58.333f, -29.5f, -0.1f), slots[2, 1]);
        // Slots are numbered along the rows, so with three columns index 6 is the first column of
        // the third row.
        Assert.Equal((0, 2), Grid(new Vector2(175, 200), new Vector2(5, 5), cell: 40).GetGridCoordinates(6));
    }

    [IsolatedFact]
    public void AFullGridRefusesAnObjectAndSaysSo()
    {
        GridPMGUI grid = Grid(new Vector2(100, 50), Vector2.Zero, cell: 50);
        Assert.True(grid.AddElement(Tile("a")));
        Assert.True(grid.AddElement(Tile("b")));
        SceneObject spare = Tile("c");
        Assert.False(grid.AddElement(spare));
        Assert.Equal(2, grid.Elements.Count);
        // A refused object is left as it was and not taken under the grid, so the caller still has
        // to place it.
        Assert.Null(spare.Parent);
    }

    [IsolatedFact]
    public void ObjectsStandWithTheirBoundsCentredInTheirSlotsAndMoveWithTheGrid()
    {
        GridPMGUI grid = Grid(new Vector2(100, 50), Vector2.Zero, cell: 50);
        SceneObject tile = Tile("a", pivotOffset: new Vector3(10, 5, 0));
        grid.AddElement(tile);
        // The slot's centre is (-25, 0). The pivot lies (10, 5) from the centre of the drawn box,
        // so it goes to (-15, 5) and the box itself ends up centred.
        Near(new Vector3(-25 + 10, 0 + 5, -0.1f), tile.Position);
        grid.Owner.Position += new Vector3(300, 0, 0);
        // The slots hold world positions, so a moved grid needs a frame to work them out again and
        // carry its tiles along: -25 + 300 = 275, and 285 for the pivot.
        Step();
        Assert.Equal(275, grid.gridSlots![0, 0].X, 0.001f);
        Assert.Equal(285, tile.Position.X, 0.001f);
    }

    [IsolatedFact]
    public void TheManagerFillsOneGridAPageInTheOrderOfTheChildrensNames()
    {
        // The names are given out of order to show the sorting. Window, margin and tile size match
        // the six-slot grid above, so the seventh name opens a second page.
        var (list, manager) = GridList(new Vector2(175, 118), ["g", "b", "a", "c", "e", "f", "d"]);
        Assert.Equal(["grid1", "grid2"], manager.grids.Select(grid => grid.Owner.Name));
        Assert.Equal(["a", "b", "c", "d", "e", "f"], manager.grids[0].Elements.Select(tile => tile.Name));
        Assert.Equal(["g"], manager.grids[1].Elements.Select(tile => tile.Name));
        // The list counts pages, not tiles.
        Assert.Equal(2, list.elements.Count);
        Assert.True(list.hasEnoughElementsForMovement);
    }

    /// <summary>
    /// A window of 30 cannot hold a tile of 40. The manager has to stop there, since adding pages
    /// without room would never place the tiles; one grid with no capacity remains and the list
    /// stays empty.
    /// </summary>
    [IsolatedFact]
    public void AWindowSmallerThanACellWarnsOnceAndStops()
    {
        var (list, manager) = GridList(new Vector2(30, 118), ["a", "b"]);
        Assert.Single(Logged, entry => entry.Message.Contains("List size too small, set it bigger"));
        Assert.Empty(list.elements);
        Assert.Equal(0, Assert.Single(manager.grids).GridCapacity);
    }

    [IsolatedFact]
    public void TheClippingRectangleFollowsTheListsWindow()
    {
        var (list, _) = GridList(new Vector2(175, 118), ["a"]);
        Material clipped = Material.Unlit();
        var clipping = list.Owner.Add(new ListClippingPMGUI { list = list, elementMaterials = [clipped] });
        Step();
        // The vector holds the window's centre in its first two parts and its width and height in
        // the last two.
        Assert.Equal(new Vector4(0, 0, 175, 118), clipped.GetVector(Material.ClipName));
        list.Owner.Position = new Vector3(20, 30, 0);
        list.VisibleArea = new Vector2(200, 100);
        // Moving the list or resizing its window reaches the material on the next frame, not at
        // the assignment.
        Step();
        Assert.Equal(new Vector4(20, 30, 200, 100), clipping.lastVector);
        Assert.Equal(new Vector4(20, 30, 200, 100), clipped.GetVector(Material.ClipName));
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, was {actual}");

    static GridPMGUI Grid(Vector2 size, Vector2 margin, float cell)
    {
        GridPMGUI grid = SceneObject.Spawn("grid").Add(new GridPMGUI { elementMargin = margin });
        grid.Size = size;
        // The size and the cell are set after the grid is spawned, and the slots are read without
        // a frame in between, so they have to be up to date as soon as both are set.
        grid.GridCellSize = new Bounds(Vector3.Zero, new Vector3(cell, cell, 0));
        return grid;
    }

    /// <summary>A square tile of 40 whose drawn box lies off its pivot by the given amount.</summary>
    static SceneObject Tile(string name, Vector3 pivotOffset = default)
    {
        var tile = SceneObject.Spawn(name);
        var face = SceneObject.Spawn("face", tile);
        // Moving the face by the negative offset puts the pivot at `pivotOffset` as seen from the
        // centre of the drawn box.
        face.LocalPosition = -pivotOffset;
        face.Add(new MeshRenderer { Mesh = Mesh.Quad(40, 40) });
        tile.Add(new BoundsObjectPMGUI());
        // The tile is detached so that its parent is null until a grid takes it, which the refusal
        // test relies on.
        tile.SetParent(null);
        return tile;
    }

    [IsolatedFact]
    public void APlainManagerListsItsChildrenInOrderAcrossTheScreenLessItsMargins()
    {
        var holder = SceneObject.Spawn("list");
        holder.Add(new BoxCollider());
        holder.Add(new ObserverColliderPMGUI());
        SlideListPMGUI list = holder.Add(new SlideListPMGUI { visibleArea = new Vector2(100, 118) });
        var rows = new SceneObject("rows");
        foreach (string name in (string[])["first", "second", "third"])
            rows.With(Tile(name));
        var manager = rows.Add(
            new ListManagerPMGUI
            {
                list = list,
                matchListWidthToScreen = true,
                widthMargin = 20,
            }
        );
        // The rows are attached once they hold the tiles and the manager, so the manager finds all
        // three children when it starts.
        rows.SetParent(holder);
        Step();

        Assert.Equal(["first", "second", "third"], list.elements.Select(element => element.Owner.Name));
        // The margin of 20 is taken off on both sides, hence 40. Only the width is fitted to the
        // screen; the height of 118 is kept.
        Assert.Equal(new Vector2(Display.Width - 40, 118), list.VisibleArea);
        manager.ClearList();
        Assert.Empty(list.elements);
    }

    (SlideListPMGUI, GridListManagerPMGUI) GridList(Vector2 window, string[] names)
    {
        var holder = SceneObject.Spawn("list");
        holder.Layer = OverlayLayer;
        holder.Add(new BoxCollider());
        holder.Add(new ObserverColliderPMGUI());
        SlideListPMGUI list = holder.Add(new SlideListPMGUI { visibleArea = window });
        // The tiles are gathered under a detached object so that the manager first runs with the
        // full set and sorts and pages it in one go.
        var tiles = new SceneObject("tiles");
        foreach (string name in names)
        {
            var tile = new SceneObject(name);
            tile.With(new SceneObject("face"));
            tile.Children[0].Add(new MeshRenderer { Mesh = Mesh.Quad(40, 40) });
            tile.Add(new BoundsObjectPMGUI());
            tiles.With(tile);
        }
        GridListManagerPMGUI manager = tiles.Add(
            new GridListManagerPMGUI { list = list, elementMargin = new Vector2(5, 5) }
        );
        tiles.SetParent(holder);
        Step();
        return (list, manager);
    }
}
