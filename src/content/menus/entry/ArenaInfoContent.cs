/*
 * Lays out an arena card and binds its pictures and labels to an ArenaInfo, which fills them in
 * later. One flag chooses between a plain card and a taller one with a row of stakes. Body does
 * the layering and positions, and calls Stakes only for the taller form.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;

namespace Quiverhall.Content;

/// <summary>An arena card's body: the arena's picture under its number and name.</summary>
public static class ArenaInfoContent
{
    /// <param name="withStakes">Also the fee, the prize and the trophies won and lost.</param>
    public static RectObject Body(bool withStakes = false) =>
        Kit.Widget<ArenaInfo>(info =>
        {
            // Deliberately taller than the card, so that the clipped box below cuts it to rounded
            // corners with no gap: centred, 660 against a height of 620 loses 20 at top and
            // bottom, and against 540 it loses 60.
            var picture = Kit.Picture("arenas/arena_0", 560).Sized(1000, 660).Into(out info.arenaImage);
            // Measured up from the card's foot: 24 when the title stands alone, 150 when it must
            // clear the stakes row, which starts at 20.
            var title = Kit.Column(
                    Kit.Caption("arenaNumber").Outlined().Into(out info.arenaNumberLabel),
                    Kit.Title().Into(out info.arenaNameLabel),
                    Kit.Caption().Outlined().Hidden().Into(out info.arenaAdditionalInfo)
                )
                .Gap(0)
                .At(Alignment.Bottom, 0, withStakes ? 150 : 24);
            // Without stakes this stays null and is passed to the box as an empty place. The fee,
            // prize, win and loss fields are then not bound here, so code using them has to allow
            // for that.
            var stakes = withStakes ? Stakes(info).At(Alignment.Bottom, 0, 20) : null;
            // The ring, title and stakes sit beside the clipped box, not in it, so the rounding
            // does not cut them. The ring covers the whole card and is untouchable so as not to
            // catch taps.
            return Kit.Box(
                    Kit.Box(picture.On(Alignment.Center)).Fill().Clipped(Metrics.Radius),
                    Kit.Shape(Shapes.Ring()).Tinted(Palette.Amber.Lighter(0.2f)).Fill().Untouchable(),
                    title,
                    stakes
                )
                .Named("Arena card")
                .GrowX()
                .High(withStakes ? 620 : 540);
        });

    // Three chips side by side within the picture's frame, in the longest language too.
    static RectObject Stakes(ArenaInfo info) =>
        Kit.Row(
                Kit.Chip(
                        Kit.Picture("ui/coin", 52).Into(out info.feeImage),
                        Kit.Value("", TypeScale.Small).Into(out info.feeLabel)
                    )
                    .Pad(StakePad, 0),
                Kit.Chip(
                        Kit.Picture("ui/coin", 44),
                        Kit.Caption("prizeFormat").Outlined().Tinted(Palette.Coins).Into(out info.prizeLabel)
                    )
                    .Pad(StakePad, 0),
                Kit.Chip(
                        Kit.Picture("currency/trophy", 48),
                        Kit.Caption("trophiesWin").Outlined().Tinted(Palette.Green).Into(out info.winLabel),
                        Kit.Caption("trophiesLoss").Outlined().Tinted(Palette.Red).Into(out info.lossLabel)
                    )
                    .Pad(StakePad, 0)
            )
            .Gap(8);

    /// <summary>
    /// Shared by all three chips to keep them even; a larger value widens the row three times over,
    /// which works against fitting inside the frame.
    /// </summary>
    const float StakePad = 12;
}
