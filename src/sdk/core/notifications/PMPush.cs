namespace FWSDK;

/// <summary>A push that arrived while the game ran.</summary>
/// <param name="when">When it arrived, as its type says; "NORMAL" when it does not.</param>
/// <param name="isORVEX">It was sent by the multiplayer service.</param>
public readonly record struct PMPush(string text, string additionalData, string when, bool isORVEX)
{
    /// <param name="type">The origin and the moment, as in "ORVEX_START".</param>
    public static PMPush OfType(string type, string text, string additionalData) =>
        type.Split('_') is [var origin, var when]
            ? new PMPush(text, additionalData, when, origin == "ORVEX")
            : new PMPush(text, additionalData, "NORMAL", false);
}
