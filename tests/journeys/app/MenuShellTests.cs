/*
 * Drives the running menu through taps, drags and the back key, then checks which page, window or
 * question results. Each test hands its steps to LaunchAfterFirstLesson and lets time run after
 * each input, since page moves and window fades must settle before they are read. Tests launched
 * with menuTourDone set call NameTheArcher before using the menu, while the others wait for
 * playAsGuest to go. Read from left to right, the pages stand as shop, darts, play, challenges,
 * and the expected result of each drag follows from that order.
 */
using Keystane;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The menu's four pages, reached by their tabs and by dragging sideways.</summary>
public class MenuShellTests : ReturningPlayer
{
    [IsolatedFact]
    public void PagesChangeByTabAndByDrag() =>
        LaunchAfterFirstLesson(() =>
        {
            var menu = WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(1);
            // The menu opens on the play page, so the later return to it by drag is a real move
            // and not the starting state.
            Assert.Equal(MenuHud.PlayPageIndex, menu.PageScroll.CurrentPage);

            Tap("shopTab");
            Run(1);
            Assert.Equal(MenuHud.ShopPageIndex, menu.PageScroll.CurrentPage);
            Screenshot("menu-shop-page");

            Tap("challengesTab");
            Run(1);
            Assert.Equal(MenuHud.ChallengesPageIndex, menu.PageScroll.CurrentPage);

            Vector2 middle = Display.Size / 2;
            // The finger moving right brings in the page on the left, so challenges gives way to
            // play; the opposite drag below undoes it.
            Drag(middle, middle + new Vector2(600, 0));
            Run(1);
            Assert.Equal(MenuHud.PlayPageIndex, menu.PageScroll.CurrentPage);

            Drag(middle, middle - new Vector2(600, 0));
            Run(1);
            Assert.Equal(MenuHud.ChallengesPageIndex, menu.PageScroll.CurrentPage);

            // A drag shorter than the threshold moves no page.
            Drag(middle, middle + new Vector2(8, 0));
            Run(1);
            Assert.Equal(MenuHud.ChallengesPageIndex, menu.PageScroll.CurrentPage);
        });

    /// <summary>Read from right to left, the tabs stand from the right and the pages follow them under a drag.</summary>
    [IsolatedFact]
    public void RightToLeftTheTabsAndThePagesStandFromTheRight() =>
        LaunchAfterFirstLesson(() =>
        {
            var menu = WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            // The language changes while the menu is already open, so the tabs and pages have to
            // turn round in place.
            Core.Locale.SetActiveLanguage("Arabic");
            Run(1);
            // The query is lazy: positions are read only when the assertion below walks it, after
            // the language change has had its second to settle. Sorting by screen centre compares
            // what the player sees, not the order in the scene.
            var tabs = Scenes
                .FindAll<BottomBarButton>()
                .OrderBy(tab => Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(tab.Rect).Center.X)
                .Select(tab => tab.activeWithPage);
            Assert.Equal(
                [MenuHud.ChallengesPageIndex, MenuHud.PlayPageIndex, MenuHud.DartsPageIndex, MenuHud.ShopPageIndex],
                tabs
            );

            // The finger moving right brings in the page on the left, whose tab stands left of home's.
            Vector2 middle = Display.Size / 2;
            Drag(middle, middle + new Vector2(600, 0));
            Run(1);
            Assert.Equal(MenuHud.ChallengesPageIndex, menu.PageScroll.CurrentPage);
            // Two drags are needed from challenges: the first returns to play, the second goes on
            // to darts, which stands right of play in this direction.
            Drag(middle, middle - new Vector2(600, 0));
            Run(1);
            Drag(middle, middle - new Vector2(600, 0));
            Run(1);
            Assert.Equal(MenuHud.DartsPageIndex, menu.PageScroll.CurrentPage);
            Screenshot("menu-parts-page-ar");
        });

    [IsolatedFact]
    public void TheModesShowOverAHomePageFadedAwayThatTheBackButtonBringsBack() =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                NameTheArcher();
                Run(2);
                var home = UI.Menu.Play.PlayPage.Current!.contentScaleEffect.Owner;
                // A local function rather than a stored value, so the alpha is read afresh both
                // behind the modes and after the return.
                float Shown() => home.Require<Quiverhall.Engine.Ui.CanvasGroup>().Alpha;
                Tap("Play");
                WaitFor("Choose a mode");
                Run(1);
                Screenshot("menu-modes-over-home");
                // Its league's name would otherwise show between the back button and the title.
                Assert.True(Shown() < 0.01f, $"The home page stays at {Shown():0.00} behind the modes.");
                Assert.True(home.LocalScale.X < 0.95f, "The home page did not shrink away.");
                Tap("ui/back button");
                WaitUntilGone("Choose a mode");
                Run(1);
                // Compared without tolerance: the return must end at exactly 1 for both alpha and
                // scale, so a fade left at 0.99 fails.
                Assert.Equal((1f, 1f), (Shown(), home.LocalScale.X));
                Assert.True(CanTap("Play"));
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void ASidewaysDragOnTheShopsListPagesAndBuysNothing() =>
        LaunchAfterFirstLesson(
            () =>
            {
                var menu = WaitFor<MenuHud>();
                NameTheArcher();
                Run(2);
                Tap("shopTab");
                Run(1.5f);
                // The balances are taken before the drag, so anything the gesture spends shows up
                // as a difference in the final comparison.
                long coins = Core.Store.GetCurrencyCount("coins");
                long gems = Core.Store.GetCurrencyCount("gems");
                Vector2 card = WaitFor("dailyPart 1").Area.Center;
                // The press starts on a shop card, where it could pass for a tap on the offer.
                // Moving left must bring in darts, the shop's right-hand neighbour.
                Drag(card, card - new Vector2(600, 0));
                Run(1.5f);
                Assert.Equal(MenuHud.DartsPageIndex, menu.PageScroll.CurrentPage);
                // Unchanged balances alone would miss a purchase window that opened and still
                // waits for an answer.
                Assert.Null(Core.UI.GetTopHistoryWindow());
                Assert.Equal(
                    (coins, gems),
                    (Core.Store.GetCurrencyCount("coins"), Core.Store.GetCurrencyCount("gems"))
                );
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void TheBackKeyOnTheMenuAsksBeforeLeaving() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            Escape();
            WaitFor("Do you really want to leave");
            Run(1);
            Screenshot("menu-exit");
            Tap("No");
            WaitUntilGone("Do you really want to leave");
        });

    [IsolatedFact]
    public void TheBackKeyStepsBackFromTheModesAndTheArenasBeforeItAsksToLeave() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                Run(2);
                // The window is fetched before it is opened, because the same reference serves for
                // both visits to the modes.
                var modes = Core.UI.RequireWindow<Quiverhall.Game.Entry.GameModeSelectHud>();
                Tap("Play");
                BackKeyCloses(modes);
                Assert.True(CanTap("Play"));

                // The overview of all arenas, from the home page's arena card.
                Tap("Village Meadow");
                BackKeyCloses(Core.UI.RequireWindow<Quiverhall.Game.Entry.ArenasInfoHud>());
                Assert.True(CanTap("Play"));

                Tap("Play");
                // The start button belongs to a window still coming in, so the tap waits until the
                // modes are visible.
                RunUntil(() => modes.IsVisible);
                Tap("start button");
                BackKeyCloses(WaitFor<Quiverhall.Game.Entry.BettingSelectHud>());

                // Closing the bets may leave other windows to step back through, so up to three
                // presses are allowed. The question is looked for before each press: if the second
                // press raises it, the third is not sent and cannot dismiss it.
                for (int press = 0; press < 3 && !Sees("Do you really want to leave"); press++)
                {
                    Escape();
                    Run(1);
                }
                Screenshot("menu-exit-after-modes");
                Tap("No");
                WaitUntilGone("Do you really want to leave");
            },
            menuTourDone: true
        );

    [IsolatedFact]
    public void TheBackKeyFromAnotherPageGoesHomeBeforeItAsksToLeave() =>
        LaunchAfterFirstLesson(
            () =>
            {
                var menu = WaitFor<MenuHud>();
                NameTheArcher();
                Run(2);
                foreach (string tab in new[] { "challengesTab", "partsTab", "shopTab" })
                {
                    Tap(tab);
                    Run(1.5f);
                    // Proves the tab really left home; from home the back key would rightly ask to
                    // leave, and the check below would blame the wrong thing.
                    Assert.NotEqual(MenuHud.PlayPageIndex, menu.PageScroll.CurrentPage);
                    Escape();
                    Run(1.5f);
                    Assert.False(Sees("Do you really want to leave"), $"The back key on {tab} offers to quit.");
                    Assert.Equal(MenuHud.PlayPageIndex, menu.PageScroll.CurrentPage);
                }
                // Now on the play page with nothing left to step back to, the same key must raise
                // the question.
                Escape();
                WaitFor("Do you really want to leave");
                Tap("No");
                WaitUntilGone("Do you really want to leave");
            },
            menuTourDone: true
        );

    /// <summary>The back key closes a window that is on its way in, and asks nothing.</summary>
    void BackKeyCloses(Keystane.UI.UIElement window)
    {
        // Waiting for visibility comes first: a window not yet shown could already count as
        // hidden, and the key would then reach the menu beneath and raise the question.
        RunUntil(() => window.IsVisible);
        Escape();
        RunUntil(() => window.IsHidden);
        // The extra second gives a wrongly raised question time to appear before its absence is
        // checked.
        Run(1);
        Assert.False(Sees("Do you really want to leave"));
    }
}
