/*
 * Redraws one bow part's card from the state that SetData stored and from the catalogue, inventory
 * and store. UpdateDisplayData drives it: it writes the header and values, settles one bar scale,
 * draws the bars, then sets the equip state and the next level's cost and gains. The order
 * matters, because ShowComparison can raise the scale before a bar uses it, and ShowNextLevel
 * narrows button states set earlier. It also runs again after an upgrade event and as the callback
 * of the coin offer, so each pass must set visibility afresh.
 */
using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace UI.Parts;

public partial class ComponentInfo
{
    /// <summary>Redraws everything from the inventory, the catalogue and the store.</summary>
    public void UpdateDisplayData()
    {
        if (currentComponent is not { } part)
            return;
        var catalogue = ComponentsConfig.Instance;
        // Levels count from zero in the data and from one on screen: a part at level 4 is headed
        // 5, and a part with no owned copy is drawn at level 0.
        int level = currentOwnedComponent?.Level ?? 0;
        headerName?.SetParameters((level + 1).ToString(CultureInfo.InvariantCulture), SetAndType(part));
        componentButton?.SetComponentData(part, currentOwnedComponent, isPlayerPreregistered);
        // Kept in a field because SetStatAnimator later plays the animation named by the entry at
        // index 1. With fewer than two statistics the rest of the card stays as it was.
        componentStatArray = catalogue.GetStatsForComponent(part.bowModeRequirement, part.Type);
        if (componentStatArray.Length < 2)
            return;
        var (first, second) = (componentStatArray[0], componentStatArray[1]);
        int firstValue = part.GetStatValue(first, level);
        int secondValue = part.GetStatValue(second, level);
        firstStatValueLabel.SetTextDirectly(StatText(first, firstValue));
        secondStatValueLabel.SetTextDirectly(StatText(second, secondValue));
        ShowNames(first, second);
        int maxLevel = catalogue.GetMaxRarityLevel(part.Rarity);
        // Both statistics share this scale, taken at the last level of the part's rarity, so that
        // the two rows of bars can be compared by length.
        float scale = part.GetStatsMaxValue(first, second, maxLevel);
        bool belowLast = level < maxLevel;
        // A first answer from level and ownership only; ShowNextLevel then also requires enough
        // cards. If the catalogue has no entry for the next level, this answer stands.
        upgradeButton?.SetActive(belowLast && isPlayerComponent);
        xpPanel?.SetActive(belowLast && isPlayerComponent);
        upgradeAvalible?.SetActive(false);
        firstStatMaxSider.Owner.SetActive(belowLast);
        secondStatMaxSlider.Owner.SetActive(belowLast);
        // Must come before the SetBar calls: the scale returned may be larger, and bars drawn on
        // different scales would not line up.
        scale = ShowComparison(first, second, firstValue, secondValue, scale);
        SetBar(firstStatSlider, firstValue, scale);
        SetBar(secondStatSlider, secondValue, scale);
        if (belowLast)
        {
            SetBar(firstStatMaxSider, part.GetStatValue(first, maxLevel), scale);
            SetBar(secondStatMaxSlider, part.GetStatValue(second, maxLevel), scale);
        }
        ShowEquipState(belowLast, maxLevel, level);
        if (belowLast && isPlayerComponent && currentOwnedComponent is { } owned)
            ShowNextLevel(part, owned, first, second, firstValue, secondValue, scale);
        else
        {
            firstStatBonusLabel.Owner.SetActive(false);
            secondStatBonusLabel.Owner.SetActive(false);
        }
        // Read last, since ShowEquipState and ShowNextLevel may both have changed the buttons. A
        // missing button counts as inactive.
        actionsRow?.SetActive(upgradeButton?.IsActive == true || useButton?.IsActive == true);
    }

    /// <summary>
    /// A key without a text is shown as the key itself, so the label is never left without a
    /// string.
    /// </summary>
    static string Localized(string key) => Core.Locale.GetString(key) ?? key;

    /// <summary>
    /// The part's set name, a space and its type, as "Hedgerow Bow"; a language that joins or orders the two otherwise,
    /// as German's "Hagedorn-Bogen" or French's "Arc Aubépine", says how in a text of its own.
    /// </summary>
    public static string SetAndType(Component part) => SetAndType(part.SetNameLocaleKey, part.Type);

    /// <summary>A set's name joined with a type's, both given by their text keys, as <see cref="SetAndType(Component)"/>.</summary>
    public static string SetAndType(string setKey, string typeKey)
    {
        string set = Localized(setKey);
        string type = Localized(typeKey);
        return Core.Locale.TryGetStringFormat("partSetAndType", out string joined, set, type)
            ? joined
            : set + " " + type;
    }

    void ShowNames(ComponentStat first, ComponentStat second)
    {
        firstStatLabel.SetText(first.ToString());
        secondStatLabel.SetText(second.ToString());
        if (!isComponentUpgradeWindow)
        {
            firstStatDescriptionLabel.SetText(first + "Description");
            secondStatDescriptionLabel.SetText(second + "Description");
            // The animation illustrates the second statistic, so its parent shows only when that
            // one is listed in animatedStats.
            animatorParent?.SetActive(animatedStats.Contains(second));
        }
        if (firstStatImage is null || secondStatImage is null || SpritesProvider.Instance is not { } sprites)
            return;
        // Icons are looked up by the statistic's enum name after "stats_", so renaming a member
        // changes the key. A missing sprite leaves the current picture in place.
        firstStatImage.Sprite = sprites.GetBowAttributeIconSprite("stats_" + first) ?? firstStatImage.Sprite;
        secondStatImage.Sprite = sprites.GetBowAttributeIconSprite("stats_" + second) ?? secondStatImage.Sprite;
    }

    float ShowComparison(ComponentStat first, ComponentStat second, int firstValue, int secondValue, float scale)
    {
        if (toCompareOwnedComponent is not { } other || firstStatValueCompareLabel is null)
            return scale;
        var otherPart = other.Component ?? ComponentsConfig.Instance.GetComponent(other.Name);
        if (otherPart is null)
            return scale;
        int otherMax = ComponentsConfig.Instance.GetMaxRarityLevel(otherPart.Rarity);
        // The other part is measured at the last level of its own rarity. If this part's scale is
        // 80 and the other's is 100, a value of 60 fills 0.6 of its bar instead of 0.75.
        scale = Math.Max(scale, otherPart.GetStatsMaxValue(first, second, otherMax));
        firstStatCompareLabel?.SetText(first.ToString());
        secondStatCompareLabel?.SetText(second.ToString());
        int firstOther = otherPart.GetStatValue(first, other.Level);
        int secondOther = otherPart.GetStatValue(second, other.Level);
        // The difference is relative to the other part: 60 against 50 gives +20 percent in
        // betterStatColor, while equal values give 0 in white.
        firstStatValueCompareLabel.SetTextDirectly(SetCompareLabel(firstValue, firstOther));
        firstStatValueCompareLabel.Color = GetCompareColor(firstValue, firstOther);
        if (secondStatValueCompareLabel is not null)
        {
            secondStatValueCompareLabel.SetTextDirectly(SetCompareLabel(secondValue, secondOther));
            secondStatValueCompareLabel.Color = GetCompareColor(secondValue, secondOther);
        }
        return scale;
    }

    void ShowEquipState(bool belowLast, int maxLevel, int level)
    {
        bool equipped = Inventory.IsComponentEquipped(currentComponent?.Name);
        bool canUse = !equipped && enableUseButton && isPlayerComponent;
        if (useButton is not null)
        {
            useButton.SetActive(canUse);
            // Centring replaces X alone, so the button keeps its height. The base position comes
            // from Initialize, which must run before the card is filled.
            bool centred = level >= maxLevel && centerUseButtonOnMaxLvl && canUse;
            useButton.LocalPosition = centred ? useButtonBasePosition with { X = 0 } : useButtonBasePosition;
        }
        statChangeLabelObject?.SetActive(!equipped && isPlayerComponent);
        equippedMarker?.SetActive(equipped && isPlayerComponent && belowLast);
    }

    void ShowNextLevel(
        Component part,
        OwnedComponent owned,
        ComponentStat first,
        ComponentStat second,
        int firstValue,
        int secondValue,
        float scale
    )
    {
        if (ComponentsConfig.Instance.GetRarityLevel(part.Rarity, owned.Level + 1) is not { } next)
            return;
        // This tests cards only. With 20 needed and 14 held, the upgrade controls hide and the
        // label says 6 are left.
        bool enough = owned.Count >= next.cardsNeeded;
        upgradeAvalible?.SetActive(enough);
        upgradeButton?.SetActive(enough);
        xpPanel?.SetActive(enough);
        partsLeftToUpgrade?.Owner.SetActive(!enough);
        partsLeftToUpgrade?.SetParameters((next.cardsNeeded - owned.Count).ToString(CultureInfo.InvariantCulture));
        firstStatNextSlider.Owner.SetActive(enough);
        secondStatNextSlider.Owner.SetActive(enough);
        int firstNext = part.GetStatValue(first, owned.Level + 1);
        int secondNext = part.GetStatValue(second, owned.Level + 1);
        SetBar(firstStatNextSlider, firstNext, scale);
        SetBar(secondStatNextSlider, secondNext, scale);
        // Kept for Upgrade, which subtracts the player's coins from it to find the shortfall. Too
        // few coins only recolour the cost; the button stays, because pressing it then leads to
        // the coin offer.
        coinsNeededForUpdate = next.softCurrencyNeeded;
        if (upgradeCostLabel is not null)
        {
            upgradeCostLabel.SetTextDirectly(coinsNeededForUpdate.ToString("N0", Device.Culture));
            long coins = Core.Store.GetCurrencyCount(DefinedStrings.softCurrencyKey);
            upgradeCostLabel.Color = coins < coinsNeededForUpdate ? worseStatColor : costColor;
        }
        xpGainLabel?.SetText("xpGain", next.xpGain.ToString("N0", Device.Culture));
        ShowBonus(firstStatBonusLabel, first, firstNext - firstValue, enough);
        ShowBonus(secondStatBonusLabel, second, secondNext - secondValue, enough);
    }

    static void ShowBonus(Label? label, ComponentStat stat, int gain, bool enough)
    {
        if (label is null)
            return;
        // A statistic that the next level does not raise shows no bonus, rather than "+0".
        label.Owner.SetActive(enough && gain > 0);
        label.SetTextDirectly("+{0}", StatText(stat, gain));
    }

    static void SetBar(SliderControl? bar, float value, float scale)
    {
        if (bar is null)
            return;
        bar.Max = 1;
        // The bar holds a fraction of the shared scale. The parameters are floats, so integer
        // statistics do not divide down to zero, and a scale of zero gives an empty bar.
        bar.Value = scale > 0 ? value / scale : 0;
    }
}
