/*
 * Shows a chest that is either counting down or ready, and on a tap opens it or toggles its info
 * bubble. OnUpdate asks the controller for the state; while the timer runs it writes the time
 * left, and on the first ready frame it sets the slot's IsSeen and calls SetState to change the
 * look. The hop comes from UICrownChestSlot and uses the rest position and mirroring that
 * Initialize reads from the picture, so Initialize has to run first.
 */
using Chests;
using Keystane;
using UI.Chests;
using UI.Controls;

namespace UI.Menu.Play;

/// <summary>The free chest of the free-rewards popup, which a timer makes free to open.</summary>
public class UIFreeChestSlot : UIChestSlot
{
    public ChestInfo? chestInfo;

    /// <summary>The pulse of a chest ready to collect while it plays; none otherwise.</summary>
    Sequence? readyToCollectChestSequence;
    Vector3 baseChestPosition;
    bool chestImageFlipped;

    /// <summary>
    /// A picture mirrored in its layout has a negative X scale; this sign goes into the hop and the
    /// reset, which would otherwise turn it round.
    /// </summary>
    float Side => chestImageFlipped ? -1 : 1;

    public override void Initialize(ChestSlot chestSlot)
    {
        // Position and mirroring are read before base.Initialize, since stopping the hop
        // overwrites both.
        baseChestPosition = chestImage.Owner.LocalPosition;
        chestImageFlipped = chestImage.Owner.LocalScale.X < 0;
        base.Initialize(chestSlot);
        if (ChestsConfig.Instance.GetChest(chestSlot.ChestName) is { } chest)
            nameLabel.SetText(chest.LocaleKey);
    }

    public override void SetState()
    {
        if (slot is null)
            return;
        var controller = chestsController;
        bool ready = controller.IsFreeChestReady();
        ShowBackground(ready ? 1 : 0);
        timeLeftGameObject.SetActive(!ready);
        openLabelGameObject?.SetActive(ready);
        if (!ready)
            KillReadyToCollectAnimation();
    }

    protected override bool IsReadyToCollect => slot is not null && chestsController.IsFreeChestReady();

    protected override void OnSlotClick()
    {
        if (slot is null)
            return;
        var controller = chestsController;
        var chest = ChestsConfig.Instance.GetChest(slot.ChestName);
        if (controller.IsFreeChestReady())
        {
            if (chest is null)
                return;
            var opening = Core.UI.RequireWindow<OpenChestModal>();
            // The window is shown before the controller is asked, because the rewards come through
            // the callback and are put into this window.
            opening.Show(chest, this);
            controller.OpenFreeChest(
                (rewards, bonus) =>
                {
                    opening.SetRewards(rewards, bonus);
                    // Opening the free chest raises no event, so the home page's button, which named it, is told
                    // here. The chest opens once the server's time is fresh, a late answer by when the menu may have
                    // gone.
                    Core.UI.GetWindow<UI.Menu.MenuHud>()?.GetPlayPage().UpdateFreeRewardsButton();
                }
            );
            return;
        }
        if (chestInfo is null || chest is null)
            return;
        int arena = PlayPage.PlayerArena;
        var bubble = chestInfo.AnimationTransform ?? chestInfo.Owner;
        bubble.LocalScale = new Vector3(0.95f);
        // The arena is an index from 0, and the bubble is given it counted from 1: arena 2 reads
        // entry 2 and passes 3. Past the end of the table the bubble keeps its earlier data.
        if (arena < chest.PerArenaData.Count)
            chestInfo.SetData(chest.PerArenaData[arena], arena + 1);
        // Each tap flips the bubble, so a second one hides it.
        bubble.SetActive(!bubble.IsActive);
        bubble.TweenScale(1, 0.2f).Eased(Ease.OutBack).For(bubble);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (slot is null)
            return;
        var controller = chestsController;
        if (controller.IsFreeChestReady())
        {
            if (!slot.IsSeen)
            {
                slot.IsSeen = true;
                SetState();
            }
        }
        else
            UpdateTimeLeftString(controller.GetFreeChestTimeLeft());
    }

    protected override void PlayReadyToCollectAnimation()
    {
        base.PlayReadyToCollectAnimation();
        if (readyToCollectChestSequence is not null)
            return;
        readyToCollectChestSequence = UICrownChestSlot.ChestHop(chestImage.Owner, baseChestPosition, Side).For(this);
    }

    protected override void KillReadyToCollectAnimation()
    {
        base.KillReadyToCollectAnimation();
        readyToCollectChestSequence?.Kill();
        readyToCollectChestSequence = null;
        (chestImage.Owner.LocalPosition, chestImage.Owner.LocalScale) = (baseChestPosition, new Vector3(Side, 1, 1));
    }
}
