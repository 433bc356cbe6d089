/*
 * Forwards the game's analytics calls, arguments unchanged, to the current platform object. Each
 * method is a single null-conditional call on Platform, so while that is null the call returns
 * quietly and its data is lost: nothing here queues or repeats it. No method returns a result or
 * raises an event, so a caller cannot learn from here whether the data was taken.
 */
namespace FWSDK;

public sealed partial class PluginManager
{
    /// <summary>
    /// A left-out map reaches the platform as null, not as an empty map, so an implementation has
    /// to accept null.
    /// </summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        Platform?.LogEvent(eventName, parameters);

    public static void LogGAEvent(string[] parameters) => Platform?.LogGAEvent(parameters);

    /// <summary>
    /// The score stays nullable all the way, so a left-out one arrives as null and can be told
    /// apart from a real score of 0.
    /// </summary>
    public static void LogGAProgressionEvent(
        GAProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int? score = null
    ) => Platform?.LogGAProgressionEvent(progressionStatus, progression1, progression2, progression3, score);

    public static void LogGAResourcessEvent(
        GAResourceFlowType flowType,
        string currency,
        int amount,
        string itemType,
        string itemId
    ) => Platform?.LogGAResourcessEvent(flowType, currency, amount, itemType, itemId);

    public static void LogGABusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    ) => Platform?.LogGABusinessEvent(currency, amount, itemType, itemId, cartType, receipt);

    public static void SetGADimension1(GADimensionDef1 value) => Platform?.SetGADimension1(value);

    public static void SetGADimension2(GADimensionDef2 value) => Platform?.SetGADimension2(value);

    public static void SetGADimension3(GADimensionDef3 value) => Platform?.SetGADimension3(value);

    public static void LogFiksuEvent(string eventName) => Platform?.LogFiksuEvent(eventName);

    public static void SendView(string appScreen) => Platform?.SendView(appScreen);

    public static void SendEvent(string category, string action, string label) =>
        Platform?.SendEvent(category, action, label);

    public static void SendEvent(string category, string action, string label, long value, string key, string val) =>
        Platform?.SendEvent(category, action, label, value, key, val);

    public static void SendTiming(string category, long intervalInMilliseconds) =>
        Platform?.SendTiming(category, intervalInMilliseconds);

    public static void SetKey(string key, string value) => Platform?.SetKey(key, value);

    public static void ClearKey(string key) => Platform?.ClearKey(key);

    public static void EnableAdvertisingIdCollection() => Platform?.EnableAdvertisingIdCollection();

    public static void SetLogLevel(GPLogLevel logLevel) => Platform?.SetLogLevel(logLevel);

    public static void SetDryRun(bool mode) => Platform?.SetDryRun(mode);

    /// <summary>
    /// The amounts are floats, which hold about seven significant digits: 1234567.89 arrives as
    /// 1234567.875.
    /// </summary>
    public static void CreateTransaction(
        string transactionId,
        string affiliation,
        float revenue,
        float tax,
        float shipping,
        string currencyCode
    ) => Platform?.CreateTransaction(transactionId, affiliation, revenue, tax, shipping, currencyCode);

    /// <summary>
    /// Nothing here checks that transactionId matches one given to CreateTransaction; keeping the
    /// two equal is up to the caller.
    /// </summary>
    public static void CreateItem(
        string transactionId,
        string name,
        string sku,
        string category,
        float price,
        int quantity,
        string currencyCode
    ) => Platform?.CreateItem(transactionId, name, sku, category, price, quantity, currencyCode);

    /// <summary>
    /// The extra argument selects this overload, which maps to a platform operation with its own
    /// name. A whole number is widened to float, so 16777217 arrives as 16777216.
    /// </summary>
    public static void LogGAEvent(string[] parameters, float value) => Platform?.LogGAEventWithValue(parameters, value);
}
