/*
 * Builds small screens of panels and buttons and checks what the harness's Tap, Sees, CanTap, Read
 * and Labels make of them. The constructor shows an empty page, each test fills it through the
 * Panel and Button helpers, and presses that get through are recorded in a shared list. A test can
 * thus tell both that a tap was refused and which button a successful one reached.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using Xunit.Sdk;

namespace Quiverhall.Journeys.Harness;

/// <summary>The harness must be no more able than a player, or journeys would pass where people get stuck.</summary>
public class PlayerTests : ScreenTest
{
    readonly RectObject page = new("page");
    readonly List<string> clicked = [];

    // These waits run out on purpose, so their screens are nothing that went wrong.
    protected override bool PicturesItsFailures => false;

    public PlayerTests()
    {
        page.FillParent();
        Show(page);
    }

    [IsolatedFact]
    public void WhatIsCoveredCannotBeTappedAndTheFailureSaysWhatIsThere()
    {
        Button("Play", page);
        RectObject modal = Panel("modal", page, Display.Size);
        Button("<b>Close</b>", modal).AnchoredPosition = new Vector2(0, 400);

        // The modal, added later at the display's full size, covers Play. Labels gives the text
        // without its markup, and the failed tap names Close as what could be tapped instead.
        Assert.Equal(["Close"], Labels);
        Assert.Contains("tap \"Close\"", Assert.Throws<FailException>(() => Tap("Play")).Message);

        // A wholly transparent picture still catches input, so Play shows through it yet stays out
        // of reach.
        modal.Require<Picture>().Alpha = 0;
        Assert.Equal((true, false), (Sees("Play"), CanTap("Play")));

        // The tap has to outwait the modal, and finds "Play" whatever the case. The single entry
        // in the list also proves that the refused tap pressed nothing.
        modal.Destroy(delay: 2);
        Tap("PLAY");
        Assert.Equal(["Play"], clicked);
    }

    [IsolatedFact]
    public void WhatIsFadedClippedOffScreenOrLockedIsOutOfReach()
    {
        Button("Faded", page).Add(new CanvasGroup { Alpha = 0, BlocksInput = false });
        Button("Away", page).AnchoredPosition = new Vector2(2000, 0);
        RectObject list = Panel("list", page, new Vector2(400));
        list.Add(new Mask());
        // The offset of 600 puts the button outside the 400-unit list, whose mask cuts it away.
        Button("Clipped", list).AnchoredPosition = new Vector2(0, 600);
        Button("Locked", list).Require<ButtonControl>().Interactable = false;
        Step();

        // A locked button is still read, since the player sees it; the three others add nothing to
        // the page's text.
        Assert.Equal("Locked", Read("page"));
        Assert.False(CanTap("Locked"));
    }

    [IsolatedFact]
    public void ATapWaitsForItsButtonToArriveAndTellsNamesakesApart()
    {
        Button("Buy", Panel("coins", page, new Vector2(400))).Name = "first";
        RectObject gems = Panel("gems", page, new Vector2(400));
        // Records where the panel stands when pressed: "at 600" means that the tap waited for the
        // half-second slide to end, where an earlier press would give a smaller number.
        Button("Buy", gems).Require<ButtonControl>().Clicked = () => clicked.Add($"at {gems.AnchoredPosition.Y:0}");
        Tween.Value(0f, 600f, 0.5f, y => gems.AnchoredPosition = new Vector2(0, y)).Eased(Ease.Linear);

        Tap("Buy", within: "gems");
        // Both labels say "Buy", so this one is found by its object name.
        Tap("first");

        Assert.Equal(["at 600", "Buy"], clicked);
    }

    static RectObject Panel(string name, RectObject parent, Vector2 size)
    {
        RectObject panel = RectObject.Spawn(name, parent);
        panel.SizeDelta = size;
        panel.Add(new Picture());
        return panel;
    }

    RectObject Button(string text, RectObject parent)
    {
        RectObject button = Panel("button", parent, new Vector2(300, 110));
        button.Add(new ButtonControl { Clicked = () => clicked.Add(text) });
        RectObject.Spawn("label", button).Add(new TextBlock { Text = text, CatchesInput = false });
        return button;
    }
}
