/*
 * Builds the cards of the shop's daily section: the part card, its variant for a video, and the
 * legendary chest card. PartCard stacks the layers of its card and calls Progress and Price, which
 * each build one piece and store its parts in the card they are given. In both kinds of card,
 * animationTransform is a body inside a root of fixed size, so animating it leaves the grid cell
 * as it is.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The cards of the daily part shop and the legendary chest card.</summary>
static class ShopCardsContent
{
    /// <summary>
    /// Also the cell width of the shop page's grid. Inner widths derive from it: the price button
    /// takes Width - 24 = 288, which leaves 12 at either side.
    /// </summary>
    public const float Width = 312;
    /// <summary>
    /// The inner offsets do not derive from this. They are fixed distances from the top or bottom
    /// edge, so a smaller height pushes picture and name together until they overlap.
    /// </summary>
    public const float Height = 476;

    /// <summary>A daily part card, or with <paramref name="forAd"/> the part-for-video card.</summary>
    public static RectObject PartCard(bool forAd) =>
        Kit.Widget<ComponentShopItem>(card =>
            {
                // The same flag also picks the button's colour in Price and the widget's name.
                card.isComponentForAd = forAd;
                card.clickAnimation = true;
                // Position matters: index 0 is blue, the colour the bar is built with in Progress,
                // and index 1 is green.
                card.progressFillSprites = [Shapes.Gloss(Palette.Blue), Shapes.Gloss(Palette.Green)];
                // Measured from the bottom edge, the price button spans 12 to 92, the inset slab
                // starts at 96, the progress row at 104 and the names at 166. From the top, the
                // picture runs from 70 to 214. Later children lie over earlier ones, so frame and
                // slab come first. Common is the starting look; frame, slab, strip and label are
                // bound so that the card can restyle them.
                var body = Kit.Box(
                        Kit.Shape(Shapes.Card(Rarity.Common)).Fill().Into(out card.rarityFrameImage),
                        Kit.Shape(Shapes.Slab(Palette.Inset))
                            .Fill(new Insets(12, 12, 12, 96))
                            .Into(out card.rarityBgImage),
                        Kit.Shape(Shapes.Card(Rarity.Common))
                            .Sized(Width - 24, 10)
                            .At(Alignment.Top, 0, -12)
                            .Into(out card.rarityFrameImage2),
                        Kit.Caption()
                            .Outlined()
                            .Tinted(Color.White)
                            .At(Alignment.Top, 0, -26)
                            .Wide(Width - 40)
                            .Into(out card.rarityLabel),
                        // The part's picture fills the room between its rarity above and its name below.
                        Kit.Picture(144).At(Alignment.Top, 0, -70).Into(out card.iconImage),
                        // Over the card's top corner, above its rarity's name rather than on it.
                        Kit.Badge("new", Tone.Go).On(Alignment.TopLeft, 60, 4).Into(out card.newComponentSticker),
                        Kit.Column(
                                Kit.Text().Outlined().Wide(Width - 40).Into(out card.itemNameLabel),
                                Kit.Caption()
                                    .Outlined()
                                    .Tinted(Palette.Paper)
                                    .Wide(Width - 40)
                                    .Into(out card.componentSetLabel)
                            )
                            .Gap(0)
                            .At(Alignment.Bottom, 0, 166),
                        Progress(card).At(Alignment.Bottom, 0, 104),
                        Price(card, forAd).At(Alignment.Bottom, 0, 12)
                    )
                    .Named("Body")
                    .Fill();
                // Only the body is animated; the lock layer lies beside it in the root and stays
                // still.
                card.animationTransform = body;
                // Placed after the body so that it covers the whole card when shown. Its paragraph
                // is empty until lockedLabel gets a text.
                var locked = Kit.Box(
                        Kit.Shape(Shapes.Inset).Fill(),
                        Kit.Picture("ui/lock", 120).At(Alignment.Center, 0, 60),
                        Kit.Paragraph("", lines: 3)
                            .Wide(Width - 48)
                            .At(Alignment.Center, 0, -90)
                            .Into(out card.lockedLabel)
                    )
                    .Named("Locked")
                    .Fill()
                    .Hidden();
                card.lockedCard = locked;
                return Kit.Box(body, locked).Sized(Width, Height).Having<CanvasGroup>();
            })
            .Named(forAd ? "partForVideo" : "dailyPart");

    static RectObject Progress(ComponentShopItem card)
    {
        // Width - 120 = 192. With the 64 wide level box and the gap of 8, the row takes 264 of 312
        // and leaves 24 at either side.
        var bar = Kit.Bar(Palette.Blue).Wide(Width - 120);
        // Kit.Bar makes these parts, so they are looked up in the bar: the fill by its name
        // "Fill", the slider and the label by type. Renaming the fill there would break this
        // lookup.
        card.progressSlider = bar.Require<Keystane.UI.Slider>();
        card.progressFillImage = bar.Part<Picture>("Fill");
        card.nextLevelLabel = bar.Part<Label>();
        var level = Kit.Box(
                Kit.Shape(Shapes.Pill(Palette.Of(Rarity.Common))).Fill().Into(out card.levelBgImage),
                Kit.Value("1", TypeScale.Small).Outlined().Into(out card.levelLabel)
            )
            .Sized(64, 56);
        return Kit.Row(
                level,
                // The arrow sits inside the bar's end, clear of the card's rim.
                bar.With(Kit.Picture("ui/arrow_up", 48).On(Alignment.Right, -24).Hidden().Into(out card.arrowUp))
            )
            .Gap(8)
            .Into(out card.levelParent);
    }

    static RectObject Price(ComponentShopItem card, bool forAd)
    {
        var price = Kit.Amount(Money.Gems, TypeScale.Heading).Set<Label>(label => card.itemPriceLabel = label);
        // Snug, so that a long word, as Russian's, keeps clear of the button's ends.
        var video = Kit.Row(Kit.Picture("ui/video", 52), Kit.Text("watchAd").Outlined().Into(out card.watchAdLabel))
            .Gap(8);
        card.priceParent = price;
        card.videoAdImage = video;
        // Price and video hint share the centre of one button and neither is hidden here, so the
        // card must keep just one visible, through priceParent and videoAdImage. The forAd flag
        // chooses nothing but the slab's colour.
        return Kit.Box(
                Kit.Shape(Shapes.Slab(forAd ? Palette.Green : Palette.Amber, 20)).Fill().Into(out card.priceBkgImage),
                Kit.Box(price.At(Alignment.Center), video.At(Alignment.Center)).Fill()
            )
            .Sized(Width - 24, 80);
    }

    /// <summary>The legendary chest card, which opens the chest's purchase popup.</summary>
    public static RectObject ChestCard() =>
        Kit.Widget<ChestShopItem>(card =>
            {
                // Names the chest for the component; the picture below is set by its own path, so
                // a change of chest has to touch both.
                card.chestName = ShopPage.LegendaryChestName;
                card.clickAnimation = true;
                var body = Kit.Box(
                        Kit.Shape(Shapes.Card(Rarity.Legendary)).Fill(),
                        Kit.Rays(360, Palette.Of(Rarity.Legendary)).At(Alignment.Top, 0, -40),
                        Kit.Picture("chests/LegendaryChest", 220).At(Alignment.Top, 0, -44),
                        Kit.Column(
                                Kit.Text().Outlined().Wide(Width - 40).Into(out card.itemNameLabel),
                                Kit.Caption("arenaFormat").Outlined().Args("1").Into(out card.chestArenaLabel)
                            )
                            .Gap(0)
                            .At(Alignment.Bottom, 0, 104),
                        Kit.Box(
                                Kit.Shape(Shapes.Slab(Palette.Amber, 20)).Fill(),
                                Kit.Amount(Money.Gems, TypeScale.Heading)
                                    .Set<Label>(label => card.itemPriceLabel = label)
                                    .At(Alignment.Center)
                            )
                            .Sized(Width - 24, 80)
                            .At(Alignment.Bottom, 0, 12)
                    )
                    .Fill();
                card.animationTransform = body;
                // The same size as a part card, since the chest takes a cell in the same grid.
                return Kit.Box(body).Sized(Width, Height).Having<CanvasGroup>();
            })
            .Named("legendaryChest");
}
