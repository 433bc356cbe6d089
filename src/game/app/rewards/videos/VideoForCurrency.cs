/*
 * Plays rewarded videos and credits the store with what the offer pays. Initialize reads the
 * offers into a static field that the static methods share, so callers need no instance, but until
 * then they get a failed result, 0 or null. Show finds the offer by key, plays the advert under
 * that key and pays on a finished result. Amount and currency are resolved separately at each
 * call: a usable remote parameter wins, otherwise the configured offer decides.
 */
using System.Globalization;
using Keystane;
using Keystane.Advertisements;
using Keystane.Plugins;
using Keystane.Store;

namespace Quiverhall.Game.Rewards;

/// <summary>Currency for a rewarded video watched to the end; remote parameters may change what each offer pays.</summary>
public class VideoForCurrency : CoreModule
{
    /// <summary>
    /// The placeholder takes the upper-cased offer key: "shop" reads
    /// VIDEO_FOR_CURRENCY_REWARD_SHOP.
    /// </summary>
    public const string RewardParameterFormat = "VIDEO_FOR_CURRENCY_REWARD_{0}";
    public const string CurrencyParameterFormat = "VIDEO_FOR_CURRENCY_CURRENCY_{0}";

    /// <summary>The offers, none until the module starts on a loaded configuration; a video shown then fails, logged.</summary>
    static VideosForCurrencyConfig? config;

    /// <summary>Raised once the plug-ins are ready, when remote amounts can be read.</summary>
    public static event Action? Initialized;

    protected override void Initialize()
    {
        config = Core.HasConfig
            ? Core.Config.GetDeserializedPropertyTree<VideosForCurrencyConfig>(VideosForCurrencyConfig.ConfigKey)
            : null;
        if (Core.GetService<IPluginsService>() is { IsInitialized: false } plugins)
            plugins.Initialized += OnPluginsInitialized;
    }

    protected override void Deinitialize() { }

    static void OnPluginsInitialized()
    {
        // Unsubscribing first keeps a repeated plug-in event from raising Initialized again.
        if (Core.GetService<IPluginsService>() is { } plugins)
            plugins.Initialized -= OnPluginsInitialized;
        Initialized?.Invoke();
    }

    public static void Show(string videoKey) => Show(videoKey, null);

    public static void Show(string videoForCurrencyKey, Action<VideoPlaybackResult>? callback)
    {
        Log.Info($"Show video for currency '{videoForCurrencyKey}'");
        if (config is null)
        {
            Log.Error("Video For Currency config not found.");
            // A caller may want no answer.
            callback?.Invoke(VideoPlaybackResult.Failed);
            return;
        }
        if (Find(videoForCurrencyKey) is not { } offer)
        {
            Log.Error($"Video For Currency with key '{videoForCurrencyKey}' was not found");
            // A caller may want no answer.
            callback?.Invoke(VideoPlaybackResult.Failed);
            return;
        }
        Core.Adverts.Videos.Show(
            offer.key,
            (_, result) =>
            {
                // Amount and currency are read when the video ends, so a remote change during
                // playback counts. The payment comes before the callback, which can therefore show
                // the new balance.
                if (result == VideoPlaybackResult.Finished && GetCurrency(offer.key) is { } currency)
                    Core.Store.AddCurrency(currency, GetVideoReward(offer.key));
                callback?.Invoke(result);
            }
        );
    }

    public static int GetVideoReward(string videoKey)
    {
        if (Find(videoKey) is not { } offer)
            return 0;
        string remote = Core.Plugins.Config.GetParameter(ParameterName(RewardParameterFormat, videoKey), "");
        // An absent parameter arrives as empty text and, like "12.5", does not parse, so the
        // configured reward applies; a remote "0" does parse and pays nothing.
        return int.TryParse(remote, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)
            ? amount
            : offer.reward;
    }

    public static string? GetCurrency(string videoKey)
    {
        if (Find(videoKey) is not { } offer)
            return null;
        string remote = Core.Plugins.Config.GetParameter(ParameterName(CurrencyParameterFormat, videoKey), "");
        // A remote currency counts only if the store knows its id, so a mistyped one falls back to
        // the configured currency.
        return remote.Length > 0 && Core.Store.GetCurrency(remote) is not null ? remote : offer.currecy;
    }

    // Remote parameter names are upper-case in every language.
    static string ParameterName(string format, string videoKey) =>
        string.Format(CultureInfo.InvariantCulture, format, videoKey.ToUpperInvariant());

    /// <summary>
    /// The match is case-sensitive and the first duplicate wins. Keys that differ only in case are
    /// separate offers here, yet share their remote parameters.
    /// </summary>
    static VideoForCurrencyConfig? Find(string key) =>
        config?.videos.Find(offer => string.Equals(offer.key, key, StringComparison.Ordinal));
}
