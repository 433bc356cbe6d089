using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;

namespace Quiverhall.Content;

/// <summary>The tile of one reward entry: a currency with its amount, a pack of cards, or a chest of an arena.</summary>
public static class RewardTileContent
{
    public static RectObject Tile(float width, float height) =>
        Kit.Widget<OfferItem>(tile =>
            {
                tile.backgroundSprites =
                [
                    Shapes.Slab(Palette.Inset, 24),
                    Shapes.Slab(Palette.Of(Rarity.Legendary).Shaded(0.35f), 24),
                    Shapes.Slab(Palette.Of(Rarity.Common).Shaded(0.35f), 24),
                    Shapes.Slab(Palette.Of(Rarity.Rare).Shaded(0.35f), 24),
                    Shapes.Slab(Palette.Of(Rarity.Epic).Shaded(0.35f), 24),
                ];
                tile.currencySprites = [Art.Load("ui/coin"), Art.Load("ui/gem")];
                float icon = height * 0.5f;
                var chest = Kit.Box(
                        Kit.Picture("chests/WoodenChest", icon).At(Alignment.Center, 0, 20).Into(out tile.chestImage),
                        Kit.Caption()
                            .Outlined()
                            .Tinted(Color.White)
                            .At(Alignment.Bottom, 0, 8)
                            .Into(out tile.chestNameLabel),
                        Kit.Badge("arenaFormat", Tone.Neutral)
                            .Args("1")
                            .At(Alignment.TopRight, -6, -6)
                            .Into(out tile.arenaNumberLabel)
                    )
                    .Fill()
                    .Hidden()
                    .Into(out tile.chestPanel);
                var other = Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill().Into(out tile.otherBackground),
                        Kit.Shape(Shapes.Ring(24)).Fill().Hidden().Into(out tile.rarityFrameImage),
                        Kit.Picture("ui/coin", icon).At(Alignment.Center, 0, 20).Into(out tile.currencyIconImage),
                        Kit.Picture("currency/card", icon)
                            .At(Alignment.Center, 0, 20)
                            .Hidden()
                            .Into(out tile.componentPanel),
                        Kit.Caption().Outlined().Tinted(Color.White).At(Alignment.Top, 0, -8).Into(out tile.nameLabel),
                        Kit.Value("0", TypeScale.Heading)
                            .Outlined()
                            .At(Alignment.Bottom, 0, 8)
                            .Into(out tile.itemCountLabel),
                        Kit.Value("x1", TypeScale.Heading)
                            .Outlined()
                            .At(Alignment.Bottom, 0, 8)
                            .Hidden()
                            .Into(out tile.bottomItemCountLabel),
                        Kit.Picture("ui/question", 48)
                            .At(Alignment.TopRight, -8, -8)
                            .Hidden()
                            .Into(out tile.explanationMark)
                    )
                    .Fill()
                    .Into(out tile.otherPanel);
                return Kit.Box(chest, other).Sized(width, height);
            })
            .Named("Reward tile");
}
