using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>What helps while drawing: the stamina bar, the zoom of the sight, and the button that watches the rival.</summary>
static class AimingContent
{
    public static RectObject Stamina() =>
        Kit.Widget<StaminaIndicator>(stamina =>
            Kit.Row(
                    Kit.Picture("stats/stats_Stamina", 72),
                    Kit.Box(
                            Kit.Bar(Palette.Green, 1).Fill().Into(out stamina.staminaSlider),
                            Kit.Bar(Palette.Amber, 0).Fill().Faded(0.5f).Untouchable().Into(out stamina.enduranceSlider)
                        )
                        .Sized(460, 52)
                )
                .Gap(14)
                .Pad(new Insets(20, 12, 28, 18))
                .Backed(Shapes.Pill(Palette.Night.WithAlpha(0.85f)))
                .High(96)
                .Hidden()
        );

    public static RectObject Zoom() =>
        Kit.Widget<ZoomInfo>(zoom =>
        {
            zoom.bowPartRaritySprites = [.. Enum.GetValues<Rarity>().Select(Shapes.Card)];
            var part = Kit.Box(
                    Kit.Rays(220, Palette.Amber).Into(out zoom.raysImage),
                    Kit.Shape(Shapes.Card(Rarity.Common)).Fill().Into(out zoom.bowPartRarityImage),
                    Kit.Picture("stats/stats_Zoom", 84).At(Alignment.Center).Into(out zoom.bowPartImage)
                )
                .Sized(112)
                .At(Alignment.Left)
                .Throbs(out zoom.bowPartPulseEffect, scale: 1.12f, seconds: 0.3f, loops: 0)
                .Into(out zoom.bowPartBkgRect);
            var value = Kit.Box(
                    Kit.Shape(Shapes.Pill(Palette.Night.WithAlpha(0.9f))).Fill(),
                    Kit.Row(
                            // The part's bonus over the bow's own zoom, which the count adds up to; the part's
                            // badge beside it says what the number is of.
                            Kit.Value("+", 34),
                            Kit.Value("0", 40).Into(out zoom.zoomValueLabel),
                            Kit.Value("%", 34)
                        )
                        // A signed percentage reads from left to right in every language.
                        .KeepsOrder()
                        .Gap(4)
                )
                .Sized(206, 60)
                .At(Alignment.Left, 120, 0)
                .Into(out zoom.zoomLabelBkgRect);
            return Kit.Box(part, value)
                .Sized(440, 120)
                .Scaled(1.3f)
                .Having<CanvasGroup>()
                .Into(out zoom.zoomInfoCG)
                .Hidden();
        });

    public static RectObject WatchOpponent() =>
        Kit.Widget<WatchOpponent>(watch =>
            Kit.Box(
                    Kit.Shape(Shapes.Halo)
                        .Tinted(Palette.Amber)
                        .Fill(new Insets(-6, -6))
                        .Faded(0)
                        .Untouchable()
                        .Into(out watch.glowCanvasGroup),
                    Kit.Button(Tone.Neutral, "ui/eye", "watchOpponentFar", () => watch.OnButtonPressed())
                        .Fill()
                        .Set<Label>(label => label.FontSize = TypeScale.Body)
                        .Into(out watch.watchOpponentLabel)
                )
                // Wide enough that each language's view reads on one line beside the eye, as every button's text does.
                .Sized(440, 120)
                .Hidden()
        );
}
