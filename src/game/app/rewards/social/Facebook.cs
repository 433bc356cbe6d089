using Keystane;
using Keystane.Plugins.Social;
using Keystane.Store;

namespace SocialIncentive;

/// <summary>
/// The one-time rewards for liking the game's page and for logging in to the social network. The like is paid for
/// opening the page, since the network confirms no like.
/// </summary>
public class Facebook : CoreModule
{
    public enum IncentiveType
    {
        Like,
        Login,
    }

    public const string LikeAwardedKey = "Core_FacebookLikeAwarded";
    public const string LoginAwardedKey = "Core_FacebookLoginAwarded";
    const string fbUrlScheme = "fb://profile/{0}";

    static readonly PluginsIncentive likeIncentive = new();
    static readonly PluginsIncentive loginIncentive = new();

    // The callbacks of the like and the login in progress, if their callers gave one.
    static Incentive.Result? likeCallback;
    static Incentive.Result? loginCallback;

    /// <summary>The incentives' configuration, none until the module starts, or when it is missing, which is logged.</summary>
    static FacebookIncentivesConfig? config;

    static bool isProcessing;

    /// <summary>The device's social network, none until the module starts; until then nobody is logged in.</summary>
    static IFacebook? facebookModule;
    static bool listensForGood;

    // Each event may have no listener: only the settings and the incentives' labels listen, while they are shown.
    public static event Incentive.Result? LikeResult;
    public static event Incentive.Result? LoginResult;
    public static event Action? DataChanged;

    public static PluginsIncentive LikeIncentive => likeIncentive;

    public static PluginsIncentive LoginIncentive => loginIncentive;

    static bool RewardExternalLogin => config?.RewardExternalLogin ?? false;

    protected override void Initialize()
    {
        facebookModule = Core.Plugins.Social.Facebook;
        config = Core.HasConfig
            ? Core.Config.GetDeserializedPropertyTree<FacebookIncentivesConfig>(FacebookIncentivesConfig.ConfigKey)
            : null;
        if (config is null)
        {
            Log.Error("Failed to load Facebook inventives config.");
            return;
        }
        likeIncentive.Initialize(LikeAwardedKey, config.likeIncentiveData);
        loginIncentive.Initialize(LoginAwardedKey, config.loginIncentiveData);
        config.UpdatedExternally += OnConfigUpdated;
        // No listener is normal: only the social screens listen, while they are shown.
        DataChanged?.Invoke();
        if (RewardExternalLogin)
            ListenToLogin();
        listensForGood = RewardExternalLogin;
    }

    protected override void Deinitialize()
    {
        if (config is not null)
            config.UpdatedExternally -= OnConfigUpdated;
        StopListeningToLogin();
        isProcessing = false;
    }

    // No listener is normal: only the social screens listen, while they are shown.
    static void OnConfigUpdated() => DataChanged?.Invoke();

    public static PluginsIncentive? GetIncentive(IncentiveType type) =>
        type switch
        {
            IncentiveType.Login => loginIncentive,
            IncentiveType.Like => likeIncentive,
            _ => null,
        };

    /// <summary>Whether a login would pay now; a player already logged in is paid only when outside logins count.</summary>
    public static bool IsLoginAwardAvailable()
    {
        bool available = loginIncentive.IsAvailable.Value;
        return facebookModule?.IsLoggedIn() == true && available ? RewardExternalLogin : available;
    }

    public static void Like() => Like(null);

    public static void Like(Incentive.Result? callback)
    {
        if (isProcessing)
        {
            ReportLike(false, false);
            return;
        }
        if (config is null)
        {
            Log.Error("Facebook incentives config not found");
            ReportLike(false, false);
            return;
        }
        Log.Info("Facebook Like");
        likeCallback = callback;
        OpenWebsite();
        if (!likeIncentive.IsAvailable.Value)
        {
            ReportLike(true, false);
            return;
        }
        Log.Info("Like and process");
        facebookModule?.Like();
        Core.EngineHost.InvokeAfterRealtime(ProcessLike, 0.1f);
    }

    static void ProcessLike()
    {
        Log.Info("Facebook like processed");
        isProcessing = false;
        if (!likeIncentive.IsAvailable.Value)
        {
            Log.Warning("Facebook like incentives is not available");
            ReportLike(true, false);
            return;
        }
        Grant(likeIncentive);
        Log.Info($"Facebook like reward has been just awarded: {likeIncentive.RewardText}");
        ReportLike(true, true);
    }

    public static void Login() => Login(null);

    public static void Login(Incentive.Result? callback)
    {
        if (isProcessing)
        {
            ReportLogin(false, false);
            return;
        }
        if (facebookModule?.IsLoggedIn() == true)
        {
            OpenWebsite();
            ReportLogin(true, RewardExternalLogin && AwardLoginReward());
            return;
        }
        loginCallback = callback;
        isProcessing = true;
        Log.Info("Facebook Login");
        if (!listensForGood)
            ListenToLogin();
        facebookModule?.Login();
    }

    public static void Logout()
    {
        if (!isProcessing && facebookModule?.IsLoggedIn() == true)
            facebookModule.Logout();
    }

    static void OnLoginSuccess(FacebookLoginResult result)
    {
        if (!listensForGood)
            StopListeningToLogin();
        Log.Info("Facebook login success");
        bool granted = AwardLoginReward();
        isProcessing = false;
        ReportLogin(true, granted);
    }

    static void OnLoginFail()
    {
        if (!listensForGood)
            StopListeningToLogin();
        Log.Info("Login Failed");
        isProcessing = false;
        ReportLogin(false, false);
    }

    static bool AwardLoginReward()
    {
        Log.Info("Facebook login processed");
        if (!loginIncentive.IsAvailable.Value)
        {
            Log.Warning("Facebook login incentives is not available");
            return false;
        }
        Grant(loginIncentive);
        Log.Info($"Facebook login reward has been just awarded: {loginIncentive.RewardText}");
        return true;
    }

    static void Grant(Incentive incentive)
    {
        Core.Store.AddCurrency(incentive.RewardCurrency, incentive.RewardCount);
        incentive.WasAwarded = true;
    }

    static void ListenToLogin()
    {
        StopListeningToLogin();
        if (facebookModule is null)
            return;
        facebookModule.LoginSuccess += OnLoginSuccess;
        facebookModule.LoginFail += OnLoginFail;
    }

    static void StopListeningToLogin()
    {
        if (facebookModule is null)
            return;
        facebookModule.LoginSuccess -= OnLoginSuccess;
        facebookModule.LoginFail -= OnLoginFail;
    }

    static void ReportLike(bool wasCallSuccessful, bool wasIncentiveAwarded)
    {
        var pending = likeCallback;
        likeCallback = null;
        // None when no like is waiting for its answer, or its caller wanted none.
        pending?.Invoke(wasCallSuccessful, wasIncentiveAwarded);
        LikeResult?.Invoke(wasCallSuccessful, wasIncentiveAwarded);
    }

    static void ReportLogin(bool wasCallSuccessful, bool wasIncentiveAwarded)
    {
        var pending = loginCallback;
        loginCallback = null;
        // None when no log-in is waiting for its answer, or its caller wanted none.
        pending?.Invoke(wasCallSuccessful, wasIncentiveAwarded);
        LoginResult?.Invoke(wasCallSuccessful, wasIncentiveAwarded);
    }

    /// <summary>The page's address, or the network app's deep link to the game's profile when none is well formed.</summary>
    public static string? WebsiteAddress()
    {
        string url = config?.webpageUrl ?? "";
        if (url.Length > 0 && Uri.IsWellFormedUriString(url, UriKind.Absolute))
            return url;
        Log.Warning($"Facebook website url is not properly formed: \"{url}\"");
        string appId = Core.Plugins.Config.GetParameter("Facebook_appId", "");
        if (string.IsNullOrEmpty(appId))
        {
            Log.Error("Facebook app id is null");
            return null;
        }
        string deepLink = string.Format(System.Globalization.CultureInfo.InvariantCulture, fbUrlScheme, appId);
        Log.Info($"Facebook open url {deepLink}");
        return deepLink;
    }

    static void OpenWebsite()
    {
        if (WebsiteAddress() is { } address)
            Device.OpenAddress(address);
    }
}
