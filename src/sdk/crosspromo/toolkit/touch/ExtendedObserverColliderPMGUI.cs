namespace FWSDK;

/// <summary>A collider observer that tells a tap from a drag by how far the finger has travelled from where it began.</summary>
public sealed class ExtendedObserverColliderPMGUI : ObserverColliderPMGUI
{
    public bool requirePreciseTap = true;

    /// <summary>The largest travel, in the overlay's world units, that still counts as a tap.</summary>
    public float movementDistanceClose = 5f;
    public bool isMoving;
    public float sqrDistance;
    public Vector3 startWorldPosition;

    public bool IsGestureTap(ObserverTouchPMGUI touch) => !requirePreciseTap || !Travelled(touch);

    /// <summary>Keeps the largest squared travel of the touch so far.</summary>
    public void MeasureDistance(ObserverTouchPMGUI touch)
    {
        if (requirePreciseTap)
            sqrDistance = Math.Max(sqrDistance, (touch.worldPosition - touch.startWorldPosition).LengthSquared());
    }

    /// <summary>Whether the touch, measured once more, has gone too far to be a tap.</summary>
    bool Travelled(ObserverTouchPMGUI touch)
    {
        MeasureDistance(touch);
        return sqrDistance >= movementDistanceClose * movementDistanceClose;
    }

    public override void OnTouchDown(ObserverTouchPMGUI touch)
    {
        (sqrDistance, isMoving) = (0f, false);
        RaiseTouchDown(touch);
    }

    public override void OnBeginMove(ObserverTouchPMGUI touch)
    {
        if (requirePreciseTap && Travelled(touch))
            RaiseBeginMove(touch);
    }

    public override void OnMoving(ObserverTouchPMGUI touch)
    {
        if (requirePreciseTap && !Travelled(touch))
            return;
        if (!requirePreciseTap || isMoving)
        {
            RaiseMoving(touch);
            return;
        }
        isMoving = true;
        RaiseBeginMove(touch);
        RaiseTouchCancel(touch);
    }

    public override void OnEndMove(ObserverTouchPMGUI touch)
    {
        if (requirePreciseTap && Travelled(touch))
            RaiseEndMove(touch);
    }

    public override void OnTouchUp(ObserverTouchPMGUI touch)
    {
        if (!requirePreciseTap || !(Travelled(touch) && isMoving))
            RaiseTouchUp(touch);
    }
}
