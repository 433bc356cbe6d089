/*
 * Builds the tile that shows one reward, with all its possible looks present from the start. Two
 * panels fill the same area, one for a chest and one for currencies or cards, and OfferItem
 * receives the nodes and sprites it needs to switch between them. The icon size and position are
 * worked out from the bands reserved for text, and the card backgrounds use the same figures so
 * that their artwork lines up with an ordinary icon. Those backgrounds are SVG markup put together
 * in code, from a coloured slab and the catalog's card drawing.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;

namespace Quiverhall.Content;

/// <summary>The tile of one reward entry: a currency with its amount, a pack of cards, or a chest of an arena.</summary>
public static class RewardTileContent
{
    /// <summary>
    /// The chest panel starts hidden and the other one visible. Both fill the full tile, so whoever
    /// shows one has to hide the other.
    /// </summary>
    public static RectObject Tile(float width, float height) =>
        Kit.Widget<OfferItem>(tile =>
            {
                // The array is read by position and does not follow the order of rarity: the plain
                // slab comes first, then Legendary, Common, Rare and Epic. The four card sprites
                // are made afresh for every tile, because they depend on its width and height.
                tile.backgroundSprites =
                [
                    Shapes.Slab(Palette.Inset, 24),
                    CardsBackground(Rarity.Legendary, width, height),
                    CardsBackground(Rarity.Common, width, height),
                    CardsBackground(Rarity.Rare, width, height),
                    CardsBackground(Rarity.Epic, width, height),
                ];
                tile.currencySprites = [Art.Load("ui/coin"), Art.Load("ui/gem")];
                float icon = IconSize(height);
                // The icon's offset is (52 - 64) / 2 = -6, a little below the centre, because the
                // badge's band at the top is taller than the name's band at the bottom.
                var chest = Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill(),
                        // Between the arena's badge above and the chest's name below.
                        Kit.Picture("chests/WoodenChest", icon)
                            .At(Alignment.Center, 0, (NameBand - BadgeBand) / 2)
                            .Into(out tile.chestImage),
                        Kit.Caption()
                            .Outlined()
                            .Tinted(Color.White)
                            .At(Alignment.Bottom, 0, 14)
                            .Into(out tile.chestNameLabel),
                        Kit.Badge("arenaFormat", Tone.Neutral)
                            .Args("1")
                            .At(Alignment.TopRight, -6, -6)
                            .Into(out tile.arenaNumberLabel)
                    )
                    .Fill()
                    .Hidden()
                    .Into(out tile.chestPanel);
                // Several parts share a spot: the currency icon with the card picture, and the
                // plain count with the "x1" count. The second of each pair starts hidden, and
                // showing both at once would draw them over each other.
                var other = Kit.Box(
                        Kit.Shape(Shapes.Slab(Palette.Inset, 24)).Fill().Into(out tile.otherBackground),
                        Kit.Shape(Shapes.Ring(24)).Fill().Hidden().Into(out tile.rarityFrameImage),
                        Kit.Picture("ui/coin", icon).At(Alignment.Center, 0, IconLift).Into(out tile.currencyIconImage),
                        Kit.Picture("currency/card", icon)
                            .At(Alignment.Center, 0, IconLift)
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

    // The bands of the name above and of the amount below, which the icon between them stays clear of.
    const float NameBand = 52;
    const float AmountBand = 72;
    const float BadgeBand = 64;
    /// <summary>
    /// Half the difference between the bands, (72 - 52) / 2 = 10, moves the icon up from the tile's
    /// centre to the middle of the space left between name and amount.
    /// </summary>
    const float IconLift = (AmountBand - NameBand) / 2;

    /// <summary>
    /// Half the tile's height, unless the bands leave less. At a height of 300 that is min(150,
    /// 176) = 150, and at 200 it is min(100, 76) = 76. The bands take over below 248, and at 124 or
    /// less nothing is left for the icon.
    /// </summary>
    static float IconSize(float height) => MathF.Min(height * 0.5f, height - NameBand - AmountBand);

    // The tile of a rarity's cards has no picture of its own, so its background carries the pile of cards.
    // The rarity's colour, deep enough that the tile's white name and amount read on it: Common's light grey-blue
    // would leave them faint.
    static Sprite CardsBackground(Rarity rarity, float width, float height)
    {
        string art = Catalog.Load<string>($"currency/cards_{rarity.ToString().ToLowerInvariant()}");
        // The search for '>' starts at the "<svg" tag, so an XML header before it is skipped, and
        // the result points just past the opening tag. Artwork without an "<svg" tag makes the
        // inner IndexOf return -1, and the outer call then throws.
        int open = art.IndexOf('>', art.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        string inner = art[open..art.LastIndexOf("</svg>", StringComparison.Ordinal)];
        float size = IconSize(height);
        // The invariant culture keeps a decimal point in the numbers; a comma from the player's
        // locale would break the SVG attributes. For a tile of 240 by 300 the drawing is 150 in
        // size and sits at x 45 and y 65. IconLift is subtracted because y grows downwards in SVG.
        // The inner viewBox scales artwork drawn on a 128 grid, and only the first six hex digits
        // of the colour are used.
        string markup = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
              <rect width="{width}" height="{height}" rx="24" fill="#{Palette.Of(rarity).Shaded(0.5f).ToHex()[..6]}"/>
              <svg x="{(width - size) / 2}" y="{(height - size) / 2
                - IconLift}" width="{size}" height="{size}" viewBox="0 0 128 128">{inner}</svg>
            </svg>
            """
        );
        var sprite = Sprite.FromSvg(markup);
        sprite.Name = $"cards_{rarity}_tile";
        return sprite;
    }
}
