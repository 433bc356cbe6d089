using Items;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using Quiverhall.Game.DevTools;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Leagues;

/// <summary>
/// The weekly event, by a player whose cards fill its loadout: announced on entry, joined for free, not playable until
/// its own bows are chosen, each milestone paid once, a restart between two of them included, and its chest paid
/// once at six wins.
/// </summary>
public class SpecialChallengeJourney : ChallengePlayer
{
    public SpecialChallengeJourney() =>
        RemoteParameters["SPECIAL_CHALLENGES"] = "GoldenHourChallenge-2026/1/5/0-96-168";

    static Inventory Inventory => Core.Require<Inventory>();

    [IsolatedFact]
    public void The_event_is_announced_wants_its_own_bows_and_pays_each_milestone_once() =>
        LaunchAfterFirstLesson(
            Announced,
            menuTourDone: true,
            // The testers' "unlock all parts": a card of every part, as a player who has opened enough chests holds.
            history: () => new DebugOptions().UnlockAllParts()
        );

    void Announced()
    {
        SeeTheEventAnnounced("special-announced");
        Tap("Show me");
        Run(2);
        Tap("Golden Hour");
        WaitFor("Free entry");
        long gems = Core.Store.GetCurrencyCount("gems");
        ItemsRequirmentHud loadout;
        // One window held open, as a player's, keeps each row's bow drawn once its camera has moved on.
        using (Screenshots.Held())
        {
            Tap("Free entry");
            loadout = WaitFor<ItemsRequirmentHud>();
            Assert.Equal(gems, Core.Store.GetCurrencyCount("gems"));
            Run(1);
            // Until every slot holds a set, the loadout's Play stays grey and does nothing.
            Assert.False(loadout.acceptButton.Interactable);
            LetTheBowsDraw();
            Screenshot("special-loadout-empty");
            FillTheLoadout(loadout);
            LetTheBowsDraw();
            Screenshot("special-loadout-full");
            Assert.True(loadout.acceptButton.Interactable, Sight.Plain(loadout.acceptButtonLabel.Text));
            var rarities = Inventory.GetEquippedChallengeRarities();
            Assert.True(rarities.Count(rarity => rarity == "Common") >= 6);
            Assert.True(rarities.Count(rarity => rarity == "Rare") >= 3);
            // The statistics open over the rows that the player has watched draw, which keep their bows.
            SeeASetsStatistics(loadout);
        }
        Tap("Play", within: "ItemsRequirmentHud");
        WaitUntilGone("ItemsRequirmentHud");
        Core.Data.SaveAllImmediately();

        Play(won: 2, lost: 0);
        long coins = Core.Store.GetCurrencyCount("coins");
        CollectTheMilestone("special-milestone-2");
        SeesLosses(0);
        Assert.Equal(coins + 300, Core.Store.GetCurrencyCount("coins"));
        Assert.Equal(2, Challenges.CurrentJoinedChallenge.Value?.TopWins);
        long paidCoins = Core.Store.GetCurrencyCount("coins");
        Relaunch(() => AfterTheFirstMilestone(paidCoins), killed: true);
    }

    void AfterTheFirstMilestone(long paidCoins)
    {
        BackAtTheChallenges("Joined challenge");
        // Paid before the kill, and kept: the milestone is not offered again.
        Assert.Equal(paidCoins, Core.Store.GetCurrencyCount("coins"));
        Assert.False(CanTap("collect"));
        Assert.Equal(2, Challenges.CurrentJoinedChallenge.Value?.TopWins);
        Screenshot("special-after-restart");
        Play(won: 2, lost: 0);
        var before = (RareCards(), Core.Store.GetCurrencyCount("coins"));
        CollectTheMilestone("special-milestone-4");
        // A rare card, or its worth in coins where that part already holds all the cards it can use.
        var paid = (RareCards(), Core.Store.GetCurrencyCount("coins"));
        Assert.True(paid.Item1 == before.Item1 + 1 || paid.Item2 > before.Item2, $"{before} -> {paid}");
        Assert.Equal(4, Challenges.CurrentJoinedChallenge.Value?.TopWins);
        Core.Data.SaveAllImmediately();
        Relaunch(() =>
        {
            BackAtTheChallenges("Joined challenge");
            Screenshot("special-after-second-restart");
            Assert.False(CanTap("collect"));
            Assert.Equal(paid, (RareCards(), Core.Store.GetCurrencyCount("coins")));
            Assert.Equal(4, Challenges.CurrentJoinedChallenge.Value?.TopWins);
            SeesLosses(0);
            TheLastMilestoneAndTheChest();
        });
    }

    void TheLastMilestoneAndTheChest()
    {
        Play(won: 2, lost: 0);
        long gems = Core.Store.GetCurrencyCount("gems");
        CollectTheMilestone("special-milestone-6");
        Assert.Equal(gems + 40, Core.Store.GetCurrencyCount("gems"));
        Assert.Equal(6, Challenges.CurrentJoinedChallenge.Value?.TopWins);
        // Six wins end the run: Play has become Finish, and the chest of six wins is opened.
        Assert.False(CanTap("Play", within: "Joined challenge"));
        Screenshot("special-finished");
        long coins = Core.Store.GetCurrencyCount("coins");
        int cards = Inventory.OwnedComponents!.Value.Sum(owned => owned.Count);
        Tap("Finish");
        OpenTheChest("special-chest-cards");
        Assert.Null(Challenges.CurrentJoinedChallenge.Value);
        var chest = Chests.ChestsConfig.Instance.GetChest("ChallengeChest")!.PerArenaData[6];
        Assert.True(
            Core.Store.GetCurrencyCount("coins") >= coins + chest.MinimumSoftCurrency,
            $"{coins} -> {Core.Store.GetCurrencyCount("coins")}"
        );
        Assert.True(Inventory.OwnedComponents!.Value.Sum(owned => owned.Count) > cards);
        var settled = (Core.Store.GetCurrencyCount("coins"), Core.Store.GetCurrencyCount("gems"));
        Core.Data.SaveAllImmediately();
        Relaunch(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            // Neither the last milestone nor the chest is paid a second time.
            Assert.Null(Challenges.CurrentJoinedChallenge.Value);
            Assert.Equal(settled, (Core.Store.GetCurrencyCount("coins"), Core.Store.GetCurrencyCount("gems")));
            Assert.False(CanTap("collect"));
            Assert.False(CanTap("Finish"));
        });
    }

    /// <summary>A set's power opens its statistics, each part's two with a bar; the next touch closes them.</summary>
    void SeeASetsStatistics(ItemsRequirmentHud loadout)
    {
        var row = loadout
            .Owner.GetAllInChildren<RequiredItemInfo>()
            .First(row => row.qualityPanel.IsActiveInScene && IsInView(loadout, row));
        Tap(CanvasGeometry.ScreenArea((RectObject)row.qualityPanel).Center);
        Run(0.5f);
        var statistics = loadout.itemStatisticInfo!;
        Assert.True(statistics.IsShown);
        Assert.Same(row.CurrentItem!.SetItem, statistics.LastDisplayedItem);
        var shown = statistics
            .frame.GetAllInChildren<Keystane.UI.Label>()
            .Select(label => Sight.Plain(label.Text))
            .ToList();
        Assert.Contains($"Power {Inventory.GetItemOverallPower(row.CurrentItem.SetItem):N0}", shown);
        var part = ComponentsConfig.Instance.GetComponent(row.CurrentItem.SetItem.components[0])!;
        var stat = ComponentsConfig.Instance.GetStatsForComponent(part.bowModeRequirement, part.Type)[0];
        Assert.Contains(Core.Locale.GetString(stat.ToString()), shown);
        Screenshot("special-loadout-statistics");
        Tap(CanvasGeometry.ScreenArea((RectObject)loadout.requiredRarityPanel).Center);
        Run(0.5f);
        Assert.False(statistics.IsShown);
    }

    void CollectTheMilestone(string screenshot)
    {
        WaitFor("collect");
        Run(1);
        Settle();
        Screenshot(screenshot);
        Tap("collect");
        Run(2);
        while (CanTap("Continue"))
        {
            Tap("Continue");
            Run(1);
        }
        Assert.False(CanTap("collect"));
    }

    static int RareCards() =>
        Inventory
            .OwnedComponents!.Value.Where(owned => ComponentsConfig.Instance.GetComponent(owned.Name)?.Rarity == "Rare")
            .Sum(owned => owned.Count);

    /// <summary>Taps Use on the rows that still fit, scrolling down the list, until every slot holds a set.</summary>
    void FillTheLoadout(ItemsRequirmentHud loadout)
    {
        for (int turn = 0; turn < 80 && !Inventory.IsAllItemsEquippedInChallenge(); turn++)
        {
            var row = loadout
                .Owner.GetAllInChildren<RequiredItemInfo>()
                .FirstOrDefault(row =>
                    row.Owner.IsActiveInScene
                    && row.useButton.Interactable
                    && row.CurrentItem is { } set
                    && !Inventory.IsItemEquippedInChallenge(set.SetItem)
                    && IsInView(loadout, row)
                );
            if (row is null)
            {
                Wheel("ItemsRequirmentHud", -2);
                Run(0.5f);
                continue;
            }
            Tap(CanvasGeometry.ScreenArea((RectObject)row.useButton.Owner).Center);
            Run(0.5f);
        }
        Assert.True(
            Inventory.IsAllItemsEquippedInChallenge(),
            string.Join(
                " | ",
                loadout
                    .Owner.GetAllInChildren<RequiredItemInfo>()
                    .Where(row => row.Owner.IsActive && row.CurrentItem is not null)
                    .Select(row =>
                        $"{row.CurrentItem!.SetId} {row.CurrentItem.Rarity} q{row.CurrentItem.CurrentQuality} use:{row.useButton.Interactable} view:{IsInView(loadout, row)}"
                    )
            )
        );
    }
}
