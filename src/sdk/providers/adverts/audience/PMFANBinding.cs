/*
 * Keeps one native rewarded video per placement in a static table, together with a mark that says
 * whether it is still loading. A cache call builds the ad on the UI thread, gives it a listener
 * that knows the placement, starts the load and stores the entry. The listener's callbacks clear
 * the mark through Settled where a load or a show has ended, and Tell carries the event to the
 * receiver on the main thread. Readiness and show calls work only on an entry that an earlier
 * cache call has stored.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK;

/// <summary>
/// The rewarded videos of the network tagged "FB", one native ad per placement, reached over the native bridge. Every
/// callback goes to the object "FANProvider" as a message named after its handler, with the placement.
/// </summary>
public static class PMFANBinding
{
    const string VideoClass = "com.facebook.ads.RewardedVideoAd";
    const string Receiver = "FANProvider";

    static readonly Dictionary<string, RewardedVideoAdStucture> AllRewardedVideoAds = [];

    public static void CacheVideo(string placement) => _FANCacheVideo(placement);

    public static bool IsVideoReady(string placement) => _FANIsVideoReady(placement);

    public static void ShowVideo(string placement) => _FANShowVideo(placement);

    static void _FANCacheVideo(string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FAN Binding cache " + placement, LogPriority.Low);
        // An entry that is still loading absorbs the request. One that has settled, whether
        // loaded, failed or already watched, goes on and is replaced by a fresh ad.
        if (AllRewardedVideoAds.TryGetValue(placement, out var entry) && entry.isVideoCaching)
            return;
        AudienceNetwork.PrepareThread();
        // Not declared with using: the lambda runs on the UI thread, possibly after this method
        // has returned, and needs the activity to construct the ad, so it disposes of the activity
        // itself.
        var activity = NativeBridge.CurrentActivity;
        activity.Call(
            "runOnUiThread",
            (Action)(
                () =>
                {
                    using var type = new NativeClass(VideoClass);
                    var ad = type.New(activity, placement);
                    activity.Dispose();
                    // The placement is handed over here because callbacks such as
                    // OnRewardedVideoCompleted carry no argument that tells which ad they belong
                    // to.
                    ad.Call("setAdListener", new RewardedVideoAdBridgeListenerProxy(placement, ad));
                    ad.Call("loadAd");
                    // The earlier ad's native object is released before its entry is overwritten,
                    // since nothing in the table would lead to it afterwards.
                    if (AllRewardedVideoAds.TryGetValue(placement, out var replaced))
                        replaced.bridgedInterstitialAd?.Dispose();
                    AllRewardedVideoAds[placement] = new RewardedVideoAdStucture(ad) { isVideoCaching = true };
                }
            )
        );
    }

    /// <summary>
    /// The loading mark is also cleared by an error, so a settled entry proves nothing by itself;
    /// the native ad has the last word through isAdLoaded.
    /// </summary>
    static bool _FANIsVideoReady(string placement) =>
        AllRewardedVideoAds.TryGetValue(placement, out var entry)
        && !entry.isVideoCaching
        && entry.bridgedInterstitialAd is { } ad
        && ad.Call<bool>("isAdLoaded");

    static void _FANShowVideo(string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("FAN Binding show " + placement, LogPriority.Low);
        // A placement that was never cached ends here, and no message goes to the receiver.
        if (!AllRewardedVideoAds.TryGetValue(placement, out var entry) || entry.bridgedInterstitialAd is not { } ad)
            return;
        AudienceNetwork.PrepareThread();
        // Can be disposed of on return, unlike in _FANCacheVideo, because the lambda captures only
        // the ad.
        using var activity = NativeBridge.CurrentActivity;
        activity.Call("runOnUiThread", (Action)(() => ad.Call<bool>("show")));
    }

    /// <summary>Clears the loading mark of the placement's current entry, also for a callback of a replaced ad.</summary>
    static void Settled(string placement)
    {
        if (AllRewardedVideoAds.TryGetValue(placement, out var entry))
            entry.isVideoCaching = false;
    }

    /// <summary>The network calls back on a thread of its own; the adapter hears it on the main thread.</summary>
    static void Tell(string handler, string placement) =>
        MainThread.Post(() => Scenes.Send(Receiver, handler, placement));

    static void Debug(string what, string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info($"FAN {what} placement: {placement}", LogPriority.Low);
    }

    /// <summary>
    /// A class rather than a struct, so that Settled changes the stored entry itself through the
    /// reference it looks up.
    /// </summary>
    sealed class RewardedVideoAdStucture(NativeObject ad)
    {
        /// <summary>Holds the placement's rewarded video, whatever the name says.</summary>
        public NativeObject? bridgedInterstitialAd = ad;
        public bool isVideoCaching;
    }

    /// <summary>Listens to one native ad, and speaks for its placement.</summary>
    sealed class RewardedVideoAdBridgeListenerProxy(string placement, NativeObject ad)
        : NativeProxy("com.facebook.ads.S2SRewardedVideoAdListener")
    {
        public NativeObject bridgedRewardedVideoAd = ad;

        public void OnError(NativeObject source, NativeObject error)
        {
            EngineLog.Info($"FAN error: {error.Call<string>("getErrorMessage")} placement: {placement}");
            // Without this the entry would stay marked as loading, and each later cache call for
            // the placement would return early.
            Settled(placement);
            Tell("VideoDidFail", placement);
        }

        public void OnAdLoaded(NativeObject source)
        {
            Debug("onAdLoaded", placement);
            Settled(placement);
            Tell("VideoDidLoad", placement);
        }

        /// <summary>
        /// A click leaves the loading mark alone, as it ends neither a load nor a show.
        /// </summary>
        public void OnAdClicked(NativeObject source)
        {
            Debug("onAdClicked", placement);
            Tell("VideoDidClick", placement);
        }

        public void OnRewardedVideoCompleted()
        {
            Debug("onRewardedVideoCompleted", placement);
            Settled(placement);
            Tell("VideoDidComplete", placement);
        }

        public void OnRewardedVideoClosed()
        {
            Debug("onRewardedVideoClosed", placement);
            Settled(placement);
            Tell("VideoDidClose", placement);
        }

        public void OnLoggingImpression(NativeObject source)
        {
            Debug("onLoggingImpression", placement);
            Tell("VideoWillLogImpression", placement);
        }

        /// <summary>
        /// The reward server's answer, good or bad, settles the entry and is logged, but the
        /// receiver is not told; it hears of the completion through VideoDidComplete.
        /// </summary>
        public void OnRewardServerFailed()
        {
            Debug("onRewardServerFailed", placement);
            Settled(placement);
        }

        public void OnRewardServerSuccess()
        {
            Debug("onRewardServerSuccess", placement);
            Settled(placement);
        }
    }
}
