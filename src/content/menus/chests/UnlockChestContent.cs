/*
 * Builds one dialog that holds the controls for every state a chest can be in, stacked in a
 * column, and hands each piece to a field of UnlockChestModal. Window lays out the column and
 * calls VideoButton for the one control that needs more wiring. Nothing here looks at a chest:
 * panels for particular states start hidden, and the modal shows or hides them through the fields
 * it was given. Button handlers are methods of the same modal, so a tap leads straight back to it.
 * A panel left unbound would keep its starting visibility.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Chests;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The popup of one chest: unlock it, open it for gems, shorten it by a video, queue it, or buy it.</summary>
public static class UnlockChestContent
{
    /// <summary>
    /// As built, the total unlock time, the video button and the start button are visible, while
    /// the countdown, the notice about another chest, the queue, the gem opening and the purchase
    /// are hidden. The queued mark is hidden inside the hidden queue panel as well, so showing that
    /// panel brings up only the queue button until the mark is shown too. Each panel wraps its
    /// button and label, so one switch moves the whole group. The clock beside the total time
    /// stands still; only the countdown's hand is given to the modal to animate.
    /// </summary>
    [Resource("UI/Chests/UnlockChestModal")]
    static RectObject Window() =>
        Kit.Window<UnlockChestModal>(
            "UnlockChestModal",
            modal =>
                Kit.Dialog(
                    Kit.Title().Into(out modal.chestNameLabel),
                    modal.Hide,
                    Kit.Row(
                            Kit.Inset(
                                    Kit.Rays(420),
                                    Kit.Picture(260).Into(out modal.chestImage),
                                    Kit.Caption("arenaFormat").Outlined().Args("1").Into(out modal.arenaNumberLabel)
                                )
                                .Wide(330),
                            ChestInfoContent
                                .Bubble()
                                .Into(out modal.chestInfo)
                                .Set<ChestInfo>(info => info.applyTierMultipler = true)
                        )
                        .Gap(Metrics.Gap),
                    Kit.Chip(
                            Clocks.Icon(56),
                            Kit.Caption("unlockTime").Outlined(),
                            Kit.Value("", TypeScale.Heading).Into(out modal.totalUnlockTimeLabel)
                        )
                        .High(88)
                        .Into(out modal.totalUnlockTimePanel),
                    Kit.Column(
                            Kit.Countdown()
                                .Set<Label>(label => modal.timeLeftLabel = label)
                                .Ticking(hand => modal.timeLeftClock = hand)
                                .High(88),
                            Kit.Caption("unlocking").Outlined()
                        )
                        .Hidden()
                        .Into(out modal.timeLeftPanel),
                    Kit.Paper(Kit.Paragraph("anotherChestUnlocking", 2)).Hidden().Into(out modal.anotherUnlockPanel),
                    VideoButton(modal),
                    Kit.Row(
                            Kit.Button(Tone.Neutral, "queue", modal.QueueChest).GrowX().Into(out modal.queueButton),
                            Kit.Chip(Kit.Picture("ui/check", 56), Kit.Caption("queued").Outlined())
                                .Hidden()
                                .Into(out modal.queuedInfo)
                        )
                        .Hidden()
                        .Into(out modal.queuePanel),
                    Kit.Row(
                            Kit.Button(Tone.Main, Clocks.Icon(72), "startUnlock", modal.StartUnlockingChest)
                                .GrowX()
                                .Into(out modal.startUnlockButton)
                        )
                        .Into(out modal.startUnlockPanel),
                    Kit.Row(
                            Kit.Caption("openNow").Outlined(),
                            Kit.PriceButton(Money.Gems, modal.OpenForHardCurrency)
                                .GrowX()
                                .Set<Label>(label => modal.openForGemsCostLabel = label)
                        )
                        .Gap(Metrics.Gap)
                        .Hidden()
                        .Into(out modal.openForGemsPanel),
                    Kit.Row(
                            Kit.PriceButton(Money.Gems, modal.TryBuyChest, Tone.Main)
                                .GrowX()
                                .Set<Label>(label => modal.buyPriceLabel = label)
                        )
                        .Hidden()
                        .Into(out modal.buyPanel)
                )
        );

    /// <summary>
    /// Fills the modal's video fields as a side effect and returns the button for Window to place,
    /// so it must run once per modal; a second call would point the fields at the newer button.
    /// </summary>
    static RectObject VideoButton(UnlockChestModal modal)
    {
        // The column holds two faces of the same button: the time a video saves, shown at first,
        // and the wait for the next video, hidden. The value element is bound twice, as label and
        // as panel, so hiding the panel takes its text along. The small clock is put together here
        // instead of with Clocks.Icon because its hand needs a ClockHandAnimation that the modal
        // can reach.
        var button = Kit.Face(
                Tone.Neutral,
                Kit.Picture("ui/video", 72),
                Kit.Column(
                        Kit.Value("", TypeScale.Heading)
                            .Into(out modal.speedUpValueLabel)
                            .Into(out modal.videoSpeedUpPanel),
                        Kit.Row(
                                Kit.Picture("ui/clock", 44)
                                    .With(
                                        Kit.Picture("ui/clock_hand", 44)
                                            .Having<ClockHandAnimation>(hand => modal.videoClock = hand)
                                            .Fill()
                                    ),
                                Kit.Value("", TypeScale.Small).Into(out modal.timeToNextVideoLabel)
                            )
                            .Hidden()
                            .Into(out modal.timeToNextVideoPanel)
                    )
                    .Gap(0)
            )
            .Named("speedUp button")
            .Tappable(modal.TrySpeedUpChest)
            .GrowX();
        // Taken once the chain is finished, since the button component has to be on the object
        // before it can be required.
        modal.videoButton = button.Require<CustomButton>();
        // Inactive children are included because the wait row is hidden at this point; without the
        // flag its clock, hand and label would be missing from the array. The array is a snapshot,
        // so a graphic added to the button after this line would not be in it.
        modal.videoButtonGraphics = [.. button.GetAllInChildren<Graphic>(includeInactive: true)];
        return button;
    }
}
