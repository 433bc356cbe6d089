using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>The windows of the bow parts: one part's info, a comparison of two, and the celebration of an upgrade.</summary>
public static class PartsWindowsContent
{
    static readonly Rarity[] Rarities = [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    public static IEnumerable<RectObject> MenuWindows() => [Info(), Compare(), UpgradeContent.Modal(), ConfirmBuy()];

    static RectObject Info() =>
        Kit.Window<ComponentInfoWindow>(
            "ComponentInfoWindow",
            window =>
            {
                var info = Kit.IconButton("ui/info", window.ShowAttributesWindow)
                    .Named("Attributes button")
                    .Into(out window.infoButton);
                // The ribbon, in the rarity's colour, names the part; the rarity itself stands under its level,
                // beside the button that opens the bow's attributes.
                var rarity = Kit.Row(
                        Kit.Chip(Kit.Text().Outlined().Into(out window.rarityNameLabel)),
                        Kit.SpringX(),
                        info
                    )
                    .GrowX();
                var dialog = Kit.Dialog(
                    // The name is a translated text that the window puts together: it is laid out in the reading
                    // direction of the language, as translated texts are.
                    Kit.Title()
                        .Lines(1)
                        .Set<Keystane.UI.Label>(label => label.AlwaysApplyBiDi = true)
                        .Into(out window.partNameLabel),
                    window.Hide,
                    ComponentInfoContent.Widget(ComponentInfoContent.Kind.Info, rarity).Into(out window.componentInfo)
                );
                var frame = dialog.Subtree().First(node => node.Name == "Frame");
                window.closeButton = frame.Subtree().First(node => node.Name == "ui/close button");
                window.ribbonImage =
                [
                    .. dialog.Subtree().Where(node => node.Name == "Ribbon").Select(node => node.Require<Picture>()),
                ];
                var ribbon = Art.Load("ui/ribbon");
                window.rarityRibbonSprites = [ribbon, ribbon, ribbon, ribbon];
                window.rarityRibbonColors = [.. Rarities.Select(rarity => Palette.Of(rarity).Lighter(0.25f))];
                return dialog;
            }
        );

    static RectObject Compare() =>
        Kit.Window<ComponentCompareWindow>(
            "ComponentCompareWindow",
            window =>
                Kit.Dialog(
                    "compareTitle",
                    window.Hide,
                    Kit.Row(
                            Side(
                                "equippedNow",
                                ComponentInfoContent
                                    .Widget(ComponentInfoContent.Kind.Compare)
                                    .Into(out window.componentInfo)
                            ),
                            Side(
                                "candidate",
                                ComponentInfoContent
                                    .Widget(ComponentInfoContent.Kind.Compare)
                                    .Into(out window.compareComponentInfo)
                            )
                        )
                        // The sides' own headings say which is which; nothing stands between them.
                        .Gap(Metrics.Gap)
                        .Align(Alignment.Top)
                )
        );

    static RectObject Side(string key, RectObject card) =>
        Kit.Column(Kit.Caption(key).Outlined(), card).Gap(8).Backed(Shapes.Inset).Pad(new Insets(16, 16)).GrowX();

    /// <summary>The confirmation of one purchase: the item itself as a button that buys it, or an offer's price.</summary>
    static RectObject ConfirmBuy() =>
        Kit.Window<ConfirmBuyWindow>(
            "ConfirmBuyWindow",
            window =>
            {
                var item = Kit.Widget<Quiverhall.Game.Shop.ShopItem>(shop =>
                    {
                        shop.initializeOnAwake = false;
                        var coin = Kit.Picture("ui/coin", 60).Hidden().Into(out shop.softCurrencyObject);
                        var gem = Kit.Picture("ui/gem", 60).Hidden().Into(out shop.hardCurrencyObject);
                        return Kit.Column(
                                Kit.Picture(220).Into(out shop.iconImage),
                                Kit.Heading().Outlined().Lines(2).Into(out shop.itemNameLabel),
                                Kit.Value("", TypeScale.Heading).Outlined().Hidden().Into(out shop.itemCountLabel),
                                Kit.Face(
                                        Tone.Go,
                                        coin,
                                        gem,
                                        Kit.Value("0", TypeScale.Heading).Into(out shop.itemPriceLabel)
                                    )
                                    .Wide(360)
                                    .Into(out shop.pricePanel)
                            )
                            .Gap(Metrics.Gap);
                    })
                    .Into(out window.shopItem);
                var ask = Kit.Column(
                        Kit.Paper(Kit.Paragraph("confirmOffer", lines: 2)),
                        Kit.Face(
                                Tone.Go,
                                Kit.Picture("ui/coin", 60).Hidden().Into(out window.softCurrencyImage),
                                Kit.Picture("ui/gem", 60).Hidden().Into(out window.hardCurrencyImage),
                                Kit.Value("0", TypeScale.Heading).Into(out window.priceLabel)
                            )
                            .Wide(360)
                            .Tappable(window.BuySpecialOffer)
                    )
                    .Gap(Metrics.Gap)
                    .Hidden()
                    .Into(out window.askLabel);
                return Kit.Dialog(Kit.Title("confirmPurchase").Into(out window.headerLabel), window.Hide, item, ask);
            }
        );
}
