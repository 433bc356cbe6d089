using System.Globalization;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>A game on a device of the given culture, with the numbers that its counters, prices and coin flights write.</summary>
public abstract class DeviceNumbersTest(string culture)
    : GameGallery(host => host with { Culture = CultureInfo.GetCultureInfo(culture) })
{
    /// <summary>The coin counter showing <paramref name="coins"/>, a store price and a flying amount, as drawn.</summary>
    protected (string Counter, string Price, string Flying) Written(int coins, double price, int flying)
    {
        var chip = FlightContent.Counter(Money.Coins, focusInShop: 0);
        Show(Kit.Box(Kit.Backdrop(), chip));
        var counter = chip.Require<CurrencyCounter>();
        counter.UpdateCurrencyLabel(coins);
        Step();
        var flight = new CurrencyAnimationController
        {
            prefab = new Template<CurrencyObject>(() => new SceneObject("icon")),
        };
        return (
            counter.currencyLabel.Text,
            new Quiverhall.Phone.Store.StoreProduct("pouch", "Pouch", price).PriceWithCode,
            flight.AmountText(flying)
        );
    }
}

/// <summary>
/// The numbers that a player reads are written as the device writes them, with its group separator and decimal mark:
/// the counters, the prices and the rankings alike. Whatever a shipped language's device writes can be drawn.
/// </summary>
public class NumberFormatTests() : DeviceNumbersTest("de-DE")
{
    [IsolatedFact]
    public void CountersPricesFlyingAmountsAndRankingsFollowTheDevice()
    {
        Assert.Equal(("1.004.200", "4,99 USD", "+1.200"), Written(1_004_200, 4.99, 1200));
        Assert.Equal("1.234", new ORVEX.Ranking { rank = 1234 }.rankText);
    }

    [IsolatedFact]
    public void TheHomePagesCoinRangesFollowTheDevice()
    {
        Assert.Equal("20", ChestInfo.CoinRange(20, 20));
        Assert.Equal("1.000-2.500", ChestInfo.CoinRange(1000, 2500));
    }

    /// <summary>
    /// A time or a tie-break's distance is written in the units of the language that the player chose, its numbers and
    /// fractions as the device writes them; an English text keeps the short units.
    /// </summary>
    [IsolatedTheory]
    [InlineData("English", "2h 59m|45s|1d 1h 0m |1,5h|1800s|309 mm|N/A")]
    [InlineData("German", "2 h 59 min|45 s|1 T 1 h 0 min |1,5 h|1800 s|309 mm|k. A.")]
    [InlineData("French", "2 h 59 min|45 s|1 j 1 h 0 min |1,5 h|1800 s|309 mm|N/D")]
    [InlineData("Spanish", "2 h 59 min|45 s|1 d 1 h 0 min |1,5 h|1800 s|309 mm|N/D")]
    [InlineData("Russian", "2 ч 59 мин|45 с|1 д 1 ч 0 мин |1,5 ч|1800 с|309 мм|н/д")]
    [InlineData("Arabic", "2 س 59 د|45 ث|1 ي 1 س 0 د |1,5 س|1800 ث|309 مم|—")]
    public void UnitsSpeakTheLanguageAndFractionsWriteTheDevicesDecimalMark(string language, string expected)
    {
        StartMenus();
        Keystane.Core.Locale.SetActiveLanguage(language);
        string[] shown =
        [
            SolvaryStore.MoreUtils.GetFormattedTimeLeft(new TimeSpan(0, 2, 59, 30), true),
            SolvaryStore.MoreUtils.GetFormattedTimeLeft(TimeSpan.FromSeconds(45), false),
            Quiverhall.Game.Challenges.ChallengeTime.Format(1500),
            UI.Menu.Play.UINormalChestSlot.FormatHours(1.5f),
            UI.Menu.Play.UINormalChestSlot.FormatHours(0.5f),
            Gameplay.UI.ScoreTexts.Millimetres("309"),
            Gameplay.UI.ScoreTexts.NoResult,
        ];
        // A number and its unit are held together on one line.
        Assert.Equal(expected, string.Join("|", shown).Replace('\u202F', ' ').Replace('\u00A0', ' '));
    }

    /// <summary>
    /// A percentage takes the device's decimal mark and keeps its sign against the number in every language: the
    /// comparison, up and down, and the league's bonus. German, French and Russian set the percent sign apart by a
    /// space that no line breaks at; English and Arabic write it against the number. Arabic's minus is a plain one, with
    /// no right-to-left mark.
    /// </summary>
    [IsolatedTheory]
    [InlineData("English", "+33.3%|-25%|+12.5%|-100%|0%")]
    [InlineData("German", "+33,3\u00a0%|-25\u00a0%|+12,5\u00a0%|-100\u00a0%|0\u00a0%")]
    [InlineData("French", "+33,3\u00a0%|-25\u00a0%|+12,5\u00a0%|-100\u00a0%|0\u00a0%")]
    [InlineData("Russian", "+33,3\u00a0%|-25\u00a0%|+12,5\u00a0%|-100\u00a0%|0\u00a0%")]
    [InlineData("Arabic", "+33.3%|-25%|+12.5%|-100%|0%")]
    public void PercentagesTakeTheDevicesDecimalMark(string language, string expected)
    {
        StartMenus();
        Keystane.Core.Locale.SetActiveLanguage(language);
        Quiverhall.Harness.Devices.SpeakingThe(language);
        string[] shown =
        [
            UI.Parts.ComponentInfo.SetCompareLabel(4, 3),
            UI.Parts.ComponentInfo.SetCompareLabel(3, 4),
            Quiverhall.Game.Leagues.TierInfo.BonusText(0.125f),
            UI.Parts.ComponentInfo.SetCompareLabel(0, 3),
            UI.Parts.ComponentInfo.SetCompareLabel(3, 3),
        ];
        Assert.Equal(expected, string.Join("|", shown));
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

/// <summary>
/// A device whose language has digits of its own, as Arabic's, still gets its numbers in Latin digits, and with them the
/// marks that go with Latin digits, not its own digits' marks beside them.
/// </summary>
public class LatinDigitsTests() : DeviceNumbersTest("ar-SA")
{
    [IsolatedFact]
    public void CountersPricesAndFlyingAmountsGroupAndSplitLatinDigitsAsLatinDigitsAre() =>
        Assert.Equal(("2,650", "1.99 USD", "+1,200"), Written(2_650, 1.99, 1200));
}
