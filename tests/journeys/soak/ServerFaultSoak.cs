using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Entry;
using Quiverhall.Journeys.Match;
using Quiverhall.Server.Web;
using UI.Menu;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// The server goes away, turns slow or answers garbage while a player is in the menu and starts a match: the game says
/// so in words, plays on once the server is itself again, and the save comes through whole.
/// </summary>
public class ServerFaultSoak : Archer
{
    [IsolatedTheory]
    [InlineData("stopped")]
    [InlineData("slow")]
    [InlineData("garbage")]
    public void ABadServerIsToldPlainlyAndPlayGoesOnAfterIt(string fault) =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                Core.Store.AddCurrency("coins", 5_000);
                Core.Data.SaveAllImmediately();
                Run(2);
                long coins = Core.Store.GetCurrencyCount("coins");
                // The server is bad before the game starts, so that not even its first requests get through.
                Relaunch(
                    () =>
                    {
                        TolerateError("Request Failed");
                        TolerateError("InvalidJsonFormatException");
                        RunUntil(
                            () => Sees("Can't connect") || Core.UI.GetWindow<MenuHud>() is { IsVisible: true },
                            limit: 120
                        );
                        Assert.True(Sees("Can't connect"), $"With the server {fault}, the game said nothing.");
                        Run(1);
                        Screenshot($"fault-{fault}");
                        Mend(fault);
                        Tap("OK");
                        WaitFor<MenuHud>(limit: 120);
                        Run(3);
                        Screenshot($"fault-{fault}-after");
                        Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
                    },
                    first: () => Break(fault)
                );
            },
            menuTourDone: true
        );

    [IsolatedTheory]
    [InlineData("stopped")]
    [InlineData("garbage")]
    public void AMatchAgainstABotPlaysOutThroughABadServerAndItsResultIsKept(string fault) =>
        LaunchAfterFirstLesson(
            () =>
            {
                TolerateError("Request Failed");
                TolerateError("InvalidJsonFormatException");
                NameTheArcher();
                Core.Store.AddCurrency("coins", 5_000);
                Core.Data.SaveAllImmediately();
                Run(2);
                Break(fault);
                Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(0, false);
                RunUntil(() => References is not null, limit: 60);
                PlayUntil(() => Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, Shooter.Steady, new Random(3));
                Run(1);
                Screenshot($"match-result-server-{fault}");
                Mend(fault);
                Tap("Continue");
                WaitFor<MenuHud>(limit: 60);
                Run(5);
                Screenshot($"match-menu-server-{fault}");
                long coins = Core.Store.GetCurrencyCount("coins");
                Core.Data.SaveAllImmediately();
                Run(3);
                Relaunch(() =>
                {
                    WaitFor<MenuHud>(limit: 120);
                    Run(2);
                    Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
                });
            },
            menuTourDone: true
        );

    void Break(string fault)
    {
        switch (fault)
        {
            case "stopped":
                Server.Stop();
                break;
            case "slow":
                // The game's requests give up within 30 s of its clock, which the server shares. The answers come later
                // than that on the same clock, so that each request gives up rather than being answered late.
                ServerFaults.Delay = TimeSpan.FromSeconds(90);
                ServerFaults.Fault = ServerFault.Slow;
                // The requests' time-outs run on the game's clock, which stands still for requests in flight unless
                // it is told to run on, as a player's does.
                WaitsForBackground = false;
                break;
            default:
                ServerFaults.Fault = ServerFault.Garbage;
                break;
        }
    }

    void Mend(string fault)
    {
        if (fault == "stopped")
            Server.Restart();
        ServerFaults.Fault = ServerFault.None;
        // The slow server still holds the requests that came while it was slow, and a clock that waited for them would
        // stand still for good: it runs on until they have given up.
        RunUntil(() => Background.WaitUntilIdle(TimeSpan.Zero), limit: 60);
        WaitsForBackground = true;
    }
}
