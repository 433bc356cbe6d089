/*
 * Turns analytics calls into log lines and sends nothing anywhere. Methods that report something
 * write their arguments, or a part of them, to the log and return. The two getters log the request
 * and answer with constants. Progression and Lines build the texts that several overloads share.
 * No state is kept between calls, and the events are never raised, so code that waits for one of
 * them gets no signal from this class.
 */
using Keystane.Plugins.Tracking;

namespace Keystane.TestPlugins.Tracking;

/// <summary>Analytics that only reach the log.</summary>
public class Tracking : TestArea, ITracking
{
    /// <summary>
    /// Like the events below, it has accessors that store nothing: a handler can be added or
    /// removed without error, but it is never called.
    /// </summary>
    public event Action? ExponeaReady
    {
        add { }
        remove { }
    }
    public event Action? ExponeaSessionEnded
    {
        add { }
        remove { }
    }
    public event Action? ExponeaSessionStarted
    {
        add { }
        remove { }
    }
    public event Action? ExponeaFirstRan
    {
        add { }
        remove { }
    }
    public event Action? ExponeaParametersUpdateRequired
    {
        add { }
        remove { }
    }
    public event Action<string, string, string, string>? ExponeaPurchaseSuccessful
    {
        add { }
        remove { }
    }

    public void LogEvent(string eventName) => Log.InfoFormat("Log Event {0}", eventName);

    /// <summary>
    /// The parameters are left out of the log line, so their content, or a null, makes no
    /// difference to the result.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        Log.InfoFormat("Log Event '{0}' With Params", eventName);

    public void LogFiksuEvent(string eventName) => Log.InfoFormat("Log Fiksu Event '{0}'", eventName);

    /// <summary>
    /// The parts are joined with colons, so ["level", "start"] and 2 give 'level:start' with value
    /// '2'. The array must not be null, because string.Join throws on that.
    /// </summary>
    public void LogGAEvent(string[] parameters, float value) =>
        Log.InfoFormat("Log Game Analytics Event '{0}' With value '{1}'", string.Join(':', parameters), value);

    public void LogGAEvent(string[] parameters) =>
        Log.InfoFormat("Log Game Analytics Event '{0}'", string.Join(':', parameters));

    public void LogGABusinessEvent(
        string currency,
        int ammount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    ) =>
        Log.Info(
            $"Log Game Analytics Business Event, currency: {currency}, ammount: {ammount}, itemType: {itemType}, "
                + $"itemId: {itemId}, cartType: {cartType}, receipt: {receipt}"
        );

    /// <summary>
    /// Adds the score to the end of the text from Progression, so that both overloads log the same
    /// beginning.
    /// </summary>
    public void LogGAProgressionEvent(
        GameAnalyticsProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int score
    ) => Log.Info($"{Progression(progressionStatus, progression1, progression2, progression3)}, score: {score}");

    public void LogGAProgressionEvent(
        GameAnalyticsProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3
    ) => Log.Info(Progression(progressionStatus, progression1, progression2, progression3));

    public void LogGAResourcessEvent(
        GameAnalyticsResourceFlowType flowType,
        string currency,
        int amount,
        string itemType,
        string itemId
    ) =>
        Log.Info(
            $"Log Game Analytics Resources Event, flowType: {flowType}, currency: {currency}, ammount: {amount}, "
                + $"itemType: {itemType}, itemId: {itemId}"
        );

    public void IdentifyExponeaUser(string userIdentity) =>
        Log.InfoFormat("Plugins Tracking Identify Exponea User with identity '{0}'", userIdentity);

    /// <summary>
    /// The answer is the same for every inappId and does not look at the prices configured for the
    /// store.
    /// </summary>
    public string GetExponeaInappBaseCost(string inappId)
    {
        Log.InfoFormat("Plugins Tracking Get Exponea Inapp '{0}' base cost", inappId);
        return "0.99";
    }

    public int GetExponeaSessionNumber()
    {
        Log.Info("Plugins Tracking Get Exponea Session Number");
        return 0;
    }

    public void UpdateExponeaParameter(string parameterKey, object? parameterValue) =>
        Log.InfoFormat(
            "Plugins Tracking Update Exponea parameter '{0}' with value '{1}'",
            parameterKey,
            parameterValue
        );

    /// <summary>
    /// The text is passed as a function, so the lines are put together only when the logger calls
    /// it. A dictionary changed before then would show its new content.
    /// </summary>
    public void UpdateExponeaParameters(Dictionary<string, object?>? parameters) =>
        Log.Info(() => $"Plugins Tracking Update Exponea Parameters:\n{Lines(parameters)}");

    public void LogExponeaEvent(string eventName) =>
        Log.InfoFormat("Plugins Tracking Log Exponea Event '{0}' without parameters.", eventName);

    public void LogExponeaEvent(string eventName, Dictionary<string, object?>? parameters) =>
        Log.Info(() => $"Plugins Tracking Log Exponea Event '{eventName}' with parameters:\n{Lines(parameters)}");

    static string Progression(GameAnalyticsProgressionStatus status, string first, string second, string third) =>
        $"Log Game Analytics Progression Event, status: {status}, progression1: {first}, progression2: {second}, "
        + $"progression3: {third}";

    /// <summary>
    /// Gives one "key:value" line per entry, so {"level": 3} becomes "level:3" and a line break. A
    /// null dictionary counts as empty and gives an empty text, and a null value leaves nothing
    /// after the colon.
    /// </summary>
    static string Lines(Dictionary<string, object?>? parameters) =>
        string.Concat((parameters ?? []).Select(pair => $"{pair.Key}:{pair.Value}\n"));
}
