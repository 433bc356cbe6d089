/*
 * Carries each finger's phases to one record in Touches: a beginning claims a free record, and
 * later phases find it again by finger id. The emulated mouse skips that search and keeps to its
 * own reserved record. Both paths hit-test again during a move when the touched collider accepts
 * touches in its area only.
 */
namespace FWSDK;

// The per-frame reading of the fingers and of the mouse.
public sealed partial class DragObserverPMGUI
{
    void Dispatch(OverlayTouch touch, int systemTouchId)
    {
        Vector3 pos = new(touch.Position, 0f);
        switch (touch.Phase)
        {
            case OverlayTouchPhase.Began:
                Begin(touch.FingerId, systemTouchId, pos);
                break;
            case OverlayTouchPhase.Moved:
                if (Running(touch.FingerId) is not { } moving)
                    break;
                // Leaving an area-only collider, even for another observer lying over it, ends the
                // touch instead of moving it.
                if (moving.touchCollider is { registerInAreaOnly: true } area && Test(pos) != area)
                    moving.EndTouch(systemTouchId, pos, false);
                else
                    moving.MoveTouch(systemTouchId, pos);
                break;
            case OverlayTouchPhase.Ended:
            case OverlayTouchPhase.Canceled:
                Running(touch.FingerId)?.EndTouch(systemTouchId, pos);
                break;
        }
    }

    void Begin(int fingerId, int systemTouchId, Vector3 pos)
    {
        int free = FindAvailableTouch();
        // A negative index means that all the records are running; the new finger is then ignored.
        if (BlockTouches || free < 0)
            return;
        ObserverColliderPMGUI? found = Test(pos);
        // An observer that already owns a running touch refuses a second one unless it is
        // multitouch. The finger still gets a record, but with no collider.
        if (FindObserverTouch(found) >= 0 && found is { isMultitouch: false })
            found = null;
        Touches[free].BeginTouch(fingerId, systemTouchId, pos, found, lastHit);
    }

    /// <summary>The running record of a finger, unless its touch was cancelled.</summary>
    ObserverTouchPMGUI? Running(int fingerId) =>
        FindObserverTouch(fingerId) is >= 0 and var index && Touches[index].currentState != FingerState.Canceled
            ? Touches[index]
            : null;

    void FollowMouse()
    {
        Vector3 pos = new(Pointer.Position, 0f);
        // Positions beyond the display are ignored; the borders themselves still count.
        if (mouseTouch is null || pos.X < 0 || pos.Y < 0 || pos.X > Display.Width || pos.Y > Display.Height)
            return;
        if (Pointer.WentDown)
        {
            ObserverColliderPMGUI? found = Test(pos);
            mouseButton = 0;
            // The mouse goes by finger id 0 and system id -1, an index that no real touch can
            // have.
            mouseTouch.BeginTouch(0, -1, pos, found, lastHit);
        }
        else if (Pointer.WentUp && mouseTouch.currentState != FingerState.Canceled)
        {
            mouseTouch.EndTouch(-1, pos);
            mouseButton = -1;
        }
        else if (mouseButton >= 0 && mouseTouch.currentState != FingerState.Canceled)
        {
            if (mouseTouch.touchCollider is { registerInAreaOnly: true } area && Test(pos) != area)
                mouseTouch.EndTouch(-1, pos, false);
            else if (pos != mouseTouch.position)
                mouseTouch.MoveTouch(-1, pos);
        }
    }
}
