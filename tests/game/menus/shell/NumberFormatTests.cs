using System.Globalization;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>
/// The numbers that a player reads are written as the device writes them, with its group separator and decimal mark:
/// the counters, the prices and the rankings alike. Whatever a shipped language's device writes can be drawn.
/// </summary>
public class NumberFormatTests() : GameGallery(host => host with { Culture = CultureInfo.GetCultureInfo("de-DE") })
{
    [IsolatedFact]
    public void CountersPricesAndRankingsFollowTheDevice()
    {
        var chip = FlightContent.Counter(Money.Coins, focusInShop: 0);
        Show(Kit.Box(Kit.Backdrop(), chip));
        var counter = chip.Require<CurrencyCounter>();
        counter.UpdateCurrencyLabel(1_004_200);
        Step();
        Assert.Equal("1.004.200", counter.currencyLabel.Text);
        Assert.Equal("4,99 USD", new Quiverhall.Phone.Store.StoreProduct("pouch", "Pouch", 4.99).PriceWithCode);
        Assert.Equal("1.234", new ORVEX.Ranking { rank = 1234 }.rankText);
    }

    [IsolatedFact]
    public void TheHomePagesCoinRangesAndFlyingAmountsFollowTheDevice()
    {
        Assert.Equal("20", ChestInfo.CoinRange(20, 20));
        Assert.Equal("1.000-2.500", ChestInfo.CoinRange(1000, 2500));
        var flight = new CurrencyAnimationController
        {
            prefab = new Template<CurrencyObject>(() => new SceneObject("icon")),
        };
        Assert.Equal("+1.200", flight.AmountText(1200));
    }

    [IsolatedTheory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("es-ES")]
    [InlineData("ru-RU")]
    [InlineData("ar-SA")]
    public void EveryMarkOfAShippedLanguagesNumbersCanBeDrawn(string culture)
    {
        var format = CultureInfo.GetCultureInfo(culture);
        string written = 1_234_567.ToString("N0", format) + 4.99.ToString("F2", format);
        foreach (var font in (Font[])[Font.SemiBold, Font.Bold, Font.Heavy])
        foreach (char mark in written)
            Assert.True(font.HasGlyph(mark), $"{font.Name} cannot draw U+{(int)mark:X4} of \"{written}\" ({culture}).");
    }
}
