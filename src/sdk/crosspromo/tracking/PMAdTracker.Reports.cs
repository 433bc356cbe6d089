/*
 * Turns ad requests, displays and clicks into GET reports for the tracking server. The three
 * per-ad methods update their tag's counter, stop if tracking is off, raise their event and choose
 * a repetition number; Placed and Report then build the address, and Send starts a coroutine that
 * fetches it. Displays and clicks other than those of interactive icons are also logged with
 * AppsFlyerProvider. Separately, a check of the configured app name can show a popup whose button
 * closes the application.
 */
using System.Globalization;
using Values = System.Collections.Generic.Dictionary<string, string>;

namespace FWSDK;

public partial class PMAdTracker
{
    const string TemplatePlaceholder = "YOUR_UNIQUE_APP_NAME";
    const string DemonstrationApp = "com.fwsdk.demo";

    /// <summary>
    /// These codes become the Type value of a report; a type without a code is sent as an empty
    /// value.
    /// </summary>
    public static string AdTypeToString(PMAdType type) =>
        type switch
        {
            PMAdType.interstitial => "in",
            PMAdType.banner => "bn",
            PMAdType.interactive_icon => "ii",
            PMAdType.video => "vi",
            PMAdType.moreGames => "mg",
            _ => "",
        };

    /// <summary>
    /// Types without an impression type of their own, such as video and moreGames, share the count
    /// kept under all.
    /// </summary>
    public static PMImpressionType TranslatePMAdType(PMAdType type) =>
        type switch
        {
            PMAdType.banner => PMImpressionType.cross_promo_banner,
            PMAdType.interstitial => PMImpressionType.cross_promo_interstitial,
            PMAdType.interactive_icon => PMImpressionType.interactive_icon,
            _ => PMImpressionType.all,
        };

    public void TrackRequest(string tag, PMAdType type, string app, string variant, string creative)
    {
        // Counted before the switch is checked, so requests made while tracking is off still show
        // later: after two of them, the first one reported under an ordinary tag has repetition 3.
        providerRequestsCounter[tag] = providerRequestsCounter.GetValueOrDefault(tag) + 1;
        if (IsOff())
            return;
        RequestWasTrackedEvent?.Invoke(tag, type);
        // House ads and interactive icons take their repetition from PMActivityTracker by app;
        // other ads use this tracker's count for the tag.
        int repetition = IsCounted(tag, type)
            ? PMActivityTracker.CheckRequestCount(app, TranslatePMAdType(type))
            : providerRequestsCounter[tag];
        Send(Report("requested", Placed(tag, type, "Ads", app, variant, creative, repetition)));
    }

    public void TrackDisplay(string tag, PMAdType type, string app, string variant, string creative)
    {
        providerImpressionCounter[tag] = providerImpressionCounter.GetValueOrDefault(tag) + 1;
        if (IsOff())
            return;
        DisplayWasTrackedEvent?.Invoke(tag, type);
        CountDisplay(type);
        int repetition = IsCounted(tag, type)
            ? PMActivityTracker.CheckImpressionCount(app, TranslatePMAdType(type))
            : providerImpressionCounter[tag];
        Send(Report("displayed", Placed(tag, type, "Ads", app, variant, creative, repetition)));
        // Interactive icons stop here, with their report sent but no AppsFlyer events.
        if (type == PMAdType.interactive_icon)
            return;
        AppsFlyerProvider.LogEvent($"af_{type}_{tag}_view", new Values { ["af_adrev_ad_variant"] = variant });
        AppsFlyerProvider.TrackWatchedAds(type);
        AppsFlyerProvider.LogEvent("ad_watched", "");
    }

    public void TrackClick(string tag, PMAdType type, string app, string variant, string creative)
    {
        // A click does not raise the count; it repeats the number of displays so far. The entry is
        // added so that a click on a tag with no display yet reads 0 below instead of throwing.
        providerImpressionCounter.TryAdd(tag, 0);
        if (IsOff())
            return;
        ClickedWasTrackedEvent?.Invoke(tag, type);
        int repetition = IsCounted(tag, type)
            ? PMActivityTracker.CheckImpressionCount(app, TranslatePMAdType(type))
            : providerImpressionCounter[tag];
        Send(Report("clicked", Placed(tag, type, "From", app, variant, creative, repetition)));
        if (type != PMAdType.interactive_icon)
            AppsFlyerProvider.LogEvent($"af_{type}_{tag}click", new Values { ["af_adrev_ad_variant"] = variant });
    }

    public void TrackShowMG(PMAdType type)
    {
        if (IsOff())
            return;
        ShowMGTrackedEvent?.Invoke();
        Send(Report("displayed", Placed(HouseTag, type, "Ads", "", "", "", mgCounter)));
    }

    public void TrackSelectMGApp(PMAdType type, string appName)
    {
        if (IsOff())
            return;
        // Listeners get the chosen app joined to this app's id, whereas the report below carries
        // the chosen name alone.
        SelectMGAppEvent?.Invoke(appName + "_" + appId);
        Send(Report("clicked", Placed(HouseTag, type, "From", appName, "", "", 0)));
    }

    bool IsOff()
    {
        if (adTrackerOn)
            return false;
        FWLogger.Info("PMAdTracker :: TrackRequest :: tracking is off");
        return true;
    }

    /// <summary>
    /// Only the tag is upper-cased, so it matches in any casing as long as HouseTag itself is upper
    /// case.
    /// </summary>
    static bool IsCounted(string tag, PMAdType type) =>
        tag.ToUpperInvariant() == HouseTag || type == PMAdType.interactive_icon;

    void CountDisplay(PMAdType type)
    {
        switch (type)
        {
            case PMAdType.interstitial:
                interCounter++;
                break;
            case PMAdType.interactive_icon:
                iiCounter++;
                break;
            case PMAdType.moreGames:
                mgCounter++;
                break;
            case PMAdType.video:
                videoCounter++;
                break;
            case PMAdType.banner:
                bannerCounter++;
                break;
        }
    }

    /// <summary>
    /// Builds the pairs that differ from report to report. appKey names the pair that holds the
    /// promoted app and, when it is "From", also selects the order used for clicks. The variant
    /// argument travels as Placement and creative as Variant.
    /// </summary>
    static (string, string)[] Placed(
        string tag,
        PMAdType type,
        string appKey,
        string app,
        string variant,
        string creative,
        int repetition
    )
    {
        (string, string) provider = ("Provider", tag.ToUpperInvariant());
        (string, string) shown = (appKey, app);
        (string, string) kind = ("Type", AdTypeToString(type));
        (string, string)[] rest =
        [
            ("Placement", variant),
            ("Variant", creative),
            ("Repetition", repetition.ToString(CultureInfo.InvariantCulture)),
        ];
        // A click names the promoted app after its type; the other reports before it.
        return appKey == "From" ? [provider, kind, shown, .. rest] : [provider, shown, kind, .. rest];
    }

    /// <summary>
    /// Values come from downloaded data, so each is percent-encoded; the keys keep their order.
    /// </summary>
    string Report(string kind, (string Key, string Value)[] placed)
    {
        (string Key, string Value)[] pairs =
        [
            ("r", magicSecret),
            ("User", userId),
            ("App", appId),
            ("Platform", platform),
            ("Geo", geoLocalisation.ToLowerInvariant()),
            .. placed,
        ];
        // Only values are encoded, so a value such as a&b becomes a%26b and cannot split into a
        // second pair. A null value would throw here.
        string query = string.Join("&", pairs.Select(pair => pair.Key + "=" + Uri.EscapeDataString(pair.Value)));
        return serverUrl + "/trackcp/" + kind + "?" + query;
    }

    /// <summary>The signature stays valid for every report, so logs show it masked.</summary>
    string Masked(string url) => magicSecret.Length == 0 ? url : url.Replace("r=" + magicSecret, "r=***");

    /// <summary>
    /// Returns without waiting for the answer, so the Track methods never learn whether a report
    /// arrived.
    /// </summary>
    void Send(string url) => StartRoutine(MakeRequestCoroutine(url));

    IEnumerator<Wait> MakeRequestCoroutine(string url)
    {
        FWLogger.Info("PMAdTracker :: MakeRequestCoroutine :: " + Masked(url));
        var request = Http.Get(url);
        FWLogger.Info("PMAdTracker :: MakeRequestCoroutine :: yield www");
        yield return request;
        // A failure is only logged; the report is not sent again.
        if (!request.Succeeded)
            FWLogger.Info("PMAdTracker :: MakeRequestCoroutine :: error to send install to server :: " + request.Error);
    }

    void CheckUniqueAppNameAndQuitIfIncorrect()
    {
        uniqueAppName = PluginManager.GetParameter("unique_app_name");
        // An empty name is wrong for every app, while the template's placeholder is accepted for
        // the demonstration app alone, since && binds before ||.
        bool wrong =
            uniqueAppName.Length == 0
            || uniqueAppName == TemplatePlaceholder && PluginManager.GetLocalParameter("appId") != DemonstrationApp;
        // Only the exact remote value FALSE suppresses the popup and the quit; any other value
        // leaves them on.
        if (!wrong || PluginManager.GetRemoteParameter("PM_FORCE_QUIT_ON") == "FALSE")
            return;
        // Subscribed before the popup opens, so that its click cannot be missed.
        PluginManager.PopupButtonClickEvent += HandlePopupButtonClickEvent;
        PluginManager.ShowPopup(
            "YOU FORGOT KEY \"unique_app_name\" IN PLIST",
            "The key \"unique_app_name\" is missing from the SDK's parameters, so the application will be closed.",
            "OK"
        );
    }

    /// <summary>
    /// Unsubscribes so that it acts on one click only. The button's name is not checked: whichever
    /// is pressed, the application is asked to quit.
    /// </summary>
    void HandlePopupButtonClickEvent(string button)
    {
        PluginManager.PopupButtonClickEvent -= HandlePopupButtonClickEvent;
        Lifecycle.RequestQuit();
    }
}
