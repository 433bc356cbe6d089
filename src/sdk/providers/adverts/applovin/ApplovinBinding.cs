/*
 * Pairs outgoing calls with incoming answers for a native advert wrapper. ApplovinBinding passes
 * each public static call to a private method with an empty body, so calling it has no effect
 * here. ApplovinManager works the other way: its public methods take a message and raise the
 * matching event, to which IOSApplovinProvider subscribes. Neither class keeps any advert state.
 */
namespace FWSDK;

/// <summary>The calls into the network's native wrapper on the other platform; here every one of them does nothing.</summary>
public sealed class ApplovinBinding : Behaviour
{
    public static void Initialize(string key) => _ALInitialize(key);

    public static void LoadInterstitial() => _ALLoadInterstitial();

    public static void ShowInterstitial() => _ALShowInterstitial();

    public static void LoadVideo() => _ALLoadVideo();

    public static void ShowVideo() => _ALShowVideo();

    public static void SetUserConsent(bool consent) => _ALSetUserConsent(consent);

    public static void showSdkVersion() => _showSdkVersionApplovin();

    /// <summary>
    /// These private methods are where a call would leave managed code. With empty bodies they give
    /// no answer, so no event of ApplovinManager follows from them.
    /// </summary>
    static void _ALInitialize(string key) { }

    static void _ALLoadInterstitial() { }

    static void _ALShowInterstitial() { }

    static void _ALLoadVideo() { }

    static void _ALShowVideo() { }

    static void _ALSetUserConsent(bool consent) { }

    static void _showSdkVersionApplovin() { }
}

/// <summary>Hears the network's native wrapper by message, and raises one event for each of its results.</summary>
public sealed class ApplovinManager : Behaviour
{
    /// <summary>
    /// An event without subscribers is null, and the handlers below then drop the message quietly.
    /// </summary>
    public event Action? interstitialLoadedEvent;
    public event Action? interstitialLoadFailedEvent;
    public event Action? interstitialDisplayedEvent;
    public event Action? interstitialClickedEvent;
    public event Action? videoLoadedEvent;
    public event Action? videoLoadFailedEvent;
    public event Action? videoDisplayedEvent;
    public event Action? videoClickedEvent;
    public event Action<string>? updatePluginVersionName;

    /// <summary>
    /// The message text is ignored, here and in the handlers that follow, except in sdkVersion; the
    /// method called is itself the result.
    /// </summary>
    public void InterstitialLoaded(string message) => interstitialLoadedEvent?.Invoke();

    public void InterstitialLoadFailed(string message) => interstitialLoadFailedEvent?.Invoke();

    public void InterstitialDisplayed(string message) => interstitialDisplayedEvent?.Invoke();

    public void InterstitialClicked(string message) => interstitialClickedEvent?.Invoke();

    public void VideoLoaded(string message) => videoLoadedEvent?.Invoke();

    public void VideoLoadFailed(string message) => videoLoadFailedEvent?.Invoke();

    public void VideoDisplayed(string message) => videoDisplayedEvent?.Invoke();

    public void VideoClicked(string message) => videoClickedEvent?.Invoke();

    /// <summary>
    /// Despite its name, the argument is handed on as the version text, which the provider stores
    /// as PluginVersion.
    /// </summary>
    public void sdkVersion(string rewardMessage) => updatePluginVersionName?.Invoke(rewardMessage);
}
