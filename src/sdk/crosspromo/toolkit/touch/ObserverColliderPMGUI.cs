using Quiverhall.Engine.Physics;

namespace FWSDK;

/// <summary>
/// Sits beside every touchable collider of the overlay and turns the dispatcher's reports of a finger into events for the
/// screen that owns it.
/// </summary>
public class ObserverColliderPMGUI : Behaviour
{
    public delegate void ObserverColliderTouchEventHandler(ObserverTouchPMGUI touch);

    public event ObserverColliderTouchEventHandler? TouchUp;
    public event ObserverColliderTouchEventHandler? TouchDown;
    public event ObserverColliderTouchEventHandler? TouchCancel;
    public event ObserverColliderTouchEventHandler? Click;
    public event ObserverColliderTouchEventHandler? DoubleClick;
    public event ObserverColliderTouchEventHandler? LongClick;
    public event ObserverColliderTouchEventHandler? BeginMove;
    public event ObserverColliderTouchEventHandler? Moving;
    public event ObserverColliderTouchEventHandler? EndMove;
    public event ObserverColliderTouchEventHandler? FocusOn;
    public event ObserverColliderTouchEventHandler? FocusOff;

    /// <summary>A touch that leaves the collider is cancelled.</summary>
    public bool registerInAreaOnly = true;
    public bool isDraggable;
    public bool isDragging;

    /// <summary>A second touch may begin here while another one owns the observer.</summary>
    public bool isMultitouch;
    public Vector3 colliderSize;
    public Vector3 colliderPos;
    public object? userData;
    SceneObject? trans;

    public SceneObject Trans => trans ??= Owner;

    public bool HasFocus { get; set; }

    public void UpdateInit() => trans = Owner;

    /// <summary>Whether a touch may land here: the observer is enabled and its object active by itself.</summary>
    public bool HitTest(RayHit hit) => Enabled && Owner.IsActive;

    public virtual void OnBeginMove(ObserverTouchPMGUI touch) => BeginMove?.Invoke(touch);

    public virtual void OnMoving(ObserverTouchPMGUI touch) => Moving?.Invoke(touch);

    public virtual void OnEndMove(ObserverTouchPMGUI touch) => EndMove?.Invoke(touch);

    public virtual void OnTouchDown(ObserverTouchPMGUI touch) => TouchDown?.Invoke(touch);

    public virtual void OnTouchUp(ObserverTouchPMGUI touch) => TouchUp?.Invoke(touch);

    public virtual void OnTouchCancel(ObserverTouchPMGUI touch) => TouchCancel?.Invoke(touch);

    public virtual void OnClick(ObserverTouchPMGUI touch) => Click?.Invoke(touch);

    public virtual void OnLongClick(ObserverTouchPMGUI touch) => LongClick?.Invoke(touch);

    public virtual void OnDoubleClick(ObserverTouchPMGUI touch) => DoubleClick?.Invoke(touch);

    public virtual void OnFocusOn(ObserverTouchPMGUI touch)
    {
        HasFocus = true;
        FocusOn?.Invoke(touch);
    }

    public virtual void OnFocusOff(ObserverTouchPMGUI touch)
    {
        HasFocus = false;
        FocusOff?.Invoke(touch);
    }

    protected override void OnCreate() => trans = Owner;

    protected override void OnStart()
    {
        if (Enabled && DragObserverPMGUI.Instance is { } dispatcher)
            dispatcher.AddClient(this);
    }

    protected override void OnDestroy() => DragObserverPMGUI.Instance?.RemoveClient(this);

    // The variant that tells taps from drags raises the plain events without going through its own overrides.
    protected void RaiseTouchDown(ObserverTouchPMGUI touch) => TouchDown?.Invoke(touch);

    protected void RaiseTouchUp(ObserverTouchPMGUI touch) => TouchUp?.Invoke(touch);

    protected void RaiseTouchCancel(ObserverTouchPMGUI touch) => TouchCancel?.Invoke(touch);

    protected void RaiseBeginMove(ObserverTouchPMGUI touch) => BeginMove?.Invoke(touch);

    protected void RaiseMoving(ObserverTouchPMGUI touch) => Moving?.Invoke(touch);

    protected void RaiseEndMove(ObserverTouchPMGUI touch) => EndMove?.Invoke(touch);
}
