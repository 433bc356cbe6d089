using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;
using UI.Parts;
using UI.ScrollList;

namespace Quiverhall.Content;

/// <summary>The overlay in which a challenge's own bows are chosen.</summary>
public static class LoadoutContent
{
    [Resource("UI/Menu/ItemsRequirmentHud")]
    public static RectObject Window() =>
        Kit.Window<ItemsRequirmentHud>(
            "ItemsRequirmentHud",
            hud =>
            {
                hud.rowPrefab = Kit.Template<RequiredItemInfo>(Row);
                hud.hudLayer = HudLayer.OverStandard;
                return Kit.Page(
                    "challengeLoadout",
                    hud.Cancel,
                    Kit.Paper(
                            Kit.Paragraph("atLeastOneFormat", 2)
                                .Args("1", "")
                                .Rich()
                                .Tinted(Palette.Ink)
                                .Into(out hud.requiredRarityLabel)
                        )
                        .Into(out hud.requiredRarityPanel),
                    Kit.List().Into(out hud.scroll).Grow(),
                    Kit.Face(
                            Tone.Main,
                            Kit.Text("play").Outlined().FontSize(TypeScale.Heading).Into(out hud.acceptButtonLabel)
                        )
                        .Set<Picture>(face => hud.acceptButtonImage = face, "Face")
                        .Tappable(hud.Accept)
                        .Into(out hud.acceptButton)
                        .GrowX()
                );
            }
        );

    /// <summary>The parts of one bow of the loadout, beside the row that it was opened from.</summary>
    public static RectObject PartsPopup() =>
        Kit.Window<ItemComponentsInfoWindow>(
            "ItemComponentsInfoWindow",
            window =>
            {
                const float Gap = 16;
                var buttons = new List<ComponentButton>();
                window.minimumPosition = -560;
                window.offset = 720;
                var tick = Kit.Shape(Shapes.Disc).Tinted(Palette.Panel).Sized(44, 44).Untouchable();
                return Kit.Box(
                    Kit.Dimmer(0.45f).Tappable(window.Hide),
                    Kit.Panel(
                            Kit.Row(
                                    Enumerable
                                        .Range(0, 4)
                                        .Select(_ =>
                                            Kit.Widget<ComponentButton>(ComponentCardContent.Card)
                                                .Sized(ComponentCardContent.Width, ComponentCardContent.Height)
                                                .AddTo(buttons)
                                        )
                                )
                                .Gap(Gap)
                        )
                        .Sized(4 * ComponentCardContent.Width + 3 * Gap + 64, ComponentCardContent.Height + 64)
                        .At(Alignment.Top, 0, -600)
                        .With(
                            tick.On(Alignment.Top, 0, 4).Into(out window.topTick),
                            Kit.Shape(Shapes.Disc)
                                .Tinted(Palette.Panel)
                                .Sized(44, 44)
                                .Untouchable()
                                .On(Alignment.Bottom, 0, -4)
                                .Hidden()
                                .Into(out window.bottomTick)
                        )
                        .Into(out window.frame)
                        .Then(() => window.componentButtons = [.. buttons])
                );
            }
        );

    static RectObject Row(RequiredItemInfo row)
    {
        row.buttonSprites = [Shapes.Button(Tone.Go), Shapes.Button(Tone.Neutral)];
        var arrow = Kit.Picture("ui/arrow_up", 56).On(Alignment.TopRight, -10, -10).Hidden();
        row.arrowUpAnimation = arrow.Add(new ArrowUpAnimation { arrowUpTransfrom = arrow });
        return Kit.ListRow(
                Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 20)).Fill().Untouchable(),
                        Kit.Spinner(72).At(Alignment.Center).Into(out row.loadingIndicator),
                        Kit.View(188, 272).At(Alignment.Center).Into(out row.ItemImage),
                        Kit.Shape(Shapes.Ring()).Tinted(Palette.Amber).Fill().Hidden().Into(out row.selectedFrame),
                        arrow
                    )
                    .Sized(200, 280)
                    .Tappable(row.ShowComponentsPanel),
                Kit.Column(
                        Kit.Heading().AlignLeft().Lines(1).Into(out row.itemNameLabel),
                        Kit.Chip(
                                Kit.Picture("stats/stats_Power", 48),
                                Kit.Caption("powerFormat").Args("0").Outlined().Into(out row.itemQualityLabel)
                            )
                            .AlignLeft()
                            .Into(out row.qualityPanel),
                        Kit.Row(Kit.IconButton("ui/info", row.ShowComponentsPanel).Wide(140), Kit.SpringX())
                    )
                    .Gap(12)
                    .GrowX(),
                Kit.Face(Tone.Go, Kit.Text("use").Outlined().Into(out row.itemUseButtonLabel))
                    .Set<Picture>(face => row.useButtonImage = face, "Face")
                    .Tappable(row.TryUseItem)
                    .Into(out row.useButton)
                    .Wide(240)
            )
            .High(300);
    }
}
