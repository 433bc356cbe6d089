/*
 * Computes how a drawn bow sways and how the resting view drifts. Update runs each frame: it moves
 * FloatingOffset while ShouldFloatingWork holds, turns the camera pivot while the bow is in None,
 * and feeds the short bow's stamina gauge. The sway grows with the time since
 * playerEnduranceStart, which OnBowStateChanged stamps from the match clock, so that method has to
 * be called on each state change for the timing to be right.
 */
using Items;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;

namespace Gameplay;

/// <summary>
/// The wandering of a drawn bow: weak while the archer is fresh, growing once the bow is held beyond the archer's
/// stamina; the short bow tires over the whole match.
/// </summary>
public class BowFloatingHandler
{
    [DIInject]
    public BowController bow = null!;

    [DIInject]
    public GameModesList gameModesList = null!;

    [DIInject]
    public BowStatisticsHandler statisticsHandler = null!;

    [DIInject]
    public GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    public BowReferences references = null!;

    public bool applyFloating;
    /// <summary>
    /// Match clock at the moment the current draw began to tire the archer.
    /// </summary>
    public float playerEnduranceStart;
    /// <summary>
    /// Seconds spent on the short bow's earlier released draws, added to the current one.
    /// </summary>
    public float shortBowLastEnduranceTime;

    Vector2 floatingTarget;
    Vector2 prevFloatingTarget;
    /// <summary>
    /// Share of the current leg already covered, from 0 to 1, not seconds.
    /// </summary>
    float floatingTimer;
    Quaternion cameraTargetPosition = Quaternion.Identity;
    Quaternion cameraPrevTargetPosition = Quaternion.Identity;
    float noiseTimer;

    public Vector2 FloatingOffset { get; set; }

    static ComponentsStatsConfig Tuning => ComponentsStatsConfig.Instance;

    // The round being played is none after the last one.
    bool IsShortBow => gameModesList.Current?.BowIndex == 2;

    float MatchClock => bow.GetCurrentOffsetFromGameStart();

    public void Initialize(bool applyFloating) => this.applyFloating = applyFloating;

    public void Update()
    {
        if (GameStateData.CurrentGameState != GameState.Enabled)
            return;
        if (applyFloating)
        {
            UpdateFloating();
            if (bow.BowState == BowState.None)
                UpdateIdleNoise();
        }
        // The gauge does not depend on applyFloating, so it is shown even when the sway is
        // switched off.
        if (IsShortBow && ShouldFloatingWork())
            UpdateStaminaUI();
    }

    /// <summary>
    /// These are the states in which fatigue is counted, and they match the ones that stamp
    /// playerEnduranceStart in OnBowStateChanged; change both together.
    /// </summary>
    public bool ShouldFloatingWork() =>
        IsShortBow ? bow.BowState is BowState.Pull or BowState.ReadyToShoot : bow.BowState == BowState.ReadyToShoot;

    public float CalculateStaminaTime()
    {
        float bonus = statisticsHandler.StaminaBonusPercentage;
        return IsShortBow
            ? Tuning.baseShortBowStaminaTime + Tuning.shortBowStaminaTimeIncrease * bonus
            : Tuning.baseStaminaTime + Tuning.staminaTimeIncrease * bonus;
    }

    /// <summary>
    /// With earlier short-bow draws of 4 and 3 seconds and 2 seconds into this one, the result is
    /// 9; for another bow it is 2.
    /// </summary>
    public float CalculateEnduranceTime() =>
        MatchClock - playerEnduranceStart + (IsShortBow ? shortBowLastEnduranceTime : 0);

    /// <summary>
    /// Stays 0 until the stamina time is used up, then rises to 1 over maxTimeEndurance seconds.
    /// With 5 seconds of stamina and a maximum of 10, a draw of 8 seconds gives 0.3.
    /// </summary>
    public float CalculateEnduranceFactor(float staminaTime, float enduranceTime) =>
        Math.Clamp((enduranceTime - staminaTime) / Tuning.maxTimeEndurance, 0, 1);

    /// <summary>
    /// The radius of the sway. The stability share acts from the start, while the endurance share
    /// comes in only with the factor; a full bonus removes its own share.
    /// </summary>
    public float CalculateFloatingPunishement(float enduranceFactor)
    {
        float stability = statisticsHandler.StabilityBonusPercentage;
        float endurance = statisticsHandler.EnduranceBonusPercentage;
        float stabilityPunish = gameModesList.Current?.BowMode?.maxStabilityPunish ?? 0.005f;
        return (1 - stability) * stabilityPunish + (1 - endurance) * Tuning.maxEndurancePunish * enduranceFactor;
    }

    /// <summary>
    /// Legs per second: a speed of 2 finishes a leg in half a second.
    /// </summary>
    public float CalculateFloatingSpeed()
    {
        float stability = statisticsHandler.StabilityBonusPercentage;
        float endurance = statisticsHandler.EnduranceBonusPercentage;
        return (1 - stability) * Tuning.moveStabilitySpeed + (1 - endurance) * Tuning.moveEnduranceSpeed;
    }

    public void OnBowStateChanged()
    {
        switch (bow.BowState)
        {
            case BowState.None:
                OnRest();
                break;
            case BowState.Pull when IsShortBow:
                playerEnduranceStart = MatchClock;
                break;
            case BowState.ReadyToShoot when !IsShortBow:
                playerEnduranceStart = MatchClock;
                break;
            // Only a release adds to the total; a draw let down to None leaves it unchanged.
            case BowState.Release when IsShortBow:
                shortBowLastEnduranceTime += MatchClock - playerEnduranceStart;
                break;
        }
    }

    void UpdateFloating()
    {
        if (!ShouldFloatingWork())
            return;
        float staminaTime = CalculateStaminaTime();
        float factor = CalculateEnduranceFactor(staminaTime, CalculateEnduranceTime());
        UpdateFloatingOffset(CalculateFloatingPunishement(factor), CalculateFloatingSpeed());
    }

    /// <summary>Moves along the current leg of the sway; a leg lasts 1 / speed seconds and ends exactly on its target.</summary>
    void UpdateFloatingOffset(float amplitude, float speed)
    {
        // The squared limit means within 0.00001 of the target. After OnRest offset and target are
        // both zero, so the first frame of a draw picks a new target at once.
        if (Vector2.DistanceSquared(FloatingOffset, floatingTarget) < 1e-10f)
        {
            floatingTarget = Chance.InUnitCircle * amplitude;
            // Starting from the present offset keeps the sway free of jumps, even when the
            // amplitude has changed.
            prevFloatingTarget = FloatingOffset;
            floatingTimer = 0;
        }
        floatingTimer += Clock.Delta * speed;
        FloatingOffset = prevFloatingTarget + (floatingTarget - prevFloatingTarget) * Math.Clamp(floatingTimer, 0, 1);
    }

    /// <summary>The view drifts a little while the bow rests, in the first-person view only.</summary>
    void UpdateIdleNoise()
    {
        if (gameSceneReferences.CameraController is not { } rig)
            return;
        // The drift turns the main camera's parent, while aiming turns the camera's own node, so
        // neither overwrites the other.
        if (references.Root.Parent != rig.CameraOrtho.Owner || rig.MainCamera.Owner.Parent is not { } pivot)
            return;
        // The dot product is the cosine of half the angle between the rotations, so a leg counts
        // as finished within roughly 0.05 degrees.
        if (Quaternion.Dot(pivot.LocalRotation, cameraTargetPosition) > 0.9999999f)
        {
            var noise = Chance.InUnitCircle * Tuning.noiseDistValue * 1.5f;
            cameraTargetPosition = Quaternion.Euler(noise.X, noise.Y, 0);
            cameraPrevTargetPosition = pivot.LocalRotation;
            noiseTimer = 0;
        }
        // A leg lasts 2 / noiseSpeedValue seconds.
        noiseTimer += Clock.Delta * Tuning.noiseSpeedValue * 0.5f;
        pivot.LocalRotation = Quaternion.Slerp(
            cameraPrevTargetPosition,
            cameraTargetPosition,
            Math.Clamp(noiseTimer, 0, 1)
        );
    }

    /// <summary>The short bow's stamina gauge; in a parallel round only the local player's is shown.</summary>
    void UpdateStaminaUI()
    {
        bool isOpponentBow = ReferenceEquals(gameSceneReferences.OpponentBowReference, bow);
        if (isOpponentBow && gameModesList.Current?.BowModeName == "ParallelShortBow")
            return;
        float staminaTime = CalculateStaminaTime();
        float enduranceTime = CalculateEnduranceTime();
        float factor = CalculateEnduranceFactor(staminaTime, enduranceTime);
        // The first value fills as stamina is spent and the second rises only afterwards: 4 of 5
        // seconds gives 0.8 and 0.
        gameSceneReferences.HudWindow.staminaIndicator.Set(Math.Clamp(enduranceTime / staminaTime, 0, 1), factor);
    }

    void OnRest()
    {
        // Sends the idle drift back towards the unturned view.
        cameraTargetPosition = Quaternion.Identity;
        floatingTarget = prevFloatingTarget = FloatingOffset = Vector2.Zero;
        floatingTimer = 0;
    }
}
