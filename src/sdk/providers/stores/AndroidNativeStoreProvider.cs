/*
 * Connects the game's purchase calls to the native store service, translating game keys to SKUs on
 * the way in and SKUs back to keys on the way out. Initialize binds the service's events, then
 * InitInapps builds both maps, declares the products and queries the inventory; a successful
 * answer normally starts a restore. Purchases, restored or new, arrive in OnPurchaseSucceeded,
 * which acknowledges, consumes or delivers them, and the acknowledge and consume answers finish
 * through Complete. BoughtFlags keeps each key's state across runs, while UnsavedGrants lists
 * consumables whose grant is not yet known to be saved. Reset undoes the binding and the maps when
 * the framework shuts down.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using FWSDK.NativeStore.Android;
using Keystane;
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK;

/// <summary>Buys the game's in-app keys through the native store service, which knows only the store's SKUs.</summary>
public abstract class AndroidNativeStoreProvider : Behaviour
{
    const string NoAmount = "0.00";
    const string DefaultCurrency = "USD";

    /// <summary>
    /// Game key to SKU. Two keys may share a SKU here, whereas the reverse map then holds just the
    /// later of them.
    /// </summary>
    readonly Dictionary<string, string> skuMappingLTR = [];
    readonly Dictionary<string, string> skuMappingRTL = [];
    /// <summary>
    /// The instance whose events this provider listens to. It is kept apart from Service, which
    /// turns null once the service stops being initialized, so that Unbind can still detach from
    /// the same object.
    /// </summary>
    IIAndroidNativeStoreService? boundService;
    /// <summary>
    /// True from the first inventory answer with a priced product until a failed answer or Reset;
    /// it keeps the success event and automatic restore from repeating on later answers.
    /// </summary>
    bool inventoryQueried;
    bool testTrackIAP;

    public event Action<string, IPurchaseArgs>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action? RestorePurchasesStarted;
    public event Action? RestorePurchasesSucceeded;
    public event Action? RestorePurchasesFailed;
    public event Action? InitPurchasesSucceeded;
    public event Action? InitPurchasesFailed;
    public event Action? FalseBackFromBackgroundEvent;

#pragma warning disable CS0067 // The store facade subscribes to these, but this store has nothing to say through them.
    public event Action<string>? StoreFailToOpenEvent;
    public event Action<string>? StoreIsOpenEvent;
    public event Action<string>? StoreWasClosedEvent;
    public event Action<string>? SubscriptionStarted;
    public event Action<string>? SubscriptionEnded;
    public event Action? DisableAllTouchesEvent;
    public event Action? EnableAllTouchesEvent;
#pragma warning restore CS0067

    /// <summary>Whether the store is a test store, whose purchases are normally kept out of tracking.</summary>
    public abstract bool TestMode { get; }

    /// <summary>The address of an app's store page, with "{0}" for its id.</summary>
    public abstract string StoreUrlTemplate { get; }

    /// <summary>
    /// Looked up afresh on each read, and null both when no service is registered and when it is
    /// not initialized yet, so callers use a null check or skip the call.
    /// </summary>
    static IIAndroidNativeStoreService? Service =>
        Core.GetService<IIAndroidNativeStoreService>() is { IsInitialized: true } running ? running : null;

    /// <summary>
    /// Bind is both subscribed and called directly because the framework may start after this call
    /// or may be running already; a second Bind does nothing. The test switch is handled likewise,
    /// read now or when the plugin manager is ready.
    /// </summary>
    public void Initialize(SceneObject? parent, string[] ids)
    {
        Note();
        Core.InitializationSucceeded += Bind;
        Core.WillDeinitialize += Reset;
        Bind();

        if (PluginManager.IsPluginManagerReady)
            ReadTestSwitch();
        else
            PluginManager.PluginManagerIsReadyEvent += ReadTestSwitch;
    }

    /// <summary>
    /// Once the inventory is known and keys are mapped, a repeated call just raises success again
    /// and does not look at the new keys. After a failed query the whole set-up runs again.
    /// </summary>
    public void InitInapps(string[] keys)
    {
        Note();
        if (inventoryQueried && skuMappingLTR.Count > 0)
        {
            InitPurchasesSucceeded?.Invoke();
            return;
        }

        // The game may ask while the framework is still starting, before the event that binds the service.
        Bind();
        // Must come before SetupProductIds, since SkusOf drops keys that are not in the map. With
        // "a,b;c" as Subscriptions and all three mapped, the service gets two groups: the SKUs of
        // a and b, then that of c.
        MapSkus(keys);
        Service?.SetupProductIds(
            skuMappingLTR.Values,
            SkusOf(PluginManager.GetLocalParameter("NonconsumableIaps").Split(';')),
            [.. PluginManager.GetLocalParameter("Subscriptions").Split(';').Select(group => SkusOf(group.Split(',')))]
        );
        if (!inventoryQueried)
            Service?.QueryInventory();
    }

    /// <summary>
    /// A key without a SKU fails at once, within this call; for a mapped key the outcome comes
    /// later through the service's purchase events.
    /// </summary>
    public void BuyInapp(string key)
    {
        Note($" key: {key}");
        if (TryGetSku(key, out string? sku))
            Service?.Purchase(sku);
        else
            PurchaseFailed?.Invoke(key);
    }

    /// <summary>Whether an item is consumed follows from its product type, whatever the flag says.</summary>
    public void BuyInapp(string key, bool isConsumable)
    {
        Note($" key: {key} isConsumable: {isConsumable}");
        BuyInapp(key);
    }

    public void BuyInapp(string key, string type, string offerName)
    {
        Note($" key: {key} type: {type} offerName: {offerName}");
        BuyInapp(key);
    }

    public void ConsumeIAP(string key)
    {
        Note($" key: {key}");
        if (TryGetSku(key, out string? sku))
            Service?.Consume(sku);
    }

    public void ConsumeAllIAPs()
    {
        Note();
        Service?.ConsumeAll();
    }

    public void RestoreInapps()
    {
        Note();
        Service?.RestorePurchases();
    }

    /// <summary>Grants an item without payment.</summary>
    public void UnlockInapp(string key)
    {
        Note($" key: {key}");
        string sku = PluginManager.GetLocalParameter(key);
        if (sku == "")
            Note($" Can't unlock key: {key}");
        else if (BoughtFlags.IsBought(key))
            Note($" Key already unlocked: {key}");
        else if (Service is { } service)
        {
            // The unlock then takes the same path as a paid purchase, so listeners hear
            // PurchaseSucceeded. Without a running service this branch is not entered and the flag
            // stays as it was.
            BoughtFlags.Set(key, BoughtState.Bought);
            OnPurchaseSucceeded(service.MakePurchaseInfo(sku));
        }
    }

    public void DisableInappUnlocking(string key)
    {
        Note();
        // This also wipes a Reported state, so a later purchase of the key can be reported to
        // tracking again.
        BoughtFlags.Set(key, BoughtState.NotBought);
    }

    /// <summary>Answers from the remembered flag, so it holds across runs and before the store has answered.</summary>
    public bool IsInappBought(string key) => BoughtFlags.IsBought(key);

    /// <summary>
    /// Finding a record is not enough, because a declared product can have one with an empty price
    /// before the store answers.
    /// </summary>
    public bool IsInappInited(string key) =>
        skuMappingLTR.TryGetValue(key, out string? sku)
        && Service?.TryGetPrice(sku, out string? price) == true
        && price != "";

    public IProductInfo? GetProductInfo(string key) => ProductOf(key);

    public string GetInappCurrency(string key) => (ProductOf(key)?.CurrencyCode).Or(DefaultCurrency);

    /// <param name="priceSymbol">The three-letter currency code.</param>
    public string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol)
    {
        // With amount "4.99" and code "EUR" the result is "4.99 EUR" formatted or "4.99" plain,
        // and the symbol is "EUR". An unmapped key gives "0.00" and an empty symbol, even when the
        // formatted price is asked for.
        priceSymbol = "";
        if (!TryGetSku(key, out string? sku))
            return NoAmount;

        priceSymbol = CurrencyOf(sku) ?? "";
        return getFormattedPrice ? GetInappPriceWithoutSpecialCharacters(key) : AmountOf(sku) ?? NoAmount;
    }

    /// <summary>
    /// Amount and currency are used together or not at all: "4.99" without a currency code gives
    /// "0.00 USD", so a real amount is not paired with the default currency.
    /// </summary>
    public string GetInappPriceWithoutSpecialCharacters(string key) =>
        TryGetSku(key, out string? sku) && AmountOf(sku) is { } amount && CurrencyOf(sku) is { Length: > 0 } currency
            ? $"{amount} {currency}"
            : $"{NoAmount} {DefaultCurrency}";

    public void DisplayAppInStore(string appId)
    {
        Note();
        // Raised before the store page opens, so listeners hear of it while the game is still in
        // front.
        OnFalseBackFromBackground();
        Note(" Show Appstore in Appstore");
        Handset.Open(string.Format(CultureInfo.InvariantCulture, StoreUrlTemplate, appId));
    }

    public void DisplayAppInStore(string appId, string campaignId, string affiliateId) => DisplayAppInStore(appId);

    public void DisplayAppInStore(string appId, string banner) =>
        Log.Warning($"{GetType().Name}::DisplayAppInStore(string appId, string banner) NOT IMPLEMENTED");

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    void Bind()
    {
        if (boundService is not null || Service is not { } service)
            return;

        boundService = service;
        service.QueryInventorySucceeded += OnQueryInventorySucceeded;
        service.QueryInventoryFailed += OnQueryInventoryFailed;
        service.RestorePurchasesStarted += OnRestorePurchasesStarted;
        service.RestorePurchasesSucceeded += OnRestorePurchasesSucceeded;
        service.RestorePurchasesFailed += OnRestorePurchasesFailed;
        service.PurchaseSucceeded += OnPurchaseSucceeded;
        service.PurchaseFailed += OnPurchaseFailed;
        service.ConsumeSucceeded += OnConsumeSucceeded;
        service.ConsumeFailed += OnConsumeFailed;
        service.AcknowledgeSucceeded += OnAcknowledgeSucceeded;
        service.AcknowledgeFailed += OnAcknowledgeFailed;
    }

    void Unbind()
    {
        if (boundService is not { } service)
            return;

        // Cleared so that a later Bind can attach again; otherwise its first check would return
        // early.
        boundService = null;
        service.QueryInventorySucceeded -= OnQueryInventorySucceeded;
        service.QueryInventoryFailed -= OnQueryInventoryFailed;
        service.RestorePurchasesStarted -= OnRestorePurchasesStarted;
        service.RestorePurchasesSucceeded -= OnRestorePurchasesSucceeded;
        service.RestorePurchasesFailed -= OnRestorePurchasesFailed;
        service.PurchaseSucceeded -= OnPurchaseSucceeded;
        service.PurchaseFailed -= OnPurchaseFailed;
        service.ConsumeSucceeded -= OnConsumeSucceeded;
        service.ConsumeFailed -= OnConsumeFailed;
        service.AcknowledgeSucceeded -= OnAcknowledgeSucceeded;
        service.AcknowledgeFailed -= OnAcknowledgeFailed;
    }

    /// <summary>
    /// The Core subscriptions stay in place, so the next successful framework start binds again.
    /// With the maps and the flag cleared, InitInapps then does its full set-up instead of taking
    /// the early return.
    /// </summary>
    void Reset()
    {
        Unbind();
        skuMappingLTR.Clear();
        skuMappingRTL.Clear();
        inventoryQueried = false;
        testTrackIAP = false;
    }

    void ReadTestSwitch()
    {
        // A missing or empty remote value leaves the switch unchanged.
        if (PluginManager.GetRemoteParameter("PM_TEST_TRACK_IAP_ON") is { Length: > 0 } value)
            testTrackIAP = value.IsTrue();
    }

    void MapSkus(string[] keys)
    {
        // Both maps are rebuilt from nothing, so keys from an earlier call do not linger. A key
        // without a SKU is logged and skipped, and the rest are still mapped.
        skuMappingLTR.Clear();
        skuMappingRTL.Clear();
        int mapped = 0;
        foreach (string key in keys)
        {
            string sku = PluginManager.GetLocalParameter(key);
            if (sku == "")
            {
                Complain($"Missing SKU in plist for key {key}", nameof(InitInapps));
                continue;
            }
            skuMappingLTR[key] = sku;
            skuMappingRTL[sku] = key;
            mapped++;
        }
        Note($" Processed {mapped} out of {keys.Length} IDs", nameof(InitInapps));
    }

    /// <summary>
    /// Keys that InitInapps was not given are dropped silently. This also absorbs an empty
    /// parameter, which Split turns into one empty string.
    /// </summary>
    IList<string> SkusOf(string[] keys) => [.. keys.Where(skuMappingLTR.ContainsKey).Select(key => skuMappingLTR[key])];

    void OnQueryInventorySucceeded()
    {
        Note();
        // Declared products have records before the store answers; only a price shows that it knows them.
        if (boundService?.Products.Values.Any(product => product.Price != "") != true)
        {
            Note(" Successfully returned 0 details.");
            FailInventory();
        }
        else if (!inventoryQueried)
        {
            inventoryQueried = true;
            InitPurchasesSucceeded?.Invoke();
            // An absent parameter or "false" in any letter case restores now; another value, such
            // as "true", leaves it to the game to call RestoreInapps.
            if (PluginManager.GetLocalParameter("PM_FORCE_MANUAL_IAP_RESTORE").ToLowerInvariant() is "" or "false")
                Service?.RestorePurchases();
        }
    }

    void OnQueryInventoryFailed()
    {
        Note();
        FailInventory();
    }

    void FailInventory()
    {
        // Lowered before the event, so a listener that calls InitInapps again starts a new query.
        inventoryQueried = false;
        InitPurchasesFailed?.Invoke();
    }

    void OnRestorePurchasesStarted() => Relay(RestorePurchasesStarted);

    void OnRestorePurchasesSucceeded()
    {
        // Runs before the relay, so the leftover grants are delivered by the time listeners hear
        // that the restore succeeded.
        GrantUnsaved();
        Relay(RestorePurchasesSucceeded);
    }

    void OnRestorePurchasesFailed() => Relay(RestorePurchasesFailed);

    void OnPurchaseSucceeded(IPurchaseArgs args)
    {
        var product = ProductOf(args);
        Note($" productId: {product.ProductId}");
        // A purchase that still needs acknowledging is not delivered here; OnAcknowledgeSucceeded
        // does that. One already acknowledged, as a restore may bring back, goes straight to
        // Deliver below.
        if (product.Type != ProductType.Consumable && !args.Acknowledged)
            Service?.Acknowledge(product.ProductId, args.PurchaseToken ?? "");
        else if (KeyOf(product.ProductId) is not { Length: > 0 } key)
            return; // Left unconsumed, the purchase is delivered by a later restore that knows its key.
        else if (product.Type == ProductType.Consumable)
        {
            // Listed before Consume, because after consumption the store no longer holds the
            // purchase and this entry is what GrantUnsaved needs to repeat a lost grant.
            UnsavedGrants.Add(product.ProductId, args.PurchaseToken ?? "");
            Service?.Consume(product.ProductId);
        }
        else
            Deliver(key, args, keepReported: true);

        TrackPurchase(args);
    }

    void OnConsumeSucceeded(IPurchaseArgs args)
    {
        // Delivery comes first so that the save started by ForgetOnceSaved can include what the
        // game granted in its event handler.
        Complete(args, keepReported: false);
        ForgetOnceSaved(ProductOf(args).ProductId, args.PurchaseToken ?? "");
    }

    /// <summary>
    /// The game grants a consumable as it hears of it; once its data is saved the grant is safe. Until a save is known
    /// to have succeeded the purchase stays listed, and is granted again at the next start: the game keeps the token
    /// with the grant, so a purchase whose grant was saved after all adds nothing then.
    /// </summary>
    static void ForgetOnceSaved(string productId, string token)
    {
        // Without a data service the game keeps its grants elsewhere, and nothing here can tell when they are safe.
        if (Core.GetService<Keystane.Data.IDataService>() is not { } data)
            UnsavedGrants.Remove(productId, token);
        else if (data.IsInitialized)
            data.SaveAll(saved =>
            {
                // A failed save keeps the entry, as does a data service that is not initialized,
                // so GrantUnsaved can deal with it after a later restore.
                if (saved)
                    UnsavedGrants.Remove(productId, token);
            });
    }

    /// <summary>
    /// After the start's restore: a listed consumable that the store no longer holds was consumed before the game
    /// saved its grant, and is granted again. One that it still holds, the restore consumes and grants.
    /// </summary>
    void GrantUnsaved()
    {
        if (boundService is not { } service)
            return;
        foreach (var (productId, token) in UnsavedGrants.All)
        {
            // Purchases is looked up by token, so two purchases of the same SKU are told apart.
            if (service.Purchases.ContainsKey(token))
                continue;
            Note($" productId: {productId}");
            // Goes directly to Deliver and past TrackPurchase, so a repeated grant sends no
            // revenue report from here.
            if (KeyOf(productId) is { Length: > 0 } key)
                Deliver(key, service.MakePurchaseInfo(new ConsumeArgs(productId, token)), keepReported: false);
            ForgetOnceSaved(productId, token);
        }
    }

    /// <summary>
    /// A nonconsumable keeps its Reported state, so bringing it back later does not report it
    /// twice; another type is set back to Bought.
    /// </summary>
    void OnAcknowledgeSucceeded(IPurchaseArgs args) =>
        Complete(args, keepReported: ProductOf(args).Type == ProductType.Nonconsumable);

    void OnPurchaseFailed(string productId) => Fail(productId);

    void OnConsumeFailed(string productId) => Fail(productId);

    void OnAcknowledgeFailed(string productId) => Fail(productId);

    void Complete(IPurchaseArgs args, bool keepReported, [CallerMemberName] string handler = "")
    {
        Note($" productId: {ProductOf(args).ProductId}", handler);
        Deliver(KeyOf(ProductOf(args).ProductId, handler), args, keepReported);
    }

    /// <summary>
    /// The flag is written before the event, so listeners that ask IsInappBought get true. With
    /// keepReported a flag of 2 stays 2. Without it 2 drops to 1, which lets the next purchase of
    /// the same consumable pass the check in TrackPurchase and be reported.
    /// </summary>
    void Deliver(string key, IPurchaseArgs args, bool keepReported)
    {
        if (!keepReported || !BoughtFlags.IsBought(key))
            BoughtFlags.Set(key, BoughtState.Bought);
        PurchaseSucceeded?.Invoke(key, args);
    }

    /// <summary>
    /// A SKU that no key maps to still raises the event, with an empty key.
    /// </summary>
    void Fail(string productId, [CallerMemberName] string handler = "")
    {
        Note($" productId: {productId}", handler);
        string key = KeyOf(productId, handler);
        PurchaseFailed?.Invoke(key);
    }

    void TrackPurchase(IPurchaseArgs args)
    {
        // Test and sandboxed purchases are reported if the remote switch is on; others do not
        // depend on it.
        bool isTest = TestMode || args.Sandboxed;
        if (args is not AndroidPurchaseInfo purchase || (isTest && !testTrackIAP))
            return;
        // Reads the map directly instead of through KeyOf, so an unmapped SKU is not logged as an
        // error here. The state check stops a second report until the flag falls below Reported.
        if (
            !skuMappingRTL.TryGetValue(ProductOf(args).ProductId, out string? key)
            || BoughtFlags.Get(key) >= BoughtState.Reported
        )
            return;

        RevenueReport.Send(purchase, this);
        BoughtFlags.Set(key, BoughtState.Reported);
    }

    /// <summary>
    /// The caller's name is passed on to TryGetSku, so an error about an unmapped key names the
    /// method that was asked, not this helper.
    /// </summary>
    IProductInfo? ProductOf(string key, [CallerMemberName] string operation = "") =>
        TryGetSku(key, out string? sku, operation) && Service?.TryGetProductInfo(sku, out var product) == true
            ? product
            : null;

    /// <summary>
    /// Handlers depend on the product to choose their path, so a purchase without one throws
    /// instead of being skipped.
    /// </summary>
    static IProductInfo ProductOf(IPurchaseArgs args) =>
        args.ProductInfo ?? throw new ArgumentException("The purchase names no product.", nameof(args));

    static string? AmountOf(string sku) => Service?.TryGetPriceAmount(sku, out string? amount) == true ? amount : null;

    static string? CurrencyOf(string sku) => Service?.TryGetCurrencyCode(sku, out string? code) == true ? code : null;

    bool TryGetSku(string key, [NotNullWhen(true)] out string? sku, [CallerMemberName] string operation = "")
    {
        if (skuMappingLTR.TryGetValue(key, out sku))
            return true;
        Complain($"Key not configured: {key}", operation);
        return false;
    }

    /// <summary>The empty key stands for a SKU that no key maps to.</summary>
    string KeyOf(string productId, [CallerMemberName] string handler = "")
    {
        if (skuMappingRTL.TryGetValue(productId, out string? key))
            return key;
        Complain($"Key not configured in plist for productId {productId}", handler);
        return "";
    }

    void Relay(Action? listeners, [CallerMemberName] string handler = "")
    {
        Note("", handler);
        listeners?.Invoke();
    }

    /// <summary>
    /// GetType gives the concrete provider's name, and the compiler fills in the calling method.
    /// Helpers shared by several handlers pass the name explicitly, or the log would show the
    /// helper.
    /// </summary>
    void Note(string detail = "", [CallerMemberName] string operation = "") =>
        Log.Info($"{GetType().Name}::{operation}{detail}");

    void Complain(string problem, string operation) => Log.Error($"{GetType().Name}::{operation} {problem}");
}
