using System.Globalization;
using System.Text.Json;

namespace Quiverhall.Phone.Store;

/// <summary>Something that the simulated store sells, as the content file "phone/products" lists it.</summary>
public sealed record StoreProduct(string ProductId, string Title, double PriceAmount, bool IsSubscription = false)
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web);

    public static IReadOnlyList<StoreProduct> All =>
        field ??=
            JsonSerializer.Deserialize<StoreProduct[]>(Catalog.Find<string>("phone/products") ?? "[]", Format) ?? [];

    public string Price => PriceAmount.ToString("$0.00", CultureInfo.InvariantCulture);

    public string CurrencyCode => "USD";

    public string Type => IsSubscription ? "SUBSCRIPTION" : "IAP";

    public string OriginalJson =>
        JsonSerializer.Serialize(
            new
            {
                ProductId,
                Type,
                Title,
                Price,
                PriceAmount,
                CurrencyCode,
            },
            Format
        );

    public static StoreProduct? Find(string productId) => All.FirstOrDefault(product => product.ProductId == productId);
}
