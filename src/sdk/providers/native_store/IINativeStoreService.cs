using Keystane.Native;

namespace FWSDK.NativeStore.Android;

/// <summary>The inside of the store service, as its records and its callback component need it.</summary>
public interface IINativeStoreService : INativeStoreService
{
    /// <summary>By product id.</summary>
    Dictionary<string, ProductInfo> Products { get; }

    /// <summary>By purchase token.</summary>
    Dictionary<string, PurchaseInfo> Purchases { get; }

    /// <summary>For each subscription, the group within which one replaces another.</summary>
    Dictionary<string, IList<string>> Subscriptions { get; }

    ProductInfo MakeProductInfo(string productId);
    PurchaseInfo MakePurchaseInfo(string productId);
    PurchaseInfo MakePurchaseInfo(ConsumeArgs consumeArgs);

    void OnWillInitialize();
    void OnInitializationSucceeded();
    void OnInitializationFailed();
    void OnWillDeinitialize();
    void OnDeinitialized();
    void OnInitPurchasesSucceeded();
    void OnInitPurchasesFailed();
    void OnQueryInventorySucceeded();
    void OnQueryInventoryFailed();
    void OnRestorePurchasesStarted();
    void OnRestorePurchasesSucceeded();
    void OnRestorePurchasesFailed();
    void OnPurchaseSucceeded(IPurchaseArgs args);
    void OnPurchaseFailed(string id);
    void OnConsumeSucceeded(IPurchaseArgs args);
    void OnConsumeFailed(string id);
}
