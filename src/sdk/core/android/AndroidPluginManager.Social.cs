/*
 * Joins social networks, sharing and event logging to the manager. Most public methods hand their
 * arguments to facebook or sharing, and Facebook outcomes come back through the events that
 * StartSocialNetwork binds to the manager's handlers. StartSocialNetwork and StartSharing belong
 * to start-up, as they attach and initialise the two providers. Once Facebook is initialised, a
 * deferred link is fetched and FacebookDeepLinkCallback passes it on. LogEvent differs from the
 * rest in that it can send one event to two networks.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Phone.Social;

namespace FWSDK;

public sealed partial class AndroidPluginManager
{
    readonly FacebookProvider facebook = new();
    readonly AndroidSharingProvider sharing = new();

    public override void FacebookLogin() => facebook.FacebookLogin();

    public override void FacebookLogout() => facebook.FacebookLogout();

    public override bool IsFacebookInitialized() => facebook.IsFacebookInitialized();

    public override bool IsFacebookLoggedIn() => facebook.IsFacebookLoggedIn();

    public override string FacebookUserId() => facebook.FacebookUserId();

    public override string FacebookAccessToken() => facebook.FacebookAccessToken();

    public override void GetFacebookUserName() => facebook.GetFBUserName();

    public override void FacebookInvite(
        string subject,
        string inviteMessage,
        string inviteLink,
        List<string>? toFBUsers
    ) => facebook.FacebookInvite(subject, inviteMessage, inviteLink, toFBUsers);

    public override void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        facebook.FacebookShare(subject, link, picture, shareMessage);

    /// <summary>
    /// The provider takes the handler before the parameters, the reverse of this signature.
    /// </summary>
    public override void FacebookGraphRequest(
        string path,
        HTTPMethod httpMethod,
        Dictionary<string, object>? parameters,
        Action<string?, object?> completionHandler
    ) => facebook.FacebookGraphRequest(path, httpMethod, completionHandler, parameters);

    /// <summary>
    /// A null excludeIds is sent as an empty array, while a null recipient list is passed on
    /// unchanged.
    /// </summary>
    public override void FacebookAppRequest(
        string message,
        string[]? to,
        string data,
        string title,
        string[]? excludeIds,
        int maxRecipents,
        Action<string?, object?> completionHandler
    ) => facebook.FacebookAppRequest(message, to, data, title, excludeIds ?? [], maxRecipents, completionHandler);

    /// <summary>
    /// The position has no effect on Android: only the items and the mail title are handed on.
    /// </summary>
    public override void OpenSharePanel(string[] items, string mailTitle, Vector2? position) =>
        sharing.OpenSharePanel(items, mailTitle);

    public override void OpenSharePanel(string message, Texture tex, string mailTitle) =>
        sharing.OpenSharePanel(message, tex, mailTitle);

    public override void SendWhatsAppMessage(string message) =>
        SolvaryAndroidNative.Instance.ShareWithWhatsApp(message);

    public override bool IsWhatsAppAvailable()
    {
        bool isInstalled = AppIsInstalled("com.whatsapp");
        FWLogger.Info(
            isInstalled ? "Application Whatsapp found on device" : "Application Whatsapp NOT found on device"
        );
        return isInstalled;
    }

    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        facebook.FacebookLogEvent(eventName, parameters);
        // Facebook has the event by now, so leaving here skips only the second network. The switch
        // must be exactly "TRUE"; a value of "true" leaves logging on.
        if (Providers["TJ"] is not IEventLogger network || RemoteConfig.Get("DISABLE_TJ_TRACKING") == "TRUE")
            return;

        if (parameters is null)
            network.LogEvent(eventName);
        else
            network.LogEvent(eventName, parameters);
    }

    void StartSocialNetwork()
    {
        // Missing keys are logged by GetProviderKeys and come back as an empty array, so
        // initialisation still goes ahead.
        AddChild("FacebookProvider", facebook).Initialize(Owner, GetProviderKeys("FB"));
        facebook.FalseBackFromBackgroundEvent += BlockBackFromBackground;
        facebook.FacebookIsInitializedEvent += OnFacebookIsInitialized;
        // The link is fetched only after Facebook reports ready, and being subscribed second, this
        // runs after OnFacebookIsInitialized.
        facebook.FacebookIsInitializedEvent += () => SocialSdk.FetchDeferredAppLink(FacebookDeepLinkCallback);
        facebook.FacebookLoginCompletedEvent += OnFacebookLoginCompleted;
        facebook.FacebookLoginCompletedWithResultEvent += OnFacebookLoginCompletedWithResult;
        facebook.FacebookLoginFailEvent += OnFacebookLoginFail;
        facebook.FacebookUserNameDownloadedEvent += OnFacebookUserNameDownloaded;
        facebook.FacebookLogoutEvent += OnFacebookLogout;
        facebook.FacebookInviteCompletedEvent += OnFacebookInviteCompleted;
        facebook.FacebookInviteFailEvent += OnFacebookInviteFail;
        facebook.FacebookShareCompletedEvent += OnFacebookShareCompleted;
        facebook.FacebookShareFailEvent += OnFacebookShareFail;
        facebook.FacebookAppRequestCompletedEvent += OnFacebookAppRequestCompleted;
        facebook.FacebookAppRequestFailEvent += OnFacebookAppRequestFail;

        AddChild("FBNotificationObserver", new FBNotificationObserver()).LaunchedAfterFBNotifcationEvent +=
            LaunchAfterFBNotif;
    }

    void StartSharing()
    {
        AddChild("Sharing", sharing).Initialize(Owner);
        sharing.FalseBackFromBackgroundEvent += BlockBackFromBackground;
    }

    void FacebookDeepLinkCallback(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            FWLogger.Info("FacebookDeepLinkCallback NO RESPONSE");
            return;
        }

        // For "open?app_data=a1&x=2" the split leaves "a1&x=2" as the tail, and "a1" is logged. A
        // URL without the marker gives a single part, so the pattern does not match. This touches
        // only the log; the whole URL is passed on below.
        if (url.Split("app_data=", 2) is [_, var data])
            FWLogger.Info($"FacebookDeepLinkCallback APP_DATA={data.Split('&')[0]}");
        FWLogger.Info($"FacebookDeepLinkCallback: {url}");
        OnFacebookDeepLinking(url);
    }
}
