/*
 * Turns text messages from native code into static C# events, so that game code can subscribe
 * without holding the receiving object. The static constructor has the base class set up that
 * object on first use. The public method names are the contract with the native side, so renaming
 * one cuts off its message.
 */
namespace FWSDK;

/// <summary>Receives a native microblog plug-in's messages by name and raises them as static events.</summary>
public sealed class TwitterManager : AbstractManager
{
    static TwitterManager() => initialize(typeof(TwitterManager));

    /// <summary>
    /// Static events hold on to their subscribers, so a listener with a shorter life has to
    /// unsubscribe itself.
    /// </summary>
    public static event Action<string>? loginSucceededEvent;
    public static event Action<string>? loginFailedEvent;
    public static event Action<object?>? requestDidFinishEvent;
    public static event Action<string>? requestDidFailEvent;
    public static event Action<bool>? tweetSheetCompletedEvent;
    public static event Action<string>? TwitterFollowFailEvent;
    public static event Action<string>? TwitterFollowSuccessEvent;
    public static event Action<string>? TwitterCheckFollowFailEvent;
    public static event Action<string>? TwitterCheckFollowSuccessEvent;
    public static event Action<string>? TwitterShareFailEvent;
    public static event Action? TwitterShareSuccessEvent;

    /// <summary>Makes sure that the receiving object exists, as any first use of the class does.</summary>
    public static void noop() { }

    public void loginSucceeded(string screenname) => loginSucceededEvent?.Invoke(screenname);

    public void loginFailed(string error) => loginFailedEvent?.Invoke(error);

    /// <summary>
    /// The one message that is parsed: listeners get the JSON value, not its text.
    /// </summary>
    public void requestSucceeded(string results) => requestDidFinishEvent?.Invoke(PlainJson.Parse(results));

    public void requestFailed(string error) => requestDidFailEvent?.Invoke(error);

    /// <summary>
    /// Just the text "1" means true; "0", "true" or an empty text gives false.
    /// </summary>
    public void tweetSheetCompleted(string oneOrZero) => tweetSheetCompletedEvent?.Invoke(oneOrZero == "1");

    public void TwitterFollowFail(string twitterUser) => TwitterFollowFailEvent?.Invoke(twitterUser);

    public void TwitterFollowSuccess(string twitterUser) => TwitterFollowSuccessEvent?.Invoke(twitterUser);

    public void TwitterCheckFollowFail(string twitterUser) => TwitterCheckFollowFailEvent?.Invoke(twitterUser);

    public void TwitterCheckFollowSuccess(string twitterUser) => TwitterCheckFollowSuccessEvent?.Invoke(twitterUser);

    public void TwitterShareFail(string errorCode) => TwitterShareFailEvent?.Invoke(errorCode);

    /// <summary>
    /// The message's text is dropped, since the event carries no argument.
    /// </summary>
    public void TwitterShareSuccess(string empty) => TwitterShareSuccessEvent?.Invoke();
}
