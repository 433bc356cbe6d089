/*
 * Checks the places and sizes that layouts give to rectangles. A test builds a small tree under
 * Screen, lets Step run the layout, and compares the result; several then change something and
 * step again to see what is laid out anew. The expected places of children in a row, column or
 * grid are their centres, measured from the parent's top left corner, so Y is negative going down.
 */
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Tests;

public class LayoutTests : CanvasTest
{
    [IsolatedFact]
    public void RectanglesHaveWorldPositionsUnderTheirCamera()
    {
        // Half the canvas height, 960 units, is 5 in the world, so 540 units are 540 * 5 / 960 =
        // 2.8125.
        var corner = Box(Screen, 10, 10, 540, -960);
        Assert.True(corner.Position.IsNear(new Vector3(2.8125f, -5, 0)));

        Screen.Add(new CanvasScaler { ReferenceResolution = new Vector2(540, 960) });
        Eye.Owner.Position = new Vector3(100, 0, 0);
        Step();
        // With the scaler, 480 units are 5 in the world, so -2 becomes -192. The screen area is in
        // pixels from the bottom, two to a unit: 960 - 384 = 576.
        corner.Position = new Vector3(100, -2, 0);
        Assert.Equal(new Vector2(540, 960), Screen.Size);
        Assert.Equal(-192, corner.AnchoredPosition.Y, 0.01);
        Assert.Equal(576, CanvasGeometry.ScreenArea(corner).Center.Y, 0.1);
    }

    [IsolatedFact]
    public void ARowSharesSpareRoomAndSkipsHiddenAndIgnoredChildren()
    {
        var row = Box(Screen, 620, 100)
            .Add(
                new StackLayout
                {
                    Axis = Axis.Horizontal,
                    Spacing = 20,
                    Padding = 10,
                }
            )
            .Rect;
        var rigid = Box(row, 160, 40);
        var one = Box(row, 0, 0).Add(new LayoutItem { GrowX = 1, GrowY = 1 }).Rect;
        var badge = Box(row, 30, 30, 7, 7).Add(new LayoutItem { IgnoresLayout = true }).Rect;
        var three = Box(row, 0, 20).Add(new LayoutItem { GrowX = 3 }).Rect;
        // Of 620, the padding takes 20, two gaps 40 and the rigid box 160. The 400 left is shared
        // 1 to 3, as 100 and 300, and the last box is centred at 10 + 160 + 20 + 100 + 20 + 150 =
        // 460. Once the rigid box is hidden its gap goes too: 580 / 4 = 145.
        Step();
        Assert.Equal([new(160, 40), new(100, 80), new Vector2(300, 20)], [rigid.Size, one.Size, three.Size]);
        Assert.Equal(new Vector2(460, -50), three.AnchoredPosition);
        Assert.Equal(new Vector2(7, 7), badge.AnchoredPosition);

        rigid.SetActive(false);
        Step();
        Assert.Equal(145, one.Width);
    }

    [IsolatedFact]
    public void AChildMayLeaveItsPlaceUntilTheLayoutChanges()
    {
        var column = Box(Screen, 100, 100).Add<StackLayout>().Rect;
        var card = Box(column, 100, 50);
        Step(2);
        // Moving a child does not make its column lay out again, so the card stays. Adding a
        // second box does, and the card returns to its place, half its height below the top.
        card.AnchoredPosition = new Vector2(500, 500);
        Step(2);
        Assert.Equal(500, card.AnchoredPosition.Y);

        Box(column, 100, 50);
        Step();
        Assert.Equal(-25, card.AnchoredPosition.Y);
    }

    [IsolatedFact]
    public void WhatAnObjectGainsOrLosesAfterALayoutCountsInTheNext()
    {
        var column = Box(Screen, 100, 0);
        var card = Box(column, 100, 50);
        Box(column, 100, 50);
        Step();
        Assert.Equal(0, column.Height);

        var stack = column.Add<StackLayout>();
        column.Add(new SizeFitter { FitsHeight = true });
        Step();
        Assert.Equal(100, column.Height);

        var aside = card.Add(new LayoutItem { IgnoresLayout = true });
        Step();
        Assert.Equal(50, column.Height);

        aside.DestroyNow();
        Step();
        Assert.Equal(100, column.Height);

        // Without its stack the column places nothing, so the card keeps the position set next.
        stack.DestroyNow();
        card.AnchoredPosition = new Vector2(0, 300);
        Step();
        Assert.Equal(300, card.AnchoredPosition.Y);
    }

    [IsolatedFact]
    public void AFittedColumnFollowsItsGridAndItsWrappedTextInOneFrame()
    {
        var column = Box(Screen, 330, 0).Add<StackLayout>().Rect;
        column.Add(new SizeFitter { FitsHeight = true });
        var grid = Box(column, 0, 0).Add(new GridLayout { CellSize = new(100, 60), Spacing = new(10) }).Rect;
        var cells = Enumerable.Range(0, 4).Select(_ => Box(grid, 1, 1)).ToList();
        var text = Box(column, 0, 0).Add(new TextBlock { Text = "a sentence that needs two lines", FontSize = 30 });
        // One frame must do, although the width of 330 first decides how many cells fit a row and
        // where the text wraps, and only then are the heights known. Three cells with gaps take
        // 320, so the fourth is 60 + 10 + 30 down, in a grid 130 high.
        Step();
        Assert.Equal(new Vector2(55, -100), cells[3].AnchoredPosition);
        Assert.Equal(2, text.Layout.LineCount);
        Assert.Equal(130 + 72, column.Height, 1.0);
    }

    /// <summary>
    /// Three cells with gaps take 320 of 330, so the centres start at 5 + 50 = 55 and lie 110
    /// apart. A centred row of two takes 210 and starts at 60, which gives 110 and 220.
    /// </summary>
    [IsolatedTheory]
    [InlineData(4, false, new float[] { 55, 165, 275, 55 })]
    [InlineData(4, true, new float[] { 55, 165, 275, 165 })]
    [InlineData(5, true, new float[] { 55, 165, 275, 110, 220 })]
    [InlineData(6, true, new float[] { 55, 165, 275, 55, 165, 275 })]
    public void AGridCentresAShortLastRowOnlyWhenAsked(int count, bool centred, float[] lefts)
    {
        var grid = Box(Screen, 330, 200)
            .Add(
                new GridLayout
                {
                    Columns = 3,
                    CellSize = new(100, 60),
                    Spacing = new(10),
                    CentresLastRow = centred,
                }
            )
            .Rect;
        var cells = Enumerable.Range(0, count).Select(_ => Box(grid, 1, 1)).ToList();
        // Were this hidden cell counted, a centred last row of one would be placed as a row of
        // two.
        Box(grid, 1, 1).SetActive(false);
        Step();
        Assert.Equal(lefts, cells.Select(cell => cell.AnchoredPosition.X));
    }

    [IsolatedFact]
    public void RightToLeftReadingMirrorsRowsPinsTextsAndSlidersButNotWhatScrollsSideways()
    {
        var row = Box(Screen, 400, 100)
            .Add(
                new StackLayout
                {
                    Axis = Axis.Horizontal,
                    Padding = new Insets(10, 0, 30, 0),
                    Alignment = Alignment.Left,
                }
            )
            .Rect;
        var first = Box(row, 100, 50);
        var pinned = Box(row, 40, 40, 20, -5);
        pinned.AnchorMin = pinned.AnchorMax = pinned.Pivot = new Vector2(0, 1);
        pinned.Add(new LayoutItem { IgnoresLayout = true }).MirrorsWithReading();
        var moved = Box(row, 40, 40, 20, -5);
        moved.AnchorMin = moved.AnchorMax = moved.Pivot = new Vector2(0, 1);
        moved.Add(new LayoutItem { IgnoresLayout = true }).MirrorsWithReading();
        var text = Box(Screen, 400, 100).Add(new TextBlock { Text = "word", Alignment = Alignment.Left });
        var track = Box(Screen, 200, 20);
        var fill = Box(track, 0, 0);
        var slider = track.Add(new SliderControl { Axis = Axis.Horizontal, Fill = fill });
        slider.Value = 0.25f;
        var viewport = Box(Screen, 300, 100);
        var strip = Box(viewport, 600, 100)
            .Add(new StackLayout { Axis = Axis.Horizontal, Alignment = Alignment.Left })
            .Rect;
        viewport.Add(new ScrollView { Content = strip, Horizontal = true });
        var page = Box(strip, 300, 100);
        Step();
        Assert.Equal(60, first.AnchoredPosition.X);
        Assert.Equal(150, page.AnchoredPosition.X);
        float leftAligned = text.Layout.Size.X;

        // Moved by hand after its place was laid down for mirroring, so the change of direction
        // leaves it alone, whereas the pinned box goes to the opposite corner with its X negated.
        moved.AnchoredPosition = new Vector2(90, -5);
        Layouts.RightToLeft = true;
        Step();
        // The padding of 10 stays on the side where reading starts, now the right.
        Assert.Equal(400 - 10 - 50, first.AnchoredPosition.X);
        Assert.Equal(
            (new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -5)),
            (pinned.AnchorMin, pinned.Pivot, pinned.AnchoredPosition)
        );
        Assert.Equal((new Vector2(0, 1), new Vector2(90, -5)), (moved.Pivot, moved.AnchoredPosition));
        // The strip is the content of a sideways scroll, so its row is not mirrored.
        Assert.Equal(150, page.AnchoredPosition.X);
        Assert.Equal((new Vector2(0.75f, 0), Vector2.One), (fill.AnchorMin, fill.AnchorMax));
        Assert.Equal(leftAligned, text.Layout.Size.X);
        Assert.Equal(Alignment.Right, text.Alignment.InReadingDirection());

        Layouts.RightToLeft = false;
        Step();
        Assert.Equal((60f, new Vector2(20, -5)), (first.AnchoredPosition.X, pinned.AnchoredPosition));
        Assert.Equal((Vector2.Zero, new Vector2(0.25f, 1)), (fill.AnchorMin, fill.AnchorMax));
    }
}
