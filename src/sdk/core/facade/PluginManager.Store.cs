/*
 * Offers in-app purchases as a nested static class, so that the game writes PluginManager.Store.
 * Requests and queries go through Current to the platform's store, which starts the SDK on first
 * use. Purchases and restores return nothing; their outcome comes by the static events, which
 * Relay connects to the store during start-up. Queries fall back to false, null or a fixed text
 * when there is no store.
 */
using Keystane.Native;

namespace FWSDK;

public sealed partial class PluginManager
{
    /// <summary>In-app purchases. A key is a local parameter whose value is the store's product id.</summary>
    public static class Store
    {
        public static event Action? InitPurchasesSucceeded;
        public static event Action? InitPurchasesFailed;
        public static event Action? RestorePurchasesSucceeded;
        public static event Action? RestorePurchasesStarted;
        public static event Action? RestorePurchasesFailed;
        public static event Action<string, IPurchaseArgs>? PurchaseSucceeded;
        public static event Action<string>? PurchaseFailed;
        public static event Action<string>? SubscriptionStarted;
        public static event Action<string>? SubscriptionEnded;

        /// <summary>
        /// Looked up afresh on each call and not cached, so that after the facade is destroyed it
        /// gives null and the calls below turn into nothing.
        /// </summary>
        static IPlatformStore? Current => Platform?.Store;

        public static void InitInapps(string[] keys) => Current?.InitInapps(keys);

        public static void BuyInapp(string key) => Current?.BuyInapp(key);

        public static void BuyInapp(string key, string type, string offerName) =>
            Current?.BuyInapp(key, type, offerName);

        public static void BuyInapp(string key, bool isConsumable) => Current?.BuyInapp(key, isConsumable);

        public static void ConsumeInapp(string key) => Current?.ConsumeInapp(key);

        public static void RestoreInapps() => Current?.RestoreInapps();

        /// <summary>
        /// False is also the answer without a store, so it does not prove that the product was
        /// never bought.
        /// </summary>
        public static bool IsInappBought(string key) => Current?.IsInappBought(key) ?? false;

        /// <summary>The store has given a price for the product; cheap enough to ask every frame.</summary>
        public static bool IsInappInited(string key) => Current?.IsInappInited(key) ?? false;

        public static bool InappBoughtForRealMoney(string key) => Current?.InappBoughtForRealMoney(key) ?? false;

        public static bool IsInappLock(string key) => Current?.IsInappLock(key) ?? false;

        /// <summary>
        /// Null when there is no platform, so check it before reading the product's details.
        /// </summary>
        public static IProductInfo? GetProductInfo(string key) => Current?.GetProductInfo(key);

        public static string GetInappCurrencyCode(string key) => Current?.GetInappCurrencyCode(key) ?? "";

        /// <summary>The bare amount, such as "0.99".</summary>
        public static string GetInappPrice(string key) => GetInappPrice(key, out _);

        public static string GetInappPrice(string key, out string? priceSymbol)
        {
            // Needed because the call below is skipped altogether when Current is null, and the
            // out parameter would then have no value.
            priceSymbol = null;
            return Current?.GetInappPrice(key, getFormattedPrice: false, out priceSymbol) ?? "";
        }

        /// <summary>The amount and the currency code, such as "0.99 USD".</summary>
        public static string GetInappFormattedPrice(string key) =>
            Current?.GetInappPrice(key, getFormattedPrice: true, out _) ?? "";

        /// <summary>
        /// Falls back to "0", where the other price methods fall back to an empty text, so a caller
        /// that parses the result still gets a number.
        /// </summary>
        public static string GetInappPriceWithoutSpecialCharacters(string key) =>
            Current?.GetInappPriceWithoutSpecialCharacters(key) ?? "0";

        public static bool TryGetRealPrice(string key, out string price)
        {
            // Set first for the case without a store, where the call that fills it is skipped. Use
            // the price only when the result is true.
            price = "";
            return Current?.TryGetRealPrice(key, out price) ?? false;
        }

        /// <summary>
        /// Takes the store as an argument and must run once, since a second run would report each
        /// purchase twice to the game. A listener that gives out goods would then give them out
        /// twice.
        /// </summary>
        internal static void Relay(IPlatformStore store)
        {
            store.InitPurchasesSucceeded += OnInitPurchasesSucceeded;
            store.InitPurchasesFailed += OnInitPurchasesFailed;
            store.RestorePurchasesStarted += () => RestorePurchasesStarted?.Invoke();
            store.RestorePurchasesSucceeded += () => RestorePurchasesSucceeded?.Invoke();
            store.RestorePurchasesFailed += () => RestorePurchasesFailed?.Invoke();
            store.PurchaseSucceeded += (key, args) => PurchaseSucceeded?.Invoke(key, args);
            store.PurchaseFailed += key => PurchaseFailed?.Invoke(key);
            store.SubscriptionStarted += key => SubscriptionStarted?.Invoke(key);
            store.SubscriptionEnded += key => SubscriptionEnded?.Invoke(key);
        }

        /// <summary>
        /// Written as a method, like its failing twin, to leave a line in the log before the
        /// listeners run; the line is there even if a listener throws.
        /// </summary>
        static void OnInitPurchasesSucceeded()
        {
            FWLogger.Info("PluginManager OnInitInappsSuccessfull");
            InitPurchasesSucceeded?.Invoke();
        }

        static void OnInitPurchasesFailed()
        {
            FWLogger.Info("PluginManager OnInitInappsFail");
            InitPurchasesFailed?.Invoke();
        }
    }
}
