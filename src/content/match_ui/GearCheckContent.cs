using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>Both archers' parts of the first two rounds, and the tooltip that compares two parts of a kind.</summary>
static class GearCheckContent
{
    const int Parts = 4;

    [Resource("UI/Match/CheckGear")]
    static RectObject Window() =>
        Kit.Window<CheckGearModal>(
            "CheckGear",
            gear =>
            {
                gear.miniMedalSprites =
                [
                    Art.Load("medals/won"),
                    Art.Load("medals/lost"),
                    Art.Load("medals/opponent_won"),
                    Art.Load("medals/lost"),
                ];
                gear.bowSprites = [Art.Load("bows/composite"), Art.Load("bows/long"), Art.Load("bows/short")];
                var round2 = Round(
                    out gear.round2Label,
                    out gear.round2Bow,
                    out gear.round2BowLabel,
                    out gear.playerMedalImageR2,
                    out gear.opponentMedalImageR2,
                    gear,
                    gear.playerComponentsListR2,
                    gear.opponentComponentsListR2,
                    tooltipUp: true
                );
                gear.round2Objects = [round2];
                var dialog = Kit.Dialog(
                    "checkGear",
                    gear.Hide,
                    Round(
                        out gear.round1Label,
                        out gear.round1Bow,
                        out gear.round1BowLabel,
                        out gear.playerMedalImage,
                        out gear.opponentMedalImage,
                        gear,
                        gear.playerComponentsList,
                        gear.opponentComponentsList,
                        tooltipUp: false
                    ),
                    round2
                );
                var box = Kit.Box(dialog, Tooltip().Fill().Into(out gear.checkGearTooltip));
                gear.checkGearTooltip.frame = (RectObject)dialog.Subtree().First(node => node.Name == "Frame");
                gear.checkGearTooltip.names =
                [
                    .. gear
                        .playerNameLabels.Concat(gear.opponentNameLabels)
                        .Select(label => label.Owner)
                        .OfType<RectObject>(),
                ];
                return box;
            }
        );

    static RectObject Round(
        out Label title,
        out Picture bow,
        out Label bowName,
        out Picture playerMedal,
        out Picture opponentMedal,
        CheckGearModal gear,
        List<SimpleComponentInfo> player,
        List<SimpleComponentInfo> opponent,
        bool tooltipUp
    ) =>
        Kit.Column(
                Kit.Row(
                    Kit.Picture("bows/long", 96).Into(out bow),
                    Kit.Column(Kit.Heading("roundNumber").Into(out title), Kit.Caption("").Into(out bowName))
                        .AlignLeft()
                ),
                Side("you", out playerMedal, gear.playerNameLabels, player, tooltipUp),
                Side("rival", out opponentMedal, gear.opponentNameLabels, opponent, tooltipUp)
            )
            .Gap(10)
            .Pad(new Insets(20, 16, 20, 24))
            .Backed(Shapes.Inset)
            .GrowX();

    /// <summary>
    /// A side's medal and name over its row of cards, so that the cards take the round's whole width and their kinds'
    /// names keep their size.
    /// </summary>
    static RectObject Side(
        string nameKey,
        out Picture medal,
        List<Label> names,
        List<SimpleComponentInfo> cards,
        bool tooltipUp
    ) =>
        Kit.Column(
                Kit.Row(
                        Kit.Picture("medals/won", 48).Into(out medal),
                        Kit.Caption(nameKey).Wide(600).AlignLeft().AddTo(names)
                    )
                    .Gap(10),
                Kit.Row(
                        Enumerable
                            .Range(0, Parts)
                            .Select(_ => PartCardContent.Card(tooltipUp, scale: 0.95f).AddTo(cards))
                            .ToList()
                    )
                    .Gap(10)
            )
            .Gap(4)
            .AlignLeft();

    const float TooltipWidth = 860;

    /// <summary>Two part cards side by side with their two statistics compared on bars.</summary>
    static RectObject Tooltip() =>
        Kit.Widget<CheckGearTooltip>(tooltip =>
        {
            // Across the middle of the gear check's frame, never past its sides: the pointer shows which card it
            // compares.
            tooltip.margin = new Vector2((Display.Width - TooltipWidth) / 2, 24);
            var first = StatRow(
                Kit.Text("").Into(out tooltip.firstStatLabel),
                out var playerFirst,
                out var opponentFirst
            );
            var second = StatRow(
                Kit.Text("").Into(out tooltip.secondStatLabel),
                out var playerSecond,
                out var opponentSecond
            );
            var body = Kit.Column(
                    Kit.Row(
                            Kit.Box()
                                .Sized(PartCardContent.Width, PartCardContent.Height)
                                .Into(out tooltip.playerCardSlot),
                            Kit.Title("versus").Tinted(Palette.Amber),
                            Kit.Box()
                                .Sized(PartCardContent.Width, PartCardContent.Height)
                                .Into(out tooltip.opponentCardSlot)
                        )
                        .Gap(60),
                    first,
                    second,
                    Kit.Row(Kit.Picture("ui/gift", 56), Kit.Text("inDailyShop").Tinted(Palette.Coins))
                        .Gap(8)
                        .Hidden()
                        .Into(out tooltip.shopAvailability)
                )
                .Gap(16)
                .Pad(Metrics.Padding)
                .Backed(Shapes.Panel)
                .Wide(TooltipWidth);
            // The pointer stands on the side of the card: over a pop-up below it, under one above it.
            // A corner button closes it, as a tap beside it does, so that it keeps to the height of the gear check's
            // frame.
            body.With(
                Kit.CloseButton(() => tooltip.Hide()).Named("Close tooltip").On(Alignment.TopRight, 20, 20),
                Kit.Picture("ui/arrow_up", 64).On(Alignment.Top, 0, 20).AddTo(tooltip.regularArrows),
                Kit.Picture("ui/arrow_down", 64).On(Alignment.Bottom, 0, -20).AddTo(tooltip.tooltipUpArrows)
            );
            tooltip.playerBars = body.Add(Side(playerFirst, playerSecond));
            tooltip.opponentBars = body.Add(Side(opponentFirst, opponentSecond));
            return Kit.Box(
                    Kit.Dimmer(0.5f).Tappable(() => tooltip.Hide()).Named("CloseTooltip"),
                    body.At(Alignment.Center).Into(out tooltip.tooltipTransform)
                )
                .Hidden();
        });

    record StatBar(Label Value, Label Bonus, Slider Current, Slider Next, Slider Max);

    static CheckGearTooltipBars Side(StatBar first, StatBar second) =>
        new()
        {
            firstStatValueLabel = first.Value,
            secondStatValueLabel = second.Value,
            firstStatBonusLabel = first.Bonus,
            secondStatBonusLabel = second.Bonus,
            firstStatSlider = first.Current,
            secondStatSlider = second.Current,
            firstStatNextSlider = first.Next,
            secondStatNextSlider = second.Next,
            firstStatMaxSider = first.Max,
            secondStatMaxSlider = second.Max,
        };

    static RectObject StatRow(RectObject name, out StatBar player, out StatBar opponent) =>
        Kit.Column(
                name.Tinted(Palette.Mist),
                Kit.Row(Bar(out player, Palette.Blue), Bar(out opponent, Palette.Red)).Gap(40)
            )
            .Gap(4);

    /// <summary>The start of a bar's track that holds its number, before its fills begin.</summary>
    const float NumberRoom = 72;

    /// <summary>
    /// One track under three fills: the rarity's top faint behind, the next upgrade lighter, the value in front, and the
    /// numbers over them. Each fill lies on the one track, so that none hides the fills behind it; the fills begin past
    /// the value's number, so that the number reads on the track and a small value's fill is still seen beside it.
    /// </summary>
    static RectObject Bar(out StatBar bar, Color color)
    {
        var element = Kit.Box(
                Kit.Shape(Shapes.Track).Fill(),
                Layer(color.Lighter(0.6f), 1, out Slider max).Faded(0.35f),
                Layer(Palette.Green.Lighter(0.3f), 0, out Slider next),
                Layer(color, 0, out Slider current),
                Kit.Value("0", TypeScale.Small).At(Alignment.Left, 14, 0).Into(out Label value),
                Kit.Value("+0", TypeScale.Small)
                    .Tinted(Palette.Green.Lighter(0.3f))
                    .At(Alignment.Right, -16, 0)
                    .Into(out Label bonus)
            )
            .Sized(360, 56);
        bar = new StatBar(value, bonus, current, next, max);
        return element;
    }

    /// <summary>A fill of the track, as wide as its slider's value, inside the track's rim.</summary>
    static RectObject Layer(Color color, float value, out Slider slider)
    {
        var fill = Kit.Shape(Shapes.Gloss(color)).Named("Fill").Fill();
        // The room for the number lies at the bar's start, on the right when reading from right to left.
        var layer = Kit.Box(fill)
            .Fill(new Insets(NumberRoom, 7, 5, 5))
            .Having<LayoutItem>(item => item.MirrorsWithReading())
            .Clipped(ShapeSprite.Round);
        slider = layer.Add(
            new Slider
            {
                Interactable = false,
                Fill = fill,
                Value = value,
            }
        );
        return layer;
    }
}
