using System.Globalization;
using Keystane.Events;
using Keystane.Plugins.Adverts;

namespace Keystane.Advertisements;

/// <summary>Full-screen adverts by key. The events carry no key for an advert that the SDK showed by itself.</summary>
public interface IInterstitials
{
    event Action<string?>? WillShow;
    event Action<string?>? ShowFailed;
    event Action<string?>? Hidden;

    /// <summary>Calls back with true once the advert has been shown and closed, and with false in every other case.</summary>
    void Show(string interstitialKey, Action<bool>? callback = null);
    void Cache(string interstitialKey);
}

/// <summary>How often an interstitial has been asked for since the service started.</summary>
public class InterstitialData
{
    public int callCount;
}

/// <summary>Shows an interstitial at every so-manyth request for its key, one at a time.</summary>
public class Interstitials(Semaphore serviceRestrictions) : IInterstitials
{
    public const string IntervalKeyAppendix = "_interval";

    readonly Dictionary<string, InterstitialData> interstitialData = [];
    InterstitialsConfig? interstitialsConfig;
    InterstitialConfig? currentInterstitial;
    Action<bool>? showCallback;
    bool coversGame;

    public event Action<string?>? WillShow;
    public event Action<string?>? ShowFailed;
    public event Action<string?>? Hidden;

    static IInterstitial Plugin => Core.Plugins.Ads.Interstitial;

    public void Initialize(InterstitialsConfig config)
    {
        if (interstitialsConfig is not null)
            return;
        interstitialsConfig = config;
        config.configs.ForEach(entry => interstitialData[entry.key] = new());
        config.configs.ForEach(entry => Plugin.Cache(entry.pmVariant));
        Callbacks().Subscribe();
    }

    public void Deinitialize()
    {
        Callbacks().Unsubscribe();
        interstitialsConfig = null;
    }

    /// <summary>The plug-in's events, each with the handler that answers it.</summary>
    EventTable Callbacks() =>
        new EventTable(typeof(IInterstitial), Plugin)
            .On(nameof(IInterstitial.InterstitialWillShow), OnWillShow)
            .On(nameof(IInterstitial.InterstitialHide), OnHide)
            .On(nameof(IInterstitial.InterstitialShowFail), OnShowFail);

    public void Show(string interstitialKey, Action<bool>? callback = null)
    {
        Log.Info($"Interstitials.Show {interstitialKey}");
        if (interstitialsConfig is null || Admit(interstitialKey) is not { } entry)
        {
            callback?.Invoke(false);
            return;
        }

        Log.Info($"Display interstitial '{interstitialKey}'");
        (currentInterstitial, showCallback) = (entry, callback);
        Plugin.Cache(entry.pmVariant);
        Plugin.ShowCached(entry.pmVariant);
    }

    public void Cache(string interstitialKey)
    {
        if (serviceRestrictions.IsLocked || Find(interstitialKey) is not { } entry)
            return;
        Log.Info($"Cache interstitial '{interstitialKey}'");
        Plugin.Cache(entry.pmVariant);
    }

    /// <summary>A remote parameter overrides the configured interval, from the very next request.</summary>
    static uint GetInterval(InterstitialConfig entry)
    {
        string? remote = Core.Plugins.Config.GetParameter($"{entry.key}{IntervalKeyAppendix}".ToUpperInvariant(), null);
        return int.TryParse(remote, CultureInfo.InvariantCulture, out int interval)
            ? unchecked((uint)interval)
            : entry.interval;
    }

    InterstitialConfig? Find(string key) => interstitialsConfig?.configs.Find(entry => entry.key == key);

    /// <summary>The entry to show, or null once the reason has been logged.</summary>
    InterstitialConfig? Admit(string key)
    {
        if (serviceRestrictions.IsLocked)
            Log.Warning($"Cannot show interstitial '{key}', displaying adverts is blocked");
        else if (Find(key) is not { } entry)
            Log.Warning($"Interstitials '{key}' is not configured");
        else if (!IsIntervalValid(entry))
            Log.Info($"Cannot show interstitial '{key}'. Interval of '{entry.interval}' was not yet reached.");
        else if (currentInterstitial is not null)
            Log.Info($"Cannot show interstitial '{key}'. Another show interstitial is currently being processed.");
        else
            return entry;
        return null;
    }

    /// <summary>Counts the request, and passes every so-manyth one; an interval of 0 passes them all uncounted.</summary>
    bool IsIntervalValid(InterstitialConfig entry)
    {
        uint interval = GetInterval(entry);
        if (interval == 0 || !interstitialData.TryGetValue(entry.key, out var data))
            return true;
        return ++data.callCount % interval == 0;
    }

    void OnWillShow(string variant)
    {
        Log.Info($"InterstitialOnInterstitialWillShow '{variant}'");
        CoverGame(true);
        WillShow?.Invoke(currentInterstitial?.key);
    }

    void OnShowFail(string variant)
    {
        Log.Info($"InterstitialOnInterstitialShowFail {variant}");
        string? key = Finish(wasShown: false);
        ShowFailed?.Invoke(key);
    }

    void OnHide(string variant)
    {
        Log.Info($"InterstitialOnInterstitialHide {variant}");
        string? key = Finish(wasShown: true);
        Hidden?.Invoke(key);
    }

    string? Finish(bool wasShown)
    {
        CoverGame(false);
        var (entry, callback) = (currentInterstitial, showCallback);
        if (entry is not null)
            Plugin.Cache(entry.pmVariant);
        (currentInterstitial, showCallback) = (null, null);
        callback?.Invoke(wasShown);
        return entry?.key;
    }

    // An advert can fail without ever having been announced, and must not then give back a hold that it never took.
    void CoverGame(bool covers)
    {
        if (coversGame == covers)
            return;
        coversGame = covers;
        if (covers)
            AdvertsService.ShowActivity(transition: false);
        else
            AdvertsService.HideActivity(transition: false);
    }
}
