/*
 * Runs the adverts service against the test plugins and checks interstitials, videos and the page
 * of more games. The constructor registers the windows and a base configuration; a test may add
 * settings with Configure and then calls Start, so the services start with both in place. Results
 * come back through callbacks as Run moves time on, and Record gathers those of the videos in the
 * shared results list.
 */
using Keystane;
using Keystane.Advertisements;
using Keystane.Audio;
using Keystane.Data;
using Keystane.TestPlugins;
using Keystane.UI;

namespace Quiverhall.Framework.Tests;

public class AdvertsTests : UiTest
{
    readonly List<VideoPlaybackResult> results = [];

    public AdvertsTests()
    {
        Catalog.Replace("UI/DefinedWindows/ActivityWindow", () => Build<ActivityWindow>("activity"));
        Catalog.Replace("UI/DefinedWindows/MessageDialog", () => BuildDialog());
        // The interval of 3 is the fallback for the interstitial test: it shows on the third and
        // sixth calls.
        Configure(
            """
            {"advertisements": {
              "interstitials": {"configs": [{"key": "pause", "pmVariant": "PAUSE", "interval": 3}]},
              "video": {
                "configs": [{"key": "overall", "pmVariant": "OVERALL"}],
                "cancelPopup": {"textContent": {"localizedEntry": {"localeKey": "noReward"}}}
              }
            }}
            """
        );
    }

    static IAdvertsService Adverts => Core.Adverts;

    [IsolatedTheory]
    [InlineData("", "..+..+")]
    [InlineData("2", ".+.+.+")]
    [InlineData("often", "..+..+")]
    public void AnInterstitialShowsAtItsIntervalUnlessAdvertsAreBlocked(string remoteInterval, string expected)
    {
        // The remote parameter is named after the pmVariant, not the key. A number replaces the
        // configured interval, so "2" gives ".+.+.+", while an empty or unreadable value leaves it
        // at 3. The space between the closing braces keeps three from standing together, which the
        // raw string would take for the end of a hole.
        Configure($$$"""{"testPlugins": {"config": {"parameters": {"PAUSE_INTERVAL": "{{{remoteInterval}}}"} } }}""");
        Start();
        string shown = "";
        for (int i = 0; i < 9; i++)
        {
            // Raised before the seventh call. Three more calls are enough to tell, as an interval
            // of 2 would show on the eighth and one of 3 on the ninth.
            if (i == 6)
                Adverts.DisplayRestrictions.Raise();
            Adverts.Interstitials.Show("pause", wasShown => shown += wasShown ? '+' : '.');
            Run(3);
        }

        Assert.Equal(expected + "...", shown);
        Assert.False(Core.Activity.IsEntered);
    }

    [IsolatedFact]
    public void ASecondVideoFailsAndTheRunningOneStillEnds()
    {
        Start();
        ExpectError("Videos 'unknown' is not defined");
        int failures = 0;
        Adverts.Videos.PlaybackFailed += _ => failures++;
        // Restrictions hold back interstitials but not videos: the first video below still ends as
        // Finished.
        Adverts.DisplayRestrictions.Raise();

        Adverts.Videos.Show("overall", Record);
        Adverts.Videos.Show("overall", Record);
        Adverts.Videos.Show("unknown", Record);
        Assert.True(Core.Activity.IsEntered);
        Run(4);

        // Both refusals are recorded ahead of the first video's end, though that video was asked
        // for first.
        Assert.Equal([VideoPlaybackResult.Failed, VideoPlaybackResult.Failed, VideoPlaybackResult.Finished], results);
        Assert.Equal((2, "", false), (failures, History, Core.Activity.IsEntered));
    }

    [IsolatedFact]
    public void ACancelledVideoIsExplainedInADialogThatTakesInput()
    {
        Configure("""{"testPlugins": {"ads": {"video": {"showVideoResult": "Cancel"}}}}""");
        Start();

        Adverts.Videos.Show("overall", Record);
        Run(4);

        Assert.Equal([VideoPlaybackResult.Canceled], results);
        // The text is the localeKey given under cancelPopup in the constructor.
        Assert.Equal("noReward", Core.UI.RequireWindow<MessageDialogWindow>().message.Text);
        Tap();
        Settle();
        Assert.Equal("", History);
    }

    [IsolatedFact]
    public void VideosAreCachedAndOfferedByKeyAndTheMoreGamesPageIsAnnouncedFirst()
    {
        Configure(
            """{"testPlugins": {"ads": {"video": {"isAvailable": true}, "interstitial": {"isMoreGamesAvailable": false}}}}"""
        );
        Start();
        ExpectError("Cannot cache. Videos 'unknown' is not defined in Adverts Config");
        ExpectError("Videos of type 'unknown' is not defined in Adverts Config");

        Adverts.Videos.Cache("overall");
        Adverts.Videos.Cache("unknown");
        Assert.Equal((true, false), (Adverts.Videos.IsAvailable("overall"), Adverts.Videos.IsAvailable("unknown")));
        // The plugin is asked by pmVariant, so the log has OVERALL where the caller passed
        // "overall". The unknown key leaves no such entry.
        Assert.Single(Logged, entry => entry.Message == "Cache video 'OVERALL'");

        // Starts at -1 to tell an event that never came from one raised before the page was
        // logged, which gives 0.
        int pagesBefore = -1;
        Adverts.MoreGames.WillShow += () => pagesBefore = Pages();
        Adverts.MoreGames.Show();
        Assert.Equal((0, 1), (pagesBefore, Pages()));
        Assert.False(Adverts.MoreGames.IsAvailable());

        int Pages() => Logged.Count(entry => entry.Message == "Show More Games");
    }

    void Record(string key, VideoPlaybackResult result) => results.Add(result);

    void Start() =>
        StartUi(
            typeof(AdvertsService),
            typeof(TestPluginsService),
            typeof(ActivityService),
            typeof(DataService),
            typeof(AudioService)
        );
}
