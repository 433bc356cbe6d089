/*
 * Keeps old in-app purchase signatures available, each marked obsolete so that using it draws a
 * compiler message. Methods ignore their arguments and those with a result return a fixed value,
 * without touching Platform. Code that waits for an outcome here waits for ever, and a false or
 * empty answer says nothing about real purchases.
 */
namespace FWSDK;

// The in-app operations from before `Store`. They still compile, but do nothing and raise nothing.
public sealed partial class PluginManager
{
    /// <summary>
    /// Attribute arguments must be constants, hence const. Obsolete is used without its error flag,
    /// so by default old calls give a warning and still build.
    /// </summary>
    const string UseStore = "This has no effect; use PluginManager.Store.";

    [Obsolete(UseStore)]
    public static event Action<string, bool>? PurchaseInappSucesfullEvent
    {
        // With explicit accessors there is no backing field: a handler is dropped at once and not
        // kept alive, and removing one is harmless.
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action<string>? PurchaseInappFailEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action? RestoreInappsSuccessfullEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action? RestoreInappsFailEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action? InitInappsSuccessfullEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action? InitInappsFailEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action<string>? StartSubscriptionEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static event Action<string>? StopSubscriptionEvent
    {
        add { }
        remove { }
    }

    [Obsolete(UseStore)]
    public static void InitInapps(string[] keys) { }

    [Obsolete(UseStore)]
    public static void BuyInapp(string key, bool isConsumable = false) { }

    [Obsolete(UseStore)]
    public static void BuyInapp(string key, string type, string offerName) { }

    [Obsolete(UseStore)]
    public static void ConsumeInapp(string key) { }

    [Obsolete(UseStore)]
    public static void RestoreInapps() { }

    [Obsolete(UseStore)]
    public static bool PurchaseInSandbox() => false;

    /// <summary>
    /// False for every key, even one the player has paid for, so never use it to withhold content.
    /// </summary>
    [Obsolete(UseStore)]
    public static bool IsInappBought(string key) => false;

    [Obsolete(UseStore)]
    public static bool IsInappInited(string key) => false;

    [Obsolete(UseStore)]
    public static bool InappBoughtForRealMoney(string key) => false;

    [Obsolete(UseStore)]
    public static bool IsInappLock(string key) => false;

    [Obsolete(UseStore)]
    public static string GetInappCurrencyCode(string key) => "";

    [Obsolete(UseStore)]
    public static string GetInappPrice(string key) => "";

    [Obsolete(UseStore)]
    public static string GetInappFormattedPrice(string key) => "";

    /// <summary>
    /// Answers "0" where the other price methods answer an empty string, so code that parses the
    /// text as a number gets 0, not a format error.
    /// </summary>
    [Obsolete(UseStore)]
    public static string GetInappPriceWithoutSpecialCharacters(string key) => "0";

    [Obsolete(UseStore)]
    public static string GetInappPrice(string key, out string? priceSymbol)
    {
        // The symbol is null while the price is an empty string, so callers must test the two
        // differently.
        priceSymbol = null;
        return "";
    }

    [Obsolete(UseStore)]
    public static bool TryGetRealPrice(string key, out string price)
    {
        // An out parameter must be set before returning; the false result tells the caller to
        // ignore it.
        price = "";
        return false;
    }
}
