using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Player.AI;

/// <summary>
/// The bot's turn: it waits its reaction time, draws, finds a target, plans a shot that lands at its planned release,
/// holds while the aim settles on it, and looses.
/// </summary>
public class AIStandardModeHandler : AIBaseModeHandler
{
    protected AIAimingVisualizer aimingVisualizer;
    protected float pullStartTime;
    protected float nextSwipeTime;
    protected float nextPullTime;
    protected readonly bool invertedScoring;
    protected Vector3 targetOffsetPosition;
    readonly object context;

    public AIStandardModeHandler(object context)
        : base(context)
    {
        this.context = context;
        aimingVisualizer = GetAIAmingVisualizer();
        GameDIContainer.Required.Fetch(aimingVisualizer, context);
        invertedScoring = Round?.BowMode?.invertedScoring ?? false;
    }

    protected object Context => context;

    public virtual AIAimingVisualizer GetAIAmingVisualizer() => new AIAimingVisualizer();

    public virtual float GetPullTime() => bow.PullAnimationTime;

    public override void Update(float delta)
    {
        if (Round?.whosTurn == WhosTurn.Opponent && bow.Owner.Parent is not null)
            UpdateBowState();
        else
            nextPullTime = 0;
    }

    public override void UpdateBowStateNone()
    {
        if (Maths.IsNear(nextPullTime, 0))
            RandomizeAimingTime(true);
        if (Now <= nextPullTime)
            return;
        pullStartTime = Now;
        bow.SetBowState(BowState.Pull, false);
    }

    public virtual void RandomizeAimingTime(bool firstShoot)
    {
        float reaction = Chance.Range(Difficulty.MinReactionTime, Difficulty.MaxReactionTime);
        nextPullTime = Now + reaction;
        nextSwipeTime = MathF.Max(Now + reaction + RandomTimeToNextShoot(), nextPullTime + GetPullTime());
        bow.UpdatePullVisual(0, false);
        bow.InstantUpdateAimPosition(BowController.DEFAULT_AIM_POSITION);
    }

    public override void UpdateBowStatePull()
    {
        bow.UpdatePullVisual(Math.Clamp((Now - pullStartTime) / GetPullTime(), 0, 1), false);
        SetAimPosition();
        if (Now > pullStartTime + GetPullTime() && currentlySelectedTargetController is not null)
            bow.SetBowState(BowState.ReadyToShoot, false);
    }

    void SetAimPosition()
    {
        if (currentlySelectedTargetController is not { } target)
            FindTargetController();
        else
            aimingVisualizer.SetAimPosition(target.Owner.Position + targetOffsetPosition);
    }

    public override void UpdateBowStateReadyToShoot()
    {
        if (currentlySelectedTargetController is { } target)
            aimingVisualizer.SetAimPosition(target.Owner.Position + targetOffsetPosition);
        bow.UpdatePullVisual(1, false);
        if (Now <= nextSwipeTime || currentTargetHitData is not { } shot)
            return;
        bow.SetBowState(BowState.Release, false);
        bow.ShootArrow(shot);
        bow.SetArrowToDefaultPosition();
        currentTargetHitData = null;
        currentlySelectedTargetController = null;
        RandomizeAimingTime(false);
    }

    public virtual void FindTargetController()
    {
        var viewRay = new Ray(AimCenterPosition, Vector3.UnitZ);
        if (TargetsManager.Required.GetTargetsProvider().GetTargetControllerForAI(viewRay, -1) is not { } target)
            return;
        currentlySelectedTargetController = target;
        ProcessFoundTargetController(target);
    }

    /// <summary>
    /// Plans the shot at the chosen target. A bot that must lose re-aims, wider each time, until its shot would not
    /// put it ahead.
    /// </summary>
    public virtual void ProcessFoundTargetController(TargetController target)
    {
        TargetHitData hit = PlanShot(target);
        if (aIBehaviourSetting is { ForceLose: true } && WillOpponentBeatPlayer(hit.Points))
        {
            currentTargetHitData = null;
            currentlySelectedTargetController = null;
            precisionScale *= 2;
            return;
        }
        AcceptShot(target, hit);
        precisionScale = BasePrecisionScale;
    }

    /// <summary>The ray-cast result of an aimed shot, landing as if loosed at the planned release.</summary>
    protected TargetHitData PlanShot(TargetController target)
    {
        Vector3 direction = CalculateShootDirection(target, out float precisionFactor);
        Vector3 eye =
            AimCenterPosition - direction * (Difficulty.PrecisionVector.Z * Maths.Lerp(2, 1, precisionFactor));
        TargetHitData hit = targetSelectionHelper.CalculateTargetHitData(bow, eye, direction, Now, true);
        hit.hitTime += nextSwipeTime - Now;
        return hit;
    }

    /// <summary>Takes the planned shot, aimed at the target that its ray found, else at the chosen one.</summary>
    protected void AcceptShot(TargetController chosen, TargetHitData hit)
    {
        currentTargetHitData = hit;
        targetOffsetPosition = CalculateTargetOffsetPosition(hit);
        Vector3 aimPoint = (currentlySelectedTargetController ?? chosen).Owner.Position + targetOffsetPosition;
        aimingVisualizer.PrepareForShoot(aimPoint, Now, nextSwipeTime);
    }

    /// <summary>
    /// Whether these points would put the bot ahead of the player in the round. With inverted scoring a player who
    /// missed, or has yet to shoot, is beaten by any hit, so a bot that must lose misses too.
    /// </summary>
    public bool WillOpponentBeatPlayer(int points)
    {
        int bot = sceneReferences.OpponentPlayer?.ScoreData?.CurrentScore ?? 0;
        int player = sceneReferences.MyGamePlayer.ScoreData?.CurrentScore ?? 0;
        if (invertedScoring)
            return points != -1 && (player <= 0 || bot + points < player);
        return points != 0 && player < bot + points;
    }
}

/// <summary>The long bow's bot: standard, with an aim that leads against wind and drop through the sight.</summary>
public class AILongBowModeHandler(object context) : AIStandardModeHandler(context)
{
    public override AIAimingVisualizer GetAIAmingVisualizer() => new AILongBowAimingVisualizer();
}

/// <summary>The composite bow's bot: the standard one.</summary>
public class AICompositeBowModeHandler(object context) : AIStandardModeHandler(context);
