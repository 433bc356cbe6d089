/*
 * Checks how boxes are measured and how an item is set against a screen edge. Placement works in a
 * space centred on the screen, 1080 by 1920, so the edges lie at 540 and 960 to either side of
 * zero. The measuring tests build renderers and compare the joined box, and the offset from the
 * box's centre to the object's pivot. That offset is what lets placement align the visible box
 * while moving the pivot.
 */
using Quiverhall.Engine.Graphics;
using static FWSDK.PlacementManagerPMGUI;

namespace FWSDK.Tests;

public class BoundsAndPlacementTests : OverlayTest
{
    /// <summary>
    /// The distance from the edge is the margin plus half the box: 10 + 50 = 60 across and 10 + 25
    /// = 35 up. Inside subtracts it from the edge and outside adds it. An axis the edge does not
    /// name keeps the given 7 or 9, Z stays 3, and None or an undefined value such as 12 returns
    /// the position unchanged.
    /// </summary>
    [IsolatedTheory]
    [InlineData(ScreenEdgePosition.TopRight, true, 540 - 60, 960 - 35)]
    [InlineData(ScreenEdgePosition.TopRight, false, 540 + 60, 960 + 35)]
    [InlineData(ScreenEdgePosition.Bottom, true, 7, -960 + 35)]
    [InlineData(ScreenEdgePosition.Left, false, -540 - 60, 9)]
    [InlineData(ScreenEdgePosition.None, true, 7, 9)]
    [InlineData((ScreenEdgePosition)12, true, 7, 9)]
    public void ABoxIsPlacedAgainstAnEdgeByItsMarginAndHalfItsSize(
        ScreenEdgePosition edge,
        bool inside,
        float x,
        float y
    )
    {
        var item = SceneObject.Spawn("item");
        Bounds box = new(Vector3.Zero, new Vector3(100, 50, 0));
        Vector3 placed = Instance.GetScreenEdgePosition(edge, item, new(7, 9, 3), box, new(10, 10), true, inside);
        Assert.Equal(new Vector3(x, y, 3), placed);
    }

    [IsolatedFact]
    public void ABoxOffItsPivotTouchesTheEdgeWithTheBoxNotThePivot()
    {
        var item = SceneObject.Spawn("item");
        item.Position = new Vector3(20, 30, 0);
        Bounds box = new(new Vector3(0, 0, 0), new Vector3(100, 50, 0));
        Vector3 placed = Instance.GetScreenEdgePosition(
            ScreenEdgePosition.Right,
            item,
            Vector3.Zero,
            box,
            default,
            false,
            true
        );
        // The box's centre belongs at 540 - 50 = 490. The pivot lies 20 to the right of that
        // centre, so it goes to 510. Y is not governed by the right edge and keeps the given 0
        // despite the pivot's 30.
        Assert.Equal(new Vector3(540 - 50 + 20, 0, 0), placed);
        Assert.Equal((ScreenEdgePosition)(-1), GetOppositeEdge(ScreenEdgePosition.None));
        Assert.Equal(new Vector2(1080, 1920), Instance.ScreenWorldSize);
    }

    [IsolatedFact]
    public void BoundsObjectsMeasureTheirWayAndOffsetsGoFromTheBoxToThePivot()
    {
        var item = SceneObject.Spawn("item");
        item.Position = new Vector3(10, 0, 0);
        var face = SceneObject.Spawn("face", item);
        face.LocalPosition = new Vector3(5, 4, 0);
        face.Add(new MeshRenderer { Mesh = Mesh.Quad(20, 10) });
        var far = SceneObject.Spawn("far", item);
        far.LocalPosition = new Vector3(100, 0, 0);
        // An inactive child must not count; if it did, the box would reach out to X = 120.
        far.SetActive(false);
        far.Add(new MeshRenderer { Mesh = Mesh.Quad(20, 10) });
        BoundsObjectPMGUI all = item.Add(new BoundsObjectPMGUI());
        Assert.Equal(new Bounds(new Vector3(15, 4, 0), new Vector3(20, 10, 0)), all.Bounds);
        // Centre to pivot is (10, 0) - (15, 4) = (-5, -4). With nothing drawn, as for `bare`
        // below, the offset is zero.
        Assert.Equal(new Vector3(-5, -4, 0), all.TransformOffset);

        BoundsObjectPMGUI bare = SceneObject.Spawn("bare").Add(new BoundsObjectPMGUI());
        Assert.Equal(Vector3.Zero, bare.TransformOffset);
        bare.boundsMode = BoundsObjectPMGUI.BoundsCalculation.BoundsObjects;
        // Listing the same object twice shows that the boxes are joined, not added up.
        bare.boundsObjects = [all, all];
        Assert.Equal(all.Bounds, bare.Bounds);
    }

    [IsolatedFact]
    public void TheBoundsUnionStartsAtTheFirstDrawnBoxAndTakesInEveryLaterOne()
    {
        Renderer empty = SceneObject.Spawn("empty").Add(new MeshRenderer());
        var placed = SceneObject.Spawn("placed");
        placed.Position = new Vector3(50, 50, 0);
        Renderer drawn = placed.Add(new MeshRenderer { Mesh = Mesh.Quad(10, 10) });
        Renderer origin = SceneObject.Spawn("origin").Add(new MeshRenderer());
        Bounds union = UtilPMGUI.CalculateObjectBounds([empty, null, drawn, origin]);
        // The drawn quad alone spans 45 to 55 on both axes. A renderer without a mesh still has an
        // empty box at the origin, which stretches the union down to 0, while the null entry is
        // passed over.
        Assert.Equal(Bounds.Between(Vector3.Zero, new Vector3(55, 55, 0)), union);
        // If nothing in the list is drawn, the result is the default box.
        Assert.Equal(default, UtilPMGUI.CalculateObjectBounds([empty]));
    }
}
