/*
 * Connects the SDK's ad calls to a Tapligh binding and keeps the little state needed between them.
 * Initialize creates the binding and subscribes to it; calls that need the binding earlier throw.
 * For interstitials three flags track loading, readiness and display, set by ShowAd and by the
 * callbacks; for videos one flag tracks readiness. The callbacks log their name, update the flags
 * they affect and pass the outcome on as an SDK event.
 */
using Fenwright.SDK.Ads.Tapligh;

namespace FWSDK;

/// <summary>
/// Interstitials and rewarded videos of the network tagged "TL", through its binding. An interstitial is loaded only
/// when one is asked for; every outcome comes at once with the wrapper's callback.
/// </summary>
public sealed class TaplighProvider : AdNetworkProvider, IAdsProvider, IInterstitialTracking, IVideoAds, IVideoTracking
{
    public const string PROVIDER_TAG = "TL";

    ITaplighBinding? binding;
    /// <summary>
    /// Set by a successful load and cleared only by a failed one; a show leaves it set, so the next
    /// ShowAd after a close goes straight to the binding.
    /// </summary>
    bool interstitialCached;
    bool interstitialCaching;
    bool interstitialShown;
    bool videoCached;

    public bool IsAdShowed => interstitialShown;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    ITaplighBinding Binding =>
        binding ?? throw new InvalidOperationException("The network is reached only after Initialize.");

    /// <param name="ids">The network's app token, the interstitial id and the rewarded-video id.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        Keystane.Log.Info("TaplighProvider::Initialize");
        Owner.MoveUnder(parent);
        binding = TaplighAndroidBinding.Create(Owner);
        // Subscribed before the binding is initialised, so an early callback finds its handler.
        binding.InterstitialLoadSucceeded += OnInterstitialLoadSucceeded;
        binding.InterstitialLoadFailed += OnInterstitialLoadFailed;
        binding.InterstitialShown += OnInterstitialShown;
        binding.InterstitialClicked += OnInterstitialClicked;
        binding.InterstitialClosed += OnInterstitialClosed;
        binding.InterstitialFailed += OnInterstitialFailed;
        binding.VideoLoadSucceeded += OnVideoLoadSucceeded;
        binding.VideoLoadFailed += OnVideoLoadFailed;
        binding.VideoShown += OnVideoShown;
        binding.VideoClicked += OnVideoClicked;
        binding.VideoFinished += OnVideoFinished;
        binding.VideoCancelled += OnVideoCancelled;
        binding.VideoFailed += OnVideoFailed;
        binding.Initialize(IdAt(ids, 0), IdAt(ids, 1), IdAt(ids, 2));
        // Has to follow Initialize, because the Android binding reaches the wrapper only after it.
        // Upper-casing makes "true" and "True" count too.
        binding.SetTestMode(PluginManager.GetParameter("TAPLIGH_TEST_MODE").ToUpperInvariant() == "TRUE");
    }

    /// <summary>The first show only asks for a load and declines; the wrapper keeps one ready after every show.</summary>
    public bool ShowAd(string variant)
    {
        Keystane.Log.Info("TaplighProvider::ShowAd");
        // While one is on screen a further call answers true without a second show. In sequence:
        // the first call loads and returns false, a call after the load shows and returns true,
        // and another before the close returns true again.
        if (interstitialShown)
            return true;
        if (interstitialCached)
        {
            Binding.ShowInterstitial();
            interstitialShown = true;
            return true;
        }
        // One load at a time: calls during a load return false without a new request or event.
        if (!interstitialCaching)
        {
            OnGetInterstitialRequestEvent(PROVIDER_TAG, variant);
            Binding.LoadInterstitial();
            interstitialCaching = true;
        }
        interstitialShown = false;
        return false;
    }

    public bool ShowMoreGames(string variant)
    {
        Keystane.Log.Info("TaplighProvider::ShowMoreGames");
        return false;
    }

    public bool IsVideoAvailable() => videoCached;

    public void CacheVideo(string variant)
    {
        Keystane.Log.Info("TaplighProvider::CacheVideo");
        OnGetVideoRequestEvent(PROVIDER_TAG, variant);
        Binding.LoadRewardedVideo();
    }

    public void ShowVideoForCoin(string variant)
    {
        Keystane.Log.Info("TaplighProvider::ShowVideoForCoin");
        Binding.ShowRewardedVideo();
        // The video is used up by the show, so IsVideoAvailable is false until another load
        // succeeds.
        videoCached = false;
    }

    static void Heard([System.Runtime.CompilerServices.CallerMemberName] string handler = "") =>
        Keystane.Log.Info("TaplighProvider::" + handler);

    void OnInterstitialLoadSucceeded()
    {
        Heard();
        (interstitialCached, interstitialCaching) = (true, false);
        OnInterstitialCachedSuccessfulEvent(PROVIDER_TAG);
    }

    /// <summary>
    /// Clearing the caching flag lets the next ShowAd ask for a load again.
    /// </summary>
    void OnInterstitialLoadFailed()
    {
        Heard();
        (interstitialCached, interstitialCaching) = (false, false);
        OnInterstitialCachedFailEvent(PROVIDER_TAG);
    }

    void OnInterstitialShown()
    {
        Heard();
        OnInterstitialDisplayEvent(PROVIDER_TAG);
    }

    void OnInterstitialClicked()
    {
        Heard();
        // A click ends the shown state as a close does, but OnEndOfAd is raised only by the close.
        interstitialShown = false;
        OnInterstitialClickedEvent(PROVIDER_TAG);
    }

    void OnInterstitialClosed()
    {
        Heard();
        interstitialShown = false;
        OnEndOfAd();
    }

    void OnInterstitialFailed()
    {
        Heard();
        // Without this, ShowAd would go on answering true for an interstitial that has failed.
        interstitialShown = false;
        OnAdFail();
    }

    void OnVideoLoadSucceeded()
    {
        Heard();
        videoCached = true;
        OnVideoCachedSuccessfulEvent(PROVIDER_TAG);
    }

    void OnVideoLoadFailed()
    {
        Heard();
        videoCached = false;
        OnVideoCachedFailEvent(PROVIDER_TAG);
    }

    void OnVideoShown()
    {
        Heard();
        OnVideoDisplayEvent(PROVIDER_TAG);
    }

    void OnVideoClicked()
    {
        Heard();
        OnVideoClickEvent(PROVIDER_TAG);
    }

    /// <summary>
    /// Only this callback grants the reward; a cancelled or failed video ends without one.
    /// </summary>
    void OnVideoFinished()
    {
        Heard();
        OnVideoWatchedWithSuccess(1);
    }

    void OnVideoCancelled()
    {
        Heard();
        OnVideoWatchingCanceled();
    }

    void OnVideoFailed()
    {
        Heard();
        OnFailWhileWathchingVideo();
    }
}
