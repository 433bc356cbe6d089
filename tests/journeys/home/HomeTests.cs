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
    public void PlayLeadsThroughModeAndArenaToTheSearch() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Screenshot("home");
            Tap("Play");
            Run(1);
            Screenshot("home-modes");
            Tap("Start");
            WaitFor<BettingSelectHud>();
            Run(1);
            Screenshot("home-arenas");
        });

    [IsolatedFact]
    public void TheFirstMatchOnAnArenaIsFreeAndTheFeeIsTakenOnlyOnceTheOpponentIsFixed() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            for (int bow = 0; bow < 3; bow++)
                DefinedProperties.SetBowModeTutorialPassed(bow, true);
            long coins = Core.Store.GetCurrencyCount("coins");
            Assert.True(DefinedProperties.IsFreeMatchAvailableOnArena(0));

            Tap("Play");
            Tap("Start");
            WaitFor<BettingSelectHud>();
            Run(1);
            Assert.True(Sees("Free entry"));
            Tap("Play");
            var search = WaitFor<DrawingOpponentWindow>();
            WaitFor("Opponent found!");
            Screenshot("home-search-found");
            Assert.False(search.IsCancelShown);
            Assert.Equal(0, search.ChargedFee);
            Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
        });
}
