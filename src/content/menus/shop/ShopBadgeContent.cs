/*
 * Builds the marker on the shop's tab for a ShopNotyfication: a count badge and, to its left, an
 * amber pill with a star or a wheel icon. Both start hidden, to be revealed through the fields
 * bound here.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;

namespace Quiverhall.Content;

/// <summary>The badge on the shop's tab: a count of what is new, and a mark for an unseen offer or a free spin.</summary>
public static class ShopBadgeContent
{
    /// <summary>
    /// The pill's box and its two pictures are hidden separately, so showing an icon takes two
    /// steps. The pictures share one centre and would overlap if shown together. Shifted by 64, the
    /// 60 wide pill ends 4 short of the 60 wide widget.
    /// </summary>
    public static RectObject Badge() =>
        Kit.Widget<ShopNotyfication>(badge =>
                Kit.Box(
                    Kit.Badge()
                        .Raw("1")
                        .On(Alignment.Center)
                        .Hidden()
                        .Into(out badge.frame)
                        .Set<Label>(label => badge.displayNumber = label),
                    Kit.Box(
                            Kit.Shape(Shapes.Pill(Palette.Amber)).Fill(),
                            Kit.Picture("ui/star", 44).On(Alignment.Center).Hidden().Into(out badge.newSpecialOffer),
                            Kit.Picture("wheel/icon", 44).On(Alignment.Center).Hidden().Into(out badge.luckyWheelReady)
                        )
                        .Sized(60)
                        .On(Alignment.Center, -64, 0)
                        .Hidden()
                        .Into(out badge.specialOfferBg)
                )
            )
            .Untouchable()
            .Sized(60)
            .At(Alignment.TopRight, -20, -12);
}
