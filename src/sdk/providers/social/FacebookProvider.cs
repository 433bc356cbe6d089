/*
 * Runs the social network's login and holds the state machine that the sharing methods use.
 * TryEnter claims actualAction, Begin stores the step in sendPending, and FBLogin starts the SDK
 * first if needed and then logs in. The SDK's answers arrive in OnInitComplete and
 * FacebookLoginCallback, which go on through ContinuePending or end in MakeFacebookFail. Finish
 * frees the provider for the next action. Graph requests go through a queue of their own and do
 * not wait for the pending action.
 */
using System.Runtime.CompilerServices;
using Quiverhall.Phone.Social;

namespace FWSDK;

/// <summary>The logged-in user's id and name.</summary>
public record struct PMFacebookInfo(string? id, string? name);

/// <summary>
/// The social network's provider. It does one thing at a time: a login, share, invitation or request is the pending action
/// until its completed or fail event, and waits meanwhile for the network's start and for a login if it needs them.
/// </summary>
public sealed partial class FacebookProvider : Provider
{
    readonly GraphRequestQueue graphRequestQueue = new();
    string facebookAppid = "";
    FacebookAction actualAction;
    /// <summary>
    /// The result of the last login made as an action of its own. A login made on the way to a
    /// share is not kept here.
    /// </summary>
    SocialLoginResult? fbResult;

    /// <summary>The step that carries out the pending action once a user is logged in.</summary>
    Action<SocialAccessToken>? sendPending;

    /// <summary>Raised right after <see cref="FacebookIsInitializedEvent"/>.</summary>
    public static event Action? FacebookIsReady;

    public event Action? FacebookIsInitializedEvent;
    public event Action<string>? FacebookUserNameDownloadedEvent;
    public event Action<PMFacebookInfo>? FacebookLoginCompletedEvent;
    public event Action<SocialLoginResult>? FacebookLoginCompletedWithResultEvent;
    public event Action? FacebookLoginFailEvent;
    public event Action? FacebookLogoutEvent;
    public event Action? FacebookInviteCompletedEvent;
    public event Action? FacebookInviteFailEvent;
    public event Action? FacebookShareCompletedEvent;
    public event Action? FacebookShareFailEvent;
    public event Action? FacebookAppRequestCompletedEvent;
    public event Action? FacebookAppRequestFailEvent;

    /// <summary>What the provider is busy with. Everything from a share on puts a screen over the game.</summary>
    public enum FacebookAction
    {
        /// <summary>
        /// The order of the members counts: OnPause compares with share, so waiting and start have
        /// to stay below it. Waiting is zero and thus the state before Initialize.
        /// </summary>
        waiting,
        start,
        share,
        share_with_texture,
        login,
        invite,
        api_call,
        app_request,
    }

    public static bool IsInitialized => SocialSdk.IsInitialized;

    public PMFacebookInfo FBInfo { get; private set; }

    public override void Initialize(SceneObject? parent, string[] ids)
    {
        base.Initialize(parent, ids);
        facebookAppid = IdAt(ids, 0);
        // Has to be set before FBInit, because the start's end is recognised by this value. Until
        // then other actions are refused with their fail events.
        actualAction = FacebookAction.start;
        FBInit();
        if (ReportsVersion)
            PluginVersion = SocialSdk.BuildVersion;
    }

    public bool IsFacebookInitialized() => IsInitialized;

    public bool IsFacebookLoggedIn() => SocialSdk.IsLoggedIn;

    public string FacebookUserId() => SocialSdk.AccessToken?.UserId ?? "";

    public string FacebookAccessToken() => SocialSdk.AccessToken?.TokenString ?? "";

    public void FacebookLogin()
    {
        // Answers at once from the stored result, without becoming the pending action. A session
        // without a stored result, such as one opened by a share, goes through the login again.
        if (SocialSdk.IsLoggedIn && fbResult is not null)
            FacebookLoginCompletedWithResultEvent?.Invoke(fbResult);
        else if (TryEnter(FacebookAction.login))
            FBLogin();
    }

    public void FacebookLogout()
    {
        SocialSdk.LogOut();
        FacebookLogoutEvent?.Invoke();
    }

    /// <summary>Answers with <see cref="FacebookUserNameDownloadedEvent"/>, or not at all.</summary>
    public void GetFBUserName() => SocialSdk.Graph("me?fields=name", SocialMethod.Get, FBUserNameCallBack);

    /// <summary>Answers with <see cref="FacebookLoginCompletedEvent"/>.</summary>
    public void GetFBLoginInfo() => SocialSdk.Graph("me?fields=id,name", SocialMethod.Get, FBInfoCallBack);

    /// <param name="completionHandler">Gets an error text, or else the reply as a map.</param>
    public void FacebookGraphRequest(
        string path,
        HTTPMethod httpMethod,
        Action<string?, object?> completionHandler,
        Dictionary<string, object>? parameters
    ) => graphRequestQueue.Add(new GraphRequest(path, httpMethod, completionHandler, parameters));

    protected override void OnPause(bool paused)
    {
        // Tells listeners that the game is going to the background because of the provider's own
        // screen and not because the player left.
        if (paused && actualAction >= FacebookAction.share)
            OnFalseBackFromBackground();
    }

    void FBInit()
    {
        if (!IsInitialized)
        {
            StartSdk();
            return;
        }

        Trace("Already Completed");
        if (actualAction == FacebookAction.start)
            Finish();
        // Waits for the end of the frame, so that listeners attached right after Initialize can
        // still hear the announcement.
        AtEndOfFrame(AnnounceReadiness);
    }

    void StartSdk() =>
        SocialSdk.Initialize(
            new SocialOptions(
                facebookAppid,
                Cookie: true,
                Logging: true,
                Status: true,
                Xfbml: false,
                FrictionlessRequests: true,
                Locale: "en_US"
            ),
            OnInitComplete
        );

    void OnInitComplete()
    {
        AtEndOfFrame(AnnounceReadiness);
        // With start pending there is nothing to carry on. Otherwise an action had to start the
        // SDK itself: a share made after a failed start goes through Begin, FBLogin and StartSdk
        // and arrives here, where it fails if the SDK is still down and else continues or logs in.
        if (actualAction == FacebookAction.start)
            Finish();
        else if (!IsInitialized)
            MakeFacebookFail();
        else if (SocialSdk.AccessToken is { } token && fbResult is not null)
            ContinuePending(token, fbResult);
        else
            FBLogin();
    }

    void AnnounceReadiness()
    {
        FacebookIsInitializedEvent?.Invoke();
        FacebookIsReady?.Invoke();
    }

    /// <summary>
    /// Without a started SDK the login is put off: OnInitComplete comes back here once the start
    /// has worked. A second failed start ends the action there, so the two do not call each other
    /// forever.
    /// </summary>
    void FBLogin()
    {
        if (IsInitialized)
            SocialSdk.LogIn(["user_friends, publish_actions, user_photos"], FacebookLoginCallback);
        else
            StartSdk();
    }

    void FacebookLoginCallback(SocialLoginResult? result)
    {
        // Success needs a reply without error or cancellation and a token as well. Everything
        // else, a null result included, fails the pending action.
        if (result is { Error: null or "", Cancelled: false } && SocialSdk.AccessToken is { } token)
            ContinuePending(token, result);
        else
            MakeFacebookFail();
    }

    void ContinuePending(SocialAccessToken token, SocialLoginResult login)
    {
        // For a share, invitation or request the login was only a step on the way. The stored step
        // runs now, and the action stays pending until its own callback ends it.
        if (actualAction != FacebookAction.login)
        {
            sendPending?.Invoke(token);
            return;
        }

        fbResult = login;
        // Frees the provider before the event, so that a listener can begin a share straight away.
        Finish();
        FacebookLoginCompletedWithResultEvent?.Invoke(login);
    }

    /// <summary>Makes the action the pending one, or refuses it with its fail event while another is pending.</summary>
    bool TryEnter(FacebookAction action)
    {
        if (actualAction != FacebookAction.waiting)
        {
            // The refused action's own fail event is raised, and the pending one goes on
            // untouched. A listener waiting for the same kind of action hears this too.
            FailEventOf(action)?.Invoke();
            return false;
        }

        actualAction = action;
        return true;
    }

    void Begin(FacebookAction action, Action<SocialAccessToken> send)
    {
        if (!TryEnter(action))
            return;

        // Stored before the login starts, because ContinuePending picks it up from here when the
        // login is answered.
        sendPending = send;
        if (SocialSdk.AccessToken is { } token)
            send(token);
        else
            FBLogin();
    }

    void Finish() => (actualAction, sendPending) = (FacebookAction.waiting, null);

    void Complete(Action? completed)
    {
        // The order matters: a listener of the completed event may begin the next action, which
        // TryEnter would refuse if this one were still pending.
        Finish();
        completed?.Invoke();
    }

    void MakeFacebookFail()
    {
        try
        {
            // The event is chosen by actualAction and so has to come before Finish, which resets
            // it. An action begun inside a fail listener is therefore still refused. The finally
            // frees the provider even if a listener throws.
            FailEventOf(actualAction)?.Invoke();
        }
        finally
        {
            Finish();
        }
    }

    Action? FailEventOf(FacebookAction action) =>
        action switch
        {
            FacebookAction.share or FacebookAction.share_with_texture => FacebookShareFailEvent,
            FacebookAction.login => FacebookLoginFailEvent,
            FacebookAction.invite => FacebookInviteFailEvent,
            FacebookAction.app_request => FacebookAppRequestFailEvent,
            _ => null,
        };

    void FBUserNameCallBack(SocialResult? result)
    {
        if (result is { Error: null or "" } && SocialSdk.IsLoggedIn)
            FacebookUserNameDownloadedEvent?.Invoke(TextOf(result, "name") ?? "");
    }

    void FBInfoCallBack(SocialResult? result)
    {
        if (result is not { Error: null or "" })
        {
            MakeFacebookFail();
            return;
        }

        FBInfo = new PMFacebookInfo(TextOf(result, "id"), TextOf(result, "name"));
        Finish();
        FacebookLoginCompletedEvent?.Invoke(FBInfo);
    }

    /// <summary>
    /// Null when the reply is no map or lacks the key, so FBInfo can hold a null id or name.
    /// </summary>
    static string? TextOf(SocialResult result, string key) =>
        PlainJson.ParseMap(result.RawResult)?.GetValueOrDefault(key)?.ToString();

    /// <summary>
    /// The compiler fills in the caller's name, so a call from FBInit logs
    /// "FacebookProvider::FBInit Already Completed".
    /// </summary>
    static void Trace(string message, [CallerMemberName] string operation = "") =>
        FWLogger.Info($"FacebookProvider::{operation} {message}");
}
