/*
 * Turns typed calls into the name of an entry point and a list of texts, which Call hands to the
 * NativeLibrary delegate. Enum values are cast to their numbers on the way, so those numbers are
 * part of what the library receives. While no delegate is set, a call has no effect and raises no
 * error.
 */
using System.Globalization;

namespace FWSDK;

/// <summary>The calls into the game-analytics library of iOS, whose entry points take texts only.</summary>
public sealed class GameAnalyticsBinding : Behaviour
{
    /// <summary>Calls an entry point by its name. Android has no such library, so nothing is bound and calls end here.</summary>
    public static Action<string, string[]>? NativeLibrary { get; set; }

    public static void GameAnalyticsInitializeWithGameKey(string gameKey, string secretKey) =>
        Call("_gameAnalyticsInitialize", gameKey, secretKey);

    public static void GameAnalyticsSendCustomEvent(string content) => Call("_gameAnalyticsSendCustomEvent", content);

    /// <summary>
    /// The value is formatted in Call, so 1.5 arrives as "1.5" even where the device writes a
    /// decimal comma.
    /// </summary>
    public static void GameAnalyticsSendCustomEvent(string content, float value) =>
        Call("_gameAnalyticsSendCustomEventWithValue", content, value);

    public static void GameAnalyticsSendProgressEventWithProgressionStatus(
        GAProgressionStatus progressionStatus,
        string progression1,
        string progression2,
        string progression3,
        int? value = null
    )
    {
        // Only null chooses the shorter entry point; a score of 0 is still a score. Complete with
        // "w1", "l2", "b3" and 0 arrives as "2", "w1", "l2", "b3", "0".
        if (value is { } score)
            Call(
                "_gameAnalyticsSendProgressEventWithValue",
                (int)progressionStatus,
                progression1,
                progression2,
                progression3,
                score
            );
        else
            Call("_gameAnalyticsSendProgressEvent", (int)progressionStatus, progression1, progression2, progression3);
    }

    /// <summary>
    /// Without the cast, Call would send the name "Sink" instead of "2". The amount is already a
    /// text, so its format is up to the caller.
    /// </summary>
    public static void GameAnalyticsSendResourcessEvent(
        GAResourceFlowType flowType,
        string currency,
        string amount,
        string itemType,
        string itemId
    ) => Call("_gameAnalyticsSendResourceEvent", (int)flowType, currency, amount, itemType, itemId);

    public static void GameAnalyticsSendBusinessEvent(
        string currency,
        int amount,
        string itemType,
        string itemId,
        string cartType,
        string receipt
    ) => Call("_gameAnalyticsSendBusinessEvent", currency, amount, itemType, itemId, cartType, receipt);

    /// <summary>
    /// Each argument holds all names of one dimension, joined by semicolons as
    /// IOSGameAnalyticsProvider builds them.
    /// </summary>
    public static void GameAnalyticsConfigureDimensions(string dim1, string dim2, string dim3) =>
        Call("_gameAnalyticsConfigureDimensions", dim1, dim2, dim3);

    public static void GameAnalyticsSetDimension1(string value) => Call("_gameAnalyticsSetDimension1", value);

    public static void GameAnalyticsSetDimension2(string value) => Call("_gameAnalyticsSetDimension2", value);

    public static void GameAnalyticsSetDimension3(string value) => Call("_gameAnalyticsSetDimension3", value);

    public static void GameAnalyticsConfigureCurrency(string currencyTypes, string itemTypes) =>
        Call("_gameAnalyticsConfigureCurrency", currencyTypes, itemTypes);

    /// <summary>
    /// With no delegate set, the arguments are not even converted. A null argument arrives as an
    /// empty text, so the number of texts stays the same.
    /// </summary>
    static void Call(string entryPoint, params object[] arguments) =>
        NativeLibrary?.Invoke(
            entryPoint,
            Array.ConvertAll(arguments, value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
        );
}
