/*
 * Gives the game its Facebook calls: login, likes, invitations, shares, app requests and graph
 * requests. Requests go through Platform, which starts the SDK on first use, and most answers
 * return as static events that RelaySocial connects during start-up. App and graph requests differ
 * in that they take a completion handler. Deep links have a path of their own:
 * OnFacebookDeepLinking gives a link to the listeners, or keeps it in FacebookDeepLinkingMessage
 * for the game to collect later.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;

namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action? FacebookIsInitializedEvent;
    public static event Action<PMFacebookInfo>? FacebookLoginCompletedEvent;
    public static event Action<SocialLoginResult>? FacebookLoginCompletedWithResultEvent;
    public static event Action? FacebookLoginFailEvent;
    public static event Action<string>? FacebookUserNameDownloaded;
    public static event Action? FacebookLogoutEvent;
    public static event Action? FacebookInviteCompletedEvent;
    public static event Action? FacebookInviteFailEvent;
    public static event Action? FacebookShareCompletedEvent;
    public static event Action? FacebookShareFailEvent;
    public static event Action? FacebookAppRequestCompletedEvent;
    public static event Action? FacebookAppRequestFailEvent;
    public static event Action<string>? FacebookDeepLinkingEvent;

    public static void FacebookLogin() => Platform?.FacebookLogin();

    public static void FacebookLogout() => Platform?.FacebookLogout();

    /// <summary>
    /// False covers both a Facebook part that is not ready and a destroyed facade; the login query
    /// below works in the same way.
    /// </summary>
    public static bool IsFacebookInitialized() => Platform?.IsFacebookInitialized() ?? false;

    public static bool IsFacebookLoggedIn() => Platform?.IsFacebookLoggedIn() ?? false;

    /// <summary>
    /// Empty when the platform has no id to give or is gone, so test for an empty text and not for
    /// null. The same holds for the access token.
    /// </summary>
    public static string FacebookUserId() => Platform?.FacebookUserId() ?? "";

    public static string FacebookAccessToken() => Platform?.FacebookAccessToken() ?? "";

    /// <summary>The name arrives by <see cref="FacebookUserNameDownloaded"/>.</summary>
    public static void GetFacebookUserName() => Platform?.GetFacebookUserName();

    public static void FacebookLike() => Platform?.FacebookLike();

    public static void FacebookLike(string fbPageUrl) => Platform?.FacebookLike(fbPageUrl);

    public static void FacebookLike(PMFBSite site) => Platform?.FacebookLike(site);

    public static void FacebookInvite(
        string subject,
        string inviteMessage,
        string inviteLink,
        List<string>? toFBUsers = null
    ) => Platform?.FacebookInvite(subject, inviteMessage, inviteLink, toFBUsers);

    public static void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        Platform?.FacebookShare(subject, link, picture, shareMessage);

    public static void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage) =>
        Platform?.FacebookShareWithTexture(subject, link, pictureUrl, shareMessage);

    public static void FacebookShareForMacOS(string shareMessage, string shareLink) =>
        Platform?.FacebookShareForMacOS(shareMessage, shareLink);

    public static void FacebookShareForMacOS(
        string subject,
        string link,
        string picture,
        string shareMessage,
        string redirectLink
    ) => Platform?.FacebookShareForMacOS(subject, link, picture, shareMessage, redirectLink);

    /// <summary>
    /// The handler is handed to the platform and not kept here. After the facade is destroyed the
    /// call is dropped and the handler is not run, so do not block the game until it answers.
    /// </summary>
    public static void FacebookAppRequest(
        string message,
        string[]? to,
        string data,
        string title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?> completionHandler
    ) => Platform?.FacebookAppRequest(message, to, data, title, excludeIds, maxRecipents, completionHandler);

    /// <summary>The handler gets an error text, or else the decoded reply.</summary>
    public static void FacebookGraphRequest(
        string path,
        HTTPMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?> completionHandler
    ) => Platform?.FacebookGraphRequest(path, httpMethod, parameters, completionHandler);

    /// <summary>
    /// The shorter overloads fill in one value each and end in the full one: a call with only a
    /// path gains HTTPMethod.GET, then null parameters, and then goes to the platform.
    /// </summary>
    public static void FacebookGraphRequest(
        string path,
        HTTPMethod httpMethod,
        Action<string?, object?> completionHandler
    ) => FacebookGraphRequest(path, httpMethod, null, completionHandler);

    public static void FacebookGraphRequest(string path, Action<string?, object?> completionHandler) =>
        FacebookGraphRequest(path, HTTPMethod.GET, completionHandler);

    /// <summary>A deep link that came while nobody listened; reading it uses it up.</summary>
    public static string FacebookDeepLinkingMessage
    {
        // Reads and empties the field in one atomic step, so two readers cannot both receive the
        // same link. After a link "a" has been stored, the first read gives "a" and the second
        // gives the empty text. Even a look in a debugger or a log line uses the link up.
        get => Interlocked.Exchange(ref field, "");
        set;
    } = "";

    /// <summary>
    /// Runs once, before the platform is initialised. Login raises two events, one with the
    /// PMFacebookInfo and one with the SocialLoginResult, and each is passed on by itself, so a
    /// listener to both may be told twice of one login.
    /// </summary>
    static void RelaySocial(IPlatformSocial platform)
    {
        platform.FacebookIsInitializedEvent += () => FacebookIsInitializedEvent?.Invoke();
        platform.FacebookLoginCompletedEvent += info => FacebookLoginCompletedEvent?.Invoke(info);
        platform.FacebookLoginCompletedWithResultEvent += fbResult =>
            FacebookLoginCompletedWithResultEvent?.Invoke(fbResult);
        platform.FacebookLoginFailEvent += () => FacebookLoginFailEvent?.Invoke();
        platform.FacebookUserNameDownloaded += userName => FacebookUserNameDownloaded?.Invoke(userName);
        platform.FacebookLogoutEvent += () => FacebookLogoutEvent?.Invoke();
        platform.FacebookInviteCompletedEvent += () => FacebookInviteCompletedEvent?.Invoke();
        platform.FacebookInviteFailEvent += () => FacebookInviteFailEvent?.Invoke();
        platform.FacebookShareCompletedEvent += () => FacebookShareCompletedEvent?.Invoke();
        platform.FacebookShareFailEvent += () => FacebookShareFailEvent?.Invoke();
        platform.FacebookAppRequestCompletedEvent += () => FacebookAppRequestCompletedEvent?.Invoke();
        platform.FacebookAppRequestFailEvent += () => FacebookAppRequestFailEvent?.Invoke();
        // The deep link alone goes to a named method and not to a plain relay, because it must be
        // kept when nobody listens; the other events are simply dropped in that case.
        platform.FacebookDeepLinkingEvent += OnFacebookDeepLinking;
    }

    static void OnFacebookDeepLinking(string payload)
    {
        // The pattern copies the delegate before calling it, so a listener that leaves in between
        // cannot turn it into null. A link goes either to the listeners or to the property, never
        // to both, and subscribing later does not replay a stored one.
        if (FacebookDeepLinkingEvent is { } listeners)
            listeners(payload);
        else
            FacebookDeepLinkingMessage = payload;
    }
}
