/*
 * Shows the crown chest in one of three states: timer running, crowns still missing, or ready to
 * open. SetState redraws the slot from two checks on the controller, and OnUpdate polls the timer
 * and calls SetState once when it has run out, using the slot's IsSeen flag as a latch. The crowns
 * won and the crowns already shown are kept apart in the controller; PlayCrownChestUpdateProgress
 * brings the second up to the first, and IsReadyToCollect stays false until they match. Initialize
 * must come first, since it reads the rest position that ending the hop restores.
 */
using System.Globalization;
using Chests;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace UI.Menu.Play;

/// <summary>The crown chest: a bar of crowns won towards it, and a daily timer after which a full bar opens it.</summary>
public class UICrownChestSlot : UIChestSlot
{
    static readonly Vector2 FlashSize = new(445, 170);
    static readonly Vector2 FlashShrunk = new(435, 160);
    static readonly Vector3 InfoPosition = new(155, 641.2f, 0);

    public required SceneObject requirmentsGameObject;
    public required Label progressLabel;
    public required Slider progressSlider;
    public SceneObject? dividerGameObject;
    public required Picture hightLightImage;

    /// <summary>The pulse of a chest ready to collect while it plays; none otherwise.</summary>
    Sequence? readyToCollectChestSequence;
    Vector3 baseChestPosition;

    static int WinsNeeded => ChestsConfig.Instance.WinsNeededForCrownChest;

    public override void Initialize(ChestSlot chestSlot)
    {
        // Read before base.Initialize, because KillReadyToCollectAnimation writes this position
        // back to the picture and would otherwise move it to the origin.
        baseChestPosition = chestImage.Owner.LocalPosition;
        progressSlider.Max = WinsNeeded;
        if (dividerGameObject is not null)
            LayDividers(dividerGameObject);
        base.Initialize(chestSlot);
        if (ChestsConfig.Instance.GetChest(chestSlot.ChestName) is { } chest)
            nameLabel.SetText(chest.LocaleKey);
        hightLightImage.Owner.SetActive(false);
    }

    public override void SetState()
    {
        if (slot is null)
            return;
        var controller = chestsController;
        bool ready = controller.IsCrownChestReady();
        bool complete = ready && controller.IsCrownChestRequirementsCompleted();
        // Background 0 goes with the timer, 1 with the bar and 2 with the open label.
        ShowBackground(
            !ready ? 0
            : complete ? 2
            : 1
        );
        requirmentsGameObject.SetActive(ready && !complete);
        openLabelGameObject?.SetActive(complete);
        timeLeftGameObject.SetActive(!ready);
        if (ready && !complete)
        {
            // The bar shows the count last seen, not the count won: with 3 seen and 5 won it stays
            // at 3 until PlayCrownChestUpdateProgress fills it.
            int seen = controller.CrownChestSeenProgress.Value;
            progressSlider.Value = seen;
            UpdateProgressLabel(seen);
        }
        if (!complete)
            KillReadyToCollectAnimation();
    }

    public void UpdateProgressLabel(int value) =>
        progressLabel.SetTextDirectly(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, WinsNeeded));

    /// <summary>Fills the bar up to the crowns won and flashes it; gives the seconds that it takes.</summary>
    public float PlayCrownChestUpdateProgress(float timeDelay)
    {
        // While the timer runs the seen count is left behind, so the gain is still there to be
        // played once the bar is on show.
        if (slot is null || !chestsController.IsCrownChestReady())
            return 0;
        var controller = chestsController;
        int progress = controller.CrownChestProgress.Value;
        if (progress == controller.CrownChestSeenProgress.Value)
            return 0;
        // Written before the animation starts, so a second call finds both counts equal and
        // returns 0 instead of adding another flash.
        controller.CrownChestSeenProgress.Value = progress;
        var sequence = Tween.Sequence().AppendInterval(timeDelay);
        sequence.AppendCallback(() =>
        {
            UpdateProgressLabel(progress);
            progressSlider.Value = progress;
            hightLightImage.Owner.SetActive(true);
        });
        // A finished flash leaves the picture at alpha 0 and the smaller size, so both are reset
        // before it is shown again.
        hightLightImage.Color = Color.White;
        hightLightImage.Rect.SizeDelta = FlashSize;
        sequence.Append(hightLightImage.Rect.TweenSizeDelta(FlashShrunk, 0.5f).Eased(Ease.OutCubic));
        sequence.Append(hightLightImage.TweenAlpha(0, 0.5f).Eased(Ease.OutCubic));
        sequence
            .OnComplete(() =>
            {
                // If these crowns filled the bar, SetState now gives the slot its open look; the
                // kill puts the chest back at rest so that a hop can start afresh.
                SetState();
                KillReadyToCollectAnimation();
                hightLightImage.Owner.SetActive(false);
            })
            .For(this);
        // The delay plus two half-second tweens: a delay of 0.3 gives 1.3 seconds.
        return sequence.Duration;
    }

    protected override bool IsReadyToCollect =>
        slot is not null
        && chestsController is { IsInitialized: true, IsDataLoaded: true } controller
        && controller.IsCrownChestReady()
        && controller.IsCrownChestRequirementsCompleted()
        && controller.CrownChestSeenProgress.Value == controller.CrownChestProgress.Value;

    protected override void OnSlotClick()
    {
        if (slot is null)
            return;
        var controller = chestsController;
        var chest = ChestsConfig.Instance.GetChest(ChestsConfig.Instance.CrownChestName);
        if (chest is null)
            return;
        if (controller.IsCrownChestReady() && controller.IsCrownChestRequirementsCompleted())
            Keystane.Core.UI.RequireWindow<DoubleRewardChestModal>().Show(chest, this);
        else
            PlayPage.Required.ShowChestInfo(chest, InfoPosition);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (slot is null)
            return;
        var controller = chestsController;
        if (controller.IsCrownChestReady())
        {
            if (!slot.IsSeen)
            {
                slot.IsSeen = true;
                SetState();
            }
        }
        else
            UpdateTimeLeftString(controller.GetCrownChestTimeLeft());
    }

    protected override void PlayReadyToCollectAnimation()
    {
        if (readyToCollectChestSequence is not null)
            return;
        base.PlayReadyToCollectAnimation();
        // One round lasts 2.8 seconds: 0.8 waiting, 0.2 up, 1 down and 0.8 waiting. The side is 1
        // because this picture is not treated as mirrored.
        readyToCollectChestSequence = ChestHop(chestImage.Owner, baseChestPosition, 1).For(this);
    }

    protected override void KillReadyToCollectAnimation()
    {
        base.KillReadyToCollectAnimation();
        // A tween stopped midway leaves the chest raised or squashed, so its position and scale
        // are set back by hand.
        readyToCollectChestSequence?.Kill();
        readyToCollectChestSequence = null;
        (chestImage.Owner.LocalPosition, chestImage.Owner.LocalScale) = (baseChestPosition, Vector3.One);
    }

    /// <summary>A chest that hops up, squashed, and bounces back down, over and over.</summary>
    internal static Sequence ChestHop(SceneObject chest, Vector3 rest, float side) =>
        Tween
            .Sequence()
            .AppendInterval(0.8f)
            .Append(chest.TweenLocalY(rest.Y + 25, 0.2f).Eased(Ease.OutCubic))
            .Join(chest.TweenScale(new Vector3(0.8f * side, 1.2f, 1), 0.2f).Eased(Ease.OutCubic))
            .Append(chest.TweenLocalY(rest.Y, 1).Eased(Ease.OutBounce))
            .Join(chest.TweenScale(new Vector3(side, 1, 1), 0.2f).Eased(Ease.InCubic))
            .AppendInterval(0.8f)
            .Looped();

    // The bar is divided into one segment per crown: the divider in the content and copies of it.
    void LayDividers(SceneObject divider)
    {
        divider.SetActive(WinsNeeded > 0);
        if (divider.Parent is not { } parent)
            return;
        // The divider in the content counts as the first, so 5 crowns need 4 copies.
        for (int i = 1; i < WinsNeeded; i++)
        {
            var copy = divider.Copy();
            copy.SetParent(parent, keepWorldPose: false);
        }
    }
}
