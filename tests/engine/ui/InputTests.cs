/*
 * Feeds queued pointer, wheel and key input to the UI and checks what its controls make of it. A
 * test builds controls under Screen with the helpers at the end, sends input through InputQueue,
 * Tap or Drag, and lets frames pass with Step or Run where the input needs them. Buttons from the
 * Button helper add to one shared count, so a test can tell that a gesture clicked none of them.
 * Listeners write to one shared list, which shows the order of events between objects.
 */
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Tests;

public class InputTests : CanvasTest
{
    int clicks;

    [IsolatedFact]
    public void AClickNeedsPressAndReleaseOnAResponsiveButton()
    {
        // The group sits above the button, so its Interactable governs it. The plate over the
        // button takes the hit itself, so the first tap counts only because a click passes from a
        // child up to its button.
        var group = Box(Screen, 0, 0).Add<CanvasGroup>();
        Plate(Button(group.Owner).Owner, 50, 50);
        Tap(Middle);
        Assert.Equal(1, clicks);

        // The button reaches 100 units either side of the middle, so a release 300 away is off it.
        Drag(Middle, Middle + new Vector2(300, 0));
        group.Interactable = false;
        Tap(Middle);
        group.Interactable = true;
        Drag(Middle, Middle, releases: false);
        UiEvents.Enabled = false;
        InputQueue.Release();
        Step();
        Tap(Middle);
        Assert.Equal(1, clicks);
    }

    [IsolatedTheory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void APointerPositionThatIsNoNumberIsRefusedAndThePointerStays(float x, float y)
    {
        InputQueue.Move(Middle);
        Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => InputQueue.Move(new Vector2(x, y)));
        Step();
        Assert.Equal(Middle, Pointer.Position);
    }

    [IsolatedFact]
    public void ADragTellsTheHoveredChainsAndItsOwnHandlersInOrder()
    {
        List<string> heard = [];
        var left = Plate(Screen, 100, 100, x: -200);
        var right = Plate(Screen, 100, 100, x: 200);
        left.Add(new Listener("left", heard));
        right.Add(new Listener("right", heard));
        Screen.Add(new Listener("screen", heard));

        // The 400 units are heard as 1 + 7 + 2 = 10 drags, which fits even moves of 40: the
        // second, at -120, has left the left plate, and the ninth, at 160, is on the right one.
        // Enter and exit also reach the screen and precede the drag of their move. Press, drags
        // and release go to the left plate alone, even over the right one.
        Drag(Middle + new Vector2(-200, 0), Middle + new Vector2(200, 0));
        string[] drags = [.. Enumerable.Repeat("left drag", 7)];
        Assert.Equal(
            [
                "left enter",
                "screen enter",
                "left press",
                "left begin drag",
                "left drag",
                "left exit",
                "screen exit",
                .. drags,
                "right enter",
                "screen enter",
                "left drag",
                "left drag",
                "left release",
                "left end drag",
                "right exit",
                "screen exit",
            ],
            heard
        );
    }

    [IsolatedFact]
    public void TheFrontmostGraphicIsHitUnlessMaskedOrLetThrough()
    {
        var upper = AddCanvas(sortOrder: 5);
        // The mask is 100 wide, so the cover can be hit only within 50 of the middle; at 80 the
        // touch falls through to the lower canvas.
        var window = Box(upper, 100, 100).Add<Mask>().Rect;
        var cover = Plate(window, 400, 400);
        var back = Plate(Screen, 400, 400);
        Assert.Same(cover, UiEvents.HitTest(Middle)?.Owner);
        Assert.Same(back, UiEvents.HitTest(Middle + new Vector2(80, 0))?.Owner);

        back.Add(new Canvas { OverridesSorting = true, SortOrder = 6 });
        Assert.Same(back, UiEvents.HitTest(Middle)?.Owner);
        // Lets touches through the back plate too, although that plate has a canvas of its own.
        Screen.Add(new CanvasGroup { BlocksInput = false });
        Assert.Same(cover, UiEvents.HitTest(Middle)?.Owner);
    }

    [IsolatedFact]
    public void AWorldCanvasIsTouchedThroughAPerspectiveCamera()
    {
        var camera = SceneObject.Spawn("scene camera").Add(new Camera { FieldOfView = 90 });
        var sign = RectObject.Spawn("sign").Add(new Canvas { Space = CanvasSpace.World, Camera = camera }).Rect;
        // At a depth of 10, a 90 degree view reaches 10 units up over 960 pixels, so a unit is 96.
        // The sign's middle is 480 above the screen's, at 1440, and its half width is 48: 40 aside
        // hits, 56 misses.
        sign.Position = new Vector3(0, 5, 10);
        Plate(sign, 1, 1);
        Assert.NotNull(UiEvents.HitTest(new Vector2(540 + 40, 1440)));
        Assert.Null(UiEvents.HitTest(new Vector2(540 + 56, 1440)));
    }

    [IsolatedFact]
    public void AFlickScrollsGlidesAndNeverClicksTheRowUnderIt()
    {
        var list = List();
        // The button fills the content, so the drag starts on it and would click it if the scroll
        // did not take the touch over.
        Button(list.Content).Rect.FillParent();
        Drag(Middle, Middle + new Vector2(0, 150));
        float released = list.Content.AnchoredPosition.Y;
        Run(1);
        Assert.Equal(0, clicks);
        Assert.InRange(released, 120, 200);
        Assert.True(list.Content.AnchoredPosition.Y > released + 100);
    }

    [IsolatedFact]
    public void AListSpringsBackFromItsEndsAndStopsTheWheelThere()
    {
        var list = List();
        Drag(Middle, Middle - new Vector2(0, 300), releases: false);
        Assert.InRange(list.Content.AnchoredPosition.Y, -200, -50);
        InputQueue.Release();
        Run(2);
        Assert.Equal(1, list.VerticalPosition, 0.0001);

        InputQueue.Move(Middle);
        InputQueue.Scroll(-100);
        Run(2);
        Assert.Equal(0, list.VerticalPosition, 0.0001);
        list.VerticalPosition = 0.5f;
        // The content can travel 2000 - 400 = 1600 units, and half of that is 800.
        Assert.Equal(800, list.Content.AnchoredPosition.Y, 0.01);
    }

    [IsolatedFact]
    public void ASliderFollowsTheTouchInWholeSteps()
    {
        var track = Plate(Screen, 400, 40);
        var slider = track.Add(
            new SliderControl
            {
                Max = 4,
                WholeNumbers = true,
                Fill = Box(track, 0, 0),
            }
        );
        // Ends 290 along a 400 wide track: 290 / 400 * 4 = 2.9, which rounds to 3, so the fill is
        // 3/4 of 400. The move also leaves the 40 high track, yet the slider still follows it.
        Drag(Middle, Middle + new Vector2(90, 200));
        Assert.Equal((3, 300), (slider.Value, slider.Fill?.Width));
    }

    [IsolatedFact]
    public void ExactlyOneToggleOfASetStaysOn()
    {
        var set = Screen.Add<ToggleSet>();
        var first = Plate(Screen, 100, 100, x: -200).Add(new ToggleControl { Group = set, IsOn = true });
        var second = Plate(Screen, 100, 100).Add(new ToggleControl { Group = set });
        Tap(Middle);
        Tap(Middle);
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [IsolatedFact]
    public void ATextFieldEditsAtItsCaretUntilAPressElsewhere()
    {
        List<string> ended = [];
        var field = Plate(Screen, 400, 100).Add(new TextFieldControl { CharacterLimit = 5, EditEnded = ended.Add });
        Tap(Middle);
        // The limit of 5 keeps "arrow". Left puts the caret before the w, Backspace takes the o,
        // and the O goes in there.
        InputQueue.Type("arrowhead");
        InputQueue.Press(Key.Left);
        InputQueue.Press(Key.Backspace);
        InputQueue.Type("O");
        Step(3);
        Tap(Vector2.Zero);
        InputQueue.Type("x");
        Step();
        Assert.Equal(["arrOw"], ended);
        Assert.Equal("arrOw", field.Text);
    }

    /// <summary>
    /// Left and Right without Shift fold the selection to its start or its end, so Backspace after
    /// Left finds nothing to delete and after Right takes the w. In the last row the selected text
    /// makes room first, and then 12 characters of the new text fit.
    /// </summary>
    [IsolatedTheory]
    // A tap into a field selects its text, so that what is typed replaces it.
    [InlineData("Robin", "", "Robin", "")]
    [InlineData("", "Left Backspace", "Longbow", "")]
    [InlineData("", "Right Backspace", "Longbo", "")]
    [InlineData("", "Right Left+Shift Left+Shift", "Longbow", "ow")]
    [InlineData("", "Right Left+Shift Left+Shift Backspace", "Longb", "")]
    [InlineData("bow", "Home Right+Shift Right+Shift", "bow", "bo")]
    [InlineData("", "Home SelectAll Delete", "", "")]
    [InlineData("Longbow and more", "", "Longbow and ", "")]
    public void AFieldSelectsItsTextWhenTappedAndTheKeysMoveAndWidenTheSelection(
        string typed,
        string keys,
        string text,
        string selected
    )
    {
        var field = Plate(Screen, 400, 100).Add(new TextFieldControl { Text = "Longbow", CharacterLimit = 12 });
        Tap(Middle);
        Step();
        Assert.Equal("Longbow", field.SelectedText);
        InputQueue.Type(typed);
        string[] presses = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "Left+Shift" becomes one Key value with both flags set.
        foreach (string key in presses)
            InputQueue.Press(key.Split('+').Select(Enum.Parse<Key>).Aggregate(Key.None, (all, one) => all | one));
        Step(2 + presses.Length);
        Assert.Equal((text, selected), (field.Text, field.SelectedText));
    }

    [IsolatedFact]
    public void ImmediateControlsTakeTheTouchFromTheCanvasAndYieldItToAScroll()
    {
        Button(Screen).Rect.FillParent();
        var tool = Screen.Add<Tool>();
        Step();
        // Immediate areas count down from the top, hence 1920 - y. The button lies 100 down in a
        // scroll that starts at 100, so from 200 to 300. After the drag it has moved up by 50 to
        // 80 and still lies under the release at 210, so it is the scroll that denies it a second
        // click.
        Tap(new Vector2(100, 1920 - 250));
        Drag(new Vector2(100, 1920 - 290), new Vector2(100, 1920 - 210));
        Assert.Equal((0, 1), (clicks, tool.Clicks));
        Assert.InRange(tool.Position, 50, 80);
    }

    ButtonControl Button(SceneObject parent) =>
        Plate(parent, 200, 100).Add(new ButtonControl { Clicked = () => clicks++ });

    ScrollView List()
    {
        var view = Plate(Screen, 400, 400);
        var content = Box(view, 400, 2000);
        // Hung from the top, so AnchoredPosition.Y is 0 at the head of the list and grows as it
        // scrolls down.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        return view.Add(new ScrollView { Content = content });
    }

    sealed class Tool : Behaviour, IGuiDrawer
    {
        public int Clicks;
        public float Position;

        public void OnGui()
        {
            // The caller keeps the position: what is returned must be stored and passed in again
            // for the scroll to go on.
            Position = Gui.BeginScroll(new Area(0, 100, 500, 500), Position, contentHeight: 2000);
            if (Gui.Button(new Area(0, 100, 300, 100), "Go"))
                Clicks++;
            Gui.End();
        }
    }

    sealed class Listener(string name, List<string> heard) : Behaviour, IHoverHandler, IPressHandler, IDragHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"{name} enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add($"{name} exit");

        public void OnPress(PointerEvent pointer) => heard.Add($"{name} press");

        public void OnRelease(PointerEvent pointer) => heard.Add($"{name} release");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add($"{name} begin drag");

        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{name} end drag");
    }
}
