using Keystane.UI;

namespace Keystane.Effects;

/// <summary>Runs the show and hide transitions of one UI element by driving the transition effects below it.</summary>
public class EffectGroup(Behaviour rootBehaviour)
{
    // A long frame slows a transition down instead of cutting it short.
    const float LongestStep = 0.1f;

    readonly List<Effect> effects = [];
    EffectState currentTransitionMode;
    float progress;
    Action? successCallback;
    Action? failCallback;
    Routine? transitionEnumerator;

    public float ShowTransitionTime { get; set; }
    public float HideTransitionTime { get; set; }

    /// <summary>Starts a show, or turns a running hide round, which then fails.</summary>
    public void PlayShowTransition(Action? success, Action? fail) => Play(EffectState.Forward, success, fail);

    /// <summary>Starts a hide, or turns a running show round, which then fails.</summary>
    public void PlayHideTransition(Action? success, Action? fail) => Play(EffectState.Reverse, success, fail);

    public void PlayImmediateShowTransition()
    {
        // Reporting a running hide as done would deactivate the very element that is being shown.
        if (currentTransitionMode == EffectState.Reverse)
            FailRunningRequest();
        FinishAt(EffectState.Forward);
    }

    public void PlayImmediateHideTransition() => FinishAt(EffectState.Reverse);

    /// <summary>Leaves the effects where they are and counts the transition as completed.</summary>
    public void StopTransition()
    {
        if (transitionEnumerator is not null && !rootBehaviour.IsAlive())
            WarnOfDestroyedRoot();
        StopRoutine();
        var success = successCallback;
        ResetStatus();
        success?.Invoke();
    }

    public void ResetStatus()
    {
        currentTransitionMode = EffectState.Idle;
        successCallback = failCallback = null;
    }

    /// <summary>Takes in the transition effects that come before the first one already known.</summary>
    public void RecacheEffects()
    {
        if (!rootBehaviour.IsAlive())
            return;
        int known = effects.Count;
        TakeInNew(rootBehaviour.Owner, known);
        for (int i = known; i < effects.Count; i++)
            effects[i].Initialize();
    }

    /// <summary>
    /// Adds the effects of an object and then of its children, depth first, leaving out those below another UI element,
    /// until it meets one of the first <paramref name="known"/>; false once it has.
    /// </summary>
    bool TakeInNew(SceneObject item, int known)
    {
        IReadOnlyList<Behaviour> behaviours = item.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Effect { controlMode: not ControlMode.Independent } effect)
                continue;
            if (effects.IndexOf(effect, 0, known) >= 0)
                return false;
            effects.Add(effect);
        }
        IReadOnlyList<SceneObject> children = item.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Get<IUIElement>() is null && !TakeInNew(children[i], known))
                return false;
        return true;
    }

    static void WarnOfDestroyedRoot() =>
        Log.Warning(
            "The target component of the effect group is null: it was destroyed outside the normal effect lifetime."
        );

    void Play(EffectState direction, Action? success, Action? fail)
    {
        if (currentTransitionMode == EffectState.Idle)
            progress = 0;
        else if (currentTransitionMode != direction)
        {
            progress = 1 - Math.Clamp(progress, 0, 1);
            FailRunningRequest();
        }

        currentTransitionMode = direction;
        RecacheEffects();
        (successCallback, failCallback) = (success, fail);
        if (transitionEnumerator is { IsDone: false })
            return;

        if (rootBehaviour.IsAlive())
        {
            transitionEnumerator = Routine.Start(Run());
            return;
        }
        ResetStatus();
        WarnOfDestroyedRoot();
        fail?.Invoke();
    }

    // Owned by nobody: were it to die with its object, the call that waits for it would hold the UI's queue for good.
    IEnumerator<Wait> Run()
    {
        foreach (var effect in effects)
            if (effect.IsAlive() && !ShouldApplyEffect(effect))
                effect.SetProgress(1);

        do
        {
            bool isHide = currentTransitionMode == EffectState.Reverse;
            float duration = isHide ? HideTransitionTime : ShowTransitionTime;
            progress = duration > 0 ? progress + MathF.Min(Clock.UnscaledDelta, LongestStep) / duration : 1;
            ShowProgress();
            yield return Wait.NextFrame;
        } while (progress < 1 && rootBehaviour.IsAlive());

        transitionEnumerator = null;
        if (rootBehaviour.IsAlive())
            FinishAt(currentTransitionMode);
        else if (Core.IsInitialized)
            FailRunningRequest();
    }

    void FinishAt(EffectState direction)
    {
        (currentTransitionMode, progress) = (direction, 1);
        ShowProgress();
        StopTransition();
    }

    void FailRunningRequest()
    {
        var fail = failCallback;
        successCallback = failCallback = null;
        fail?.Invoke();
    }

    void ShowProgress()
    {
        float done = Math.Clamp(progress, 0, 1);
        foreach (var effect in effects)
        {
            if (effect.IsAlive() && ShouldApplyEffect(effect))
                effect.SetProgress(currentTransitionMode == EffectState.Reverse ? 1 - done : done);
        }
    }

    bool ShouldApplyEffect(Effect effect) =>
        (currentTransitionMode, effect.controlMode)
            is
                (EffectState.Forward, ControlMode.Transition or ControlMode.TransitionShow)
                or
                (EffectState.Reverse, ControlMode.Transition or ControlMode.TransitionHide);

    void StopRoutine()
    {
        transitionEnumerator?.Stop();
        transitionEnumerator = null;
    }
}
