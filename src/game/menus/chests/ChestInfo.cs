using System.Globalization;
using Chests;
using Items;
using Keystane.UI;
using Quiverhall.Game.Leagues;

namespace UI.Controls;

/// <summary>A bubble listing what a chest holds at an arena: its coins, its cards and the rare cards it promises.</summary>
public class ChestInfo : Behaviour
{
    public required Label softCurrencyLabel;
    public required Label cardsLabel;
    public required SceneObject containsAtLeastPanel;
    public required SceneObject rareCardsPanel;
    public required Label rareCardsLabel;
    public required SceneObject epicCardsPanel;
    public required Label epicCardsLabel;
    public required SceneObject legendaryCardsPanel;
    public required Label legendaryCardsLabel;

    /// <summary>With nothing above common promised, the bubble says so.</summary>
    public bool showOnlyCommons;
    public required SceneObject onlyCommonsLabel;

    /// <summary>The bubble's rectangle, which its owners move and scale.</summary>
    public RectObject? AnimationTransform;
    public bool applyTierMultipler = true;

    /// <param name="arenaNumber">Counted from 1.</param>
    /// <param name="fixedParts">The parts the chest gives whatever its data says; counted and sorted by rarity in place of the data's cards.</param>
    public void SetData(ArenaChestData arenaData, int arenaNumber, IReadOnlyList<string>? fixedParts = null)
    {
        float multiplier = applyTierMultipler ? TiersController.GetCurrentBonusMultiplier() : 1;
        softCurrencyLabel.SetTextDirectly(CoinRange(arenaData.MinimumSoftCurrency, arenaData.MaximumSoftCurrency));
        float rare,
            epic,
            legendary = 0;
        if (fixedParts is not null)
        {
            cardsLabel.SetTextDirectly(fixedParts.Count.ToString(CultureInfo.InvariantCulture));
            // A part that the catalogue lacks counts as no rarity.
            var rarities = fixedParts.Select(name => ComponentsConfig.Instance.GetComponent(name)?.Rarity).ToList();
            rare = rarities.Count(rarity => rarity == DefinedStrings.rare);
            epic = rarities.Count(rarity => rarity == DefinedStrings.epic);
            legendary = rarities.Count(rarity => rarity == DefinedStrings.legendary);
            Show(rare, epic, legendary);
            return;
        }
        cardsLabel.SetTextDirectly(arenaData.GetCardsCount(multiplier).ToString(CultureInfo.InvariantCulture));

        rare = arenaData.GetRareCardChance(multiplier);
        epic = arenaData.GetEpicCardChance(multiplier);
        legendary = arenaData.GetLegendaryCardChance(multiplier);
        bool noneYet =
            ComponentsConfig
                .Instance.GetComponentsByRarityAndArena("Legendary", arenaNumber, arenaData.AllowUnreleased)
                .Count == 0;
        if (legendary > 0 && noneYet)
            legendary = 0;
        Show(rare, epic, legendary);
    }

    void Show(float rare, float epic, float legendary)
    {
        bool promised = rare >= 1 || epic >= 1 || legendary >= 1;
        containsAtLeastPanel.SetActive(promised || showOnlyCommons);
        onlyCommonsLabel.SetActive(showOnlyCommons && !promised);
        ShowCount(rareCardsPanel, rareCardsLabel, rare);
        ShowCount(epicCardsPanel, epicCardsLabel, epic);
        ShowCount(legendaryCardsPanel, legendaryCardsLabel, legendary);
    }

    /// <summary>One number, or the least and the most joined by a hyphen.</summary>
    public static string CoinRange(int minimum, int maximum) =>
        minimum == maximum
            ? minimum.ToString("N0", Device.Culture)
            : string.Format(Device.Culture, "{0:N0}-{1:N0}", minimum, maximum);

    static void ShowCount(SceneObject panel, Label label, float chance)
    {
        panel.SetActive(chance >= 1);
        if (chance >= 1)
            label.SetTextDirectly(((int)MathF.Floor(chance)).ToString(CultureInfo.InvariantCulture));
    }
}
