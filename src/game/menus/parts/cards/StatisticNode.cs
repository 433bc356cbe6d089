using System.Globalization;
using Items;
using Keystane.UI;

namespace UI.Parts;

/// <summary>One statistic of a part as a row: its value at the part's level and what the next level adds.</summary>
public class StatisticNode : Behaviour
{
    public ComponentStat paramStats;

    /// <summary>The value as a number; a row built without one shows its bar alone.</summary>
    public Label? actualValueLabel;
    public Label? upgradeValueLabel;

    /// <summary>The row's statistic at a level; the rows read only the first seven statistics.</summary>
    public int GetValue(Component component, int level) =>
        paramStats switch
        {
            ComponentStat.ArrowSpeed
            or ComponentStat.Stability
            or ComponentStat.Endurance
            or ComponentStat.Stamina
            or ComponentStat.WindResistance
            or ComponentStat.Zoom
            or ComponentStat.Damage => component.GetStatValue(paramStats, level),
            _ => 0,
        };

    public void SetActualValues(Component component, OwnedComponent owned) => ShowValue(component, owned);

    public void SetMaxValues(Component component, OwnedComponent owned) => ShowValue(component, owned);

    void ShowValue(Component component, OwnedComponent owned) =>
        actualValueLabel?.SetTextDirectly(
            "{0}",
            GetValue(component, owned.Level).ToString(CultureInfo.InvariantCulture)
        );

    public void SetBonusValues(Component component, OwnedComponent owned, bool enable)
    {
        if (upgradeValueLabel is null)
            return;
        int gain = GetValue(component, owned.Level + 1) - GetValue(component, owned.Level);
        bool shown = enable && gain >= 1;
        upgradeValueLabel.Owner.SetActive(shown);
        if (shown)
            upgradeValueLabel.SetTextDirectly("+{0}", gain.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The rows draw no bars.</summary>
    public void SetNextSliderValues(Component component, int level) { }
}
