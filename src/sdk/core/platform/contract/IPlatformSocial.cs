/*
 * Contract for the social network: session state is read by direct queries, while login,
 * invitations, shares and app requests report their end through events. App requests and graph
 * requests also take a completion handler with the call.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;

namespace FWSDK;

/// <summary>Login, invitations, shares and requests of the social network.</summary>
public interface IPlatformSocial
{
    event Action? FacebookIsInitializedEvent;
    event Action<PMFacebookInfo>? FacebookLoginCompletedEvent;
    /// <summary>
    /// A second form of the login event that hands over the login result itself, where the other
    /// carries a PMFacebookInfo.
    /// </summary>
    event Action<SocialLoginResult>? FacebookLoginCompletedWithResultEvent;
    event Action? FacebookLoginFailEvent;
    event Action<string>? FacebookUserNameDownloaded;
    event Action? FacebookLogoutEvent;
    event Action? FacebookInviteCompletedEvent;
    event Action? FacebookInviteFailEvent;
    event Action? FacebookShareCompletedEvent;
    event Action? FacebookShareFailEvent;
    event Action? FacebookAppRequestCompletedEvent;
    event Action? FacebookAppRequestFailEvent;
    event Action<string>? FacebookDeepLinkingEvent;

    void FacebookLogin();
    void FacebookLogout();
    bool IsFacebookInitialized();
    bool IsFacebookLoggedIn();
    string FacebookUserId();
    string FacebookAccessToken();
    /// <summary>
    /// Returns nothing; the name arrives as the argument of FacebookUserNameDownloaded, so
    /// subscribe before calling.
    /// </summary>
    void GetFacebookUserName();
    void FacebookLike();
    void FacebookLike(string fbPageUrl);
    void FacebookLike(PMFBSite site);
    void FacebookInvite(string subject, string inviteMessage, string inviteLink, List<string>? toFBUsers);
    void FacebookShare(string subject, string link, string picture, string shareMessage);
    void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage);
    void FacebookShareForMacOS(string shareMessage, string shareLink);
    void FacebookShareForMacOS(string subject, string link, string picture, string shareMessage, string redirectLink);
    /// <summary>
    /// Both recipient lists may be null. The handler's two arguments are nullable as well, so it
    /// must test each before use.
    /// </summary>
    void FacebookAppRequest(
        string message,
        string[]? to,
        string data,
        string title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?> completionHandler
    );
    /// <summary>
    /// Parameters may be null for a request that needs none, and the handler has to allow for a
    /// null in either argument, as with FacebookAppRequest.
    /// </summary>
    void FacebookGraphRequest(
        string path,
        HTTPMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?> completionHandler
    );
}
