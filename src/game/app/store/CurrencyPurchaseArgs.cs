using Keystane.Native;

namespace SolvaryStore;

/// <summary>The arguments of a grant that did not come from the platform's store.</summary>
public class CurrencyPurchaseArgs : IPurchaseArgs
{
    public string ProductId => "";
    public IProductInfo? ProductInfo => null;
    public string PurchaseToken => "";
    public string BaseCost => "";
    public bool Restored { get; set; }
    public bool Acknowledged { get; set; }
    public bool Sandboxed { get; set; }
    public bool Consumed { get; set; }

    /// <summary>
    /// The flags of a purchase that the platform reported, for the items granted with it; none are set for a grant
    /// that no platform purchase made.
    /// </summary>
    public static CurrencyPurchaseArgs CopyFlags(IPurchaseArgs? args) =>
        new()
        {
            Consumed = args?.Consumed ?? false,
            Restored = args?.Restored ?? false,
            Acknowledged = args?.Acknowledged ?? false,
            Sandboxed = args?.Sandboxed ?? false,
        };
}
