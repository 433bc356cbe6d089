/*
 * Runs one interstitial slot and one rewarded-video slot behind a single shared instance, and
 * turns their events into named messages to the scene object "TaplighReceiver". The constructor
 * wires the handlers once, and Tell sends the messages. The first interstitial load and each video
 * load are up to the caller.
 */
namespace Quiverhall.Phone.Adverts;

/// <summary>
/// The SDK's native wrapper of the network tagged "TL", reached over the native bridge. It reports every callback by
/// message to the scene object it names, and loads the next interstitial by itself after each show.
/// </summary>
[NativeName(ClassName)]
sealed class TaplighWrapper
{
    public const string ClassName = "com.quiverhall.sdk.ads.tapligh.TaplighWrapper";

    static readonly TaplighWrapper only = new();

    readonly AdvertSlot interstitial = new(Network, AdvertFormat.Interstitial);
    readonly AdvertSlot video = new(Network, AdvertFormat.RewardedVideo);

    const string Network = "TL";

    TaplighWrapper()
    {
        interstitial.Loaded += () => Tell("OnInterstitialLoadSucceeded");
        // No new load follows here, so after a failed load the automatic cycle rests until
        // LoadInterstitial is called again.
        interstitial.LoadFailed += _ => Tell("OnInterstitialLoadFailed");
        interstitial.Shown += () => Tell("OnInterstitialShown");
        interstitial.Clicked += () => Tell("OnInterstitialClicked");
        interstitial.Closed += _ =>
        {
            // Sent before the next load starts, so the receiver hears of the close before any news
            // of the new interstitial.
            Tell("OnInterstitialClosed");
            interstitial.Load();
        };
        interstitial.ShowFailed += _ =>
        {
            Tell("OnInterstitialFailed");
            interstitial.Load();
        };
        video.Loaded += () => Tell("OnVideoLoadSucceeded");
        video.LoadFailed += _ => Tell("OnVideoLoadFailed");
        video.Shown += () => Tell("OnVideoShown");
        video.Clicked += () => Tell("OnVideoClicked");
        video.Closed += completed => Tell(completed ? "OnVideoFinished" : "OnVideoCancelled");
        video.ShowFailed += _ => Tell("OnVideoFailed");
    }

    public static string EngineGameObject => "TaplighReceiver";

    public static TaplighWrapper GetInstance() => only;

    public void Initialize(string token, string interstitialId, string rewardedVideoId) =>
        Journal.Record("tapligh.initialize", token, interstitialId, rewardedVideoId);

    public void LoadInterstitial() => interstitial.Load();

    public void ShowInterstitial() => interstitial.Show();

    public void LoadRewardedVideo() => video.Load();

    public void ShowRewardedVideo() => video.Show();

    public void SetTestMode(bool test) => Journal.Record("tapligh.testMode", test);

    /// <summary>
    /// Goes straight to Scenes.Send, without the wait for a later frame that NativeBridge.Send
    /// adds. The callback is matched by text, so the compiler will not notice a renamed receiver
    /// method.
    /// </summary>
    static void Tell(string callback) => Scenes.Send(EngineGameObject, callback, "");
}
