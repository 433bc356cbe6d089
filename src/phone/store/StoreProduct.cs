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

    /// <summary>
    /// The price as the game's own shop shows it, the amount with the device's decimal mark and the currency's code,
    /// such as "4.99 USD", so that the sheet and the shop tell the same price.
    /// </summary>
    public string PriceWithCode => $"{PriceAmount.ToString("F2", Device.Culture)} {CurrencyCode}";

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
