using Keystane.Events;
using Keystane.Plugins;
using Keystane.Plugins.Adverts;
using Keystane.UI;

namespace Keystane.Advertisements;

/// <summary>How a rewarded video ended; only a finished one earns its reward.</summary>
public enum VideoPlaybackResult
{
    Finished,
    Failed,
    Canceled,
}

/// <summary>Rewarded videos by key.</summary>
public interface IVideos
{
    event Action<string>? PlaybackWillStart;
    event Action<string>? PlaybackFinished;
    event Action<string>? PlaybackFailed;
    event Action<string>? PlaybackCancelled;
    event Action<string, bool>? AvailabilityChanged;

    /// <summary>Calls back exactly once. A request made while another video runs fails.</summary>
    void Show(string videoAdKey, Action<string, VideoPlaybackResult>? callback = null);
    void Cache(string videoAdKey);
    bool IsAvailable(string videoAdKey);
}

/// <summary>Plays one video at a time behind the activity screen, and explains a failed or cancelled one to the player.</summary>
public class Videos : IVideos
{
    VideosConfig? config;
    VideoConfig? currentVideo;
    Action<string, VideoPlaybackResult>? currentCallback;
    bool isInitialized;

    public event Action<string>? PlaybackWillStart;
    public event Action<string>? PlaybackFinished;
    public event Action<string>? PlaybackFailed;
    public event Action<string>? PlaybackCancelled;
    public event Action<string, bool>? AvailabilityChanged;

    static IVideo Plugin => Core.Plugins.Ads.Video;

    public static string CreateItemConfigKey(params string[] additionalParams) =>
        string.Join('_', additionalParams).ToUpperInvariant();

    public static string GetItemConfigParameter(string videoTypeName, string parameterName, string defaultValue) =>
        Core.GetService<IPluginsService>()?.Config.GetParameter(CreateItemConfigKey(videoTypeName, parameterName), null)
            is { Length: > 0 } value
            ? value
            : defaultValue;

    public void Initialize(VideosConfig? videosConfig)
    {
        if (isInitialized)
            return;
        (isInitialized, config) = (true, videosConfig);
        Callbacks().Subscribe();
    }

    public void Deinitialize()
    {
        Callbacks().Unsubscribe();
        isInitialized = false;
    }

    /// <summary>The plug-in's events, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(IVideo), Plugin)
            .On(nameof(IVideo.ShowingSuccess), OnSuccess)
            .On(nameof(IVideo.ShowingFail), OnFail)
            .On(nameof(IVideo.ShowingCancel), OnCancel)
            .On(nameof(IVideo.AvailabilityChange), OnAvailabilityChange);

    public void Show(string videoAdKey, Action<string, VideoPlaybackResult>? callback = null)
    {
        Log.Info($"Videos.Show {videoAdKey}");
        PlaybackWillStart?.Invoke(videoAdKey);
        if (Admit(videoAdKey) is not { } entry)
        {
            Report(videoAdKey, VideoPlaybackResult.Failed, callback);
            return;
        }

        (currentVideo, currentCallback) = (entry, callback);
        AdvertsService.ShowActivity();
        Plugin.Show(entry.pmVariant);
    }

    public void Cache(string videoAdKey)
    {
        Log.Info($"Videos.Cache {videoAdKey}");
        if (config is null)
            Log.Error("Cannot cache. Videos config is null");
        else if (Find(videoAdKey) is { } entry)
            Plugin.Cache(entry.pmVariant);
        else
            Log.Error($"Cannot cache. Videos '{videoAdKey}' is not defined in Adverts Config");
    }

    public bool IsAvailable(string videoAdKey)
    {
        if (Find(videoAdKey) is { } entry)
            return Plugin.IsAvailable(entry.pmVariant);
        Log.Error($"Videos of type '{videoAdKey}' is not defined in Adverts Config");
        return false;
    }

    VideoConfig? Find(string key) => config?.configs.Find(entry => entry.key == key);

    /// <summary>The entry to show, or null once the reason has been logged.</summary>
    VideoConfig? Admit(string key)
    {
        if (config is null)
            Log.Error("Videos config is null");
        else if (Find(key) is not { } entry)
            Log.Error($"Videos '{key}' is not defined in Adverts Config");
        else if (currentVideo is not null)
            Log.Warning($"Cannot show video '{key}' while '{currentVideo.key}' is playing");
        else
            return entry;
        return null;
    }

    void OnSuccess(string variant) => Finish("VideoShowingSuccess", VideoPlaybackResult.Finished, popup: null);

    void OnCancel(string variant) => Finish("VideoShowingCancel", VideoPlaybackResult.Canceled, config?.cancelPopup);

    void OnFail(string variant) => Finish("VideoShowingFail", VideoPlaybackResult.Failed, config?.failPopup);

    void OnAvailabilityChange(string variant, bool isAvailable)
    {
        if (config?.configs.Find(entry => entry.pmVariant == variant) is { } entry)
            AvailabilityChanged?.Invoke(entry.key, isAvailable);
    }

    void Finish(string report, VideoPlaybackResult result, MessageDialogContent? popup)
    {
        Log.Info($"{report} of key:'{currentVideo?.key ?? "null"}'");
        if (currentVideo is not { } entry)
            return;

        // Forgotten first, so that the callback may start the next video.
        var callback = currentCallback;
        (currentVideo, currentCallback) = (null, null);
        try
        {
            if (popup is not null && entry.showFailurePopups)
                Core.UI.PredefinedWindows.MessageDialog.Show(popup);
            Report(entry.key, result, callback);
        }
        finally
        {
            AdvertsService.HideActivity();
        }
    }

    void Report(string key, VideoPlaybackResult result, Action<string, VideoPlaybackResult>? callback)
    {
        callback?.Invoke(key, result);
        var listeners = result switch
        {
            VideoPlaybackResult.Finished => PlaybackFinished,
            VideoPlaybackResult.Canceled => PlaybackCancelled,
            _ => PlaybackFailed,
        };
        listeners?.Invoke(key);
    }
}
