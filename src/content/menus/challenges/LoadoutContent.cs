using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Challenges;
using UI.Controls;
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

    static RectObject Row(RequiredItemInfo row)
    {
        row.buttonSprites = [Shapes.Button(Tone.Go), Shapes.Button(Tone.Neutral)];
        return Kit.ListRow(
                Kit.Box(
                        Kit.Shape(Shapes.Ring()).Tinted(Palette.Amber).Fill().Hidden().Into(out row.selectedFrame),
                        Kit.Picture(150).At(Alignment.Center).Into(out row.ItemImage),
                        Kit.Picture("ui/arrow_up", 56)
                            .On(Alignment.TopRight, -10, -10)
                            .Hidden()
                            .Into(out row.upgradeHint)
                    )
                    .Sized(180, 180),
                Kit.Column(
                        Kit.Heading().AlignLeft().Lines(1).Into(out row.itemNameLabel),
                        Kit.Chip(
                                Kit.Picture("stats/stats_Power", 48),
                                Kit.Caption("powerFormat").Args("0").Outlined().Into(out row.itemQualityLabel)
                            )
                            .AlignLeft()
                            .Into(out row.qualityPanel)
                    )
                    .Gap(12)
                    .GrowX(),
                Kit.Face(Tone.Go, Kit.Text("use").Outlined().Into(out row.itemUseButtonLabel))
                    .Set<Picture>(face => row.useButtonImage = face, "Face")
                    .Tappable(row.TryUseItem)
                    .Into(out row.useButton)
                    .Wide(240)
            )
            .High(210);
    }
}
