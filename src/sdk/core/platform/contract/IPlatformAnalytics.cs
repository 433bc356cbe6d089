namespace FWSDK;

/// <summary>Named events, game-analytics events and hit tracking. Android serves only the named events.</summary>
public interface IPlatformAnalytics
{
    void LogEvent(string eventName, Dictionary<string, string>? parameters);
    void LogGAEvent(string[] parameters);
    void LogGAEventWithValue(string[] parameters, float value);
    void LogGAProgressionEvent(
        GAProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int? score
    );
    void LogGAResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId);
    void LogGABusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    );
    void SetGADimension1(GADimensionDef1 value);
    void SetGADimension2(GADimensionDef2 value);
    void SetGADimension3(GADimensionDef3 value);
    void LogFiksuEvent(string eventName);
    void SendView(string appScreen);
    void SendEvent(string category, string action, string label);
    void SendEvent(string category, string action, string label, long value, string key, string val);
    void SendTiming(string category, long intervalInMilliseconds);
    void SetKey(string key, string value);
    void ClearKey(string key);
    void EnableAdvertisingIdCollection();
    void SetLogLevel(GPLogLevel logLevel);
    void SetDryRun(bool mode);
    void CreateTransaction(
        string transactionId,
        string affiliation,
        float revenue,
        float tax,
        float shipping,
        string currencyCode
    );
    void CreateItem(
        string transactionId,
        string name,
        string sku,
        string category,
        float price,
        int quantity,
        string currencyCode
    );
}
