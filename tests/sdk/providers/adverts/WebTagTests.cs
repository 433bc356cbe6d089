/*
 * Checks how the web tag provider turns messages from the page side into advert events for
 * interstitials and videos. StartTags starts the SDK and the provider and hooks the events into
 * Heard; Tell then plays the part of the sender. The last test covers tags stored on disk, which
 * depend on both a file and a preference.
 */
namespace FWSDK.Tests;

public sealed class WebTagTests : ProviderTest
{
    IOSPMWKTagsProvider StartTags()
    {
        StartSdk();
        var provider = Start<IOSPMWKTagsProvider>();
        provider.EndOfAdEvent += Hear("ended");
        provider.InterstitialCachedFailEvent += tag => Heard.Add("interstitial not cached " + tag);
        provider.VideoCachedSuccessfulEvent += tag => Heard.Add("video cached " + tag);
        provider.VideoDisplayEvent += tag => Heard.Add("video shown " + tag);
        provider.VideoWatchedWithSuccessEvent += points => Heard.Add($"paid {points}");
        return provider;
    }

    /// <summary>
    /// The receiver is found by its scene object name, so a provider must have been started before
    /// anything is told.
    /// </summary>
    static void Tell(string message, string text) => Scenes.Send("PMWKTagsManager", message, text);

    [IsolatedFact]
    public void APlayableCountsAsCachedFromItsRequestAndADisplayEndsIt()
    {
        var provider = StartTags();
        provider.CacheInterstitial("DEFAULT");
        // No message has arrived yet: the request alone makes the interstitial count as cached.
        Assert.True(provider.IsInterstitialCached());

        // The two failures give one event between them, and neither takes the cached state away,
        // so the show below still succeeds.
        Tell("LoadTagDidFail", "default_wk_inter_tag");
        Tell("LoadTagDidFail", "elsewhere");
        Tell("TagLoadDidSucceed", "interstitial");
        Assert.True(provider.IsInterstitialCached());
        Assert.True(provider.ShowAd("DEFAULT"));
        Tell("TagDisplayDidSucceed", "interstitial");

        Assert.Equal(["interstitial not cached MZ", "ended"], Heard);
        Assert.False(provider.IsInterstitialCached());
    }

    [IsolatedFact]
    public void ADisplayedPlayableVideoPaysOnce()
    {
        var provider = StartTags();
        // A single entry with chance 100 leaves nothing to luck. It is listed for videos only, so
        // the interstitial address stays empty.
        PMCrossPromoPlayableDataCollection.playableAds_video = [new() { chance = 100, playableURL = "https://play/1" }];
        provider.CacheVideo("default");
        Tell("TagLoadDidSucceed", "video");
        provider.ShowVideoForCoin("default");
        Tell("TagDisplayDidSucceed", "video");
        // A display of another kind must not pay a second time.
        Tell("TagDisplayDidSucceed", "banner");

        Assert.Equal(["video cached MZ", "video shown MZ", "paid 1"], Heard);
        Assert.False(provider.IsVideoAvailable());
        Assert.Equal("https://play/1", PMCrossPromoPlayableDataCollection.getPlayableAdURL_video());
        Assert.Equal("", PMCrossPromoPlayableDataCollection.getPlayableAdURL_inter());
    }

    [IsolatedFact]
    public void ACachedTagIsReadOnlyWhenItsPreferenceSaysItWasStored()
    {
        var provider = StartTags();
        // The file is there but its preference is not, so the tag reads as empty until the
        // preference is set to 1.
        File.WriteAllText(XmlLoader.GetXmlDirectoryPath() + "/default_wk_video_tag", "<tag/>");

        Assert.Equal("", provider.GetTag("default_wk_video_tag"));
        Preferences.SetInt("default_wk_video_tag", 1);
        Assert.Equal("<tag/>", provider.GetTag("default_wk_video_tag"));
        Assert.Equal("", provider.GetTag("other"));
    }
}
