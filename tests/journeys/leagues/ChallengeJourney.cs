using Gameplay;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.Match;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Leagues;

/// <summary>
/// A classic challenge joined from its card, its milestone collected once and its chest paid after three losses; the
/// weekly event announced on entry, and its own bows demanded before it can be played. The matches are played from the
/// challenge's Play button: won with a steady hand, lost by leaving the bow alone.
/// </summary>
public class ChallengeJourney : ChallengePlayer
{
    public ChallengeJourney() => RemoteParameters["SPECIAL_CHALLENGES"] = "GoldenHourChallenge-2026/1/5/0-96-168";

    [IsolatedFact]
    public void A_challenge_is_joined_won_lost_and_paid_and_the_event_is_announced_and_wants_its_own_bows() =>
        LaunchAfterFirstLesson(
            () =>
            {
                SeeTheEventAnnounced("challenge-event-announced");
                Tap("Show me");
                Run(2);
                Screenshot("challenge-page");
                Tap("What is a challenge");
                var info = WaitFor<Quiverhall.Game.Challenges.ChallengeInfoWindow>();
                Run(1);
                Screenshot("challenge-info");
                Assert.Equal("What is a challenge?", info.nameLabel.Text);
                Tap("OK");
                WaitUntilGone("challengeLeaguePoints");

                Tap("Archer's Trial");
                WaitFor("Join");
                long coins = Core.Store.GetCurrencyCount("coins");
                Tap("Join");
                WaitFor("Play");
                Assert.Equal(coins - 100, Core.Store.GetCurrencyCount("coins"));
                Settle();
                Screenshot("challenge-joined");
                Play(
                    won: 3,
                    lost: 0,
                    afterFirstWin: () =>
                    {
                        // The first win lifts the chest from its first row to its second: 40 to 80 coins, 4 to 6 parts.
                        WaitFor("+40");
                        WaitFor("+2");
                        Screenshot("challenge-win-result");
                    }
                );
                AfterThreeWins();
            },
            menuTourDone: true,
            history: () => Core.Store.AddCurrency("coins", 1000)
        );

    void AfterThreeWins()
    {
        WaitFor("collect");
        Run(1);
        Settle();
        Screenshot("challenge-milestone");
        // Quit with the milestone waiting: the next start offers it again.
        Relaunch(AfterThreeWinsRestarted, killed: true);
    }

    void AfterThreeWinsRestarted()
    {
        BackAtTheChallenges("collect");
        Settle();
        Screenshot("challenge-milestone-after-restart");
        WaitFor("collect");
        long coins = Core.Store.GetCurrencyCount("coins");
        Tap("collect");
        Run(2);
        Assert.Equal(coins + 250, Core.Store.GetCurrencyCount("coins"));
        Assert.Equal(3, Challenges.CurrentJoinedChallenge.Value?.TopWins);
        Assert.False(CanTap("collect"));
        Screenshot("challenge-three-wins");
        Play(won: 0, lost: 3);
        Relaunch(AfterThreeLosses);
    }

    void AfterThreeLosses()
    {
        WaitFor<MenuHud>();
        Run(4);
        if (CanTap("Confirm"))
            Tap("Confirm");
        WaitFor("Finish");
        Run(1);
        Screenshot("challenge-finished");
        SeesLosses(3);
        Tap("Finish");
        OpenTheChest("challenge-chest-cards", opened: "challenge-chest");
        Assert.Null(Challenges.CurrentJoinedChallenge.Value);

        Tap("Golden Hour");
        WaitFor("Free entry");
        Run(1);
        Screenshot("event-join");
        long gems = Core.Store.GetCurrencyCount("gems");
        // One window held open, as a player's, keeps each row's bow drawn once its camera has moved on.
        using (Screenshots.Held())
        {
            Tap("Free entry");
            WaitFor<ItemsRequirmentHud>();
            Run(1);
            Assert.Equal(gems, Core.Store.GetCurrencyCount("gems"));
            LetTheBowsDraw();
            Screenshot("event-loadout");
        }
        Escape();
        Run(1);
        Tap("Play");
        var loadout = WaitFor<ItemsRequirmentHud>();
        Assert.Equal(0, Challenges.CurrentJoinedChallenge.Value?.CurrentGames);
        Run(1);
        var rows = loadout.Owner.GetAllInChildren<RequiredItemInfo>().Where(row => row.Owner.IsActive).ToList();
        // Without a window nothing is drawn, so the first row of each preview camera keeps it.
        Assert.All(rows.Take(3), row => Assert.NotNull((row.ItemImage.Texture as RenderTexture)?.Source));
        Assert.All(rows, row => Assert.NotNull(row.ItemImage.Texture));
        Tap("ui/info button", within: "RequiredItemInfo");
        var parts = WaitFor<ItemComponentsInfoWindow>();
        Run(0.5f);
        Screenshot("event-loadout-parts");
        Assert.Contains(
            rows,
            row => row.CurrentItem?.SetItem.components[0] == parts.componentButtons[0].CurrentComponent?.Name
        );
    }
}
