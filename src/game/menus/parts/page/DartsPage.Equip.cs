/*
 * Equips a chosen part, scrolls the page to an element, and animates the equipped slots when
 * another item is selected. ChooseEquipTarget and FocusOnElement only set focusPosition and
 * focusing, and the scroll then follows over later frames. SelectItem builds one sequence from a
 * FadeComponent per slot and keeps it in changeItemSequence, so that a further selection can cut
 * it short.
 */
using Items;
using Keystane;
using Quiverhall.Engine.Ui;

namespace UI.Parts;

public partial class DartsPage
{
    const float TopOffsetToWaitFor = 780;
    const float SlotStagger = 0.05f;
    const float FadeSeconds = 0.25f;

    /// <summary>Equips a part on the shown bow, scrolls up to the bow and moves the part into its slot.</summary>
    public IEnumerator<Wait> ChooseEquipTarget(Component? component)
    {
        // A refused equip ends here, before anything is saved or input is turned off.
        if (component is null || !cachedInventory.EquipComponent(component, currentBowIndex, logChange: true))
            yield break;
        Core.Data.SaveAll();
        if (component.Type is "MainPart" or "Limbs")
            ItemsRenderer.Required.LoadEquipment(currentBowIndex);
        UiInput.Off();
        focusing = true;
        focusPosition = 1;
        // Scroll position 1 is the top. The wait ends once the content is within 780 of it, or
        // when the page is destroyed, so that input is turned on again in either case.
        while (!Owner.IsDestroyed && OffsetFromTop() > TopOffsetToWaitFor)
            yield return Wait.NextFrame;
        // An empty slot has no part.
        if (equipedComponentSlots.Find(slot => slot.CurrentComponent?.Type == component.Type) is { } target)
            target.SetComponentData(component, Preregistered);
        // The collection leaves out equipped parts, so it is laid out again to drop this one;
        // false keeps the scroll where it is.
        if (!Owner.IsDestroyed)
            StartRoutine(UpdateSelectedPage(false, null));
        UiInput.On();
    }

    /// <summary>How far the page's content is scrolled down from its top.</summary>
    float OffsetFromTop()
    {
        // With content of 3000 in a view of 1000 the range is 2000, and a scroll position of 0.75
        // means 500 down from the top. Content that fits the view counts as being at the top.
        float range = Scroll.Content.Size.Y - Scroll.View.Size.Y;
        return range <= 0 ? 0 : (1 - Scroll.VerticalPosition) * range;
    }

    /// <summary>Scrolls the page so that an element at a world position comes into view.</summary>
    public void FocusOnElement(Vector3 position)
    {
        if (position.Y == 0)
            return;
        var content = Scroll.Content;
        float viewport = Scroll.View.Size.Y;
        float range = content.Size.Y - viewport;
        if (range <= 0)
            return;
        float local = content.ToLocalPoint(position).Y;
        // An element above the world's zero height is aimed 200 below the view's top edge, one
        // below it 440 above the bottom edge. With a range of 2000, a view of 1000 and a local
        // distance of 1200, the targets are 0.5 and 0.68.
        float target =
            position.Y > 0
                ? 1 - Math.Clamp((Math.Abs(local) - 200) / range, 0, 1)
                : 1 - Math.Clamp((Math.Abs(local) - viewport + 440) / range, 0, 1);
        // An upper element may only scroll the page up and a lower one only down, so the page
        // never moves away from the element.
        bool moves = position.Y > 0 ? target > Scroll.VerticalPosition : target < Scroll.VerticalPosition;
        if (!moves)
            return;
        focusing = true;
        focusPosition = target;
    }

    /// <summary>Shows the parts of the bow again one slot after another, as when another item is chosen.</summary>
    public void SelectItem(int index)
    {
        if (index == CurrentIndex)
            return;
        CurrentIndex = index;
        // Hiding first returns a lifted card to its slot before the slots start to change.
        selectedPanel.Hide();
        int n = equipedComponentSlots.Count;
        bool interrupting = changeItemSequence is { IsPlaying: true };
        float start = 0;
        // start stays 0 after an interruption, so rotation is enabled at once. Otherwise it waits
        // for the fades: six slots give 6 * 0.05 + 0.25 = 0.55 seconds, the moment the first slot
        // begins to reappear.
        if (interrupting)
            changeItemSequence!.Kill();
        else
            start = n * SlotStagger + FadeSeconds;
        var sequence = Tween.Sequence();
        if (!interrupting)
        {
            sequence.AppendInterval(n * SlotStagger);
            ItemsRenderer.Required.DisableInventoryRotation();
        }
        // The sequence may outlast the menu's stage as the menu unloads.
        sequence.InsertCallback(start, () => ItemsRenderer.Instance?.EnableRotation(currentBowIndex));
        var names = EquippedNames();
        for (int i = 0; i < n; i++)
        {
            var slot = equipedComponentSlots[i];
            var part = ComponentsConfig.Instance.GetComponent(names.ElementAtOrDefault(i));
            // The killed fade may have stopped at any alpha, and an interrupted change has no
            // fade-out, so the card is blanked directly.
            if (interrupting && CardGroup(slot) is { } group)
                group.Alpha = 0;
            sequence.Insert(
                0,
                FadeComponent(
                    slot,
                    i * SlotStagger,
                    interrupting ? i * SlotStagger : n * SlotStagger,
                    part,
                    interrupting
                )
            );
        }
        changeItemSequence = sequence.OnComplete(() => changeItemSequence = null).For(Owner);
    }

    // An empty slot lends no card.
    static CanvasGroup? CardGroup(ComponentSlot slot) => slot.ComponentButton?.Owner.Get<CanvasGroup>();

    /// <summary>
    /// Hides a slot, swaps its part while it is invisible, then drops it back in. With six slots,
    /// slot 2 starts fading at 0.1, swaps at 0.35 and reappears from 0.65 to 0.9 seconds. With
    /// skipFade the swap happens while the sequence is being built.
    /// </summary>
    Sequence FadeComponent(
        ComponentSlot slot,
        float startHideDelay,
        float statShowDelay,
        Component? part,
        bool skipFade
    )
    {
        void Swap()
        {
            slot.SetComponentData(part, Preregistered);
            // The slot is raised by 100 so that the closing tween has a distance to fall to its
            // resting height.
            slot.Owner.LocalPosition = slot.Owner.LocalPosition with { Y = equipmentSlotPosition + 100 };
        }
        var sequence = Tween.Sequence();
        if (skipFade)
            Swap();
        else
        {
            if (startHideDelay > 0)
                sequence.AppendInterval(startHideDelay);
            sequence.Append(Tween.Value(1f, 0f, FadeSeconds, Fade(slot)).Eased(Ease.InCubic));
            sequence.InsertCallback(startHideDelay + FadeSeconds, Swap);
        }
        if (statShowDelay > 0)
            sequence.AppendInterval(statShowDelay);
        sequence
            .Append(slot.Owner.TweenLocalY(equipmentSlotPosition, FadeSeconds).Eased(Ease.OutCubic))
            .Join(Tween.Value(0f, 1f, FadeSeconds, Fade(slot)).Eased(Ease.OutCubic));
        return sequence;
    }

    /// <summary>
    /// Looks the card up at each step instead of once, because recycling and the swap can change
    /// which card the slot holds during the tween.
    /// </summary>
    static Action<float> Fade(ComponentSlot slot) =>
        alpha =>
        {
            if (CardGroup(slot) is { } group)
                group.Alpha = alpha;
        };
}
