using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.App;

/// <summary>The road from launch to the first screen, and what the player sees when it is blocked.</summary>
public class BootTests : ReturningPlayer
{
    [IsolatedFact]
    public void ANewPlayerBootsIntoTheFirstLesson()
    {
        Launch();
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game");
        Assert.True(Gameplay.GameStateData.IsWhileTutorial);
        WaitFor("Welcome, archer!");
        Run(3);
        Assert.NotNull(Quiverhall.Game.Match.GameDIContainer.Instance?.GetReference<Gameplay.GameModesList>()?.Current);
        Assert.False(Keystane.Core.UI.DefinedWindows.LoadingWindow?.IsVisible);
        Screenshot("first-lesson");
        // The lesson has begun: the loading window is gone and the match runs.
        Assert.IsNotType<UI.Common.LoadingWindow>(Keystane.Core.UI.GetTopHistoryWindow());
        Assert.Equal(Gameplay.GameState.Enabled, Gameplay.GameStateData.CurrentGameState);
    }

    [IsolatedFact]
    public void AReturningPlayerBootsIntoTheMenu() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            Screenshot("menu-after-boot");
            Assert.True(Sees("homeTab"));
        });

    [IsolatedFact]
    public void MaintenanceHoldsTheStartWithNoWayOn()
    {
        RemoteParameters["IS_MAINTENANCE"] = "true";
        Launch();
        WaitFor("We'll be back soon");
        Run(1);
        Screenshot("maintenance");
        Escape();
        Run(25);
        Assert.True(Sees("We'll be back soon"));
        Assert.False(Sees("homeTab"));
    }

    [IsolatedFact]
    public void AForcedUpdateNeverCloses()
    {
        RemoteParameters["ACTUAL_VERSION_ON_APPSTORE"] = "2.0";
        RemoteParameters["ACTUAL_VERSION_FORCE_MIN"] = "1.5";
        Launch();
        WaitFor("Update to keep playing");
        Screenshot("forced-update");
        Tap("Update");
        Tap("Back to the game");
        Escape();
        Tap("Back to the game");
        Run(2);
        Assert.True(Sees("Update to keep playing"));
        Assert.False(Sees("homeTab"));
    }

    [IsolatedFact]
    public void AnOfferedUpdateCanBeDeclined()
    {
        RemoteParameters["ACTUAL_VERSION_ON_APPSTORE"] = "1.1";
        Launch();
        WaitFor("Update now?");
        Screenshot("offered-update");
        Tap("No");
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game");
    }

    [IsolatedFact]
    public void AFailedConnectionSaysSoAndRecoversOnRetry()
    {
        Server.Stop();
        Launch();
        WaitFor("Can't connect", limit: 120);
        Run(1);
        Screenshot("cannot-connect");
        Server.Restart();
        Tap("OK");
        RunUntil(() => Keystane.Core.States.CurrentState?.Key == "game", limit: 120);
    }
}
