/*
 * Takes one chest slot from empty through locked, queued and unlocking to ready. SetState derives
 * the whole look from the slot's flags and the controller, so code that changes a flag calls it
 * afterwards. TryPlayChestGainAnimation marks a new chest as seen, a tap opens the unlock popup or
 * the finished chest, and OnUpdate runs the countdown until PlayEndOfUnlock closes it and tells
 * the controller. Initialize subscribes to the controller's start and end events, whose handlers
 * refresh the badges and start a queued chest; Deinitialize lets go of them.
 */
using System.Globalization;
using Chests;
using Keystane;
using Keystane.Audio;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.Tutorial;
using UI.Chests;

namespace UI.Menu.Play;

/// <summary>
/// One of the home page's four chest slots. A chest won in a match drops in, waits locked, unlocks over its opening
/// time (or sooner, through the unlock popup) and is then opened from here.
/// </summary>
public class UINormalChestSlot : UIChestSlot
{
    static readonly Vector2 CountdownBoxSize = new(240, 60);
    static readonly Vector2 ClosedBoxSize = new(0, 60);
    /// <summary>
    /// Equals one bob of the badge, 0.7 seconds down and 0.7 up. Bobs start on multiples of it,
    /// which keeps the slots in step, so change it together with the tweens in
    /// TryLaunchWaitForOpenAnimation.
    /// </summary>
    const float BadgePeriod = 1.4f;
    /// <summary>
    /// The countdown box takes 0.5 seconds to close, so the closing starts shortly before the time
    /// is up rather than after it.
    /// </summary>
    const float SecondsLeftForEndTransition = 0.6f;

    public required SceneObject chestSlotGameObject;
    public required CanvasGroup lockedCanvasGroup;
    public Label? openTimeLabel;
    public required Label hardCurrencyCostLabel;

    /// <summary>What takes the slot's taps; a slot built without it is tapped through its own frame.</summary>
    public Graphic? buttonCollider;
    public required SceneObject unlockingBlink;
    public CanvasGroup? timerCanvasGroup;
    public required CanvasGroup openNowCanvasGroup;
    public required SceneObject tapToUnlockPanel;
    public required SceneObject tapToQueuePanel;
    public required Label tapToQueueLabel;
    public required SceneObject lockedLabel;
    public float chestImagePosition;
    public required Picture queueLabelFrameImage;
    public Sprite? queueSprite;
    public Sprite? queuedSprite;
    public Vector3 baseBadgePosition;

    /// <summary>The width that a chest's picture is scaled to.</summary>
    public float chestImageWidth = 300;

    /// <summary>The badge's bounce while it plays; none otherwise.</summary>
    Sequence? readyOpenSequence;
    int lastHardCurrencyCost;
    /// <summary>
    /// True while startOpenDelay holds a wait that is being counted down or has run out; cleared
    /// with the bob, so that the next one is timed afresh.
    /// </summary>
    bool cachedOpenDelay;
    float startOpenDelay;
    /// <summary>
    /// True while the countdown closes. It keeps OnUpdate from starting a second closing and the
    /// tutorial pointer from appearing too early.
    /// </summary>
    bool endingUnlock;

    public bool IsBadgeBobbing => readyOpenSequence is not null;

    public override void Initialize(ChestSlot chestSlot)
    {
        // Read before base.Initialize, because KillReadyOpenAnimation puts the badge back here.
        baseBadgePosition = tapToUnlockPanel.LocalPosition;
        base.Initialize(chestSlot);
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // however often Initialize runs.
        chestsController.ChestEndUnlocking -= OnChestEndUnlocking;
        chestsController.ChestEndUnlocking += OnChestEndUnlocking;
        chestsController.ChestStartsUnlocking -= UpdateTapToUnlockOrQueueBadge;
        chestsController.ChestStartsUnlocking += UpdateTapToUnlockOrQueueBadge;
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        KillReadyOpenAnimation();
        // A slot that was never given its chest has nothing to let go of.
        if (slot is null)
            return;
        chestsController.ChestEndUnlocking -= OnChestEndUnlocking;
        chestsController.ChestStartsUnlocking -= UpdateTapToUnlockOrQueueBadge;
    }

    public override void SetState()
    {
        if (slot is null)
            return;
        var chest = ChestsConfig.Instance.GetChest(slot.ChestName);
        bool complete = chestsController.IsSlotCompletedOpening(slot);
        // A chest that was won but has not dropped in yet looks like an empty slot, until the gain
        // animation sets IsSeen.
        bool hidden = slot.IsEmpty || !slot.IsSeen;
        bool unlocking = !hidden && slot.IsOppening && !complete;
        bool ready = !hidden && slot.IsOppening && complete;

        chestSlotGameObject.SetActive(hidden);
        chestImage.Owner.SetActive(!hidden);
        lockedCanvasGroup.Owner.SetActive(!hidden && !slot.IsOppening);
        nameLabel.Owner.SetActive(!hidden && !unlocking);
        unlockingBlink.SetActive(unlocking);
        timeLeftGameObject.SetActive(unlocking);
        UpdateTapToUnlockOrQueueBadge();

        if (hidden)
        {
            ShowBackground(0);
            buttonCollider?.CatchesInput = false;
        }
        else
        {
            if (chest is not null)
                ShowChestIcon(chest);
            buttonCollider?.CatchesInput = true;
            // Background 0 is the empty slot, 1 a locked chest, 2 one unlocking and 3 one ready to
            // open.
            ShowBackground(
                !slot.IsOppening ? 1
                : unlocking ? 2
                : 3
            );
            if (!slot.IsOppening)
            {
                RefreshOpeningTime(chest);
                // Arenas are stored from 0, so arena 0 reads as 1.
                nameLabel.SetText("arenaFormat", (slot.ArenaNumber + 1).ToString(CultureInfo.InvariantCulture));
            }
            else if (ready)
            {
                // Drawing a finished chest also writes to the slot. This covers a chest whose time
                // ran out unwatched: with IsSeenOppened set, IsReadyToCollect holds and OnUpdate
                // skips the closing of a countdown that was not on show.
                slot.IsSeenOppened = slot.IsOpen = true;
                nameLabel.SetText("openNow");
            }
        }
        if (!IsReadyToCollect)
            KillReadyToCollectAnimation();
    }

    /// <summary>Shows how long the chest takes to open, or the booster's short time while that runs.</summary>
    public void RefreshOpeningTime(Chest? chest)
    {
        if (slot is null)
            return;
        if (chest is null)
        {
            if (slot.IsEmpty || !slot.IsSeen)
                return;
            chest = ChestsConfig.Instance.GetChest(slot.ChestName);
        }
        if (chest is null || openTimeLabel is null)
            return;
        // Both branches give hours: a booster time of 900 seconds becomes 0.25, which FormatHours
        // turns back into 900 seconds for the label.
        float hours = chestsController.IsSuperTimeBoosterActive()
            ? ChestsConfig.Instance.SuperTimeBoosterChestOpeningSeconds / 3600f
            : chest.OpeningTime;
        openTimeLabel.SetTextDirectly(FormatHours(hours));
        // A chest that opens as soon as it is started, as the starter chest does, shows no "0s" under its lock.
        if (openTimeLabel.Owner.Parent is { } chip)
            chip.SetActive(hours > 0);
    }

    /// <summary>"{0}s" with whole seconds under an hour, else "{0}h", in the language's units.</summary>
    public static string FormatHours(float hours) =>
        hours < 1
            ? SolvaryStore.MoreUtils.TimeUnit(3, (int)(hours * 3600))
            : SolvaryStore.MoreUtils.TimeUnit(1, hours.ToString(Device.Culture));

    public void UpdateTapToUnlockOrQueueBadge()
    {
        if (slot is null)
            return;
        // This asks about all the slots, not just this one. At most one of the three signs shows
        // on a waiting chest: tap to unlock when nothing is opening, otherwise the queue panel for
        // a subscriber and the locked label for anyone else.
        bool opening = chestsController.IsAnyChestOpening();
        bool waiting = !slot.IsEmpty && slot.IsSeen && !slot.IsOppening;
        bool subscriber = SubscriptionController.IsActive;
        tapToUnlockPanel.SetActive(waiting && !opening);
        lockedLabel.SetActive(waiting && opening && !subscriber);
        tapToQueuePanel.SetActive(waiting && opening && subscriber);
        tapToQueueLabel.SetText(slot.IsQueued ? "chestQueued" : "chestQueue");
        queueLabelFrameImage.Sprite = slot.IsQueued ? queuedSprite : queueSprite;
        // The unlock badge is hidden while a chest opens, so its bob is stopped and its position
        // restored.
        if (opening)
            KillReadyOpenAnimation();
    }

    /// <summary>Plays the countdown box opening after an unlock has started.</summary>
    public void AnimateStartOpeningChest()
    {
        // SetState comes first because it switches the countdown on; the lines below then shut the
        // box and clear its contents, so that the tweens open it from nothing.
        SetState();
        if (timerCanvasGroup is null)
            return;
        var box = timerCanvasGroup.Rect;
        timerCanvasGroup.Alpha = 0;
        timeLeftLabel.Color = Color.White.WithAlpha(0);
        openNowCanvasGroup.Alpha = 0;
        box.SizeDelta = ClosedBoxSize;
        Tween
            .Sequence()
            .Append(timerCanvasGroup.TweenAlpha(1, 0.25f))
            .Insert(0.15f, box.TweenSizeDelta(CountdownBoxSize, 0.5f).Eased(Ease.OutCubic))
            .Insert(0.15f, openNowCanvasGroup.TweenAlpha(1, 0.5f).Eased(Ease.OutCubic))
            .Insert(0.4f, timeLeftLabel.TweenAlpha(1, 0.25f))
            .For(this);
    }

    /// <summary>Drops a chest that the player has not seen yet into the slot; gives the seconds that it takes.</summary>
    public float TryPlayChestGainAnimation()
    {
        if (slot is null || slot.IsEmpty || slot.IsSeen)
            return 0;
        if (ChestsConfig.Instance.GetChest(slot.ChestName) is { } chest)
            ShowChestIcon(chest);
        Core.Audio.Play("chest_gain");
        var picture = chestImage.Owner;
        // The picture is switched on by hand, since SetState keeps it hidden for as long as IsSeen
        // is false.
        picture.SetActive(true);
        chestImage.Color = Color.White.WithAlpha(0);
        picture.LocalPosition = new Vector3(0, 300, 0);
        chestSlotGameObject.SetActive(false);
        lockedCanvasGroup.Owner.SetActive(true);
        lockedCanvasGroup.Alpha = 0;

        var sequence = Tween.Sequence().Append(picture.TweenLocalY(chestImagePosition, 0.5f).Eased(Ease.InCubic));
        sequence.Join(chestImage.TweenColor(Color.White, 0.25f).Eased(Ease.InCubic));
        if (animationTransform is { } bounced)
        {
            // The chest falls onto its frame, which dips by 35 units. At the lowest point the
            // chest is marked as seen, and then the lock fades in while the frame bounces back to
            // this height.
            float rest = bounced.LocalPosition.Y;
            sequence.Append(bounced.TweenLocalY(rest - 35, 0.15f).Eased(Ease.OutCubic));
            sequence.AppendCallback(MarkSeen);
            sequence.Append(lockedCanvasGroup.TweenAlpha(1, 0.5f).Eased(Ease.OutCubic));
            sequence.Join(bounced.TweenLocalY(rest, 0.5f).Eased(Ease.OutBounce));
        }
        else
            sequence.AppendCallback(MarkSeen);
        sequence.For(this);
        return sequence.Duration;

        void MarkSeen()
        {
            slot.IsSeen = true;
            SetState();
            // SetState has just switched the lock group on, so it is kept transparent for the fade
            // that follows the dip.
            lockedCanvasGroup.Alpha = 0;
        }
    }

    /// <summary>Starts the queued chest when an unlock has ended, and plays its start on its own slot.</summary>
    public void StartUnlockQueuedChest()
    {
        if (slot is null || chestsController.GetQueuedSlot() is not { } queued)
            return;
        var controller = chestsController;
        // Several slots can hear the same end event. Once one of them has started the queued
        // chest, this check turns the others away.
        if (controller.IsAnyChestOpening())
            return;
        controller.StartOpeningChest(queued, 0);
        // A slot's place in the controller's list is also its place among the page's slots. A
        // chest missing from the list gives -1 and is started without the animation.
        int index = controller.ChestSlots.Value.IndexOf(queued);
        if (PlayPage.Required.uIChestSlot is var slots && index >= 0 && index < slots.Length)
            slots[index].AnimateStartOpeningChest();
    }

    public void KillReadyOpenAnimation()
    {
        cachedOpenDelay = false;
        readyOpenSequence?.Kill();
        readyOpenSequence = null;
        tapToUnlockPanel.LocalPosition = baseBadgePosition;
    }

    protected override bool IsReadyToCollect => slot is { IsEmpty: false, IsSeen: true, IsSeenOppened: true };

    protected override void OnSlotClick()
    {
        // Taps are ignored on an empty slot and while the arena selection is open or on its way.
        if (
            slot is null
            || slot.IsEmpty
            || Core.UI.GetWindow<BettingSelectHud>() is { } arenas && (arenas.IsShowing || arenas.IsVisible)
        )
            return;
        var controller = chestsController;
        bool atOpening = TutorialConfig.Instance.CurrentMenuStep.ID == DefinedTutorialSteps.TutorialChestOpenning;
        if (slot.IsOppening && controller.IsSlotCompletedOpening(slot))
        {
            if (ChestsConfig.Instance.GetChest(slot.ChestName) is not { } chest)
                return;
            // The tour moves on and its pointer goes before the opening window appears, so the
            // pointer does not stay over it.
            if (atOpening)
            {
                TutorialConfig.Instance.GoToNextMenuStep();
                Core.UI.RequireWindow<ForceClickHud>().Hide();
            }
            // The window is shown first because the controller hands the rewards to its
            // SetRewards.
            var opening = Core.UI.RequireWindow<OpenChestModal>();
            opening.Show(chest, this);
            controller.TryOpenChest(slot, opening.SetRewards);
            return;
        }
        if (slot.IsOppening && atOpening)
            Core.UI.RequireWindow<ForceClickHud>().Hide();
        Core.UI.RequireWindow<UnlockChestModal>().Show(this, slot);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        TryLaunchWaitForOpenAnimation();
        KeepTutorialPointerOnReadyChest();
        // Only a running countdown goes further. PlayEndOfUnlock sets IsSeenOppened, which ends
        // this part from the next frame on.
        if (slot is not { IsEmpty: false, IsOppening: true, IsSeenOppened: false })
            return;
        var controller = chestsController;
        var left = controller.GetSlotTimeLeft(slot);
        // With 0.6 seconds or more left the countdown goes on; at 0.5, or once the controller
        // calls the slot complete, the closing starts.
        if (!controller.IsSlotCompletedOpening(slot) && left.TotalSeconds >= SecondsLeftForEndTransition)
        {
            int cost = controller.HardCurrencyNeededForUnlock(slot);
            // The price falls under a check so that the label is formatted again only when the
            // number changes.
            if (cost != lastHardCurrencyCost)
            {
                lastHardCurrencyCost = cost;
                hardCurrencyCostLabel.SetTextDirectly(cost.ToString("N0", Device.Culture));
            }
            UpdateTimeLeftString(left);
        }
        else if (!endingUnlock)
            PlayEndOfUnlock(controller);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KillReadyOpenAnimation();
    }

    void PlayEndOfUnlock(ChestsController controller)
    {
        if (slot is null)
            return;
        endingUnlock = true;
        slot.IsSeenOppened = true;
        nameLabel.Color = Color.White.WithAlpha(0);
        var sequence = Tween.Sequence();
        sequence.Join(timeLeftLabel.TweenAlpha(0, 0.25f));
        if (timerCanvasGroup is not null)
        {
            sequence.Join(timerCanvasGroup.Rect.TweenSizeDelta(ClosedBoxSize, 0.5f).Eased(Ease.InCubic));
            sequence.Insert(0.4f, timerCanvasGroup.TweenAlpha(0, 0.25f));
        }
        sequence.Join(openNowCanvasGroup.TweenAlpha(0, 0.5f).Eased(Ease.InCubic));
        sequence.OnComplete(Finish).For(this);

        void Finish()
        {
            endingUnlock = false;
            if (timerCanvasGroup is not null)
            {
                // The closed box and the faded labels are put back for the next chest, because
                // SetState switches objects on and off but does not restore their size or alpha.
                timerCanvasGroup.Rect.SizeDelta = CountdownBoxSize;
                timerCanvasGroup.Alpha = 1;
            }
            openNowCanvasGroup.Alpha = 1;
            timeLeftLabel.Color = Color.White;
            // The controller is told before the slot is redrawn, so SetState reads the state that
            // the end of the unlock has left behind.
            controller.TriggerChestEndsUnlocking();
            SetState();
            nameLabel.TweenAlpha(1, 0.5f).Eased(Ease.OutCubic).For(this);
            if (TutorialConfig.Instance.CurrentMenuStep is { ID: DefinedTutorialSteps.TutorialChestOpenning } step)
                Core.UI.RequireWindow<ForceClickHud>().Show(Owner, step);
        }
    }

    /// <summary>
    /// While the tour waits for its chest to be opened, the pointer stands on the ready chest, whichever windows came
    /// and went, and hid it, while the chest finished unlocking.
    /// </summary>
    void KeepTutorialPointerOnReadyChest()
    {
        // The pointer returns only when it is neither visible nor on its way, and it waits while a
        // modal window is on top.
        if (
            endingUnlock
            || slot is not { IsEmpty: false, IsOppening: true, IsSeenOppened: true }
            || !chestsController.IsSlotCompletedOpening(slot)
            || TutorialConfig.Instance.CurrentMenuStep is not { ID: DefinedTutorialSteps.TutorialChestOpenning } step
            || Core.UI.GetWindow<ForceClickHud>() is not { IsVisible: false, IsShowing: false } pointer
            || Core.UI.GetTopHistoryWindow() is ModalWindow
        )
            return;
        pointer.Show(Owner, step);
    }

    void TryLaunchWaitForOpenAnimation()
    {
        if (slot is not { IsEmpty: false, IsSeen: true, IsOppening: false } || readyOpenSequence is not null)
            return;
        if (tapToUnlockPanel is not { IsActiveInScene: true } badge)
            return;
        if (!cachedOpenDelay)
        {
            float t = (float)Clock.RealTime;
            // The wait up to the next multiple of the period: at 3.0 seconds the next one is 4.2,
            // so the wait is 1.2.
            startOpenDelay = (MathF.Floor(t / BadgePeriod) + 1) * BadgePeriod - t;
            cachedOpenDelay = true;
            return;
        }
        startOpenDelay -= Clock.UnscaledDelta;
        if (startOpenDelay > 0)
            return;
        readyOpenSequence = Tween
            .Sequence()
            .Append(badge.TweenLocalY(baseBadgePosition.Y - 5, 0.7f).Eased(Ease.InOutCubic))
            .Append(badge.TweenLocalY(baseBadgePosition.Y, 0.7f).Eased(Ease.InOutCubic))
            .Looped()
            .For(this);
    }

    void ShowChestIcon(Chest chest)
    {
        if (SpritesProvider.Required.GetChestIconSprite(chest.IconName) is not { } icon)
            return;
        chestImage.Sprite = icon;
        // The picture takes the sprite's own size and is then scaled evenly: a sprite 600 wide
        // with a target of 300 gets a scale of 0.5. A sprite without width gets 1, which avoids a
        // division by zero.
        float width = icon.Size.X > 0 ? icon.Size.X : chestImageWidth;
        chestImage.Rect.SizeDelta = icon.Size;
        chestImage.Owner.LocalScale = new Vector3(chestImageWidth / width);
    }

    void OnChestEndUnlocking()
    {
        // The badges are refreshed first; if a queued chest then starts, the start event has them
        // refreshed again.
        UpdateTapToUnlockOrQueueBadge();
        StartUnlockQueuedChest();
    }
}
