/*
 * Lays out the window that shows a chest's plain reward beside its double. Window builds the two
 * panels with Column and hands the modal, through out parameters, the labels and rows to fill; the
 * buttons and the dialog's closing call the modal's own methods.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The full crown chest against its double: claim the one, or watch a video for the other.</summary>
public static class DoubleRewardContent
{
    /// <summary>
    /// The panels are built alike, so each normal field has a double twin, and a new kind of reward
    /// needs a field for both sides.
    /// </summary>
    [Resource("UI/Chests/DoubleRewardChestModal")]
    static RectObject Window() =>
        Kit.Window<DoubleRewardChestModal>(
            "DoubleRewardChestModal",
            modal =>
                Kit.Dialog(
                    Kit.Title().Into(out modal.titleChestName),
                    modal.Hide,
                    Kit.Inset(Kit.Rays(420), Kit.Picture(240).Into(out modal.titleChestImage)),
                    Kit.Row(
                            Column(
                                "normalReward",
                                out modal.normalCoinsLabel,
                                out modal.normalCardsLabel,
                                out modal.normalRareGo,
                                out modal.normalRareLabel,
                                out modal.normalEpicGo,
                                out modal.normalEpicLabel,
                                Kit.Button(Tone.Go, "claim", modal.ClaimButton).GrowX()
                            ),
                            Column(
                                "doubleReward",
                                out modal.doubleCoinsLabel,
                                out modal.doubleCardsLabel,
                                out modal.doubleRareGo,
                                out modal.doubleRareLabel,
                                out modal.doubleEpicGo,
                                out modal.doubleEpicLabel,
                                Kit.Button(Tone.Main, "ui/video", "watchForDouble", modal.WatchButton).GrowX()
                            )
                        )
                        .Gap(Metrics.Gap)
                )
        );

    /// <summary>
    /// The rare and epic amounts are taken twice, as a row and as its label, so that a row can be
    /// hidden together with its icon while the label carries the count; coins and cards give the
    /// label alone. The button comes in ready made, because tone, text and handler differ between
    /// the panels.
    /// </summary>
    static RectObject Column(
        string titleKey,
        out Label coins,
        out Label cards,
        out SceneObject rareRow,
        out Label rare,
        out SceneObject epicRow,
        out Label epic,
        RectObject button
    ) =>
        Kit.Column(
                Kit.Paper(
                    Kit.Heading(titleKey),
                    Kit.Amount(Money.Coins).Into(out coins),
                    Kit.Amount("currency/card").Into(out cards),
                    Kit.Amount("currency/cards_rare").Into(out rareRow).Into(out rare),
                    Kit.Amount("currency/cards_epic").Into(out epicRow).Into(out epic)
                ),
                button
            )
            .Gap(Metrics.Gap)
            .GrowX();
}
