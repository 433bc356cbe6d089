/*
 * Checks that PluginsService passes the game's calls on to the SDK and relays the SDK's answers
 * back without loss or repetition. Tests describe scripted networks, start the SDK before or
 * through the service, then make a network pay, cancel or fail by name. Answers land in the heard
 * list, and requests made to networks land in Calls. Many checks compare a whole list, so order
 * and count are tested along with content.
 */
using FWSDK;
using FWSDK.Tests;
using Keystane.Plugins;
using Keystane.Plugins.Tracking;
using PM.CoreModule;
using Quiverhall.Phone;
using static FWSDK.Tests.ScriptedNetwork;

namespace PM.CoreModule.Tests;

public sealed class PluginAdapterTests : SdkCoreTest
{
    readonly List<string> heard = [];

    public PluginAdapterTests()
    {
        // A default video has two networks to try, so it takes two failures to fail outright,
        // while the interstitial sequence holds A alone. The tests that call Running("A") rely on
        // A being asked first.
        Remote["VIDEO_VARIANT_default"] = "A;B";
        Remote["AD_SEQUENCE"] = "A";
    }

    /// <summary>
    /// Subscribes before the service is started, because a restarted service raises Initialized
    /// inside the Initialize call and a later listener would miss it. It returns the same service
    /// so that creation and listening fit in one expression.
    /// </summary>
    PluginsService Listening(PluginsService service)
    {
        service.Initialized += () => heard.Add($"initialized {service.IsInitialized}");
        var video = service.Ads.Video;
        video.ShowingStart += variant => heard.Add($"start '{variant}'");
        // IsShowing is read while the event is being raised. The cold start test expects True here
        // and False once the payment call has returned.
        video.ShowingSuccess += variant => heard.Add($"success '{variant}' showing {video.IsShowing}");
        video.ShowingCancel += variant => heard.Add($"cancel '{variant}'");
        video.ShowingFail += variant => heard.Add($"fail '{variant}'");
        var interstitial = service.Ads.Interstitial;
        interstitial.InterstitialWillShow += variant => heard.Add($"will show {variant}");
        interstitial.InterstitialHide += variant => heard.Add($"hide {variant}");
        return service;
    }

    [IsolatedFact]
    public void OnAColdStartTheServiceIsReadyFramesLaterAndASecondStartSubscribesNothingTwice()
    {
        Describe("A");
        Describe("B");
        var service = Listening(new PluginsService());
        ShipParameters();
        service.Initialize();
        // If this second call subscribed again, the single payment below would be heard as two
        // success lines.
        service.Initialize();
        Assert.False(service.IsInitialized);
        RunUntil(() => service.IsInitialized);
        // The service is ready before network B exists, so the config is refreshed and B awaited
        // before a video is asked for.
        PluginManager.RefreshConfig(Remote);
        RunUntil(() => Platform.Providers.ContainsKey("B"));

        service.Ads.Video.Show("default");
        // A show asked for while one is running is ignored: the expected list has a single start
        // line.
        service.Ads.Video.Show("default");
        Running("A").PayVideo(5);

        Assert.Equal(["initialized True", "start 'default'", "success 'default' showing True"], heard);
        Assert.False(service.Ads.Video.IsShowing);
        Assert.Null(service.Ads.Video.ShownVariant);
    }

    [IsolatedFact]
    public void ARestartedServiceIsReadyInsideTheCallAndRelaysEachOutcomeOnce()
    {
        StartSdk("A", "B");
        var service = Listening(new PluginsService());
        service.Initialize();
        service.Deinitialize();
        service.Initialize();
        // No frame has run since Initialize, so readiness has to come from the call itself, unlike
        // on a cold start, where RunUntil is needed.
        Assert.True(service.IsInitialized);

        service.Ads.Video.Show();
        Running("A").CancelVideo();
        service.Ads.Interstitial.Show("DEFAULT");
        Running("A").EndAd();
        service.Ads.Video.Show("default");
        // FailLastAsked takes the network's name from the first word of the last entry in Calls.
        // The first failure makes the other network the last one asked, so the second failure hits
        // that one and brings "fail 'default'".
        FailLastAsked();
        FailLastAsked();

        Assert.Equal(
            [
                "initialized True",
                "initialized True",
                "start ''",
                "cancel ''",
                "will show DEFAULT",
                "hide DEFAULT",
                "start 'default'",
                "fail 'default'",
            ],
            heard
        );
        Assert.Equal("DEFAULT", service.Ads.Interstitial.LastShown?.Variant);
        // The failed default video did not replace the last shown one, which is still the
        // cancelled show that was asked for without a variant.
        Assert.Equal("", service.Ads.Video.LastShown?.Variant);
    }

    [IsolatedFact]
    public void RemoteParametersWinOverLocalOnesOnlyWhenTheyHoldSomething()
    {
        Local["BOTH"] = Local["ONLY_LOCAL"] = Local["EMPTY_REMOTE"] = "local";
        Remote["BOTH"] = "remote";
        Remote["EMPTY_REMOTE"] = "";
        StartSdk();
        var config = new PluginsService().Config;

        // The lookup goes from remote to local to the default passed in. An empty remote text
        // counts as absent, and a null default comes back as null.
        Assert.Equal("remote", config.GetParameter("BOTH", "default"));
        Assert.Equal("local", config.GetParameter("ONLY_LOCAL", "default"));
        Assert.Equal("local", config.GetParameter("EMPTY_REMOTE", "default"));
        Assert.Equal("default", config.GetParameter("NOWHERE", "default"));
        Assert.Null(config.GetParameter("NOWHERE", null));
    }

    /// <summary>
    /// The switch is case sensitive: "TRUE" stops the tracking, while "true" leaves it running.
    /// </summary>
    [IsolatedTheory]
    [InlineData("true", true)]
    [InlineData("TRUE", false)]
    public void TheGamesEventsReachTheTrackingNetworkUnlessSwitchedOffExactlyAndItsOtherAnalyticsGoNowhere(
        string disabled,
        bool tracked
    )
    {
        Remote["DISABLE_TJ_TRACKING"] = disabled;
        StartSdk("TJ");
        var tracking = new PluginsService().Tracking;
        // Drops what the start itself recorded, so that Calls holds just the requests made below.
        Calls.Clear();

        tracking.LogEvent("LevelUp");
        tracking.LogEvent("Shot", new() { ["ring"] = "10" });
        tracking.LogGAEvent(["design", "shot"], 10f);
        tracking.LogGAEvent(["design", "miss"]);
        tracking.LogGAProgressionEvent(GameAnalyticsProgressionStatus.Fail, "league", "2", "final");
        tracking.LogGAResourcessEvent(GameAnalyticsResourceFlowType.Sink, "coins", 50, "stake", "duel");
        tracking.LogGABusinessEvent("USD", 99, "gems", "pile", "shop", "");
        tracking.LogFiksuEvent("purchase");

        // Of the eight calls above, the two LogEvent calls reach the network. The others leave no
        // entry in Calls and no "IMPLEMENTED" message in the log.
        Assert.Equal(tracked ? ["TJ event LevelUp", "TJ event Shot ring=10"] : [], Calls);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("IMPLEMENTED", StringComparison.Ordinal));
        Assert.Equal("", tracking.GetExponeaInappBaseCost("gems"));

        int ready = 0;
        Action count = () => ready++;
        tracking.ExponeaReady += count;
        // The handler is added through the adapter and removed on the static event, which works
        // only if both use one list and the same delegate. The first ready then counts nothing and
        // the second counts 1. If the removal missed, the first would count 1 and the second 2
        // more, giving 3.
        Exponea.ExponeaReadyEvent -= count;
        new Exponea().OnExponeaReady();
        tracking.ExponeaReady += count;
        new Exponea().OnExponeaReady();
        Assert.Equal(1, ready);
    }

    [IsolatedFact]
    public void AMicroblogAnswerReachesItsWaitingCallbacksOnceAndItsEventsEveryTime()
    {
        StartSdk();
        var twitter = new PluginsService().Social.Twitter;
        twitter.Initialize();
        // A second start must not double the relay, or each "checked" and "followed" line would
        // appear twice.
        twitter.Initialize();
        twitter.FollowSuccess += account => heard.Add("followed " + account);
        twitter.FollowCheckSuccess += (account, follows) => heard.Add($"checked {account} {follows}");
        twitter.Follow("archers", account => heard.Add("follow callback " + account), null);
        twitter.CheckTwitterFollow("archers", (account, follows) => heard.Add($"check callback {follows}"), null);

        Platform.OnTwitterCheckFollowSuccess("archers", true);
        // The first answer used up the waiting callback, which ran ahead of the event. This one
        // therefore adds "checked archers False" and no callback line.
        Platform.OnTwitterCheckFollowSuccess("archers", false);
        Platform.OnTwitterFollowSuccess("archers");
        // After this the same platform answer must go unheard, so the expected list ends with the
        // first "followed archers".
        twitter.Deinitialize();
        Platform.OnTwitterFollowSuccess("archers");

        Assert.Equal(
            [
                "check callback True",
                "checked archers True",
                "checked archers False",
                "follow callback archers",
                "followed archers",
            ],
            heard
        );
        // Asking whether text messages are available throws instead of answering false, so a
        // caller cannot use it as a plain probe.
        Assert.Throws<NotSupportedException>(() => new PluginsService().Social.Sms.IsAvailable());
    }

    [IsolatedFact]
    public void LocalNotificationsAreNeverStartedYetScheduleAndClearThroughTheSdkAndVibrationFallsBackToMedium()
    {
        var service = new PluginsService();
        StartSdk();
        service.Initialize();
        int launches = 0;
        service.LocalNotification.LaunchAfterLocalNotification += _ => launches++;
        // The cast passes a number instead of a named level to reach the fallback, which must
        // leave exactly one vibration entry, 40, in the journal.
        service.System.Vibrate((Keystane.Plugins.Sys.VibrationLevel)7);
        service.LocalNotification.ScheduleNotification("dropped", Clock.Now.AddMinutes(1));
        // Clears what was scheduled so far. "dropped" goes, and "chest", scheduled afterwards, is
        // the one still pending.
        service.LocalNotification.ClearNotifications();
        service.LocalNotification.ScheduleNotification("chest", Clock.Now.AddMinutes(2), new() { ["id"] = "7" });
        Runtime.Quit();

        Assert.True(service.IsInitialized);
        Assert.Equal(0, launches);
        Assert.Equal([(object)40], Journal.Of("handset.vibrate").Select(entry => entry.Subject));
        // No frame runs between scheduling and quitting, so two minutes ahead comes out as the
        // full 120 seconds.
        Assert.Equal(["chest 120"], Notifications.Pending.Select(entry => $"{entry.Message} {entry.Seconds}"));
    }

    /// <summary>A failure gives way to another network, so the outcome comes when the last one asked fails too.</summary>
    static void FailLastAsked() => Running(Calls[^1].Split(' ')[0]).FailVideo();
}
