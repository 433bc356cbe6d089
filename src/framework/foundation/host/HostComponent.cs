/*
 * Passes each engine callback on as an event, to which EngineHostService forwards its own
 * subscribers. OnUpdate also runs the callbacks that other threads have queued in ThreadUtility.
 */
using Keystane.Utility;

namespace Keystane.Engine;

/// <summary>Turns the engine's calls into events, and drains the main-thread queue every frame.</summary>
public class HostComponent : Behaviour
{
    public event Action? UpdateEvent;
    public event Action? LateUpdateEvent;
    public event Action<bool>? ApplicationPauseEvent;
    public event Action<bool>? ApplicationFocusEvent;
    public event Action? ApplicationQuitEvent;
    public event Action? DisableEvent;

    protected override void OnUpdate()
    {
        // Subscribers come first, so a queued callback that throws cannot keep them from this
        // frame's update.
        UpdateEvent.RaiseSafely();
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateUpdate() => LateUpdateEvent.RaiseSafely();

    protected override void OnPause(bool paused) => ApplicationPauseEvent.RaiseSafely(paused);

    protected override void OnFocus(bool focused) => ApplicationFocusEvent.RaiseSafely(focused);

    protected override void OnQuit() => ApplicationQuitEvent.RaiseSafely();

    protected override void OnDisable() => DisableEvent.RaiseSafely();
}
