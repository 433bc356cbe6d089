namespace FWSDK;

/// <summary>
/// Rewarded videos of the network tagged "UA" through a native binding that this platform lacks: it starts and answers,
/// never has a video, and fails every show at the end of the frame. Its handlers await a native side that never speaks.
/// </summary>
public sealed class PMUAProvider : AdNetworkProvider, IVideoAds, IVideoTracking, IConsent
{
    const string Tag = "UA";

    bool consent;
    string videoPlacement = "videoUnit";

    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    /// <summary>The consent as last given; the absent binding takes nothing.</summary>
    public bool HasConsent => consent;

    /// <param name="ids">Not read: the network is never contacted.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        FWLogger.Info("EngineAds start init");
        Owner.MoveUnder(parent);
        if (PluginManager.GetParameter("EngineAdsVideoPlacement") is not "" and var placement)
            videoPlacement = placement;
        FWLogger.Info("EngineAds end init");
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    public void SetConsent(bool hasConsent) => consent = hasConsent;

    public void ChangeConsent(bool changeConsent) => consent = changeConsent;

    public bool IsVideoAvailable() => false;

    public bool IsVideoAvailable(string placement) => false;

    public void CacheVideo(string variant) { }

    public void CacheVideo(string variant, string placement) { }

    public void ShowVideoForCoin(string variant) => AtEndOfFrame(OnFailWhileWathchingVideo);

    public void ShowVideoForCoin(string variant, string placement) => AtEndOfFrame(OnFailWhileWathchingVideo);

    public void UAReady(string placement)
    {
        Heard(nameof(UAReady), placement);
        if (placement == videoPlacement)
            OnVideoCachedSuccessfulEvent(Tag);
    }

    public void UADidStart(string placement)
    {
        if (placement == videoPlacement)
            OnVideoDisplayEvent(Tag);
    }

    public void UADidClick(string placement)
    {
        Heard(nameof(UADidClick), placement);
        if (placement == videoPlacement)
            OnVideoClickEvent(Tag);
    }

    public void UADidError(string message) => Heard(nameof(UADidError), message);

    public void UAPlacementStateChanged(string message) => Heard(nameof(UAPlacementStateChanged), message);

    /// <summary>No video of this adapter is ever on screen here, so a finish ends nothing.</summary>
    public void UADidFinnish(string message) => Heard(nameof(UADidFinnish), message);

    public void sdkVersion(string version)
    {
        Heard("UpdatePluginVersionName", version);
        PluginVersion = version;
    }

    static void Heard(string handler, string text)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"PMUAProvider :: {handler} :: {text}");
    }
}

/// <summary>The native side of <see cref="PMUAProvider"/>, which this platform does not have: every call does nothing.</summary>
public static class PMUABinding
{
    public static void Init(string gameId, bool consent) => _UAInit(gameId, consent);

    public static bool IsVideoReady(string placement) => _UAIsVideoReady(placement);

    public static void ShowVideo(string placement) => _UAShowVideo(placement);

    public static void ChangeConsent(bool consent) => _UAChangeConsent(consent);

    public static void showSdkVersion() => _showSdkVersionPMUA();

    static void _UAInit(string gameId, bool consent) { }

    static bool _UAIsVideoReady(string placement) => false;

    static void _UAShowVideo(string placement) { }

    static void _UAChangeConsent(bool consent) { }

    static void _showSdkVersionPMUA() { }
}
