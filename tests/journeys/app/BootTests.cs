using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The road from launch to the first screen.</summary>
public class BootTests : Journey
{
    [IsolatedFact]
    public void AReturningPlayerBootsIntoTheMenu()
    {
        Launch();
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(4);
        Screenshot("menu-after-boot");
        Assert.True(Sees("homeTab"));
    }
}
