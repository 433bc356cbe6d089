using Keystane;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>
/// A counter's icon bounces while the number counts and then rests beside the number, where the capsule's row put it:
/// also when the number has changed width since the counter was registered, and when there is nothing to count.
/// </summary>
public class CurrencyCounterTests : GameGallery
{
    [IsolatedFact]
    public void TheIconBouncesAndRestsBesideTheNumber()
    {
        StartMenus();
        var chip = FlightContent.Counter(Money.Coins, focusInShop: 0);
        Show(Kit.Box(Kit.Backdrop(), Kit.Column(chip).Align(Alignment.Right).Dock(Alignment.TopRight)).Fill());
        var counter = chip.Require<CurrencyCounter>();
        var icon = (RectObject)counter.animationTransform!;
        var number = (RectObject)counter.currencyLabel.Owner;
        // The top bar registers its counters as it is shown, before they show the balance.
        counter.Register();
        counter.UpdateCurrencyLabel(363);
        Step();
        float rest = CanvasGeometry.ScreenArea(icon).Y;

        // A count to the number already shown, one of as many digits, and one that widens the number.
        foreach (long balance in (long[])[363, 420, 1_004_200])
        {
            counter.UpdateCounter(0, balance);
            float highest = rest;
            for (int frame = 0; frame < 90; frame++)
            {
                Step();
                highest = MathF.Max(highest, CanvasGeometry.ScreenArea(icon).Y);
                Assert.True(Beside(icon, number), $"The icon covers {counter.currencyLabel.Text}.");
            }
            Assert.True(highest > rest + 10, $"The icon did not bounce while counting to {balance}.");
            Assert.Equal(rest, CanvasGeometry.ScreenArea(icon).Y, 1);
        }
    }

    [IsolatedFact]
    public void AGainGrantedWhileAnotherIsCountedInWaitsForItsOwnCount()
    {
        StartMenus();
        var chip = FlightContent.Counter(Money.Coins, focusInShop: 0);
        Show(Kit.Box(Kit.Backdrop(), chip));
        var counter = chip.Require<CurrencyCounter>();
        Core.Store.AddCurrency("coins", 270 - Core.Store.GetCurrencyCount("coins"));
        counter.Register();
        counter.UpdateCurrencyLabel(250);
        // The match's 20 coins fly for a second; the lesson's 150 are granted while they fly and shown by a window
        // that counts them in when the player collects them.
        counter.UpdateCounter(1f, -1);
        Run(0.5f);
        Core.Store.AddCurrency("coins", 150);
        Run(2.5f);
        Assert.Equal("270", counter.currencyLabel.Text);
        counter.UpdateCounter(0, -1);
        Run(1.5f);
        Assert.Equal("420", counter.currencyLabel.Text);
        // Spending while a gain is counted in shows at once, and the count ends at what is left.
        Core.Store.AddCurrency("coins", 100);
        counter.UpdateCounter(1f, -1);
        Assert.True(Core.Store.TryReduceCurrency("coins", 200));
        Run(1.5f);
        Assert.Equal("320", counter.currencyLabel.Text);
    }

    static bool Beside(RectObject icon, RectObject number) =>
        CanvasGeometry.ScreenArea(icon).Max.X <= CanvasGeometry.ScreenArea(number).X + 1;
}
