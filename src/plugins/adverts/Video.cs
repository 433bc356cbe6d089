/*
 * Runs rewarded videos through PluginManager and turns its static events into per-variant ones.
 * Show opens a record in Prepare and then calls the SDK; the displayed and clicked events fill in
 * that record, and the watched, cancelled or failed event closes it through Finish. Initialize
 * must have subscribed the callbacks, or an open show is never closed and IsShowing stays true.
 */
using FWSDK;
using Keystane;
using Keystane.Events;
using Keystane.Plugins.Adverts;

namespace PM.CoreModule.Advertisement;

/// <summary>Rewarded videos. One show is open from the request until the SDK reports its outcome.</summary>
public class Video : IVideo
{
    /// <summary>
    /// The last answer for each variant. One not asked about before counts as unavailable, so a
    /// first answer of true raises AvailabilityChange and a first false does not.
    /// </summary>
    readonly Dictionary<string, bool> lastAvailable = [];
    AdInfo? currentAdInfo;

    public event Action<string>? ShowingStart;
    public event Action<string>? ShowingSuccess;
    public event Action<string>? ShowingFail;
    public event Action<string>? ShowingCancel;
    public event Action<string, bool>? AvailabilityChange;

    public IAdInfo? LastShown { get; private set; }
    public string? ShownVariant { get; private set; }
    public bool IsShowing { get; private set; }

    public void Show() => Show("");

    /// <summary>A second request while one is open is still passed on, but opens nothing here.</summary>
    public void Show(string variant)
    {
        // The show is opened before the SDK is called, so an outcome reported inside the call
        // finds its variant and record.
        Prepare(variant);
        PluginManager.ShowVideoForCoin(variant);
    }

    public void Cache(string variant) => PluginManager.CacheVideo(variant);

    public bool IsAvailable(string variant)
    {
        if (variant is null)
            return false;
        bool before = lastAvailable.GetValueOrDefault(variant);
        bool now = PluginManager.IsAnyVideoAdAvaileable(variant, true);
        if (now != before)
        {
            // Stored before the event is raised, so a handler that asks again is compared with the
            // new answer and does not set off the same change twice.
            lastAvailable[variant] = now;
            AvailabilityChange?.Invoke(variant, now);
        }
        return now;
    }

    public void Initialize() => Callbacks().Subscribe();

    public void Deinitialize() => Callbacks().Unsubscribe();

    /// <summary>The SDK's events, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(PluginManager))
            .On(nameof(PluginManager.VideoDisplayedEvent), OnDisplayed)
            .On(nameof(PluginManager.VideoClickedEvent), OnClicked)
            .On(nameof(PluginManager.VideoWatchedWithSuccessEvent), OnWatched)
            .On(nameof(PluginManager.VideoWatchingCancelledEvent), OnCancelled)
            .On(nameof(PluginManager.FailWhileWathchingVideoEvent), OnFailed);

    void Prepare(string variant)
    {
        Log.InfoFormat("PluginManager.ShowVideoForCoin '{0}'", variant);
        // The open show keeps its variant and record, and ShowingStart is not raised again.
        if (IsShowing)
            return;
        IsShowing = true;
        ShownVariant = variant;
        currentAdInfo = new AdInfo(variant);
        ShowingStart?.Invoke(variant);
    }

    void OnDisplayed(string tag)
    {
        if (currentAdInfo is not null)
            currentAdInfo.ProviderId = tag;
    }

    void OnClicked(string tag)
    {
        if (currentAdInfo is not null)
            currentAdInfo.WasClicked = true;
    }

    void OnWatched(int points) => Finish("PluginManager.VideoWatchedWithSuccessEvent", ShowingSuccess, watched: true);

    void OnCancelled() => Finish("PluginManager.VideoWatchingCancelledEvent", ShowingCancel, watched: true);

    void OnFailed() => Finish("PluginManager.FailWhileWathchingVideoEvent", ShowingFail, watched: false);

    /// <summary>Ends the open show, or one that was started elsewhere, with the given outcome.</summary>
    void Finish(string logText, Action<string>? outcome, bool watched)
    {
        Log.Info(logText);
        // A cancelled video counts here as well as a completed one, while a failed one leaves the
        // earlier LastShown in place. Without an open show the record is null, and so LastShown
        // becomes null.
        if (watched)
            LastShown = currentAdInfo;
        currentAdInfo = null;
        if (outcome is not null)
        {
            outcome(ShownVariant!);
            if (ShownVariant is null)
                Log.Warning(
                    "You are listening to Core.Plugins.Ads.Video events, but you are calling ShowVideo from external place."
                );
        }
        // Asks again about the variant just finished, so that listeners hear of a change in
        // availability without asking themselves. The variant is cleared only after this and the
        // outcome handlers have used it.
        if (ShownVariant is not null)
            IsAvailable(ShownVariant);
        ShownVariant = null;
        IsShowing = false;
    }
}
