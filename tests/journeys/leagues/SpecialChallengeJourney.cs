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
/// its own bows are chosen, and each milestone paid once, a restart between two of them included.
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
        Tap("Free entry");
        var loadout = WaitFor<ItemsRequirmentHud>();
        Assert.Equal(gems, Core.Store.GetCurrencyCount("gems"));
        Run(1);
        // Until every slot holds a set, the loadout's Play stays grey and does nothing.
        Assert.False(loadout.acceptButton.Interactable);
        Screenshot("special-loadout-empty");
        FillTheLoadout(loadout);
        Screenshot("special-loadout-full");
        Assert.True(loadout.acceptButton.Interactable, Sight.Plain(loadout.acceptButtonLabel.Text));
        var rarities = Inventory.GetEquippedChallengeRarities();
        Assert.True(rarities.Count(rarity => rarity == "Common") >= 6);
        Assert.True(rarities.Count(rarity => rarity == "Rare") >= 3);
        Tap("Play", within: "ItemsRequirmentHud");
        WaitUntilGone("ItemsRequirmentHud");
        Core.Data.SaveAllImmediately();

        Play(won: 2, lost: 0);
        long coins = Core.Store.GetCurrencyCount("coins");
        CollectTheMilestone("special-milestone-2");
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
        });
    }

    void CollectTheMilestone(string screenshot)
    {
        WaitFor("collect");
        Run(1);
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

    static bool IsInView(ItemsRequirmentHud loadout, RequiredItemInfo row)
    {
        var view = CanvasGeometry.ScreenArea((RectObject)loadout.scroll.Owner);
        var button = CanvasGeometry.ScreenArea((RectObject)row.useButton.Owner);
        return button.Y > view.Y && button.Y + button.Height < view.Y + view.Height;
    }
}
