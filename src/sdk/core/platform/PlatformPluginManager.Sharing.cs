using Quiverhall.Engine.Ui;

namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<string>? ThumbnailReadyAtFilePathEvent;
    public event Action? ThumbnailLoadErrorEvent;
    public event Action<Texture>? ThumbnailLoadSuccessEvent;
    public event Action<string>? TwitterFollowFailEvent;
    public event Action<string>? TwitterFollowSuccessEvent;
    public event Action<string>? TwitterCheckFollowFailEvent;
    public event Action<string, bool>? TwitterCheckFollowSuccessEvent;

    public virtual void OpenSharePanel(string[] items, string mailTitle, Vector2? position) =>
        FWLogger.Warning("METHOD ShowSharePanel IS NOT IMPLEMENTED");

    public virtual void OpenSharePanel(string message, Texture tex, string mailTitle) =>
        FWLogger.Warning("METHOD ShowSharePanel IN NOT IMPLEMENTED");

    public virtual void OpenSharePanel(string[] items, Texture tex, string mailTitle) =>
        FWLogger.Warning("METHOD ShowSharePanel IN NOT IMPLEMENTED");

    public virtual void OpenShareWithGif(string[] items, string gifPath, Vector2? position) =>
        FWLogger.Warning("METHOD OpenShareWithGif IS NOT IMPLEMENTED");

    public virtual bool CanUserTweet()
    {
        FWLogger.Warning("METHOD CanUserTweet IS NOT IMPLEMENTED");
        return false;
    }

    public virtual void Tweet(string status, string? pathToImage, string? link) =>
        FWLogger.Warning("METHOD Tweet IS NOT IMPLEMENTED");

    public virtual void TweetWithTexture(string status, Texture texture, string link) =>
        FWLogger.Warning("METHOD TweetWithTexture IS NOT IMPLEMENTED");

    public virtual void TweetWithUrlGraphic(string status, string urlToImage, string link) =>
        FWLogger.Warning("METHOD TweetWithUrlGraphic IS NOT IMPLEMENTED");

    public virtual void TwitterFollow(string twitterUser) =>
        FWLogger.Warning("METHOD TwitterFollow IS NOT IMPLEMENTED");

    public virtual void CheckTwitterFollow(string twitterUser) =>
        FWLogger.Warning("METHOD CheckTwitterFollow IS NOT IMPLEMENTED");

    public virtual bool IsWhatsAppAvailable()
    {
        FWLogger.Info("IsWhatsAppAvailable not implemented for this platform");
        return false;
    }

    public virtual void SendWhatsAppMessage(string message) =>
        FWLogger.Info("SendWhatsAppMessage not implemented for this platform");

    public virtual string PasteFromClipboard() => PMNativeUtils.PasteFromClipboard();

    public virtual void CopyToClipboard(string clipboard) => PMNativeUtils.CopyToClipboard(clipboard);

    public void OnThumbnailReadyAtFilePath(string filePath) => ThumbnailReadyAtFilePathEvent?.Invoke(filePath);

    public void OnThumbnailLoadError() => ThumbnailLoadErrorEvent?.Invoke();

    public void OnThumbnailLoadSuccess(Texture tex) => ThumbnailLoadSuccessEvent?.Invoke(tex);

    public void OnTwitterFollowFail(string twitterUser) => TwitterFollowFailEvent?.Invoke(twitterUser);

    public void OnTwitterFollowSuccess(string twitterUser) => TwitterFollowSuccessEvent?.Invoke(twitterUser);

    public void OnTwitterCheckFollowFail(string twitterUser) => TwitterCheckFollowFailEvent?.Invoke(twitterUser);

    public void OnTwitterCheckFollowSuccess(string twitterUser, bool isFollowing) =>
        TwitterCheckFollowSuccessEvent?.Invoke(twitterUser, isFollowing);
}
