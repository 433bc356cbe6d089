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
    [InlineData("English", "250 Coins per day", "10 Gems per day")]
    [InlineData("German", "250 Münzen pro Tag", "10 Juwelen pro Tag")]
    [InlineData("French", "250 pièces par jour", "10 gemmes par jour")]
    [InlineData("Spanish", "250 monedas al día", "10 gemas al día")]
    [InlineData("Russian", "250 монет в день", "10 самоцветов в день")]
    [InlineData("Arabic", "250 عملة يوميا", "10 جواهر يوميا")]
    public void A_count_reads_as_one_phrase_with_the_name_of_what_it_counts(string language, string coins, string gems)
    {
        Core.Locale.SetActiveLanguage(language);
        Assert.Equal(coins, Rewards.SubscriptionWindow.SetRewardString(Daily("coins", 250)));
        Assert.Equal(gems, Rewards.SubscriptionWindow.SetRewardString(Daily("gems", 10)));
    }

    [IsolatedTheory]
    [InlineData("English", "1 Coin per day", "2 Gems per day")]
    [InlineData("Russian", "1 монета в день", "2 самоцвета в день")]
    [InlineData("Arabic", "1 عملة يوميا", "2 جوهرتان يوميا")]
    public void A_name_agrees_with_its_count(string language, string coin, string gems)
    {
        Core.Locale.SetActiveLanguage(language);
        Assert.Equal(coin, Rewards.SubscriptionWindow.SetRewardString(Daily("coins", 1)));
        Assert.Equal(gems, Rewards.SubscriptionWindow.SetRewardString(Daily("gems", 2)));
    }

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
