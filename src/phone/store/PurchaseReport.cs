using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quiverhall.Phone.Store;

/// <summary>A purchase as it crosses the bridge.</summary>
sealed class PurchaseReport(StorePurchase purchase, bool restored)
{
    public string ProductId => purchase.ProductId;

    public string PurchaseToken => purchase.Token;

    public bool Restored => restored;

    public string OriginalJson =>
        JsonSerializer.Serialize(
            new
            {
                packageName = Handset.PackageName,
                productId = ProductId,
                purchaseTime = (long)(purchase.PaidUtc - DateTime.UnixEpoch).TotalMilliseconds,
                purchaseToken = PurchaseToken,
                acknowledged = purchase.Acknowledged,
            }
        );

    /// <summary>Only a digest: a simulated store has nothing to prove.</summary>
    public string Signature => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(OriginalJson)));
}

/// <summary>Names the product, and the purchase if there is one, that an answer of the store is about.</summary>
sealed record StoreOutcome(string ProductId, string PurchaseToken = "");
