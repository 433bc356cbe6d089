/*
 * Gives each analytics call a base body that only writes a log line, so the game can make the same
 * calls on a platform without that tracker. A platform subclass overrides the calls it can serve.
 * Nothing is stored or queued here, and no result comes back, so only the log shows that an event
 * was dropped. The general, GA and Fiksu events log a warning; the view, event, timing, key and
 * transaction calls further down log at info level.
 */
namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    /// <summary>
    /// The parameters may be null, and an override has to accept that.
    /// </summary>
    public virtual void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        FWLogger.Warning("METHOD LogEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void LogGAEvent(string[] parameters) =>
        FWLogger.Warning("Method LogGAEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void LogGAEventWithValue(string[] parameters, float value) =>
        FWLogger.Warning("Method LogGAEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    /// <summary>
    /// A null score means that none was given, which an override must keep apart from a score of 0.
    /// </summary>
    public virtual void LogGAProgressionEvent(
        GAProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int? score
    ) => FWLogger.Warning("Method LogGAProgressionEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    /// <summary>
    /// Neither the sign of the amount nor its agreement with flowType is checked here; that is left
    /// to the override.
    /// </summary>
    public virtual void LogGAResourcessEvent(
        GAResourceFlowType flowType,
        string currency,
        int amount,
        string itemType,
        string itemId
    ) => FWLogger.Warning("Method LogGAResourcessEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    /// <summary>
    /// The amount is a whole number, whereas CreateTransaction takes its revenue as a float, so a
    /// fractional price needs an explicit conversion first.
    /// </summary>
    public virtual void LogGABusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    ) => FWLogger.Warning("Method LogGABusinessEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    /// <summary>
    /// Each of the three dimensions has its own parameter type, so the compiler refuses a value
    /// meant for another one.
    /// </summary>
    public virtual void SetGADimension1(GADimensionDef1 value) =>
        FWLogger.Warning("Method SetGADimension1 IS NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void SetGADimension2(GADimensionDef2 value) =>
        FWLogger.Warning("Method SetGADimension2 IS NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void SetGADimension3(GADimensionDef3 value) =>
        FWLogger.Warning("Method SetGADimension3 IS NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void LogFiksuEvent(string eventName) =>
        FWLogger.Warning("Method LogFiksuEvent IS NOT IMPLEMENTED ON THIS PLATFORM");

    public virtual void SendView(string appScreen) => FWLogger.Info("SendView not implemented for this platform");

    public virtual void SendEvent(string category, string action, string label) =>
        FWLogger.Info("SendEvent not implemented for this platform");

    /// <summary>
    /// Does not go through the shorter overload. A platform has to override both, or calls to the
    /// other one still end in the log.
    /// </summary>
    public virtual void SendEvent(string category, string action, string label, long value, string key, string val) =>
        FWLogger.Info("SendEvent not implemented for this platform");

    /// <summary>
    /// The interval is in milliseconds: a second and a half is passed as 1500.
    /// </summary>
    public virtual void SendTiming(string category, long intervalInMilliseconds) =>
        FWLogger.Info("SendTiming not implemented for this platform");

    public virtual void SetKey(string key, string value) => FWLogger.Info("SetKey not implemented for this platform");

    public virtual void ClearKey(string key) => FWLogger.Info("ClearKey not implemented for this platform");

    public virtual void EnableAdvertisingIdCollection() =>
        FWLogger.Info("EnableAdvertisingIdCollection not implemented for this platform");

    public virtual void SetLogLevel(GPLogLevel logLevel) =>
        FWLogger.Info("SetLogLevel not implemented for this platform");

    public virtual void SetDryRun(bool mode) => FWLogger.Info("SetDryRun not implemented for this platform");

    /// <summary>
    /// The transactionId is what ties later CreateItem calls to this one. Nothing here checks that
    /// the transaction was created before its items.
    /// </summary>
    public virtual void CreateTransaction(
        string transactionId,
        string affiliation,
        float revenue,
        float tax,
        float shipping,
        string currencyCode
    ) => FWLogger.Info("CreateTransaction not implemented for this platform");

    public virtual void CreateItem(
        string transactionId,
        string name,
        string sku,
        string category,
        float price,
        int quantity,
        string currencyCode
    ) => FWLogger.Info("CreateItem not implemented for this platform");
}
