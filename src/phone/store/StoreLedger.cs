/*
 * Keeps a simulated store's unconsumed purchases in a named phone file, so each name has its own
 * list. Pay adds a purchase under a fresh token, and Consume and Acknowledge go through Amend to
 * find it again by product and token.
 */
namespace Quiverhall.Phone.Store;

/// <summary>A purchase that has been paid for and not consumed.</summary>
public sealed record StorePurchase(string ProductId, string Token, DateTime PaidUtc, bool Acknowledged = false);

/// <summary>The purchases that a simulated store holds for this profile, across runs.</summary>
sealed class StoreLedger(string name)
{
    readonly PhoneFile<List<StorePurchase>> file = new(name);

    public IReadOnlyList<StorePurchase> Purchases => file.Value;

    public bool Holds(string productId) => file.Value.Exists(purchase => purchase.ProductId == productId);

    public StorePurchase Pay(string productId, string? replacedProductId = null)
    {
        var purchase = new StorePurchase(productId, Guid.NewGuid().ToString("N"), Clock.UtcNow);
        file.Change(held =>
        {
            // Paying for "premium" in place of "basic" drops "basic" in the same change; with null
            // nothing matches and all purchases stay.
            held.RemoveAll(old => old.ProductId == replacedProductId);
            held.Add(purchase);
        });
        return purchase;
    }

    public bool Consume(string productId, string token) =>
        Amend(productId, token, (held, index) => held.RemoveAt(index));

    /// <summary>
    /// Acknowledging twice succeeds both times, whereas a second Consume finds nothing and returns
    /// false.
    /// </summary>
    public bool Acknowledge(string productId, string token) =>
        Amend(productId, token, (held, index) => held[index] = held[index] with { Acknowledged = true });

    /// <summary>
    /// Both product and token must match; otherwise the file is left untouched and the result is
    /// false.
    /// </summary>
    bool Amend(string productId, string token, Action<List<StorePurchase>, int> change)
    {
        int index = file.Value.FindIndex(purchase => purchase.ProductId == productId && purchase.Token == token);
        if (index >= 0)
            file.Change(held => change(held, index));
        return index >= 0;
    }
}
