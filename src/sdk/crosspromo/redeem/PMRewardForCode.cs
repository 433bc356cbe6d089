/*
 * Gives the game static calls that are passed on to one living component, which runs the requests
 * as coroutines. InitIfDoesntExist has to come first, because the other calls do nothing without
 * that component. A code comes either straight from the caller or from a prompt, whose answer
 * arrives through PluginManager's events and then takes the same path through GetReward. Results
 * come back through the static events. Keys, addresses and prompt texts pass through Setting, so
 * remote parameters can override them.
 */
using System.Globalization;
using System.Text;

namespace FWSDK;

/// <summary>
/// Exchanges a redeem code for rewards at the maker's reward service, and stores and reads back a profile text there.
/// Every request is signed with a private key, which the SDK's parameters hold.
/// </summary>
public partial class PMRewardForCode : Behaviour
{
    const string ServiceNotWork = "SERVICE_NOT_WORK";
    const string Unavailable = "SERVICE UNAVAILABLE, PLEASE TRY AGAIN LATER";

    static PMRewardForCode? instance;

    public static event Action<string>? FailToGetRewardEvent;
    public static event Action<string>? FailToSendProfileEvent;
    public static event Action<string>? FailToGetProfileEvent;
    /// <summary>
    /// Raised once per granted reward, so one code can raise it several times.
    /// </summary>
    public static event Action<string, int>? GetRewardSuccessEvent;
    public static event Action<string>? GetProfileSuccessEvent;
    public static event Action<string>? SendProfileSuccessEvent;

    public static void InitIfDoesntExist(SceneObject? parent)
    {
        // A living component is kept, and the parent passed by a later call is then ignored.
        if (instance.IsAlive())
            return;
        instance = SceneObject.Spawn("RewardForCode", parent).Add<PMRewardForCode>();
    }

    /// <summary>
    /// Without a living component this returns silently and raises no failure event.
    /// </summary>
    public static void GetRewardForCode()
    {
        if (instance.IsAlive())
            instance.getRewardForCode();
    }

    public static void GetRewardForCode(string code)
    {
        if (instance.IsAlive())
            instance.GetReward(code);
    }

    public static void SendProfile(string profile)
    {
        if (instance.IsAlive())
            instance.StartRoutine(instance.SendProfileCoroutine(profile));
    }

    public static void GetProfile(string code)
    {
        if (instance.IsAlive())
            instance.StartRoutine(instance.GetProfileCoroutine(code));
    }

    /// <summary>
    /// Covers destruction while a prompt is still open, when PluginManager's events would go on
    /// calling this object. Removing a handler that is not attached does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        PluginManager.PromptCancelledEvent -= PromptCancelled;
        PluginManager.PromptWithOneFieldFinishedEvent -= PromptFinnished;
        // A component that is no longer the current one must not clear its successor.
        if (instance == this)
            instance = null;
    }

    /// <summary>A remote parameter that holds something replaces the setting for one use.</summary>
    static string Setting(string remoteKey, string setting) =>
        PluginManager.GetRemoteParameter(remoteKey) is { Length: > 0 } remote ? remote : setting;

    /// <summary>The private keys are settings of the SDK's local parameters.</summary>
    static string Key(string remoteKey) => Setting(remoteKey, PluginManager.GetLocalParameter("PM_REWARD_SIGNING_KEY"));

    /// <summary>
    /// A remote value replaces host and path together. Callers still append their own query to it.
    /// </summary>
    static string Endpoint(string remoteKey, string path) => Setting(remoteKey, SdkAddresses.Host + path);

    /// <summary>The local date and hour: year, month, day and hour without leading zeros.</summary>
    static string TimeStamp()
    {
        // Read once so that the four parts belong to the same moment. Month 3, day 5, hour 9 ends
        // the stamp in "-3-5-9", and it stays the same until the hour changes.
        var now = Clock.Now;
        return string.Join("-", new[] { now.Year, now.Month, now.Day, now.Hour }.Select(Number));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns 32 lower-case hex digits. The class name is written in full because this method has
    /// the same name.
    /// </summary>
    public static string MD5(string textToHash) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.ASCII.GetBytes(textToHash)));

    void getRewardForCode()
    {
        FWLogger.Info("PMRewardForCode : getRewardForCode");
        string title = Setting("PM_REWARD_TITLE", "Redeem Code");
        string message = Setting("PM_REWARD_MESSAGE", "Enter the code to get your reward");
        // Attached before the prompt opens, so that no answer can be missed.
        PluginManager.PromptCancelledEvent += PromptCancelled;
        PluginManager.PromptWithOneFieldFinishedEvent += PromptFinnished;
        PluginManager.ShowPrompt(title, message, "", false);
    }

    void PromptCancelled()
    {
        StopPrompting();
        FWLogger.Info("PMRewardForCode : PromptCancelledEvent");
    }

    void PromptFinnished(string text)
    {
        // PluginManager's prompt events do not say which prompt was answered, so a handler left
        // attached would take the text of a later prompt for a code.
        StopPrompting();
        FWLogger.Info("PMRewardForCode : PromptWithOneFieldFinishedEvent : " + text);
        GetReward(text);
    }

    void StopPrompting()
    {
        PluginManager.PromptCancelledEvent -= PromptCancelled;
        PluginManager.PromptWithOneFieldFinishedEvent -= PromptFinnished;
    }

    void GetReward(string code) => StartRoutine(GetRewardFromServer(code));
}
