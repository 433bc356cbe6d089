/*
 * Fills one side's labels and sliders from an owned part. Set looks up the two statistics for the
 * part's bow and type, and divides every slider value by one shared maximum, so that bar lengths
 * can be compared. Next and Bonus then preview the following level, visible only if the part is
 * below its rarity's top level and enough cards are owned. Without a catalogue part or two
 * statistics, Set returns before it changes anything.
 */
using System.Globalization;
using Items;
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>One side of the comparison: the part's two statistics, the next upgrade's gain, and the rarity's top.</summary>
public sealed class CheckGearTooltipBars : Behaviour
{
    public Color betterStatColor = Color.Hex(0x5BC24C);
    public required Label firstStatValueLabel;
    public required Label secondStatValueLabel;
    public required Label firstStatBonusLabel;
    public required Label secondStatBonusLabel;
    public required Slider firstStatSlider;
    public required Slider secondStatSlider;
    public Slider? firstStatNextSlider;
    public Slider? secondStatNextSlider;
    public required Slider firstStatMaxSider;
    public required Slider secondStatMaxSlider;

    public void Set(OwnedComponent ownedComponent)
    {
        if (ownedComponent.Component is not { } part)
            return;
        var config = ComponentsConfig.Instance;
        var stats = config.GetStatsForComponent(part.bowModeRequirement, part.Type);
        if (stats.Length < 2)
            return;
        var (s1, s2) = (stats[0], stats[1]);
        int level = ownedComponent.Level;
        int top = config.GetMaxRarityLevel(part.Rarity);
        // The floor of 1 keeps the divisions below from dividing by zero. Being a float, it also
        // keeps whole-number statistics from truncating: 20 out of 80 fills 0.25 of a bar.
        float most = MathF.Max(part.GetStatsMaxValue(s1, s2, top), 1f);
        firstStatValueLabel.SetTextDirectly(part.GetStatValue(s1, level).ToString(CultureInfo.InvariantCulture));
        secondStatValueLabel.SetTextDirectly(part.GetStatValue(s2, level).ToString(CultureInfo.InvariantCulture));
        firstStatSlider.Value = part.GetStatValue(s1, level) / most;
        secondStatSlider.Value = part.GetStatValue(s2, level) / most;
        bool belowTop = level < top;
        if (belowTop)
        {
            firstStatMaxSider.Value = part.GetStatValue(s1, top) / most;
            secondStatMaxSlider.Value = part.GetStatValue(s2, top) / most;
        }
        // False when the rarity has no next level. Owning exactly the needed number is enough: 10
        // cards for a cost of 10 passes.
        bool upgradable =
            config.GetRarityLevel(part.Rarity, level + 1) is { } next && ownedComponent.Count >= next.cardsNeeded;
        Next(firstStatNextSlider, part, s1, level, belowTop, upgradable, most);
        Next(secondStatNextSlider, part, s2, level, belowTop, upgradable, most);
        // If this level gives 20 and the next 23, the label reads "+3". At the top level the gain
        // is 0, which hides the label and avoids asking for a level beyond the top.
        Bonus(
            firstStatBonusLabel,
            belowTop ? part.GetStatValue(s1, level + 1) - part.GetStatValue(s1, level) : 0,
            upgradable
        );
        Bonus(
            secondStatBonusLabel,
            belowTop ? part.GetStatValue(s2, level + 1) - part.GetStatValue(s2, level) : 0,
            upgradable
        );
    }

    /// <summary>
    /// Rates the first value against the second: 12 against 10 gives betterStatColor, 10 against 12
    /// red, and equal values white.
    /// </summary>
    public Color GetCompareColor(float current, float compared) =>
        current > compared ? betterStatColor
        : current < compared ? Color.Red
        : Color.White;

    static void Next(
        Slider? slider,
        Component part,
        ComponentStat stat,
        int level,
        bool belowTop,
        bool upgradable,
        float most
    )
    {
        if (slider is null)
            return;
        // Visibility needs both conditions, but the value below is set whenever a next level
        // exists, even if the cards for it are lacking.
        slider.Owner.SetActive(upgradable && belowTop);
        if (belowTop)
            slider.Value = part.GetStatValue(stat, level + 1) / most;
    }

    static void Bonus(Label label, int gain, bool upgradable)
    {
        label.SetTextDirectly("+" + gain.ToString(CultureInfo.InvariantCulture));
        // A statistic that the next level does not raise shows no bonus, even when the part can be
        // upgraded.
        label.Owner.SetActive(upgradable && gain > 0);
    }
}
