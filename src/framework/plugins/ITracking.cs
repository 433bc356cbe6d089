namespace Keystane.Plugins.Tracking;

/// <summary>The stage that a progression event reports.</summary>
public enum GameAnalyticsProgressionStatus
{
    Start = 1,
    Complete,
    Fail,
}

/// <summary>Whether a resource was gained or spent.</summary>
public enum GameAnalyticsResourceFlowType
{
    Source = 1,
    Sink,
}

/// <summary>Analytics and attribution events.</summary>
public interface ITracking : IPluginArea
{
    event Action? ExponeaReady;
    event Action? ExponeaSessionEnded;
    event Action? ExponeaSessionStarted;
    event Action? ExponeaFirstRan;
    event Action? ExponeaParametersUpdateRequired;
    event Action<string, string, string, string>? ExponeaPurchaseSuccessful;

    void LogEvent(string eventName);
    void LogEvent(string eventName, Dictionary<string, string>? parameters);
    void LogFiksuEvent(string eventName);

    /// <summary>A design event, whose id is made of the given parts.</summary>
    void LogGAEvent(string[] parameters, float value);
    void LogGAEvent(string[] parameters);
    void LogGABusinessEvent(
        string currency,
        int ammount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    );
    void LogGAProgressionEvent(
        GameAnalyticsProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int score
    );
    void LogGAProgressionEvent(
        GameAnalyticsProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3
    );
    void LogGAResourcessEvent(
        GameAnalyticsResourceFlowType flowType,
        string currency,
        int amount,
        string itemType,
        string itemId
    );
    void IdentifyExponeaUser(string userIdentity);
    string GetExponeaInappBaseCost(string inappId);
    int GetExponeaSessionNumber();
    void UpdateExponeaParameter(string parameterKey, object? parameterValue);
    void UpdateExponeaParameters(Dictionary<string, object?>? parameters);
    void LogExponeaEvent(string eventName);
    void LogExponeaEvent(string eventName, Dictionary<string, object?>? parameters);
}
