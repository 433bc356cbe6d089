/*
 * Wraps one AdvertSlot for one placement and passes its events, as callback names with arguments,
 * to a single listener proxy. Tell drops an event while no proxy is set and does not keep it, so
 * SetAdListener must run before the first answer is due.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>The network's own rewarded-video class, reached over the native bridge; it reports to a listener proxy.</summary>
[NativeName("com.facebook.ads.RewardedVideoAd")]
sealed class AudienceRewardedVideo
{
    const string Listener = "com.facebook.ads.S2SRewardedVideoAdListener";

    readonly AdvertSlot slot;
    NativeProxy? listener;

    public AudienceRewardedVideo(Activity activity, string placementId)
    {
        slot = new AdvertSlot(AudienceNetwork.Network, AdvertFormat.RewardedVideo, placementId);
        slot.Loaded += () => Tell("onAdLoaded", this);
        slot.LoadFailed += error => Tell("onError", this, new AdError(error));
        slot.Shown += () => Tell("onLoggingImpression", this);
        slot.Clicked += () => Tell("onAdClicked", this);
        // These two and the close carry no arguments; the other callbacks pass this object first.
        slot.Completed += () =>
        {
            Tell("onRewardedVideoCompleted");
            Tell("onRewardServerSuccess");
        };
        slot.Closed += _ => Tell("onRewardedVideoClosed");
        slot.ShowFailed += error => Tell("onError", this, new AdError(error));
    }

    public void SetAdListener(NativeProxy proxy)
    {
        // Checked before the assignment, so a refused proxy leaves the earlier listener in place.
        if (proxy.InterfaceName != Listener)
            throw new ArgumentException($"A {proxy.InterfaceName} cannot listen to a rewarded video.", nameof(proxy));
        listener = proxy;
    }

    public void LoadAd() => slot.Load();

    public bool IsAdLoaded() => slot.IsLoaded;

    public bool Show()
    {
        slot.Show();
        // Says only that the request was made; a failure to appear arrives later as onError.
        return true;
    }

    void Tell(string callback, params object[] arguments) => listener?.Notify(callback, arguments);

    /// <summary>What the network's callbacks carry as an error.</summary>
    sealed class AdError(string message)
    {
        public string GetErrorMessage() => message;
    }
}
