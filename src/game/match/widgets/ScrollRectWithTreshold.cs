using Quiverhall.Engine.Ui;

namespace UI.ScrollList;

/// <summary>A scroll view that starts to drag only beyond a threshold, and then tells the controls on it.</summary>
public class ScrollRectWithTreshold : ScrollView
{
    /// <summary>How far, in screen units, the touch must move from where it went down.</summary>
    public float moveTreshold = 10;

    readonly List<IBeginScrollHandler> childsBeginScrollHandlers = [];
    PointerEvent? lastDrag;

    public bool Dragging { get; private set; }

    /// <summary>For controls made after the view was created; the others are found by themselves.</summary>
    public void RegisterBeginScrollHandler(IBeginScrollHandler handler)
    {
        if (!childsBeginScrollHandlers.Contains(handler))
            childsBeginScrollHandlers.Add(handler);
    }

    public void NotifyBeginScroll()
    {
        childsBeginScrollHandlers.RemoveAll(handler => handler is Behaviour { IsDestroyed: true });
        foreach (var handler in childsBeginScrollHandlers.ToArray())
            handler.OnBeginScrollHandler();
    }

    public virtual void CacheHandlers() =>
        (Owner.Parent ?? Owner)
            .GetAllInChildren<IBeginScrollHandler>(includeInactive: true)
            .ForEach(RegisterBeginScrollHandler);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!Enabled)
            return;
        base.OnBeginDrag(pointer);
        Dragging = false;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!Enabled || !(Dragging || TryStartDrag(pointer)))
            return;
        lastDrag = pointer;
        base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        Dragging = false;
    }

    /// <summary>A turn of the wheel scrolls as a drag does, so the controls on the view hear of it alike.</summary>
    public override bool OnWheel(float notches)
    {
        if (!Enabled || !base.OnWheel(notches))
            return false;
        NotifyBeginScroll();
        return true;
    }

    protected override void OnCreate() => CacheHandlers();

    protected override void OnDisable()
    {
        if (Dragging && lastDrag is not null)
            OnEndDrag(lastDrag);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        childsBeginScrollHandlers.Clear();
        lastDrag = null;
    }

    bool TryStartDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if ((Horizontal && moved.X <= moveTreshold) || (Vertical && moved.Y <= moveTreshold))
            return false;
        base.OnBeginDrag(pointer);
        Dragging = true;

        // The content follows the touch, so a button that nobody registered would still be under it at the release.
        pointer.IsClickCancelled = true;
        NotifyBeginScroll();
        return true;
    }
}
