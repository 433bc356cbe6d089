/*
 * Sends game events to GameMetrics once the plug-in has been started. The logging methods wrap
 * their call in a delegate and give it to the gate, which drops it while closed and otherwise logs
 * a label and runs it. Initialize creates the plug-in's objects, starts it with both keys and only
 * then opens the gate. Earlier events are lost, not queued.
 */
using Quiverhall.Phone.Analytics;
using static FWSDK.GameAnalyticsGate;

namespace FWSDK;

/// <summary>Sends design, progression, resource and business events through the game-analytics plug-in.</summary>
public sealed class AndroidGameAnalyticsProvider : Provider
{
    static readonly GameAnalyticsGate gate = new();

    public static bool IsInitialized() => gate.IsOpen;

    /// <summary>
    /// The id is built inside the delegate, so only when the gate is open. For example, "", "shop",
    /// "open" becomes "shop:open".
    /// </summary>
    public static void LogEvent(string[] parameters) =>
        gate.Pass(Design, () => GameMetrics.Design(EventId(parameters)));

    public static void LogEventWithValue(string[] parameters, float value) =>
        gate.Pass(DesignWithValue, () => GameMetrics.Design(EventId(parameters), value));

    /// <summary>
    /// The score only chooses the label for the log; a null is passed on to GameMetrics as it is.
    /// </summary>
    public static void LogProgressionEvent(
        ProgressionStatus status,
        string progression1,
        string progression2,
        string progression3,
        int? score = null
    ) =>
        gate.Pass(
            score is null ? Progression : ProgressionWithScore,
            () => GameMetrics.Progression(status, progression1, progression2, progression3, score)
        );

    public static void LogResourcessEvent(
        ResourceFlow flowType,
        string currency,
        float amount,
        string itemType,
        string itemId
    ) => gate.Pass(Resource, () => GameMetrics.Resource(flowType, currency, amount, itemType, itemId));

    /// <param name="amount">In hundredths of the currency.</param>
    public static void LogBusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt,
        string signature
    ) =>
        gate.Pass(
            Business,
            () => GameMetrics.Business(currency, amount, itemType, itemId, cartType, receipt, signature)
        );

    /// <summary>
    /// The member's name is what gets sent, so renaming a member changes the reported value.
    /// </summary>
    public static void SetDimension1(GADimensionDef1 value) => SetDimension(1, value);

    public static void SetDimension2(GADimensionDef2 value) => SetDimension(2, value);

    public static void SetDimension3(GADimensionDef3 value) => SetDimension(3, value);

    /// <param name="ids">The game's key and its secret key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("START GAMEANALYTICS INITIALIZE");
        // Placed by the owner's parent as it is before SetParent below, and created even when the
        // keys are missing.
        var plugin = SceneObject.Spawn("GameAnalytics", Owner.Parent ?? parent);
        plugin.Add<GameMetrics>();
        plugin.Add<GameMetricsSpecialEvents>();
        Owner.SetParent(parent);
        // With fewer than two ids the gate stays closed and all events are dropped.
        if (ids is not [var gameKey, var secretKey, ..])
            return;

        GameMetrics.Initialize(gameKey, secretKey);
        gate.IsOpen = true;
    }

    static void SetDimension(int number, Enum value) =>
        gate.Pass(Dimension(number), () => GameMetrics.SetDimension(number, value.ToString()));
}
