using Quiverhall.Engine;

namespace Gameplay.Player.AI;

/// <summary>An easing curve of the bot's aim for players within a range of arena trophies.</summary>
public class AimingCurveForTrophiesRange
{
    public required Curve animationCurve;
    public int minTrophies;
    public int maxTrophies;
}

/// <summary>The designer's settings of how the bot's aim moves: its easing curves, and its sway, per bow.</summary>
public class AIAmingConfig
{
    public const string AssetPath = "Settings/AI Aiming Config";

    static readonly Curve FadingSway = Curve.Linear(0, 1, 1, 0);

    public List<AimingCurveForTrophiesRange> ShortBowAimingCurvesPerLevel = [];
    public List<AimingCurveForTrophiesRange> LongBowAimingCurvesPerLevel = [];
    public List<AimingCurveForTrophiesRange> CompositeBowAimingCurvesPerLevel = [];
    public List<Curve> ShortBowAimingCurves = [];
    public List<Curve> LongBowAimingCurves = [];
    public List<Curve> CompositeBowAimingCurves = [];
    public Vector2 ShortBowFloatingVector;
    public Curve ShortAnimationCurve = FadingSway;
    public Vector2 LongBowFloatingVector;
    public Curve LongAnimationCurve = FadingSway;
    public Vector2 CompositeBowFloatingVector;
    public Curve CompositeAnimationCurve = FadingSway;

    public static AIAmingConfig Instance => field ??= Catalog.Load<AIAmingConfig>(AssetPath);

    /// <summary>A curve for the player's trophies other than the given one, else any curve of the bow.</summary>
    public Curve GetRandomAimingCurve(int bowIndex, int currentTrophies, Curve? secondCurve)
    {
        var (perLevel, plain) = bowIndex switch
        {
            1 => (LongBowAimingCurvesPerLevel, LongBowAimingCurves),
            2 => (ShortBowAimingCurvesPerLevel, ShortBowAimingCurves),
            _ => (CompositeBowAimingCurvesPerLevel, CompositeBowAimingCurves),
        };
        return GetAimingCurve(perLevel, currentTrophies, secondCurve) ?? Chance.Pick(plain);
    }

    public Curve? GetAimingCurve(
        List<AimingCurveForTrophiesRange>? aimingCurvesForTrophiesRange,
        int currentTrophies,
        Curve? secondCurve
    )
    {
        if (aimingCurvesForTrophiesRange is not { Count: > 0 } ranges)
            return null;
        // Counted and then walked to the one drawn, as a list of those that fit would be, without making the list.
        int fitting = 0;
        foreach (var range in ranges)
            if (Fits(range, currentTrophies, secondCurve))
                fitting++;
        if (fitting == 0)
            return ranges[^1].animationCurve;
        int drawn = Chance.Range(0, fitting);
        foreach (var range in ranges)
            if (Fits(range, currentTrophies, secondCurve) && drawn-- == 0)
                return range.animationCurve;
        return ranges[^1].animationCurve;
    }

    static bool Fits(AimingCurveForTrophiesRange range, int currentTrophies, Curve? secondCurve) =>
        range.animationCurve != secondCurve
        && range.minTrophies <= currentTrophies
        && currentTrophies <= range.maxTrophies;

    public Vector2 GetFloatingParameters(int bowIndex, int currentTrophies) =>
        bowIndex switch
        {
            1 => LongBowFloatingVector,
            2 => ShortBowFloatingVector,
            _ => CompositeBowFloatingVector,
        };

    public Curve GetFloatingAnimationCurve(int bowIndex, int currentTrophies) =>
        bowIndex switch
        {
            1 => LongAnimationCurve,
            2 => ShortAnimationCurve,
            _ => CompositeAnimationCurve,
        };
}
