using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;

namespace Quiverhall.Content;

/// <summary>A challenge's card as the page, the popup and the panels show it, and its countdown.</summary>
public static class ChallengeCardContent
{
    public const float Height = 330;
    public const int LossMarkers = 3;
    const float ArtHeight = 266;
    const float TargetAcross = 0.79f;

    /// <summary>A card for the challenge of that id; a special card gets its id at run time.</summary>
    public static RectObject Card(string challenge, bool special, bool compact = false) =>
        Kit.Widget<ChallengePanel>(card =>
            {
                card.challenge = challenge;
                card.softCurrencySprite = Art.Load("ui/coin");
                card.hardCurrencySprite = Art.Load("ui/gem");
                // A compact card, as the popup shows it, gives its picture less room and sets its fee beside the
                // multiplier, so that every line of the middle column keeps its full size.
                float artWidth = compact ? 150 : 220;
                var art = special
                    ? Kit.Box(
                            Kit.View(artWidth, 266).Set<RawPicture>(picture => card.background = picture).Fill(),
                            Kit.Spinner(96).At(Alignment.Center).Into(out card.loadingPanel)
                        )
                        .Sized(artWidth, 266)
                        .Clipped(24)
                    // A trial's landscape fills its frame as a special event's picture does, cut to the part round
                    // its target, which each trial's picture sets at four fifths of its width.
                    : Kit.Box(
                            Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill(),
                            // Read from right to left, the cut moves to the other side, and the landscape turns
                            // round with it so that its target stays in the frame.
                            Kit.Picture(2 * ArtHeight)
                                .High(ArtHeight)
                                .At(Alignment.Center, ArtHeight * (1 - 2 * TargetAcross), 0)
                                .Set<Picture>(picture => picture.MirrorsWithReading = true)
                                .Into(out card.icon)
                        )
                        .Sized(artWidth, ArtHeight)
                        .Clipped(24);
                var entry = Entry(card, compact);
                return Kit.Panel(
                        Kit.Row(
                                art,
                                Kit.Column(
                                        Kit.Heading().AlignLeft().Lines(1).Into(out card.challengeNameLabel),
                                        Kit.Row(
                                                Kit.Chip(
                                                        Kit.Picture("currency/league_point", 52),
                                                        Kit.Value("x1", TypeScale.Small)
                                                            .Into(out card.challengeMultipler)
                                                    )
                                                    .Pad(16, 0),
                                                Kit.Chip(
                                                        Kit.Caption("scoreMode").Outlined(),
                                                        Kit.Value("", TypeScale.Small).Into(out card.scoreLabel)
                                                    )
                                                    .Pad(16, 0)
                                                    .Into(out card.scorePanel),
                                                Kit.Badge("doubleOut", Tone.Neutral)
                                                    .Hidden()
                                                    .Into(out card.doubelOutPanel),
                                                compact ? Kit.SpringX() : null,
                                                compact ? entry : null
                                            )
                                            .Gap(12)
                                            .AlignLeft(),
                                        Kit.Row(
                                                Kit.Caption("topPrize").Outlined(),
                                                Kit.Amount(Money.Coins, TypeScale.Small)
                                                    .Into(out card.topPrizeCurrencyLabel),
                                                Kit.Amount("currency/cards_rare", TypeScale.Small)
                                                    .Into(out card.topPrizeCardsLabel)
                                            )
                                            .Gap(16)
                                            .AlignLeft(),
                                        Kit.Countdown()
                                            .Set<Label>(label => card.challengeTimer = TimerOn(label))
                                            .Hidden()
                                            .AlignLeft()
                                    )
                                    .Gap(10)
                                    .GrowX(),
                                compact ? null : entry
                            )
                            .Gap(Metrics.Gap)
                    )
                    .High(Height)
                    .Tappable(card.InvokeChallengeWindow);
            })
            .Named(special ? "Special challenge" : challenge);

    /// <summary>
    /// The fee, or "free", or the lock by level, or the joined run's wins and losses: each in a column on a full card, and
    /// on one line on the compact one.
    /// </summary>
    static RectObject Entry(ChallengePanel card, bool compact)
    {
        Func<IEnumerable<RectObject?>, RectObject> lay = compact ? Kit.Row : Kit.Column;
        var entry = Kit.Stack(
            lay([
                    Kit.Caption("entryFee").Outlined(),
                    Kit.Row(
                            Kit.Picture("ui/coin", compact ? 56 : 64).Into(out card.currencyIcon),
                            Kit.Value("0", TypeScale.Heading).Into(out card.costLabel)
                        )
                        .Gap(8),
                    Kit.Badge("free", Tone.Go).Hidden().Into(out card.freeLabel),
                ])
                .Gap(compact ? 12 : 8)
                .Into(out card.feePanel),
            lay([
                    Kit.Picture("ui/lock", compact ? 56 : 96),
                    Kit.Caption("requiredLevelFormat").Outlined().Args("1").Into(out card.requiredLevelLabel),
                ])
                .Gap(compact ? 8 : Metrics.Gap)
                .Hidden()
                .Into(out card.lockedPanel),
            lay([
                    Kit.Row(
                            Kit.Picture("medals/won", compact ? 56 : 72),
                            Kit.Value("0", TypeScale.Heading).Into(out card.winsLabel)
                        )
                        .Gap(8),
                    Kit.Row(LossMarks(card, compact ? 40 : 48)).Gap(6),
                ])
                .Gap(8)
                .Hidden()
                .Into(out card.progressPanel)
        );
        return compact ? entry : entry.Wide(170);
    }

    static IEnumerable<RectObject> LossMarks(ChallengePanel card, float size)
    {
        var marks = new List<RectObject>();
        var slots = Enumerable.Range(0, LossMarkers).Select(_ => LossSlot(size, marks)).ToList();
        card.lossesObjects = [.. marks];
        return slots;
    }

    /// <summary>
    /// The place of one loss that a run may take: an empty cross, and over it the red cross that comes up when the
    /// game is lost, added to <paramref name="marks"/>.
    /// </summary>
    public static RectObject LossSlot(float size, List<RectObject> marks) =>
        Kit.Box(Kit.Picture("ui/cross_empty", size).Fill(), Kit.Picture("ui/cross", size).Fill().Hidden().AddTo(marks))
            .Sized(size);

    /// <summary>A countdown behaviour on the label of a kit countdown, shown by its parent chip.</summary>
    static ChallengeTime TimerOn(Label label)
    {
        var chip = label.Owner.Parent ?? label.Owner;
        return chip.Add(new ChallengeTime { timeLabel = label, frame = chip });
    }

    /// <summary>A countdown chip that runs a challenge's timer.</summary>
    public static RectObject Timer(Action<ChallengeTime> bind, bool prefix = true) =>
        Kit.Countdown()
            .Set<Label>(label =>
            {
                var timer = TimerOn(label);
                timer.addPrefix = prefix;
                bind(timer);
            });
}
