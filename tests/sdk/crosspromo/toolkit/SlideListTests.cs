/*
 * Checks how SlideListPMGUI lays out its pages and where it comes to rest after flicks, slow
 * drags, index moves and changes to its elements. List builds a list with a 400 by 300 view and
 * fills it through Element; the tests then feed fingers with Swipe or Drag, run until the list has
 * settled and read the content's position through Holder. Swipe lifts while still moving and Drag
 * lifts almost at rest, which is what separates a flick from a snap.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;

namespace FWSDK.Tests;

public class SlideListTests : OverlayTest
{
    /// <summary>
    /// The view's width and the distance between pages when snapping to the current page, so page n
    /// rests with the content at -n * Page.
    /// </summary>
    const float Page = 400;

    [IsolatedFact]
    public void AFlickMovesOnePageAndASlowReleaseSnapsToTheNearest()
    {
        SlideListPMGUI list = List(pages: 3);
        List<int> focus = [];
        list.FocusChange += focus.Add;

        // 120 is less than half a page, so it is the speed at release that carries the list on to
        // page 1.
        Swipe(At(0, 0), At(-120, 0), frames: 4);
        Run(2);
        Assert.Equal(-Page, Holder(list).X, 0.01f);
        Assert.Equal(1, focus[^1]);

        // The slow release leaves the content near -700, closer to -800 than to -400. The next
        // drag leaves it near -650, which is still closer to -800, so it falls back.
        Drag(At(0, 0), At(-300, 0));
        Run(2);
        Assert.Equal(-2 * Page, Holder(list).X, 0.01f);

        Drag(At(0, 0), At(150, 0));
        Run(2);
        Assert.Equal(-2 * Page, Holder(list).X, 0.01f);
    }

    [IsolatedFact]
    public void AFlickPastAnEndReturnsToThatEnd()
    {
        SlideListPMGUI list = List(pages: 3);
        Swipe(At(0, 0), At(200, 0), frames: 4);
        Run(2);
        Assert.Equal(0, Holder(list).X, 0.01f);
    }

    /// <summary>
    /// With nowhere to go the list does not even report the beginning of a move, and its content
    /// stays at exactly 0.
    /// </summary>
    [IsolatedFact]
    public void ASinglePageIgnoresDrags()
    {
        SlideListPMGUI list = List(pages: 1);
        int begun = 0;
        list.BeginMove += () => begun++;
        Swipe(At(0, 0), At(-200, 0), frames: 4);
        Assert.Equal(0, begun);
        Assert.Equal(0, Holder(list).X);
    }

    [IsolatedFact]
    public void MovingByIndexHoldsTheIndexWithinTheList()
    {
        SlideListPMGUI list = List(pages: 3);
        // Index 9 is held to the last page, 2, and without animation the content is there before
        // any frame runs.
        list.SetCurrentElement(9, animate: false);
        Assert.Equal(-2 * Page, Holder(list).X);
        // The argument gives a direction, not a distance: -5 goes back one page, and 0 counts as
        // forwards.
        list.SwitchToElementByOne(-5);
        Run(2);
        Assert.Equal(-Page, Holder(list).X, 0.01f);
        list.SwitchToElementByOne(0);
        Run(2);
        Assert.Equal(-2 * Page, Holder(list).X, 0.01f);
    }

    [IsolatedFact]
    public void AVerticalListLaysItsPagesDownwards()
    {
        SlideListPMGUI list = List(pages: 3, vertical: true);
        // Vertical pages are spaced by the view's height, 300, and the content moves up to show
        // the next one.
        Assert.Equal([0f, -300f, -600f], list.elements.Select(element => element.Owner.LocalPosition.Y));
        Swipe(At(0, 0), At(0, 120), frames: 4);
        Run(2);
        Assert.Equal(300, Holder(list).Y, 0.01f);
    }

    [IsolatedFact]
    public void AListWithinBoundsStopsItsEdgesAtTheWindowsEdges()
    {
        SlideListPMGUI list = List(pages: 4, snap: SlideListPMGUI.SnapMode.ListBounds, width: 150);
        Assert.True(list.hasEnoughElementsForMovement);
        Run(2);
        // The first page's left edge meets the view's: -200 + 75 = -125.
        Assert.Equal(-125, Holder(list).X, 0.01f);
        Drag(At(0, 0), At(-500, 0));
        Run(2);
        // Pages lie 151 apart, their width plus 1. The last one's right edge stops at the view's,
        // so the content rests at -125 - 453 + 250 = -328 although the drag asked for more.
        Assert.Equal(-125 - 151 * 3 + (Page - 150), Holder(list).X, 0.01f);

        SlideListPMGUI narrow = List(pages: 2, snap: SlideListPMGUI.SnapMode.ListBounds, width: 100, y: 500);
        // Two pages of 100 take up about 201 of the 400 in view, so there is nothing to scroll.
        Assert.False(narrow.hasEnoughElementsForMovement);
    }

    [IsolatedFact]
    public void TheBlockersCoverTheViewBesideTheWindow()
    {
        SlideListPMGUI list = List(pages: 2);
        // The finger lands left of the view, which ends at -200, so a blocker takes the touch and
        // the list stays still.
        Swipe(At(-450, 0), At(-600, 0), frames: 4);
        Run(1);
        Assert.Equal(0, Holder(list).X);
        var blockers = list
            .Owner.Find("CollisionBlockers")!
            .Children.Select(item => item.Get<BoxCollider>()!)
            .ToArray();
        // Each blocker reaches from the view's edge at 200 out to 540: 340 wide, centred on 200 +
        // 170 = 370. Its negative z puts it nearer the camera than the pages, so it is hit first.
        Assert.Equal(new Vector3(340, 300, 0), blockers[0].Size);
        Assert.Equal(new Vector3(370, 0, -0.9f), blockers[0].Owner.LocalPosition);
        Assert.Equal(new Vector3(-370, 0, -0.9f), blockers[1].Owner.LocalPosition);
    }

    [IsolatedFact]
    public void AddingAndClearingSendTheListBackToItsStart()
    {
        SlideListPMGUI list = List(pages: 3);
        list.SetCurrentElement(2, animate: false);
        list.AddElement(Element("late", 380));
        Run(2);
        Assert.Equal(0, Holder(list).X, 0.01f);
        int cleared = 0;
        list.ListCleared += () => cleared++;
        list.ClearList();
        Step();
        Assert.Empty(list.elements);
        Assert.Empty(list.Content!.Children);
        Assert.Equal(1, cleared);
    }

    /// <summary>A finger that travels fast and then rests before it lifts, so that its release is slow.</summary>
    void Drag(Vector2 from, Vector2 to)
    {
        Frame(Down(0, from));
        for (int i = 1; i <= 6; i++)
            Frame(Moved(0, Vector2.Lerp(from, to, i / 6f)));
        // A step of 0.1 after steps of a sixth of the way brings the finger's speed close to
        // nothing before the lift.
        Frame(Moved(0, to + new Vector2(0.1f, 0.1f)));
        Frame(Up(0, to));
    }

    static Vector3 Holder(SlideListPMGUI list) => list.Content!.LocalPosition;

    SlideListPMGUI List(
        int pages,
        bool vertical = false,
        SlideListPMGUI.SnapMode snap = SlideListPMGUI.SnapMode.CurrentPage,
        float width = 380,
        float y = 0
    )
    {
        var holder = SceneObject.Spawn("list");
        (holder.Layer, holder.LocalPosition) = (OverlayLayer, new Vector3(0, y, 0));
        holder.Add(new BoxCollider());
        holder.Add(new ObserverColliderPMGUI());
        SlideListPMGUI list = holder.Add(
            new SlideListPMGUI
            {
                visibleArea = new Vector2(Page, 300),
                alignment = vertical ? AlignmentPMGUI.Vertical : AlignmentPMGUI.Horizontal,
                snapMode = snap,
            }
        );
        for (int i = 0; i < pages; i++)
            list.AddElement(Element($"page{i}", width));
        // Lets the list lay out its pages, since tests read positions straight after this call.
        Step();
        return list;
    }

    static ListElementPMGUI Element(string name, float width)
    {
        var page = SceneObject.Spawn(name);
        page.Layer = OverlayLayer;
        page.Add(new MeshRenderer { Mesh = Mesh.Quad(width, 280) });
        page.Add(new BoxCollider { Size = new Vector3(width, 280, 0) });
        page.Add(new ObserverColliderPMGUI());
        return page.Add(new ListElementPMGUI());
    }
}
