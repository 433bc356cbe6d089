/*
 * Runs several real adapters together through the plugin's own entry points, where the other
 * provider tests start one adapter at a time. Describe writes each network's entry and keys into
 * the configuration and returns the tags, from which a test builds the advert sequences. That has
 * to be finished before StartSdk, which starts the providers from it. The tests then wait until
 * the providers are registered and check the outcomes, or what the journal says each network was
 * told.
 */
using Quiverhall.Phone;
using Quiverhall.Phone.Adverts;

namespace FWSDK.Tests;

/// <summary>Several real networks in one sequence, as the shipped configuration would name them.</summary>
public sealed class SequenceOfNetworksTests : ProviderTest
{
    static readonly string[] Networks =
    [
        nameof(SupersonicProvider),
        nameof(FANProvider),
        nameof(TapjoyProvider),
        nameof(ChartBoostProvider),
        nameof(AndroidAppLovinProvider),
        nameof(AndroidLeadboltProvider),
        nameof(EngineAdsProvider),
    ];

    /// <summary>
    /// Runs before each test. Both delays are set to zero so that an advert asked for soon after
    /// the start is not held back.
    /// </summary>
    public SequenceOfNetworksTests()
    {
        Remote["DELAY_BETWEEN_ADS"] = "0";
        Remote["DELAY_BEFORE_FIRST_AD_IN_FIRST_SESSION"] = "0";
        Local["AdMob_On"] = "TRUE";
    }

    string[] Describe(IEnumerable<Adapters.Adapter> adapters)
    {
        // The argument is gone through twice, here and for the returned tags, so a lazy query is
        // run twice and has to give the same adapters each time.
        foreach (var adapter in adapters)
        {
            var entry = Describe(adapter.Tag);
            entry["className"] = adapter.ClassName;
            entry["keys"] = adapter.Keys;
            foreach (string key in adapter.Keys)
                Local[key] = key;
            // Comes after the keys have been filled with their own names, so an adapter can
            // replace those values with ones it needs.
            adapter.Configure?.Invoke(Local, Remote);
        }
        return [.. adapters.Select(adapter => adapter.Tag)];
    }

    [IsolatedFact]
    public void WithNoFillAnywhereAVideoAndAnInterstitialEachFailOnceAndNothingHangs()
    {
        string[] tags = Describe(Networks.Select(Adapters.Named));
        Remote["AD_SEQUENCE"] = Remote["AD_VARIANT_DEFAULT"] = string.Join(';', tags);
        Remote["VIDEO_VARIANT_default"] = string.Join(';', tags);
        // Names no network, so it applies to them all, and it is set before the start so that
        // early loads fail as well.
        Faults.FailAlways(AdvertSimulator.Load);
        StartSdk();
        RunUntil(() => tags.All(Platform.Providers.ContainsKey));
        Run(2);

        PluginManager.ShowVideoForCoin("default");
        Run(3);
        PluginManager.CacheAdWithVariant("DEFAULT");
        Run(2);
        PluginManager.ShowAdWithVariant("DEFAULT");
        Run(8);

        // Seven networks fail in turn, but the game hears one failure for each thing it asked for.
        // The checks after it make sure that no taken screen, open sheet or pause is left behind.
        Assert.Equal(["video failed", "ad failed"], Outcomes);
        Assert.False(Platform.IsScreenTaken);
        Assert.False(Sheets.IsOpen);
        Assert.False(Lifecycle.IsPaused);
    }

    [IsolatedFact]
    public void WithoutAdvertisingConsentTheNetworksThatNeedItDoNotStart()
    {
        var admob = Describe("AdMob");
        admob["className"] = nameof(AndroidAdMobProvider);
        admob["keys"] = new[] { "am_banner", "am_interstitial", "am_video", "am_house", "am_unused", "am_app" };
        foreach (string key in (string[])admob["keys"])
            Local[key] = key;
        string[] tags = Describe(new[] { nameof(TapjoyProvider), nameof(SupersonicProvider) }.Select(Adapters.Named));
        StartServer("DE");
        StartSdk();
        RunUntil(() => Sheets.IsOpen);
        // Turns off each choice on the consent sheet before saving, which is how the player
        // refuses advertising.
        foreach (var choice in Sheets.Top?.Parts.OfType<SheetSwitch>() ?? [])
            choice.IsOn = false;
        Sheets.Top?.Press("Save my choice");
        // Waits only for the two networks in tags; AdMob was described by hand and is not among
        // them.
        RunUntil(() => tags.All(Platform.Providers.ContainsKey));
        Run(2);

        Assert.False(ConsentManager.Instance.HasConsent(ConsentType.advertisements));
        Assert.Empty(Journal.Of("admob.start"));
        Assert.Empty(Journal.Of("tapjoy.connect"));
        // Refusal is handled in two ways: AdMob and Tapjoy are not started at all, while this
        // network is told false, once.
        Assert.Equal([false], Subjects("ironsource.consent"));
        Assert.False(Platform.Providers["TJ"] is IVideoAds tapjoy && tapjoy.IsVideoAvailable());
    }
}
