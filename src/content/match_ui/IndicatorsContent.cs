using Gameplay.UI;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>What acts on the next arrow: the wind, the drop over the distance, and the damage of the bow.</summary>
static class IndicatorsContent
{
    /// <summary>The drop panel's width: its icon, the gap, the distance and the pill's ends.</summary>
    public const float GravityWidth = 286;

    /// <summary>The wind part's badge and the gap that parts it from the compass, on the compass's left.</summary>
    const float PartBadgeRoom = 112 + 12;

    /// <summary>
    /// Where the wind and the damage indicators rest, from the top left, after they have presented themselves. The
    /// wind's origin is its compass, so it rests a badge's room in from the side margin.
    /// </summary>
    public static readonly Vector2 Resting = new(40 + PartBadgeRoom, GameplayHudContent.Below(230));
    public static readonly Vector2 DamageResting = new(50, GameplayHudContent.Below(480));
    public static readonly Vector2 GravityResting = new(-50, GameplayHudContent.Below(230));

    static Sprite[] RarityGrounds =>
        [.. Enum.GetValues<Rarity>().Select(rarity => Shapes.Slab(Palette.Of(rarity), 28))];

    static Sprite[] RarityFrames => [.. Enum.GetValues<Rarity>().Select(rarity => Shapes.Card(rarity))];

    /// <summary>The value's pill with the speed and its unit, and narrowed to the reduction.</summary>
    const float SpeedWidth = 206;
    const float ReductionWidth = 120;

    public static RectObject Wind() =>
        Kit.Widget<WindInfo>(wind =>
        {
            (wind.bowRaritySprites, wind.bowPartRaritySprites) = (RarityGrounds, RarityFrames);
            wind.endWindIndicatorPosition = Resting;
            var compass = Kit.Box(
                    Kit.Shape(Shapes.Disc).Tinted(Palette.Night.WithAlpha(0.9f)).Fill(),
                    Kit.Shape(Shapes.Ring(70)).Tinted(Palette.Mist.WithAlpha(0.6f)).Fill(new Insets(6, 6)),
                    Kit.Box(Kit.Picture("ui/arrow_up", 92).At(Alignment.Center).Into(out wind.directionArrowImage))
                        .Fill()
                        .Into(out wind.directionImageParent)
                )
                .Sized(140);
            // The speed and its unit read as one on the pill; the reduction stands alone in its middle.
            var reading = Kit.Row(
                    Kit.Value("0.00", 40).Hug().Into(out wind.windValueLabel),
                    Kit.Text("windUnit")
                        .FontSize(TypeScale.Small)
                        .Tinted(Palette.Mist)
                        .Hug()
                        .Into(out wind.windUnitObject)
                )
                .Gap(8)
                .Fill(new Insets(14, 0));
            var value = Kit.Box(Kit.Shape(Shapes.Pill(Palette.Night.WithAlpha(0.9f))).Fill(), reading)
                .Sized(SpeedWidth, 60)
                // Wider than the compass, the pill ends at the compass's inner edge and reaches back under the badge,
                // so that nothing of the wind stands further in than the compass, clear of the score in the middle.
                .At(Alignment.BottomRight, 0, -70)
                .Into(out wind.windLabelBkgRect);
            var part = PartBadge(
                    out wind.bowRarityImage,
                    out wind.bowPartRarityImage,
                    out wind.bowPartImage,
                    out wind.raysImage
                )
                // On the side away from the drop panel, which rests on the right as the wind presents itself.
                .At(Alignment.Left, -PartBadgeRoom, 0)
                .Throbs(out wind.bowPartPulseEffect, scale: 1.12f, seconds: 0.3f, loops: 0)
                .Into(out wind.bowPartBkgRect);
            // Under the part's badge that it names and in line with the reduction, so that the two read as one:
            // "Wind guard -6%". The row's pin keeps it on the compass's left in either reading direction.
            var caption = Kit.Row(Kit.Text("windReduction").FontSize(TypeScale.Small).Tinted(Palette.Paper).Hug())
                .Pad(new Insets(18, 6))
                .Backed(Shapes.Pill(Palette.Night.WithAlpha(0.9f)))
                .High(52)
                .Hug()
                .At(Alignment.BottomRight, -ReductionWidth - 12, -60)
                .Having<CanvasGroup>()
                .Hidden()
                .Into(out wind.windReductionObject);
            caption.Add(
                new ShowsAsRoomOpens
                {
                    pill = value,
                    caption = caption.Part<CanvasGroup>(),
                    wide = SpeedWidth,
                    narrow = ReductionWidth,
                }
            );
            return Kit.Box(
                    compass.At(Alignment.Center),
                    // Over the compass's shoulder away from the badge.
                    Kit.Picture("ui/wind", 56).At(Alignment.TopRight, 10, 10),
                    // Under the value's pill, which shrinks to the reduction as the caption shows: while it shrinks
                    // it passes over the caption's end rather than the caption over the reduction's sign.
                    caption,
                    value,
                    part,
                    Kit.Caption("wind").Hidden().At(Alignment.Top, 0, 40).Into(out wind.windDirectionLabelObject)
                )
                .Sized(140)
                .Into(out wind.windIndicator)
                .Hidden();
        });

    public static RectObject Gravity() =>
        Kit.Widget<GravityInfo>(gravity =>
        {
            gravity.restingPosition = GravityResting;
            return Kit.Row(
                    Kit.Picture("ui/gravity", 64),
                    Kit.Value("30 m", 40).Into(out gravity.gravityValueLabel).Wide(GravityWidth - 64 - 8 - 18 - 26)
                )
                .Gap(8)
                .Pad(new Insets(18, 10, 26, 16))
                .Backed(Shapes.Pill(Palette.Night.WithAlpha(0.9f)))
                .High(92)
                .Hidden();
        });

    public static RectObject Damage() =>
        Kit.Widget<DamageInfo>(damage =>
        {
            (damage.bowRaritySprites, damage.bowPartRaritySprites) = (RarityGrounds, RarityFrames);
            damage.endWindIndicatorPosition = DamageResting;
            var part = PartBadge(
                out damage.bowRarityImage,
                out damage.bowRarityBoxImage,
                out damage.bowPartImage,
                out _
            );
            return Kit.Row(
                    part,
                    Kit.Column(
                        Kit.Caption("damage").Tinted(Palette.Mist),
                        Kit.Row(
                                Kit.Picture("stats/stats_Damage", 48),
                                Kit.Value("0", TypeScale.Heading).Into(out damage.damageValueLabel)
                            )
                            .Gap(6)
                    )
                )
                .Gap(10)
                .Pad(new Insets(14, 10, 28, 16))
                .Backed(Shapes.Slab(Palette.Night.WithAlpha(0.9f), 30))
                .High(140)
                .Into(out damage.damageIndicator)
                .Hidden();
        });

    /// <summary>A bow part's icon on the ground and in the frame of its rarity, with rays behind.</summary>
    static RectObject PartBadge(out Picture ground, out Picture frame, out Picture icon, out Picture rays) =>
        Kit.Box(
                Kit.Rays(220, Palette.Amber).Into(out rays),
                Kit.Shape(Shapes.Slab(Palette.Of(Rarity.Common), 28)).Fill().Into(out ground),
                Kit.Shape(Shapes.Card(Rarity.Common)).Fill(new Insets(-4, -4)).Into(out frame),
                Kit.Picture("stats/stats_WindResistance", 84).At(Alignment.Center).Into(out icon)
            )
            .Sized(112);
}
