/*
 * Contract for purchases by key: Initialize and InitInapps set the store up, the buy and restore
 * calls return nothing and end in events, and the queries answer at once from what is already
 * known.
 */
using Keystane.Native;

namespace FWSDK;

/// <summary>A platform's in-app purchases, by the SDK's keys. Queries answer from what is known and never wait.</summary>
public interface IPlatformStore
{
    event Action? InitPurchasesSucceeded;
    event Action? InitPurchasesFailed;
    event Action? RestorePurchasesSucceeded;
    event Action? RestorePurchasesFailed;
    event Action? RestorePurchasesStarted;
    event Action<string, IPurchaseArgs>? PurchaseSucceeded;
    event Action<string>? PurchaseFailed;
    event Action<string>? SubscriptionStarted;
    event Action<string>? SubscriptionEnded;

    void Initialize();
    void InitInapps(string[] keys);
    void BuyInapp(string key);
    void BuyInapp(string key, string type, string offerName);
    void BuyInapp(string key, bool isConsumable);
    /// <summary>
    /// The result tells whether a price is known; check it before using the out value.
    /// </summary>
    bool TryGetRealPrice(string key, out string price);
    void ConsumeInapp(string key);
    bool IsInappBought(string key);
    bool IsInappInited(string key);
    bool InappBoughtForRealMoney(string key);
    bool IsInappLock(string key);
    void RestoreInapps();
    /// <summary>
    /// Null is a possible answer, so a caller must handle a key without product information.
    /// </summary>
    IProductInfo? GetProductInfo(string key);
    string GetInappCurrencyCode(string key);
    string GetInappPrice(string key, bool getFormattedPrice, out string priceSymbol);
    string GetInappPriceWithoutSpecialCharacters(string key);
}
