/*
 * Runs the store service on the Google Play plug-in: it starts and stops the plug-in together with
 * its callback component, and makes Google Play records for the base classes.
 */
using Keystane;
using Keystane.Native;
using Keystane.Utility;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>The framework's native store service for Google Play.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public sealed class GooglePlayStoreService : AndroidNativeStoreService<GooglePlayPurchaseInfo, GooglePlayProductInfo>
{
    public override void Initialize()
    {
        CreateJavaObject(NativeNames.Store);
        // CreateJavaObject must come first, as it sets gameObjectName; the component must be in
        // place before initialize, so that the plug-in's first messages find a receiver with a
        // service.
        NativeProxyUtility.GetOrAddNativeProxy<GooglePlayStoreComponent>(gameObjectName).Service = this;
        Plugin.Call("initialize");
        base.Initialize();
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        // Removed after the base class has destroyed the plug-in, so the component is still there
        // while the plug-in shuts down.
        NativeProxyUtility.RemoveNativeProxy<GooglePlayStoreComponent>(gameObjectName);
    }

    public override void Acknowledge(string productId, string purchaseToken) =>
        Plugin.Call("acknowledge", productId, purchaseToken);

    public override ProductInfo MakeProductInfo(NativeObject javaObject) => new GooglePlayProductInfo(javaObject);

    public override PurchaseInfo MakePurchaseInfo(NativeObject javaObject) =>
        new GooglePlayPurchaseInfo(this, javaObject);

    protected override GooglePlayProductInfo NewProduct(string productId, ProductType type) => new(productId, type);

    protected override GooglePlayPurchaseInfo NewPurchase(ConsumeArgs args) => new(this, args);

    /// <summary>Receives the Google Play plug-in's messages.</summary>
    public sealed class GooglePlayStoreComponent : AndroidNativeStoreComponent;
}
