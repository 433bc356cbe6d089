/*
 * Contract for handing text, pictures and links to other apps and for the clipboard. The panel,
 * tweet and message calls return nothing; following a microblog user and checking a follow are
 * answered by paired success and fail events.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>The share panel, the microblog, the messenger and the clipboard.</summary>
public interface IPlatformSharing
{
    event Action<string>? ThumbnailReadyAtFilePathEvent;
    event Action? ThumbnailLoadErrorEvent;
    event Action<Texture>? ThumbnailLoadSuccessEvent;
    event Action<string>? TwitterFollowFailEvent;
    event Action<string>? TwitterFollowSuccessEvent;
    event Action<string>? TwitterCheckFollowFailEvent;
    /// <summary>
    /// The flag is the answer to the check, so success here means only that the check went through,
    /// not that the user follows.
    /// </summary>
    event Action<string, bool>? TwitterCheckFollowSuccessEvent;

    /// <summary>
    /// The position may be null, so an implementation must cope with having no place given for the
    /// panel.
    /// </summary>
    void OpenSharePanel(string[] items, string mailTitle, Vector2? position);
    void OpenSharePanel(string message, Texture tex, string mailTitle);
    void OpenSharePanel(string[] items, Texture tex, string mailTitle);
    void OpenShareWithGif(string[] items, string gifPath, Vector2? position);
    bool CanUserTweet();
    void Tweet(string status, string? pathToImage, string? link);
    void TweetWithTexture(string status, Texture texture, string link);
    void TweetWithUrlGraphic(string status, string urlToImage, string link);
    void TwitterFollow(string twitterUser);
    void CheckTwitterFollow(string twitterUser);
    bool IsWhatsAppAvailable();
    void SendWhatsAppMessage(string message);
    string PasteFromClipboard();
    void CopyToClipboard(string clipboard);
}
