/*
 * Builds the window shown between rounds and stores its widgets in the RoundSummaryModal, which
 * changes them later. MatchDialog.Below stacks the verdict, the scores, both bows and the
 * countdown in one framed column. The two flying medals stand beside that dialog rather than in
 * it, so the column does not lay them out and they draw over it.
 */
using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The summary between rounds: the verdict and its medal, both scores, both bows' parts, and the countdown.</summary>
static class RoundSummaryContent
{
    /// <summary>
    /// Sets the number of empty slots and of cards alike, so that each card has a slot under it.
    /// </summary>
    const int Parts = 4;

    [Resource("UI/Match/RoundSummary")]
    static RectObject Window() =>
        Kit.Window<RoundSummaryModal>(
            "RoundSummary",
            summary =>
            {
                summary.medalSprites = [Art.Load("medals/won"), Art.Load("medals/lost"), Art.Load("medals/draw")];
                // Four entries, "lost" among them twice, so a sprite's position counts and not
                // only its picture; keep the order when changing one.
                summary.miniMedalSprites =
                [
                    Art.Load("medals/won"),
                    Art.Load("medals/lost"),
                    Art.Load("medals/opponent_won"),
                    Art.Load("medals/lost"),
                ];
                var dialog = MatchDialog.Below(
                    Kit.Title("roundNumber").Into(out summary.roundLabel),
                    960,
                    Verdict(summary),
                    Scores(summary),
                    Kit.Section("").Into(out summary.bowNameLabel),
                    Bow("yourBow", summary.playerComponentsList, out summary.playerComponentsRoot),
                    Bow("rivalBow", summary.opponentComponentsList, out summary.opponentComponentsRoot),
                    Countdown(summary)
                );
                // The player's medal is the verdict's, so it flies over the rival's where the two rise together.
                return Kit.Box(
                    dialog,
                    Flying().Into(out summary.opponentFlyingMedalImage),
                    Flying().Into(out summary.playerFlyingMedalImage)
                );
            }
        );

    /// <summary>
    /// The rays come first and so lie behind the medal and the words, while the burst comes last
    /// and flies over them.
    /// </summary>
    static RectObject Verdict(RoundSummaryModal summary) =>
        Kit.Box(
                Kit.Rays(520, Palette.Amber).At(Alignment.Center).Into(out summary.resultGlow),
                Kit.Picture("medals/won", 140).At(Alignment.Top, 0, -12).Into(out summary.medalImage),
                Kit.Title("youWin")
                    .FontSize(104)
                    .Set<Label>(label => label.Outline = null)
                    .Wide(820)
                    .High(130)
                    .At(Alignment.Bottom, 0, 8)
                    .Into(out summary.resultLabel),
                Burst().At(Alignment.Top, 0, -100).Into(out summary.winRoundParticle)
            )
            .High(280)
            .Backed(Shapes.Paper)
            .GrowX();

    static RectObject Scores(RoundSummaryModal summary) =>
        Kit.Row(
                Side(out summary.playerNameLabel, out summary.playerScore, out summary.playerMedalImage, "you"),
                Kit.Value("-", TypeScale.Title).Tinted(Palette.Mist),
                Side(out summary.opponentNameLabel, out summary.opponentScore, out summary.opponentMedalImage, "rival")
            )
            .Gap(40);

    /// <summary>
    /// Both sides are built alike, so the fixed widths keep them even: two panels of 360 stand the
    /// same way whatever the names, and a score has 200 whether it reads 0 or far more.
    /// </summary>
    static RectObject Side(out Label name, out Label score, out Picture medal, string nameKey) =>
        Kit.Column(
                Kit.Caption(nameKey).Into(out name),
                Kit.Row(
                        Kit.Picture("medals/won", 64).Into(out medal),
                        Kit.Value("0", TypeScale.Title).Into(out score).Wide(200)
                    )
                    .Gap(8)
            )
            .Gap(2)
            .Pad(new Insets(24, 8, 24, 16))
            .Backed(Shapes.Inset)
            .Wide(360);

    /// <summary>
    /// A side's caption over a row of empty slots, which stand from the start, and its part cards over them, which
    /// grow in one by one once the medals have flown: the room of the bows is never a blank hole.
    /// </summary>
    static RectObject Bow(string captionKey, List<SimpleComponentInfo> cards, out SceneObject root)
    {
        // AddTo puts each card into the modal's own list as it is made. PartRow reads the sequence
        // just once, through ToList, so the list gains exactly four cards from left to right.
        var row = PartRow(Enumerable.Range(0, Parts).Select(_ => PartCardContent.Card().AddTo(cards)));
        // The root is the row of cards alone, so hiding or moving it leaves the empty slots in
        // place.
        root = row;
        var slots = PartRow(
            Enumerable
                .Range(0, Parts)
                .Select(_ =>
                    Kit.Shape(Shapes.Slab(Palette.Inset, 24))
                        .Faded(0.6f)
                        .Sized(PartCardContent.Width, PartCardContent.Height)
                )
        );
        // Four cards and three gaps make 4 * 184 + 3 * 14 = 778, by 232 high. Slots and cards
        // share that size and gap and are both centred, so each card covers its slot, and the
        // fixed size holds the dialog's height while cards are still small.
        var room = Kit.Box(slots.At(Alignment.Center), row.At(Alignment.Center))
            .Sized(Parts * PartCardContent.Width + (Parts - 1) * CardGap, PartCardContent.Height);
        return Kit.Column(Kit.Caption(captionKey), room).Gap(8);
    }

    static RectObject PartRow(IEnumerable<RectObject> cards) => Kit.Row(cards.ToList()).Gap(CardGap);

    const float CardGap = 14;

    static RectObject Countdown(RoundSummaryModal summary) =>
        Kit.Chip(
                Kit.Text("nextRound").Tinted(Palette.Paper).Into(out summary.countingDownTitle),
                Kit.Value("3", TypeScale.Title).Tinted(Palette.Amber).Into(out summary.countingDownLabel)
            )
            .High(110)
            .Into(out summary.countingDownParent);

    /// <summary>
    /// Both medals start in the middle of the window, one over the other, and let taps through.
    /// </summary>
    static RectObject Flying() => Kit.Picture("medals/won", 150).At(Alignment.Center).Untouchable();

    /// <summary>
    /// Waits to be played, like the confetti of the result. Sparkles shrink evenly to nothing: one
    /// that starts at 60 is 30 across halfway through its life.
    /// </summary>
    static RectObject Burst() =>
        Kit.Box()
            .Sized(10)
            .Add(
                new ParticleEmitter
                {
                    PlaysOnEnable = false,
                    Burst = 60,
                    Duration = 0.1f,
                    Sprite = Art.Load("ui/sparkle"),
                    Lifetime = Spread.Between(0.8f, 1.4f),
                    Speed = Spread.Between(250, 600),
                    Size = Spread.Between(30, 70),
                    Drag = 2f,
                    Shape = EmitterShape.Circle(40),
                    SizeOverLife = Spread.Along(life => 1f - life),
                    StartColors = Gradient.Of(Palette.Amber, Palette.Coins, Palette.Paper),
                }
            )
            .Rect;
}
