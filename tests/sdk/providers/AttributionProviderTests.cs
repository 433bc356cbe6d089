using Quiverhall.Phone.Analytics;

namespace FWSDK.Tests;

public class AttributionProviderTests : ProviderTest
{
    /// <summary>
    /// Reads the journal anew at each use, so one test can check it before and after the launch.
    /// </summary>
    static object?[] Sent => Subjects("attribution.event");

    [IsolatedFact]
    public void UntilTheLaunchNamedEventsWaitAndTheRestIsDropped()
    {
        Local["EXPONEA_TURNED_ON"] = "TRUE";
        StartSdk();
        AppsFlyerProvider.ReceivedConversionDataEvent += (status, _, campaign) => Heard.Add($"{status}, {campaign}");
        AppsFlyerProvider.LogEvent("first", "1");
        Start<AppsFlyerProvider>("app", "key");
        AppsFlyerProvider.LogEvent("second", new Dictionary<string, string>());
        // Unlike the named events, a purchase before the launch is not kept, so af_purchase is
        // missing from the list below.
        AppsFlyerProvider.TrackPurchaseEvent("gems", "0.99", 1, "USD");
        Assert.Empty(Sent);
        Assert.Equal("NO DATA", AppsFlyerProvider.GetStatusInfoFromConversionData());

        AppsFlyerProvider.StartTrackLaunch();
        Step();
        Assert.Equal(["first", "second"], Sent);
        Assert.Equal(["Organic, no key campaign"], Heard);
    }

    /// <summary>
    /// A null means that no such event is expected. At 5 days the list is the 4_7 return,
    /// af_purchase, the paying user and af_purchase again; at 721 days the return is gone as well.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0.5, "PM_AF_user_return_day_2_3", "PM_AF_user_fast_payment_2")]
    [InlineData(2.5, "PM_AF_user_return_day_2_3", "PM_AF_user_fast_payment_3")]
    [InlineData(5, "PM_AF_user_return_day_4_7", null)]
    [InlineData(721, null, null)]
    public void ReturnsAndFirstPaymentsAreReportedOnceByTheirDay(double days, string? returned, string? fastPayment)
    {
        StartSdk();
        Start<AppsFlyerProvider>("app", "key");
        // Moves the first start into the past before the launch, since the launch and the purchase
        // work out their day from it.
        PMUtils.PlayerPrefsSetDate("PM_FirstStartDate", Clock.Now.AddDays(-days));
        // The second round must add nothing but af_purchase, as returns and first payments are
        // reported once.
        for (int time = 0; time < 2; time++)
        {
            AppsFlyerProvider.StartTrackLaunch();
            AppsFlyerProvider.TrackPurchaseEvent("gems", "0.99", 1, "USD");
        }

        string?[] expected = [returned, "af_purchase", "PM_AF_paying_user", fastPayment, "af_purchase"];
        Assert.Equal(expected.OfType<object>(), Sent);
    }

    [IsolatedFact]
    public void TheTenthVideoIsAMilestoneAndConsentAppliesAtOnce()
    {
        StartSdk();
        var provider = Start<AppsFlyerProvider>("app", "key");
        AppsFlyerProvider.AdsWachedEvent += (count, type) => Heard.Add($"{count} {type}");
        for (int shown = 0; shown < 10; shown++)
        {
            AppsFlyerProvider.TrackWatchedAds(PMAdType.video);
            // Ads of this type are mixed in to show that they neither send an event nor bring the
            // video count to ten early.
            AppsFlyerProvider.TrackWatchedAds(PMAdType.moreGames);
        }
        Assert.Equal([.. Enumerable.Repeat("af_number_of_video", 10), "PM_AF_af_number_of_video_ads10"], Sent);
        Assert.Equal(["10 video"], Heard);

        // Device tracking is off until consent is given, and ChangeConsent must turn it on without
        // waiting for a frame.
        Assert.True(Attribution.IsDeviceTrackingDisabled);
        provider.ChangeConsent(true);
        Assert.False(Attribution.IsDeviceTrackingDisabled);
    }

    [IsolatedFact]
    public void GameAnalyticsJoinDesignIdsAndSendNothingBeforeTheirStart()
    {
        StartSdk();
        // Writes native calls to Heard as a name and its arguments. It is set before the providers
        // start because the configuration calls made during the start are checked too.
        GameAnalyticsBinding.NativeLibrary = (entry, texts) => Heard.Add($"{entry}({string.Join(", ", texts)})");
        // Neither adapter has been started, so "lost" must turn up in neither the journal nor
        // Heard.
        AndroidGameAnalyticsProvider.LogEvent(["lost"]);
        IOSGameAnalyticsProvider.LogEvent(["lost"]);
        Start<AndroidGameAnalyticsProvider>("game", "secret");
        Start<IOSGameAnalyticsProvider>("game", "secret");

        // Parts are joined with colons. The leading empty part vanishes, but the one in the middle
        // stays, which gives "a::c".
        AndroidGameAnalyticsProvider.LogEvent(["", "a", "", "c"]);
        IOSGameAnalyticsProvider.LogProgressionEvent(GAProgressionStatus.Fail, "a", "b", "c", 7);

        Assert.Equal(["a::c"], Subjects("metrics.design"));
        Assert.Equal(
            [
                "_gameAnalyticsConfigureDimensions(MusicSettings_On;MusicSettings_Off;AB_level_test_100818;AB_level_test_100817, test2, test3)",
                "_gameAnalyticsConfigureCurrency(, )",
                "_gameAnalyticsInitialize(game, secret)",
                "_gameAnalyticsSendProgressEventWithValue(3, a, b, c, 7)",
            ],
            Heard
        );
    }
}
