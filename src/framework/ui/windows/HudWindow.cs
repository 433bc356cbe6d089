namespace Keystane.UI;

/// <summary>Which kinds of window a heads-up window is drawn above.</summary>
public enum HudLayer
{
    Default,
    OverStandard,
    OverModal,
}

/// <summary>A heads-up window: outside focus and history, and shown and hidden at once unless it asks for the queue.</summary>
public class HudWindow : Window
{
    public HudLayer hudLayer;
    public int renderOffset;
    public bool useQueue;

    public override int RenderOffset => renderOffset;
    public override int RenderLayer => 2 * (int)hudLayer + 1;

    public override void Show(ShowCallArgs args)
    {
        args.SkipQueue = !useQueue;
        base.Show(args);
    }

    public override void Hide(HideCallArgs args)
    {
        args.SkipQueue = !useQueue || args.IsDrop;
        base.Hide(args);
    }

    public override void Enable(EnableCallArgs args)
    {
        args.OverrideHierarchyLock |= hudLayer == HudLayer.OverModal && ParentHierarchy is { IsLockedByModal: true };
        base.Enable(args);
    }

    public override void Disable(DisableCallArgs args)
    {
        if (args.CallType == EnableCallType.UiLock && hudLayer == HudLayer.OverModal)
            args.Terminate();
        else
            base.Disable(args);
    }
}
