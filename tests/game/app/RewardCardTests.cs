/*
 * Checks what a reward card shows for a currency and for parts of differing rarity. It builds the
 * same kind of six-card grid as a gallery, gives each card a ChestReward, and after two steps
 * reads the labels, icons, rays and frames back from the cards.
 */
using Chests;
using Keystane;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.App;

public class RewardCardTests : GameGallery
{
    // A part's icon asks the saved statistics whether the player pre-registered.
    public RewardCardTests()
    {
        StartMenus();
    }

    [IsolatedFact]
    public void Cards()
    {
        var row = Kit.Grid(3, RewardCardContent.Width, RewardCardContent.Height);
        string[] names =
        [
            "coins",
            "gems",
            "FieldcraftRiser",
            "BluewaterBroadheads",
            "StormcallerSight",
            "SunforgedStabilizer",
        ];
        List<RewardCard> cards = [];
        foreach (string name in names)
            row = row.With(RewardCardContent.Card().Set<RewardCard>(cards.Add));
        var screen = Show(Kit.Backdrop().With(row.Gap(24).On(Alignment.Center)));
        Catalog.Load<Template>(SpritesProviderContent.Path).Instantiate(screen);
        // Zip pairs by position, so cards must hold the cards in the order of names; the indices
        // used further down rely on the same order.
        foreach (var (card, name) in cards.Zip(names))
        {
            card.rewardCard = new ChestReward(name, name == "coins" ? 1234 : 7);
            card.SetupCardPrefabFromSetting();
        }
        Step(2);

        var (coins, common, rare, legendary) = (cards[0], cards[2], cards[3], cards[5]);
        // A currency reads as a plus sign and a grouped number, whereas a part reads as x and its
        // count.
        Assert.Equal("+1,234", coins.countLabel.Text);
        Assert.False(coins.objectIcon.IsActive);
        Assert.True(coins.currencyIcon.Owner.IsActive);
        Assert.Equal("x7", rare.countLabel.Text);
        Assert.False(rare.currencyIcon.Owner.IsActive);
        // A part reads as its type over its set; the rays and the frame tell its rarity.
        Assert.NotEqual(rare.cardNameLabel.Text, rare.cardSetLabel!.Text);
        Assert.NotEmpty(rare.cardSetLabel.Text);
        Assert.False(common.componentParticles!.Owner.IsActiveInScene);
        Assert.True(rare.componentParticles!.Owner.IsActiveInScene);
        // A common card shows no rays, so the colours start at rare: index 0 is rare and index 2
        // legendary.
        Assert.Equal(rare.raysColors[0], rare.componentParticles.StartColor);
        Assert.Equal(legendary.raysColors[2], legendary.componentParticles!.StartColor);
        Assert.NotEqual(common.bgImage.Sprite, legendary.bgImage.Sprite);
        Assert.True(legendary.rarityFrameColorAnimation!.Enabled);
        Assert.False(rare.rarityFrameColorAnimation!.Enabled);
        // A legendary name sits further in from the card's sides.
        float Width(RewardCard card) => ((RectObject)card.cardNameLabel.Owner).Width;
        // The extra offset applies on both sides, hence the factor of two: offsets of 10 and 30
        // would make the legendary label 40 narrower.
        Assert.Equal(Width(rare) - 2 * (rare.nameLabelLegendaryXOffset - rare.nameLabelXOffset), Width(legendary));
    }
}
