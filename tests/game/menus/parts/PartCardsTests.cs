/*
 * Checks the labels, buttons and sliders of part cards against the player's inventory and coins.
 * Each test first puts the inventory into a known state, by adding cards or by writing level and
 * count straight into the owned record, and then builds a card or refreshes one. Expected numbers
 * come from ComponentsConfig where they depend on tuning. Small cards come from Card, while the
 * detailed and compared ones are added to the active scene and initialised before they receive
 * data.
 */
using Items;
using Keystane;
using Quiverhall.Content;
using Quiverhall.Game.App;
using Quiverhall.Harness;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>What the part cards show for parts not owned, short of cards, ready, and at their last level.</summary>
public class PartCardsTests : PartsScreenTest
{
    /// <summary>
    /// Gives a new card filled from the current inventory and coins, so a test that changes either
    /// calls this again instead of reusing the old card. The second argument is null even for owned
    /// parts, and the card is still expected to show their count.
    /// </summary>
    static ComponentButton Card(string part)
    {
        var card = ComponentCardContent.ButtonTemplate.Instantiate();
        card.SetComponentData(Part(part), null, false);
        return card;
    }

    /// <summary>
    /// The store is changed by amounts, so the difference is added: with 250 coins held, a target
    /// of 0 adds -250.
    /// </summary>
    static void SetCoins(long coins) => Core.Store.AddCurrency("coins", coins - Core.Store.GetCurrencyCount("coins"));

    [IsolatedFact]
    public void ACardShowsWhatItsPartLacks()
    {
        var notOwned = Card("YewwardenQuiver");
        Assert.True(notOwned.notFoundLabel!.IsActive);
        Assert.True(notOwned.arenaLockedPanel!.IsActive);
        // Arena counts from zero in the data and from one on the label.
        Assert.Equal($"Arena {Part("YewwardenQuiver").Arena + 1}", notOwned.arenaLockedLabel!.Text);
        Assert.NotNull(notOwned.iconImage!.Material);

        var part = Part("HedgerowQuiver");
        Inventory.IncreaseComponentCount(part, 3, "test");
        int needed = ComponentsConfig.Instance.GetRarityLevel(part.Rarity, 1)!.cardsNeeded;
        SetCoins(0);
        var poor = Card(part.Name);
        // The label is expected to read 4 after 3 cards were added. The arrow checked next depends
        // on cards alone and the blink on coins too, which is why the coins are set to 0 first.
        Assert.Equal($"4/{needed}", poor.nextLevelLabel!.Text);
        Assert.True(poor.arrowUp!.IsActive, "The cards are enough.");
        Assert.False(poor.upgradeReadyBlink!.IsActive, "The coins are not.");
        SetCoins(1000);
        var ready = Card(part.Name);
        Assert.True(ready.upgradeReadyBlink!.IsActive);
    }

    [IsolatedFact]
    public void APartAtItsLastLevelShowsItsBareCardCount()
    {
        var part = Part("HedgerowQuiver");
        Inventory.IncreaseComponentCount(part, 1, "test");
        var owned = Inventory.GetOwnedComponent(part.Name)!;
        // Written straight into the owned record, which skips the upgrades and their cost.
        owned.Level = ComponentsConfig.Instance.GetMaxRarityLevel(part.Rarity);
        // A count above 999 also checks the thousands separator; with no next level there is no
        // slash and no target after it.
        owned.Count = 1200;
        var card = Card(part.Name);
        Assert.True(card.MaxLevelReached());
        Assert.Equal("1,200", card.nextLevelLabel!.Text);
        Assert.False(card.arrowUp!.IsActive);
        Assert.Equal(1, card.progressSlider!.Max);
    }

    /// <summary>
    /// The element joins the active scene before Initialize, and SetData may follow only after
    /// both.
    /// </summary>
    static ComponentInfo DetailedCard()
    {
        var element = ComponentInfoContent.Widget(ComponentInfoContent.Kind.Info);
        Scenes.Active.Add(element);
        var card = element.Require<ComponentInfo>();
        card.Initialize(true);
        return card;
    }

    [IsolatedFact]
    public void TheDetailedCardOffersTheUpgradeOnlyWhenTheCardsCoverIt()
    {
        var part = Part("RiverreedQuiver");
        Inventory.IncreaseComponentCount(part, 1, "test");
        var owned = Inventory.GetOwnedComponent(part.Name)!;
        (owned.Level, owned.Count) = (1, 3);
        // The row for level 2 holds the price of leaving level 1, so with 3 cards held the label
        // must ask for cardsNeeded - 3.
        var row = ComponentsConfig.Instance.GetRarityLevel(part.Rarity, 2)!;
        SetCoins(0);
        var card = DetailedCard();
        card.SetData(part, owned, true, false, null, true);
        Assert.True(card.partsLeftToUpgrade!.Owner.IsActive);
        Assert.Equal($"{row.cardsNeeded - 3} more to upgrade", card.partsLeftToUpgrade.Text);
        Assert.False(card.upgradeButton!.IsActive);
        Assert.False(card.firstStatNextSlider!.Owner.IsActive);
        Assert.False(card.firstStatBonusLabel!.Owner.IsActive);

        // The card holds the same owned record, so changing it and calling UpdateDisplayData is
        // enough, with no second SetData. The coins are still 0, which separates having enough
        // cards from being able to pay.
        owned.Count = row.cardsNeeded;
        card.UpdateDisplayData();
        Assert.True(card.upgradeButton.IsActive, "Short of coins, the button still shows.");
        Assert.Equal(card.worseStatColor, card.upgradeCostLabel!.Color);
        Assert.True(card.useButton!.IsActive, "The part is not on a bow.");
        Assert.Equal(
            ComponentsConfig.Instance.GetRarityLevel(part.Rarity, 2)!.softCurrencyNeeded,
            card.CoinsNeededForUpdate
        );

        owned.Level = ComponentsConfig.Instance.GetMaxRarityLevel(part.Rarity);
        card.UpdateDisplayData();
        Assert.False(card.upgradeButton.IsActive);
        Assert.False(card.xpPanel!.IsActive);
        Assert.False(card.firstStatMaxSider!.Owner.IsActive);
        // With the upgrade button hidden, the use button moves to the middle, compared to three
        // decimals.
        Assert.Equal(0, card.useButton.LocalPosition.X, 3);
    }

    [IsolatedFact]
    public void AnEquippedPartShowsItsMarkerOnlyBelowItsLastLevel()
    {
        // Taken from the bow the player starts with, so the part is both owned and equipped
        // without any setup.
        string worn = Inventory.EquippedItems.Value[1].components[0];
        var part = Part(worn);
        var owned = Inventory.GetOwnedComponent(worn)!;
        var card = DetailedCard();
        card.SetData(part, owned, true, false, null, true);
        Assert.True(card.equippedMarker!.IsActive);
        Assert.False(card.useButton!.IsActive);
        owned.Level = ComponentsConfig.Instance.GetMaxRarityLevel(part.Rarity);
        card.UpdateDisplayData();
        Assert.False(card.equippedMarker.IsActive);
    }

    [IsolatedFact]
    public void TwoComparedCardsShowOppositeDifferencesOnOneScale()
    {
        var worn = Part(Inventory.EquippedItems.Value[1].components[0]);
        var candidate = Part("YewwardenLongbow");
        Inventory.IncreaseComponentCount(candidate, 1, "test");
        var wornOwned = Inventory.GetOwnedComponent(worn.Name)!;
        var candidateOwned = Inventory.GetOwnedComponent(candidate.Name)!;
        var left = CompareCard();
        var right = CompareCard();
        // Each card gets the other's owned record to compare with, so the same pair is seen from
        // both sides.
        left.SetData(worn, wornOwned, true, false, candidateOwned, true);
        right.SetData(candidate, candidateOwned, true, false, wornOwned, true);
        var stat = ComponentsConfig.Instance.GetStatsForComponent("LongBow", "MainPart")[0];
        float wornValue = worn.GetStatValue(stat, 0),
            candidateValue = candidate.GetStatValue(stat, 0);
        // Equal values would leave no sign to compare, so the test stops here if tuning ever makes
        // the two parts alike.
        Assert.NotEqual(wornValue, candidateValue);
        Assert.Equal(ComponentInfo.SetCompareLabel(wornValue, candidateValue), left.firstStatValueCompareLabel!.Text);
        Assert.Equal(ComponentInfo.SetCompareLabel(candidateValue, wornValue), right.firstStatValueCompareLabel!.Text);
        // Comparing two booleans with != is true when exactly one label starts with a minus.
        Assert.True(
            left.firstStatValueCompareLabel.Text.StartsWith('-')
                != right.firstStatValueCompareLabel!.Text.StartsWith('-')
        );
        // The ratios match only if both sliders use one scale: values 60 and 80 on a scale of 100
        // give 0.6 / 0.8 = 0.75, whereas scaling each to its own value would give 1.
        Assert.Equal(wornValue / candidateValue, left.firstStatSlider!.Value / right.firstStatSlider!.Value, 3);
    }

    /// <summary>
    /// Differs from DetailedCard only in the kind of widget; the order of adding and initialising
    /// is the same.
    /// </summary>
    static ComponentInfo CompareCard()
    {
        var element = ComponentInfoContent.Widget(ComponentInfoContent.Kind.Compare);
        Scenes.Active.Add(element);
        var card = element.Require<ComponentInfo>();
        card.Initialize(true);
        return card;
    }
}
