using System.Globalization;
using Chests;
using Items;
using Keystane.UI;
using Quiverhall.Game.Leagues;

namespace UI.Controls;

/// <summary>A bubble listing what a chest holds at an arena: its coins, its cards and the rare cards it promises.</summary>
public class ChestInfo : Behaviour
{
    public Label? softCurrencyLabel;
    public Label? cardsLabel;
    public SceneObject? containsAtLeastPanel;
    public SceneObject? rareCardsPanel;
    public Label? rareCardsLabel;
    public SceneObject? epicCardsPanel;
    public Label? epicCardsLabel;
    public SceneObject? legendaryCardsPanel;
    public Label? legendaryCardsLabel;

    /// <summary>With nothing above common promised, the bubble says so.</summary>
    public bool showOnlyCommons;
    public SceneObject? onlyCommonsLabel;

    /// <summary>The bubble's rectangle, which its owners move and scale.</summary>
    public RectObject? AnimationTransform;
    public bool applyTierMultipler = true;

    /// <param name="arenaNumber">Counted from 1.</param>
    public void SetData(ArenaChestData arenaData, int arenaNumber)
    {
        float multiplier = applyTierMultipler ? TiersController.GetCurrentBonusMultiplier() : 1;
        softCurrencyLabel?.SetTextDirectly(CoinRange(arenaData.MinimumSoftCurrency, arenaData.MaximumSoftCurrency));
        cardsLabel?.SetTextDirectly(arenaData.GetCardsCount(multiplier).ToString(CultureInfo.InvariantCulture));

        float rare = arenaData.GetRareCardChance(multiplier);
        float epic = arenaData.GetEpicCardChance(multiplier);
        float legendary = 0;
        if (legendaryCardsPanel is not null)
        {
            legendaryCardsLabel ??= legendaryCardsPanel.GetInChildren<Label>();
            legendary = arenaData.GetLegendaryCardChance(multiplier);
            bool noneYet =
                ComponentsConfig
                    .Instance.GetComponentsByRarityAndArena("Legendary", arenaNumber, arenaData.AllowUnreleased)
                    .Count == 0;
            if (legendary > 0 && noneYet)
                legendary = 0;
        }

        bool promised = rare >= 1 || epic >= 1 || legendary >= 1;
        containsAtLeastPanel?.SetActive(promised || showOnlyCommons);
        onlyCommonsLabel?.SetActive(showOnlyCommons && !promised);
        ShowCount(rareCardsPanel, rareCardsLabel, rare);
        ShowCount(epicCardsPanel, epicCardsLabel, epic);
        ShowCount(legendaryCardsPanel, legendaryCardsLabel, legendary);
    }

    /// <summary>One number, or the least and the most joined by a hyphen.</summary>
    public static string CoinRange(int minimum, int maximum) =>
        minimum == maximum
            ? minimum.ToString("N0", CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0:N0}-{1:N0}", minimum, maximum);

    static void ShowCount(SceneObject? panel, Label? label, float chance)
    {
        panel?.SetActive(chance >= 1);
        if (chance >= 1)
            label?.SetTextDirectly(((int)MathF.Floor(chance)).ToString(CultureInfo.InvariantCulture));
    }
}
