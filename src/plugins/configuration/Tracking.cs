/*
 * Forwards analytics calls to two receivers: general, Fiksu and GA events go to PluginManager, and
 * the Exponea ones to the Exponea client. It holds no state, queues nothing and needs no setup
 * before use. What it adds on the way is small: enum values are cast to the SDK's own types, and
 * attributes without a value are dropped before they reach Exponea.
 */
using FWSDK;
using Keystane.Plugins.Tracking;

namespace PM.CoreModule;

/// <summary>Analytics. The events of the analytics client are its own, so a handler added here is added there.</summary>
public class Tracking : ITracking
{
    /// <summary>
    /// These events have no storage here, so this class cannot raise them. A handler stays with the
    /// static client until its subscriber removes it; Deinitialize does not.
    /// </summary>
    public event Action? ExponeaReady
    {
        add => Exponea.ExponeaReadyEvent += value;
        remove => Exponea.ExponeaReadyEvent -= value;
    }

    public event Action? ExponeaSessionEnded
    {
        add => Exponea.SessionEndEvent += value;
        remove => Exponea.SessionEndEvent -= value;
    }

    public event Action? ExponeaSessionStarted
    {
        add => Exponea.SessionStartEvent += value;
        remove => Exponea.SessionStartEvent -= value;
    }

    public event Action? ExponeaFirstRan
    {
        add => Exponea.FirstRunEvent += value;
        remove => Exponea.FirstRunEvent -= value;
    }

    public event Action? ExponeaParametersUpdateRequired
    {
        add => Exponea.UpdateExponeaParametersEvent += value;
        remove => Exponea.UpdateExponeaParametersEvent -= value;
    }

    public event Action<string, string, string, string>? ExponeaPurchaseSuccessful
    {
        add => Exponea.PurchaseSuccsefullEvent += value;
        remove => Exponea.PurchaseSuccsefullEvent -= value;
    }

    /// <summary>
    /// Nothing to connect, as the event accessors subscribe to the client directly.
    /// </summary>
    public void Initialize() { }

    public void Deinitialize() { }

    public void LogEvent(string eventName) => PluginManager.LogEvent(eventName);

    public void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        PluginManager.LogEvent(eventName, parameters);

    public void LogFiksuEvent(string eventName) => PluginManager.LogFiksuEvent(eventName);

    public void LogGAEvent(string[] parameters, float value) => PluginManager.LogGAEvent(parameters, value);

    public void LogGAEvent(string[] parameters) => PluginManager.LogGAEvent(parameters);

    public void LogGABusinessEvent(
        string currency,
        int ammount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    ) => PluginManager.LogGABusinessEvent(currency, ammount, itemType, itemId, cartType, receipt);

    /// <summary>
    /// The status is cast by its number, not its name, so both enums have to give the same number
    /// to the same status. Renumbering either one would report wrong statuses without an error.
    /// </summary>
    public void LogGAProgressionEvent(
        GameAnalyticsProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int score
    ) =>
        PluginManager.LogGAProgressionEvent(
            (GAProgressionStatus)progressionStatus,
            progression1,
            progression2,
            progression3,
            score
        );

    /// <summary>
    /// A progression without a score uses the SDK's own shorter overload, so it is not reported as
    /// a score of 0.
    /// </summary>
    public void LogGAProgressionEvent(
        GameAnalyticsProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3
    ) =>
        PluginManager.LogGAProgressionEvent(
            (GAProgressionStatus)progressionStatus,
            progression1,
            progression2,
            progression3
        );

    /// <summary>
    /// The flow type is also carried over by number, so the two enums must stay in step.
    /// </summary>
    public void LogGAResourcessEvent(
        GameAnalyticsResourceFlowType flowType,
        string currency,
        int amount,
        string itemType,
        string itemId
    ) => PluginManager.LogGAResourcessEvent((GAResourceFlowType)flowType, currency, amount, itemType, itemId);

    public void IdentifyExponeaUser(string userIdentity) => Exponea.Identify(userIdentity);

    public string GetExponeaInappBaseCost(string inappId) => Exponea.GetBaseCost(inappId);

    public int GetExponeaSessionNumber() => Exponea.GetSessionNumber();

    public void UpdateExponeaParameter(string parameterKey, object? parameterValue)
    {
        // A null value makes no call at all, so it cannot serve to clear a parameter that was set
        // earlier.
        if (parameterValue is not null)
            Exponea.UpdateExponeaParemeter(parameterKey, parameterValue);
    }

    /// <summary>
    /// Null entries are left out and the rest are still sent, so one missing value does not hold
    /// back the update.
    /// </summary>
    public void UpdateExponeaParameters(Dictionary<string, object?>? parameters) =>
        Exponea.UpdateExponeaParemeters(Present(parameters));

    public void LogExponeaEvent(string eventName) => Exponea.TrackEvent(eventName);

    public void LogExponeaEvent(string eventName, Dictionary<string, object?>? parameters) =>
        Exponea.TrackEvent(eventName, Present(parameters));

    /// <summary>Analytics attributes have values; one without is not sent.</summary>
    static Dictionary<string, object>? Present(Dictionary<string, object?>? parameters)
    {
        // No dictionary stays no dictionary, which keeps it distinct from an empty one.
        if (parameters is null)
            return null;
        // A new dictionary is filled so that the caller's own is left unchanged. For example,
        // level = 3 with guild = null becomes level = 3 alone, and a dictionary of nothing but
        // nulls becomes an empty one.
        var present = new Dictionary<string, object>();
        foreach (var (key, value) in parameters)
        {
            if (value is not null)
                present[key] = value;
        }
        return present;
    }
}
