/*
 * Confirms a purchase in one of two modes. Show hands a shop item to its own card, which does the
 * buying, and the window hides when the store reports that item bought. ShowForOffer hides the
 * card and prices a live offer itself, and BuySpecialOffer then pays for it. Both offer methods
 * look the costs up anew and prefer gems to coins, so the price shown and the currency charged
 * follow the same order. Hiding clears what was being bought.
 */
using System.Globalization;
using GameShopOffer;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Shop;

namespace UI.Parts;

/// <summary>Asks to confirm one purchase of the shop, or of a live offer, and closes once it is bought.</summary>
public class ConfirmBuyWindow : StandardWindow
{
    const string Gems = "gems";
    const string Coins = "coins";

    public required ShopItem shopItem;
    public required SceneObject askLabel;
    public required Label headerLabel;
    public required Label priceLabel;
    public required SceneObject softCurrencyImage;
    public required SceneObject hardCurrencyImage;

    /// <summary>
    /// The item being confirmed through Show, matched against the store's purchase event; null once
    /// the window starts to hide.
    /// </summary>
    string? lastStoreItem;
    GameShopOfferData? currentOffer;

    public string? LastStoreItem => lastStoreItem;

    protected override void Initialize()
    {
        base.Initialize();
        // Lacking the currency closes this window as well.
        shopItem.OutOfCurrency += Hide;
        if (Core.Store is { } store)
            store.ItemPurchaseSuccess += OnItemPurchaseSuccess;
    }

    protected override void Deinitialize()
    {
        shopItem.OutOfCurrency -= Hide;
        // The store is looked up again and may be absent, in which case there is nothing to
        // unsubscribe from.
        if (Core.Store is { } store)
            store.ItemPurchaseSuccess -= OnItemPurchaseSuccess;
        lastStoreItem = null;
        currentOffer = null;
        base.Deinitialize();
    }

    public void Show(string shopKey, Sprite? icon, Vector2 iconSize)
    {
        lastStoreItem = shopKey;
        shopItem.Owner.SetActive(true);
        askLabel.SetActive(false);
        shopItem.Initialize(shopKey, icon, iconSize);
        Show();
    }

    public void ShowForOffer(GameShopOfferData? offer)
    {
        // The offer is kept for BuySpecialOffer, and both currency icons start hidden so that none
        // remains from an earlier offer.
        headerLabel.SetText("confirm");
        currentOffer = offer;
        shopItem.Owner.SetActive(false);
        askLabel.SetActive(true);
        softCurrencyImage.SetActive(false);
        hardCurrencyImage.SetActive(false);
        // An offer that cannot be found in the store, or a missing store, leaves the window
        // unopened.
        if (StoreItemOf(offer) is not { } item || Core.Store is not { } store)
            return;
        long gems = store.GetItemCurrencyCost(item.ItemID, Gems);
        long coins = store.GetItemCurrencyCost(item.ItemID, Coins);
        // One price is shown, gems first: an item costing 50 gems and 200 coins reads 50 beside
        // the gem icon. An item with neither cost that is not an in-app purchase is labelled free.
        if (gems >= 1)
            ShowPrice(hardCurrencyImage, gems);
        else if (coins > 0)
            ShowPrice(softCurrencyImage, coins);
        else if (!item.IsInapp)
            priceLabel.SetText("freeCost");
        Show();
    }

    // A price without an icon of its currency is shown as a number alone.
    void ShowPrice(SceneObject? icon, long cost)
    {
        icon?.SetActive(true);
        // Digits are grouped in the device's manner, so 12500 reads 12,500 in an English culture.
        priceLabel.SetTextDirectly(cost.ToString("N0", Device.Culture));
    }

    // None for a window that holds no offer, or for an offer that the tuning no longer lists.
    static Keystane.Store.IStoreItem? StoreItemOf(GameShopOfferData? offer) =>
        offer?.GetGameShopOffer()?.StoreID is { } id ? Core.Store.GetStoreItem(id) : null;

    /// <summary>The confirm control of an offer: it pays in gems, else coins, else the store's own currency.</summary>
    public void BuySpecialOffer()
    {
        if (StoreItemOf(currentOffer) is not { } item || Core.Store is not { } store)
            return;
        long gems = store.GetItemCurrencyCost(item.ItemID, Gems);
        long coins = store.GetItemCurrencyCost(item.ItemID, Coins);
        if (gems >= 1)
        {
            if (!store.TryItemPurchaseForCurrency(item.ItemID, Gems, 1))
            {
                // The window is told the shortfall, not the price: a cost of 50 with 30 in hand
                // asks for 20 more. This window stays open behind it, because the return skips
                // Hide.
                Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(gems - store.GetCurrencyCount(Gems));
                return;
            }
        }
        else if (coins >= 1)
        {
            if (!store.TryItemPurchaseForCurrency(item.ItemID, Coins, 1))
            {
                Core.UI.RequireWindow<OutOfSoftCurrencyModal>().Show(coins - store.GetCurrencyCount(Coins), null);
                return;
            }
        }
        else
        {
            // With no cost in gems or coins, the store's own purchase is started, and the return
            // leaves the window open meanwhile.
            store.TryItemPurchaseForCurrency(item.ItemID, 1);
            return;
        }
        Hide();
    }

    void OnItemPurchaseSuccess(string itemId)
    {
        // The event reports purchases of other items too, and may come while the window is hidden;
        // only the confirmed item closes it, whether it is open or still opening.
        if (itemId == lastStoreItem && (IsVisible || IsShowing))
            Hide();
    }

    protected override void OnWillHide()
    {
        lastStoreItem = null;
        currentOffer = null;
        // The card stops listening for purchases once the window closes; Show initializes it again
        // for the next item.
        shopItem.DisconnectPurchaseSuccessEvent();
        base.OnWillHide();
    }
}
