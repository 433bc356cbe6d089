using Keystane.Native;

namespace FWSDK.NativeStore.Android;

/// <summary>What is known of one purchase.</summary>
public abstract class PurchaseInfo : IPurchaseArgs
{
    protected PurchaseInfo() { }

    /// <summary>Links the purchase to the service's record of the product, which is made if there is none.</summary>
    protected PurchaseInfo(INativeStoreService service, string productId)
    {
        if (service is not IINativeStoreService store)
            return;
        if (!store.Products.TryGetValue(productId, out var product))
            store.Products[productId] = product = store.MakeProductInfo(productId);
        ProdInfo = product;
    }

    protected PurchaseInfo(INativeStoreService service, ConsumeArgs args)
        : this(service, args.ProductId) => PurchaseToken = args.PurchaseToken;

    /// <summary>Always empty: the id is in <see cref="ProductInfo"/>.</summary>
    public string ProductId { get; set; } = "";

    public string PurchaseToken { get; set; } = "";

    public bool Restored { get; set; }

    public string BaseCost { get; set; } = "";

    public bool Sandboxed { get; set; }

    public bool Consumed { get; set; }

    public ProductInfo? ProdInfo { get; set; }

    public bool Acknowledged { get; set; }

    public IProductInfo ProductInfo =>
        ProdInfo ?? throw new InvalidOperationException("The purchase is linked to no product.");

    public void SetConsumed(bool consumed) => Consumed = consumed;

    /// <summary>Takes over what a later report of the same purchase adds. No flag is ever lowered.</summary>
    public virtual void Update(PurchaseInfo info)
    {
        if (info.ProdInfo is { } product)
            (ProdInfo ??= product).Update(product);
        PurchaseToken = info.PurchaseToken.Or(PurchaseToken);
        BaseCost = info.BaseCost.Or(BaseCost);
        Restored |= info.Restored;
        Sandboxed |= info.Sandboxed;
        Consumed |= info.Consumed;
    }

    public virtual string Dump() =>
        $"{GetType().Name} dump:\n{ProdInfo?.Dump()}\nPurchaseToken={PurchaseToken}\nRestored={Restored}\nBaseCost={BaseCost}\nSandboxed={Sandboxed}\nConsumed={Consumed}";
}
