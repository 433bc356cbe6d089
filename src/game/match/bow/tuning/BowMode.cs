using Items;
using Keystane;

namespace Gameplay;

/// <summary>The tuning of one kind of round: which bow, how turns run, how the bow draws, aims and zooms, and how hits score.</summary>
public class BowMode
{
    public string Name = "";
    public string AiTypeName = "";

    /// <summary>0 composite bow, 1 long bow, 2 short bow.</summary>
    public int BowIndex;

    public string LocaleKey = "";
    public bool isTurnbased;
    public float turnTime;
    public int turnsNumber;
    public bool oneShotForTurn;
    public bool closeViewForRivalTurnAvailable;
    public bool focusOnArrow;
    public Vector3 bowPosition;
    public Vector3 bowRotation;
    public float pullAnimationTime;
    public float maxAimSpeed;
    public float maxAimSpeedIncrease;
    public float maxStabilityPunish = 0.005f;
    public float arrowFlyTimePer100m;
    public float arrowTrailSize;
    public bool cameraFollowsArrow;
    public float zoomBaseValue;
    public bool zoomEnabled;
    public float zoomMaxBonus;
    public float zoomMaxBonusIncrease;
    public bool blurAroundZoomEnabled;
    public bool crosshairEnabled;
    public bool display2dCrosshair;
    public float crosshairSize;
    public bool gravityEnabled;
    public bool windEnabled;
    public float windBowFactor = 1;
    public float pointsOrMultiplierForPerfectShoot;
    public bool invertedScoring;
    public bool includeInStandardArenaModes;
    public ScoreAnnouncerMode scoreAnnouncerMode;
    public bool highlightLeaderScore;
    public bool animateOpponentScore;
    public bool animatePlayerScore;
    public List<int>? comebackMultipliersPerTurn;

    /// <summary>How much the draw-time bonus takes off the draw; only the short-bow rows have any.</summary>
    public float PullAnimationTimeDecrease =>
        Name is "ShortBow" or "ParallelShortBow" ? ComponentsStatsConfig.Instance.pullTimeDecrease : 0;

    public float GetCombackMultiplier(int currentTurn) =>
        comebackMultipliersPerTurn is { } multipliers && currentTurn >= 0 && currentTurn < multipliers.Count
            ? multipliers[currentTurn]
            : 1;

    /// <summary>
    /// Added up in a loop: the library's sum over a list of numbers is left out of the code compiled ahead, and would
    /// be compiled on the main thread at the match's first score.
    /// </summary>
    public float GetCombackMultiplierSum()
    {
        if (comebackMultipliersPerTurn is not { Count: > 0 } multipliers)
            return 1;
        int sum = 0;
        foreach (int multiplier in multipliers)
            sum = checked(sum + multiplier);
        return sum;
    }

    /// <summary>A new game mode of the class named after the row; none for a row without one.</summary>
    public BaseGameMode? CreateGameMode()
    {
        if (string.IsNullOrEmpty(Name))
            return null;
        if (!GameModeRegistry.TryCreate($"Gameplay.{Name}GameMode", out var mode))
        {
            Log.Error("Mode " + Name + "GameMode is not correct BowGameMode name.");
            return null;
        }
        return mode;
    }
}
