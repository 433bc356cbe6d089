using System.Diagnostics.CodeAnalysis;

namespace Keystane.Native;

/// <summary>The platform's store as a service. It exists only when the configuration names an implementation.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/storeNativeServiceType")]
public interface INativeStoreService : IAsyncCoreService
{
    event Action? InitPurchasesSucceeded;
    event Action? InitPurchasesFailed;
    event Action? QueryInventorySucceeded;
    event Action? QueryInventoryFailed;
    event Action? RestorePurchasesStarted;
    event Action? RestorePurchasesSucceeded;
    event Action? RestorePurchasesFailed;
    event Action<IPurchaseArgs>? PurchaseSucceeded;
    event Action<string>? PurchaseFailed;
    event Action<IPurchaseArgs>? ConsumeSucceeded;
    event Action<string>? ConsumeFailed;

    int ProductCount { get; }

    /// <summary>Declares the catalogue; each list of subscriptions is one group.</summary>
    void SetupProductIds(
        IEnumerable<string> ids,
        IEnumerable<string>? nonConsumables,
        IEnumerable<IList<string>>? subscriptions
    );
    void QueryInventory();
    void RestorePurchases();
    void RestorePurchases(bool shouldConsume);
    void Purchase(string productId);
    bool IsPurchased(string productId);
    bool IsConsumable(string productId);
    void Consume(string productId);
    void ConsumeAll();
    bool TryGetProductInfo(string productId, [NotNullWhen(true)] out IProductInfo? productInfo);
    bool TryGetPrice(string productId, out string? price);
    bool TryGetPriceAmount(string productId, out string? amount);
    bool TryGetCurrencyCode(string productId, out string? code);
    IEnumerable<IPurchaseArgs> GetPurchases(string productId);
}

/// <summary>The former name of <see cref="INativeStoreService"/>.</summary>
[Obsolete("INativeStoreModule is obsolete. Use INativeStoreService instead.")]
public interface INativeStoreModule : INativeStoreService;
