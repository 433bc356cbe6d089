using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;

namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action? FacebookIsInitializedEvent;
    public event Action<PMFacebookInfo>? FacebookLoginCompletedEvent;
    public event Action<SocialLoginResult>? FacebookLoginCompletedWithResultEvent;
    public event Action? FacebookLoginFailEvent;
    public event Action<string>? FacebookUserNameDownloaded;
    public event Action? FacebookLogoutEvent;
    public event Action? FacebookInviteCompletedEvent;
    public event Action? FacebookInviteFailEvent;
    public event Action? FacebookShareCompletedEvent;
    public event Action? FacebookShareFailEvent;
    public event Action? FacebookAppRequestCompletedEvent;
    public event Action? FacebookAppRequestFailEvent;
    public event Action<string>? FacebookDeepLinkingEvent;

    public virtual void FacebookLogin() => FWLogger.Info("FacebookLogin not implemented for this platform");

    public virtual void FacebookLogout() => FWLogger.Info("FacebookLogout not implemented for this platform");

    public virtual bool IsFacebookInitialized()
    {
        FWLogger.Info("IsFacebookInitialized not implemented for this platform");
        return false;
    }

    public virtual bool IsFacebookLoggedIn()
    {
        FWLogger.Info("IsFacebookLoggedIn not implemented for this platform");
        return false;
    }

    public virtual string FacebookUserId()
    {
        FWLogger.Info("FacebookUserId not implemented for this platform");
        return "";
    }

    public virtual string FacebookAccessToken()
    {
        FWLogger.Info("FacebookAccessToken not implemented for this platform");
        return "";
    }

    public virtual void GetFacebookUserName() => FWLogger.Info("GetFacebookUserName not implemented for this platform");

    public virtual void FacebookLike() => FacebookProvider.FacebookLike();

    public virtual void FacebookLike(string fbPageUrl) => FacebookProvider.FacebookLike(fbPageUrl);

    public virtual void FacebookLike(PMFBSite site) => FacebookProvider.FacebookLike(site);

    public virtual void FacebookInvite(
        string subject,
        string inviteMessage,
        string inviteLink,
        List<string>? toFBUsers
    ) => FWLogger.Info("FacebookInvite not implemented for this platform");

    public virtual void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        FWLogger.Info("FacebookShare not implemented for this platform");

    public virtual void FacebookShareWithTexture(
        string subject,
        string link,
        Texture pictureUrl,
        string shareMessage
    ) => FWLogger.Info("FacebookShareWithTexture not implemented for this platform");

    public virtual void FacebookShareForMacOS(string shareMessage, string shareLink) =>
        FWLogger.Info("FacebookShare not implemented for this platform");

    public virtual void FacebookShareForMacOS(
        string subject,
        string link,
        string picture,
        string shareMessage,
        string redirectLink
    ) => FWLogger.Info("FacebookShare not implemented for this platform");

    public virtual void FacebookAppRequest(
        string message,
        string[]? to,
        string data,
        string title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?> completionHandler
    ) => FWLogger.Info("FacebookAppRequest not implemented for this platform");

    public virtual void FacebookGraphRequest(
        string path,
        HTTPMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?> completionHandler
    ) => FWLogger.Info("FacebookGraphRequest not implemented for this platform");

    public void OnFacebookIsInitialized() => FacebookIsInitializedEvent?.Invoke();

    public void OnFacebookLoginCompleted(PMFacebookInfo info) => FacebookLoginCompletedEvent?.Invoke(info);

    public void OnFacebookLoginCompletedWithResult(SocialLoginResult fbResult) =>
        FacebookLoginCompletedWithResultEvent?.Invoke(fbResult);

    public void OnFacebookLoginFail() => FacebookLoginFailEvent?.Invoke();

    public void OnFacebookUserNameDownloaded(string userName) => FacebookUserNameDownloaded?.Invoke(userName);

    public void OnFacebookLogout() => FacebookLogoutEvent?.Invoke();

    public void OnFacebookInviteCompleted() => FacebookInviteCompletedEvent?.Invoke();

    public void OnFacebookInviteFail() => FacebookInviteFailEvent?.Invoke();

    public void OnFacebookShareCompleted() => FacebookShareCompletedEvent?.Invoke();

    public void OnFacebookShareFail() => FacebookShareFailEvent?.Invoke();

    public void OnFacebookAppRequestCompleted() => FacebookAppRequestCompletedEvent?.Invoke();

    public void OnFacebookAppRequestFail() => FacebookAppRequestFailEvent?.Invoke();

    public void OnFacebookDeepLinking(string payload) => FacebookDeepLinkingEvent?.Invoke(payload);
}
