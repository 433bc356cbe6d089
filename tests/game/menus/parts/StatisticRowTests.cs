/*
 * Fills a part's statistic row from a three-level sample part and reads back its two labels. `Row`
 * builds a StatisticNode with labels of its own; the theory sets the actual value, then the bonus,
 * and compares both as one pair, where null stands for a hidden gain.
 */
using Items;
using Keystane.UI;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>A statistic row shows its statistic at the part's level, and the gain of the next level when there is one.</summary>
public class StatisticRowTests : EngineTest
{
    static readonly Component Part = new()
    {
        Name = "Test",
        ArrowFlight = [3, 5, 5],
        Zoom = [10, 12, 15],
        Power = [40, 50, 60],
    };

    static StatisticNode Row(ComponentStat stat)
    {
        var row = RectObject.Spawn(stat.ToString());
        return row.Add(
            new StatisticNode
            {
                paramStats = stat,
                actualValueLabel = RectObject.Spawn("value", row).Add<Label>(),
                upgradeValueLabel = RectObject.Spawn("gain", row).Add<Label>(),
            }
        );
    }

    /// <summary>
    /// ArrowSpeed reads ArrowFlight: level 0 gives 3 and a gain of 5 - 3 = 2, while level 1 gives 5
    /// and a gain of 0, which stays hidden. Zoom at level 2 has no next level. Stability has no
    /// values here and reads 0, as does Power although Part lists 40, 50 and 60.
    /// </summary>
    [IsolatedTheory]
    [InlineData(ComponentStat.ArrowSpeed, 0, true, "3", "+2")]
    [InlineData(ComponentStat.ArrowSpeed, 1, true, "5", null)]
    [InlineData(ComponentStat.ArrowSpeed, 0, false, "3", null)]
    [InlineData(ComponentStat.Zoom, 2, true, "15", null)]
    [InlineData(ComponentStat.Stability, 0, true, "0", null)]
    [InlineData(ComponentStat.Power, 1, true, "0", null)]
    public void ARowShowsItsValueAndTheNextLevelsGainOfOneOrMore(
        ComponentStat stat,
        int level,
        bool withGain,
        string value,
        string? gain
    )
    {
        StatisticNode row = Row(stat);
        var owned = new OwnedComponent(Part, level);

        row.SetActualValues(Part, owned);
        row.SetBonusValues(Part, owned, withGain);

        Label shownGain = row.upgradeValueLabel!;
        Assert.Equal((value, gain), (row.actualValueLabel!.Text, shownGain.Owner.IsActive ? shownGain.Text : null));
    }
}
