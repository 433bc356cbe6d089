/*
 * Requests an interstitial when asked to show one, puts it on screen from the received callback,
 * and ends it when the game resumes. isAdShow covers the whole span from the request on, while
 * interstitialOnScreen covers only the part after the advert has arrived; OnPause needs both to
 * raise the end. A load error ends the show as a failure instead. Banners run separately on
 * isBannerShow, which the show, hide, error and click paths keep up to date. Initialize starts the
 * client and then subscribes the handlers, and OnDestroy removes them.
 */
using Keystane.Events;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Interstitials and banners of the network tagged "MM". An interstitial is asked for only to be shown, and shown as it
/// arrives; since the network never reports its close, the return to the game ends it.
/// </summary>
public sealed class AndroidMdotMProvider : AdNetworkProvider, IAdsProvider, IBannerProvider, IInterstitialTracking
{
    const string Tag = "MM";
    /// <summary>
    /// Load results and interstitial clicks are reported under this name, while the interstitial
    /// request and banner clicks use Tag. A consumer that joins the events of one advert has to
    /// know both.
    /// </summary>
    const string TrackingTag = "MdotM";
    const string InstallMarker = "PM_MDOTM_INSTALL";

    /// <summary>
    /// Set when the interstitial is requested, not when it appears, so IsAdShowed is already true
    /// while the advert is loading.
    /// </summary>
    bool isAdShow;
    bool isBannerShow;

    /// <summary>An interstitial has been put on screen and the game has not come back from it yet.</summary>
    bool interstitialOnScreen;

    public event Action? ShowAdEvent;
    public event Action? ShowMoreGamesEvent;

    public bool IsAdShowed => isAdShow;

    public bool IsBannerShowed => isBannerShow;

    /// <param name="ids">The network's app key.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("[PM] [MM] Start MdotM Initialization");
        Owner.MoveUnder(parent);
        var manager = SceneObject.Spawn("MdotMManager");
        manager.Add<MdotMManagerComponent>();
        manager.MoveUnder(parent);
        MdotMClient.Init(IdAt(ids, 0), refreshSeconds: 30, testMode: FWLogger.DEBUG, caching: true);
        // The stored marker makes this block run at most once per set of preferences: once it is
        // written, later starts skip it.
        if (!Preferences.Has(InstallMarker) && PluginManager.GetLocalParameter("MdotM_mail") != "")
        {
            FWLogger.Info("Install Tracking");
            Preferences.SetString(InstallMarker, "cos");
        }
        Callbacks().Subscribe();
        FWLogger.Info("Finish MdotM Initialization");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    protected override void OnDestroy() => Callbacks().Unsubscribe();

    /// <summary>The network's callbacks, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(MdotMClient))
            .On(nameof(MdotMClient.WillLeaveApplication), AdClicked)
            .On(nameof(MdotMClient.InterstitialReceived), SuccessfullLoadInterestitial)
            .On(nameof(MdotMClient.InterstitialError), FailToLoadInterestitial)
            .On(nameof(MdotMClient.BannerError), ShowBannerFail)
            .On(nameof(MdotMClient.BannerClicked), ClickBanner);

    /// <summary>
    /// Returns true as soon as the request is sent. The outcome comes later:
    /// SuccessfullLoadInterestitial shows the advert, or FailToLoadInterestitial clears isAdShow
    /// and raises the failure.
    /// </summary>
    public bool ShowAd(string variant)
    {
        isAdShow = true;
        OnGetInterstitialRequestEvent(Tag, variant);
        MdotMClient.RequestInterstitial();
        return true;
    }

    /// <summary>Served by an interstitial, which ends as one.</summary>
    public bool ShowMoreGames(string variant) => ShowAd(variant);

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        var (width, height) = BannerSize(Display.Width, Display.Height);
        MdotMLocation? location = bannerPosition switch
        {
            BannerPosition.bottom_left => MdotMLocation.BottomLeft,
            BannerPosition.bottom_center => MdotMLocation.BottomCenter,
            BannerPosition.bottom_right => MdotMLocation.BottomRight,
            BannerPosition.up_left => MdotMLocation.TopLeft,
            BannerPosition.up_center => MdotMLocation.TopCenter,
            BannerPosition.up_right => MdotMLocation.TopRight,
            _ => null,
        };
        if (location is { } place)
            MdotMClient.CreateBanner(width, height, place);
        isBannerShow = true;
        return true;
    }

    /// <summary>Tablet screens get the wide banner.</summary>
    public static (int Width, int Height) BannerSize(int screenWidth, int screenHeight) =>
        screenWidth is 1024 or 2048 || screenHeight is 1024 or 2048 ? (728, 90) : (320, 50);

    public bool HideBanner()
    {
        OnBannerHide();
        MdotMClient.DestroyBanner();
        isBannerShow = false;
        return true;
    }

    public void OnShowAd() => ShowAdEvent?.Invoke();

    public void OnShowMoreGames() => ShowMoreGamesEvent?.Invoke();

    public void ClickOnBanner() => OnClickOnBanner(Tag);

    /// <summary>The first return to the game after an interstitial was shown is its end.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            // isAdShow is set from the request on, so leaving the game during loading calls this
            // too, not only the pause that the advert itself causes.
            if (isAdShow)
                OnFalseBackFromBackground();
            return;
        }
        // If the player leaves and returns while the advert is still loading, interstitialOnScreen
        // is false and the show stays open. Both flags are cleared before the event, so further
        // returns raise nothing.
        if (!interstitialOnScreen || !isAdShow)
            return;
        (interstitialOnScreen, isAdShow) = (false, false);
        OnEndOfAd();
    }

    void SuccessfullLoadInterestitial()
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("[PM] [MM] onReceiveInterstitialAdEvent");
        // Set before the show call, so the flag is already in place if the advert pauses the game
        // straight away.
        interstitialOnScreen = true;
        MdotMClient.ShowInterstitial();
        OnInterstitialCachedSuccessfulEvent(TrackingTag);
    }

    void FailToLoadInterestitial(string error)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("[PM] [MM] onReceiveInterstitialAdErrorEvent");
        OnInterstitialCachedFailEvent(TrackingTag);
        // Cleared before the failure is raised, so a listener that calls ShowAd from it starts a
        // new request whose flag is not wiped afterwards.
        isAdShow = false;
        OnAdFail();
    }

    void AdClicked()
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("[PM] [MM] adWillLeaveApplicationEvent");
        OnInterstitialClickedEvent(TrackingTag);
    }

    void ShowBannerFail(string error)
    {
        isBannerShow = false;
        MdotMClient.DestroyBanner();
        OnBannerIsNotShown();
    }

    void ClickBanner()
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("[PM] [MM] clickBanner");
        OnFalseBackFromBackground();
        ClickOnBanner();
        // A click also ends the banner's shown state. The hide event depends on the flag, so a
        // click that arrives after HideBanner does not raise a second one.
        if (isBannerShow)
            OnBannerHide();
        isBannerShow = false;
    }
}
