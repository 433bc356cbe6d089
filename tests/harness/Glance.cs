/*
 * Flattens the active objects of the canvases into one back-to-front list when constructed, then
 * answers queries from that list. Each canvas query filters it and hands the matches to `See`,
 * which drops what is faint, masked away or covered and works out whether a tap would get through.
 * Opacity, areas and hits are read as a result is enumerated, not at construction, so enumerate
 * before the screen changes. Items of `Gui` are read again on each query and joined to the canvas
 * results.
 */
using Quiverhall.Engine.Ui;

namespace Quiverhall.Harness;

/// <summary>One look at the screen: only what is shown, inside its masks and not covered is there to be found.</summary>
public sealed class Glance
{
    /// <summary>Anything fainter is neither seen nor hides what is behind it.</summary>
    const float Faint = 0.1f;

    /// <summary>
    /// An object's index is its place in the paint order, which `See` compares to tell what lies in
    /// front.
    /// </summary>
    readonly List<SceneObject> backToFront = [];

    public Glance()
    {
        foreach (Canvas canvas in Canvas.InDrawingOrder())
            if (canvas.Root.Viewer is null or { IsActiveAndEnabled: true })
                Collect(canvas.Owner);
    }

    public IEnumerable<Sight> Labels => Where(item => TextOf(item) != "").Concat(GuiSights());

    /// <summary>What has this object name, or this whole text in any case; the frontmost first.</summary>
    public IEnumerable<Sight> Find(string textOrName) =>
        GuiSights()
            .Where(sight => IsSameText(sight.Text, textOrName))
            .Concat(Where(item => item.Name == textOrName || IsSameText(TextOf(item), textOrName)).Reverse());

    /// <summary>The labels in which a text occurs, in any case.</summary>
    public IEnumerable<Sight> Mentions(string text) =>
        Where(item => Holds(TextOf(item), text)).Concat(GuiSights().Where(sight => Holds(sight.Text, text)));

    public override string ToString() =>
        string.Join('\n', Where(item => TextOf(item) != "" || ListenerOf(item) == item).Concat(GuiSights()));

    static bool IsSameText(string shown, string wanted) => shown.Equals(wanted, StringComparison.OrdinalIgnoreCase);

    static bool Holds(string shown, string wanted) => shown.Contains(wanted, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A missing or disabled text block gives an empty text, which the callers take as no label.
    /// </summary>
    static string TextOf(SceneObject item) =>
        item.Get<TextBlock>() is { Enabled: true } block ? Sight.Plain(block.Text) : "";

    /// <summary>The item and everything above it, nearest first.</summary>
    internal static IEnumerable<SceneObject> Upwards(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
            yield return item;
    }

    /// <summary>How opaque the groups above the item leave it.</summary>
    public static float Opacity(SceneObject item) =>
        Upwards(item)
            .Aggregate(
                1f,
                (alpha, above) => alpha * (above.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1)
            );

    /// <summary>
    /// Alphas multiply: a graphic at 0.3 in a group at 0.3 comes to 0.09 and counts as unseen.
    /// </summary>
    static bool Shows(Graphic graphic) => graphic.Alpha * Opacity(graphic.Owner) > Faint;

    static SceneObject? ListenerOf(SceneObject? item) =>
        Upwards(item)
            .FirstOrDefault(above =>
                above.Behaviours.Any(part => part is { Enabled: true } and (IClickHandler or IPressHandler))
            );

    /// <summary>
    /// Cuts the item's own area by the screen and by each enabled mask above it. An item from 900
    /// to 1200 across, in a mask from 0 to 1000, keeps 900 to 1000.
    /// </summary>
    static Area? ShownArea(RectObject rect)
    {
        var (least, greatest) = (Vector2.Zero, Display.Size);
        foreach (RectObject frame in Upwards(rect).OfType<RectObject>())
        {
            if (frame == rect || frame.Get<Mask>() is { Enabled: true })
            {
                Area area = CanvasGeometry.ScreenArea(frame);
                (least, greatest) = (Vector2.Max(least, area.Min), Vector2.Min(greatest, area.Max));
            }
            // Tested after the mask, so a mask on this canvas's own object still cuts, while those
            // above it do not.
            if (frame.Get<Canvas>() is { OverridesSorting: true })
                break;
        }
        // An item scaled to zero shrinks to a point, which the bounds test alone would let
        // through.
        bool isShrunkAway = rect.WorldScale.X * rect.WorldScale.Y == 0;
        return isShrunkAway || least.X > greatest.X || least.Y > greatest.Y ? null : Area.Between(least, greatest);
    }

    static List<Sight> GuiSights() =>
        [
            .. from item in Gui.Items.ToArray()
            where item.Text != "" && item.Contains(item.Area.Center)
            let area = item.Area with
            {
                // Turns a distance from the top into one from the bottom: at a height of 1920, an
                // area from 100 to 150 gets a Y of 1770.
                Y = Display.Height - item.Area.Max.Y,
            }
            select new Sight(null, Sight.Plain(item.Text), area, item.IsControl),
        ];

    void Collect(SceneObject item)
    {
        backToFront.Add(item);
        // A child canvas with its own sorting is not painted at its parent's place, so the walk
        // leaves it out here.
        foreach (SceneObject child in item.Children)
            if (child.IsActive && child.Get<Canvas>() is null or { Enabled: true, OverridesSorting: false })
                Collect(child);
    }

    IEnumerable<Sight> Where(Func<SceneObject, bool> matches) =>
        backToFront.Where(matches).OfType<RectObject>().Select(See).OfType<Sight>();

    Sight? See(RectObject item)
    {
        if (
            Opacity(item) <= Faint
            || (item.Get<TextBlock>() is { } label && !Shows(label))
            || ShownArea(item) is not { } area
        )
            return null;

        // Only the centre of the visible part is probed, so a cover over a corner goes unnoticed.
        Graphic? front = UiEvents.HitTest(area.Center);
        SceneObject? own = ListenerOf(item);
        SceneObject? listener = ListenerOf(front?.Owner);
        // A label whose button's face takes the hit still counts as hit, since both lead up to the
        // same listener.
        bool isItsOwn = front is not null && (front.Owner.IsWithin(item) || (own is not null && listener == own));
        if (
            front is not null
            && !isItsOwn
            && Shows(front)
            && backToFront.IndexOf(front.Owner) > backToFront.IndexOf(item)
        )
            return null;

        // A plain label such as "Tap to go on" is tapped through whatever listens there; a control must get the tap itself.
        bool getsTap = isItsOwn || own?.Get<Control>() is null;
        bool responds = listener is not null && listener.Get<Control>() is null or { IsInteractable: true };
        return new Sight(item, TextOf(item), area, getsTap && responds);
    }
}
