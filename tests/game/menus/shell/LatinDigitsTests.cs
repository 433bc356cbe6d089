using System.Globalization;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>
/// A device whose language has digits of its own, as Arabic's, still gets its numbers in Latin digits, and with them the
/// marks that go with Latin digits, not its own digits' marks beside them.
/// </summary>
public class LatinDigitsTests() : GameGallery(host => host with { Culture = CultureInfo.GetCultureInfo("ar-SA") })
{
    [IsolatedFact]
    public void CountersAndPricesGroupAndSplitLatinDigitsAsLatinDigitsAre()
    {
        var chip = FlightContent.Counter(Money.Coins, focusInShop: 0);
        Show(Kit.Box(Kit.Backdrop(), chip));
        var counter = chip.Require<CurrencyCounter>();
        counter.UpdateCurrencyLabel(2_650);
        Step();
        Assert.Equal("2,650", counter.currencyLabel.Text);
        Assert.Equal("1.99 USD", new Quiverhall.Phone.Store.StoreProduct("pouch", "Pouch", 1.99).PriceWithCode);
        Assert.Equal(
            "+1,200",
            new CurrencyAnimationController
            {
                prefab = new Template<CurrencyObject>(() => new SceneObject("icon")),
            }.AmountText(1200)
        );
    }
}
