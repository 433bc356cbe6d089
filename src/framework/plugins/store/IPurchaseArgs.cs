namespace Keystane.Native;

/// <summary>One completed purchase.</summary>
public interface IPurchaseArgs
{
    /// <summary>Not every store fills this in; prefer the id in <see cref="ProductInfo"/>.</summary>
    string? ProductId { get; }
    IProductInfo? ProductInfo { get; }
    string? PurchaseToken { get; }

    /// <summary>It was bought earlier and has now been restored.</summary>
    bool Restored { get; }
    string? BaseCost { get; }

    /// <summary>It was made in the store's test environment.</summary>
    bool Sandboxed { get; }
    bool Consumed { get; }
    bool Acknowledged { get; }
}

/// <summary>A purchase with the store's own record of it, and the store's signature over that record.</summary>
public interface IAndroidPurchaseArgs : IPurchaseArgs
{
    string? OriginalJson { get; }
    string? Signature { get; }
}
