/*
 * Passes the store operations on to a plug-in object held in JavaObject. A derived class creates
 * it with CreateJavaObject, and Deinitialize destroys it; between the two, Plugin gives access,
 * and outside that span it throws. Operations call the base class first and then the plug-in,
 * whose answers come back through AndroidNativeStoreComponent.
 */
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>Turns the store service's operations into calls of a native store plug-in.</summary>
public abstract class AndroidNativeStoreService<TPurchaseInfo, TProductInfo>
    : NativeStoreService<TPurchaseInfo, TProductInfo>,
        IIAndroidNativeStoreService
    where TPurchaseInfo : PurchaseInfo
    where TProductInfo : ProductInfo
{
    public event Action<IPurchaseArgs>? AcknowledgeSucceeded;
    public event Action<string>? AcknowledgeFailed;

    public NativeObject? JavaObject { get; set; }

    public override bool IsOperationInProgress => JavaObject?.Call<bool>("isOperationInProgress") ?? false;

    protected NativeObject Plugin => JavaObject ?? throw new InvalidOperationException("The store is not running.");

    public override void Deinitialize()
    {
        base.Deinitialize();
        // Destroyed, released and then cleared in this order, since a released object cannot take
        // calls. The null checks let this run when the plug-in was never created.
        JavaObject?.Call("destroy");
        JavaObject?.Dispose();
        JavaObject = null;
    }

    public override void QueryInventory()
    {
        base.QueryInventory();
        using var arrays = new NativeClass(NativeNames.Array);
        using var strings = new NativeClass(NativeNames.String);
        // Java reflection builds the string array: two product ids give an array of length two,
        // filled at 0 and 1 below. The native handles are released when the method ends, after the
        // plug-in has been called.
        using var array = arrays.CallStatic<NativeObject>("newInstance", strings, productIds.Count);
        foreach (var (index, productId) in productIds.Index())
        {
            using var text = strings.New(productId);
            arrays.CallStatic("set", array, index, text);
        }
        Plugin.Call("queryInventory", array);
    }

    public override void RestorePurchases(bool shouldConsume)
    {
        base.RestorePurchases(shouldConsume);
        Plugin.Call("queryPurchases");
    }

    public override void Purchase(string productId, string? oldProductId)
    {
        base.Purchase(productId, oldProductId);
        if (string.IsNullOrEmpty(oldProductId))
            Plugin.Call("purchase", productId);
        else
            Plugin.Call("purchase", productId, oldProductId);
    }

    public override void Consume(string productId)
    {
        base.Consume(productId);
        // An unknown product yields null, which also differs from Consumable, so it is skipped
        // like non-consumables and subscriptions.
        if (Products.GetValueOrDefault(productId)?.Type != ProductType.Consumable)
            return;

        // With no unconsumed purchase on record the request still goes out, with an empty token.
        var unconsumed = GetPurchases(productId).FirstOrDefault(purchase => !purchase.Consumed);
        Plugin.Call("consume", productId, unconsumed?.PurchaseToken ?? "");
    }

    /// <summary>Consumes non-consumables too; only subscriptions are left.</summary>
    public override void ConsumeAll()
    {
        base.ConsumeAll();
        foreach (var purchase in Purchases.Values)
            if (purchase is { Consumed: false, ProdInfo: { Type: not ProductType.Subscription } product })
                Plugin.Call("consume", product.ProductId, purchase.PurchaseToken);
    }

    public abstract void Acknowledge(string productId, string purchaseToken);

    public abstract ProductInfo MakeProductInfo(NativeObject javaObject);

    public abstract PurchaseInfo MakePurchaseInfo(NativeObject javaObject);

    public void OnAcknowledgeSucceeded(IPurchaseArgs args) => AcknowledgeSucceeded?.Invoke(args);

    public void OnAcknowledgeFailed(string id) => AcknowledgeFailed?.Invoke(id);

    protected void CreateJavaObject(string javaClassName)
    {
        LogCall();
        using var plugin = new NativeClass(javaClassName);
        // Kept until Deinitialize, unlike the class handle. The name read next tells the derived
        // class which scene object to attach its callback component to, so call this before
        // attaching.
        JavaObject = plugin.CallStatic<NativeObject>("getInstance");
        gameObjectName = plugin.GetStatic<string>("ENGINE_GAME_OBJECT");
    }
}
