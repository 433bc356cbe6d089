/*
 * Runs a window's transitions by events. Open and Close start the window's own animation, the
 * children's, or both, and attach handlers that detach themselves when called; isAnimatingMain and
 * isAnimatingChildren record what still runs, and the handler that finds the other part done
 * finishes the transition. In a sequential opening the window goes first and its handler starts
 * the children, while a ChildrenSequential closing goes the other way round. BeginAnimating blocks
 * the window until the end, and StopCurrentAnimation clears up an unfinished run before a new one.
 */
namespace FWSDK;

// Opening and closing: the window's own animation and its children's runs, in the order of the mode, each transition
// finishing once, when what it started has ended.
public sealed partial class MenuWindowPMGUI
{
    public void Open()
    {
        // With nothing to play no finish event would come, so the window is opened in one step.
        if (!canAnimateChildren && !IsAnimationPlayable)
        {
            OpenImmediate();
            return;
        }
        if (!IsAnimationMovementDefined)
            ResetPlacementEnabled();
        // Comes before StartOpening because it settles the interrupted transition by the state
        // that is still set.
        StopCurrentAnimation();
        StartOpening();
        if (Playable is { } own)
        {
            BeginAnimating();
            isAnimatingMain = true;
            // Subscribed before Play, so that even an end raised during that call is heard.
            own.AnimationFinished += HandleMainOpeningAnimationFinished;
            own.Play();
        }
        if (!canAnimateChildren)
            return;
        if (!IsSequential)
        {
            // If the window's own animation runs, it has already begun the blocking, which is not
            // to be done twice.
            if (!isAnimatingMain)
                BeginAnimating();
            ChildrenAnimationsFinished += HandleChildrenOpenAnimationFinished;
            PlayChildrenAnimations(false);
        }
        else if (isAnimatingMain)
            RewindChildrenAnimation(false);
        else
        {
            // With no animation of its own, the window's part of a sequential opening is over before it starts.
            BeginAnimating();
            ChildrenAnimationsFinished += HandleChildrenOpenAnimationFinished;
            PlayChildrenAnimations(false);
        }
    }

    public void OpenImmediate()
    {
        StartOpening();
        // An animation that moves the window determines its open place by the last frame; without
        // one the enabled placement does.
        if (IsAnimationMovementDefined)
            Playable?.SetLastFrame();
        else
            ResetPlacementEnabled();
        FinishOpening();
    }

    public void Close()
    {
        if (!canAnimateChildren && !IsAnimationPlayable)
        {
            CloseImmediate();
            return;
        }
        StopCurrentAnimation();
        StartClosing();
        // In the other modes children play no part in closing and only the window's own animation
        // runs.
        bool childrenClose =
            animationMode is MenuAnimationMode.ChildrenSequential or MenuAnimationMode.ChildrenSimultaneous;
        if (canAnimateChildren && childrenClose)
        {
            BeginAnimating();
            isAnimatingChildren = true;
            ChildrenAnimationsFinished += HandleChildrenAnimationsFinished;
            PlayChildrenAnimations(true);
            // The window's own animation waits here; HandleChildrenAnimationsFinished starts it
            // when the last child is done.
            if (animationMode == MenuAnimationMode.ChildrenSequential)
                return;
        }
        if (Playable is not { } own)
        {
            // Children that do not move on closing leave nothing to wait for.
            if (!isAnimatingChildren)
                CloseAnimationFinished();
            return;
        }
        if (!isAnimatingChildren)
            BeginAnimating();
        isAnimatingMain = true;
        own.AnimationFinished += HandleMainAnimationCloseFinished;
        // Closing is the opening animation played backwards, so no separate one is needed.
        own.PlayReverse();
    }

    public void CloseImmediate()
    {
        StartClosing();
        SetDisabledPlacement();
        FinishClosing();
    }

    void BeginAnimating()
    {
        IsAnimating = true;
        Block();
    }

    void EndAnimating()
    {
        Unblock();
        IsAnimating = false;
    }

    void HandleMainOpeningAnimationFinished(GameObjectAnimationPMGUI animation)
    {
        animation.AnimationFinished -= HandleMainOpeningAnimationFinished;
        isAnimatingMain = false;
        if (canAnimateChildren)
        {
            if (IsSequential)
            {
                ChildrenAnimationsFinished += HandleChildrenOpenAnimationFinished;
                PlayChildrenAnimations(false);
                return;
            }
            // Side by side, the slower part ends the transition: children still running will do it
            // in HandleChildrenOpenAnimationFinished.
            if (isAnimatingChildren)
                return;
        }
        EndAnimating();
        FinishOpening();
    }

    void HandleChildrenOpenAnimationFinished()
    {
        ChildrenAnimationsFinished -= HandleChildrenOpenAnimationFinished;
        isAnimatingChildren = false;
        EngineLog.Info($"ANIMATING CHILDREN DONE {(isAnimatingMain ? "True" : "False")}");
        if (isAnimatingMain)
            return;
        EndAnimating();
        FinishOpening();
    }

    void HandleChildrenAnimationsFinished()
    {
        ChildrenAnimationsFinished -= HandleChildrenAnimationsFinished;
        isAnimatingChildren = false;
        // Only now does the window itself close, and the transition ends with its own animation.
        if (animationMode == MenuAnimationMode.ChildrenSequential && Playable is { } own)
        {
            isAnimatingMain = true;
            own.AnimationFinished += HandleMainAnimationCloseFinished;
            own.PlayReverse();
            return;
        }
        if (!isAnimatingMain)
            CloseAnimationFinished();
    }

    void HandleMainAnimationCloseFinished(GameObjectAnimationPMGUI animation)
    {
        animation.AnimationFinished -= HandleMainAnimationCloseFinished;
        isAnimatingMain = false;
        if (!isAnimatingChildren)
            CloseAnimationFinished();
    }

    void CloseAnimationFinished()
    {
        // Without a movement the animation has not taken the window away, so the placement has to.
        if (!IsAnimationMovementDefined)
            ResetPlacementDisabled();
        EndAnimating();
        FinishClosing();
    }

    void PlayChildrenAnimations(bool reversed)
    {
        childAnimationCounter = 0;
        childAnimationsStarted = 0;
        foreach (MenuElementPMGUI child in childElements)
        {
            if (!child.IsAnimationPlayable || child.Animation is not { } animation)
                continue;
            isAnimatingChildren = true;
            // Counts the children really played: of five with three playable, the third end is the
            // one that completes the run.
            childAnimationsStarted++;
            animation.AnimationFinished += HandleChildAnimation;
            if (reversed)
                animation.PlayReverse();
            else
                animation.Play();
        }
    }

    void HandleChildAnimation(GameObjectAnimationPMGUI animation)
    {
        animation.AnimationFinished -= HandleChildAnimation;
        childAnimationCounter++;
        if (childAnimationCounter != childAnimationsStarted)
            return;
        isAnimatingChildren = false;
        ChildrenAnimationsFinished?.Invoke();
    }

    void StopChildrenAnimation()
    {
        foreach (MenuElementPMGUI child in childElements)
        {
            if (!child.IsAnimationPlayable || child.Animation is not { } animation)
                continue;
            // Unhooked before Stop, so that a finish raised by stopping would not be counted.
            animation.AnimationFinished -= HandleChildAnimation;
            animation.Stop();
        }
        isAnimatingChildren = false;
        childAnimationCounter = 0;
    }

    /// <summary>
    /// Prepares children that must wait for the window's own animation, instead of leaving them
    /// where their last run ended.
    /// </summary>
    void RewindChildrenAnimation(bool reversed)
    {
        foreach (MenuElementPMGUI child in childElements)
        {
            if (!child.IsAnimationPlayable || child.Animation is not { } animation)
                continue;
            if (reversed)
                animation.RewindReversed();
            else
                animation.Rewind();
        }
    }

    /// <summary>
    /// Ends the running transition where it stands, own animation included, so that the next one starts afresh and
    /// nothing of the old one can end it.
    /// </summary>
    void StopCurrentAnimation()
    {
        if (!IsAnimating)
            return;
        StopChildrenAnimation();
        if (Playable is { } own)
        {
            own.AnimationFinished -= HandleMainOpeningAnimationFinished;
            own.AnimationFinished -= HandleMainAnimationCloseFinished;
            own.Stop();
        }
        IsAnimating = false;
        isAnimatingMain = false;
        Unblock();
        // Both are removed whichever was attached, as removing an absent handler does nothing.
        ChildrenAnimationsFinished -= HandleChildrenOpenAnimationFinished;
        ChildrenAnimationsFinished -= HandleChildrenAnimationsFinished;
        // The interrupted transition is still finished, so its start gets a matching finish: a
        // window caught closing counts as closed before it opens again.
        if (CurrentMenuState == MenuState.Closing)
            FinishClosing();
        else if (CurrentMenuState == MenuState.Opening)
            FinishOpening();
    }
}
