/*
 * Exercises menu widgets on a bare canvas with queued touches: buttons, nested scrollers, the
 * dimmer's hole, hint bubbles and small animations. Box, Scroller and Button build the widgets;
 * Touch presses and drags but leaves the finger down, so a test can look at the held state before
 * Lift ends it. Buttons made here add to the shared click count, from which the tests tell whether
 * a tap got through. Tests that need windows or the UI camera start the UI service first.
 */
using Keystane;
using Keystane.UI;
using Keystane.Utility;
using Menu.Parallax;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.ScrollList;

namespace Quiverhall.Game.Tests;

public class WidgetTests : FrameworkTest
{
    static readonly Vector2 Middle = Display.Size / 2;

    readonly RectObject screen = RectObject.Spawn("canvas").Add<Canvas>().Rect;
    int clicks;

    [IsolatedFact]
    public void AButtonClicksOnlyWhenReleasedOverItself()
    {
        var button = Button(screen);
        // The button is 300 wide and centred, so it reaches 150 to each side and a point 400 away
        // is off it.
        Touch(Middle, Middle + new Vector2(400, 0));
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
        Lift();
        Assert.Equal(0, clicks);

        // Leaving and coming back before the release still counts as a click; the wait lets the
        // press animation reach its full scale.
        Touch(Middle, Middle + new Vector2(400, 0), Middle);
        Run(0.3f);
        Assert.Equal(button.pressScale, button.Owner.LocalScale);
        Lift();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A drift of 9 is still a click; 20 across and 90 up scrolls the list, 90 across and 20 up
    /// turns the pager, and neither clicks.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 9, false, false, 1)]
    [InlineData(20, 90, true, false, 0)]
    [InlineData(-90, 20, false, true, 0)]
    public void ADragAcrossAButtonGoesToTheListOrThePagerByItsDirection(
        int x,
        int y,
        bool scrolls,
        bool pages,
        int clicked
    )
    {
        // The button lies in the list and the list in the pager, so a drag that starts on the
        // button must be handed up to reach either.
        var pager = Scroller<ScrollRectWithTreshold>(screen, Axis.Horizontal);
        var list = Scroller<NestedScrollRect>(pager.Content, Axis.Vertical);
        var button = Button(list.Content);
        Touch(Middle, Middle + new Vector2(x, y) / 2, Middle + new Vector2(x, y));
        Assert.Equal((scrolls, pages), (list.Dragging, pager.Dragging));

        Lift();
        Run(1);
        Assert.Equal((clicked, false, false), (clicks, list.Dragging, pager.Dragging));
        Assert.True(button.Owner.LocalScale.IsNear(Vector3.One));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonOrListThatStopsDuringAForwardedDragEndsIt(bool isButton)
    {
        var pager = Scroller<ScrollRectWithTreshold>(screen, Axis.Horizontal);
        var list = Scroller<NestedScrollRect>(pager.Content, Axis.Vertical);
        Behaviour forwarder = isButton ? Button(list.Content) : list;
        Touch(Middle, Middle + new Vector2(80, 0));
        Assert.True(pager.Dragging);
        // The finger is still down and no step follows, so disabling the forwarder must itself end
        // the pager's drag at once.
        forwarder.Enabled = false;
        Assert.False(pager.Dragging);
    }

    [IsolatedFact]
    public void ButtonsAreInertAndShowTheirWindowDuringItsTransition()
    {
        StartCore(typeof(UIService));
        var window = new RectObject("shop").Add(new StandardWindow { key = "shop" });
        window.Owner.Add<CanvasGroup>();
        Core.UI.RegisterWindow(window);
        window.TryInitialize();
        // The window opens from the same event that counts the click, so the first tap starts the
        // transition into which the second one falls.
        Button(screen).events.Add(window.Show);
        var tab = Box(screen)
            .Add(
                new CustomWithImageStateButton
                {
                    notSelected = Box(screen),
                    selected = Box(screen),
                    activeWithWindow = "shop",
                }
            );
        Step(2);

        TapMiddle();
        TapMiddle();
        // One click from two taps shows that the second was ignored, while the tab already shows
        // its selected state.
        Assert.Equal((1, true), (clicks, tab.selected?.IsActive));
        Run(1);
        window.Hide();
        Run(1);
        TapMiddle();
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// At ratio 1 the hole ends between 0.9 and 1.1 from its centre; at ratio 2 it is wider, and a
    /// tap at 1.9 still passes through.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1, 0.9, false)]
    [InlineData(1, 1.1, true)]
    [InlineData(2, 1.9, false)]
    public void TheDimmerLetsTapsThroughItsHoleEvenWhenInvisible(int ratio, double distance, bool catches)
    {
        StartCore(typeof(UIService));
        var dimmer = Box(screen, 2000).Add<Picture>();
        dimmer.Owner.Add(new ColliderHole { image = dimmer }).SetHole(Vector3.Zero, 1, ratio, showFade: false);
        // The distance is in world units while the hit test takes a screen point, hence the way
        // through the UI camera.
        var point = Core.UI.Camera.WorldToScreen(new Vector3((float)distance, 0, 0)).XY;
        Assert.Equal(catches, UiEvents.HitTest(point) == dimmer);
    }

    [IsolatedFact]
    public void AHoleSetBeforeTheDimmerWakesIsDrawnInTheDimmersColour()
    {
        StartCore(typeof(UIService));
        var shade = new RectObject("dimmer").Add(new Picture { Color = new Color(0, 0, 0, 0.7f) });
        var hole = shade.Owner.Add(new ColliderHole { image = shade });
        // The first call hides the fade and the second shows it, both before the shade joins the
        // canvas. The hole must not take the hidden alpha of 0 for the picture's own, or 0.7 would
        // be lost.
        hole.SetHole(Vector3.Zero, 1, 1, showFade: false);
        hole.SetHole(Vector3.Zero, 1, 1, showFade: true);
        shade.Owner.SetParent(screen);
        Step();
        Assert.Equal(0.7f, shade.Color.A, 0.001f);

        hole.SetHole(Vector3.Zero, 1, 1, showFade: false);
        Assert.Equal(0f, shade.Color.A);
    }

    [IsolatedFact]
    public void ArrowsStartedApartHopInStepAndStayStillOnceForbidden()
    {
        var (early, late) = (Arrow(), Arrow());
        // The late arrow joins at frame 30 and has 52 frames to fall into step. Both are asked to
        // start on each frame, so a repeated request must not set a running hop back.
        for (int frame = 0; frame < 82; frame++)
        {
            early.TryStartArrowAnimation();
            if (frame >= 30)
                late.TryStartArrowAnimation();
            Step();
        }
        Assert.True(early.Owner.LocalPosition.Y > 10);
        Assert.Equal(early.Owner.LocalPosition.Y, late.Owner.LocalPosition.Y, 1.0);

        early.StopArrowAnimation(clearCanPlay: true);
        // With its permission cleared, even a direct request to play must leave the arrow at rest.
        early.PlayArrowAnim();
        Step(10);
        Assert.Equal((Vector3.Zero, Vector3.One), (early.Owner.LocalPosition, early.Owner.LocalScale));

        ArrowUpAnimation Arrow()
        {
            var arrow = Box(screen);
            return arrow.Add(new ArrowUpAnimation { arrowUpTransfrom = arrow });
        }
    }

    [IsolatedFact]
    public void TheClockHandTicksOnAndStaysOffAfterItWasHidden()
    {
        var hand = Box(screen).Add<ClockHandAnimation>();
        Run(1.7f);
        Assert.Equal(180, hand.Owner.LocalEulerAngles.Z, 0.1);
        // Hiding resets the hand, and showing it again does not set it going: a second later it
        // still has no rotation.
        hand.Owner.SetActive(false);
        hand.Owner.SetActive(true);
        Run(1);
        Assert.Equal(Quaternion.Identity, hand.Owner.LocalRotation);
    }

    [IsolatedFact]
    public void ParallaxStopsAtThirtyDegrees()
    {
        List<SceneObject> layers = [Box(screen), Box(screen), Box(screen)];
        screen.Add(new GyroParallax { parallaxedObjects = layers, distanceBetween = 10 });
        Device.Attitude = Quaternion.Euler(new Vector3(0, 70, 0));
        Step();
        // At the limit a layer shifts by its index times the distance between layers, so 70
        // degrees gives no more than 0, 10 and 20.
        Assert.Equal([0, 10, 20], layers.Select(layer => layer.LocalPosition.X));
    }

    [IsolatedTheory]
    [InlineData(100, 0.04f)]
    [InlineData(400, 0.02f)]
    public void OnlyALabelInTheDefaultFontIsOutlinedAndWhitened(int size, float width)
    {
        Label Text(Font font)
        {
            var label = Box(screen).Add<Label>();
            (label.Font, label.FontSize) = (font, size);
            label.Owner.Add<DefaultFontOutline>();
            return label;
        }
        TextUtility.DefaultFont = Font.Default;
        Label plain = Text(Font.Default),
            other = Text(Font.Bold);
        // Kept before the step, so that any outline the component put on the other font would show
        // as a difference.
        TextOutline? own = other.Outline;
        Step();

        Assert.Equal(new TextOutline(Color.Black, width, width), plain.Outline);
        Assert.Equal(own, other.Outline);
        var shared = new Material();
        Material Drawn(Label label) => new MaterialModifierForWhitening { label = label }.Modify(shared);
        // The default font's label is drawn with a changed copy and the shared material keeps its
        // 0; the other label gets the shared material itself.
        Assert.Equal(
            (1f, 0f),
            (Drawn(plain).GetFloat(CanvasMaterials.IgnoreColorName), shared.GetFloat(CanvasMaterials.IgnoreColorName))
        );
        Assert.Same(shared, Drawn(other));

        plain.Owner.Get<DefaultFontOutline>()!.Enabled = false;
        Assert.Null(plain.Outline);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHintBubbleClosesOnAnyTapOrOnlyOnItselfAndTheClosingTapCannotReopenIt(bool mustClickOnFrame)
    {
        var bubble = Box(screen).Add<TouchArea>().Rect;
        var hint = bubble.Add(new SimpleInfoPopup { frame = Box(bubble, 200), mustClickOnFrame = mustClickOnFrame });
        Step();
        Assert.False(hint.frame.IsActive);

        hint.Show();
        Run(0.3f);
        Assert.True(hint.frame.IsActive);
        Assert.True(hint.frame.LocalScale.IsNear(Vector3.One));
        // This tap lands 600 from the middle, outside the 200 wide frame, so it closes the bubble
        // only where any tap will do.
        Touch(Middle + new Vector2(0, 600));
        Lift();
        Assert.Equal(!mustClickOnFrame, !hint.IsVisible);

        hint.Show();
        Step();
        // Pressed but not yet lifted: the bubble closes on the press, and the tap that closed it
        // is still under way for the check below.
        InputQueue.Move(Middle);
        InputQueue.Press();
        Step();
        Assert.False(hint.IsVisible);
        Assert.False(hint.frame.IsActive);
        if (!mustClickOnFrame)
        {
            // Whatever else the same tap opens in its frame, the bubble stays shut.
            hint.Show();
            Assert.False(hint.IsVisible);
        }
        Lift();
        hint.Show();
        Assert.True(hint.IsVisible);
    }

    static RectObject Box(SceneObject parent, float side = 300)
    {
        var box = RectObject.Spawn("box", parent);
        box.Size = new Vector2(side);
        return box;
    }

    /// <summary>
    /// The content, 3000 in an 800 view, leaves room to scroll. The view joins its parent last,
    /// with its content and axes already set.
    /// </summary>
    static T Scroller<T>(SceneObject parent, Axis axis)
        where T : ScrollView
    {
        var view = new RectObject("view") { Size = new Vector2(800) }.Add<T>();
        view.Owner.Add<TouchArea>();
        (view.Content, view.Horizontal, view.Vertical) = (
            Box(view.Owner, 3000),
            axis == Axis.Horizontal,
            axis == Axis.Vertical
        );
        view.Owner.SetParent(parent, keepWorldPose: false);
        return view;
    }

    CustomButton Button(SceneObject parent)
    {
        var box = Box(parent).Add<TouchArea>().Rect;
        return box.Add(
            new CustomButton
            {
                clickAnimation = true,
                animationTransform = box,
                notifyParentDragHandlers = true,
                events = { () => clicks++ },
            }
        );
    }

    /// <summary>
    /// Steps between the press and each move, so that the widgets see every point in a frame of its
    /// own. Two points take four steps: one before the press, one for each point, and one after the
    /// last move.
    /// </summary>
    void Touch(params Vector2[] path)
    {
        Step();
        InputQueue.Move(path[0]);
        InputQueue.Press();
        foreach (var point in path)
        {
            Step();
            InputQueue.Move(point);
        }
        Step();
    }

    void Lift()
    {
        InputQueue.Release();
        Step();
    }

    void TapMiddle()
    {
        Touch(Middle);
        Lift();
    }
}
