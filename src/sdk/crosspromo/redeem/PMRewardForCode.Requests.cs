/*
 * Runs the signed web requests for redeeming a code and for writing and reading a profile, each as
 * a coroutine that ends by raising static events. A request takes one time stamp, signs it, yields
 * until the answer is there and then reads the JSON through Reply and Flag. Failed requests and
 * unreadable replies end in the matching failure event. The reward path also shows a popup unless
 * a remote parameter turns it off, and sends the rewards through Grant.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FWSDK;

public partial class PMRewardForCode
{
    /// <summary>
    /// Keyed by the error code in the server's reply. A code that is not listed, such as
    /// ServiceNotWork, gets the Unavailable text from GetRewardFail.
    /// </summary>
    static readonly Dictionary<string, string> PopupMessages = new()
    {
        ["WRONG_CODE"] = "WRONG CODE, PLEASE TRY AGAIN",
        ["CODE_USED"] = "This Code has already been Redeemed",
    };

    IEnumerator<Wait> GetRewardFromServer(string code)
    {
        // The same stamp goes into the signature and the address. Reading the clock twice could
        // straddle an hour and send a signature that does not match its "t".
        string t = TimeStamp();
        // The code is signed as typed, while the address carries it escaped. "A B" is signed with
        // its space but sent as "A%20B".
        string signature = MD5(Key("PM_REWARD_PRIVKEY") + "_" + code + "_" + t);
        string address =
            Endpoint("PM_REWARD_URL", "/CodeRewards/Rewards")
            + "/send?code="
            + Uri.EscapeDataString(code)
            + "&t="
            + t
            + "&r="
            + signature;
        // The signature is masked before the address is logged.
        FWLogger.Info("PMRewardForCode : GetRewardFromServer : " + address.Replace(signature, "***"));
        var request = Http.Get(address);
        bool showFailPopup = PluginManager.GetRemoteParameter("PM_REWARD_SHOW_FAIL") != "FALSE";
        yield return request;
        if (!request.Succeeded)
        {
            GetRewardFail(showFailPopup);
            yield break;
        }
        EngineLog.Info("PMRewardForCode : GetRewardFromServer : " + request.Text);
        // The request is awaited above because C# allows no yield return inside a try block that
        // has a catch.
        try
        {
            // Three outcomes are told apart: no "Success" member gives the general failure, true
            // grants the rewards, and false passes on the server's own error code.
            var reply = Reply(request.Text);
            if (!reply.ContainsKey("Success"))
                GetRewardFail(showFailPopup);
            else if (Flag(reply["Success"]))
                Grant(reply["Rewards"]?.AsObject() ?? throw new JsonException("The rewards are missing."));
            else
            {
                // A missing or non-text error throws here and is caught below, so the player gets
                // the general failure instead of an empty code.
                string error = reply["Error"]?.GetValue<string>() ?? throw new JsonException("The error is missing.");
                GetRewardFail(error, showFailPopup);
            }
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            EngineLog.Error("GetRewardFromServer ERROR while parsing application " + exception.StackTrace);
            GetRewardFail(showFailPopup);
        }
    }

    /// <summary>Each reward whose amount reads as a whole number is granted; others are passed over.</summary>
    void Grant(JsonObject rewards)
    {
        // An empty object grants nothing and raises no event.
        foreach (var (name, value) in rewards)
        {
            // Both 5 and "5" become the text 5 and are granted. 2.5 stays "2.5", fails the parse
            // below and is skipped, as is null, which becomes empty text.
            string text = value is JsonValue number && number.TryGetValue(out int whole) ? $"{whole}" : $"{value}";
            if (int.TryParse(text, out int amount))
                OnGetRewardSuccess(name, amount);
        }
    }

    /// <summary>
    /// Used where the server gave no code of its own.
    /// </summary>
    void GetRewardFail(bool showFailPopup) => GetRewardFail(ServiceNotWork, showFailPopup);

    /// <summary>
    /// Only the popup depends on showFailPopup. The event is raised either way and carries the raw
    /// code, not the popup's wording.
    /// </summary>
    void GetRewardFail(string failCode, bool showFailPopup)
    {
        EngineLog.Warning("WARNING problem with connections to get REWARD ");
        if (showFailPopup)
            PluginManager.ShowPopup("REDEEM ERROR", PopupMessages.GetValueOrDefault(failCode, Unavailable), "OK");
        OnFailToGetReward(failCode);
    }

    /// <summary>
    /// Here a "Success" member in the reply means failure, whatever its value. A stored profile is
    /// recognised by a "datapoint" without "Success", and that value is handed to the success event
    /// as the identifier.
    /// </summary>
    IEnumerator<Wait> SendProfileCoroutine(string profile)
    {
        string t = TimeStamp();
        string address =
            Endpoint("PM_SEND_PRO_URL", "/TwirlorbProfiles/Profile/write")
            + "?t="
            + t
            + "&r="
            + MD5(Key("PM_SEND_PRO_PRIVKEY") + "_" + t);
        // The profile travels in the form body, and the signature covers just the key and the time
        // stamp.
        var request = Http.Post(address, new HttpForm().Add("contents", profile));
        yield return request;
        if (!request.Succeeded)
        {
            OnFailToSendProfile("UNDEFINED ERROR");
            yield break;
        }
        try
        {
            var reply = Reply(request.Text);
            // False reports the server's "Error" text, and true, which this exchange does not
            // expect, reports an undefined error.
            if (reply.ContainsKey("Success"))
                OnFailToSendProfile(Flag(reply["Success"]) ? "UNDEFINED ERROR" : $"{reply["Error"]}");
            else if (reply["datapoint"] is { } id)
                OnSendProfileSuccess($"{id}");
            else
                OnFailToSendProfile("UNDEFINED ERROR");
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            EngineLog.Error("Send Profile ERROR while parsing application " + exception.StackTrace);
            OnFailToSendProfile("WWW ERROR");
        }
    }

    /// <summary>
    /// Posts the identifier as "datapoint", the name under which SendProfileCoroutine receives one.
    /// Unlike that exchange, this one needs "Success" to be present and true, and then a non-null
    /// "contents".
    /// </summary>
    IEnumerator<Wait> GetProfileCoroutine(string code)
    {
        string t = TimeStamp();
        string address =
            Endpoint("PM_GET_PRO_URL", "/TwirlorbProfiles/Profile/read")
            + "?t="
            + t
            + "&r="
            + MD5(Key("PM_GET_PRO_PRIVKEY") + "_" + t);
        var request = Http.Post(address, new HttpForm().Add("datapoint", code));
        yield return request;
        if (!request.Succeeded)
        {
            OnFailToGetProfile("UNDEFINED ERROR");
            yield break;
        }
        try
        {
            var reply = Reply(request.Text);
            if (!reply.ContainsKey("Success"))
                OnFailToGetProfile("UNDEFINED ERROR");
            else if (!Flag(reply["Success"]))
                OnFailToGetProfile($"{reply["Error"]}");
            else if (reply["contents"] is { } contents)
                OnGetProfileSuccess($"{contents}");
            else
                OnFailToGetProfile("UNDEFINED ERROR");
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            EngineLog.Error("OnFailToGetProfile ERROR while parsing application " + exception.StackTrace);
            OnFailToGetProfile("WWW ERROR");
        }
    }

    /// <summary>The reply as an object whose members are read at once, so that a member named twice fails here.</summary>
    static JsonObject Reply(string text)
    {
        var reply = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The reply is not an object.");
        // Counting makes the lazily read object build its members now, inside the caller's try
        // block.
        _ = reply.Count;
        return reply;
    }

    /// <summary>
    /// Accepts a JSON boolean alone. The text "true", the number 1 and null throw, which the
    /// callers turn into their failure event.
    /// </summary>
    static bool Flag(JsonNode? value) =>
        value is JsonValue flag && flag.TryGetValue(out bool isSet)
            ? isSet
            : throw new JsonException("\"Success\" is neither true nor false.");

    // A repeated member is an ArgumentException, a value of the wrong kind an InvalidOperationException.
    static bool IsUnreadable(Exception exception) =>
        exception is JsonException or InvalidOperationException or FormatException or ArgumentException;

    /// <summary>
    /// With no subscriber, this and the similar methods below raise nothing.
    /// </summary>
    static void OnFailToGetReward(string failCode) => FailToGetRewardEvent?.Invoke(failCode);

    static void OnGetRewardSuccess(string name, int amount)
    {
        FWLogger.Info("PMRewardForCode : OnGetRewardSuccess : " + name + " : " + amount);
        GetRewardSuccessEvent?.Invoke(name, amount);
    }

    static void OnFailToSendProfile(string failCode) => FailToSendProfileEvent?.Invoke(failCode);

    static void OnGetProfileSuccess(string profile)
    {
        FWLogger.Info("PMRewardForCode : OnGetProfileSuccess : " + profile);
        GetProfileSuccessEvent?.Invoke(profile);
    }

    static void OnFailToGetProfile(string failCode) => FailToGetProfileEvent?.Invoke(failCode);

    static void OnSendProfileSuccess(string identifier)
    {
        FWLogger.Info("PMRewardForCode : OnSendProfileSuccess : " + identifier);
        SendProfileSuccessEvent?.Invoke(identifier);
    }
}
