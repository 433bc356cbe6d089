/*
 * Gives code without a scene object access to the engine's frame loop by forwarding to a
 * HostComponent on a scene object that it creates. Event subscriptions go straight through to that
 * component. A delayed call is a routine too: InvokeAfter builds an enumerator with DelayThen,
 * files it under its callback and starts it through StartCoroutine, which files the running
 * routine under the enumerator. CancelInvokeAfter follows the two maps in turn, from callback to
 * enumerator to routine.
 */
using System.Runtime.CompilerServices;

namespace Keystane.Engine;

/// <summary>The former name of the engine host, which old requirement lists may still use.</summary>
[Obsolete("EngineHost is obsolete. Use EngineHostService instead.")]
public interface EngineHost : IEngineHostService;

/// <summary>Runs frame events, routines and delayed calls on one persistent scene object.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
[FormerlyKnownAs("Keystane.Engine.EngineHost")]
#pragma warning disable CS0618 // It still answers to its former name.
public class EngineHostService : CoreService, IEngineHostService, EngineHost
#pragma warning restore CS0618
{
    readonly HostComponent behaviour = new SceneObject("EngineHost").Add<HostComponent>();
    /// <summary>
    /// The keys are held weakly, so the entry of a finished routine goes away with its enumerator
    /// and needs no removal.
    /// </summary>
    readonly ConditionalWeakTable<IEnumerator<Wait>, Routine> routines = [];
    readonly Dictionary<Action, IEnumerator<Wait>> invokeAfterCallbackMap = [];

    public event Action? Update
    {
        add => behaviour.UpdateEvent += value;
        remove => behaviour.UpdateEvent -= value;
    }

    public event Action? LateUpdate
    {
        add => behaviour.LateUpdateEvent += value;
        remove => behaviour.LateUpdateEvent -= value;
    }

    public event Action<bool>? ApplicationPause
    {
        add => behaviour.ApplicationPauseEvent += value;
        remove => behaviour.ApplicationPauseEvent -= value;
    }

    public event Action<bool>? ApplicationFocus
    {
        add => behaviour.ApplicationFocusEvent += value;
        remove => behaviour.ApplicationFocusEvent -= value;
    }

    public event Action? ApplicationQuit
    {
        add => behaviour.ApplicationQuitEvent += value;
        remove => behaviour.ApplicationQuitEvent -= value;
    }

    public event Action? Disable
    {
        add => behaviour.DisableEvent += value;
        remove => behaviour.DisableEvent -= value;
    }

    public void InvokeAfterRealtime(Action? callback, float time) => InvokeAfter(callback, time, scaled: false);

    public void InvokeAfter(Action? callback, float time) => InvokeAfter(callback, time, scaled: true);

    public void CancelInvokeAfter(Action callback)
    {
        if (invokeAfterCallbackMap.Remove(callback, out var delay))
            StopCoroutine(delay);
        else
            Log.Warning("Could not find delegate. Impossible to cancel invokation.");
    }

    public Routine StartCoroutine(IEnumerator<Wait> coroutineEnumerator) => StartCoroutine(coroutineEnumerator, null);

    public Routine StartCoroutine(IEnumerator<Wait> coroutineEnumerator, Action<IEnumerator<Wait>>? callback)
    {
        var routine = behaviour.StartRoutine(
            callback is null ? coroutineEnumerator : RunThen(coroutineEnumerator, callback)
        );
        // The key is the caller's enumerator even when RunThen wraps it, so StopCoroutine finds
        // the routine by the object the caller knows. Stopping it stops the wrapper, and the
        // callback is then not reached.
        routines.AddOrUpdate(coroutineEnumerator, routine);
        return routine;
    }

    public void StopCoroutine(IEnumerator<Wait> coroutineEnumerator)
    {
        if (routines.Remove(coroutineEnumerator, out var routine))
            routine.Stop();
    }

    protected override void Initialize() => behaviour.Owner.Persist();

    protected override void Deinitialize()
    {
        // Routines are stopped while their component still exists; the object is destroyed last.
        behaviour.StopRoutines();
        routines.Clear();
        behaviour.Owner.Destroy();
    }

    static IEnumerator<Wait> RunThen(IEnumerator<Wait> steps, Action<IEnumerator<Wait>> callback)
    {
        yield return Wait.For(steps);
        callback(steps);
    }

    // The frame of the call already counts, and a negative time never ends.
    IEnumerator<Wait> DelayThen(float time, bool scaled, Action callback)
    {
        // Time adds up as a fraction: for 0.5 seconds and frames of 0.25, progress goes 0.5, then
        // 1, and the call comes after two waits. A zero time gives infinity, or NaN if the frame
        // took no time either; both fail the test, so it ends after one wait.
        for (double progress = 0; progress < 1; )
        {
            progress += (double)(scaled ? Clock.Delta : Clock.UnscaledDelta) / time;
            yield return Wait.NextFrame;
        }
        // Removed before the call, so that a callback which schedules itself again keeps its new
        // entry.
        invokeAfterCallbackMap.Remove(callback);
        callback();
    }

    /// <summary>One routine that waits and then calls, rather than a wait run by another: a burst or a label let go of
    /// after a while made half a kilobyte of garbage.</summary>
    void InvokeAfter(Action? callback, float time, bool scaled)
    {
        if (callback is null)
            return;
        var delay = DelayThen(time, scaled, callback);
        invokeAfterCallbackMap[callback] = delay;
        StartCoroutine(delay);
    }
}
