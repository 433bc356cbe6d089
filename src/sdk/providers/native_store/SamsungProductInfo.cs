using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A product of Samsung's store.</summary>
public sealed class SamsungProductInfo : AndroidProductInfo
{
    public const string PRODUCT_TYPE_ITEM = "ITEM";
    public const string PRODUCT_TYPE_SUBSCRIPTION = "SUBSCRIPTION";

    public SamsungProductInfo(string productId, ProductType type = ProductType.Consumable)
        : base(productId, type) { }

    public SamsungProductInfo(NativeObject javaObject, ProductType? type = null)
        : base(javaObject, type) { }

    public override ProductType ResolveProductType(string? stringType) =>
        stringType?.ToUpperInvariant() switch
        {
            PRODUCT_TYPE_ITEM => ProductType.Consumable,
            PRODUCT_TYPE_SUBSCRIPTION => ProductType.Subscription,
            _ => ProductType.None,
        };
}
