using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using Keystane;
using Keystane.Native;

namespace FWSDK.NativeStore.Android;

/// <summary>Keeps the products and purchases that a store has reported. Subclasses do the talking to the store.</summary>
public abstract class NativeStoreService<TPurchaseInfo, TProductInfo> : IINativeStoreService
    where TPurchaseInfo : PurchaseInfo
    where TProductInfo : ProductInfo
{
    /// <summary>What the next inventory query asks about.</summary>
    protected readonly List<string> productIds = [];

    /// <summary>The scene object that receives the store's messages.</summary>
    protected string gameObjectName = "";

    public event Action? WillInitialize;
    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action? WillDeinitialize;
    public event Action? Deinitialized;
    public event Action? InitPurchasesSucceeded;
    public event Action? InitPurchasesFailed;
    public event Action? QueryInventorySucceeded;
    public event Action? QueryInventoryFailed;
    public event Action? RestorePurchasesStarted;
    public event Action? RestorePurchasesSucceeded;
    public event Action? RestorePurchasesFailed;
    public event Action<IPurchaseArgs>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action<IPurchaseArgs>? ConsumeSucceeded;
    public event Action<string>? ConsumeFailed;

    public Dictionary<string, ProductInfo> Products { get; } = [];

    public Dictionary<string, PurchaseInfo> Purchases { get; } = [];

    public Dictionary<string, IList<string>> Subscriptions { get; } = [];

    public bool IsInitialized { get; private set; }

    public virtual bool IsOperationInProgress => false;

    public int ProductCount => Products.Count;

    public virtual void Initialize()
    {
        LogCall();
        OnWillInitialize();
        OnInitializationSucceeded();
    }

    /// <summary><see cref="Deinitialized"/> follows when the callback component has been destroyed.</summary>
    public virtual void Deinitialize()
    {
        LogCall();
        OnWillDeinitialize();
        IsInitialized = false;
    }

    public void SetupProductIds(
        IEnumerable<string> ids,
        IEnumerable<string>? nonConsumables,
        IEnumerable<IList<string>>? subscriptions
    )
    {
        LogCall();
        productIds.Clear();
        productIds.AddRange(ids);

        foreach (string id in nonConsumables ?? [])
            Declare(id, ProductType.Nonconsumable);

        foreach (var group in subscriptions ?? [])
        {
            foreach (string id in group)
            {
                Declare(id, ProductType.Subscription);
                Subscriptions[id] = group;
            }
            Log.Info(string.Join(", ", group));
        }
    }

    public virtual void QueryInventory() => LogCall();

    public void RestorePurchases() => RestorePurchases(true);

    public virtual void RestorePurchases(bool shouldConsume) => LogCall();

    /// <summary>Buys the product, in place of the subscription of its group that the player holds, if any.</summary>
    public virtual void Purchase(string productId) =>
        Purchase(productId, Subscriptions.GetValueOrDefault(productId)?.FirstOrDefault(HoldsSubscription));

    public virtual void Purchase(string productId, string? oldProductId) => LogCall();

    public virtual void Consume(string productId) => LogCall();

    public virtual void ConsumeAll() => LogCall();

    /// <summary>Consumed purchases count too.</summary>
    public bool IsPurchased(string productId) => GetPurchases(productId).Any();

    public IEnumerable<IPurchaseArgs> GetPurchases(string productId) =>
        Purchases.Values.Where(purchase => purchase.ProdInfo?.ProductId == productId);

    public bool IsConsumable(string productId) => LookUp(productId)?.Type == ProductType.Consumable;

    public bool TryGetProductInfo(string productId, [NotNullWhen(true)] out IProductInfo? productInfo) =>
        (productInfo = LookUp(productId)) is not null;

    public bool TryGetPrice(string productId, [NotNullWhen(true)] out string? price) =>
        (price = LookUp(productId)?.Price) is not null;

    /// <summary>The amount is for the player's eyes, so it has the device's decimal mark.</summary>
    public bool TryGetPriceAmount(string productId, [NotNullWhen(true)] out string? amount) =>
        (amount = LookUp(productId)?.PriceAmount.ToString("F2", Device.Culture)) is not null;

    public bool TryGetCurrencyCode(string productId, [NotNullWhen(true)] out string? code) =>
        (code = LookUp(productId)?.CurrencyCode) is not null;

    public bool TryGetProductJson(string productId, [NotNullWhen(true)] out string? jsonString) =>
        (jsonString = LookUp(productId)?.OriginalJson is { Length: > 0 } json ? json : null) is not null;

    public ProductInfo MakeProductInfo(string productId) => NewProduct(productId, ProductType.Consumable);

    public PurchaseInfo MakePurchaseInfo(string productId) => NewPurchase(new ConsumeArgs(productId, ""));

    public PurchaseInfo MakePurchaseInfo(ConsumeArgs consumeArgs) => NewPurchase(consumeArgs);

    public void OnWillInitialize() => WillInitialize?.Invoke();

    public void OnInitializationSucceeded()
    {
        IsInitialized = true;
        InitializationSucceeded?.Invoke();
    }

    public void OnInitializationFailed()
    {
        IsInitialized = false;
        InitializationFailed?.Invoke();
    }

    public void OnWillDeinitialize() => WillDeinitialize?.Invoke();

    public void OnDeinitialized()
    {
        IsInitialized = false;
        Deinitialized?.Invoke();
    }

    public void OnInitPurchasesSucceeded() => InitPurchasesSucceeded?.Invoke();

    public void OnInitPurchasesFailed() => InitPurchasesFailed?.Invoke();

    public void OnQueryInventorySucceeded() => QueryInventorySucceeded?.Invoke();

    public void OnQueryInventoryFailed() => QueryInventoryFailed?.Invoke();

    public void OnRestorePurchasesStarted() => RestorePurchasesStarted?.Invoke();

    public void OnRestorePurchasesSucceeded() => RestorePurchasesSucceeded?.Invoke();

    public void OnRestorePurchasesFailed() => RestorePurchasesFailed?.Invoke();

    public void OnPurchaseSucceeded(IPurchaseArgs args) => PurchaseSucceeded?.Invoke(args);

    public void OnPurchaseFailed(string id) => PurchaseFailed?.Invoke(id);

    public void OnConsumeSucceeded(IPurchaseArgs args) => ConsumeSucceeded?.Invoke(args);

    public void OnConsumeFailed(string id) => ConsumeFailed?.Invoke(id);

    protected abstract TProductInfo NewProduct(string productId, ProductType type);

    protected abstract TPurchaseInfo NewPurchase(ConsumeArgs args);

    protected void LogCall([CallerMemberName] string operation = "") => Log.Info($"{GetType().Name}::{operation}");

    ProductInfo? LookUp(string productId, [CallerMemberName] string operation = "")
    {
        LogCall(operation);
        return Products.GetValueOrDefault(productId);
    }

    void Declare(string productId, ProductType type)
    {
        if (Products.TryGetValue(productId, out var product))
            product.Update(type);
        else
            Products[productId] = NewProduct(productId, type);
    }

    bool HoldsSubscription(string productId) =>
        GetPurchases(productId).Any(purchase => purchase.ProductInfo?.Type == ProductType.Subscription);
}
