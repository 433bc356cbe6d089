using Items;

namespace Gameplay;

/// <summary>The sums of the equipped parts' statistics, read as bonuses between 0 and 1.</summary>
public class BowStatisticsHandler
{
    static readonly ComponentStat[] Stats = Enum.GetValues<ComponentStat>();

    /// <summary>Stored unclamped; every read clamps.</summary>
    readonly float[] sums = new float[Stats.Length];

    public float ArrowSpeedBonusPercentage => Bonus(ComponentStat.ArrowSpeed);
    public float StabilityBonusPercentage => Bonus(ComponentStat.Stability);
    public float EnduranceBonusPercentage => Bonus(ComponentStat.Endurance);
    public float StaminaBonusPercentage => Bonus(ComponentStat.Stamina);

    /// <summary>The share of the wind's drift that still acts: 1 without resistance, 0 at full resistance.</summary>
    public float WindResistanceBonusPercentage => 1 - Bonus(ComponentStat.WindResistance);

    public float ZoomBonusPercentage => Bonus(ComponentStat.Zoom);
    public float DamageBonusPercentage => Bonus(ComponentStat.Damage);

    /// <summary>The share of the gravity drop that still acts: 1 without power, 0 at full power.</summary>
    public float PowerBonusPercentage =>
        ComponentsStatsConfig.IsTestMode
            ? 1 - ComponentsStatsConfig.Instance.testPower
            : 1 - Math.Clamp(sums[(int)ComponentStat.Power], 0, 1);

    public float PenetrationBonusPercentage => Bonus(ComponentStat.Penetration);
    public float AccuracyBonusPercentage => Bonus(ComponentStat.Accuracy);
    public float ControlBonusPercentage => Bonus(ComponentStat.Control);
    public float DrawTimeBonusPercentage => Bonus(ComponentStat.DrawTime);

    public float GetTestFactor() => ComponentsStatsConfig.Instance.isTestBowMaximized ? 1 : 0;

    /// <summary>Sums the statistics of the parts of one bow at their owned levels; the inventory is not needed.</summary>
    public void CalculateStats(Inventory? cachedInventory, OwnedComponent?[]?[]? componentsList, int itemIndex)
    {
        ClearBowStatistics();
        if (componentsList is not null && itemIndex >= 0 && itemIndex < componentsList.Length)
        {
            foreach (var part in componentsList[itemIndex] ?? [])
            {
                if (part is not null)
                    UpdateBowStatistics(part, part.Level);
            }
        }
        NormalizeBowStatistics();
    }

    public void ClearBowStatistics() => Array.Clear(sums);

    public void UpdateBowStatistics(OwnedComponent component, int level)
    {
        if (component.Component is not { } part)
            return;
        foreach (var stat in Stats)
            sums[(int)stat] += part.GetStatValue(stat, level);
    }

    public void NormalizeBowStatistics()
    {
        for (int i = 0; i < sums.Length; i++)
            sums[i] /= Component.maxValue;
    }

    float Bonus(ComponentStat stat) =>
        ComponentsStatsConfig.IsTestMode ? GetTestFactor() : Math.Clamp(sums[(int)stat], 0, 1);
}
