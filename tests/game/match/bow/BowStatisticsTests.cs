/*
 * Checks how the values of a bow's parts become its bonuses, and how a bow held too long begins to
 * sway. Part and Bow build the input and run CalculateStats, and the tests read the resulting
 * percentages. Both test classes set the shared ComponentsStatsConfig.Instance in their
 * constructors, with test mode off, before a handler is used.
 */
using Gameplay;
using Items;

namespace Quiverhall.Game.Tests.Match;

public class BowStatisticsTests : EngineTest
{
    public BowStatisticsTests() => ComponentsStatsConfig.Instance = new ComponentsStatsConfig { isTestMode = false };

    static OwnedComponent Part(int level, int[]? stability = null, int[]? power = null, int[]? wind = null) =>
        new(
            new Component
            {
                Stability = stability,
                Power = power,
                WindResistance = wind,
            },
            level
        );

    static BowStatisticsHandler Bow(params OwnedComponent?[] parts)
    {
        var statistics = new BowStatisticsHandler();
        statistics.CalculateStats(
            null,
            [
                [],
                [.. parts],
            ],
            1
        );
        return statistics;
    }

    [IsolatedFact]
    public void WithoutPartsEveryBonusIsZeroAndTheComplementsAreWhole()
    {
        var statistics = Bow();
        Assert.Equal(
            (0f, 0f, 1f, 1f),
            (
                statistics.StabilityBonusPercentage,
                statistics.ControlBonusPercentage,
                statistics.WindResistanceBonusPercentage,
                statistics.PowerBonusPercentage
            )
        );
    }

    [IsolatedTheory]
    [InlineData(30, 50, 0.8f)]
    [InlineData(70, 50, 1f)]
    public void PartsAddUpAndAreCappedAtWhole(int first, int second, float stability)
    {
        // The level is an index into the part's values: level 0 reads the first value and level 1
        // the second, past the null slot between them. 30 + 50 gives 0.8, while 70 + 50 = 120 is
        // held at 1.
        var statistics = Bow(Part(0, stability: [first]), null, Part(1, stability: [0, second]));
        Assert.Equal(stability, statistics.StabilityBonusPercentage, 4);
    }

    [IsolatedFact]
    public void APartBeyondItsLevelsAddsNothingAndStrongPartsRemoveDropAndDrift()
    {
        // Level 3 lies outside an array of two values, so the part counts as 0 instead of failing.
        Assert.Equal(0f, Bow(Part(3, stability: [40, 50])).StabilityBonusPercentage);
        // Power and wind resistance are complements, one minus the capped sum: 60 + 60 and 70 + 40
        // both exceed 100, which leaves 0.
        var strong = Bow(Part(0, power: [60], wind: [70]), Part(0, power: [60], wind: [40]));
        Assert.Equal((0f, 0f), (strong.PowerBonusPercentage, strong.WindResistanceBonusPercentage));
    }
}

public class BowSwayTests : EngineTest
{
    public BowSwayTests() => ComponentsStatsConfig.Instance = new ComponentsStatsConfig { isTestMode = false };

    [IsolatedTheory]
    [InlineData(2f, 0f, 0.005f)]
    [InlineData(12.5f, 1f, 0.007f)]
    public void ALongBowHeldPastItsStaminaSwaysMore(float held, float factor, float amplitude)
    {
        var sway = new BowFloatingHandler { statisticsHandler = new BowStatisticsHandler(), gameModesList = new([]) };
        float stamina = sway.CalculateStaminaTime();
        Assert.Equal(2.5f, stamina);
        // Stamina is 2.5, so a hold of 2 gives 0 and one of 12.5, ten past it, gives 1. The factor
        // raises the amplitude from 0.005 to 0.007, while the speed takes no factor.
        Assert.Equal(factor, sway.CalculateEnduranceFactor(stamina, held), 4);
        Assert.Equal(amplitude, sway.CalculateFloatingPunishement(factor), 5);
        Assert.Equal(0.064f, sway.CalculateFloatingSpeed(), 5);
    }
}
