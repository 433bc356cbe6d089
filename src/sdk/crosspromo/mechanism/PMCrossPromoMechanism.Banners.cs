/*
 * Prepares, shows, reloads and hides banners, and shows and hides screen ads, for named locations.
 * A location is looked up in campaigns, which picks the creative; DownloadCreative fetches its
 * picture, and the OnDownload methods receive the result. From there a picture is either kept for
 * later with Prepare or handed to crossPromoObj for display. showingBanner marks a banner download
 * meant for the screen, and hideBanner remembers a hide requested during it. Results are raised as
 * events that carry the location.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>
    /// Keeps a prepared banner apart from anything stored under the bare location: "menu" becomes
    /// "menu_B".
    /// </summary>
    const string BannerSuffix = "_B";

    public bool IsCachedBanner(string location) => Usable(location + BannerSuffix, location) is not null;

    public void CacheBanner(string location, string variant)
    {
        if (!campaigns.TryGetValue(location, out var campaign))
        {
            OnBannerCacheFail(location);
            return;
        }
        // A usable banner is reported ready at once, with no download and no tracked request.
        if (IsCachedBanner(location))
        {
            OnBannerCacheFinnished(location);
            return;
        }
        // Null means there is no previous application to pass over; ReloadBanner hands in the one
        // on screen.
        if (campaign.GetNextCrossPromoWithBanner(null)?.GetBanner() is not { } creative)
        {
            OnBannerCacheFail(location);
            return;
        }
        TrackRequest(creative, PMAdType.banner, PlatformPluginManager.LastBanner.Variant);
        StartRoutine(DownloadCreative(creative, location, true, PMCrossPromoCreativeType.banner, false));
    }

    public void ShowBanner(string location)
    {
        Log("PMCrossPromoMechanism :: Banner");
        if (!campaigns.TryGetValue(location, out var campaign))
        {
            OnBannerFail(location);
            return;
        }
        // The prepared banner needs no download, so showingBanner stays as it is and a following
        // HideBanner goes straight to the display object.
        if (Usable(location + BannerSuffix, location) is { } prepared)
        {
            ShowBannerWhenReady(prepared.creative, location, prepared.texture, false);
            return;
        }
        if (campaign.GetNextCrossPromoWithBanner(null)?.GetBanner() is not { } creative)
        {
            OnBannerFail(location);
            return;
        }
        DownloadBanner(creative, location, reload: false);
    }

    /// <summary>Another application's banner in place of the one on screen; with none, the one on screen stays.</summary>
    public void ReloadBanner(string location, PMCrossPromoApplication? lastApp)
    {
        Log("PMCrossPromoMechanism :: ReloadBanner");
        if (!campaigns.TryGetValue(location, out var campaign))
        {
            OnBannerFail(location);
            return;
        }
        // With no other application to offer, nothing is downloaded and no event is raised; an
        // unknown location above does report a failure.
        if (campaign.GetNextCrossPromoWithBanner(lastApp)?.GetBanner() is { } creative)
            DownloadBanner(creative, location, reload: true);
    }

    void DownloadBanner(PMCrossPromoCreative creative, string location, bool reload)
    {
        // Set before the routine starts: HideBanner reads it, and the download's end clears it, so
        // setting it later could leave it standing.
        showingBanner = true;
        TrackRequest(creative, PMAdType.banner, PlatformPluginManager.LastBanner.Variant);
        StartRoutine(DownloadCreative(creative, location, false, PMCrossPromoCreativeType.banner, reload));
    }

    public void ShowBannerWhenReady(PMCrossPromoCreative creative, string location, Texture tex, bool reload)
    {
        TrackDisplay(creative, PMAdType.banner, PlatformPluginManager.LastBanner.Variant);
        // Without a display object nothing goes up and no event follows from here.
        crossPromoObj?.ShowBanner(creative, location, tex, reload);
    }

    public void HideBanner()
    {
        // While a download for the screen runs there may be nothing to take down yet, so the
        // request is only noted. On a first show, the end of the download then reports the banner
        // hidden.
        if (showingBanner)
            hideBanner = true;
        else
            crossPromoObj?.HideBanner();
    }

    void OnDownloadBannerSuccess(
        PMCrossPromoCreative creative,
        string location,
        Texture tex,
        bool onlyCache,
        bool reload
    )
    {
        // A download for keeping leaves both flags alone, since a show for the screen may be under
        // way beside it.
        if (onlyCache)
        {
            OnBannerCacheFinnished(location);
            Prepare(location + BannerSuffix, creative, tex);
            return;
        }
        showingBanner = false;
        // The hide wins over the finished picture, which is not put up. The flag is reset so that
        // it does not swallow the next show.
        if (hideBanner)
        {
            hideBanner = false;
            OnBannerHide(location);
            return;
        }
        ShowBannerWhenReady(creative, location, tex, reload);
    }

    /// <summary>A reload that fails leaves the banner on screen and reports nothing.</summary>
    void OnDownloadBannerFail(string location, bool onlyCache, bool reload)
    {
        if (onlyCache)
        {
            OnBannerCacheFail(location);
            return;
        }
        showingBanner = false;
        if (reload)
            return;
        // Someone who has already asked for a hide hears that the banner is hidden, not that it
        // failed.
        if (hideBanner)
        {
            hideBanner = false;
            OnBannerHide(location);
            return;
        }
        OnBannerFail(location);
    }

    public void ShowScreenAd(string location)
    {
        Log("PMCrossPromoMechanism :: ShowScreenAd :: " + location);
        // An unknown location ends without an event; a known one that has no screen ad to offer
        // reports a failure.
        if (!campaigns.TryGetValue(location, out var campaign))
            return;
        if (campaign.GetNextCrossPromoWithScreenAd()?.GetScreenAd() is not { } screenAd)
        {
            OnScreenAdFail(location);
            return;
        }
        // Neither kept for later nor a reload: the finished picture goes on to the display object.
        StartRoutine(DownloadCreative(screenAd, location, false, PMCrossPromoCreativeType.screen_ad, false));
    }

    public void ShowScreenAdWhenReady(PMCrossPromoCreative creative, string location, Texture tex) =>
        crossPromoObj?.ShowScreenAd(creative, location, tex);

    public void OnDownloadScreenAdSuccess(PMCrossPromoCreative creative, string location, Texture tex) =>
        ShowScreenAdWhenReady(creative, location, tex);

    public void HideScreenAd() => crossPromoObj?.HideScreenAd();

    public void OnBannerFinnished(string location) => BannerFinnishedEvent?.Invoke(location);

    public void OnBannerHide(string location) => BannerHideEvent?.Invoke(location);

    public void OnBannerClicked(string location) => BannerClickedEvent?.Invoke(location);

    public void OnBannerFail(string location) => BannerFailEvent?.Invoke(location);

    public void OnBannerCacheFinnished(string location) => BannerCacheFinnishedEvent?.Invoke(location);

    public void OnBannerCacheFail(string location) => BannerCacheFailEvent?.Invoke(location);

    public void OnScreenAdFinnished(string location) => ScreenAdFinnishedEvent?.Invoke(location);

    public void OnScreenAdHide(string location) => ScreenAdHideEvent?.Invoke(location);

    public void OnScreenAdFail(string location)
    {
        Log("PMCrossPromoMechanism :: OnScreenAdFail");
        ScreenAdFailEvent?.Invoke(location);
    }
}
