/*
 * Gives the game its sharing, Twitter, WhatsApp and clipboard calls, and passes thumbnail and
 * Twitter answers back as static events. Each request goes through Platform, so it starts the SDK
 * when needed and does nothing once the facade is destroyed. RelaySharing connects the platform's
 * events during start-up, before initialisation. The recording events stand apart: they are raised
 * by two public methods here and never pass through the platform.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

public sealed partial class PluginManager
{
    public static event Action<string>? ThumbnailReadyAtFilePathEvent;
    public static event Action? ThumbnailLoadErrorEvent;
    public static event Action<Texture>? ThumbnailLoadSuccessEvent;
    public static event Action<string>? TwitterFollowFailEvent;
    public static event Action<string>? TwitterFollowSuccessEvent;
    public static event Action<string>? TwitterCheckFollowFailEvent;
    public static event Action<string, bool>? TwitterCheckFollowSuccessEvent;

    /// <summary>Shares the items as one text, with nothing between them.</summary>
    public static void OpenSharePanel(string[] items, string mailTitle = "", Vector2? position = null) =>
        Platform?.OpenSharePanel(items, mailTitle, position);

    public static void OpenSharePanel(string message, Texture tex, string mailTitle) =>
        Platform?.OpenSharePanel(message, tex, mailTitle);

    public static void OpenSharePanel(string[] items, Texture tex, string mailTitle) =>
        Platform?.OpenSharePanel(items, tex, mailTitle);

    public static void OpenShareWithGif(string[] items, string gifPath, Vector2? position = null) =>
        Platform?.OpenShareWithGif(items, gifPath, position);

    /// <summary>
    /// Like IsWhatsAppAvailable, answers false when there is no platform, so a game that hides its
    /// button on false needs no check of its own.
    /// </summary>
    public static bool CanUserTweet() => Platform?.CanUserTweet() ?? false;

    public static void Tweet(string status, string? pathToImage = null, string? link = null) =>
        Platform?.Tweet(status, pathToImage, link);

    public static void TweetWithTexture(string status, Texture texture, string link) =>
        Platform?.TweetWithTexture(status, texture, link);

    public static void TweetWithUrlGraphic(string status, string urlToImage, string link) =>
        Platform?.TweetWithUrlGraphic(status, urlToImage, link);

    public static void TwitterFollow(string twitterUser) => Platform?.TwitterFollow(twitterUser);

    public static void CheckTwitterFollow(string twitterUser) => Platform?.CheckTwitterFollow(twitterUser);

    public static bool IsWhatsAppAvailable() => Platform?.IsWhatsAppAvailable() ?? false;

    public static void SendWhatsAppMessage(string message) => Platform?.SendWhatsAppMessage(message);

    /// <summary>
    /// An empty text stands for a missing platform as well as for a null answer, so callers never
    /// receive null.
    /// </summary>
    public static string PasteFromClipboard() => Platform?.PasteFromClipboard() ?? "";

    /// <summary>
    /// Lets a caller give a position without a mail title. The empty title passed on makes the call
    /// bind to the overload with three parameters; without it the method would call itself.
    /// </summary>
    public static void OpenSharePanel(string[] items, Vector2 position) => OpenSharePanel(items, "", position);

    /// <summary>True when the text was handed to the platform, whether or not that stored it.</summary>
    public static bool CopyToClipboard(string text)
    {
        // Reading Platform here may start the SDK, so the test on the next line sees the state
        // after start-up and is false only when there is no platform to take the text.
        Platform?.CopyToClipboard(text);
        return Platform is not null;
    }

    public static event Action? StartRecordingVideoEvent;
    public static event Action? StopRecordingVideoEvent;

    /// <summary>
    /// To be called by whatever starts a recording. It only raises the event and does not touch
    /// Platform, so unlike the requests above it does not start the SDK.
    /// </summary>
    public static void OnStartRecordingVideo() => StartRecordingVideoEvent?.Invoke();

    public static void OnStopRecordingVideo() => StopRecordingVideoEvent?.Invoke();

    /// <summary>
    /// Subscribes to the platform for good, as the lambdas are not kept and cannot be removed; it
    /// must therefore run once for each platform. The recording events have no line here because
    /// the two methods above raise them.
    /// </summary>
    static void RelaySharing(IPlatformSharing platform)
    {
        platform.ThumbnailReadyAtFilePathEvent += filePath => ThumbnailReadyAtFilePathEvent?.Invoke(filePath);
        platform.ThumbnailLoadErrorEvent += () => ThumbnailLoadErrorEvent?.Invoke();
        platform.ThumbnailLoadSuccessEvent += tex => ThumbnailLoadSuccessEvent?.Invoke(tex);
        platform.TwitterFollowFailEvent += twitterUser => TwitterFollowFailEvent?.Invoke(twitterUser);
        platform.TwitterFollowSuccessEvent += twitterUser => TwitterFollowSuccessEvent?.Invoke(twitterUser);
        platform.TwitterCheckFollowFailEvent += twitterUser => TwitterCheckFollowFailEvent?.Invoke(twitterUser);
        platform.TwitterCheckFollowSuccessEvent += (twitterUser, isFollowing) =>
            TwitterCheckFollowSuccessEvent?.Invoke(twitterUser, isFollowing);
    }
}
