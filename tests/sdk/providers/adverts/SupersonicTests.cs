/*
 * Checks the Supersonic adapter: refused shows, a capped placement, a banner hidden while it
 * loads, consent, and the methods a subclass can override. Each test starts the SDK first and then
 * the adapter, attaches its handlers and reads the result from its own list, from Heard or from
 * the journal. A refused interstitial answers false and asks for a new load through
 * GetInterstitialRequestEvent, which is what the first two tests follow.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

public sealed class SupersonicTests : ProviderTest
{
    [IsolatedFact]
    public void NothingReadyDeclinesAndAsksForOneLoad()
    {
        StartSdk();
        var provider = Start<SupersonicProvider>("app");
        var requests = new List<string>();
        provider.GetInterstitialRequestEvent += (tag, variant) => requests.Add($"{tag} {variant}");
        provider.AdFailEvent += Hear("failed");

        Assert.False(provider.ShowAd("DEFAULT"));
        Assert.False(provider.ShowAd("DEFAULT"));
        // Three refusals lead to one request and one interstitial load, because a load is already
        // under way after the first. None of them raises "failed": the false answer is the whole
        // report.
        Assert.False(provider.ShowAdWithLocation("Menu"));
        RunUntil(provider.IsInterstitialCached);

        Assert.Equal(["SS DEFAULT"], requests);
        // Counts interstitial loads alone, since the adapter may load other formats too.
        Assert.Single(Journal.Of("advert.load"), entry => Equals(entry.Details[1], AdvertFormat.Interstitial));
        Assert.Empty(Heard);
    }

    [IsolatedFact]
    public void ACappedPlacementAsksForALoadUnderItsName()
    {
        StartSdk();
        var provider = Start<SupersonicProvider>("app");
        provider.CacheInterstitial("DEFAULT");
        RunUntil(provider.IsInterstitialCached);
        // Attached once the first interstitial is ready, so only the request caused by the cap is
        // recorded.
        var requests = new List<string>();
        provider.GetInterstitialRequestEvent += (tag, variant) => requests.Add(variant);
        Faults.FailNext(IronSourceClient.Capping, subject: "Menu");

        // An interstitial is loaded, so it is the cap on "Menu" that refuses the show. The request
        // carries that name and not DEFAULT.
        Assert.False(provider.ShowAdWithLocation("Menu"));
        Assert.False(provider.IsAdShowed);
        Assert.Equal(["Menu"], requests);
    }

    [IsolatedFact]
    public void ABannerHiddenWhileLoadingGoesWhenItArrivesAndStaysLoaded()
    {
        StartSdk();
        var provider = Start<SupersonicProvider>("app");
        provider.BannerHideEvent += Hear("hidden");

        Assert.True(provider.ShowBanner(BannerPosition.up_right));
        // A second show during the load is refused, but hiding is accepted and takes effect when
        // the banner arrives.
        Assert.False(provider.ShowBanner(BannerPosition.up_right));
        Assert.True(provider.HideBanner());
        Run(1);
        Assert.Equal(["hidden"], Heard);
        Assert.False(provider.IsBannerShowed);

        Assert.True(provider.ShowBanner(BannerPosition.bottom_left));
        Assert.True(provider.IsBannerShowed);
        // There is one load for both shows: the hidden banner was kept, which is why it was up at
        // once the second time, without any time passing.
        Assert.Equal(["BOTTOM"], Journal.Of("ironsource.loadBanner").Select(entry => entry.Details[1]));
    }

    [IsolatedFact]
    public void ConsentChangesReachTheNetworkAtOnceAndTheFirstOnlyAtStart()
    {
        StartSdk();
        // Spawned by hand, because consent has to be set before Initialize. It is held until then
        // and sent as the first value; the later change goes out within its own call.
        var provider = SceneObject.Spawn(nameof(SupersonicProvider)).Add<SupersonicProvider>();
        provider.SetConsent(false);
        Assert.Empty(Journal.Of("ironsource.consent"));
        provider.Initialize(null, ["app"]);
        provider.ChangeConsent(true);

        Assert.Equal([false, true], Subjects("ironsource.consent"));
    }

    [IsolatedFact]
    public void ASubclassHearsTheVideoReportsThroughItsOwnRaisers()
    {
        StartSdk();
        var provider = Start<ReportingSupersonic>("app");
        RunUntil(provider.IsVideoAvailable);

        provider.ShowVideoForCoin("default");

        // Showing the video also raises a request for the next one. "cached SS" comes first, from
        // the load that made the video available.
        Assert.Equal(["cached SS", "request SS default"], provider.Reports);
    }

    /// <summary>
    /// Keeps a list of the reports and passes each on to the base method, without which subscribers
    /// to the events would hear nothing. Being overrides, these methods also catch reports made
    /// during the start, before a test could attach a handler.
    /// </summary>
    public sealed class ReportingSupersonic : SupersonicProvider
    {
        public List<string> Reports { get; } = [];

        protected override void OnGetVideoRequestEvent(string tag, string variant)
        {
            Reports.Add($"request {tag} {variant}");
            base.OnGetVideoRequestEvent(tag, variant);
        }

        protected override void OnVideoCachedSuccessfulEvent(string tag)
        {
            Reports.Add("cached " + tag);
            base.OnVideoCachedSuccessfulEvent(tag);
        }
    }
}
