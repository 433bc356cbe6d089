/*
 * Builds the card widget that the round summary sets out in a row for each bow. While the tree is
 * built, its images and labels are stored in the fields of SimpleComponentInfo, through which the
 * card is filled later.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The compact card of a bow part: its icon on the ground of its rarity, its kind and its level.</summary>
static class PartCardContent
{
    /// <summary>
    /// The size at scale 1. RoundSummaryContent sizes its empty slots and their room by these two
    /// numbers, so a change here moves both together.
    /// </summary>
    public const float Width = 184;
    public const float Height = 232;

    public static RectObject Card(bool tooltipUp = false, float scale = 1) =>
        Kit.Widget<SimpleComponentInfo>(card =>
        {
            card.hasTooltipUp = tooltipUp;
            // Scale reaches the card, the icon and the label's width and offsets, but not the
            // level badge, the corners or the label's side margin. At 0.5 the card is 92 by 116
            // and the label 92 - 16 = 76 wide.
            return Kit.Box(
                    Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill().Into(out card.componentBgImage),
                    Kit.Shape(Shapes.Ring(24))
                        .Tinted(Palette.Of(Rarity.Common))
                        .Fill(new Insets(-2, -2))
                        .Into(out card.rarityFrameImage),
                    Kit.Picture("stats/stats_Accuracy", 118 * scale)
                        .At(Alignment.Center, 0, 18 * scale)
                        .Into(out card.iconImage),
                    // A long kind breaks where its word may, on a second line.
                    Kit.Caption("")
                        .Raw("Sight")
                        .Tinted(Palette.Paper)
                        .Lines(2)
                        .Wide(Width * scale - 16)
                        .At(Alignment.Bottom, 0, 12 * scale)
                        .Into(out card.nameLabel),
                    Kit.Box(
                            Kit.Shape(Shapes.Pill(Palette.Night)).Fill().Into(out card.levelBgImage),
                            Kit.Value("1", TypeScale.Small).Fill(new Insets(8, 0)).Into(out card.levelLabel)
                        )
                        .Sized(64, 48)
                        .At(Alignment.TopLeft, 8, -8)
                )
                .Sized(Width * scale, Height * scale);
        });
}
