using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Store;
using UI.Parts;

namespace Gameplay.UI;

/// <summary>Puts a tapped part beside the other player's part of the same kind and compares their two statistics.</summary>
public sealed class CheckGearTooltip : Behaviour
{
    public const float horizontalOffset = 1.1f;
    public const float regularVerticalOffset = -1.4f;
    public const float tooltipUpVerticalOffset = 1.48f;

    public required Label firstStatLabel;
    public required Label secondStatLabel;
    public required CheckGearTooltipBars playerBars;
    public required CheckGearTooltipBars opponentBars;
    public required SceneObject tooltipTransform;
    public required SceneObject shopAvailability;
    public List<SceneObject> regularArrows = [];
    public List<SceneObject> tooltipUpArrows = [];

    /// <summary>How far in from the screen's edges the tooltip keeps, as within the window that it opens over.</summary>
    public Vector2 margin = new(24);

    /// <summary>The gear check's frame, which the tooltip keeps inside, clear of its rim, where the frame is tall enough.</summary>
    public RectObject? frame;

    /// <summary>The room kept between the tooltip and the frame's rim, in the tooltip's units.</summary>
    public float frameInset = 24;

    /// <summary>The sides' names, which the tooltip leaves in view.</summary>
    public List<RectObject> names = [];

    /// <summary>Where each shown card sits while the tooltip holds it.</summary>
    public SceneObject? playerCardSlot;
    public SceneObject? opponentCardSlot;

    SceneObject? playerComponentInfoRealParent;
    SceneObject? opponentComponentInfoRealParent;
    int playerCardSibling;
    int opponentCardSibling;
    SimpleComponentInfo? playerComponentInfo;
    SimpleComponentInfo? opponentComponentInfo;

    public void Show(SimpleComponentInfo playerComponentInfo, SimpleComponentInfo opponentComponentInfo)
    {
        Hide();
        Owner.SetActive(true);
        (this.playerComponentInfo, this.opponentComponentInfo) = (playerComponentInfo, opponentComponentInfo);
        Set(playerComponentInfo.CurrentOwnedComponent, opponentComponentInfo.CurrentOwnedComponent);
        shopAvailability.SetActive(
            IsOnOffer(playerComponentInfo.CurrentOwnedComponent)
                || IsOnOffer(opponentComponentInfo.CurrentOwnedComponent)
        );
        // Its size, with the shop's mark or without, keeps it inside the screen and the frame before the frame's end
        // lays it out.
        Layouts.Refresh(tooltipTransform);
        bool up = playerComponentInfo.hasTooltipUp;
        var card = playerComponentInfo.Owner.Position;
        tooltipTransform.Position = new(
            card.X + horizontalOffset,
            card.Y + (up ? tooltipUpVerticalOffset : regularVerticalOffset),
            tooltipTransform.Position.Z
        );
        KeepOnScreen();
        KeepInFrame();
        regularArrows.ForEach(arrow => arrow.SetActive(!up));
        tooltipUpArrows.ForEach(arrow => arrow.SetActive(up));
        PointAt(card.X);
        if (playerComponentInfo.Owner is RectObject tapped)
            StandClearOf(tapped.WorldBounds, up);
        KeepOnScreen();
        (playerComponentInfoRealParent, playerCardSibling) = Hold(playerComponentInfo, playerCardSlot);
        (opponentComponentInfoRealParent, opponentCardSibling) = Hold(opponentComponentInfo, opponentCardSlot);
    }

    /// <summary>Whether the daily part shop sells this part today.</summary>
    static bool IsOnOffer(OwnedComponent? part) =>
        // An empty card has no part.
        part?.Name
            is { } name
        && Core.GetModule<GameShopController>() is { IsDataLoaded: true } shop
        && shop.GetShopComponentsList().Contains(name);

    public void Set(OwnedComponent? playerComponent, OwnedComponent? opponentComponent)
    {
        // An empty card, or a part that the catalogue lacks, has nothing to compare.
        if (playerComponent?.Component is not { } part)
            return;
        var stats = ComponentsConfig.Instance.GetStatsForComponent(part.bowModeRequirement, part.Type);
        if (stats.Length > 0)
            firstStatLabel.SetText(stats[0].ToString());
        if (stats.Length > 1)
            secondStatLabel.SetText(stats[1].ToString());
        playerBars.Set(playerComponent);
        if (opponentComponent is not null)
            opponentBars.Set(opponentComponent);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        Return(playerComponentInfo, playerComponentInfoRealParent, playerCardSibling);
        Return(opponentComponentInfo, opponentComponentInfoRealParent, opponentCardSibling);
        (playerComponentInfo, opponentComponentInfo) = (null, null);
    }

    /// <summary>A tooltip beside a card near the screen's edge is pushed back inside it.</summary>
    void KeepOnScreen()
    {
        if (tooltipTransform is not RectObject body || body.Parent is not RectObject screen)
            return;
        var room = (screen.Size - body.Size) / 2 - margin;
        var centre =
            body.AnchoredPosition
            + (new Vector2(0.5f) - body.Pivot) * body.Size
            - (body.AnchorMin - new Vector2(0.5f)) * screen.Size;
        var clamped = Vector2.Clamp(centre, -Vector2.Max(room, Vector2.Zero), Vector2.Max(room, Vector2.Zero));
        body.AnchoredPosition += clamped - centre;
    }

    /// <summary>A tooltip that would run past the top or the foot of the gear check's frame is moved back inside it.</summary>
    void KeepInFrame()
    {
        if (frame is null || tooltipTransform is not RectObject body || body.Size.Y <= 0)
            return;
        var room = frame.WorldBounds;
        var box = body.WorldBounds;
        float inset = frameInset * box.Height / body.Size.Y;
        float low = room.Min.Y + inset;
        float high = room.Max.Y - inset;
        if (box.Height > high - low)
            return;
        float shift =
            box.Min.Y < low ? low - box.Min.Y
            : box.Max.Y > high ? high - box.Max.Y
            : 0;
        body.Position += new Vector3(0, shift, 0);
    }

    /// <summary>
    /// The tooltip and its pointer stand wholly under the tapped card, or over it for a tooltip above the card, and off
    /// the name next to it, so that the row it compares and the names round it stay in view: the frame gives way to
    /// them, and they to the screen's edge.
    /// </summary>
    void StandClearOf(Area card, bool above)
    {
        if (tooltipTransform is not RectObject body)
            return;
        // The name next to the card on the tooltip's side is the one that its pointer would lie on.
        var next = names
            .Where(name => name.IsActiveInScene)
            .Select(name => name.WorldBounds)
            .Where(name => above ? name.Min.Y >= card.Max.Y : name.Max.Y <= card.Min.Y)
            .OrderBy(name => above ? name.Min.Y - card.Max.Y : card.Min.Y - name.Max.Y)
            .Take(1);
        var keep = next.Prepend(card).ToList();
        // Each move away from one can only meet the next one further on, so as many moves as there are suffice.
        for (int i = 0; i < keep.Count; i++)
        {
            var box = body.WorldBounds;
            foreach (var arrow in (above ? tooltipUpArrows : regularArrows).OfType<RectObject>())
                box = Area.Between(
                    Vector2.Min(box.Min, arrow.WorldBounds.Min),
                    Vector2.Max(box.Max, arrow.WorldBounds.Max)
                );
            var hit = keep.Where(place => place.Overlaps(box)).ToList();
            if (hit.Count == 0)
                return;
            float shift = above ? hit.Max(place => place.Max.Y) - box.Min.Y : hit.Min(place => place.Min.Y) - box.Max.Y;
            body.Position += new Vector3(0, shift, 0);
        }
    }

    /// <summary>
    /// The pointers stand over or under the tapped card's place, wherever the edge of the screen has pushed the
    /// tooltip, and never past the tooltip's rounded corners.
    /// </summary>
    void PointAt(float cardX)
    {
        if (tooltipTransform is not RectObject body)
            return;
        var bounds = body.WorldBounds;
        foreach (var arrow in regularArrows.Concat(tooltipUpArrows).OfType<RectObject>())
        {
            float inset = arrow.WorldBounds.Width;
            float x = Math.Clamp(cardX, bounds.X + inset, bounds.X + bounds.Width - inset);
            arrow.Position = new(x, arrow.Position.Y, arrow.Position.Z);
        }
    }

    (SceneObject? Parent, int Sibling) Hold(SimpleComponentInfo card, SceneObject? slot)
    {
        var parent = card.Owner.Parent;
        int sibling = card.Owner.SiblingIndex;
        card.Owner.SetParent(slot ?? tooltipTransform, keepWorldPose: slot is null);
        if (slot is not null)
            card.Owner.LocalPosition = Vector3.Zero;
        card.Interactable = false;
        return (parent, sibling);
    }

    static void Return(SimpleComponentInfo? card, SceneObject? parent, int sibling)
    {
        if (card is null || parent is null || !card.Owner.IsAlive())
            return;
        card.Owner.SetParent(parent, keepWorldPose: false);
        card.Owner.SiblingIndex = sibling;
        card.Interactable = true;
    }
}
