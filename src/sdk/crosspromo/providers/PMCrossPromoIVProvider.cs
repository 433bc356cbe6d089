/*
 * Takes interstitial videos through a cycle of caching and showing. Initialize spawns the object
 * that receives the player's reports and subscribes to it and to PMCrossPromoMechanism, whose
 * cache results set interstitialLoaded. ShowAd starts the video and blocks touches; a click,
 * close, cancel or failure then raises the end or fail event and releases them. The app id from
 * the latest successful cache and the variant of the latest show are kept for click tracking and
 * the store page.
 */
namespace FWSDK;

/// <summary>
/// The cross-promotion's own interstitial videos as an advert provider, tagged "SAV": the mechanism picks the application
/// and its video, and the native player reports how it ended. The game's touches wait while one plays.
/// </summary>
public sealed class PMCrossPromoIVProvider
    : Provider,
        IAdsProvider,
        ICachedInterstitial,
        IInterstitialTracking,
        ITouchesDisablingPossible
{
    const string Tag = "SAV";
    const string Location = "DEFAULT";

    PMCrossPromoMechanism? crossPromoMechanism;
    string interstitialVideoAdAppId = "";
    string lastInterstitialVariant = "";
    bool interstitialLoaded;
    /// <summary>
    /// Number of touch blocks not yet released; TouchesEnableEvent waits until it is back at 0.
    /// </summary>
    int touchesSemafor;

    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
#pragma warning disable CS0067 // Part of the contract; this provider has no more-games screen and reports no requests.
    public event Action? EndOfMoreGamesEvent;
    public event Action<string, string>? GetInterstitialRequestEvent;
#pragma warning restore CS0067
    public event Action<string>? InterstitialCachedSuccessfulEvent;
    public event Action<string>? InterstitialCachedFailEvent;
    public event Action<string>? InterstitialClickedEvent;
    public event Action<string>? InterstitialDisplayEvent;
    public event Action? TouchesEnableEvent;
    public event Action? TouchesDisableEvent;

    /// <summary>
    /// Assignments are ignored, so this provider cannot be switched off through the property.
    /// </summary>
    public override bool IsProviderEnable
    {
        get => true;
        set { }
    }

    public bool IsAdShowed => true;

    /// <summary>Needs the mechanism started first; without it every cache fails.</summary>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        Debug("PM CRROSSPROMO IV PROVIDER INIT");
        var receiver = SceneObject
            .Spawn("CrossPromoInterstitialVideoAdsManager")
            .Add(new CrossPromoInterstitialVideoAdsManager());
        crossPromoMechanism = PMCrossPromoMechanism.Instance;
        if (crossPromoMechanism is not null)
        {
            crossPromoMechanism.interstitialVideoCacheSucces += InterstitialVideoCacheSuccesHandler;
            crossPromoMechanism.interstitialVideoCacheFailEvent += InterstitialVideoCacheFailHandler;
        }
        receiver.CrossPromoAdsManagerInterstitialVideoClickEvent += InterstitialVideoClickHandler;
        // Cancelling and closing share a handler, so both count as a normal end of the advert.
        receiver.CrossPromoAdsManagerInterstitialVideoCanceledEvent += InterstitialVideoClosedHandler;
        receiver.CrossPromoAdsManagerInterstitialVideoCloseEvent += InterstitialVideoClosedHandler;
        receiver.CrossPromoAdsManagerInterstitialVideoFailEvent += InterstitialVideoFailedHandler;
    }

    public void CacheInterstitial(string variant)
    {
        Debug("PM CRROSSPROMO IV LOAD INTERSTITIAL");
        // Only the word "false", in any letter case, turns the videos off; any other text leaves
        // them on. A refusal is reported inside this call, so listeners must be attached before
        // it.
        if (
            crossPromoMechanism is null
            || PluginManager.GetParameter("PM_CROSS_PROMO_INTERSTITIAL_VIDEOS").ToUpperInvariant() == "FALSE"
        )
            InterstitialVideoCacheFailHandler(Location);
        else
            crossPromoMechanism.CacheInterstitialVideo(Location, variant);
    }

    public bool IsInterstitialCached() => interstitialLoaded;

    /// <summary>
    /// Without a native player no end of the video would ever come; the show then fails at the end of the frame, after
    /// the caller has counted it, and gives the touches back.
    /// </summary>
    public bool ShowAd(string variant)
    {
        Debug("PM CRROSSPROMO IV SHOW INTERSTITIAL");
        InterstitialDisplayEvent?.Invoke(Tag);
        OnFalseBackFromBackground();
        lastInterstitialVariant = variant;
        crossPromoMechanism?.ShowInterstitialVideo(variant);
        // A cached video serves one show. IsInterstitialCached stays false until another cache
        // succeeds.
        interstitialLoaded = false;
        OnTouchesDisable();
        if (!CrossPromoAdsBinding.HasPlayer)
            AtEndOfFrame(FailShow);
        // True says only that the show was started; a failure arrives later through AdFailEvent.
        return true;
    }

    public bool ShowMoreGames(string variant) => false;

    public void InterstitialVideoCacheSuccesHandler(string appId)
    {
        Debug("PM CRROSSPROMO IV INTERSTITIAL LOAD SUCCESS");
        interstitialVideoAdAppId = appId;
        // Listeners run before the flag changes, so IsInterstitialCached still gives its earlier
        // value inside this event.
        InterstitialCachedSuccessfulEvent?.Invoke(Tag);
        interstitialLoaded = true;
    }

    /// <summary>
    /// The location is not used: listeners get the provider's tag, whether the mechanism or
    /// CacheInterstitial itself reports the failure.
    /// </summary>
    public void InterstitialVideoCacheFailHandler(string location)
    {
        Debug("PM CRROSSPROMO IV INTERSTITIAL LOAD FAIL");
        InterstitialCachedFailEvent?.Invoke(Tag);
        interstitialLoaded = false;
    }

    /// <summary>
    /// A click also ends the advert: it is tracked, the store page is opened, the click is
    /// announced, and then the closing handler raises EndOfAdEvent and releases the touches.
    /// </summary>
    public void InterstitialVideoClickHandler()
    {
        Debug("PM CRROSSPROMO IV INTERSTITIAL CLICK");
        PMAdTracker.instance?.TrackClick(
            Ad.CrossPromoTag,
            PMAdType.interstitial,
            interstitialVideoAdAppId,
            lastInterstitialVariant,
            ""
        );
        PluginManager.DisplayAppInStore(
            interstitialVideoAdAppId,
            "crosspromo_intesrtitialVideo",
            PluginManager.GetLocalParameter("appId")
        );
        InterstitialClickedEvent?.Invoke(Tag);
        InterstitialVideoClosedHandler();
    }

    public void InterstitialVideoClosedHandler()
    {
        Debug("PM CRROSSPROMO IV INTERSTITIAL CLOSED");
        EndOfAdEvent?.Invoke();
        OnTouchesEnable();
    }

    /// <summary>The player's failure ends the show as a failure, never inside the call that reported it.</summary>
    void InterstitialVideoFailedHandler() => AtEndOfFrame(FailShow);

    /// <summary>
    /// Runs from AtEndOfFrame both for a missing player and for a reported failure. Touches are
    /// released before listeners hear of the failure.
    /// </summary>
    void FailShow()
    {
        OnTouchesEnable();
        AdFailEvent?.Invoke();
    }

    /// <summary>
    /// Each block raises its event, but only the last release raises the opposite one. Two blocks
    /// and two releases take the count through 1, 2, 1, 0, with two disable events and one enable
    /// event.
    /// </summary>
    public void OnTouchesDisable()
    {
        touchesSemafor++;
        TouchesDisableEvent?.Invoke();
    }

    public void OnTouchesEnable()
    {
        // A release with nothing blocked is ignored, so a close report that follows a click
        // neither takes the count below 0 nor enables touches twice.
        if (touchesSemafor < 1)
            return;
        touchesSemafor--;
        if (touchesSemafor == 0)
            TouchesEnableEvent?.Invoke();
    }

    static void Debug(string line)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(line);
    }
}
