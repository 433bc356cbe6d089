using Items;
using Quiverhall.Engine;
using Quiverhall.Engine.Physics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Player.AI;

/// <summary>
/// The bot's shooting brain for one round: it works the bot's bow through the same states as a player's, and hands
/// the bow a shot computed by the same ray cast, aimed at a point of its choosing with an error of its difficulty.
/// </summary>
public abstract class AIBaseModeHandler
{
    /// <summary>The error scale at which every planned shot starts.</summary>
    protected const float BasePrecisionScale = 0.0001f;

    [DIInject]
    protected BowController bow = null!;

    [DIInject]
    protected AIBehaviourSetting aIBehaviourSetting = null!;

    [DIInject]
    protected GameModesList selectedGameModes = null!;

    [DIInject]
    protected GameNetworkData gameNetworkData = null!;

    [DIInject]
    protected GameSceneReferences sceneReferences = null!;

    protected readonly TargetSelectionHelper targetSelectionHelper;
    protected float precisionScale = BasePrecisionScale;

    protected BowReferences bowReferences => bow.bowReferences;

    protected BowStatisticsHandler statisticsHandler => bow.statisticsHandler;
    protected TargetHitData? currentTargetHitData;
    protected TargetController? currentlySelectedTargetController;
    protected Vector3 currentAimPosition;

    protected AIBaseModeHandler(object context)
    {
        GameDIContainer.Required.Fetch(this, context);
        targetSelectionHelper = new TargetSelectionHelper(ProcessHitInTarget);
    }

    /// <summary>The match clock that all the bot's plans are set on.</summary>
    protected float Now => bow.GetCurrentOffsetFromGameStart();

    protected AIData Difficulty => aIBehaviourSetting.CurrentAiData;

    /// <summary>The round being played; none after the last one.</summary>
    protected BaseGameMode? Round => selectedGameModes.Current;

    protected Vector3 AimCenterPosition => bowReferences.AimCenter.Position;

    public virtual Vector3 CalculateTargetOffsetPosition(TargetHitData targetHitData)
    {
        if (targetHitData.targetID != 0)
        {
            // No target is chosen before the bot's first aim.
            if (targetHitData.targetID != currentlySelectedTargetController?.targetID)
                currentlySelectedTargetController =
                    TargetsManager.Required.GetTargetsProvider().GetTargetByID(targetHitData.targetID)
                    ?? currentlySelectedTargetController;
            return targetHitData.targetHitOffset;
        }
        // No target is chosen before the bot's first aim.
        return targetHitData.targetHitOffset - (currentlySelectedTargetController?.Owner.Position ?? Vector3.Zero);
    }

    public abstract void Update(float delta);

    public abstract void UpdateBowStateNone();

    public abstract void UpdateBowStatePull();

    public abstract void UpdateBowStateReadyToShoot();

    public void UpdateBowState()
    {
        switch (bow.BowState)
        {
            case BowState.None:
                UpdateBowStateNone();
                break;
            case BowState.Pull:
                UpdateBowStatePull();
                break;
            case BowState.ReadyToShoot:
                UpdateBowStateReadyToShoot();
                break;
        }
    }

    public float RandomTimeToNextShoot() => Chance.Range(Difficulty.MinAimingTime, Difficulty.MaxAimingTime);

    /// <summary>
    /// The direction to one of the target's aim points, turned by a random error of the difficulty's range; the
    /// factor tells how large the error came out, from 0 at its least to 1 at its most.
    /// </summary>
    public Vector3 CalculateShootDirection(TargetController target, out float precisionFactor)
    {
        List<SceneObject> points = target.AITargetPoints;
        bool highest = Chance.Range(0f, 100f) <= Difficulty.ShotTheHighestPointRatio || points.Count == 1;
        currentAimPosition =
            points.Count == 0
                ? target.TargetCenter.Position
                : points[highest ? 0 : Chance.Range(1, points.Count)].Position;
        Vector3 direction = Vector3.Normalize(currentAimPosition - AimCenterPosition);
        Vector3 precision = Difficulty.PrecisionVector;
        float e1 = Chance.Range(precision.X, precision.Y);
        float e2 = Chance.Range(precision.X, precision.Y);
        float s1 = Chance.Range(-1f, 1f) >= 0 ? 1 : -1;
        float s2 = Chance.Range(-1f, 1f) >= 0 ? 1 : -1;
        precisionFactor = Maths.InverseLerp(precision.X, precision.Y, MathF.Max(e1, e2));
        var error = Quaternion.Euler(
            MathF.Atan(e1 * s1 * precisionScale) * 57.29578f,
            MathF.Atan(e2 * s2 * precisionScale) * 57.29578f,
            0
        );
        return error * direction;
    }

    /// <summary>Scores the bot's hit on a target, as the round's bow scores it.</summary>
    public TargetHitData ProcessHitInTarget(
        TargetController tc,
        TargetHitData targetHitData,
        RayHit hitInfo,
        float timeToTargetPosition
    )
    {
        targetHitData.playerOwner = TargetHitData.BotOwner;
        targetHitData.targetID = tc.targetID;
        targetHitData.targetHitOffset = hitInfo.Point - tc.Owner.Position;
        targetHitData.points = MathF.Max(CalculatePointsFromTarget(hitInfo), -1);
        targetHitData.distanceFromMiddle = (int)(Vector3.Distance(tc.TargetCenter.Position, hitInfo.Point) * 1000);
        switch (Round?.BowIndex)
        {
            case 0:
                ProcessHitInCompoundTarget(tc, targetHitData);
                break;
            case 1:
                ProcessHitInLongTarget(targetHitData);
                break;
            case 2:
                ProcessHitInShortTarget(targetHitData);
                break;
        }
        targetHitData.hitTime = Now + timeToTargetPosition;
        return targetHitData;
    }

    // A ray that hit nothing has no collider.
    public float CalculatePointsFromTarget(RayHit hitInfo) =>
        hitInfo.Collider?.Owner.GetInChildren<TargetCollider>() is { } zone
            ? zone.GetPointsFromRaycast(hitInfo, bow.GetPenetration())
            : 0;

    /// <summary>An animal's zone gives a multiplier of the bow's damage; its perfect zone is the first aim point's.</summary>
    public void ProcessHitInCompoundTarget(TargetController tc, TargetHitData hit)
    {
        float raw = hit.points;
        hit.multiplier = raw;
        var stats = ComponentsStatsConfig.Instance;
        float damage = Maths.Lerp(stats.minimumDamage, stats.maximumDamage, statisticsHandler.DamageBonusPercentage);
        hit.points = MathF.Max(raw * damage, 0);
        AnimalTargetCollider? perfect =
            tc.AITargetPoints.Count > 0 ? tc.AITargetPoints[0].GetInParents<AnimalTargetCollider>() : null;
        hit.IsPerfect = perfect is not null && Maths.IsNear(perfect.points, hit.multiplier);
    }

    public void ProcessHitInLongTarget(TargetHitData hit)
    {
        if (Round is not { BowMode: { } mode } round)
        {
            hit.IsPerfect = false;
            return;
        }
        hit.IsPerfect = mode.pointsOrMultiplierForPerfectShoot <= hit.Points;
        hit.points *= mode.GetCombackMultiplier(round.currentFullTurn);
    }

    public void ProcessHitInShortTarget(TargetHitData hit)
    {
        BowMode? mode = Round?.BowMode;
        hit.IsPerfect = mode is not null && mode.pointsOrMultiplierForPerfectShoot <= hit.Points;
    }
}
