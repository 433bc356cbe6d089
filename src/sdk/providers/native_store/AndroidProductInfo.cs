using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.NativeStore.Android;

/// <summary>A product record that can be filled from the store plug-in's product object.</summary>
public abstract class AndroidProductInfo : ProductInfo
{
    protected AndroidProductInfo(string productId, ProductType type)
        : base(productId, type) { }

    protected AndroidProductInfo(NativeObject javaObject, ProductType? type)
    {
        Update(javaObject);
        Type = type ?? Type;
    }

    /// <summary>Fills only what is still unknown, so the store's word never overrules a declared kind.</summary>
    public void Update(NativeObject javaObject)
    {
        ProductId = ProductId.Or(javaObject.Get<string>("productId"));
        Price = Price.Or(javaObject.Get<string>("price"));
        if (PriceAmount <= 0)
            PriceAmount = javaObject.Get<double>("priceAmount");
        CurrencyCode = CurrencyCode.Or(javaObject.Get<string>("currencyCode"));
        OriginalJson = OriginalJson.Or(javaObject.Get<string>("originalJson"));
        if (Type == ProductType.None)
            Type = ResolveProductType(javaObject.Get<string>("type"));
    }
}
