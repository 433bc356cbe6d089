/*
 * Draws one live offer and keeps it current while on screen. Initialize subscribes to the resource
 * manager's events, SetOffer fills the view, and Clear or Deinitialize releases the picture. The
 * picture arrives later through OnResourceLoaded, which swaps the loading panel for the offer. The
 * helpers read currentOffer, so SetOffer stores it before drawing; currentOfferId tells it whether
 * the content is already on show and only purchases and greying need a refresh. OnUpdate runs the
 * countdown and retries a store price that was not ready.
 */
using System.Globalization;
using FWSDK;
using GameShopOffer;
using Keystane;
using Keystane.Store;
using Keystane.UI;
using Modules;
using PMResources;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using Store;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>
/// The view of one live offer: its name and value, the downloaded picture, what it holds, the price, the time left,
/// the purchases left and the buy button. The shop page shows such views among its rows, the offer popup in itself.
/// </summary>
public partial class SpecialOffer : Behaviour
{
    public required Label nameLabel;
    public required Label valueLabel;
    public required SceneObject valuePanel;
    public required Label priceLabel;
    public required Label badgeLabel;
    public required Label timeLeftLabel;
    public required RawPicture bgImage;
    public required SceneObject loadingPanel;
    public required SceneObject offerPanel;
    public required RectObject content;
    public required RectObject contentSmall;
    public OfferItem[] offerItems = [];
    public OfferItem[] offerItemsSmall = [];
    public required OfferDartSet offerSetItem;
    public required OfferContainsParts offerContainsParts;
    public Graphic? blinkImage;
    /// <summary>
    /// Distance between neighbouring rewards in the wide layout, centred on the middle: three
    /// rewards stand at -300, 0 and 300, two at -150 and 150.
    /// </summary>
    public float rewardSize = 300;
    public required SceneObject softCurrencyImage;
    public required SceneObject hardCurrencyImage;
    public required SceneObject availablePanel;
    public required Label availableCountLabel;

    GameShopOfferData? currentOffer;
    /// <summary>
    /// The id whose content is on show, so that the same offer set again does not load its picture
    /// anew. Clear empties it, which makes the next SetOffer fill the whole view.
    /// </summary>
    string currentOfferId = "";
    OfferItem[] currentOfferItems = [];
    List<Graphic>? graphics;
    /// <summary>
    /// Each graphic's own material, read before any greying, so that the view can get its colours
    /// back.
    /// </summary>
    readonly Dictionary<Graphic, Material?> baseMaterials = [];
    bool wasInAppInitiated;
    bool initialized;

    /// <summary>True on the shop page; the offer popup clears it for its own views.</summary>
    public bool ShopPageOffer = true;

    public GameShopOfferData? CurrentOffer => currentOffer;

    // None while the view holds no offer.
    GameShopOffer.GameShopOffer? Definition => currentOffer?.GetGameShopOffer();

    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        PMNewResourceManager.ResourceLoadedEvent += OnResourceLoaded;
        PMNewResourceManager.FailToLoadResourceEvent += OnResourceFailed;
    }

    /// <summary>
    /// The events are static and would otherwise hold on to this view after it is gone. Clear runs
    /// even for a view never initialized; a second run finds no offer and releases nothing.
    /// </summary>
    public void Deinitialize()
    {
        if (initialized)
        {
            PMNewResourceManager.ResourceLoadedEvent -= OnResourceLoaded;
            PMNewResourceManager.FailToLoadResourceEvent -= OnResourceFailed;
        }
        initialized = false;
        Clear();
    }

    public void SetOffer(GameShopOfferData offer)
    {
        // Must come before the greying below: collected later, the grey material would be taken
        // for each graphic's own.
        CollectGraphics();
        var previous = currentOffer;
        currentOffer = offer;
        if (Definition is not { } definition)
            return;
        if (currentOfferId != offer.OfferID)
        {
            currentOfferId = offer.OfferID ?? "";
            nameLabel.SetText(definition.LocalizedNameKey ?? "");
            UpdateTimeLeftLabel();
            valuePanel.SetActive(definition.DisplayRatio > 1);
            if (definition.DisplayRatio > 1)
                valueLabel.SetTextDirectly("x" + definition.DisplayRatio.ToString(CultureInfo.InvariantCulture));
            UpdatePrice();
            // The first offer a view shows follows none.
            if (previous?.GetGameShopOffer() is { } before)
                PMNewResourceManager.ReleaseResource(PictureTag(before));
            // Requested after the earlier picture is released, so that when two offers share a tag
            // the release does not hit the new request.
            RequestPicture(definition);
            ShowContents(definition);
        }
        // Outside the id check, since purchases and use can change while the same offer stays on
        // show. With 3 purchases allowed and 1 made the label reads "2/3"; an offer sold once
        // shows no count.
        availablePanel.SetActive(definition.PurchaseTimes > 1);
        if (definition.PurchaseTimes > 1)
            availableCountLabel.SetTextDirectly(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}/{1}",
                    definition.PurchaseTimes - offer.BoughtCount,
                    definition.PurchaseTimes
                )
            );
        var grey = SpritesProvider.Required.GrayscaleMaterial;
        foreach (var graphic in graphics ?? [])
            if (graphic != blinkImage)
                graphic.Material = offer.offerUsed ? grey : baseMaterials.GetValueOrDefault(graphic);
    }

    void CollectGraphics()
    {
        if (graphics is not null)
            return;
        graphics = [.. offerPanel.GetAllInChildren<Graphic>(includeInactive: true)];
        foreach (var graphic in graphics)
            baseMaterials[graphic] = graphic.Material;
    }

    public void Clear()
    {
        currentOfferId = "";
        bgImage.Texture = null;
        // The tag comes from the definition, so the release has to happen before currentOffer is
        // set to null.
        if (Definition is { } definition)
            PMNewResourceManager.ReleaseResource(PictureTag(definition));
        offerSetItem.isActive = false;
        offerSetItem.Clear();
        currentOffer = null;
        offerContainsParts.ClearComponents();
    }

    static bool LowMemory => Core.Require<AppModule>().DeviceData.LowMemory;

    // A configuration without the offers' server gives the pictures by their paths alone.
    static string ServerUrl => GameShopOfferConfig.Instance.serverUrl?.url ?? "";

    /// <summary>
    /// Worked out anew for the request, the events and the release, so the server address and
    /// LowMemory must stay the same in between, or the tags no longer match.
    /// </summary>
    static string PictureTag(GameShopOffer.GameShopOffer offer) =>
        MoreUtils.GetPictureTagFromUrl(ServerUrl + offer.PictureUrl, LowMemory);

    static string PictureAddress(GameShopOffer.GameShopOffer offer) =>
        ServerUrl + offer.PictureUrl + (LowMemory ? "_sd" : "") + ".png";

    void RequestPicture(GameShopOffer.GameShopOffer offer)
    {
        // The panels switch before the request, so that a picture reported during the call itself
        // would still end with the offer shown.
        loadingPanel.SetActive(true);
        offerPanel.SetActive(false);
        string tag = PictureTag(offer);
        try
        {
            PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, tag, PictureAddress(offer), false);
            PMNewResourceManager.LoadResource(tag, false);
        }
        catch (IOException error)
        {
            Log.Warning($"The offer's picture '{tag}' could not be read: {error.Message}");
        }
    }

    void OnResourceLoaded(object resource, string tag)
    {
        if (!Owner.IsAlive() || Definition is not { } offer)
            return;
        // The event is shared, so the tag picks out this view's picture; one that arrives after
        // the offer has changed is dropped.
        if (tag != PictureTag(offer) || resource is not Texture texture)
            return;
        bgImage.Texture = texture;
        loadingPanel.SetActive(false);
        offerPanel.SetActive(true);
    }

    void OnResourceFailed(string tag)
    {
        if (!Owner.IsAlive() || Definition is not { } offer)
            return;
        if (tag != PictureTag(offer))
            return;
        try
        {
            PMNewResourceManager.LoadResource(tag, false);
        }
        catch (IOException error)
        {
            Log.Warning($"The offer's picture '{tag}' could not be read: {error.Message}");
        }
    }

    /// <summary>
    /// Picks one price, in order: gems, coins, free for an item not sold in-app, then the store's
    /// own price. An item costing 50 gems and 900 coins shows 50 with the gem icon. Both icons go
    /// off first, so that none stays from an earlier price.
    /// </summary>
    public void UpdatePrice()
    {
        softCurrencyImage.SetActive(false);
        hardCurrencyImage.SetActive(false);
        if (Definition is not { } offer || Core.Store.GetStoreItem(offer.StoreID ?? "") is not { } item)
            return;
        var store = Core.Store;
        long gems = store.GetItemCurrencyCost(item.ItemID, "gems");
        long coins = store.GetItemCurrencyCost(item.ItemID, "coins");
        if (gems >= 1)
        {
            hardCurrencyImage.SetActive(true);
            priceLabel.SetTextDirectly(gems.ToString("N0", Device.Culture));
        }
        else if (coins > 0)
        {
            softCurrencyImage.SetActive(true);
            priceLabel.SetTextDirectly(coins.ToString("N0", Device.Culture));
        }
        else if (!item.IsInapp)
            priceLabel.SetText("freeCost");
        else
        {
            string price = store.GetItemFormattedPrice(item.ItemID, null, PriceFormat.Name);
            // An empty price or "0" counts as not ready: the label says "buy" and the flag stays
            // false, so OnUpdate asks again.
            wasInAppInitiated = PluginManager.Store.IsInappInited(item.ItemID) && price is not ("" or "0");
            if (!wasInAppInitiated)
                priceLabel.SetText("buy");
            else
                priceLabel.SetTextDirectly(price);
        }
    }

    /// <summary>
    /// The countdown shows from one second up, so 0.4 seconds left already counts as over. From
    /// then on an unused offer gets its last chance, while a used one on the shop page makes the
    /// page update its list.
    /// </summary>
    public void UpdateTimeLeftLabel()
    {
        if (currentOffer is not { } offer)
            return;
        var left = offer.GetTimeLeft();
        if (left >= TimeSpan.FromSeconds(1))
            timeLeftLabel.SetText("offerEndsInFormat", MoreUtils.GetFormattedTimeLeft(left, true));
        else if (!offer.offerUsed)
            timeLeftLabel.SetText("lastChance");
        else if (ShopPageOffer)
            Core.UI.RequireWindow<MenuHud>().GetShopPage().UpdateOffersList();
    }

    protected override void OnEnable() => UpdatePrice();

    protected override void OnUpdate()
    {
        if (currentOffer is null)
            return;
        if (
            !wasInAppInitiated
            && Definition is { } offer
            && Core.Store.GetStoreItem(offer.StoreID ?? "") is { IsInapp: true } item
        )
        {
            if (PluginManager.Store.IsInappInited(item.ItemID))
                UpdatePrice();
        }
        UpdateTimeLeftLabel();
    }
}
