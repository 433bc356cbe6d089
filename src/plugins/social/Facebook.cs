/*
 * Wraps the SDK's Facebook calls and raises their outcomes as events of IFacebook. Initialize does
 * no more than hook the handlers; the SDK brings up Facebook by itself and reports it through
 * FacebookIsInitializedEvent. Requests go out through the public methods, and answers return
 * either through a completion handler or through the private handlers at the bottom. The two
 * private flags guard the subscriptions, while IsInitialized and IsLoggedIn ask the SDK.
 */
using FWSDK;
using Keystane.Plugins.Social;
using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;
using HttpMethod = Keystane.Plugins.Social.HttpMethod;

namespace PM.CoreModule;

/// <summary>The social network over the SDK: login, friends, requests, invites and sharing.</summary>
public class Facebook : IFacebook
{
    /// <summary>
    /// Set when Initialize begins and cleared by the SDK's own report that Facebook is up.
    /// </summary>
    bool isInitializing;
    /// <summary>
    /// True while the handlers are hooked. It says nothing about whether Facebook itself is ready.
    /// </summary>
    bool isInitializedInternal;

    public event Action? Initialized;
    public event Action<FacebookLoginResult>? LoginSuccess;
    public event Action? LoginFail;
    public event Action? LogoutSuccess;
    public event Action? InviteSuccess;
    public event Action? InviteFail;
    public event Action? AppRequestSuccess;
    public event Action? AppRequestFail;
    public event Action<string>? FacebookUserNameDownloaded;

    /// <summary>
    /// The SDK's state, not that of this object: it can be false after Initialize has returned, and
    /// Deinitialize does not change it.
    /// </summary>
    public bool IsInitialized => PluginManager.IsFacebookInitialized();

    public bool IsAvailable => true;

    public void Initialize()
    {
        // A repeated call must stop here, or the handlers would be hooked twice and one login
        // would raise LoginSuccess two times.
        if (isInitializedInternal || isInitializing)
            return;
        isInitializing = true;
        PluginManager.FacebookIsInitializedEvent += PluginManager_FacebookIsInitializedEvent;
        PluginManager.FacebookAppRequestCompletedEvent += PluginManager_FacebookAppRequestCompletedEvent;
        PluginManager.FacebookAppRequestFailEvent += PluginManager_FacebookAppRequestFailEvent;
        PluginManager.FacebookInviteCompletedEvent += PluginManager_FacebookInviteCompletedEvent;
        PluginManager.FacebookInviteFailEvent += PluginManager_FacebookInviteFailEvent;
        PluginManager.FacebookLoginCompletedWithResultEvent += PluginManager_FacebookLoginCompletedEvent;
        PluginManager.FacebookLoginFailEvent += PluginManager_FacebookLoginFailedEvent;
        PluginManager.FacebookUserNameDownloaded += PluginManagerOnFacebookUserNameDownloaded;
        isInitializedInternal = true;
    }

    public void Deinitialize()
    {
        // Mirrors Initialize: a handler hooked there must also be removed here, since the SDK's
        // static events would otherwise keep this object alive and go on calling it.
        if (!isInitializedInternal)
            return;
        PluginManager.FacebookIsInitializedEvent -= PluginManager_FacebookIsInitializedEvent;
        PluginManager.FacebookAppRequestCompletedEvent -= PluginManager_FacebookAppRequestCompletedEvent;
        PluginManager.FacebookAppRequestFailEvent -= PluginManager_FacebookAppRequestFailEvent;
        PluginManager.FacebookInviteCompletedEvent -= PluginManager_FacebookInviteCompletedEvent;
        PluginManager.FacebookInviteFailEvent -= PluginManager_FacebookInviteFailEvent;
        PluginManager.FacebookLoginCompletedWithResultEvent -= PluginManager_FacebookLoginCompletedEvent;
        PluginManager.FacebookLoginFailEvent -= PluginManager_FacebookLoginFailedEvent;
        PluginManager.FacebookUserNameDownloaded -= PluginManagerOnFacebookUserNameDownloaded;
        isInitializedInternal = false;
    }

    public bool IsLoggedIn() => PluginManager.IsFacebookLoggedIn();

    public string GetUserId() => PluginManager.FacebookUserId();

    /// <summary>
    /// Returns nothing: the name comes later through FacebookUserNameDownloaded, which needs
    /// Initialize to have run.
    /// </summary>
    public void GetUserName() => PluginManager.GetFacebookUserName();

    /// <summary>
    /// Null data and title are sent as "", and a null handler becomes Ignore, while null to and
    /// excludeIds reach the SDK as null. Apart from the handler, the outcome is also heard through
    /// AppRequestSuccess or AppRequestFail.
    /// </summary>
    public void AppRequest(
        string message,
        string[]? to,
        string? data,
        string? title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?>? completionHandler
    ) =>
        PluginManager.FacebookAppRequest(
            message,
            to,
            data ?? "",
            title ?? "",
            excludeIds,
            maxRecipents,
            completionHandler ?? Ignore
        );

    public void Login() => PluginManager.FacebookLogin();

    /// <summary>Reported at once: the SDK's own report of a logout is not awaited.</summary>
    public void Logout()
    {
        // The SDK is told first, so that listeners to LogoutSuccess run after the request to log
        // out has been made.
        PluginManager.FacebookLogout();
        LogoutSuccess?.Invoke();
    }

    public void Invite(string subject, string inviteMessage, string inviteLink) =>
        PluginManager.FacebookInvite(subject, inviteMessage, inviteLink);

    /// <summary>
    /// A null list is passed on as it is; the outcome comes through InviteSuccess or InviteFail, as
    /// with the shorter overload.
    /// </summary>
    public void Invite(string subject, string inviteMessage, string inviteLink, List<string>? toFacebookUsers) =>
        PluginManager.FacebookInvite(subject, inviteMessage, inviteLink, toFacebookUsers);

    /// <summary>
    /// The method is cast by number, so HttpMethod and the SDK's HTTPMethod must keep the same
    /// values in step. Null parameters are passed on, and a null handler becomes Ignore.
    /// </summary>
    public void GraphRequest(
        string path,
        HttpMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?>? completionHandler
    ) => PluginManager.FacebookGraphRequest(path, (HTTPMethod)httpMethod, parameters, completionHandler ?? Ignore);

    public void GraphRequest(string path, HttpMethod httpMethod, Action<string?, object?>? completionHandler) =>
        PluginManager.FacebookGraphRequest(path, (HTTPMethod)httpMethod, completionHandler ?? Ignore);

    /// <summary>
    /// Names no HTTP method, which leaves the choice to the SDK's own overload.
    /// </summary>
    public void GraphRequest(string path, Action<string?, object?>? completionHandler) =>
        PluginManager.FacebookGraphRequest(path, completionHandler ?? Ignore);

    public void Share(string subject, string link, string pictureUrl, string shareMessage) =>
        PluginManager.FacebookShare(subject, link, pictureUrl, shareMessage);

    public void ShareWithTexture(string subject, string link, Texture picture, string shareMessage) =>
        PluginManager.FacebookShareWithTexture(subject, link, picture, shareMessage);

    public void Like() => PluginManager.FacebookLike();

    /// <summary>
    /// Stands in for a missing completion handler, so the SDK receives a delegate it can call and
    /// not null.
    /// </summary>
    static void Ignore(string? result, object? error) { }

    /// <summary>
    /// Clearing this flag does not open Initialize to a second run, because isInitializedInternal
    /// stays set until Deinitialize.
    /// </summary>
    void PluginManager_FacebookIsInitializedEvent()
    {
        isInitializing = false;
        Initialized?.Invoke();
    }

    void PluginManager_FacebookAppRequestCompletedEvent() => AppRequestSuccess?.Invoke();

    void PluginManager_FacebookAppRequestFailEvent() => AppRequestFail?.Invoke();

    void PluginManager_FacebookInviteCompletedEvent() => InviteSuccess?.Invoke();

    void PluginManager_FacebookInviteFailEvent() => InviteFail?.Invoke();

    void PluginManager_FacebookLoginCompletedEvent(SocialLoginResult result)
    {
        // Without a listener there is nothing to build. A result without an access token raises no
        // event here, so LoginSuccess listeners can count on a token being present.
        if (LoginSuccess is null || result.AccessToken is not { } token)
            return;
        // Copies the SDK's token into the framework's type, which keeps SDK types out of what the
        // listeners see.
        var accessToken = new FacebookAccessToken(
            token.TokenString,
            token.UserId,
            token.ExpirationTime,
            token.Permissions
        );
        // Called without a null check, as the test above has already made sure of a listener.
        LoginSuccess(new FacebookLoginResult { accessToken = accessToken });
    }

    void PluginManager_FacebookLoginFailedEvent() => LoginFail?.Invoke();

    void PluginManagerOnFacebookUserNameDownloaded(string name) => FacebookUserNameDownloaded?.Invoke(name);
}
