using Chests;
using Quiverhall.Content;
using UI.Controls;

namespace Quiverhall.Game.Tests;

/// <summary>What the contents bubble says of a chest whose parts are fixed, against one drawn from its arena data.</summary>
public class ChestInfoTests : GameGallery
{
    public ChestInfoTests() => StartMenus();

    [IsolatedFact]
    public void AChestOfFixedPartsCountsThemByRarity()
    {
        var chest = ChestsConfig.Instance.GetChest("TutorialChest")!;
        Assert.True(chest.GivesPredefinedParts());
        var given = ChestsController.GetChestRewards(chest.Name, 0, 0, 1f).Where(reward => reward.Name != "coins");
        Assert.Equal(chest.PredefinedComponents, given.Select(reward => reward.Name));

        var bubble = ChestInfoContent.Bubble();
        Scenes.Active.Add(bubble);
        var info = bubble.Require<ChestInfo>();
        info.SetData(chest.PerArenaData[0], 1, chest.PredefinedComponents);
        Run(0.1f);
        Assert.Equal("2", info.cardsLabel!.Text);
        Assert.True(info.rareCardsPanel!.IsActive);
        Assert.Equal("1", info.rareCardsLabel!.Text);
        // The row reads its words and then the count, which says "1" and "3" alike without a plural to agree.
        var words = info
            .rareCardsPanel.Children.Select(item => item.Get<Keystane.UI.Label>()?.Text)
            .OfType<string>()
            .ToList();
        Assert.Equal(["Rare cards:", "1"], words);
        Assert.False(info.epicCardsPanel!.IsActive);
        Assert.False(info.onlyCommonsLabel!.IsActive);

        // The arena data alone promises nothing: no cards, commons only.
        info.SetData(chest.PerArenaData[0], 1);
        Run(0.1f);
        Assert.Equal("0", info.cardsLabel.Text);
        Assert.False(info.rareCardsPanel.IsActive);
        Assert.True(info.onlyCommonsLabel.IsActive);
    }
}
