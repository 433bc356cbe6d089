/*
 * Fetches pictures over HTTP in routines and turns the display object's events into cache removal,
 * campaign click counts and the mechanism's own events. DownloadCreative waits for its request,
 * then passes the result to the success or failure handler of the kind the caller asked for. The
 * OnCrossPromo handlers run later, once the user or the display object ends an advert.
 * Interstitials and banners share cachedTexture: the first are keyed by location, the second by
 * location followed by BannerSuffix.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>Downloads a creative's picture and hands it on by its kind, or reports that kind's failure.</summary>
    public IEnumerator<Wait> DownloadCreative(
        PMCrossPromoCreative creative,
        string location,
        bool onlyCache,
        PMCrossPromoCreativeType type,
        bool reload
    )
    {
        string appId = creative.App.appId;
        // The request is tracked before the download starts, so one that fails is counted too. The
        // impression follows the creative's own type, while the switch below follows the type
        // argument.
        PMActivityTracker.TrackAppRequest(appId, ImpressionOf(creative.Type));
        var request = Http.Get(creative.Link);
        Log($"PMCrossPromoMechanism START DOWNLOAD interstitial for {appId} and URL={creative.Link} type?={type}");
        yield return request;

        // A null texture covers both a failed request and bytes that gave no picture, so the
        // switch needs to test only the texture; the two causes differ just in the log.
        var texture = request.Succeeded ? Texture.Decode(request.Bytes) : null;
        if (!request.Succeeded)
            Log("PMCrossPromoMechanism WARNING DOWNLOAD RESOURCE " + appId);
        else if (texture is null)
            Log($"PMCrossPromoMechanism WARNING DWONLOAD LINK {appId} IS NULL");
        else
            Log("Downloading success: " + creative.Link);

        switch (type)
        {
            // The guarded case has to stand before the bare one of the same type, which then
            // receives only the null texture.
            case PMCrossPromoCreativeType.banner when texture is not null:
                OnDownloadBannerSuccess(creative, location, texture, onlyCache, reload);
                break;
            case PMCrossPromoCreativeType.banner:
                OnDownloadBannerFail(location, onlyCache, reload);
                break;
            case PMCrossPromoCreativeType.screen_ad when texture is not null:
                OnDownloadScreenAdSuccess(creative, location, texture);
                break;
            case PMCrossPromoCreativeType.screen_ad:
                OnScreenAdFail(location);
                break;
            // Takes the types not named above, among them rect, which the interstitial callers
            // pass.
            default:
                if (texture is not null)
                    OnDownloadInterstitialSuccess(creative, location, texture, onlyCache);
                else
                    OnDownloadInterstitialFail(location, onlyCache);
                break;
        }
    }

    static PMImpressionType ImpressionOf(PMCrossPromoCreativeType type) =>
        type switch
        {
            PMCrossPromoCreativeType.banner => PMImpressionType.cross_promo_banner,
            PMCrossPromoCreativeType.screen_ad => PMImpressionType.screen_ad,
            _ => PMImpressionType.cross_promo_interstitial,
        };

    /// <summary>The close button keeps its packaged picture unless this one arrives.</summary>
    public IEnumerator<Wait> DownloadRedCross(string url)
    {
        Log("START DOWNLOAD RedCross Promo for URL = " + url);
        var request = Http.Get(url);
        yield return request;
        var texture = request.Succeeded ? Texture.Decode(request.Bytes) : null;
        if (!request.Succeeded)
            Log("PMCrossPromoMechanism WARNING DOWNLOAD RESOURCE " + url);
        else if (texture is null)
            Log($"PMCrossPromoMechanism WARNING DOWNLOAD LINK {url} IS NULL");
        else
        {
            Log("PMCrossPromoMechanism Red Cross downloading success");
            // The picture is dropped if there is no display object when it arrives.
            crossPromoObj?.SetCloseTexture(texture);
        }
    }

    public void SetCrossPromoObjEvents()
    {
        // Needs crossPromoObj to be assigned already, otherwise nothing is subscribed. Each call
        // adds the handlers once more, so call it once for each display object, or one click would
        // be handled twice.
        if (crossPromoObj is not { } display)
            return;
        display.InterstitialClickEvent += OnCrossPromoObjClicked;
        display.InterstitialCloseEvent += OnCrossPromoObjClosed;
        display.InterstitialFailEvent += OnCrossPromoObjFail;
        display.BannerClickEvent += OnCrossPromoBannerClicked;
        display.BannerCloseEvent += OnCrossPromoBannerClosed;
        display.BannerFailEvent += OnCrossPromoBannerFail;
        display.BannerHideEvent += OnCrossPromoBannerHide;
        display.ScreenAdClickEvent += OnCrossPromoScreenAdClicked;
        display.ScreenAdFailEvent += OnCrossPromoScreenAdFail;
        display.ScreenAdHideEvent += OnCrossPromoScreenAdHide;
    }

    public void OnCrossPromoObjClicked(string location, PMCrossPromoApplication app)
    {
        Clicked(location, app);
        EndInterstitial(location);
    }

    public void OnCrossPromoObjClosed(string location, PMCrossPromoApplication app) => EndInterstitial(location);

    public void OnCrossPromoObjFail(string location, PMCrossPromoApplication app)
    {
        cachedTexture.Remove(location);
        // ShowInterstitialWhenReady raises the touches event before it hands the creative to the
        // display object, so this failure does not raise it again.
        FailInterstitial(location, touchesDisable: false);
    }

    /// <summary>
    /// Shared by click and close. It clears the first-start flag without setting cancelFail,
    /// because an advert that was seen to its end is no failure.
    /// </summary>
    void EndInterstitial(string location)
    {
        cachedTexture.Remove(location);
        firstInterstitialOn = false;
        OnInterstitialFinnished(location);
    }

    public void OnCrossPromoBannerClicked(string location, PMCrossPromoApplication app)
    {
        Clicked(location, app);
        // The used entry goes before listeners and ReloadBanner run, so neither can find the
        // clicked picture in the cache.
        cachedTexture.Remove(location + BannerSuffix);
        OnBannerClicked(location);
        ReloadBanner(location, app);
    }

    public void OnCrossPromoBannerClosed(string location, PMCrossPromoApplication app)
    {
        cachedTexture.Remove(location + BannerSuffix);
        OnBannerFinnished(location);
    }

    public void OnCrossPromoBannerFail(string location, PMCrossPromoApplication app)
    {
        cachedTexture.Remove(location + BannerSuffix);
        OnBannerFail(location);
    }

    public void OnCrossPromoBannerHide(string location, PMCrossPromoApplication app)
    {
        cachedTexture.Remove(location + BannerSuffix);
        OnBannerHide(location);
    }

    public void OnCrossPromoScreenAdClicked(string location, PMCrossPromoApplication app) => Clicked(location, app);

    public void OnCrossPromoScreenAdFail(string location, PMCrossPromoApplication app) => OnScreenAdFail(location);

    public void OnCrossPromoScreenAdHide(string location, PMCrossPromoApplication app) => OnScreenAdHide(location);

    void Clicked(string location, PMCrossPromoApplication app)
    {
        // A location without a campaign counts no click, but the callers still finish their own
        // work, such as ending the interstitial.
        if (campaigns.TryGetValue(location, out var campaign))
            campaign.CrossPromoWasClicked(app);
    }
}
