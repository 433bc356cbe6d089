using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A purchase in Samsung's store, where whatever is restored counts as acknowledged.</summary>
public sealed class SamsungPurchaseInfo : AndroidPurchaseInfo
{
    public SamsungPurchaseInfo(INativeStoreService service, string productId)
        : base(service, productId) { }

    public SamsungPurchaseInfo(INativeStoreService service, ConsumeArgs args)
        : base(service, args) { }

    public SamsungPurchaseInfo(INativeStoreService service, NativeObject javaObject)
        : base(service, javaObject) => Acknowledged = Restored;
}
