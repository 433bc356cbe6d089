/*
 * Keeps its own ledger of coins and gems beside the real store and compares the two after each of
 * 120 random steps. A step buys gems, swaps gems for coins, grants coins, wins and opens a chest,
 * relaunches with a new payment outcome, or tries to overspend. The seed fixes the choice of
 * steps. A break leaves only the switch, so refused steps are compared too.
 */
using Chests;
using Keystane.Store;

namespace Quiverhall.Game.Tests.App;

public class LedgerTests : EconomyTest
{
    [IsolatedTheory]
    [InlineData(11)]
    [InlineData(29)]
    [InlineData(47)]
    public void Over_a_random_run_of_purchases_cancellations_grants_openings_and_restarts_the_balances_equal_the_ledger(
        int seed
    )
    {
        var random = new Random(seed);
        bool cancelling = false;
        int cancelled = 0;
        Launch();
        long coins = Coins,
            gems = Gems;
        for (int step = 0; step < 120; step++)
        {
            switch (random.Next(6))
            {
                case 0:
                    string pack = $"gems_{random.Next(1, 4)}";
                    bool? bought = null;
                    Store.TryItemPurchaseForRealMoney(pack, (_, ok) => bought = ok);
                    RunUntil(() => Store.State == StoreState.Idle && bought is not null);
                    // A cancelled payment must report false, and the ledger then stays as it was.
                    Assert.Equal(!cancelling, bought);
                    if (cancelling)
                    {
                        cancelled++;
                        break;
                    }
                    gems += pack switch
                    {
                        "gems_1" => 80,
                        "gems_2" => 500,
                        _ => 1200,
                    };
                    break;
                case 1:
                    long price = Store.GetItemCurrencyCost("coins_1", "gems");
                    // Worked out before the purchase, because a successful one changes the gems. A
                    // refused one must change neither balance.
                    bool afforded = Gems >= price;
                    Assert.Equal(afforded, Store.TryItemPurchaseForCurrency("coins_1", "gems", 1));
                    if (afforded)
                        (gems, coins) = (gems - price, coins + 1000);
                    break;
                case 2:
                    int amount = random.Next(1, 300);
                    Store.AddCurrency("coins", amount);
                    coins += amount;
                    break;
                case 3:
                    Chests.TryAddChestAfterWinning(random.Next(0, 6));
                    if (Chests.ChestSlots.Value.Find(slot => !slot.IsEmpty) is { } held)
                    {
                        // Read while the chest is still in its slot, since opening it empties the
                        // slot.
                        int cost = Chests.HardCurrencyNeededForUnlock(held);
                        long before = Coins;
                        var rewards = Open(done => Chests.TryOpenChestForHardCurrency(held, done));
                        // Null means that the chest was not opened, so nothing may have been
                        // charged and the ledger is left alone.
                        if (rewards is null)
                            break;
                        gems += rewards.Where(r => r.Name == "gems").Sum(r => r.Count) - cost;
                        // The ledger takes the coins actually gained, so the check below is what
                        // ties that gain to the listed rewards.
                        coins += Coins - before;
                        Assert.Equal(before + rewards.Where(r => r.Name == "coins").Sum(r => r.Count), Coins);
                    }
                    break;
                case 4:
                    // From here on the player cancels every payment sheet, or stops doing so.
                    cancelling = random.Next(3) == 0;
                    // Set before Relaunch, so that the restarted plug-ins begin with the new
                    // outcome. About one draw in three turns cancelling on.
                    Configure(
                        "{\"testPlugins\": {\"store\": {\"purchaseItemResult\": \""
                            + (cancelling ? "Fail" : "Success")
                            + "\"}}}"
                    );
                    Relaunch();
                    break;
                default:
                    // Asking for one gem more than is held must be refused whole, with nothing
                    // taken.
                    Assert.False(Store.TryReduceCurrency("gems", Gems + 1));
                    break;
            }
            Assert.Equal((coins, gems), (Coins, Gems));
            Assert.False(((SolvaryStore.StoreService)Store).IsTransactionPending);
        }
        // A last restart shows that the final balances were saved, whatever the last step was.
        Relaunch();
        Assert.Equal((coins, gems), (Coins, Gems));
        Assert.True(cancelled > 0, "The run never cancelled a payment, so choose another seed.");
    }
}
