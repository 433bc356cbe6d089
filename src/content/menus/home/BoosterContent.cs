/*
 * Builds two separate views of the time booster, a small button for the home page and a popup, and
 * wires each to its own component. The class keeps no state: a tap on the button calls OpenModal
 * on its component, and the popup's two buttons call Later and Claim on the modal. Neither builder
 * calls the other, so a part added to one has to be wired there alone.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The time booster: a button with its countdown on the home page, and the popup that claims it.</summary>
public static class BoosterContent
{
    /// <summary>
    /// The tap area is the whole column, picture and countdown chip alike. The label starts empty,
    /// and the ring is already shown and pulsing when the component receives it as activeFrame.
    /// </summary>
    public static RectObject Button() =>
        Kit.Widget<SuperTimeBoosterButton>(button =>
                Kit.Column(
                        Kit.Box(
                                Kit.Shape(Shapes.Ring())
                                    .Tinted(Palette.Coins)
                                    .Fill()
                                    .Pulsing(1.08f)
                                    .Into(out button.activeFrame),
                                Kit.Picture("ui/booster", 96).On(Alignment.Center)
                            )
                            .Sized(120),
                        Kit.Chip(Kit.Value("", TypeScale.Small).Into(out button.label)).High(52)
                    )
                    .Gap(4)
                    .Tappable(button.OpenModal)
            )
            .Named("Time booster");

    /// <summary>
    /// The hand is a child of the clock, fills it and has the same size of 96, so the two share one
    /// centre. Of the claim button only the label is kept, while the later button is kept whole.
    /// </summary>
    [Resource("UI/Menu/SuperTimeBoosterModal")]
    static RectObject Modal() =>
        Kit.Modal<SuperTimeBoosterModal>(
            "SuperTimeBoosterModal",
            "timeBoosterTitle",
            modal =>
                Kit.Column(
                    // The booster's clock at the hourglass's foot spins its hand, the time running faster.
                    Kit.Inset(
                        Kit.Rays(520),
                        Kit.Box(
                                Kit.Picture("ui/booster", 260).On(Alignment.Center),
                                Kit.Picture("ui/clock", 96)
                                    .With(
                                        Kit.Picture("ui/clock_hand", 96)
                                            .Fill()
                                            .Having<ClockHandAnimation>(hand => modal.speedUpEffect = hand)
                                    )
                                    .At(Alignment.BottomLeft, 0, 0)
                            )
                            .Sized(260)
                    ),
                    Kit.Paper(
                        Kit.Paragraph(lines: 2).Into(out modal.messageLabel),
                        Kit.Paragraph(lines: 3).Into(out modal.messageLabel2)
                    ),
                    Kit.Row(
                        Kit.Button(Tone.Neutral, "later", modal.Later).GrowX().Into(out modal.laterButton),
                        Kit.Button(Tone.Go, "claim", modal.Claim)
                            .GrowX()
                            .Set<Keystane.UI.Label>(label => modal.claimButtonLabel = label)
                    )
                )
        );
}
