/*
 * Carries one finger from touch down, through any number of moves, to its release or cancellation.
 * BeginTouch must come first because it resets what the slot's previous touch left behind;
 * MoveTouch and EndTouch then build on that state. Each step stores the new position before it
 * calls the collider's handler or the observer's NC handler, so handlers read current values. A
 * finger in a group also reports to the group's delegate, after its own event.
 */
using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>One finger's record in the touch dispatcher, created once and reused by every touch in its slot.</summary>
public sealed class ObserverTouchPMGUI
{
    public bool running;
    public int fingerId;
    public int systemTouchId;
    public int multiTouchId;
    public int touchId;
    public Vector3 startPosition;
    public Vector3 position;
    public Vector2 startWorldPosition;
    public Vector2 worldPosition;
    public Vector2 deltaWorldPosition;
    public ObserverColliderPMGUI? touchCollider;
    public DragObserverPMGUI.FingerState currentState = DragObserverPMGUI.FingerState.Idle;
    public bool multiTouch;
    public bool sendMessagesWhileMultiTouch;
    public bool allowManyTouches;
    public DragObserverPMGUI? observer;
    public RayHit hit;
    public bool isWithinCollider;
    public object? userData;

    /// <summary>
    /// The observer is read once, here. A record built while Instance is null drops its NC events
    /// and group calls, and its world positions stay in screen units.
    /// </summary>
    public ObserverTouchPMGUI(int touchId)
    {
        this.touchId = touchId;
        observer = DragObserverPMGUI.Instance;
    }

    /// <summary>Whether the record reports its own events: always outside a group, inside one only when allowed.</summary>
    public bool SendMessage => !multiTouch || sendMessagesWhileMultiTouch;

    /// <summary>
    /// multiTouchId is an index into the observer's groups and counts only while multiTouch is
    /// true.
    /// </summary>
    ObserverMultiTouchPMGUI? Group => multiTouch ? observer?.MultiTouches[multiTouchId] : null;

    public void BeginTouch(float fingerID, int systemTouchId, Vector3 startPos, ObserverColliderPMGUI? obj, RayHit hit)
    {
        (running, allowManyTouches, fingerId) = (true, false, (int)fingerID);
        (this.systemTouchId, this.hit, currentState, touchCollider) = (
            systemTouchId,
            hit,
            DragObserverPMGUI.FingerState.FingerDown,
            obj
        );
        (startPosition, position, multiTouch, sendMessagesWhileMultiTouch, isWithinCollider) = (
            startPos,
            startPos,
            false,
            true,
            true
        );
        // Both points start equal, so the first Follow measures its delta from where the finger
        // came down.
        startWorldPosition = worldPosition = ToWorld(startPos);
        deltaWorldPosition = Vector2.Zero;

        // multiTouch was cleared above, so a handler called from here on can still place the
        // finger in a group; that is why Group is read last.
        observer?.DispatchDelegate?.Invoke();
        if (touchCollider is not null && SendMessage)
            touchCollider.OnTouchDown(this);
        else
            observer?.OnNCTouchDown(this);
        if (Group is { } group)
        {
            group.ModifiedTouchIdx = touchId;
            group.Start = true;
            group.TouchDelegate?.Invoke(group);
            group.Start = false;
        }
    }

    public void MoveTouch(int systemTouchId, Vector3 pos)
    {
        (position, this.systemTouchId) = (pos, systemTouchId);
        Follow(pos);
        // A finger whose own events are muted is treated as having no collider, so its moves go to
        // the observer.
        ObserverColliderPMGUI? collider = SendMessage ? touchCollider : null;
        if (currentState == DragObserverPMGUI.FingerState.FingerMove)
        {
            if (collider is not null)
                collider.OnMoving(this);
            else
                observer?.OnNCMoving(this);
        }
        else
        {
            // The first call after the touch down begins the move, however small the distance. The
            // state changes before the handler runs, so the handler already sees FingerMove.
            currentState = DragObserverPMGUI.FingerState.FingerMove;
            if (collider is not null)
                collider.OnBeginMove(this);
            else
                observer?.OnNCBeginMove(this);
        }
        TellGroup();
    }

    public void EndTouch(int systemTouchId, Vector3 pos) => EndTouch(systemTouchId, pos, true);

    public void EndTouch(int systemTouchId, Vector3 pos, bool isWithinCollider)
    {
        (this.systemTouchId, position, this.isWithinCollider) = (systemTouchId, pos, isWithinCollider);
        Follow(pos);
        // Read before currentState is overwritten, so that an end of move is reported only for a
        // touch that began one.
        bool moved = currentState == DragObserverPMGUI.FingerState.FingerMove;
        if (touchCollider is { } collider)
        {
            if (SendMessage)
            {
                if (moved)
                    collider.OnEndMove(this);
                // Lifting outside the collider cancels only where registerInAreaOnly is set;
                // elsewhere it counts as a normal touch up. The shorter overload passes true and
                // so never cancels.
                bool cancelled = collider.registerInAreaOnly && !isWithinCollider;
                if (cancelled)
                    collider.OnTouchCancel(this);
                else
                    collider.OnTouchUp(this);
                currentState = cancelled ? DragObserverPMGUI.FingerState.Canceled : DragObserverPMGUI.FingerState.Ended;
            }
        }
        else
        {
            if (SendMessage)
            {
                if (moved)
                    observer?.OnNCEndMove(this);
                observer?.OnNCTouchUp(this);
            }
            currentState = DragObserverPMGUI.FingerState.Ended;
        }
        // The group hears of the end while running is still true.
        TellGroup();
        running = false;
    }

    void Follow(Vector3 pos)
    {
        Vector2 world = ToWorld(pos);
        // The delta needs the old worldPosition, so it comes before the assignment: from (3, 0) to
        // (5, 1) it is (2, 1).
        deltaWorldPosition = world - worldPosition;
        worldPosition = world;
    }

    void TellGroup()
    {
        if (Group is not { } group)
            return;
        group.ModifiedTouchIdx = touchId;
        group.TouchDelegate?.Invoke(group);
    }

    Vector2 ToWorld(Vector3 screen) =>
        observer?.Cam is { } cam ? cam.ScreenToWorld(screen).AsVector2() : screen.AsVector2();
}
