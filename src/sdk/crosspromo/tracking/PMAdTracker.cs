/*
 * Startup passes two gates: Initialize waits for the plugin manager, then InitializeWhenPMIsReady
 * waits for the consents and runs again when they arrive. After that the values that identify the
 * app and the user are read, the server is chosen from configuration and the install is reported.
 * SetConfigiration stays subscribed to configuration changes, so the server can move and the
 * tracker can be switched off later. Both install methods share one stored flag and build their
 * address through GetTrackInstallUrl.
 */
using System.Security.Cryptography;
using System.Text;

namespace FWSDK;

/// <summary>
/// Reports each advert request, display and click, the more-games window and the first install to the SDK's tracking
/// service, and counts them per provider. It also stops an app whose SDK parameters lack their unique name.
/// </summary>
public partial class PMAdTracker : Behaviour
{
    const string HouseTag = "SA";
    const string FirstStartKey = "PM_AT_FIRST_START";

    public static PMAdTracker? instance;

    public static event Action<string, PMAdType>? RequestWasTrackedEvent;
    public static event Action<string, PMAdType>? DisplayWasTrackedEvent;
    public static event Action<string, PMAdType>? ClickedWasTrackedEvent;
    public static event Action? InstallWasTrackedEvent;
    public static event Action? ShowMGTrackedEvent;
    public static event Action<string>? SelectMGAppEvent;

    int interCounter;
    int iiCounter;
    int mgCounter;
    int videoCounter;
    int bannerCounter;
    bool adTrackerOn = true;
    string serverUrl = SdkAddresses.Host;
    string uniqueAppName = "";
    string geoLocalisation = "";
    string platform = "";
    string userId = "";
    string magicSecret = "";
    string appId = "";
    Dictionary<string, int> providerRequestsCounter = [];
    Dictionary<string, int> providerImpressionCounter = [];

    public void Initialize()
    {
        FWLogger.Info("PMAdTracker :: Initialize");
        providerRequestsCounter = [];
        providerImpressionCounter = [];
        instance = this;
        if (PluginManager.IsPluginManagerReady)
            InitializeWhenPMIsReady();
        else
            PluginManager.PluginManagerIsReadyEvent += InitializeWhenPMIsReady;
    }

    protected override void OnDestroy()
    {
        PluginManager.PluginManagerIsReadyEvent -= InitializeWhenPMIsReady;
        PlatformPluginManager.ConfigurationWasChangedEvent -= SetConfigiration;
        if (instance == this)
            instance = null;
    }

    void InitializeWhenPMIsReady()
    {
        FWLogger.Info("PMAdTracker :: InitializeWhenPMIsReady");
        // The method is its own handler for both events, so it detaches first and cannot end up
        // attached twice; removing a handler that was never added does nothing.
        PluginManager.PluginManagerIsReadyEvent -= InitializeWhenPMIsReady;
        var consents = ConsentManager.Instance;
        consents.ConsentsReadyEvent -= InitializeWhenPMIsReady;
        if (!consents.ConsentsReady)
        {
            consents.ConsentsReadyEvent += InitializeWhenPMIsReady;
            return;
        }
        // These values must be in place before SetConfigiration, which through SetServer can
        // already send the install report.
        SetAllParams();
        PlatformPluginManager.ConfigurationWasChangedEvent += SetConfigiration;
        SetConfigiration();
        // Covers the case where no server was configured and SetServer did not run; otherwise the
        // stored flag stops a second send.
        if (adTrackerOn)
            TrackInstall();
    }

    void SetAllParams()
    {
        CheckUniqueAppNameAndQuitIfIncorrect();
        platform = "android";
        var consents = ConsentManager.Instance;
        if (consents.HasConsent(ConsentType.analytics))
        {
            geoLocalisation = PMNativeUtils.GetAppstoreLang();
            userId = PMNativeUtils.GetAdvertisingId();
        }
        else
        {
            // Without analytics consent neither the store language nor the advertising id is read;
            // a fixed text and a consent id take their place.
            geoLocalisation = "XX";
            userId = ConsentManager.GetUserConsentId(32);
        }
        appId = PluginManager.GetLocalParameter("appId");
        magicSecret = CreateMagicSecret();
    }

    /// <summary>The texts that the tracking service checks are settings of the SDK's local parameters.</summary>
    string CreateMagicSecret()
    {
        string salt = PluginManager.GetLocalParameter("PM_AD_TRACKER_SALT");
        // Padding guarantees two characters for the indexing below: an empty setting gives two
        // spaces. With salt "s", user "u", marks "-+" and app "a", the hashed text is "su-a+".
        string marks = PluginManager.GetLocalParameter("PM_AD_TRACKER_MARKS").PadRight(2);
        return CreateMD5(salt + userId + marks[0] + appId + marks[1]);
    }

    public static string CreateMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public void SetConfigiration()
    {
        FWLogger.Info("PMAdTracker :: SetConfigiration");
        // The remote list wins over the local one. If both are empty, the server stays as it was
        // and SetServer, with its on/off switch, does not run.
        string servers = PluginManager.GetRemoteParameter("PM_AD_TRACKER_URL");
        if (servers.Length == 0)
            servers = PluginManager.GetLocalParameter("PM_AD_TRACKER_URL");
        if (servers.Length > 0)
            ChooseBestServer(servers);
    }

    void ChooseBestServer(string servers)
    {
        FWLogger.Info("PMAdTracker :: ChooseBestServer :: " + servers);
        // Takes the first non-empty entry: ";a;b" gives "a", and ";;" leaves the server unchanged.
        if (servers.Split(';', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
            SetServer(first);
    }

    void SetServer(string server)
    {
        FWLogger.Info("PMAdTracker :: SetServer :: " + server);
        serverUrl = server;
        // Runs before the switch below is read, so a remote FALSE holds back only later reports.
        if (adTrackerOn)
            TrackInstall();
        if (PluginManager.GetRemoteParameter("PM_AD_TRACKER_ON").Equals("FALSE", StringComparison.OrdinalIgnoreCase))
            adTrackerOn = false;
    }

    /// <summary>The install is reported once per installation; the flag is set first, so a failed report stays sent.</summary>
    public void TrackInstall()
    {
        FWLogger.Info("PMAdTracker :: TrackInstall 1");
        if (!adTrackerOn)
        {
            FWLogger.Info("PMAdTracker :: TrackRequest :: tracking is off");
            return;
        }
        // Raised on every call while tracking is on, also when the install was reported long ago;
        // only the sending depends on the flag.
        InstallWasTrackedEvent?.Invoke();
        if (Preferences.GetInt(FirstStartKey, 0) != 0)
            return;
        Preferences.SetInt(FirstStartKey, 1);
        string url = GetTrackInstallUrl();
        FWLogger.Info("PMAdTracker :: TrackInstall 2 :: " + Masked(url));
        Send(url);
    }

    /// <summary>
    /// Sends on each call without looking at the flag or at adTrackerOn, but sets the flag so that
    /// TrackInstall will not send afterwards.
    /// </summary>
    public void RegisterInstallAfterReceivedPushToken(string token)
    {
        Preferences.SetInt(FirstStartKey, 1);
        string url = GetTrackInstallUrl();
        FWLogger.Info("PMAdTracker :: RegisterInstallAfterReceivedPushToken :: " + Masked(url));
        Send(url);
    }

    string GetTrackInstallUrl()
    {
        FWLogger.Info("PMAdTracker :: GetTrackInstallUrl");
        return Report("installed", []);
    }
}
