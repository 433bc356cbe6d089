using Keystane;
using Quiverhall.Harness;
using Store;

namespace Quiverhall.Game.Tests;

/// <summary>
/// Texts that the game joins from parts read as one phrase in every language: a count with the name of what is counted,
/// and a set's name with its bow's.
/// </summary>
public class JoinedTextsTests : GameGallery
{
    public JoinedTextsTests() => StartCatalogue();

    [IsolatedTheory]
    [InlineData("English", "250 Coins per day", "10 Gems per day", "King's Yew Long bow")]
    [InlineData("German", "250 Münzen pro Tag", "10 Juwelen pro Tag", "Königseibe‑Langbogen")]
    [InlineData("French", "250 pièces par jour", "10 gemmes par jour", "Arc long If-Royal")]
    [InlineData("Spanish", "250 monedas al día", "10 gemas al día", "Arco largo Tejo Real")]
    [InlineData("Russian", "250 монет в день", "10 самоцветов в день", "Длинный лук «Королевский тис»")]
    [InlineData("Arabic", "250 عملات يوميًا", "10 جواهر يوميًا", "القوس الطويل طقسوس الملك")]
    public void A_count_takes_its_names_counted_form_and_a_set_joins_its_bow_as_the_language_does(
        string language,
        string coins,
        string gems,
        string bow
    )
    {
        Core.Locale.SetActiveLanguage(language);
        Assert.Equal(coins, Rewards.SubscriptionWindow.SetRewardString(Daily("coins", 250)));
        Assert.Equal(gems, Rewards.SubscriptionWindow.SetRewardString(Daily("gems", 10)));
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
