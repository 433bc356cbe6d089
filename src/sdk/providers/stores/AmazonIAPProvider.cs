/*
 * Sells and delivers items through the billing plug-in and reports to the game by events.
 * Initialize hooks the plug-in's answers and has to come before InitInapps, which turns the game's
 * keys into SKUs and starts billing. OnProductData then fills the price list and asks for owned
 * items, which OnPurchaseUpdates delivers again. Bought and owned items both end in Deliver, which
 * marks the item and raises PurchaseSucesfullEvent with the game's key.
 */
using System.Globalization;
using Quiverhall.Phone;
using Quiverhall.Phone.Store;

namespace FWSDK;

/// <summary>The store provider for Amazon's store, which needs no restore: it re-delivers owned items at every start.</summary>
public sealed class AmazonIAPProvider : Behaviour
{
    /// <summary>
    /// Keyed by the game's own key, not by SKU. It is empty until OnProductData succeeds, and until
    /// then the price methods answer "0".
    /// </summary>
    readonly Dictionary<string, BillingProduct> products = [];
    bool purchaseInProgress;
    bool restoreInProgress;

    public event Action<string>? PurchaseSucesfullEvent;
    public event Action<string>? PurchaseFailEvent;
    public event Action? RestoreInappsSuccessfullEvent;
    public event Action? RestoreInappsFailEvent;
    public event Action? FalseBackFromBackgroundEvent;
    public event Action<string>? StoreFailToOpenEvent;
    public event Action<string>? StoreIsOpenEvent;
    public event Action<string>? StoreWasClosedEvent;
    public event Action? InitInappsSuccessfullEvent;
    public event Action? InitInappsFailEvent;
    public event Action? DisableAllTouchesEvent;
    public event Action? EnableAllTouchesEvent;

    static BillingManager Billing => BillingManager.Instance;

    /// <summary>
    /// Reads the text as a hexadecimal character code, so "41" gives 'A'. Text that is not
    /// hexadecimal throws.
    /// </summary>
    public static char HexToChar(string hex) =>
        (char)int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    public void Initialize(SceneObject? parent)
    {
        Owner.MoveUnder(parent);
        purchaseInProgress = false;
        FWLogger.Info("<<< AmazonIAPProvider Initialize");
        Billing.ProductDataReceived += OnProductData;
        Billing.PurchaseAnswered += OnPurchaseAnswer;
        Billing.PurchaseUpdatesReceived += OnPurchaseUpdates;
        Billing.UserDataReceived += OnUserData;
    }

    /// <summary>One key without a SKU stops the whole set-up.</summary>
    public void InitInapps(string[] keys)
    {
        Trace("A AMAZON InitInapps: \n", keys.Select(key => "A Inapp: " + key));
        var skus = new List<string>();
        foreach (string key in keys)
        {
            if (!LocalInapps.TryGetInapp(key, out string sku))
                return;
            // The SKUs are gathered first and handed over in a single call, so billing starts with
            // the full list or not at all.
            skus.Add(sku);
        }

        Trace("B AMAZON InitInapps: \n", skus.Select(sku => "B Inapp: " + sku));
        Trace("AmazonIAPProvider InitInapps before Initialize");
        Billing.Initialize(skus);
    }

    public void BuyInapp(string key, bool isConsumable = false)
    {
        EngineLog.Info("AMAZON BuyInapp: " + key);
        // A key without a SKU ends here, and the store is not asked. Otherwise the outcome comes
        // later, in OnPurchaseAnswer.
        if (!LocalInapps.TryGetInapp(key, out string sku))
            return;

        EngineLog.Info("AMAZON BuyInapp key retreived successfully!");
        Billing.Purchase(sku);
    }

    public bool IsInappBought(string key) => BoughtFlags.IsBought(key);

    /// <summary>
    /// Only logs, because OnPurchaseUpdates delivers the owned items after the product data has
    /// come in.
    /// </summary>
    public void RestoreInapps() => FWLogger.Info("RestoreInapp NOT NEEDED ON KINDLE");

    public void UnlockInapp(string key)
    {
        // The purchase event is raised only if Unlock reports true, so listeners treat an unlocked
        // item like a bought one.
        if (LocalInapps.Unlock(key))
            OnPurchaseSucesfull(key);
    }

    public void DisableInappUnlocking(string key) => BoughtFlags.Set(key, BoughtState.NotBought);

    public string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol)
    {
        // The symbol is left empty, as the store's price text is returned whole. "0" means that
        // the product is not in the list.
        priceSymbol = "";
        return products.GetValueOrDefault(key)?.Price ?? "0";
    }

    public string GetInappPriceWithoutSpecialCharacters(string key) =>
        products.TryGetValue(key, out var product)
            ? PriceText.WithCurrencyCode(product.Price, Handset.CountryName)
            : "0";

    public void DisplayAppInStore(string appId)
    {
        EngineLog.Info("[PM] DisplayAppInStore NOT IMPLEMENTED ON ANDROID");
        // Raised before the store opens, so that listeners know of the coming trip to the
        // background in advance.
        OnFalseBackFromBackground();
        FWLogger.Info("DisplayAppInStore Show Appstore in Appstore ;)");
        Handset.Open("amzn://apps/android?p=" + appId);
    }

    public void DisplayAppInStore(string appId, string banner) =>
        EngineLog.Warning("METHOD DisplayAppInStore in AndroidStoreKitProvider NOT IMPLEMENTED");

    public void PurchaseSuccessfull(BillingReceipt receipt)
    {
        EngineLog.Info("AMAZON PurchaseSuccessfull");
        Deliver(receipt.Sku);
    }

    /// <summary>
    /// Passes the text on as it is, without the SKU lookup that OnPurchaseAnswer does, so it should
    /// be the game's key.
    /// </summary>
    public void PurchaseFail(string inapp)
    {
        EngineLog.Info("AMAZON PurchaseFail");
        purchaseInProgress = false;
        OnPurchaseFail(inapp);
    }

    public void PurchaseUpdateRequestSuccessfull(
        IReadOnlyList<string> stringList,
        IEnumerable<BillingReceipt> receiptList
    )
    {
        FWLogger.Info("AMAZON PurchaseUpdateRequestSuccessfull");
        // Each receipt raises PurchaseSucesfullEvent as a new purchase would. Listeners therefore
        // get it again for owned items at later starts and must not grant something twice on it.
        foreach (var receipt in receiptList)
        {
            PurchaseSuccessfull(receipt);
            FWLogger.Info($"Repurchasing: {receipt.Sku}");
        }
    }

    public void PurchaseUpdateRequestFailed() => FWLogger.Info("AMAZON PurchaseUpdateRequestFailed");

    public void InitSuccessfull(bool ready) => FWLogger.Info("AMAZON Init inapps successfull");

    public void RestoreSuccessfull()
    {
        restoreInProgress = false;
        OnRestoreInappsSuccesssfull();
    }

    public void RestoreFail(string info)
    {
        restoreInProgress = false;
        OnRestoreInappsFail();
    }

    public void StoreIsOpen(string appid) => StoreIsOpenEvent?.Invoke(appid);

    public void StoreFailToOpen(string appid) => StoreFailToOpenEvent?.Invoke(appid);

    public void StoreWasClosed(string appid) => StoreWasClosedEvent?.Invoke(appid);

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    public void OnDisableAllTouches() => DisableAllTouchesEvent?.Invoke();

    public void OnEnableAllTouches() => EnableAllTouchesEvent?.Invoke();

    public void OnRestoreInappsSuccesssfull() => RestoreInappsSuccessfullEvent?.Invoke();

    public void OnRestoreInappsFail() => RestoreInappsFailEvent?.Invoke();

    public void OnInitInappsFail() => InitInappsFailEvent?.Invoke();

    public void OnPurchaseSucesfull(string key) => PurchaseSucesfullEvent?.Invoke(key);

    public void OnPurchaseFail(string key) => PurchaseFailEvent?.Invoke(key);

    public void OnInitInappsSuccessfull()
    {
        EngineLog.Info("AmazonIAPProvider OnInitInappsSuccessfull");
        InitInappsSuccessfullEvent?.Invoke();
    }

    protected override void OnPause(bool paused)
    {
        if (paused && (purchaseInProgress || restoreInProgress))
            OnFalseBackFromBackground();
    }

    void OnProductData(bool succeeded)
    {
        if (!succeeded)
        {
            Billing.Status = "Initialization failed!";
            OnInitInappsFail();
            return;
        }

        TraceProductData();
        // The list is rebuilt from each answer, so an item that the store no longer offers loses
        // its old price.
        products.Clear();
        foreach (var item in Billing.AvailableItems)
        {
            // An item whose SKU has no key in the game is left out, since no method here could ask
            // for it.
            if (!LocalInapps.TryGetInappKey(item.Sku, out string key))
                continue;
            Trace("RecivedProductList productIdentifier=" + item.Sku, ["RecivedProductList title=" + item]);
            products[key] = item;
        }

        // Comes after the list is filled, as does the success event, so a listener can read prices
        // right in its handler.
        Billing.FetchPurchaseUpdates();
        OnInitInappsSuccessfull();
        Billing.Status = "Initialization  success!";
    }

    void OnPurchaseUpdates(bool succeeded)
    {
        if (!succeeded)
        {
            PurchaseUpdateRequestFailed();
            Billing.Status = "OnPurchaseUpdatesRequestFailed!";
            return;
        }

        var receipts = Billing.Receipts;
        Trace($"Printing Receipts list, total items: {receipts.Count}", receipts.Select(receipt => receipt.ToString()));
        Billing.Status = "OnPurchaseUpdatesRequestSuccessful!";
        // Only entitlements are delivered again. With one ENTITLED and one CONSUMABLE receipt,
        // just the first raises the purchase event.
        PurchaseUpdateRequestSuccessfull([], receipts.Where(receipt => receipt.ProductType == "ENTITLED"));
    }

    void OnPurchaseAnswer(BillingPurchase answer)
    {
        if (answer.IsSuccess)
        {
            Billing.Status = "Purchase success with " + answer.Sku;
            Trace("AMAZON PurchaseSuccessfull");
            Deliver(answer.Sku);
            return;
        }

        Billing.Status = "Purchase failed with reason " + answer.Status;
        Trace("AMAZON PurchaseFail");
        purchaseInProgress = false;
        OnPurchaseFail(
            answer.ReceiptId is not null && LocalInapps.TryGetInappKey(answer.Sku, out string key) ? key : ""
        );
    }

    void Deliver(string sku)
    {
        purchaseInProgress = false;
        // MarkBought takes the store's SKU and gives back the text for the event. It runs before
        // the event, so the item is marked by the time listeners react.
        OnPurchaseSucesfull(LocalInapps.MarkBought(sku));
    }

    static void OnUserData(BillingUser user)
    {
        Billing.Status = "GetUserData status " + user.Status;
        Trace($"Received user data: {user.RequestId} {user.UserId} {user.Marketplace} {user.Status}");
    }

    static void TraceProductData()
    {
        Trace($"Printing Unavaliuable items, total items: {Billing.UnavailableSkus.Count}", Billing.UnavailableSkus);
        Trace(
            $"Printing Avaliuable items, total items: {Billing.AvailableItems.Count}",
            Billing.AvailableItems.Select(item =>
                string.Join(
                    '\n',
                    "**************",
                    item.Sku,
                    item.Price,
                    item.Description,
                    item.Title,
                    item.ProductType,
                    item.SmallIconUrl
                )
            )
        );
        Trace("RecivedProductList");
    }

    /// <summary>Writes to the engine's plain log, but only while the SDK's logging is on.</summary>
    static void Trace(string heading, IEnumerable<string>? lines = null)
    {
        if (!FWLogger.DEBUG)
            return;
        // The heading goes first, then one log entry for each line; without lines the heading
        // stands alone.
        foreach (string line in (lines ?? []).Prepend(heading))
            EngineLog.Info(line);
    }
}
