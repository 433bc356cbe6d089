/*
 * Runs a routine that looks the country up over the network and keeps it beside the mobile country
 * code and device region, both read once at start. Initialize must have run before the static
 * members are read, since they go through the instance it sets. Each attempt stores a country,
 * sets the ready flag and raises the event, even when it failed, so readiness does not mean that
 * the country is known.
 */
namespace FWSDK;

/// <summary>Finds the player's country, and with it whether privacy consent must be asked for.</summary>
public sealed class PMLocalizationManager : Behaviour
{
    public const string unknown = "Unknown";

    const float DefaultTimeoutSeconds = 5f;

    /// <summary>The real seconds before each attempt; the next follows only when one has failed outright.</summary>
    static readonly float[] AttemptDelays = [0f, 0f, 0f, 120f, 180f];

    static PMLocalizationManager? instance;

    string mccCode = "";
    string countryByIp = "";
    string deviceRegion = "";
    bool isReady;

    /// <summary>Raised at the end of every attempt, so possibly several times.</summary>
    public static event Action? LocalizationManagerReadyEvent;

    public static PMLocalizationManager Instance
    {
        get
        {
            PluginManager.StartPluginManager();
            return instance ?? throw new InvalidOperationException("The SDK has not started its country detection.");
        }
    }

    public static string MccCode => Instance.mccCode;
    public static string DeviceRegion => Instance.deviceRegion;

    /// <summary>Empty until known, <see cref="unknown"/> after a failed lookup, the device's region after a time-out.</summary>
    public static string CountryByIp => Instance.countryByIp;
    public static bool IsInEu => PrivacyArea.Contains(MccCode, CountryByIp, DeviceRegion);
    public static bool IsReady => Instance.isReady;
    /// <summary>
    /// A national code such as "262" settles the area without the address lookup, so there is no
    /// wait; with "" or "901" the first attempt must end first.
    /// </summary>
    public static bool IsReadyForConsent => IsReady || PrivacyArea.IsNational(MccCode);

    public void Initialize()
    {
        instance = this;
        mccCode = PMNativeUtils.GetMCC();
        deviceRegion = PluginManager.GetDeviceLocalization();
        StartRoutine(FindCountry());
    }

    IEnumerator<Wait> FindCountry()
    {
        foreach (float delay in AttemptDelays)
        {
            if (delay > 0)
                yield return Wait.RealSeconds(delay);
            yield return Wait.For(LoadLocalizationByIp());
            // A time-out stores the device's region, so it normally ends the attempts just as a
            // found country does.
            if (countryByIp != unknown)
                break;
        }
    }

    IEnumerator<Wait> LoadLocalizationByIp()
    {
        float timeout = PluginManager.GetParameter("PM_LOCALIZATION_TIMEOUT").AsFloat() ?? DefaultTimeoutSeconds;
        // Without a configured number the limit is 5 seconds; zero or less gives a deadline that
        // never comes, leaving only the transfer's own end.
        float deadline = timeout > 0 ? Clock.RealTime + timeout : float.PositiveInfinity;
        var transfer = Http.Get(SdkAddresses.CountryLookup);
        yield return Wait.Until(() => transfer.IsDone || Clock.RealTime >= deadline);

        // Checked before the time-out, so a reply that is there when the deadline passes still
        // counts.
        if (transfer.IsDone)
        {
            OnLocalizationDownloadFinished(CountryOf(transfer));
            yield break;
        }

        FWLogger.Info($"PMLocalizationManager timeout fired: {timeout}");
        transfer.Abort();
        OnLocalizationDownloadFinished(deviceRegion);
    }

    static string CountryOf(HttpTransfer transfer)
    {
        if (
            !transfer.Succeeded || PlainJson.ParseMap(transfer.Text)?.GetValueOrDefault("country") is not string country
        )
            return unknown;

        FWLogger.Info($"ConsentManager :: GetTrackingLocalization :: {country}");
        return country;
    }

    /// <summary>
    /// The country and the flag are set before the event, so that listeners already read the new
    /// values.
    /// </summary>
    void OnLocalizationDownloadFinished(string country)
    {
        FWLogger.Info("PMLocalizationManager localization from ip is ready");
        countryByIp = country;
        isReady = true;
        LocalizationManagerReadyEvent.RaiseSafely();
    }
}
