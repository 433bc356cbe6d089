using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The menu's pages until their own screens provide them under the same paths.</summary>
static class PagePlaceholders
{
    [Resource("UI/Menu/Pages/Shop")]
    static RectObject Shop() => Page("shopTab", "tabs/shop");

    static RectObject Page(string titleKey, string icon) =>
        Kit.Widget<MenuPage>(page =>
            Kit.Column(Kit.Title(titleKey), Kit.Picture(icon, 320), Kit.List().Into(out page.pageScroll))
                .Gap(Metrics.Gap)
                .Pad(Metrics.Margin)
        );
}
