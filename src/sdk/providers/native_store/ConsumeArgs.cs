using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>Names the purchase that a consume or acknowledge answer is about.</summary>
public sealed record ConsumeArgs(string ProductId, string PurchaseToken)
{
    public ConsumeArgs(NativeObject javaObject)
        : this(javaObject.Get<string>("productId"), javaObject.Get<string>("purchaseToken")) { }
}
