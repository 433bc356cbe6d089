using Items;
using Quiverhall.Engine;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Player.AI;

/// <summary>
/// The short bow's bot: it picks among targets that come and go, never the same one twice running, and learns to
/// check that a target will still be up when its arrow arrives.
/// </summary>
public class AIShortBowModeHandler : AIStandardModeHandler
{
    protected float ignoreHideTimeRatio;
    protected int lastShotTargetID = -1;

    public AIShortBowModeHandler(object context)
        : base(context) => ignoreHideTimeRatio = Difficulty.IgnoreHideTimeRatio;

    public override AIAimingVisualizer GetAIAmingVisualizer() => new AIShortBowAimingVisualizer();

    public override void FindTargetController()
    {
        float r = Chance.Range(0f, 100f);
        TargetsProvider provider = TargetsManager.Required.GetTargetsProvider();
        if (bowReferences is null)
            return;
        float maxTime = provider.GetMaxTimeOfActiveTargetControllers();
        float timeToShoot = GetTimeToShoot(maxTime);
        var viewRay = new Ray(AimCenterPosition, bowReferences.AimCenter.Forward);
        float arrowSpeed = bow.GetArrowTimeFor100m() * (bow.IsSlowMotion ? 2 : 1);
        TargetController? target = provider.GetTargetControllerForAI(
            viewRay,
            r <= ignoreHideTimeRatio,
            arrowSpeed,
            timeToShoot,
            lastShotTargetID
        );
        if (target is null)
            return;
        currentlySelectedTargetController = target;
        ProcessFoundTargetController(target);
    }

    public float GetTimeToShoot(float maxTimeToTarget) =>
        DecreaseSwipeTimeIfTooLongToWait(nextSwipeTime - Now, maxTimeToTarget);

    /// <summary>A release planned after every target is down moves to before the last one goes, when there is time.</summary>
    public float DecreaseSwipeTimeIfTooLongToWait(float timeToShoot, float maxTimeToTarget)
    {
        if (timeToShoot <= maxTimeToTarget || maxTimeToTarget <= 2f)
            return timeToShoot;
        nextSwipeTime = Now + 0.9f * maxTimeToTarget;
        return 0.9f * maxTimeToTarget;
    }

    /// <summary>A shot is always loosed here; one that would put a losing bot ahead, or arrive too late, scores nothing.</summary>
    public override void ProcessFoundTargetController(TargetController target)
    {
        lastShotTargetID = target.targetID;
        TargetHitData hit = PlanShot(target);
        if (aIBehaviourSetting is { ForceLose: true } && WillOpponentBeatPlayer(hit.Points))
            hit.points = 0;
        else if (target.TimeToHide < hit.hitTime - Now)
        {
            hit.points = 0;
            ignoreHideTimeRatio /= 2;
        }
        else
            ignoreHideTimeRatio = Difficulty.IgnoreHideTimeRatio;
        AcceptShot(target, hit);
    }
}

/// <summary>The bot of the round in which both shoot at once: it draws only as far as a release is allowed, all the time.</summary>
public class AIParallelShortBowModeHandler(object context) : AIShortBowModeHandler(context)
{
    public override AIAimingVisualizer GetAIAmingVisualizer() => new AIParallelShortBowAimingVisualizer();

    public override float GetPullTime() =>
        bow.PullAnimationTime * ComponentsStatsConfig.Instance.shortBowPullTimeForbiddenFactor;

    public override void Update(float delta) => UpdateBowState();
}
