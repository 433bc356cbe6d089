/*
 * Adds the store's JSON text and signature to a purchase record, read from the plug-in's object or
 * merged in later by Update.
 */
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A purchase together with the store's own signed text of it.</summary>
public abstract class AndroidPurchaseInfo : PurchaseInfo, IAndroidPurchaseArgs
{
    protected AndroidPurchaseInfo(INativeStoreService service, string productId)
        : base(service, productId) { }

    protected AndroidPurchaseInfo(INativeStoreService service, ConsumeArgs args)
        : base(service, args) { }

    protected AndroidPurchaseInfo(INativeStoreService service, NativeObject javaObject)
        : base(service, new ConsumeArgs(javaObject))
    {
        Restored = javaObject.Get<bool>("restored");
        OriginalJson = javaObject.Get<string>("originalJson");
        Signature = javaObject.Get<string>("signature");
    }

    public string OriginalJson { get; set; } = "";

    public string Signature { get; set; } = "";

    public override void Update(PurchaseInfo info)
    {
        base.Update(info);
        if (info is not AndroidPurchaseInfo android)
            return;

        // New text wins and the old stays where the new is empty, the reverse of
        // AndroidProductInfo.Update, which keeps what it knows. Acknowledged can turn on but not
        // off: true merged with false stays true.
        OriginalJson = android.OriginalJson.Or(OriginalJson);
        Signature = android.Signature.Or(Signature);
        Acknowledged |= android.Acknowledged;
    }

    public override string Dump() =>
        $"{base.Dump()}\nOriginalJson={OriginalJson}\nSignature={Signature}\nAcknowledged={Acknowledged}";
}
