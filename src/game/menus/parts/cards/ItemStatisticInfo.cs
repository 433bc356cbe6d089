/*
 * Shows a popup for a bow and hides it through pointer releases counted in OnUpdate. Opening
 * clears closeDartInfo, the first release seen afterwards sets it, and the release after that
 * hides the frame and forgets the item.
 */
using Items;
using Keystane;
using Quiverhall.Engine.Ui;

namespace UI.Parts;

/// <summary>A small popup beside a bow that pops in, and closes on the next release of the pointer.</summary>
public class ItemStatisticInfo : Behaviour
{
    public required RectObject rect;
    public required SceneObject frame;
    public Vector2[] positions = [];

    bool closeDartInfo;
    Item? lastDisplayedItem;

    public Item? LastDisplayedItem => lastDisplayedItem;

    public bool IsShown => frame.IsActive;

    protected override void OnCreate() => frame.SetActive(false);

    protected override void OnDestroy() => rect.KillTweens();

    /// <summary>Opens the popup for one of the player's bows, at that bow's place.</summary>
    public void ShowInfo(int index)
    {
        var bows = Core.Require<Inventory>().EquippedItems.Value;
        if (index < 0 || index >= bows.Count)
            return;
        // A bow with no entry in positions is placed at zero instead of failing.
        var at = index < positions.Length ? positions[index] : Vector2.Zero;
        ShowInfo(bows[index], new Vector3(at, 0), anchored: true);
    }

    public void ShowInfo(Item? item, Vector3 position, bool anchored)
    {
        // Once a release has armed closing, asking for the same bow is ignored, so that the
        // release can close the popup. A different bow passes, and the popup moves to it.
        if (item is null || (closeDartInfo && item.EqualToItem(lastDisplayedItem)))
            return;
        var inventory = Core.Require<Inventory>();
        // Fills in the catalogue part on owned copies that lack it; names the player does not own
        // are skipped.
        foreach (string name in item.components)
            if (inventory.GetOwnedComponent(name) is { Component: null } owned)
                owned.Component = ComponentsConfig.Instance.GetComponent(name);
        lastDisplayedItem = item;
        closeDartInfo = false;
        frame.SetActive(true);
        if (anchored)
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        else
            rect.Position = position;
        rect.LocalScale = new Vector3(0.95f);
        // Ends a pop still running from an earlier opening, so two tweens do not drive the scale
        // together.
        rect.KillTweens();
        rect.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(rect);
    }

    protected override void OnUpdate()
    {
        if (!frame.IsActive || !Pointer.WentUp)
            return;
        if (closeDartInfo)
        {
            frame.SetActive(false);
            lastDisplayedItem = null;
            closeDartInfo = false;
        }
        else
            closeDartInfo = true;
    }
}
