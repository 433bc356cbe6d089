namespace Keystane.UI;

/// <summary>A popup: what lies below stays visible but takes no input until it has hidden.</summary>
public class ModalWindow : StandardWindow
{
    bool holdsLock;

    public override bool HidesWhenNextWindowShows => false;
    public override int HierarchyPower => 4;
    public override int RenderLayer => 4;

    public override void Enable(EnableCallArgs args)
    {
        if (ParentHierarchy?.GetHistoryPosition(this) == 0)
            args.IsTopModal = true;
        base.Enable(args);
    }

    /// <summary>Gives the modal lock back if this window holds it.</summary>
    internal void ReleaseLock()
    {
        if (GiveUpLock())
            Hierarchy.Unlock();
    }

    protected override void ExecuteShow(ShowCallArgs args)
    {
        if (!args.IsTerminated && !holdsLock)
        {
            holdsLock = true;
            Hierarchy.Lock();
        }
        base.ExecuteShow(args);
    }

    protected override void OnHidden()
    {
        // Given up first, so that a handler which shows the window again takes a lock of its own.
        bool held = GiveUpLock();
        base.OnHidden();
        if (held)
            Hierarchy.Unlock();
    }

    bool GiveUpLock() => Interlocked.Exchange(ref holdsLock, false);
}
