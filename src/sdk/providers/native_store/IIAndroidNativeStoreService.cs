using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A store service that stands on a native plug-in and whose purchases must be acknowledged.</summary>
public interface IIAndroidNativeStoreService : IINativeStoreService
{
    event Action<IPurchaseArgs>? AcknowledgeSucceeded;
    event Action<string>? AcknowledgeFailed;

    /// <summary>The plug-in; null while the service is not running.</summary>
    NativeObject? JavaObject { get; set; }

    void Acknowledge(string productId, string purchaseToken);
    ProductInfo MakeProductInfo(NativeObject javaObject);
    PurchaseInfo MakePurchaseInfo(NativeObject javaObject);
    void OnAcknowledgeSucceeded(IPurchaseArgs args);
    void OnAcknowledgeFailed(string id);
}
