/*
 * Checks how a loaded offer catalogue is regrouped by offer type and how a reward entry turns into
 * its analytics text. The catalogue is built in memory, so the test calls OnDeserialization itself
 * before it reads Offers or looks an offer up by id.
 */
using GameShopOffer;
using Store;

namespace Quiverhall.Game.Tests.App.Offers;

public class OfferCatalogueTests
{
    [Fact]
    public void Entries_of_one_type_are_merged_and_only_a_random_group_names_its_offers()
    {
        var config = new GameShopOfferConfig
        {
            offers =
            [
                new GameShopOfferType
                {
                    Name = "EventA",
                    Type = OfferType.Event,
                    RandomGroup = true,
                    Offers = [new() { OfferID = "a" }, new() { OfferID = "b" }],
                },
                new GameShopOfferType
                {
                    Name = "Plain",
                    Type = OfferType.Event,
                    Offers = [new() { OfferID = "c" }],
                },
                new GameShopOfferType { Type = OfferType.Progression, Offers = [new() { OfferID = "d" }] },
            ],
        };
        // Stands in for the deserializer's callback: the merged list and the lookup by id are
        // expected to be ready once it returns.
        config.OnDeserialization(null);

        // Three entries go in and two come out: EventA and Plain share the Event type, and the
        // merged entry takes the type's name instead of either of theirs.
        Assert.Equal(["Event", "Progression"], config.Offers.Select(type => type.Name));
        Assert.Equal(["a", "b", "c"], config.Offers[0].Offers.Select(offer => offer.OfferID));
        // Offer c comes from an entry without RandomGroup, so the name Plain is dropped and its
        // group stays empty.
        Assert.Equal(["EventA", "EventA", ""], config.Offers[0].Offers.Select(offer => offer.randomGroupName));
        Assert.Equal(OfferType.Progression, config.GetGameShopOffer("d")?.Type);
    }

    /// <summary>
    /// Currency puts the amount first, a chest leaves its amount of 2 out, and a component carries
    /// its rarity and then its amount.
    /// </summary>
    [Theory]
    [InlineData(GameShopOfferContent.ContentType.Currency, "coins", 100, "100_coins")]
    [InlineData(GameShopOfferContent.ContentType.Chest, "LegendaryChest", 2, "LegendaryChest")]
    [InlineData(GameShopOfferContent.ContentType.Component, "Epic", 2, "Component_Epic_2")]
    public void A_reward_entry_is_named_for_analytics(
        GameShopOfferContent.ContentType type,
        string name,
        int amount,
        string text
    ) =>
        Assert.Equal(
            text,
            new GameShopOfferContent
            {
                Type = type,
                Name = name,
                Amount = amount,
            }.ToString()
        );
}
