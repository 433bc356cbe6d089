/*
 * Feeds shipped offers to a SpecialOffer view and checks its name, its visible rows, its badge and
 * its used state. Each test gets a fresh view from View(), which places it on screen and
 * initializes it; SetOffer then fills it. The constructor starts the menus first, because the
 * tests read Core's locale and store.
 */
using GameShopOffer;
using Keystane;
using Quiverhall.Content;
using Quiverhall.Engine;
using Quiverhall.Game.Shop;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The views of the shipped live offers, each as it fills and lays out its contents.</summary>
public class ShopGallery : GameGallery
{
    public ShopGallery() => StartMenus();

    SpecialOffer View()
    {
        var root = Show(
            Kit.Box(SpecialOfferContent.View.Build().Rect.At(Quiverhall.Engine.Ui.Alignment.Center)).Fill()
        );
        // The sprites provider joins the scene before Initialize and SetOffer run; keep that
        // order.
        Catalog.Load<Template>(SpritesProviderContent.Path).Build().SetParent(root, keepWorldPose: false);
        var view = root.GetInChildren<SpecialOffer>()!;
        view.Initialize();
        return view;
    }

    /// <summary>
    /// Counts only the row list in use, the large or the small. IsActive is the row's own flag, so
    /// rows count even though the offer panel is not switched on.
    /// </summary>
    static int ShownRows(SpecialOffer view) =>
        (view.content.IsActive ? view.offerItems : view.offerItemsSmall).Count(row => row.Owner.IsActive);

    [IsolatedTheory]
    [InlineData("starter_pack")]
    [InlineData("arena_climber")]
    [InlineData("weekend_festival")]
    [InlineData("coin_vault")]
    [InlineData("gem_hoard")]
    [InlineData("royal_chest")]
    public void Offers(string offer)
    {
        var view = View();
        view.SetOffer(new GameShopOfferData(offer));
        view.bgImage.Texture = Catalog
            .Load<Quiverhall.Engine.Ui.Sprite>(
                "offers/" + GameShopOfferConfig.Instance.GetGameShopOffer(offer)!.PictureUrl
            )
            .ToTexture(1f);
        // The picture was set by hand above, so the switch from the loading panel to the offer is
        // made by hand too, before the screenshot.
        view.loadingPanel.SetActive(false);
        view.offerPanel.SetActive(true);
        Run(1);
        Screenshot("offer-" + offer);
        Assert.Equal(
            view.nameLabel.Text,
            Core.Locale.GetString(GameShopOfferConfig.Instance.GetGameShopOffer(offer)!.LocalizedNameKey!)
        );
    }

    // A view that shows another offer must not keep advertising what the earlier one held.
    [IsolatedFact]
    public void A_reused_view_hides_the_rows_the_new_offer_leaves_empty()
    {
        var view = View();
        view.SetOffer(new GameShopOfferData("royal_chest"));
        Assert.Equal(3, ShownRows(view));

        view.SetOffer(new GameShopOfferData("coin_vault"));
        // Down from three: a row left on from royal_chest would keep this at 3.
        Assert.Equal(2, ShownRows(view));

        view.SetOffer(new GameShopOfferData("arena_climber"));
        // The count is 2 for both offers, so the parts mark and the badge key below show that the
        // view took on the new one.
        Assert.Equal(2, ShownRows(view));
        Assert.True(view.offerContainsParts.Owner.IsActive);
        Assert.Equal("new", view.badgeLabel.LocaleKey);
    }

    [IsolatedFact]
    public void A_used_offer_is_greyed_and_a_press_buys_nothing()
    {
        var view = View();
        view.SetOffer(new GameShopOfferData("royal_chest") { offerUsed = true, BoughtCount = 1 });
        // One graphic with a material is enough; true includes inactive graphics.
        Assert.Contains(
            view.offerPanel.GetAllInChildren<Quiverhall.Engine.Ui.Graphic>(true),
            graphic => graphic.Material is not null
        );
        long coins = Core.Store.GetCurrencyCount("coins");
        view.TryBuy();
        Assert.Equal(coins, Core.Store.GetCurrencyCount("coins"));
    }
}
