/*
 * Prepares and shows interstitials, and reports each outcome through the mechanism's events.
 * CacheInterstitial downloads a creative and keeps it in cachedTexture. ShowInterstitial takes
 * that entry, a stored first-start picture or a fresh download, in that order of preference, and
 * the three meet in ShowInterstitialWhenReady. Failures to show go through FailInterstitial, which
 * also settles the first-start flags. Both entry points need the location to be present in
 * campaigns.
 */
using PMResources;
using Quiverhall.Engine.Ui;

namespace FWSDK;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>
    /// Joined with an application id to form the resource tag, so id "abc" gives "PMCPFIRST_abc".
    /// Storing, loading and matching the picture must all build the tag the same way.
    /// </summary>
    const string FirstStartPrefix = "PMCPFIRST_";

    public bool IsCachedInterstitial(string location) => Usable(location) is not null;

    /// <summary>A prepared creative whose application the campaign still accepts.</summary>
    (PMCrossPromoCreative creative, Texture texture)? Usable(string key, string? location = null) =>
        cachedTexture.TryGetValue(key, out var entry)
        && campaigns.TryGetValue(location ?? key, out var campaign)
        && campaign.CanShowApp(entry.creative.App)
            ? entry
            : null;

    /// <summary>
    /// The answer comes through the cache events, and may come before this method returns when
    /// there is no campaign, no creative or an entry ready for use.
    /// </summary>
    public void CacheInterstitial(string location, string variant)
    {
        if (!campaigns.TryGetValue(location, out var campaign))
        {
            OnInterstitialCacheFail(location);
            return;
        }
        // An entry whose application the campaign no longer accepts is not usable, so it falls
        // through to a new download, which overwrites it on success.
        if (Usable(location) is not null)
        {
            OnInterstitialCacheFinnished(location);
            return;
        }
        if (campaign.GetNextCrossPromo()?.GetCreative() is not { } creative)
        {
            OnInterstitialCacheFail(location);
            return;
        }
        TrackRequest(creative, PMAdType.interstitial, variant);
        StartRoutine(DownloadCreative(creative, location, true, PMCrossPromoCreativeType.rect, false));
    }

    public void ShowInterstitial(string location, bool isFirstAd)
    {
        Log("PMCrossPromoMechanism :: ShowInterstitial");
        if (!campaigns.TryGetValue(location, out var campaign))
        {
            FailInterstitial(location);
            return;
        }
        // The advert at start passes over a prepared entry and goes on to look for the picture
        // stored under its first-start tag.
        if (!isFirstAd && Usable(location) is { } prepared)
        {
            ShowInterstitialWhenReady(prepared.creative, location, prepared.texture);
            return;
        }
        if (campaign.GetNextCrossPromo()?.GetCreative() is not { } creative)
        {
            FailInterstitial(location);
            return;
        }
        TrackRequest(creative, PMAdType.interstitial, PlatformPluginManager.LastAd.Variant);
        string tag = FirstStartPrefix + creative.App.appId;
        if (firstInterstitialOn && PMNewResourceManager.IsReourceExist(tag))
        {
            (firstCreative, firstLocation) = (creative, location);
            // The creative and location are kept and both handlers subscribed before the load is
            // requested, so an answer that comes within the call still finds what it needs.
            PMNewResourceManager.ResourceLoadedEvent += OnGetFirstRes;
            PMNewResourceManager.FailToLoadResourceEvent += OnFailToGetFirstRes;
            PMNewResourceManager.LoadResource(tag, false);
            return;
        }
        StartRoutine(DownloadCreative(creative, location, false, PMCrossPromoCreativeType.rect, false));
    }

    public void ShowInterstitialWhenReady(PMCrossPromoCreative creative, string location, Texture tex)
    {
        // Listeners hear of the touches change before the display object is asked to show
        // anything.
        OnTouchesDisable();
        crossPromoObj?.ShowInterstitial(creative, location, tex);
        Log($"PMCrossPromoMechanism :: TrackDisplay interstitial appid={creative.App.appId}, creativeID={creative.Id}");
        TrackDisplay(creative, PMAdType.interstitial, PlatformPluginManager.LastAd.Variant);
    }

    /// <summary>
    /// The cache tells every listener of every picture, so a picture of another tag is none of this advert's business:
    /// only the first-start picture that was asked for is shown, or fails it.
    /// </summary>
    public void OnGetFirstRes(object obj, string tag)
    {
        if (firstCreative is not { } creative || tag != FirstStartPrefix + creative.App.appId)
            return;
        // Both handlers come off at the first matching answer, so a later load of the same tag
        // cannot show the advert again.
        UnsubscribeFirstRes();
        // A resource can load and still not be a texture; that counts as a failure.
        if (obj is Texture texture)
            ShowInterstitialWhenReady(creative, firstLocation ?? FirstLocation, texture);
        else
            FailFirstRes();
    }

    public void OnFailToGetFirstRes(string tag)
    {
        if (firstCreative is not { } creative || tag != FirstStartPrefix + creative.App.appId)
            return;
        UnsubscribeFirstRes();
        FailFirstRes();
    }

    void FailFirstRes()
    {
        OnTouchesDisable();
        FailInterstitial(firstLocation ?? FirstLocation);
    }

    void UnsubscribeFirstRes()
    {
        PMNewResourceManager.ResourceLoadedEvent -= OnGetFirstRes;
        PMNewResourceManager.FailToLoadResourceEvent -= OnFailToGetFirstRes;
    }

    void OnDownloadInterstitialSuccess(PMCrossPromoCreative creative, string location, Texture tex, bool onlyCache)
    {
        // While the first-start advert is running, the downloaded picture is also registered under
        // its tag, where ShowInterstitial looks for it before it downloads.
        if (firstInterstitialOn)
            PMNewResourceManager.AddResourceAsObject(
                PMNResourceType.texture,
                FirstStartPrefix + creative.App.appId,
                tex
            );
        if (!onlyCache)
        {
            ShowInterstitialWhenReady(creative, location, tex);
            return;
        }
        OnInterstitialCacheFinnished(location);
        Prepare(location, creative, tex);
    }

    void OnDownloadInterstitialFail(string location, bool onlyCache)
    {
        if (onlyCache)
            OnInterstitialCacheFail(location);
        else
            FailInterstitial(location);
    }

    /// <summary>No campaign, no application, a failed download or a failed first-start picture.</summary>
    void FailInterstitial(string location, bool touchesDisable = true)
    {
        if (touchesDisable)
            OnTouchesDisable();
        // This must read firstInterstitialOn before the next statement clears it. With the flag
        // set, cancelFail becomes true and CancelFail later reports it once; with the flag clear,
        // cancelFail keeps its value. The event goes out last, so its listeners already see both
        // flags settled.
        if (firstInterstitialOn)
            cancelFail = true;
        firstInterstitialOn = false;
        OnInterstitialFail(location);
    }

    /// <summary>A prepared entry that is replaced lets its picture go.</summary>
    void Prepare(string key, PMCrossPromoCreative creative, Texture tex) => cachedTexture[key] = (creative, tex);

    /// <summary>
    /// Nothing is tracked without a tracker instance, and a creative without an id is reported with
    /// an empty one.
    /// </summary>
    void TrackRequest(PMCrossPromoCreative creative, PMAdType type, string variant) =>
        PMAdTracker.instance?.TrackRequest(Ad.CrossPromoTag, type, creative.App.appId, variant, creative.Id ?? "");

    void TrackDisplay(PMCrossPromoCreative creative, PMAdType type, string variant) =>
        PMAdTracker.instance?.TrackDisplay(Ad.CrossPromoTag, type, creative.App.appId, variant, creative.Id ?? "");

    public void OnInterstitialFinnished(string location) => InterstitialFinnishedEvent?.Invoke(location);

    public void OnInterstitialFail(string location) => InterstitialFailEvent?.Invoke(location);

    public void OnInterstitialCacheFinnished(string location) => InterstitialCacheFinnishedEvent?.Invoke(location);

    public void OnInterstitialCacheFail(string location) => InterstitialCacheFailEvent?.Invoke(location);
}
