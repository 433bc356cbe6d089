/*
 * Receives the store plug-in's callbacks, each with a string message, and turns them into records
 * and calls on the service. For purchase, consume and acknowledge callbacks the message is handed
 * back to the plug-in through EventArgs to get the details; the two query callbacks fetch whole
 * lists instead. Records are kept in the service's Products and Purchases dictionaries, which are
 * updated before the service is notified. Service must be set and its plug-in running before a
 * callback arrives, or Store and Plugin throw.
 */
using System.Runtime.CompilerServices;
using Keystane;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>Fetches the data behind each message from the plug-in and turns it into the service's records.</summary>
public abstract class AndroidNativeStoreComponent : NativeStoreComponent
{
    IIAndroidNativeStoreService? service;

    public override IINativeStoreService? Service
    {
        get => service;
        // A service of another kind becomes null here, and the next use of Store then throws.
        set => service = value as IIAndroidNativeStoreService;
    }

    IIAndroidNativeStoreService Store =>
        service ?? throw new InvalidOperationException("The component has no service.");

    NativeObject Plugin => Store.JavaObject ?? throw new InvalidOperationException("The store is not running.");

    public override void OnPurchaseSucceeded(string message)
    {
        LogCall();
        using var args = EventArgs(message);
        var purchase = Store.MakePurchaseInfo(args);
        // Stored by token before the service is told, so handlers can already find it; a record
        // with the same token is replaced, not merged as in Restore.
        Store.Purchases[purchase.PurchaseToken] = purchase;
        LogPurchase(purchase.ProductInfo.ProductId, purchase);
        Store.OnPurchaseSucceeded(purchase);
    }

    public override void OnPurchaseCancelled(string message) => FailPurchase(message);

    public override void OnPurchaseOwned(string message) => FailPurchase(message);

    public override void OnPurchaseFailed(string message) => FailPurchase(message);

    public override void OnConsumeSucceeded(string message)
    {
        LogCall();
        var purchase = RecordOf(ReadConsumeArgs(message));
        purchase.SetConsumed(true);
        Store.OnConsumeSucceeded(purchase);
    }

    public override void OnConsumeFailed(string message)
    {
        LogCall();
        Store.OnConsumeFailed(ReadConsumeArgs(message).ProductId);
    }

    public void OnAcknowledgeSucceeded(string message) =>
        Store.OnAcknowledgeSucceeded(RecordOf(ReadConsumeArgs(message)));

    public void OnAcknowledgeFailed(string message) => Store.OnAcknowledgeFailed(ReadConsumeArgs(message).ProductId);

    public override void OnQueryInventorySucceeded(string message)
    {
        LogCall();
        using var list = Plugin.Call<NativeObject>("getInventory");
        int count = list.Call<int>("size");
        Log.Info($"{GetType().Name}::OnQueryInventorySucceeded received {count} entries");
        for (int index = 0; index < count; index++)
        {
            using var element = list.Call<NativeObject>("get", index);
            MergeProduct(element);
        }
        Store.OnQueryInventorySucceeded();
    }

    public override void OnQueryPurchasesSucceeded(string message)
    {
        LogCall();
        using var list = Plugin.Call<NativeObject>("getPurchases");
        int count = list.Call<int>("size");
        Log.Info($"{GetType().Name}::OnQueryPurchasesSucceeded Retrieved {count} purchases");
        for (int index = 0; index < count; index++)
        {
            using var element = list.Call<NativeObject>("get", index);
            Restore(Store.MakePurchaseInfo(element));
        }
        Store.OnRestorePurchasesSucceeded();
    }

    /// <summary>
    /// A known product keeps its object and gains just the missing details; a new one is added
    /// whole.
    /// </summary>
    void MergeProduct(NativeObject element)
    {
        string productId = element.Get<string>("productId");
        if (Store.Products.TryGetValue(productId, out var known))
            (known as AndroidProductInfo)?.Update(element);
        else
            Store.Products[productId] = Store.MakeProductInfo(element);
    }

    void Restore(PurchaseInfo purchase)
    {
        // A known token keeps its record, which takes in the new details, so references held
        // elsewhere stay valid.
        if (!Store.Purchases.TryAdd(purchase.PurchaseToken, purchase))
            Store.Purchases[purchase.PurchaseToken].Update(purchase);
        LogPurchase(purchase.ProductInfo.ProductId.PadRight(30), purchase);
        Store.OnPurchaseSucceeded(purchase);
    }

    /// <summary>
    /// Common end of the cancelled, owned and failed callbacks, which the service sees alike as
    /// failures. CallerMemberName puts the calling method's name in callback, so the log still
    /// tells them apart.
    /// </summary>
    void FailPurchase(string message, [CallerMemberName] string callback = "")
    {
        LogCall(callback);
        using var args = EventArgs(message);
        string productId = args.Get<string>("productId");
        Log.Info($"productId: {productId}");
        Store.OnPurchaseFailed(productId);
    }

    PurchaseInfo RecordOf(ConsumeArgs args)
    {
        if (Store.Purchases.TryGetValue(args.PurchaseToken, out var purchase))
            return purchase;

        purchase = Store.MakePurchaseInfo(args);
        // An answer without a token gets a record that is not stored; otherwise such answers would
        // share one dictionary entry.
        if (args.PurchaseToken != "")
            Store.Purchases[args.PurchaseToken] = purchase;
        return purchase;
    }

    ConsumeArgs ReadConsumeArgs(string message)
    {
        using var args = EventArgs(message);
        // The strings are copied into the record, so the plug-in's object can be released on
        // return.
        return new ConsumeArgs(args);
    }

    NativeObject EventArgs(string message) => Plugin.Call<NativeObject>("getEventArgs", message);

    static void LogPurchase(string product, PurchaseInfo purchase) =>
        Log.Info($"productId: {product} purchaseToken: {purchase.PurchaseToken} restored: {purchase.Restored}");
}
