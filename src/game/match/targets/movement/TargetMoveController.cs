using Gameplay;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;

namespace Quiverhall.Game.Match.Targets;

/// <summary>
/// Poses a target's mount for the match time alone, so that both devices show every target in the same place at the
/// same moment without exchanging positions.
/// </summary>
public sealed class TargetMoveController : Behaviour
{
    public required TargetAnimation openAnimation;
    public required TargetAnimation closeAnimation;
    public TargetAnimation? closeHitAnimation;
    public List<TargetAnimation> animations = [];
    public bool reverseAnimations;
    public bool looped;

    /// <summary>0 loops without end.</summary>
    public int loopsTimes;

    /// <summary>The board is switched off while the target is down.</summary>
    public bool hideTarget;
    public TargetController? targetController;

    public TARGET_ANIMATION_TYPE currentAnimationType;
    public TARGET_ANIMATION_TYPE previousAnimationType;
    public Vector3 onCloseOffsetStartPosition;

    // Looked up in the scene's container as the target is set up; a target built outside a match, as the galleries
    // build them, has none, and moves as outside a round.
    GameModesList? gameModesList;

    /// <summary>Raised once per showing, on the update after the first active pose.</summary>
    public event Action? TargetShown;

    TargetController Target => targetController ?? throw new InvalidOperationException($"{Owner.Path} has no target.");

    public void Initialize()
    {
        targetController ??= Owner.GetInChildren<TargetController>(includeInactive: true);
        gameModesList = GameDIContainer.Required.GetReference<GameModesList>();
    }

    public float GetFullLengthOfAnimations()
    {
        if (looped && loopsTimes == 0)
            return float.MaxValue;
        float main = 0f;
        foreach (TargetAnimation animation in animations)
        {
            if (animation.animationTime == 0f)
                return float.MaxValue;
            main += animation.animationTime;
        }
        if (reverseAnimations)
            main *= 2f;
        if (looped)
            main *= loopsTimes;
        return main + openAnimation.animationTime + closeAnimation.animationTime;
    }

    public void UpdatePositionForGameTime(float offsetFromGameStart, bool estimated)
    {
        TargetController target = Target;
        if (target.waitsForOtherTargets)
            return;
        float now = offsetFromGameStart;
        float t = now - target.calculatedStartTime;
        if (t <= 0f)
        {
            HideBoard();
            SetPositionForAnimationWithTimeProgress(openAnimation, 0f, false);
            currentAnimationType = TARGET_ANIMATION_TYPE.NONE;
            return;
        }
        t = WaitForTheLessonsShot(target, t);
        if (t >= GetFullLengthOfAnimations())
        {
            SetPositionForAnimationWithTimeProgress(closeAnimation, closeAnimation.animationTime, false);
            currentAnimationType = TARGET_ANIMATION_TYPE.NONE;
            FinishShowing(estimated);
            return;
        }
        if (target.timeOfClosingHit > 0f && now >= target.timeOfClosingHit && closeHitAnimation is { } hitClose)
        {
            PlayClosingHit(hitClose, now - target.timeOfClosingHit, estimated);
            return;
        }
        if (!MayMove())
            return;
        if (hideTarget)
        {
            // A target that becomes allowed late opens from its beginning rather than joining its timeline midway.
            if (previousAnimationType == TARGET_ANIMATION_TYPE.NONE && !target.Owner.IsActive)
            {
                target.calculatedStartTime = target.baseStartTime = now;
                t = 0f;
            }
            target.Owner.SetActive(true);
        }
        if (
            previousAnimationType != TARGET_ANIMATION_TYPE.ACTIVE
            && currentAnimationType == TARGET_ANIMATION_TYPE.ACTIVE
        )
        {
            TargetShown?.Invoke();
            // A target posed outside a match, as the galleries pose them, counts for no manager.
            if (TargetsManager.Instance is { } manager)
                manager.shownTargets++;
        }
        previousAnimationType = currentAnimationType;
        SetValuesForTimeOffset(t);
    }

    /// <summary>
    /// A lesson waits for its player's shot however long that takes: a target that has not been hit goes round its
    /// active stretch again where its showing would have run out, and closes only when hit. Returns the time into the
    /// showing to pose; like the rest of the pose it follows from the clock alone, so a clock that is set back is
    /// followed.
    /// </summary>
    float WaitForTheLessonsShot(TargetController target, float t)
    {
        if (!GameStateData.IsWhileTutorial || gameModesList?.Current is not PracticeGameMode)
            return t;
        if (target.timeOfClosingHit > 0f)
            return t;
        float full = GetFullLengthOfAnimations();
        float active = full - openAnimation.animationTime - closeAnimation.animationTime;
        if (full == float.MaxValue || active <= 0f || t < openAnimation.animationTime + active)
            return t;
        return openAnimation.animationTime + (t - openAnimation.animationTime) % active;
    }

    void PlayClosingHit(TargetAnimation hitClose, float sinceHit, bool estimated)
    {
        if (sinceHit >= hitClose.animationTime + hitClose.animationHitDelayTime)
        {
            currentAnimationType = TARGET_ANIMATION_TYPE.NONE;
            FinishShowing(estimated);
            SetPositionForAnimationWithTimeProgress(openAnimation, 0f, false);
            return;
        }
        if (currentAnimationType != TARGET_ANIMATION_TYPE.HIT_CLOSE)
            onCloseOffsetStartPosition = Owner.LocalPosition;
        currentAnimationType = TARGET_ANIMATION_TYPE.HIT_CLOSE;
        hitClose.SetValuesOfObjectForTimeAsOffsets(Owner, onCloseOffsetStartPosition, sinceHit);
    }

    void FinishShowing(bool estimated)
    {
        if (estimated)
            return;
        Target.ResetTargetForRepeatable();
        HideBoard();
    }

    void HideBoard()
    {
        if (!hideTarget)
            return;
        DettachCameraIfNeeded();
        Target.Owner.SetActive(false);
    }

    bool MayMove()
    {
        if (GameStateData.CurrentGameState is GameState.Transition or GameState.Finished)
            return false;
        if (gameModesList?.Current is not { } round || round.whosTurn == WhosTurn.None || round.isWhileEndTime)
            return false;
        var manager = TargetsManager.Required;
        // Composite rounds admit one showing more than the others.
        return round.BowIndex == 0
            ? manager.shownTargets <= manager.maximumTargetsInGame
            : manager.shownTargets < manager.maximumTargetsInGame;
    }

    public void SetValuesForTimeOffset(float offsetFromAnimationStart)
    {
        float t = offsetFromAnimationStart - openAnimation.animationTime;
        if (t < 0f)
        {
            SetPositionForAnimationWithTimeProgress(openAnimation, t + openAnimation.animationTime, false);
            return;
        }
        if (!looped)
        {
            if (PlayPasses(ref t))
                return;
        }
        else if (loopsTimes >= 0)
        {
            for (int loop = 0; loopsTimes == 0 || loop < loopsTimes; loop++)
                if (PlayPasses(ref t))
                    return;
        }
        t -= closeAnimation.animationTime;
        if (t < 0f)
            SetPositionForAnimationWithTimeProgress(closeAnimation, t + closeAnimation.animationTime, false);
    }

    // The forward pass and, when asked, the backward pass; true once a movement has been applied.
    bool PlayPasses(ref float t)
    {
        foreach (TargetAnimation animation in animations)
            if (Consume(animation, ref t, false))
                return true;
        if (!reverseAnimations)
            return false;
        for (int i = animations.Count - 1; i >= 0; i--)
            if (Consume(animations[i], ref t, true))
                return true;
        return false;
    }

    bool Consume(TargetAnimation animation, ref float t, bool reversed)
    {
        t -= animation.animationTime;
        if (t >= 0f)
            return false;
        SetPositionForAnimationWithTimeProgress(animation, t + animation.animationTime, reversed);
        return true;
    }

    public void SetPositionForAnimationWithTimeProgress(
        TargetAnimation selectedAnimation,
        float timeProgress,
        bool reversed
    )
    {
        bool travels = animations.Count > 0 && animations[0].finalMoveType == FINAL_MOVE_TYPE.FINAL_BY_TIME;
        if (travels && selectedAnimation.animationType == TARGET_ANIMATION_TYPE.CLOSE)
        {
            // The target closes from wherever its travel left it.
            if (currentAnimationType == TARGET_ANIMATION_TYPE.ACTIVE)
                onCloseOffsetStartPosition = Owner.LocalPosition;
            selectedAnimation.SetValuesOfObjectForTimeAsOffsets(Owner, onCloseOffsetStartPosition, timeProgress);
        }
        else
            selectedAnimation.SetValuesOfObjectForTime(Owner, timeProgress, reversed);
        currentAnimationType = selectedAnimation.animationType;
    }

    /// <summary>
    /// Saves a follow camera that hangs on an arrow in this board before the board is switched off. That is a
    /// recovery, and the match goes on unharmed, so it is logged as a warning rather than as an error.
    /// </summary>
    public void DettachCameraIfNeeded()
    {
        if (targetController?.Owner.GetInChildren<Camera>(includeInactive: true) is not { } camera)
            return;
        Log.Warning("[TargetMoveController] camera had to be dettached");
        camera.Owner.SetParent(null, keepWorldPose: true);
    }
}
