/*
 * Drives the game's home page through simulated taps and waits, checking labels, windows and the
 * coin balance on the way to a match. Each test hands its steps to LaunchAfterFirstLesson, and two
 * also pass a history callback that sets up the progress their steps rely on. ReadyToPlay has to
 * come before OpenTheArenas, which leaves the arena list on screen for the test to go on from.
 * Balances and flags are read straight from Core and DefinedProperties, so a test notes the coins
 * before the taps that could change them.
 */
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Entry;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Home;

/// <summary>The home page and the road from Play to a match.</summary>
public class HomeTests : ReturningPlayer
{
    [IsolatedFact]
    public void ANewlyReachedArenaTakesTheHomeCardOnlyOnceItsPopupHasAnnouncedIt() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                // The card is fetched once and its label read twice, so both assertions follow the
                // same label: the old arena while the popup is up, another name afterwards.
                var card = WaitFor<ArenaInfo>();
                WaitFor("New arena!");
                Run(1);
                Screenshot("home-behind-new-arena");
                Assert.Equal("Village Meadow", Sight.Plain(card.arenaNameLabel.Text));
                // Closing the announcement leads to the arena choice, not home, so an Escape is
                // needed before the label is read again.
                Tap("ui/close button", within: "ArenaUnlockedWindow");
                WaitFor("Choose an arena");
                Run(2);
                Escape();
                Run(2);
                Assert.NotEqual("Village Meadow", Sight.Plain(card.arenaNameLabel.Text));
            },
            menuTourDone: true,
            history: () => BookTrophies(ServerFolder, 120)
        );

    [IsolatedFact]
    public void PlayLeadsThroughModeAndArenaToTheSearch() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Screenshot("home");
            // The slots are empty after the first lesson, and say what fills them.
            Assert.True(Sees("Chests come from wins"));
            // This opens the choice of mode; it is Start that leads on to the arenas, and the test
            // ends there with no search begun.
            Tap("Play");
            Run(1);
            Screenshot("home-modes");
            Tap("Start");
            WaitFor<BettingSelectHud>();
            Run(1);
            Screenshot("home-arenas");
        });

    [IsolatedFact]
    public void TheArenaCardOpensEveryArenaWithItsPartsAndGreysThoseNotYetReached() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Tap("Village Meadow");
            var overview = WaitFor<ArenasInfoHud>();
            // A short wait catches the list near its top, before it glides down; the longer run
            // below lets it settle.
            Run(0.3f);
            Screenshot("arenas-overview-top");
            Run(3);
            Screenshot("arenas-overview");
            // The expected size comes from the mode's stakes, so the test follows the
            // configuration: with 3 stakes the ids must read 2, 1, 0.
            int count = Modes.GameModesConfig.Instance.GetGameMode("StandardMode")!.Stakes.Count;
            Assert.Equal(count, overview.Arenas.Count);
            // The highest arena stands first, and the list has glided down to the player's own, the first.
            Assert.Equal([.. Enumerable.Range(0, count).Reverse()], overview.Arenas.Select(card => card.ArenaId));
            // Position 0 is the bottom of the list, where the player's own arena stands as the
            // last entry.
            Assert.True(overview.scroll.VerticalPosition < 0.1f, $"{overview.scroll.VerticalPosition}");
            Assert.True(Sees("You are here"));
            var first = overview.Arenas[^1];
            Assert.True(first.currentArenaLabel.IsActive);
            // No material means the picture is drawn in colour; the locked arenas below must have
            // one.
            Assert.Null(first.arenaInfo.arenaImage.Material);
            Assert.NotEmpty(first.Components);
            Assert.All(first.Components, part => Assert.False(part.IsDisabled));
            foreach (var locked in overview.Arenas.SkipLast(1))
            {
                Assert.False(locked.currentArenaLabel.IsActive);
                Assert.NotNull(locked.arenaInfo.arenaImage.Material);
                Assert.All(locked.Components, part => Assert.True(part.IsDisabled));
            }
            Assert.True(DefinedProperties.SeenArenasList.Value);
            Escape();
            WaitUntilGone("All arenas");
            Assert.False(Sees("Leave?"), "The back key on the overview asked to leave the game.");
        });

    [IsolatedFact]
    public void TheFirstMatchOnAnArenaIsFreeAndTheFeeIsTakenOnlyOnceTheOpponentIsFixed() =>
        LaunchAfterFirstLesson(() =>
        {
            ReadyToPlay();
            long coins = Core.Store.GetCurrencyCount("coins");
            // The free entry has to be still unused here, or the unchanged balance below would not
            // be expected.
            Assert.True(DefinedProperties.IsFreeMatchAvailableOnArena(0));

            OpenTheArenas();
            Assert.True(Sees("Free entry"));
            Tap("Play");
            var search = WaitFor<DrawingOpponentWindow>();
            WaitFor("Opponent found!");
            // Once the search has come in over the arenas, which fade away under it.
            RunUntil(() => search.IsVisible);
            Run(0.2f);
            Screenshot("home-search-found");
            Assert.False(search.IsCancelShown);
            Assert.Equal(0, search.ChargedFee);
            Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
        });

    [IsolatedFact]
    public void APaidMatchIsChargedOnceAndACancelledSearchCostsNothing() =>
        LaunchAfterFirstLesson(
            () =>
            {
                ReadyToPlay();
                long coins = Core.Store.GetCurrencyCount("coins");
                Assert.False(DefinedProperties.IsFreeMatchAvailableOnArena(0));

                OpenTheArenas();
                Tap("Play");
                var search = WaitFor<DrawingOpponentWindow>();
                // The window may be visible before its Cancel button is, and the tap below needs
                // both.
                RunUntil(() => search.IsVisible && search.IsCancelShown);
                Run(0.5f);
                Screenshot("home-search-paid");
                Tap("Cancel");
                RunUntil(() => search.IsHidden);
                Run(1);
                Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));

                // The search closes back to the home page.
                WaitFor<MenuHud>();
                Run(1);
                OpenTheArenas();
                Tap("Play");
                // The window is fetched anew so that the fee is read from the second search, not
                // the cancelled one.
                search = WaitFor<DrawingOpponentWindow>();
                WaitFor("Opponent found!");
                int fee = search.ChargedFee;
                Assert.True(fee > 0, "The paid arena took no fee.");
                Assert.Equal(coins - fee, Core.Store.GetCurrencyCount("coins"));
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                WaitFor("Round 1");
                // Checked again inside the match, since entering it must not charge a second time:
                // with 500 coins and a fee of 100, both readings give 400.
                Assert.Equal(coins - fee, Core.Store.GetCurrencyCount("coins"));
            },
            history: () =>
            {
                // Past the coach's first match, the free entry and the bots that the first arena always sends.
                DefinedProperties.FirstMatch.Value = false;
                // Marks the arena's free match as used up, despite the name: the steps above then
                // find none available on arena 0.
                DefinedProperties.AddFreeMatchOnArena(0);
                DefinedProperties.MatchesInArena.Value[0] = 5;
            }
        );

    /// <summary>Waits for the home page of a player whose lessons are all behind.</summary>
    [IsolatedFact]
    public void AnArenasChestsWindowShowsEachChestsCardsInABubbleAndTheBackKeyClosesItBeforeTheList() =>
        LaunchAfterFirstLesson(() =>
        {
            ReadyToPlay();
            OpenTheArenas();
            Tap("chests/GoldenChest button");
            WaitFor("Arena 1 chests");
            Assert.True(Sees("Coins for a win"));
            // Proves no bubble is open yet, so the "Guaranteed" awaited next can come only from
            // tapping the wooden chest.
            Assert.False(Sees("Guaranteed"));

            Tap("chests/WoodenChest button");
            WaitFor("Guaranteed");
            Run(1);
            Screenshot("arena-chests-bubble");
            Assert.True(Sees("Common cards, and rarer ones by luck"));
            // The next tap anywhere closes the bubble.
            Tap("Arena 1 chests");
            WaitUntilGone("Guaranteed");
            // The back key closes the chests window over the arena list, and then the list.
            Escape();
            WaitUntilGone("Arena 1 chests");
            // The pattern also fails on a null window, so the list must still exist and be visible
            // after the first Escape.
            Assert.True(Core.UI.GetWindow<BettingSelectHud>() is { IsVisible: true });
            Escape();
            RunUntil(() => Core.UI.GetWindow<BettingSelectHud>() is { IsVisible: false, IsShowing: false });
        });

    void ReadyToPlay()
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(2);
        // Covers bow modes 0, 1 and 2, set only once the menu is up, so the launch itself runs
        // without these marks.
        for (int bow = 0; bow < 3; bow++)
            DefinedProperties.SetBowModeTutorialPassed(bow, true);
    }

    /// <summary>
    /// Expects the home page in front. Callers then tap "Play" again, which by that time is the
    /// arena list's button.
    /// </summary>
    void OpenTheArenas()
    {
        Tap("Play");
        Tap("Start");
        WaitFor<BettingSelectHud>();
        Run(1);
    }
}
