/*
 * Offers the videos of EngineAdvertising to the plugin by asking whether a placement is ready; it
 * requests no load itself. Show starts a ready ad and passes OnResult along, which turns the
 * network's result into one outcome event. Touches are disabled before the ad starts and enabled
 * again in Ended, with touchesSemafor keeping the two in balance. Consent travels as metadata,
 * once during Initialize and again on each ChangeConsent.
 */
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// Rewarded videos of the engine's own network, tagged "UA", which loads them by itself: the adapter only asks whether
/// a placement is ready, reports each ready period once, and blocks touches while a video shows.
/// </summary>
public sealed class EngineAdsProvider
    : AdNetworkProvider,
        IVideoAds,
        ITouchesDisablingPossible,
        IVideoTracking,
        IVideoLocation,
        IConsent
{
    const string Tag = "UA";

    string videoPlacement = "videoUnit";
    bool isVideoCached;
    bool isVideoShowing;
    /// <summary>
    /// Number of shows that have disabled touches and not yet ended.
    /// </summary>
    int touchesSemafor;
    bool consent;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">The network's game id.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("EngineAds start init");
        Owner.MoveUnder(parent);
        if (PluginManager.GetParameter("EngineAdsVideoPlacement") is not "" and var placement)
            videoPlacement = placement;
        isVideoShowing = false;
        if (FWLogger.DEBUG)
            EngineAdvertising.DebugMode = true;
        if (EngineAdvertising.IsSupported)
            EngineAdvertising.Initialize(IdAt(ids, 0), testMode: false);
        else
            FWLogger.Info("Platform not supported");
        // SetConsent only stores its value, so a choice made before Initialize reaches the network
        // here.
        PassConsent();
        FWLogger.Info("EngineAds end init");
        if (!ReportsVersion)
            return;
        PluginVersion = EngineAdvertising.Version;
        FWLogger.Info("EngineAds PluginVersion " + PluginVersion);
    }

    public void SetConsent(bool hasConsent) => consent = hasConsent;

    public void ChangeConsent(bool changeConsent)
    {
        consent = changeConsent;
        PassConsent();
    }

    void PassConsent() =>
        EngineAdvertising.SetMetaData(
            "gdpr",
            new Dictionary<string, string> { ["consent"] = consent ? "true" : "false" }
        );

    public bool IsVideoAvailable() => EngineAdvertising.IsReady(videoPlacement) && !isVideoShowing;

    /// <summary>
    /// The answer is dropped on purpose: the call matters because it raises
    /// OnVideoCachedSuccessfulEvent when an ad has newly become ready.
    /// </summary>
    public void CacheVideo(string variant) => IsVideoAvailable(videoPlacement);

    /// <summary>Reports a ready ad once for each period in which one is ready.</summary>
    public bool IsVideoAvailable(string placement)
    {
        // Losing readiness ends the period, even during a show. Checks that find ready, ready, not
        // ready, ready raise two reports, on the first and the last.
        if (!EngineAdvertising.IsReady(placement))
        {
            isVideoCached = false;
            return false;
        }
        if (isVideoShowing)
            return false;
        if (!isVideoCached)
        {
            OnVideoCachedSuccessfulEvent(Tag);
            isVideoCached = true;
        }
        return true;
    }

    public void CacheVideo(string variant, string placement) { }

    public void ShowVideoForCoin(string variant) => Show(videoPlacement, variant);

    public void ShowVideoForCoin(string variant, string placement) => Show(placement, variant);

    void Show(string placement, string variant)
    {
        if (!EngineAdvertising.IsReady(placement))
        {
            // No show was started, so with touchesSemafor at 0 Ended leaves touches alone and only
            // reports the failure, after this call has returned.
            AtEndOfFrame(() => Ended(OnFailWhileWathchingVideo));
            return;
        }
        // Counted before the ad starts, so that the Ended call made from OnResult has a disable to
        // undo.
        touchesSemafor++;
        OnTouchesDisable();
        OnGetVideoRequestEvent(Tag, variant);
        Action<EngineAdResult> options = OnResult;
        OnVideoDisplayEvent(Tag);
        OnFalseBackFromBackground();
        EngineAdvertising.Show(placement, options);
        isVideoShowing = true;
    }

    void OnResult(EngineAdResult result)
    {
        switch (result)
        {
            case EngineAdResult.Failed:
                FWLogger.Info("The ad failed to be shown.");
                Ended(OnFailWhileWathchingVideo);
                break;
            case EngineAdResult.Skipped:
                FWLogger.Info("The ad was skipped before reaching the end.");
                Ended(OnVideoWatchingCanceled);
                break;
            // Any result other than a failure or a skip counts as watched and pays a fixed reward
            // of 1.
            default:
                FWLogger.Info("The ad was successfully shown.");
                Ended(() => OnVideoWatchedWithSuccess(1));
                break;
        }
        // Lowered after the outcome has been reported, so a handler that asks for a video during
        // the report is still told there is none.
        isVideoShowing = false;
    }

    void Ended(Action outcome)
    {
        // At 0 there is no disable to undo, so OnTouchesEnable is not raised. Otherwise touches
        // come back before the outcome handler runs.
        if (touchesSemafor > 0)
        {
            touchesSemafor--;
            OnTouchesEnable();
        }
        outcome();
    }
}
