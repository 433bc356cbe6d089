/*
 * Lays out the unequipped parts of the current tab as a grid and, from frame to frame, moves a
 * limited stock of cards to the slots in view. UpdateSelectedPage takes the parts from PartsOfTab,
 * orders them with CompareParts and walks the slots, putting a header where an unowned group
 * begins, so the sort order and the header tests must agree. Slots keep the part and the position,
 * while cards travel between slots and componentButtonPool through Recycle and ReleaseButton. The
 * layout spreads over frames, so OnUpdate can meet a grid that is only partly laid out.
 */
using Items;
using Quiverhall.Engine.Ui;

namespace UI.Parts;

public partial class DartsPage
{
    const float HeaderGap = 300;
    const float HeaderLift = 75;
    const float BottomPadding = 50;

    /// <summary>Lays the collection out again for the current tab, spread over frames.</summary>
    /// <param name="onFinish">Run once the layout is done; none when nothing waits on it, as on a tab change.</param>
    IEnumerator<Wait> UpdateSelectedPage(bool resetScroll, Action? onFinish)
    {
        if (componentSlots.Count == 0)
        {
            // The count covers the whole catalogue, not the current tab, because later runs reuse
            // these slots for other tabs.
            int count = ComponentsConfig.Instance.GetAllAvailableComponents().Count + ExtraSlots;
            var created = new List<ComponentSlot>();
            for (int i = 0; i < count; i++)
            {
                created.Add(componentSlotPrefab.Instantiate(collectionParent));
                if (i % 4 == 0)
                    yield return Wait.NextFrame;
            }
            // Creation yields between batches, so a second run can begin while the list is still
            // empty and build its own set. The run that finishes first keeps its slots; a later
            // one destroys its spares.
            if (componentSlots.Count == 0)
                componentSlots = created;
            else
                foreach (var spare in created)
                    spare.Owner.Destroy();
        }
        // No parts owned before the inventory has read the save.
        var owned = (cachedInventory.OwnedComponents?.Value ?? []).Select(entry => entry.Name).ToHashSet();
        // Where makes a new sequence and ToList a new list, so the sort below does not reorder a
        // list held by the catalogue.
        var parts = PartsOfTab().Where(part => !cachedInventory.IsComponentEquipped(part.Name)).ToList();
        yield return Wait.NextFrame;
        parts.Sort((a, b) => CompareParts(a, b, owned));
        // x is raised before use, hence -1. With three columns, parts 0 to 2 take x 0 to 2 on row
        // 0, and part 3 wraps to x 0 on row 1.
        int x = -1,
            y = 0;
        float offset = 0;
        bool notFound = false,
            comingSoon = false;
        for (int j = 0; j < componentSlots.Count; j++)
        {
            var slot = componentSlots[j];
            if (j < parts.Count)
            {
                var part = parts[j];
                if (++x == Columns)
                    (x, y) = (0, y + 1);
                bool isOwned = owned.Contains(part.Name);
                // The sort groups unowned parts as released, then unreleased, so the first of
                // either kind marks where its header belongs, and the flag stops a second placing.
                if (!isOwned && part.Released && !notFound)
                    PlaceHeader(notFoundPanel, ref notFound, ref x, ref y, ref offset);
                else if (!isOwned && !part.Released && !comingSoon)
                    PlaceHeader(comingSoonPanel, ref comingSoon, ref x, ref y, ref offset);
                SetSlotPosition(slot.Rect, x, y, offset);
                slot.Owner.SetActive(true);
                slot.SetComponentData(part, Preregistered);
            }
            else
            {
                // Recycle skips inactive slots, so the card must go back to the pool here or it
                // would stay with a hidden slot.
                slot.Owner.SetActive(false);
                ReleaseButton(slot);
            }
            if (j % 12 == 0)
                yield return Wait.NextFrame;
        }
        notFoundPanel.SetActive(notFound);
        comingSoonPanel.SetActive(comingSoon);
        // Owned parts come first: a list that opens with one not owned has no spare part to show above its header.
        noSparePartsNote?.SetActive(parts.Count > 0 && !owned.Contains(parts[0].Name));
        // y is the index of the last row, hence the 1 added. With a slot height of 200, spacing of
        // 20, y at 2 and one header, this gives 300 + 660 + 50 = 1010. An empty tab still gets the
        // height of one row.
        float height = offset + (y + 1) * (slotSize.Y + gridSpacing.Y) + BottomPadding;
        collectionParent.SizeDelta = collectionParent.SizeDelta with { Y = height };
        if (sizeFitter is not null)
            sizeFitter.Height = height;
        Layouts.Refresh(Scroll.Content);
        // The scroll is reset after the refresh, so it acts on content that already has its new
        // height.
        if (resetScroll)
            ResetScroll();
        // These are cleared before the callback, so whatever onFinish sets in them is not wiped by
        // this run.
        cachedInventory.NewComponentUnlocked = false;
        updatePageOnLoadData = null;
        onFinish?.Invoke();
    }

    /// <summary>
    /// Gives a header a row start of its own: a part due at x 2 moves to x 0 on the next row, while
    /// one already at x 0 stays. The header is placed with the offset as it was, and only then do
    /// the rows from here on drop by HeaderGap.
    /// </summary>
    void PlaceHeader(RectObject header, ref bool placed, ref int x, ref int y, ref float offset)
    {
        placed = true;
        if (x >= 1)
            (x, y) = (0, y + 1);
        SetPanel(header, y, offset, slotSize.Y);
        offset += HeaderGap;
    }

    List<Component> PartsOfTab()
    {
        var catalogue = ComponentsConfig.Instance;
        // Tab 0 shows the bow's whole catalogue; from tab 1 on, the tab number is the item slot
        // plus one.
        return currentTab switch
        {
            0 => [.. catalogue.GetComponentsByBowType(currentBowIndex)],
            1 => catalogue.GetMainComponentByBowType(currentBowIndex, catalogue.GetTypeByItemSlot(currentBowIndex, 0)),
            _ => catalogue.GetComponents(catalogue.GetTypeByItemSlot(currentBowIndex, currentTab - 1), true, false),
        };
    }

    /// <summary>Owned parts first; of those by slot, then rarity or shop order; the rest released first, by arena and rarity.</summary>
    public static int CompareParts(Component a, Component b, ISet<string> owned)
    {
        var catalogue = ComponentsConfig.Instance;
        bool ownsA = owned.Contains(a.Name),
            ownsB = owned.Contains(b.Name);
        if (ownsA != ownsB)
            return ownsA ? -1 : 1;
        if (!ownsA)
        {
            if (a.Released != b.Released)
                return a.Released ? -1 : 1;
            if (a.Arena != b.Arena)
                return a.Arena.CompareTo(b.Arena);
            // The operands are swapped to put the higher rarity number first: for a at 3 and b at
            // 1, 1.CompareTo(3) is negative, so a leads.
            return catalogue.GetRarityNumber(b.Rarity).CompareTo(catalogue.GetRarityNumber(a.Rarity));
        }
        // Both parts are owned from here on. Different types are settled by slot alone; rarity and
        // shop order count only within one type.
        if (a.Type != b.Type)
            return catalogue
                .GetItemSlotByType(a.Type, a.bowModeRequirement)
                .CompareTo(catalogue.GetItemSlotByType(b.Type, b.bowModeRequirement));
        if (a.Rarity == b.Rarity)
            return a.ShopOrder.CompareTo(b.ShopOrder);
        return catalogue.GetRarityNumber(b.Rarity).CompareTo(catalogue.GetRarityNumber(a.Rarity));
    }

    /// <summary>
    /// Places a cell from the collection's top corner where reading starts: the left, or the right for a language read
    /// from right to left. The cell's anchor is set here with its position, as the two only make sense together.
    /// </summary>
    void SetSlotPosition(RectObject slot, int x, int y, float yOffset)
    {
        var size = slot.SizeDelta == Vector2.Zero ? slotSize : slot.SizeDelta;
        bool fromRight = Layouts.RightToLeft;
        slot.AnchorMin = slot.AnchorMax = new Vector2(fromRight ? 1 : 0, 1);
        float across = gridStartPosition.X + x * (size.X + gridSpacing.X);
        slot.AnchoredPosition = new Vector2(
            fromRight ? -across : across,
            gridStartPosition.Y - (y * (size.Y + gridSpacing.Y) + yOffset)
        );
    }

    /// <summary>
    /// With rows of slotSize height, the header's Y ends 75 above where its row would have been and
    /// 375 above where the row goes once HeaderGap is added.
    /// </summary>
    void SetPanel(RectObject header, int y, float yOffset, float elementSize) =>
        header.AnchoredPosition = new Vector2(
            0,
            gridStartPosition.Y - (y * (gridSpacing.Y + elementSize) + yOffset - HeaderLift)
        );

    /// <summary>Lends pooled cards to the slots in view and takes them back from those that left it.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Initialized)
            return;
        var (min, max) = VisibilityBox();
        foreach (var slot in componentSlots)
            Recycle(slot, min, max);
        foreach (var slot in equipedComponentSlots)
            Recycle(slot, min, max);
    }

    (Vector2 Min, Vector2 Max) VisibilityBox()
    {
        // Equal corners mean that no fixed box is set, and the box is then worked out from the
        // scroll view.
        if (minimumSlotPosition != maximumSlotPosition)
            return (minimumSlotPosition, maximumSlotPosition);
        var view = Scroll.View.WorldBounds;
        // Turns one slot height into world units, so cards are lent shortly before their slot
        // scrolls in. A view 10 high in the world and 1000 in layout units, with slots of 200,
        // gives a margin of 2. The floor of 1 prevents a division by zero.
        float margin = view.Height * slotSize.Y / Math.Max(1, Scroll.View.Size.Y);
        var box = view.Grown(margin);
        return (box.Min, box.Max);
    }

    void Recycle(ComponentSlot slot, Vector2 min, Vector2 max)
    {
        if (slot.CurrentComponent is null || !slot.Owner.IsActive)
            return;
        Vector3 at = slot.Owner.Position;
        bool inside = at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y;
        if (!inside)
        {
            ReleaseButton(slot);
            return;
        }
        if (componentButtonPool.Count == 0 || slot.ComponentButton is not null)
            return;
        var card = componentButtonPool[0];
        // The card leaves the pool only once the slot has accepted it; a refused card stays first
        // in line for the next slot.
        if (!slot.SetButton(card, Preregistered, forceAdd: false))
            return;
        card.Owner.LocalRotation = Quaternion.Identity;
        componentButtonPool.RemoveAt(0);
    }

    /// <summary>
    /// Does nothing for a slot without a card, so callers need not check first.
    /// </summary>
    void ReleaseButton(ComponentSlot slot)
    {
        if (slot.ReleaseButton() is not { } card)
            return;
        card.Owner.SetParent(PoolParent, keepWorldPose: false);
        componentButtonPool.Add(card);
    }
}
