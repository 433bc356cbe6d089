/*
 * Maps Google Play's product type names to the framework's kinds, for products declared by id or
 * read from the plug-in.
 */
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A product of Google Play.</summary>
public sealed class GooglePlayProductInfo : AndroidProductInfo
{
    public const string PRODUCT_TYPE_IAP = "IAP";
    public const string PRODUCT_TYPE_SUBSCRIPTION = "SUBSCRIPTION";

    public GooglePlayProductInfo(string productId, ProductType type = ProductType.Consumable)
        : base(productId, type) { }

    public GooglePlayProductInfo(NativeObject javaObject, ProductType? type = null)
        : base(javaObject, type) { }

    /// <summary>
    /// The base constructor reaches this through Update, so it must not depend on state set in a
    /// constructor here. Case is ignored; "iap" gives Consumable, so a non-consumable has to be
    /// declared by type. Null or an unknown name gives None, which lets a later Update try again.
    /// </summary>
    public override ProductType ResolveProductType(string? stringType) =>
        stringType?.ToUpperInvariant() switch
        {
            PRODUCT_TYPE_IAP => ProductType.Consumable,
            PRODUCT_TYPE_SUBSCRIPTION => ProductType.Subscription,
            _ => ProductType.None,
        };
}
