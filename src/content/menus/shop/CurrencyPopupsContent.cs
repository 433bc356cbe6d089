/*
 * Builds the popups for too few coins and too few gems, each registered under a resource path. The
 * coin popup offers an exchange on the spot, so its modal gets the labels for amount and price;
 * the gem popup has fixed texts and leads to the shop, so its builder binds no fields.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;

namespace Quiverhall.Content;

/// <summary>The two popups of a shortfall: coins bought with gems on the spot, and the way to the gem packs.</summary>
static class CurrencyPopupsContent
{
    /// <summary>
    /// Set hands over the label of a composed widget, Into the widget itself: the one price button
    /// gives priceLabel by the first and buttonTransform by the second.
    /// </summary>
    [Resource("UI/Shop/OutOfSoftCurrencyModal")]
    static RectObject Coins() =>
        Kit.Modal<OutOfSoftCurrencyModal>(
            "OutOfSoftCurrencyModal",
            "notEnoughCoins",
            modal =>
                Kit.Column(
                    Kit.Inset(
                        Kit.Rays(420, Palette.Coins),
                        Kit.Picture("shop/coins_2", 240),
                        Kit.Amount(Money.Coins, TypeScale.Title).Set<Label>(label => modal.coinsLabel = label)
                    ),
                    Kit.Paper(Kit.Paragraph("exchangeCoinsInfo", lines: 2)),
                    Kit.PriceButton(Money.Gems, modal.Exchange, Tone.Main)
                        .Named("exchange")
                        .GrowX()
                        .Set<Label>(label => modal.priceLabel = label)
                        .Into(out modal.buttonTransform)
                )
        );

    [Resource("UI/Shop/OutOfHardCurrencyModal")]
    static RectObject Gems() =>
        Kit.Modal<OutOfHardCurrencyModal>(
            "OutOfHardCurrencyModal",
            "notEnoughGems",
            modal =>
                Kit.Column(
                    Kit.Inset(Kit.Rays(420, Palette.Gems), Kit.Picture("shop/gems_3", 260)),
                    Kit.Paper(Kit.Paragraph("notEnoughGemsInfo", lines: 2)),
                    Kit.Button(Tone.Main, "ui/gem", "getGems", modal.GoToShop).Named("getGems").GrowX()
                )
        );
}
