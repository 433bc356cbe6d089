/*
 * Checks the diagnostic aids a tester sees or reads: the frame rate and memory boxes, the activity
 * list, impression counts, the log and the touch block. The tests put switches into Remote, start
 * the SDK, run frames and then look for text blocks in the scene or entries in the log. Switches
 * changed after the start take effect through RefreshConfig, and a switch missing from the new
 * configuration counts as off.
 */
using System.Globalization;
using Quiverhall.Engine.Ui;

namespace FWSDK.Tests;

public sealed class TesterToolTests : SdkCoreTest
{
    [IsolatedFact]
    public void CountersShowWhereTheServerSaysAndGoWhenItStopsAsking()
    {
        Remote["PM_SHOW_FPS"] = Remote["PM_MEM_COUNTER_SHOW"] = "true";
        Remote["PM_FPS_POS"] = "tLeft";
        StartSdk();
        Run(2f);
        // The box is measured from the top left of the screen, so the tLeft position puts its
        // minimum at zero.
        Assert.Equal(Vector2.Zero, FPSCounter.Instance?.BackgroundRect.Min);
        Assert.Contains(Scenes.FindAll<TextBlock>(), label => label.Text.StartsWith("FPS: 60.00\n"));
        Assert.Contains(Scenes.FindAll<TextBlock>(), label => label.Text == $"RAM: {Device.MemoryMegabytes} MB");

        // The labels may stay in the scene, so the check is that none of them is active.
        PluginManager.RefreshConfig(new Dictionary<string, string>());
        Assert.DoesNotContain(Scenes.FindAll<TextBlock>(), label => label.IsActiveAndEnabled);
    }

    [IsolatedFact]
    public void ATapThatEndsOnTheFrameRateBoxStartsItsFiguresAfresh()
    {
        Remote["PM_SHOW_FPS"] = "TRUE";
        StartSdk();
        Run(2f);
        var counter = FPSCounter.Instance ?? throw new InvalidOperationException("No counter.");
        var box = counter.BackgroundRect;

        // Five units to the left of the box is a miss and must leave the figures standing.
        Tap(new Vector2(box.X - 5, box.Center.Y));
        Assert.Equal(60f, counter.MaxFPS, 0.5f);
        Tap(box.Center);
        // A reset sets both figures to zero, and the second that follows has to measure them again
        // from nothing.
        Assert.Equal((0f, 0f), (counter.MinFPS, counter.MaxFPS));
        Run(1f);
        Assert.Equal(60f, counter.MinFPS, 0.5f);
        Assert.Equal(counter.MinFPS, counter.MaxFPS);
    }

    /// <summary>
    /// At normal speed the next reading is up to a second away, so two frames after a reset the box
    /// still says 0 MB. At a tenth of the speed the real figure is back within two frames, and five
    /// resets in a row show that this does not hang on lucky timing.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1f, 1, "RAM: 0 MB")]
    [InlineData(0.1f, 5, "RAM: {0} MB")]
    public void TheMemoryBoxReadsEverySecondOfGameTimeAndEveryFrameWhileTimeAllButStands(
        float scale,
        int resets,
        string next
    )
    {
        Remote["PM_MEM_COUNTER_SHOW"] = "TRUE";
        Clock.TimeScale = scale;
        StartSdk();
        Run(2f);
        var counter = Scenes.Find<MemoryCounter>() ?? throw new InvalidOperationException("No counter.");
        // Single makes a second memory box fail the test as well.
        string Shown() => Scenes.FindAll<TextBlock>().Single(label => label.Text.StartsWith("RAM")).Text;
        Assert.Equal($"RAM: {Device.MemoryMegabytes} MB", Shown());

        for (int i = 0; i < resets; i++)
        {
            counter.Reset();
            Step(2);
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, next, Device.MemoryMegabytes), Shown());
        }

        PluginManager.RefreshConfig(new Dictionary<string, string>());
        Assert.False(counter.Owner.IsActiveInScene);
    }

    [IsolatedFact]
    public void TheActivityListKeepsTheLastTenStartedAndShowsWhatRunsOnlyWithTheLogOn()
    {
        StartSdk();
        // Thirteen activities start in all: N0 to N10, then AA and BB. The last ten are therefore
        // N3 to N10 and those two, which is what Range(3, 8) spells out.
        for (int i = 0; i < 11; i++)
            PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.cache_video, $"N{i}");
        int shown = PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_banner, "AA");
        // Activities can be stopped by type and name, as here, or by the id that the start
        // returned, as with the banner further down. Stopped ones leave the list of what runs but
        // stay among the last ten.
        foreach (int i in Enumerable.Range(0, 11))
            PMActivityTracker.StopTrackPluginActivity(PMActivityType.cache_video, $"N{i}");
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_video, "BB");
        Step(1);

        Assert.Equal(
            [.. Enumerable.Range(3, 8).Select(i => $"cache_video N{i}"), "show_banner AA", "show_video BB"],
            PMActivityTracker.Last10AdsDisplayed
        );
        Assert.DoesNotContain(Scenes.FindAll<TextBlock>(), label => label.IsActiveAndEnabled);

        Remote["PM_DEBUG_ON"] = "TRUE";
        PluginManager.RefreshConfig(Remote);
        Step(1);
        // The running activities are listed with the newest first.
        Assert.Contains(
            Scenes.FindAll<TextBlock>(),
            label => label.IsActiveAndEnabled && label.Text == "show_video BB\nshow_banner AA"
        );
        Assert.Equal("show_video BB", PMActivityTracker.LastAdDisplayed);

        PMActivityTracker.StopTrackPluginActivity(shown);
        Step(1);
        Assert.Contains(
            Scenes.FindAll<TextBlock>(),
            label => label.IsActiveAndEnabled && label.Text == "show_video BB"
        );
    }

    [IsolatedFact]
    public void APromotedAppCountsItsImpressionsByKindAndInAll()
    {
        StartSdk();
        PMActivityTracker.TrackAppImpression("lantern", PMImpressionType.more_games_icon);
        PMActivityTracker.TrackAppImpression("lantern", PMImpressionType.more_games_icon);
        PMActivityTracker.TrackAppRequest("lantern", PMImpressionType.screen_ad);

        // The count for "all" adds up the kinds, requests are kept apart from impressions, and an
        // application that was not tracked counts zero.
        Assert.Equal(
            [2, 2, 0, 0, 1],
            new[]
            {
                PMActivityTracker.CheckImpressionCount("lantern", PMImpressionType.more_games_icon),
                PMActivityTracker.CheckImpressionCount("lantern", PMImpressionType.all),
                PMActivityTracker.CheckImpressionCount("lantern", PMImpressionType.screen_ad),
                PMActivityTracker.CheckImpressionCount("orchard", PMImpressionType.all),
                PMActivityTracker.CheckRequestCount("lantern", PMImpressionType.screen_ad),
            }
        );
    }

    [IsolatedTheory]
    [InlineData("FALSE")]
    [InlineData("TRUE")]
    public void AnOperationThatThisPlatformLacksGivesItsNeutralAnswerAndOnlyTheLogSaysSo(string debug)
    {
        Remote["PM_DEBUG_ON"] = debug;
        StartSdk();
        var answers = new List<string>();
        PluginManager.TwitterFollowFailEvent += account => answers.Add("failed " + account);

        Assert.False(PluginManager.CanUserTweet());
        PluginManager.TwitterFollow("archers");
        // The frames give a late failure event time to show up; the unsupported call must raise
        // none.
        Step(5);

        Assert.Empty(answers);
        // The missing operation is logged once with the log on and not at all with it off.
        Assert.Equal(
            debug == "TRUE" ? 1 : 0,
            Logged.Count(entry => entry.Message.Contains("METHOD CanUserTweet IS NOT IMPLEMENTED"))
        );
    }

    /// <summary>Taps a point measured, as the counters measure, from the top left of the screen.</summary>
    void Tap(Vector2 point)
    {
        // The pointer measures y from the bottom, so the height is subtracted from here.
        InputQueue.Move(new Vector2(point.X, Display.Height - point.Y));
        InputQueue.Press();
        Step(1);
        InputQueue.Release();
        Step(1);
    }

    /// <summary>
    /// The increment inside each message tells whether the text was built. The hidden message must
    /// not run it, so the first shown one still reads 0.
    /// </summary>
    [IsolatedFact]
    public void TheLogIsSilentAndBuildsNothingUntilTheServerSwitchesItOn()
    {
        int built = 0;
        StartSdk();
        FWLogger.Info($"hidden {built++}");
        Remote["PM_DEBUG_ON"] = "TRUE";
        PluginManager.RefreshConfig(Remote);
        // Passing the caller puts its class name into the entry.
        FWLogger.Info($"shown {built++}", this);
        // A low priority message stays out even with the log on.
        FWLogger.Info("hidden", LogPriority.Low);

        Assert.Contains(Logged, entry => entry.Message == "INFO : TesterToolTests : shown 0");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("hidden"));
    }

    /// <summary>
    /// Two calls to disable and two to enable must yield one "off" and one "on", so repeated calls
    /// by different screens raise no further events.
    /// </summary>
    [IsolatedFact]
    public void TheTestersScreensHoldOneTouchBlockBetweenThem()
    {
        PluginManager.DisableAllTouchesEvent += () => Outcomes.Add("off");
        PluginManager.EnableAllTouchesEvent += () => Outcomes.Add("on");
        StartSdk();
        PlatformPluginManager.DisableTouchesforTesterGUI();
        PlatformPluginManager.DisableTouchesforTesterGUI();
        PlatformPluginManager.EnableTouchesforTesterGUI();
        PlatformPluginManager.EnableTouchesforTesterGUI();

        Assert.Equal(["off", "on"], Outcomes);
    }
}
