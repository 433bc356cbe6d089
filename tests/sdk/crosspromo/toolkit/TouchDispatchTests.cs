/*
 * Checks how DragObserverPMGUI turns fingers, the pointer and an emulated mouse into events on the
 * observers under them. Tests place touchable boxes, record their events with Listen, and feed
 * touches one frame at a time, so each list shows what was heard and in which order. A finger
 * keeps the observer it landed on, and the dispatcher keeps its state in numbered records that are
 * separate from the finger ids. The later tests replace the touch feed to reach the pointer and
 * mouse paths.
 */
namespace FWSDK.Tests;

public class TouchDispatchTests : OverlayTest
{
    [IsolatedFact]
    public void TapsAndDragsReachTheObserverUnderTheFingerInOrder()
    {
        var button = Touchable<ObserverColliderPMGUI>("button", Vector3.Zero, new(200, 200));
        List<string> heard = Listen(button);

        Frame(Down(3, At(0, 0)));
        Frame(Up(3, At(0, 0)));
        Assert.Equal(["down", "up"], heard);

        heard.Clear();
        Swipe(At(0, 0), At(50, 0), frames: 3, finger: 5);
        // The first movement is heard as begin alone, so three moving frames give one begin and
        // two moves.
        Assert.Equal(["down", "begin", "move", "move", "end", "up"], heard);
        // Finger 5 sits in record 0: records are handed out by availability, not by finger id. The
        // record keeps its Ended state after the lift, but no longer counts as a running touch.
        Assert.Equal(DragObserverPMGUI.FingerState.Ended, Dispatcher.Touches[0].currentState);
        Assert.Equal(-1, Dispatcher.GetFirstTouch());
    }

    /// <summary>
    /// Both boxes reach 50 from their centre and the finger moves 30 a frame. At 60 the strict
    /// observer gets end and cancel, and nothing from the rest of the swipe; the loose one follows
    /// the finger to its lift.
    /// </summary>
    [IsolatedFact]
    public void AFingerThatLeavesAnAreaOnlyObserverIsCancelledAndHeardNoMore()
    {
        var strict = Touchable<ObserverColliderPMGUI>("strict", Vector3.Zero, new(100, 100));
        var loose = Touchable<ObserverColliderPMGUI>("loose", new(400, 0, 0), new(100, 100));
        loose.registerInAreaOnly = false;
        List<string> strictHeard = Listen(strict),
            looseHeard = Listen(loose);

        Swipe(At(0, 0), At(0, 120), frames: 4);
        Swipe(At(400, 0), At(400, 120), frames: 4);

        Assert.Equal(["down", "begin", "end", "cancel"], strictHeard);
        Assert.Equal(["down", "begin", "move", "move", "move", "end", "up"], looseHeard);
    }

    [IsolatedFact]
    public void AnEngineCancelEndsLikeALift()
    {
        var button = Touchable<ObserverColliderPMGUI>("button", Vector3.Zero, new(100, 100));
        List<string> heard = Listen(button);
        Frame(Down(0, At(0, 0)));
        // A cancel from the engine is heard as an ordinary up; TouchCancel is what a finger
        // leaving the area causes.
        Frame(new OverlayTouch(0, At(0, 0), OverlayTouchPhase.Canceled));
        Assert.Equal(["down", "up"], heard);
    }

    [IsolatedFact]
    public void EachFingerKeepsItsOwnObserverAndAHeldObserverIsSharedOnlyWhenMultitouch()
    {
        var left = Touchable<ObserverColliderPMGUI>("left", new(-300, 0, 0), new(100, 100));
        var right = Touchable<ObserverColliderPMGUI>("right", new(300, 0, 0), new(100, 100));
        List<string> leftHeard = Listen(left),
            rightHeard = Listen(right),
            spare = [];
        Dispatcher.NCTouchDown += _ => spare.Add("nc down");
        Dispatcher.NCTouchUp += _ => spare.Add("nc up");

        Frame(Down(17, At(-300, 0)), Down(4, At(300, 0)));
        // Finger 9 lands on left while finger 17 still holds it. Without multitouch it gets no
        // observer, and its down and up come through NCTouchDown and NCTouchUp instead.
        Frame(Up(4, At(300, 0)), Down(9, At(-290, 0)));
        Frame(Up(9, At(-290, 0)), Up(17, At(-300, 0)));
        Assert.Equal(["down", "up"], leftHeard);
        Assert.Equal(["down", "up"], rightHeard);
        Assert.Equal(["nc down", "nc up"], spare);

        // Now the second finger is accepted by the same observer, which hears both lives in full.
        left.isMultitouch = true;
        leftHeard.Clear();
        Frame(Down(1, At(-300, 0)));
        Frame(Down(2, At(-310, 0)));
        Frame(Up(1, At(-300, 0)), Up(2, At(-310, 0)));
        Assert.Equal(["down", "down", "up", "up"], leftHeard);
    }

    [IsolatedFact]
    public void AGroupOfFingersHearsEachMembersMovesAndItsEndFreesThemAndItsSlot()
    {
        var pad = Touchable<ObserverColliderPMGUI>("pad", Vector3.Zero, new(400, 400));
        pad.isMultitouch = true;
        List<string> padHeard = Listen(pad),
            groupHeard = [];
        Frame(Down(1, At(-50, 0)), Down(2, At(50, 0)));

        // The members are record indices, not finger ids: records 0 and 1 hold fingers 1 and 2.
        var group = Dispatcher.CreateMultiTouch([0, 1]) ?? throw new InvalidOperationException("No group.");
        group.TouchDelegate = touched =>
            groupHeard.Add($"finger {touched.ModifiedTouch?.fingerId} start {touched.Start}");
        // Record 1 belongs to group 0, and with both records grouped no free touch is left to
        // find.
        Assert.Equal(0, Dispatcher.FindObserverMultiTouchPMGUI(1));
        Assert.Equal(-1, Dispatcher.GetFirstNonMultiTouch());
        Frame(Moved(2, At(60, 0)));
        Frame(Moved(1, At(-60, 0)));
        Dispatcher.EndMultiTouch(group);
        // Moved after the group has ended, so only the pad hears it.
        Frame(Moved(1, At(-70, 0)));

        Assert.Equal(["finger 2 start False", "finger 1 start False"], groupHeard);
        // The pad hears both begins while the group exists, so grouping adds a listener and does
        // not silence the observer. The final move is finger 1 after the end.
        Assert.Equal(["down", "down", "begin", "begin", "move"], padHeard);
        Assert.Equal(0, Dispatcher.GetFirstNonMultiTouch());
        // There is room for eight groups, and an empty one takes a slot too. All eight can be made
        // only because the ended group gave its slot back; the ninth request returns null.
        Assert.All(Enumerable.Range(0, 8), _ => Assert.NotNull(Dispatcher.CreateMultiTouch([])));
        Assert.Null(Dispatcher.CreateMultiTouch([]));
    }

    /// <summary>
    /// The camera looks along +z from z = -100, so the box at z = -5 is nearer than the one at 5.
    /// Disabling its observer is enough for the touch to pass to the box behind.
    /// </summary>
    [IsolatedFact]
    public void TheNearestEnabledObserverTakesTheTouch()
    {
        var back = Touchable<ObserverColliderPMGUI>("back", new(0, 0, 5), new(100, 100));
        var front = Touchable<ObserverColliderPMGUI>("front", new(0, 0, -5), new(100, 100));
        List<string> backHeard = Listen(back),
            frontHeard = Listen(front);

        Frame(Down(0, At(0, 0)));
        Frame(Up(0, At(0, 0)));
        front.Enabled = false;
        Frame(Down(0, At(0, 0)));
        Frame(Up(0, At(0, 0)));

        Assert.Equal(["down", "up"], frontHeard);
        Assert.Equal(["down", "up"], backHeard);
    }

    [IsolatedFact]
    public void BlockingStopsNewTouchesForTheirWholeLifeButNotRunningOnes()
    {
        var button = Touchable<ObserverColliderPMGUI>("button", Vector3.Zero, new(300, 300));
        button.registerInAreaOnly = false;
        List<string> heard = Listen(button);

        Frame(Down(0, At(0, 0)));
        Dispatcher.BlockTouches = true;
        // Finger 0 was down before the block, so its begin still arrives. Finger 1 lands during
        // the block and adds nothing to the list, even once touches are allowed again.
        Frame(Moved(0, At(10, 0)), Down(1, At(5, 5)));
        Dispatcher.BlockTouches = false;
        Frame(Moved(0, At(20, 0)), Moved(1, At(15, 5)));
        Frame(Up(0, At(20, 0)), Up(1, At(15, 5)));

        Assert.Equal(["down", "begin", "move", "end", "up"], heard);
    }

    [IsolatedFact]
    public void ThePointerIsFingerZero()
    {
        // Without a feed the dispatcher reads the engine's pointer as a finger.
        OverlayTouches.Feed = null;
        var button = Touchable<ObserverColliderPMGUI>("button", Vector3.Zero, new(300, 300));
        List<string> heard = Listen(button);
        InputQueue.Move(At(0, 0));
        InputQueue.Press();
        Step();
        InputQueue.Move(At(30, 0));
        Step();
        // The pointer rests during this frame, so no move is heard between begin and end.
        Step();
        InputQueue.Release();
        Step();
        Assert.Equal(["down", "begin", "end", "up"], heard);
        Assert.Equal(30, Dispatcher.Touches[0].worldPosition.X, 0.01f);
    }

    [IsolatedFact]
    public void TheEmulatedMouseDrivesTheLastRecordOnlyWithinTheScreenAndOnlyWhenItMoves()
    {
        // An empty feed, unlike a null one, keeps the pointer from acting as finger zero, so what
        // is heard comes from the emulated mouse alone.
        OverlayTouches.Feed = () => [];
        Assert.False(Dispatcher.EmulateMouse);
        Dispatcher.EmulateMouse = true;
        var button = Touchable<ObserverColliderPMGUI>("button", Vector3.Zero, new(300, 300));
        List<string> heard = Listen(button);

        // A press to the left of the screen must start nothing, and neither must its release.
        InputQueue.Move(new Vector2(-5, 960));
        InputQueue.Press();
        Step();
        InputQueue.Release();
        Step();
        Assert.Empty(heard);

        InputQueue.Move(At(0, 0));
        InputQueue.Press();
        Step();
        Assert.Equal(0, Dispatcher.MouseButton);
        Assert.True(Dispatcher.Touches[DragObserverPMGUI.MouseTouchIndex].running);
        // Three frames with a still mouse give no events; begin comes with the movement after
        // them.
        Step(3);
        InputQueue.Move(At(10, 0));
        Step();
        InputQueue.Release();
        Step();
        Assert.Equal(["down", "begin", "end", "up"], heard);
        Assert.Equal(-1, Dispatcher.MouseButton);
    }
}
