namespace Quiverhall.Phone.Store;

/// <summary>A product as the second store describes it; the price is a text with its currency sign.</summary>
public sealed record BillingProduct(
    string Sku,
    string Price,
    string Description,
    string Title,
    string ProductType,
    string SmallIconUrl
);

/// <summary>An owned purchase of the second store; dates are milliseconds since 1970.</summary>
public sealed record BillingReceipt(
    string Sku,
    string ReceiptId,
    long PurchaseDate,
    long CancelDate,
    string ProductType
);

/// <summary>The second store's answer to a purchase.</summary>
public sealed record BillingPurchase(bool IsSuccess, string Sku, string? ReceiptId, string Status);

/// <summary>Who is signed in to the second store.</summary>
public sealed record BillingUser(string RequestId, string UserId, string Marketplace, string Status);

/// <summary>The billing pack of a second app store, which knows neither consuming nor acknowledging.</summary>
public sealed class BillingManager
{
    readonly StoreLedger ledger = new("billing");

    public event Action<bool>? ProductDataReceived;
    public event Action<BillingPurchase>? PurchaseAnswered;
    public event Action<bool>? PurchaseUpdatesReceived;
    public event Action<BillingUser>? UserDataReceived;

    public static BillingManager Instance { get; } = new();

    /// <summary>The pack's line of status text.</summary>
    public string Status { get; set; } = "";

    public IReadOnlyList<string> UnavailableSkus { get; private set; } = [];

    public IReadOnlyList<BillingProduct> AvailableItems { get; private set; } = [];

    public IReadOnlyList<BillingReceipt> Receipts =>
        [
            .. ledger.Purchases.Select(held => new BillingReceipt(
                held.ProductId,
                held.Token,
                (long)(held.PaidUtc - DateTime.UnixEpoch).TotalMilliseconds,
                0,
                TypeOf(StoreProduct.Find(held.ProductId))
            )),
        ];

    public void Initialize(IReadOnlyList<string> skus)
    {
        bool succeeds = Journal.Attempt("billing.initialize", skus.Count);
        UnavailableSkus = [.. skus.Where(sku => StoreProduct.Find(sku) is null)];
        AvailableItems = [.. skus.Select(StoreProduct.Find).OfType<StoreProduct>().Select(Describe)];
        var user = new BillingUser(Guid.NewGuid().ToString("N"), Account.Current.GameServicesId, "US", "SUCCESSFUL");
        Replies.Later(() => UserDataReceived?.Invoke(user));
        Replies.Later(() => ProductDataReceived?.Invoke(succeeds));
    }

    public void Purchase(string sku)
    {
        if (Journal.Attempt("billing.purchase", sku) && StoreProduct.Find(sku) is { } product)
            PurchaseSheet.Show(product, () => Answer(Pay(product)), () => Answer(new(false, sku, null, "CANCELLED")));
        else
            Answer(new(false, sku, null, "FAILED"));
    }

    public void FetchPurchaseUpdates()
    {
        bool succeeds = Journal.Attempt("billing.purchaseUpdates");
        Replies.Later(() => PurchaseUpdatesReceived?.Invoke(succeeds));
    }

    BillingPurchase Pay(StoreProduct product)
    {
        string receiptId = product.IsSubscription
            ? ledger.Pay(product.ProductId, replacedProductId: product.ProductId).Token
            : Guid.NewGuid().ToString("N");
        return new BillingPurchase(true, product.ProductId, receiptId, "SUCCESSFUL");
    }

    void Answer(BillingPurchase answer) => Replies.Later(() => PurchaseAnswered?.Invoke(answer));

    static BillingProduct Describe(StoreProduct product) =>
        new(product.ProductId, product.Price, product.Title, product.Title, TypeOf(product), "");

    // A simulated subscription never lapses, which makes it an entitlement.
    static string TypeOf(StoreProduct? product) => product is { IsSubscription: true } ? "ENTITLED" : "CONSUMABLE";
}
