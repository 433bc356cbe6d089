/*
 * Drives a ScrollableList through scrolling, dragging and new values, and checks that a few reused
 * rows show the right entries in the right places. Show builds the canvas, view, content and list
 * and lets two frames pass; the tests then move the list by ScrollTo or by a simulated Drag.
 * Nothing moves until Step or Run lets frames go by. Row records what it was given and how often,
 * which shows whether rows were refilled needlessly. The carousel tests use the same list
 * sideways, with one row per entry and snapping.
 */
using ORVEX.Lists;

namespace Quiverhall.ServiceClient.Tests;

public sealed class ScrollableListTests : EngineTest
{
    const float RowSize = 100;

    [IsolatedFact]
    public void TenThousandEntriesScrollThroughAScreenfulOfRows()
    {
        // A height of 800 holds 8 rows of 100, and one more covers the gap while two are partly in
        // sight: 9 rows for 10,000 entries.
        ScrollableList list = Show(10_000, new Vector2(600, 800));
        Assert.Equal(9, list.elements.Count);

        // 450 is four and a half rows; the range allows for a drag that does not land exactly
        // there.
        Drag(new Vector2(540, 700), new Vector2(0, 450));
        Assert.InRange(list.Position, 3, 5);
        AssertRowsStandInTheirSlots(list);

        list.ScrollTo(5000, setTargetIndexInTheMiddleOfTheList: true, animate: false);
        Assert.Equal(5000, ShownAt(list, 4));
        // Position 0 is the end of the content, so after a frame the last entry stands in slot 7,
        // the last of the 8 in sight.
        list.scrollView.VerticalPosition = 0;
        Step();

        Assert.Equal(9999, ShownAt(list, 7));
        AssertRowsStandInTheirSlots(list);
        Assert.Equal(9, list.scrollView.Content.Children.Count);
    }

    [IsolatedFact]
    public void AnAnimatedScrollLocksTheViewAndRefillsOnlyRowsThatWrapRound()
    {
        ScrollableList list = Show(100, new Vector2(600, 800));
        // Taken after Show has filled the rows, so that just the refills of the scroll are
        // counted.
        int displaysBefore = list.elements.Cast<Row>().Sum(row => row.Displays);
        list.scrollingSpeed = 10;

        // 20 entries at 10 a second take 2 seconds: still locked at 1.9, finished and unlocked by
        // 2.1.
        list.ScrollTo(20, setTargetIndexInTheMiddleOfTheList: false, animate: true);
        Run(1.9f);
        Assert.False(list.scrollView.Enabled);
        Run(0.2f);

        Assert.Equal((true, 20), (list.scrollView.Enabled, ShownAt(list, 0)));
        // Moving by 20 entries wraps 20 rows round, each filled once; refilling all rows at each
        // step would count far more.
        Assert.Equal(displaysBefore + 20, list.elements.Cast<Row>().Sum(row => row.Displays));
    }

    [IsolatedFact]
    public void AShorterListEmptiesTheRowsPastItsEnd()
    {
        // 300 high gives 3 rows and a spare. The list stands at 50 when it shrinks to two entries,
        // so it has to return to the start and hand null to the two rows left over.
        ScrollableList list = Show(100, new Vector2(600, 300));
        list.ScrollTo(50, false, false);

        list.SetValue(Enumerable.Range(7, 2));

        Assert.Equal([7, 8, null, null], list.elements.Cast<Row>().Select(row => row.Value));
    }

    // Out of sight, the row stands in the end slot on its entry's side; or, when the layout leaves it room just below
    // the view's foot, there, on either side, and so over none of the rows.
    [IsolatedTheory]
    [InlineData(false, 7, 0)]
    [InlineData(true, 8, 8)]
    public void ThePinnedRowFollowsItsEntryButStaysInSight(bool pastTheEnd, int lastSlot, int aboveSlot)
    {
        ScrollableList list = Show(100, new Vector2(600, 800));
        var anchor = RectObject.Spawn("pinned", list.Owner).Add<ScrollableListAnchor>();
        anchor.standsPastTheEnd = pastTheEnd;
        anchor.SetAt(list, 50);

        // Entry 50 is below the view from 0, in slot 3 from 47, at the top from 50 and above the
        // view from 90. One anchor goes through all four, so it must also leave a pinned place
        // again.
        foreach (var (first, slot) in ((int, int)[])[(0, lastSlot), (47, 3), (50, 0), (90, aboveSlot)])
        {
            list.ScrollTo(first, false, false);
            Assert.Equal(list.GetSlotPosition(slot).Y, anchor.Owner.Position.Y, 0.01f);
        }
    }

    [IsolatedFact]
    public void ACarouselHasARowPerEntryAndSettlesWithOneInItsFrame()
    {
        ScrollableList list = Show(6, new Vector2(400, 300), carousel: true);
        // The listener is added before any frame passes, so the first selection, entry 0, is heard
        // as well.
        var frame = list.Owner.Add(new SelectorFrame { list = list });
        List<object?> selected = [];
        frame.SelectedEntryChanged += selected.Add;
        Assert.Equal([0, 1, 2, 3, 4, 5], list.elements.Cast<Row>().Select(row => row.Value));

        // 230 to the left is 2.3 entries; the second that follows lets the list settle on entry 2,
        // having selected 1 on the way.
        Drag(new Vector2(700, 960), new Vector2(-230, 0));
        Run(1);

        Assert.Equal([0, 1, 2], selected);
        Assert.Equal(list.Owner.Position.X, list.elements[frame.selectedEntryIndex].Owner.Position.X, 0.5f);
    }

    // Read from right to left, a carousel starts at the right: the next entry waits on the left, and a drag to the right
    // brings it in. Turning the direction round keeps the entry in sight.
    [IsolatedFact]
    public void ACarouselReadFromRightToLeftRunsToTheLeft()
    {
        // Set before Show, so that the list is laid out from right to left from the start.
        Layouts.RightToLeft = true;
        ScrollableList list = Show(6, new Vector2(400, 300), carousel: true);
        float middle = list.Owner.Position.X;
        Assert.Equal(middle, list.elements[0].Owner.Position.X, 0.5f);
        Assert.True(
            list.elements[1].Owner.Position.X < middle,
            "from right to left, the next entry should wait on the left"
        );

        Drag(new Vector2(540, 960), new Vector2(230, 0));
        Run(1);
        Assert.Equal(2, (int)MathF.Round(list.Position));
        Assert.Equal(middle, list.elements[2].Owner.Position.X, 0.5f);

        // Turned with entry 2 in the frame; after two frames it must still be there, with its
        // neighbour now on the other side.
        Layouts.RightToLeft = false;
        Step(2);
        Assert.Equal(middle, list.elements[2].Owner.Position.X, 0.5f);
        Assert.True(
            list.elements[3].Owner.Position.X > middle,
            "from left to right, the next entry should wait on the right"
        );
    }

    /// <summary>
    /// Null both when no row stands in the slot and when the row there is empty.
    /// </summary>
    static int? ShownAt(ScrollableList list, int slot) => (list.GetElementAtSlot(slot) as Row)?.Value;

    /// <summary>
    /// The slot may be a fraction: with the list at 4.5, entry 4 belongs half a row above the first
    /// slot.
    /// </summary>
    static void AssertRowsStandInTheirSlots(ScrollableList list) =>
        Assert.All(
            list.elements.Cast<Row>(),
            row => Assert.Equal(list.GetSlotPosition((row.Value ?? -1) - list.Position).Y, row.Owner.Position.Y, 0.5f)
        );

    /// <summary>
    /// As a list it leaves slotCount at 0, and the number of rows follows the view's height. As a
    /// carousel it has one slot and is static, which gives each entry its own row. The two steps at
    /// the end let rows and layout settle before a test looks at them.
    /// </summary>
    ScrollableList Show(int entries, Vector2 size, bool carousel = false)
    {
        var view = new RectObject("list") { SizeDelta = size };
        var content = new RectObject("content");
        view.With(content).Add<Picture>();
        var scrollView = view.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = carousel,
                Vertical = !carousel,
            }
        );
        var list = view.Add(
            new ScrollableList
            {
                elementPrefab = new Template(() => new RectObject("row").Add<Row>().Owner),
                scrollView = scrollView,
                elementSize = RowSize,
                isStatic = carousel,
                snapsToSlots = carousel,
                slotCount = carousel ? 1 : 0,
            }
        );
        view.SetParent(RectObject.Spawn("canvas").Add<Canvas>().Owner);
        view.AnchoredPosition = Vector2.Zero;
        list.SetValue(Enumerable.Range(0, entries));
        Step(2);
        return list;
    }

    /// <summary>Drags slowly and rests before letting go, so that no inertia follows.</summary>
    void Drag(Vector2 from, Vector2 distance)
    {
        InputQueue.Move(from);
        InputQueue.Press();
        // Frames 0 to 30 cover the distance in equal parts; from 31 to 60 the factor stays at 1
        // and the pointer rests.
        for (int frame = 0; frame <= 60; frame++)
        {
            InputQueue.Move(from + distance * Math.Min(frame / 30f, 1));
            Step();
        }

        InputQueue.Release();
        Step(2);
    }

    sealed class Row : IScrollableElement
    {
        public int? Value { get; private set; }

        public int Displays { get; private set; }

        /// <summary>
        /// Counts every call, including those that empty the row with null.
        /// </summary>
        public override void DisplayValue(object? value) => (Value, Displays) = ((int?)value, Displays + 1);
    }
}
