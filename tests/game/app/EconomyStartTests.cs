/*
 * Launches the economy as a new player and checks the state it begins with. The expected parts are
 * worked out from the catalogue, so they follow changes to it, while the 250 coins and 30 gems are
 * fixed here.
 */
using Chests;
using Items;

namespace Quiverhall.Game.Tests.App;

public class EconomyStartTests : EconomyTest
{
    [IsolatedFact]
    public void A_new_player_wears_every_default_part_holds_the_starting_balances_and_finds_the_timed_chests_ready()
    {
        Launch();

        int slots = Catalogue.itemConstructions.Sum(bow => bow.Types.Count);
        Assert.Equal(slots, Inventory.TotalCardsFounds.Value);
        for (int bow = 0; bow < Catalogue.itemConstructions.Count; bow++)
            Assert.Equal(
                Catalogue
                    .itemConstructions[bow]
                    .Types.Select(type =>
                        Inventory.FindDefaultComponent(Catalogue.itemConstructions[bow].BowName, type)!.Name
                    ),
                Inventory.EquippedItems.Value[bow].components
            );
        Assert.All(Inventory.OwnedComponents!.Value, owned => Assert.Equal((0, 1), (owned.Level, owned.Count)));
        Assert.Equal((250, 30), (Coins, Gems));
        Assert.Equal(ChestsController.NormalSlots, Chests.ChestSlots.Value.Count(slot => slot.IsEmpty));
        Assert.True(Chests.IsFreeChestReady() && Chests.IsCrownChestReady());
        // Readiness and requirements are separate conditions: the crown chest is ready at once,
        // yet its requirements are still unmet.
        Assert.False(Chests.IsCrownChestRequirementsCompleted());
    }
}
