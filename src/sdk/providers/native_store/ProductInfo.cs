using System.Globalization;
using Keystane.Native;

namespace FWSDK.NativeStore.Android;

/// <summary>What is known of one store product. Its purchases all share the one record.</summary>
public abstract class ProductInfo : IProductInfo
{
    protected ProductInfo() { }

    protected ProductInfo(string productId, ProductType type = ProductType.Consumable)
    {
        ProductId = productId;
        Type = type;
    }

    public string ProductId { get; set; } = "";

    /// <summary>The price as the store shows it; empty until the store has reported the product.</summary>
    public string Price { get; set; } = "";

    public double PriceAmount { get; set; }

    public string CurrencyCode { get; set; } = "";

    public ProductType Type { get; set; }

    public string OriginalJson { get; set; } = "";

    public void Update(ProductType type) => Type = type;

    /// <summary>Takes over everything that the other record knows.</summary>
    public void Update(ProductInfo info)
    {
        ProductId = info.ProductId.Or(ProductId);
        Price = info.Price.Or(Price);
        CurrencyCode = info.CurrencyCode.Or(CurrencyCode);
        OriginalJson = info.OriginalJson.Or(OriginalJson);
        if (info.PriceAmount > 0)
            PriceAmount = info.PriceAmount;
        if (info.Type != ProductType.None)
            Type = info.Type;
    }

    public virtual string Dump() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{GetType().Name} dump:\nProductId={ProductId}\nPrice={Price}\nPriceAmount={PriceAmount}\nCurrencyCode={CurrencyCode}\nType={Type}\nOriginalJson={OriginalJson}"
        );

    /// <summary>The kind of product that the store's own word stands for.</summary>
    public virtual ProductType ResolveProductType(string? stringType) => ProductType.None;
}
