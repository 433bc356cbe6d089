/*
 * Loads the server's parameters and publishes them as one merged map. Start and Refresh lead to
 * MainDocumentArrived, from where FollowCampaign loads campaign documents one after another and
 * writes each over the map. ApplyNewConfig then puts the map in place, and Finish raises
 * ReadEvent. IsReading spans the whole chain, so two readings never overlap.
 */
namespace FWSDK;

/// <summary>
/// The parameters from the server. The main document may name a campaign document, and that one another; each
/// overrides what came before it.
/// </summary>
public sealed class RemoteConfig(XmlLoader loader)
{
    const string LoadedCampaignKey = "PMLoadedCampaign";
    const string HaveXmlKey = "HAVE_XML_FROM_SERVER";
    /// <summary>
    /// Counts campaign documents after the main one, and so also ends a chain whose documents name
    /// each other in a circle.
    /// </summary>
    const int LongestCampaignChain = 4;

    /// <summary>
    /// Null until a reading succeeds; a later failed reading leaves the previous map in place.
    /// </summary>
    Dictionary<string, string>? parameters;

    /// <summary>A reading has ended: true when new parameters are in place.</summary>
    public event Action<bool>? ReadEvent;

    public static string XmlUrl { get; set; } = "";

    /// <summary>False only while the preferences remember a run that got no configuration.</summary>
    public static bool HaveXmlFromServer => Preferences.GetInt(HaveXmlKey, 1) != 0;

    public IReadOnlyDictionary<string, string> RemoteParameters => parameters ?? [];
    public bool HasParameters => parameters is not null;
    public bool IsReading { get; private set; }

    /// <summary>The first reading has ended, well or badly.</summary>
    public bool XmlWasRead { get; private set; }

    /// <summary>The last reading ended well.</summary>
    public bool IsDownloaded { get; private set; }

    /// <summary>
    /// These settings start from the preferences and change only when a document carries a readable
    /// value.
    /// </summary>
    public bool NoAdsInFirstSession { get; private set; } = Preferences.GetInt("noAdsInFirstSession", 0) == 1;
    public bool DoubleAdsOn { get; private set; } = Preferences.GetInt("doubleAdsOn", 0) == 1;
    public float DelayBetweenAds { get; private set; } = Preferences.GetFloat("delayBetweenAds", 5f);
    public float DelayBeforeFirstAd { get; private set; } = Preferences.GetFloat("delayBeforeFirstAd", 0f);
    public float DelayBeforeFirstAdInFirstSession { get; private set; } =
        Preferences.GetFloat("delayBeforeFirstAdInFirstSession", 0f);
    public Version ActualVersionOnAppstore { get; private set; } = new(0, 0);

    public string Get(string key)
    {
        if (parameters is null)
        {
            FWLogger.Info(
                "WARNING: Plugin Manager dont have any parameters from server,probably connections problem, parameters are not readed in xml",
                LogPriority.Low
            );
            return "";
        }

        if (parameters.TryGetValue(key, out string? value))
            return value;

        FWLogger.Info($"WARNING: Plugin Manager dont have parameter with key={key} in server xml", LogPriority.Low);
        return "";
    }

    /// <summary>Starts the first reading of a run.</summary>
    public void Start(string address)
    {
        XmlUrl = address;
        Preferences.SetString(LoadedCampaignKey, "");
        Refresh();
    }

    /// <summary>Downloads the configuration again; a reading that is under way answers for this call too.</summary>
    public void Refresh()
    {
        if (IsReading)
            return;

        IsReading = true;
        // Taken only after the guard above, because taking uses up an address meant for a single
        // load.
        XmlUrl = PlistLocalConfig.TakeStartConfigForTest().Or(XmlUrl);
        loader.Load(XmlUrl, MainDocumentArrived);
    }

    /// <summary>Takes the map for a main document that was just downloaded.</summary>
    public void Refresh(IReadOnlyDictionary<string, string> document)
    {
        if (IsReading)
        {
            FWLogger.Info("RefreshConfig not available at this moment, try later");
            return;
        }

        IsReading = true;
        // Copied because campaign values are written into this map, which then becomes the live
        // parameters; the caller's document stays as it was.
        MainDocumentArrived(new Dictionary<string, string>(document));
    }

    void MainDocumentArrived(Dictionary<string, string>? document)
    {
        if (document is not null)
        {
            FollowCampaign(document, CampaignAddress(document), LongestCampaignChain);
            return;
        }

        // The failure is remembered only if this run has no parameters at all; after an earlier
        // success the old ones still serve.
        if (!HasParameters)
            Preferences.SetInt(HaveXmlKey, 0);
        Finish(false);
    }

    /// <summary>
    /// Calls itself once for each document. With a main document naming A, and A naming B, the
    /// values of B win over A's, and A's over the main ones.
    /// </summary>
    void FollowCampaign(Dictionary<string, string> merged, string? address, int documentsLeft)
    {
        if (address is null || documentsLeft == 0)
        {
            ApplyNewConfig(merged);
            return;
        }

        Preferences.SetString(LoadedCampaignKey, address);
        loader.Load(
            address,
            campaign =>
            {
                // A campaign that fails to load ends the chain but not the reading: what was
                // merged so far is still applied as a success.
                if (campaign is null)
                    Preferences.Delete(LoadedCampaignKey);
                foreach (var (key, value) in campaign ?? [])
                    merged[key] = value;
                // The next address is sought in the campaign alone, since the merged map still
                // holds the entry that led here and would load it again.
                FollowCampaign(merged, CampaignAddress(campaign ?? []), documentsLeft - 1);
            }
        );
    }

    /// <summary>The campaign for the device's country, else the general one; relative to the local "ftp_url".</summary>
    static string? CampaignAddress(Dictionary<string, string> document)
    {
        // A country entry that is present but empty also falls back to the general one.
        string path = document
            .GetValueOrDefault($"LOCATION_CAMPAIGN_{PluginManager.GetDeviceLocalization()}", "")
            .Or(document.GetValueOrDefault("ADS_CAMPAIGN", ""));
        if (path == "")
            return null;

        // The closing slash keeps the last folder when the path is resolved: "cfg/" with "a.xml"
        // gives "cfg/a.xml", while "cfg" would be replaced. A leading slash on the path would drop
        // the folders too, hence the trimming.
        string folder = PluginManager.GetLocalParameter("ftp_url").Or(SdkAddresses.Host).TrimEnd('/') + "/";
        return Uri.TryCreate(new Uri(folder), path.TrimStart('/'), out var address) ? address.AbsoluteUri : null;
    }

    void ApplyNewConfig(Dictionary<string, string> document)
    {
        // Must come first, as Get reads from this field. An absent or unreadable value then keeps
        // the current setting: "abc" leaves a delay of 5 at 5.
        parameters = document;
        DelayBetweenAds = Get("DELAY_BETWEEN_ADS").AsFloat() ?? DelayBetweenAds;
        DelayBeforeFirstAd = Get("PM_DELAY_BEFORE_FIRST_AD").AsFloat() ?? DelayBeforeFirstAd;
        DelayBeforeFirstAdInFirstSession =
            Get("DELAY_BEFORE_FIRST_AD_IN_FIRST_SESSION").AsFloat() ?? DelayBeforeFirstAdInFirstSession;
        NoAdsInFirstSession = Get("PM_NO_ADS_IN_FIRST_RUN").AsBool() ?? NoAdsInFirstSession;
        DoubleAdsOn = Get("DOUBLE_ADS").AsBool() ?? DoubleAdsOn;
        // Version needs at least two numbers, so "3" is ignored while "3.0" is taken.
        if (Version.TryParse(Get("ACTUAL_VERSION_ON_APPSTORE"), out var version))
            ActualVersionOnAppstore = version;

        Preferences.SetInt(HaveXmlKey, 1);
        Finish(true);
    }

    void Finish(bool succeeded)
    {
        // The state is complete before the event is raised, so a listener sees the outcome and may
        // itself call Refresh.
        IsReading = false;
        XmlWasRead = true;
        IsDownloaded = succeeded;
        ReadEvent?.Invoke(succeeded);
    }
}
