/*
 * Declares the advert events once and gives subclasses protected methods to raise them, because C#
 * lets only the declaring class invoke an event. The class implements no advert contract itself;
 * when a subclass lists one, the inherited public members match it by name and signature, so
 * renaming one here breaks that match. Raisers of outcomes invoke their event directly, while the
 * tracking raisers for interstitials and videos also write a log line first.
 */
using System.Runtime.CompilerServices;

namespace FWSDK;

/// <summary>
/// The events, switches and raisers of an advertising network's adapter. A subclass names the contracts that its network
/// really serves, and these members then fulfil them.
/// </summary>
public abstract class AdNetworkProvider : Provider
{
    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;

    public event Action<int>? VideoWatchedWithSuccessEvent;
    public event Action? FailWhileWathchingVideoEvent;
    public event Action? VideoWatchingCaneceledEvent;

    public event Action<string>? ClickOnBannerEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;

    public event Action? TouchesEnableEvent;
    public event Action? TouchesDisableEvent;

    /// <summary>
    /// Both texts are plain strings, so the order matters: the network's tag comes first, then the
    /// variant.
    /// </summary>
    public event Action<string, string>? GetInterstitialRequestEvent;
    public event Action<string>? InterstitialCachedSuccessfulEvent;
    public event Action<string>? InterstitialCachedFailEvent;
    public event Action<string>? InterstitialClickedEvent;
    public event Action<string>? InterstitialDisplayEvent;

    public event Action<string, string>? GetVideoRequestEvent;
    public event Action<string>? VideoCachedSuccessfulEvent;
    public event Action<string>? VideoCachedFailEvent;
    public event Action<string>? VideoClickEvent;
    public event Action<string>? VideoDisplayEvent;

    /// <summary>
    /// Only stored here: no raiser looks at the switches, so events still go out while one is
    /// false.
    /// </summary>
    public virtual bool IsVideoEnable { get; set; } = true;
    public virtual bool IsBannerEnable { get; set; } = true;

    protected void OnAdFail() => AdFailEvent?.Invoke();

    protected void OnEndOfAd() => EndOfAdEvent?.Invoke();

    protected void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    /// <summary>
    /// The count is handed to listeners unchanged; a subclass that passes none reports 1.
    /// </summary>
    protected void OnVideoWatchedWithSuccess(int points = 1) => VideoWatchedWithSuccessEvent?.Invoke(points);

    protected void OnFailWhileWathchingVideo() => FailWhileWathchingVideoEvent?.Invoke();

    protected void OnVideoWatchingCanceled() => VideoWatchingCaneceledEvent?.Invoke();

    protected void OnClickOnBanner(string tag) => ClickOnBannerEvent?.Invoke(tag);

    protected void OnBannerHide() => BannerHideEvent?.Invoke();

    protected void OnBannerIsNotShown() => BannerIsNotShownEvent?.Invoke();

    protected void OnTouchesEnable() => TouchesEnableEvent?.Invoke();

    protected void OnTouchesDisable() => TouchesDisableEvent?.Invoke();

    /// <summary>
    /// Does its own logging because Report takes only one-argument events. The variant reaches the
    /// listeners but not the log, which shows the event's name rather than this method's.
    /// </summary>
    protected void OnGetInterstitialRequestEvent(string tag, string variant)
    {
        LogReport(nameof(GetInterstitialRequestEvent), tag);
        GetInterstitialRequestEvent?.Invoke(tag, variant);
    }

    protected void OnInterstitialCachedSuccessfulEvent(string tag) => Report(InterstitialCachedSuccessfulEvent, tag);

    protected void OnInterstitialCachedFailEvent(string tag) => Report(InterstitialCachedFailEvent, tag);

    protected void OnInterstitialDisplayEvent(string tag) => Report(InterstitialDisplayEvent, tag);

    protected void OnInterstitialClickedEvent(string tag) => Report(InterstitialClickedEvent, tag);

    /// <summary>
    /// The video raisers are virtual, unlike those for interstitials; an override that does not
    /// call the base drops both the log line and the event.
    /// </summary>
    protected virtual void OnGetVideoRequestEvent(string tag, string variant)
    {
        LogReport(nameof(OnGetVideoRequestEvent), tag);
        GetVideoRequestEvent?.Invoke(tag, variant);
    }

    protected virtual void OnVideoCachedSuccessfulEvent(string tag) => Report(VideoCachedSuccessfulEvent, tag);

    protected virtual void OnVideoCachedFailEvent(string tag) => Report(VideoCachedFailEvent, tag);

    protected virtual void OnVideoDisplayEvent(string tag) => Report(VideoDisplayEvent, tag);

    protected virtual void OnVideoClickEvent(string tag) => Report(VideoClickEvent, tag);

    /// <summary>
    /// The compiler fills in the calling method's name, so OnVideoClickEvent("a") logs "Reporting
    /// OnVideoClickEvent for: a"; a helper put in between would log its own name instead. The line
    /// is written even when nobody listens and the delegate is null.
    /// </summary>
    static void Report(Action<string>? listeners, string tag, [CallerMemberName] string raiser = "")
    {
        LogReport(raiser, tag);
        listeners?.Invoke(tag);
    }

    static void LogReport(string raiser, string tag) => FWLogger.Info($"-----> Reporting {raiser} for: {tag}");
}
