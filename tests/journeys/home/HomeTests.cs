using Quiverhall.Game.Entry;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Home;

/// <summary>The home page and the road from Play to a match.</summary>
public class HomeTests : Journey
{
    [IsolatedFact]
    public void PlayLeadsThroughModeAndArenaToTheSearch()
    {
        Launch();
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
    }
}
