using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>
/// A counter's icon bounces while the number counts and then rests beside the number, where the capsule's row put it:
/// also when the number has changed width since the counter was registered, and when there is nothing to count.
/// </summary>
public class CurrencyCounterTests : ScreenTest
{
    [IsolatedFact]
    public void TheIconBouncesAndRestsBesideTheNumber()
    {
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
        Screenshot("currency-counter-after-rewards");
    }

    static bool Beside(RectObject icon, RectObject number) =>
        CanvasGeometry.ScreenArea(icon).Max.X <= CanvasGeometry.ScreenArea(number).X + 1;
}
