namespace Keystane.Native;

/// <summary>How a product is owned.</summary>
public enum ProductType
{
    None,
    Consumable,
    Nonconsumable,
    Subscription,
}

/// <summary>A product of the platform's store; its price is unknown until the store has been asked.</summary>
public interface IProductInfo
{
    string ProductId { get; }
    string? Price { get; }
    double PriceAmount { get; }
    string? CurrencyCode { get; }
    ProductType Type { get; }
}
