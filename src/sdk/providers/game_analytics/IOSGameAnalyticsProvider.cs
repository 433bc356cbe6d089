/*
 * Sends game events through GameAnalyticsBinding once the library has been given its keys.
 * Initialize first declares the dimension values, currencies and item types, then passes the keys
 * on and opens the gate. Until then the logging and dimension methods do nothing and keep nothing
 * for later. The two Configure methods go round the gate, because they run before it opens.
 */
using System.Globalization;
using static FWSDK.GameAnalyticsBinding;
using static FWSDK.GameAnalyticsGate;

namespace FWSDK;

/// <summary>The iOS twin of <see cref="AndroidGameAnalyticsProvider"/>, which goes through the SDK's own binding.</summary>
public sealed class IOSGameAnalyticsProvider : Provider
{
    static readonly GameAnalyticsGate gate = new();

    /// <summary>
    /// Has storage of its own and is false until it is set.
    /// </summary>
    public override bool IsProviderEnable { get; set; }

    public static bool IsInitialized() => gate.IsOpen;

    public static void LogEvent(string[] parameters) =>
        gate.Pass(Design, () => GameAnalyticsSendCustomEvent(EventId(parameters)));

    public static void LogEventWithValue(string[] parameters, float value) =>
        gate.Pass(DesignWithValue, () => GameAnalyticsSendCustomEvent(EventId(parameters), value));

    /// <summary>
    /// The gate's label and the binding's entry point both depend on whether the score is null, so
    /// the log shows which of the two calls was made.
    /// </summary>
    public static void LogProgressionEvent(
        GAProgressionStatus status,
        string progression1,
        string progression2,
        string progression3,
        int? score = null
    ) =>
        gate.Pass(
            score is null ? Progression : ProgressionWithScore,
            () =>
                GameAnalyticsSendProgressEventWithProgressionStatus(
                    status,
                    progression1,
                    progression2,
                    progression3,
                    score
                )
        );

    /// <summary>
    /// The amount is a whole number here and is made a text before the binding sees it, with the
    /// invariant culture so that the device's language does not alter it.
    /// </summary>
    public static void LogResourcessEvent(
        GAResourceFlowType flowType,
        string currency,
        int amount,
        string itemType,
        string itemId
    ) =>
        gate.Pass(
            Resource,
            () =>
                GameAnalyticsSendResourcessEvent(
                    flowType,
                    currency,
                    amount.ToString(CultureInfo.InvariantCulture),
                    itemType,
                    itemId
                )
        );

    public static void LogBusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    ) =>
        gate.Pass(
            Business,
            () => GameAnalyticsSendBusinessEvent(currency, amount, itemType, itemId, cartType, receipt)
        );

    /// <summary>
    /// The name sent here comes from the same enum that ConfigureDimensions declares, so a new
    /// member is declared and can be sent without further changes.
    /// </summary>
    public static void SetDimension1(GADimensionDef1 value) =>
        gate.Pass(Dimension(1), () => GameAnalyticsSetDimension1(value.ToString()));

    public static void SetDimension2(GADimensionDef2 value) =>
        gate.Pass(Dimension(2), () => GameAnalyticsSetDimension2(value.ToString()));

    public static void SetDimension3(GADimensionDef3 value) =>
        gate.Pass(Dimension(3), () => GameAnalyticsSetDimension3(value.ToString()));

    public static void ConfigureDimensions()
    {
        FWLogger.Info("GameAnalyticsProvider.ConfigureDimensions");
        // The order of the arguments decides which dimension each list belongs to.
        GameAnalyticsConfigureDimensions(
            NamesOf<GADimensionDef1>(),
            NamesOf<GADimensionDef2>(),
            NamesOf<GADimensionDef3>()
        );
    }

    /// <summary>
    /// Both lists are passed on as the local parameters hold them, with no check or change.
    /// </summary>
    public static void ConfigureCurrency() =>
        GameAnalyticsConfigureCurrency(
            PluginManager.GetLocalParameter("GA_currencyTypes"),
            PluginManager.GetLocalParameter("GA_itemTypes")
        );

    /// <param name="ids">The game's key and its secret key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        base.Initialize(parent, ids);
        FWLogger.Info("START GAMEANALYTICS INITIALIZE");
        // Both declarations come before the keys are sent, and they are made even if the keys turn
        // out to be missing.
        ConfigureDimensions();
        ConfigureCurrency();
        // Further ids are ignored. With fewer than two, the library is not started and the gate
        // stays closed.
        if (ids is not [var gameKey, var secretKey, ..])
            return;

        GameAnalyticsInitializeWithGameKey(gameKey, secretKey);
        gate.IsOpen = true;
    }

    /// <summary>
    /// The names follow the members' numeric values, which here is the order of declaration. The
    /// first dimension starts "MusicSettings_On;MusicSettings_Off", and one with a single member,
    /// such as the second, gives just "test2".
    /// </summary>
    static string NamesOf<T>()
        where T : struct, Enum => string.Join(';', Enum.GetNames<T>());
}
