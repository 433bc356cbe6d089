/*
 * Passes load and show requests to PMWKTagsBinding and turns the answers that PMWKTagsManager
 * raises into the SDK's advert events. Initialize must come first, since it creates the manager
 * and subscribes to it. A cache call then loads a page and sets a flag, a show call asks for its
 * display, and DisplaySuccess reports the display and clears the flag. GetNewTagFile and GetTag
 * work apart from this path, on tag texts kept as files.
 */
namespace FWSDK;

/// <summary>
/// The SDK's own playable adverts, tagged "MZ": web pages of the cross-promotion data that the web-tag plug-in loads
/// and shows. A display is the advert's end and, for a video, its reward.
/// </summary>
public sealed class IOSPMWKTagsProvider
    : AdNetworkProvider,
        IAdsProvider,
        ICachedInterstitial,
        IInterstitialTracking,
        IVideoTracking,
        IVideoAds
{
    const string Tag = "MZ";
    const string InterstitialTag = "default_wk_inter_tag";
    const string VideoTag = "default_wk_video_tag";

    PMWKTagsManager? manager;
    Dictionary<string, string>? tags;
    bool isInterstitialAvailable;
    bool isVideoAvailable;

    public bool IsAdShowed => false;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    /// <param name="ids">Not read: nothing is passed to the native side.</param>
    public override void Initialize(SceneObject? parent, string[] ids)
    {
        // The plug-in's messages are addressed to an object of this name, so the name must stay as
        // it is.
        manager = SceneObject.Spawn("PMWKTagsManager").Add<PMWKTagsManager>();
        Owner.MoveUnder(parent);
        manager.Owner.MoveUnder(parent);
        tags = [];
        manager.PMWKTagsLoadSuccesEvent += LoadSucces;
        manager.PMWKTagsLoadFailEvent += LoadFail;
        manager.PMWKTagsDisplayDidSucceedEvent += DisplaySuccess;
    }

    /// <summary>Counts as cached from the request on; a failed load does not take that back.</summary>
    public void CacheInterstitial(string variant)
    {
        // DisplaySuccess looks for this same type word, so the two must change together.
        PMWKTagsBinding.LoadTag(PMCrossPromoPlayableDataCollection.getPlayableAdURL_inter(), "interstitial");
        isInterstitialAvailable = true;
    }

    public bool IsInterstitialCached() => isInterstitialAvailable;

    public bool ShowAd(string variant)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("==== tags provider ShowAd");
        PMWKTagsBinding.ShowTag("interstitial");
        // Says only that the show was asked for; whether the page was displayed is heard later, in
        // DisplaySuccess.
        return true;
    }

    public bool ShowMoreGames(string variant) => false;

    public void CacheVideo(string variant)
    {
        PMWKTagsBinding.LoadTag(PMCrossPromoPlayableDataCollection.getPlayableAdURL_video(), "video");
        isVideoAvailable = true;
    }

    public bool IsVideoAvailable() => isVideoAvailable;

    public void ShowVideoForCoin(string variant) => PMWKTagsBinding.ShowTag("video");

    /// <summary>Downloads a tag into the SDK's cache folder and marks it there by a preference of its name.</summary>
    public IEnumerator<Wait> GetNewTagFile(string url, string tagName)
    {
        var download = Http.Get(url);
        yield return download;
        // A failed download leaves an earlier file and its mark as they were.
        if (!download.Succeeded)
            yield break;
        Files.Write(XmlLoader.GetXmlDirectoryPath() + "/" + tagName, download.Text);
        // Marked only after the write, so that a write that throws leaves no new mark for GetTag
        // to follow.
        Preferences.SetInt(tagName, 1);
    }

    public string GetTag(string placement)
    {
        tags ??= [];
        if (tags.TryGetValue(placement, out string? tag))
            return tag;
        // Only the two default tags are looked for on the disk, and only once they are marked in
        // the preferences; for other names the answer is an empty text.
        if (placement is not (InterstitialTag or VideoTag) || !Preferences.Has(placement))
            return "";
        string file = XmlLoader.GetXmlDirectoryPath() + "/" + placement;
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }

    public IEnumerator<Wait> WaitBeforeAdFail()
    {
        // The wait lets the caller finish its work in this frame before the failure is reported.
        yield return Wait.EndOfFrame;
        OnAdFail();
    }

    void LoadSucces(string type)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("IOSPMWKTagsProvider :: LoadSucces");
        if (type == "video")
            OnVideoCachedSuccessfulEvent(Tag);
    }

    void LoadFail(string placement)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("IOSPMWKTagsProvider :: LoadFail");
        if (placement == InterstitialTag)
            OnInterstitialCachedFailEvent(Tag);
        else if (placement == VideoTag)
            OnVideoCachedFailEvent(Tag);
    }

    void DisplaySuccess(string type)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info("IOSPMWKTagsProvider :: DisplaySuccess");
        if (type == "interstitial")
        {
            OnInterstitialDisplayEvent(Tag);
            OnEndOfAd();
            // The page is used up: IsInterstitialCached says no until CacheInterstitial is called
            // again.
            isInterstitialAvailable = false;
        }
        else if (type == "video")
        {
            OnVideoDisplayEvent(Tag);
            OnVideoWatchedWithSuccess(1);
            isVideoAvailable = false;
        }
    }
}
