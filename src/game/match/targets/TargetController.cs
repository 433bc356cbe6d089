using Gameplay;
using Gameplay.UI;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Arrow;

namespace Quiverhall.Game.Match.Targets;

/// <summary>Who may shoot at a target; the bot never picks a <see cref="Master"/> one.</summary>
public enum TargetOwner
{
    Both = 0,
    Master = 1,
    Opponent = 2,
}

/// <summary>
/// The hittable board of a target: its times on the match clock, the hits it took, its repetition, its short-bow
/// countdown and whether it is forbidden to the shooter.
/// </summary>
public class TargetController : Behaviour
{
    public const string HpBarPath = "Prefabs/Gameplay/HPBarCircle";
    public const string WorldAnnouncerPath = "Prefabs/Gameplay/ScoreAnnouncerWorldSpace";

    public int targetID;
    public int groupID;
    public List<int> showAfterTargetIDs = [];
    public bool hideAfterMiss;
    public bool isDuplicated;

    public bool timeSpecific;
    public float startTime;
    public bool repeatable;

    /// <summary>-1 repeats without end.</summary>
    public int repeatTimes;
    public bool repeatFromLastClose;
    public bool speedUpForMinTargets = true;
    public TargetOwner targetOwner;
    public Vector3 hpBarPosition;
    public Vector3 hpBarScale = Vector3.One;

    /// <summary>The middle from which distances are measured and towards which aiming is measured.</summary>
    public required SceneObject TargetCenter;

    /// <summary>The bot's aim points; the first lies in the part that makes a composite shot perfect.</summary>
    public List<SceneObject> AITargetPoints = [];

    /// <summary>The whole visible target, whose world z is its distance.</summary>
    public required SceneObject MainWholeTarget;
    public TargetMoveController? targetMoveController;

    public float shortBowLastingTime;
    public bool waitsForOtherTargets;
    public float timeToRepeat;

    public float calculatedStartTime;
    public float overrideStartTime;
    public float baseStartTime;
    public float timeOfClosingHit;

    public List<TargetHitData> hitsForTarget = [];
    public List<SceneObject> objectsOnTarget = [];
    public bool isForbidden;
    public bool forbiddenSet;

    /// <summary>The left target of a long-bow pair, which goes down together with its partner.</summary>
    public bool hideWithCoupled;
    public float elapasedTime;
    SceneObject? countdownRing;
    Routine? countdown;
    Tween? crossTween;

    // Looked up in the scene's container as the target is set up; a target built outside a match, as the galleries
    // build them, has none, and then plays as outside a round.
    protected GameModesList? gameModesList;
    protected GameNetworkData? gameNetworkData;

    /// <summary>Remaining and total seconds, every frame of the short-bow countdown.</summary>
    public event Action<float, float>? HpBarUpdate;

    /// <summary>The points of an arrow that has landed, as they are to be shown.</summary>
    public event Action<string>? PointsScored;

    public float TimeToHide => shortBowLastingTime - elapasedTime;

    public TargetMoveController Movement =>
        targetMoveController ?? throw new InvalidOperationException($"{Owner.Path} has no movement.");

    /// <summary>The element on the target's root, which owns the forbidden cross.</summary>
    public TargetElement? Element => Owner.GetInParents<TargetElement>();

    BaseGameMode? Round => gameModesList?.Current;

    public virtual void SetData(TargetData data)
    {
        targetID = data.TargetID;
        showAfterTargetIDs = [.. data.ShowAfterTargetIDs ?? []];
        groupID = data.GroupID;
        isDuplicated = data.IsDuplicated;
        hideAfterMiss = data.HideAfterMiss;
    }

    public virtual void Initialize()
    {
        gameModesList = GameDIContainer.Required.GetReference<GameModesList>();
        gameNetworkData = GameDIContainer.Required.GetReference<GameNetworkData>();
        targetMoveController ??= Owner.GetInParents<TargetMoveController>();
        AddCountdownRing();
        // No round between rounds.
        // A target at the root of its scene has no set to announce over.
        if (Round?.BowMode?.scoreAnnouncerMode == ScoreAnnouncerMode.WorldSpace)
            Catalog.Find<Template>(WorldAnnouncerPath)?.Instantiate(Owner.Parent?.Parent);
        Movement.TargetShown += OnTargetShown;
    }

    /// <summary>
    /// The ring that drains with a short-bow target's show time. The set gives its targets their show time only after
    /// spawning them, and adds the ring then; the first showing adds it if the set could not. It is laid out at once
    /// but stays hidden until the target first shows.
    /// </summary>
    public void AddCountdownRing()
    {
        if (countdownRing is not null || shortBowLastingTime <= 0f || Catalog.Find<Template>(HpBarPath) is not { } bar)
            return;
        countdownRing = bar.Instantiate(Owner);
        countdownRing.LocalPosition = hpBarPosition;
        countdownRing.LocalScale = hpBarScale;
        countdownRing.Get<RadialHealthBar>()?.Prepare();
        countdownRing.SetActive(false);
    }

    void OnTargetShown()
    {
        if (shortBowLastingTime > 0f)
        {
            AddCountdownRing();
            countdownRing?.SetActive(true);
            countdown?.Stop();
            countdown = Owner.IsActiveInScene ? StartRoutine(Countdown()) : null;
        }
        // The heads-up window: none where the match runs without the window service.
        if (Core.GetService<IUIService>()?.GetWindow<GameplayHudWindow>() is { IsVisible: true } hud)
        {
            hud.gravityInfo.SetActive(Round?.BowMode?.gravityEnabled == true);
            hud.gravityInfo.UpdateGravityInfo(MainWholeTarget.Position.Z);
        }
        if (Round is { BowIndex: 1 } round)
            TargetsManager.Required.CrossForbiddenTargetIfNeeded(round, null, mustBeActive: true);
    }

    IEnumerator<Wait> Countdown()
    {
        elapasedTime = 0f;
        while (shortBowLastingTime - elapasedTime > 0f && GameStateData.CurrentGameState != GameState.Transition)
        {
            HpBarUpdate?.Invoke(shortBowLastingTime - elapasedTime, shortBowLastingTime);
            elapasedTime += Clock.Delta;
            yield return Wait.EndOfFrame;
        }
        timeOfClosingHit = Now;
        Movement.currentAnimationType = TARGET_ANIMATION_TYPE.CLOSE;
        countdown = null;
    }

    static float Now => TargetsManager.Required.GetCurrentGameStartOffset();

    public void PutObjectOnTarget(SceneObject thing)
    {
        objectsOnTarget.Add(thing);
        thing.SetParent(Owner, keepWorldPose: true);
    }

    public void RemoveObjectOnTarget(SceneObject thing) => objectsOnTarget.Remove(thing);

    /// <summary>Clears the board; its arrows go back to their bows, to fly again.</summary>
    public void RemoveAllObjectsFromTarget()
    {
        foreach (SceneObject thing in objectsOnTarget)
        {
            if (thing.Get<ArrowController>() is { } arrow)
                arrow.TakeAway();
            else
                thing.Destroy();
        }
        objectsOnTarget.Clear();
    }

    /// <summary>A shot that will land on this target, which has already started on this device.</summary>
    public void HitWithData(TargetHitData hit)
    {
        TargetsManager manager = TargetsManager.Required;
        // No round between rounds.
        if (Round?.BowIndex == 1 && Now > hit.hitTime && !hideWithCoupled)
            manager.HideTargetsToBeHiddenCoupled();
        if (hideWithCoupled)
            manager.AddTargetToBeHiddenInCouple(this);
        if (isForbidden || hideWithCoupled || GameStateData.CurrentGameType == GameType.Skillshot)
            return;
        StopTargetMoveAnimationForCompound();
        hitsForTarget.Add(hit);
        timeOfClosingHit = timeOfClosingHit == 0f ? hit.hitTime : Math.Max(timeOfClosingHit, hit.hitTime);
        manager.UpdateTargetsAfterShoot(targetID, hit.hitTime);
    }

    /// <summary>A shot recorded on the other device for a target that has not started here yet.</summary>
    public void RecalculateLateHitWithData(TargetHitData hit)
    {
        var manager = TargetsManager.Required;
        float down = manager.GetTimeOfTargetGoingDown(targetID);
        if (MathF.Abs(down) < 0.1f || down >= hit.hitTime)
            return;
        manager.UpdateTargetsAfterShoot(targetID, hit.hitTime);
        if (repeatFromLastClose)
            calculatedStartTime = hit.hitTime + timeToRepeat;
    }

    /// <summary>The arrow has landed.</summary>
    public void VisualHitForData(TargetHitData hit)
    {
        if (!hideWithCoupled)
            TargetsManager.Required.HideTargetsToBeHiddenCoupled();
        PointsScored?.Invoke(
            hit.Points == 0 ? "Miss!" : hit.Points.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    public bool IsPossibleToHit(float timeToHit, bool aiCheck)
    {
        float now = Now;
        if (timeOfClosingHit != 0f && timeOfClosingHit - 0.1f <= now + timeToHit)
            return false;
        if (
            GetCurrentAnimationType()
            is TARGET_ANIMATION_TYPE.CLOSE
                or TARGET_ANIMATION_TYPE.HIT_CLOSE
                or TARGET_ANIMATION_TYPE.NONE
        )
            return false;
        return !aiCheck || now >= calculatedStartTime + 1.0f;
    }

    public bool IsPossibleToTargetByAI(float timeToHit) =>
        targetOwner != TargetOwner.Master && IsPossibleToHit(timeToHit, true);

    /// <summary>Called by the movement when the target has finished closing.</summary>
    public void ResetTargetForRepeatable()
    {
        if (!repeatable || (repeatTimes <= 0 && repeatTimes != -1))
            return;
        RemoveAllObjectsFromTarget();
        if (repeatFromLastClose)
        {
            if (Maths.IsNear(timeOfClosingHit, 0f))
                calculatedStartTime += Movement.GetFullLengthOfAnimations() + timeToRepeat;
            else
                calculatedStartTime = timeOfClosingHit + timeToRepeat;
        }
        else if (Maths.IsNear(overrideStartTime, 0f))
        {
            calculatedStartTime += timeToRepeat;
            float length = Movement.GetFullLengthOfAnimations();
            if (length >= timeToRepeat)
                calculatedStartTime += length;
        }
        else
        {
            calculatedStartTime = overrideStartTime;
            overrideStartTime = 0f;
        }
        timeOfClosingHit = 0f;
        if (repeatTimes > 0)
            repeatTimes--;
        hitsForTarget.Clear();
    }

    public void UpdateForGameTime(float offsetFromGameStart, bool estimated) =>
        Movement.UpdatePositionForGameTime(offsetFromGameStart, estimated);

    public TARGET_ANIMATION_TYPE GetCurrentAnimationType() => Movement.currentAnimationType;

    /// <summary>A forbidden target scores nothing, and its hits do not close it.</summary>
    public void SetForbidden(bool forbidden)
    {
        if (forbiddenSet && isForbidden == forbidden)
            return;
        forbiddenSet = true;
        isForbidden = forbidden;
        if (Element?.crossGameObject is not { } cross)
            return;
        crossTween?.Kill();
        if (forbidden)
        {
            cross.SetActive(true);
            cross.LocalScale = Vector3.Zero;
            crossTween = cross.TweenScale(0.3f, 0.7f);
        }
        else
        {
            cross.LocalScale = new Vector3(0.3f);
            crossTween = cross.TweenScale(0f, 0.7f).OnComplete(() => cross.SetActive(false));
        }
    }

    /// <summary>In composite rounds a hit stops the animal where it is; its timing goes on.</summary>
    public void StopTargetMoveAnimationForCompound()
    {
        // No round between rounds.
        if (Round?.BowIndex != 0 || Movement.animations.Count == 0)
            return;
        Vector3 here = Movement.Owner.LocalPosition;
        Movement.animations[0].positionValues = [here, here];
    }

    /// <param name="data">The shot record, and for round targets the comeback multiplier after it.</param>
    public virtual void HighlightHit(IReadOnlyList<object> data) { }

    protected override void OnDestroy()
    {
        crossTween?.Kill();
        if (targetMoveController is { } movement)
            movement.TargetShown -= OnTargetShown;
    }
}
