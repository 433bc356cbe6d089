/*
 * Walks the canvases from the last drawn to the first, and each one's tree depth first, so the
 * first graphic that passes is the frontmost. Search proposes graphics, and Catches then checks
 * each against its own rectangle and everything above it. A refusal only moves the search on to
 * what lies behind.
 */
namespace Quiverhall.Engine.Ui;

/// <summary>Finds the frontmost graphic that catches a touch.</summary>
static class HitTester
{
    public static Graphic? At(Vector2 screenPoint)
    {
        var canvases = Canvas.InDrawingOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            bool isSeen = canvas.Root.IsOverlay || canvas.Root.Viewer is { IsActiveAndEnabled: true };
            if (canvas.ReceivesInput && isSeen && Search(canvas.Owner, screenPoint) is { } hit)
                return hit;
        }
        return null;
    }

    static Graphic? Search(SceneObject item, Vector2 point)
    {
        for (int i = item.Children.Count - 1; i >= 0; i--)
        {
            var child = item.Children[i];
            // Skips the whole branch; a canvas with its own sorting is searched only from At, at
            // its own place in the order.
            if (
                !child.IsActive
                || child.Get<Canvas>() is { Enabled: false } or { OverridesSorting: true } or { ReceivesInput: false }
            )
                continue;
            if (Search(child, point) is { } hit)
                return hit;
        }
        // Tested after the children, which lie in front of their parent.
        return item.Get<Graphic>() is { Enabled: true, CatchesInput: true } graphic && Catches(graphic, point)
            ? graphic
            : null;
    }

    static bool Catches(Graphic graphic, Vector2 point)
    {
        // Negated, the margin becomes an outward inset: 12 accepts touches up to 12 outside the
        // rectangle.
        if (!CanvasGeometry.Contains(graphic.Rect, point, -graphic.TouchMargin))
            return false;
        bool isMaskable = true;
        for (var item = graphic.Owner; item is not null; item = item.Parent)
        {
            if (item.Get<CanvasGroup>() is { Enabled: true, BlocksInput: false })
                return false;
            if (
                isMaskable
                && item.Get<Mask>() is { Enabled: true } mask
                && !CanvasGeometry.Contains(mask.Rect, point, mask.Inset)
            )
                return false;
            if (item.Get<IHitFilter>() is Behaviour { Enabled: true } and IHitFilter filter && !filter.Catches(point))
                return false;
            // Updated last, so a mask beside the self-sorting canvas still clips; only masks
            // further up stop counting, while groups and filters there still apply.
            isMaskable &= item.Get<Canvas>() is not { OverridesSorting: true };
        }
        return true;
    }
}
