/*
 * Tests how windows move on and off the screen: which are visible, enabled and focused, what
 * History holds, and how a modal locks the rest. Tests call StartUi, register windows by key, show
 * or hide them, let time run, and then check the outcome. History lists the keys from bottom to
 * top, and Escape closes the top window. The modal lock is checked where a transition is cut
 * short, since a lock left behind would block what comes later.
 */
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Framework.Tests;

public class NavigationTests : UiTest
{
    [IsolatedTheory]
    [InlineData("false")]
    [InlineData("true")]
    public void AModalBlocksClicksAndEscapeUnwindsTheHistory(string useCanvasHierarchy)
    {
        Configure($$$"""{"UI": {"useCanvasHierarchy": {{{useCanvasHierarchy}}} }}""");
        StartUi();
        var (home, shop, popup) = (
            Register<StandardWindow>("home"),
            Register<StandardWindow>("shop"),
            Register<ModalWindow>("popup")
        );
        int purchases = 0;
        AddControl<Button>(home).events.Add(shop.Show);
        AddControl<Button>(shop).events.Add(popup.Show);
        // Placed at x 300, apart from the button that opens the popup.
        AddControl<Button>(shop, x: 300).Click += _ => purchases++;

        home.Show();
        // The same spot is tapped twice: first it opens the shop from home, then the popup from
        // the shop.
        for (int i = 0; i < 2; i++)
        {
            Settle();
            Tap();
        }
        Settle();
        // The popup must swallow this tap on the shop's second button, so purchases stays 0.
        Tap(300);
        Assert.Equal(("home shop popup", 0), (History, purchases));
        Assert.True(home.IsHidden && shop.IsVisible && popup.IsFocused);

        // The popup closes, and the same tap now counts, making purchases 1.
        Escape();
        Tap(300);
        Assert.Equal(("home shop", 1), (History, purchases));

        Escape();
        Assert.Equal("home", History);
        Assert.True(home is { IsVisible: true, IsEnabled: true, IsFocused: true } && shop.IsHidden);
    }

    [IsolatedFact]
    public void OneScreenHidesCompletelyBeforeTheNextShows()
    {
        StartUi();
        var (old, next) = (Register<StandardWindow>("old"), Register<StandardWindow>("next"));
        // Shown before the handlers are added, so its own events stay out of the list.
        old.ShowWithoutTransition();
        List<string> events = [];
        Core.UI.TransitionWillStart += (from, to) => events.Add($"{from?.Key}>{to?.Key}");
        Core.UI.TransitionEnded += (_, _) => events.Add("ended");
        Core.UI.WindowWillHide += window => events.Add($"{window.Key} will hide");
        Core.UI.WindowDisabled += window => events.Add($"{window.Key} disabled");
        Core.UI.WindowUnfocused += window => events.Add($"{window.Key} unfocused");
        Core.UI.WindowHidden += window => events.Add($"{window.Key} hidden");
        Core.UI.WindowFocused += window => events.Add($"{window.Key} focused");
        Core.UI.WindowWillShow += window => events.Add($"{window.Key} will show");
        Core.UI.WindowShown += window => events.Add($"{window.Key} shown");
        Core.UI.WindowEnabled += window => events.Add($"{window.Key} enabled");

        next.Show(() => events.Add("callback"));
        Settle();

        // The old window is hidden in full before the new one will show, and the new one is
        // enabled last, after the callback.
        Assert.Equal(
            "old>next, old will hide, old disabled, old unfocused, old hidden, "
                + "next focused, next will show, ended, next shown, callback, next enabled",
            string.Join(", ", events)
        );
    }

    [IsolatedFact]
    public void ScreensThatMoveTogetherOverlapAndAShowCanClearTheHistory()
    {
        StartUi();
        var (home, shop, start) = (
            Register<StandardWindow>("home", Together),
            Register<StandardWindow>("shop", Together),
            Register<StandardWindow>("start")
        );
        home.ShowWithoutTransition();

        shop.Show();
        // Early in the transition, so both are still moving.
        Run(0.1f);
        Assert.True(home.IsHiding && shop.IsShowing);
        Settle();
        Assert.Equal("home shop", History);

        start.Show(new ShowCallArgs { ClearHistoryWhenShown = true });
        Settle();
        Assert.Equal("start", History);
        // With home and shop out of the history, closing start brings neither back.
        Escape();
        Assert.True(home.IsHidden && shop.IsHidden && start.IsHidden);

        static void Together(StandardWindow window) => window.supportsSimultaneousTransition = true;
    }

    [IsolatedFact]
    public void AnInterruptedTransitionTurnsRoundWhereItStands()
    {
        StartUi();
        var window = Register<ModalWindow>("fading", Fade);
        var group = window.Owner.Require<CanvasGroup>();
        List<string> answers = [];

        window.Show(() => answers.Add("shown"), () => answers.Add("show failed"));
        // The fade is a straight line over one second, so 0.4 gives an alpha near 0.4.
        Run(0.4f);
        float alpha = group.Alpha;
        window.Hide(() => answers.Add("hidden"));
        Assert.InRange(alpha, 0.35f, 0.45f);
        // Hiding starts at the current alpha; a jump to 1 would break this range.
        Assert.InRange(group.Alpha, alpha - 0.02f, alpha);

        // Only about 0.4 is left to fade out, so 0.5 is enough where a full hide would take 1.
        Run(0.5f);
        Assert.Equal(["show failed", "hidden"], answers);
        Assert.False(Hierarchy.IsLockedByModal || Hierarchy.CommandWorker.IsLocked);
    }

    [IsolatedFact]
    public void AnInstantShowDuringAHideLeavesTheWindowOnScreen()
    {
        StartUi();
        var window = Register<ModalWindow>("fading", Fade);
        window.ShowWithoutTransition();
        window.Hide();
        // Leaves the hide under way. The Settle after the second show gives a hide that was not
        // cancelled time to take the window away.
        Step(10);

        window.ShowWithoutTransition();
        Settle();

        Assert.True(window is { IsVisible: true, IsEnabled: true, Owner.IsActiveInScene: true });
        Assert.Equal(1, window.Owner.Require<CanvasGroup>().Alpha);
        // One close must release the lock, even though the window was shown twice.
        Escape();
        Assert.False(Hierarchy.IsLockedByModal);
    }

    [IsolatedTheory]
    [InlineData("showing")]
    [InlineData("visible")]
    [InlineData("hiding")]
    public void UnloadingAModalFreesTheScreenAndTheQueue(string state)
    {
        StartUi();
        var (screen, modal, later) = (
            Register<StandardWindow>("screen"),
            Register<ModalWindow>("modal"),
            Register<FreeWindow>("later")
        );
        screen.ShowWithoutTransition();
        modal.Show();
        // Unsettled, the modal is cut off while showing; settled, it is visible; the Hide below
        // makes the third case.
        if (state != "showing")
            Settle();
        if (state == "hiding")
            modal.Hide();
        Step(3);

        Core.UI.UnloadRegisteredWindow("modal");
        // A show that gets through proves that the queue does not wait for the unloaded modal.
        later.Show();
        Settle();

        Assert.True(screen is { IsEnabled: true, IsFocused: true } && later.IsVisible);
        Assert.False(Hierarchy.IsLockedByModal);
    }

    [IsolatedFact]
    public void OnlyAnOverModalHudStaysEnabledAndIsDrawnAboveAModal()
    {
        StartUi();
        // Registered out of drawing order, so the order asserted comes from the layers and not
        // from registration.
        Window[] windows =
        [
            Register<HudWindow>("top", hud => hud.hudLayer = HudLayer.OverModal),
            Register<StandardWindow>("screen"),
            Register<HudWindow>("bar", hud => hud.hudLayer = HudLayer.OverStandard),
            Register<HudWindow>("back"),
            Register<ModalWindow>("modal"),
        ];
        Array.ForEach(windows, window => window.ShowWithoutTransition());

        Assert.Equal(
            ["back", "screen", "bar", "modal", "top"],
            windows.OrderBy(window => window.Owner.SiblingIndex).Select(window => window.Key)
        );
        // Where keeps the array's order, hence top before modal.
        Assert.Equal(["top", "modal"], windows.Where(window => window.IsEnabled).Select(window => window.Key));
    }

    [IsolatedFact]
    public void DroppingAGroupBringsBackWhatIsLeftOfTheHistory()
    {
        StartUi();
        // Has a group of its own, so it outlives the drop and gets its focus back as the only
        // window left in the history.
        var kept = Register<StandardWindow>("kept", window => window.groupIdentifier = "shell");
        Window[] dropped =
        [
            Register<StandardWindow>("page"),
            Register<ModalWindow>("modal"),
            Register<HudWindow>("hud", hud => hud.useQueue = true),
        ];
        kept.Show();
        Array.ForEach(dropped, window => window.Show());
        Run(2);

        Core.UI.DropWindowsFromGroup("");
        Settle();

        Assert.All(dropped, window => Assert.True(window.IsHidden));
        Assert.Equal("kept", History);
        Assert.True(kept is { IsVisible: true, IsEnabled: true, IsFocused: true });
    }

    [IsolatedFact]
    public void AScreenShownUnderAModalIsFiledBelowIt()
    {
        StartUi();
        Register<StandardWindow>("first").Show();
        Register<ModalWindow>("modal").Show();
        var second = Register<StandardWindow>("second");
        // Requested after the modal but filed below it: the screen becomes visible, yet is neither
        // enabled nor focused until Escape closes the modal.
        second.Show();
        Settle();

        Assert.Equal("first second modal", History);
        Assert.True(second is { IsVisible: true, IsEnabled: false, IsFocused: false });
        Escape();
        Assert.True(second is { IsEnabled: true, IsFocused: true });
    }

    /// <summary>
    /// Alpha runs from 0 to 1 along a straight curve, so it equals the elapsed share of the one
    /// second set here.
    /// </summary>
    static void Fade(Window window)
    {
        window.showTransitionTime = 1;
        window.Owner.Add(
            new Effect
            {
                controlMode = ControlMode.Transition,
                data =
                {
                    mainEffectCurve = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1)),
                    effectorData = { new AlphaEffectorData { EndAlpha = 1 } },
                },
            }
        );
    }
}
