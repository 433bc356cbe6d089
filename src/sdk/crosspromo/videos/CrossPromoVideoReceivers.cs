/*
 * Each public method turns one report of the native player into one event, by way of the shared
 * Report. The base class covers interstitial videos; the derived one adds a second set for the
 * other type, so a single CrossPromoAdsManager answers for both. No state is kept, so events
 * follow one another in whatever order the player reports.
 */
namespace FWSDK;

/// <summary>Receives the native player's reports of interstitial videos, by method name.</summary>
public class CrossPromoInterstitialVideoAdsManager : Behaviour
{
    public event Action? CrossPromoAdsManagerInterstitialVideoClickEvent;
    public event Action? CrossPromoAdsManagerInterstitialVideoSuccessEvent;
    public event Action? CrossPromoAdsManagerInterstitialVideoCloseEvent;
    public event Action? CrossPromoAdsManagerInterstitialVideoFailEvent;
    public event Action? CrossPromoAdsManagerInterstitialVideoCanceledEvent;

    /// <summary>
    /// Since the caller finds the method by its name, renaming it cuts the report off without a
    /// compile error. The text argument is not passed on to listeners.
    /// </summary>
    public void InterstitialVideoClicked(string error) =>
        Report(
            "CrossPromoAdsManager : CrossPromoAds Interstitial Video Click",
            CrossPromoAdsManagerInterstitialVideoClickEvent
        );

    public void InterstitialVideoSuccess(string error) =>
        Report(
            "CrossPromoAdsManager : CrossPromoAds Interstitial Video Success",
            CrossPromoAdsManagerInterstitialVideoSuccessEvent
        );

    public void InterstitialVideoClose(string error) =>
        Report(
            "CrossPromoAdsManager : CrossPromoAds Interstitial Video Close",
            CrossPromoAdsManagerInterstitialVideoCloseEvent
        );

    public void InterstitialVideoFail(string error) =>
        Report(
            "CrossPromoAdsManager : CrossPromoAds Interstitial Video Fail",
            CrossPromoAdsManagerInterstitialVideoFailEvent
        );

    public void InterstitialVideoCanceled(string error) =>
        Report(
            "CrossPromoAdsManager : CrossPromoAds Interstitial Video Canceled",
            CrossPromoAdsManagerInterstitialVideoCanceledEvent
        );

    /// <summary>
    /// An event can be read only inside the class that declares it, so each caller passes its own
    /// handlers as a plain delegate, null when nobody listens.
    /// </summary>
    protected static void Report(string what, Action? handlers)
    {
        // The debug switch covers only the log line; the handlers run either way.
        if (FWLogger.DEBUG)
            FWLogger.Info(what);
        handlers?.Invoke();
    }
}

/// <summary>Receives the native player's reports of rewarded-type and interstitial videos, by method name.</summary>
public sealed class CrossPromoAdsManager : CrossPromoInterstitialVideoAdsManager
{
    /// <summary>
    /// Kept apart from the inherited interstitial events, so a listener for one type does not hear
    /// the other.
    /// </summary>
    public event Action? CrossPromoAdsManagerVideoClickEvent;
    public event Action? CrossPromoAdsManagerVideoSuccessEvent;
    public event Action? CrossPromoAdsManagerVideoCloseEvent;
    public event Action? CrossPromoAdsManagerVideoFailEvent;
    public event Action? CrossPromoAdsManagerVideoCanceledEvent;

    public void VideoClicked(string error) =>
        Report("CrossPromoAdsManager : CrossPromoAds Video Click", CrossPromoAdsManagerVideoClickEvent);

    public void VideoSuccess(string error) =>
        Report("CrossPromoAdsManager : CrossPromoAds Video Success", CrossPromoAdsManagerVideoSuccessEvent);

    public void VideoClose(string error) =>
        Report("CrossPromoAdsManager : CrossPromoAds Video Close", CrossPromoAdsManagerVideoCloseEvent);

    public void VideoFail(string error) =>
        Report("CrossPromoAdsManager : CrossPromoAds Video Fail", CrossPromoAdsManagerVideoFailEvent);

    public void VideoCanceled(string error) =>
        Report("CrossPromoAdsManager : CrossPromoAds Video Canceled", CrossPromoAdsManagerVideoCanceledEvent);
}
