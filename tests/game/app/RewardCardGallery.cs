/*
 * Lays out six reward cards in a three-column grid, fills them in and takes the screenshot
 * reward-cards. Each card adds itself to a list, which is then paired by position with the reward
 * names, so the order of the names decides which card shows what. The sprites provider is
 * instantiated before the cards are set up.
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

public class RewardCardGallery : GameGallery
{
    public RewardCardGallery()
    {
        StartCatalogue();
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
        foreach (var (card, name) in cards.Zip(names))
        {
            // Coins get 1234, so that the picture shows a four-digit count.
            card.rewardCard = new ChestReward(name, name == "coins" ? 1234 : 7);
            card.SetupCardPrefabFromSetting();
        }
        Step(2);
        Screenshot("reward-cards");
    }
}
