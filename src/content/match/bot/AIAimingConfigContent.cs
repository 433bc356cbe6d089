/*
 * Builds the bot's aiming config, served as a resource under the config's own asset path. Five
 * shared curves map time to progress towards the mark, both from 0 to 1. Each bow gets them twice,
 * as a plain list of three and as a list keyed by trophies, plus its own floating vector.
 */
using Gameplay.Player.AI;

namespace Quiverhall.Content;

/// <summary>How the bot's aim moves: a calm, settling swing for new players, quicker and straighter ones higher up.</summary>
static class AIAimingConfigContent
{
    // Eases that start fast and settle; the overshooting ones come back onto the mark by the release.
    static readonly Curve Settle = new(new CurveKey(0, 0, OutTangent: 2.2f), new CurveKey(1, 1));
    static readonly Curve Drift = Curve.Through((0, 0), (0.45f, 0.7f), (0.8f, 0.97f), (1, 1));
    /// <summary>
    /// Passes the mark by 6% at three quarters of the time, then returns to exactly 1.
    /// </summary>
    static readonly Curve Overshoot = Curve.Through((0, 0), (0.5f, 0.85f), (0.75f, 1.06f), (1, 1));
    /// <summary>
    /// Slope is about 0.8 at first, 1.8 in the middle and 0.5 at the end.
    /// </summary>
    static readonly Curve Hesitant = Curve.Through((0, 0), (0.3f, 0.25f), (0.6f, 0.8f), (1, 1));
    /// <summary>
    /// Reaches the mark at 0.7 of the time; the last key keeps the end value at 1.
    /// </summary>
    static readonly Curve Snap = new(new CurveKey(0, 0, OutTangent: 3.2f), new CurveKey(0.7f, 1), new CurveKey(1, 1));

    [Resource(AIAmingConfig.AssetPath)]
    static AIAmingConfig Config() =>
        new()
        {
            ShortBowAimingCurvesPerLevel = Levels(),
            LongBowAimingCurvesPerLevel = Levels(),
            CompositeBowAimingCurvesPerLevel = Levels(),
            ShortBowAimingCurves = [Settle, Snap, Overshoot],
            LongBowAimingCurves = [Settle, Drift, Hesitant],
            CompositeBowAimingCurves = [Settle, Drift, Overshoot],
            ShortBowFloatingVector = new(0.8f, 0.6f),
            LongBowFloatingVector = new(1.4f, 1.1f),
            CompositeBowFloatingVector = new(1.1f, 0.9f),
        };

    /// <summary>
    /// Ranges overlap, so several curves fit one count: 550 trophies match all but Snap, 2000 only
    /// Overshoot, Settle and Snap. Moving a bound must leave no count uncovered.
    /// </summary>
    static List<AimingCurveForTrophiesRange> Levels() =>
        [
            new()
            {
                animationCurve = Hesitant,
                minTrophies = 0,
                maxTrophies = 599,
            },
            new()
            {
                animationCurve = Drift,
                minTrophies = 0,
                maxTrophies = 1499,
            },
            new()
            {
                animationCurve = Overshoot,
                minTrophies = 150,
                maxTrophies = 99999,
            },
            new()
            {
                animationCurve = Settle,
                minTrophies = 500,
                maxTrophies = 99999,
            },
            new()
            {
                animationCurve = Snap,
                minTrophies = 1300,
                maxTrophies = 99999,
            },
        ];
}
