using Quiverhall.Engine.Ui;

namespace UI.ScrollList;

/// <summary>A scroll view inside another one, to which it hands the drags that go across its own direction.</summary>
public class NestedScrollRect : ScrollRectWithTreshold
{
    IDragHandler? parentDragHandler;
    PointerEvent? lastDrag;
    bool notiftParents;
    bool canNotify;

    IDragHandler? DraggedParent => notiftParents ? parentDragHandler : null;

    /// <summary>Hands crosswise drags to the given object instead of the nearest one above.</summary>
    public void RegisterParentHandler(SceneObject handler) => parentDragHandler = handler.Get<IDragHandler>();

    public override void CacheHandlers()
    {
        base.CacheHandlers();
        // A list at the top of its scene has nothing above it to hand drags to.
        parentDragHandler ??= Owner.Parent?.GetInParents<IDragHandler>();
    }

    public override void OnBeginDrag(PointerEvent pointer) => canNotify = true;

    public override void OnDrag(PointerEvent pointer)
    {
        lastDrag = pointer;
        if (canNotify)
            ChooseReceiver(pointer);
        if (DraggedParent is { } parent)
            parent.OnDrag(pointer);
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        var parent = DraggedParent;
        notiftParents = false;
        if (parent is null)
            base.OnEndDrag(pointer);
        else
            parent.OnEndDrag(pointer);
    }

    protected override void OnDisable()
    {
        if (notiftParents && lastDrag is not null)
            OnEndDrag(lastDrag);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (parentDragHandler, lastDrag) = (null, null);
    }

    void ChooseReceiver(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (moved.X <= moveTreshold && moved.Y <= moveTreshold)
            return;
        canNotify = false;
        notiftParents = (!Horizontal && moved.Y < moved.X) || (!Vertical && moved.X < moved.Y);
        if (DraggedParent is { } parent)
            parent.OnBeginDrag(pointer);
        else
            base.OnBeginDrag(pointer);
    }
}
