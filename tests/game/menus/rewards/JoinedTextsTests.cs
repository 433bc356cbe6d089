using Keystane;
using Quiverhall.Harness;
using Store;

namespace Quiverhall.Game.Tests;

/// <summary>
/// Texts that the game joins from parts read as one phrase: a count with the name of what is counted, and a set's name
/// with its bow's. A currency's name takes the form that agrees with its count.
/// </summary>
public class JoinedTextsTests : GameGallery
{
    public JoinedTextsTests() => StartCatalogue();

    [IsolatedTheory]
    [InlineData("English", 250, "250 Coins per day", 10, "10 Gems per day")]
    [InlineData("English", 1, "1 Coin per day", 2, "2 Gems per day")]
    [InlineData("German", 250, "250 Münzen pro Tag", 10, "10 Juwelen pro Tag")]
    [InlineData("French", 250, "250 pièces par jour", 10, "10 gemmes par jour")]
    [InlineData("Spanish", 250, "250 monedas al día", 10, "10 gemas al día")]
    [InlineData("Russian", 250, "250 монет в день", 10, "10 самоцветов в день")]
    [InlineData("Russian", 1, "1 монета в день", 2, "2 самоцвета в день")]
    [InlineData("Arabic", 250, "250 عملة يوميا", 10, "10 جواهر يوميا")]
    [InlineData("Arabic", 1, "1 عملة يوميا", 2, "جوهرتان يوميا")]
    public void A_count_reads_as_one_phrase_with_the_name_of_what_it_counts_in_its_form(
        string language,
        int coins,
        string coinsText,
        int gems,
        string gemsText
    )
    {
        Core.Locale.SetActiveLanguage(language);
        Assert.Equal(coinsText, Read(Rewards.SubscriptionWindow.SetRewardString(Daily("coins", coins))));
        Assert.Equal(gemsText, Read(Rewards.SubscriptionWindow.SetRewardString(Daily("gems", gems))));
    }

    // A translation holds a number to its word by a space that no line breaks at; it reads as any other space.
    static string Read(string text) => text.Replace('\u00a0', ' ');

    [IsolatedTheory]
    [InlineData("English", "King's Yew Long bow")]
    [InlineData("German", "Königseibe‑Langbogen")]
    [InlineData("French", "Arc long If‑Royal")]
    [InlineData("Spanish", "Arco largo Tejo Real")]
    [InlineData("Russian", "Длинный лук «Королевский тис»")]
    [InlineData("Arabic", "القوس الطويل «طقسوس الملك»")]
    public void A_set_joins_its_bows_name_as_the_language_does(string language, string bow)
    {
        Core.Locale.SetActiveLanguage(language);
        Assert.Equal(bow, UI.Parts.ComponentInfo.SetAndType("set_Kingsyew", "LongBowFull"));
    }

    static GameShopOfferContent Daily(string currency, int amount) =>
        new()
        {
            Type = GameShopOfferContent.ContentType.Currency,
            Name = currency,
            Amount = amount,
        };
}
