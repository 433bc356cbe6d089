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
}
