/*
 * Checks the reports that the ad tracker sends by reading the requests which the test server
 * received. The constructor points the tracker at that server before a test starts the SDK, and
 * each test starts the server first. Reports travel asynchronously, so the tests wait for an
 * expected one or let time pass before checking that nothing more came.
 */
namespace FWSDK.Tests;

public sealed class TrackerTests : SdkCoreTest
{
    public TrackerTests() => Local["PM_AD_TRACKER_URL"] = SdkAddresses.Host;

    static PMAdTracker Tracker => PMAdTracker.instance ?? throw new InvalidOperationException("No tracker runs.");

    string[] Sent(string kind) =>
        [.. Reports.Where(report => report.Path == "/trackcp/" + kind).Select(report => report.Body)];

    /// <summary>
    /// Returns the value as it was sent, still percent-encoded, and throws if the key is missing.
    /// </summary>
    static string Value(string query, string key) =>
        query.TrimStart('?').Split('&').Select(pair => pair.Split('=')).First(pair => pair[0] == key)[1];

    [IsolatedFact]
    public void TheInstallIsReportedOnceAndRepetitionsCountPerProvider()
    {
        StartServer();
        StartSdk();
        Tracker.TrackDisplay("ab", PMAdType.interstitial, "", "MENU", "");
        Tracker.TrackDisplay("ab", PMAdType.interstitial, "", "MENU", "");
        Tracker.TrackClick("ab", PMAdType.interstitial, "", "MENU", "");
        // Starting the SDK has already reported the install, so this call must add nothing.
        Tracker.TrackInstall();
        RunUntil(() => Sent("clicked").Length == 1);

        Assert.Single(Sent("installed"));
        // Each report is a request of its own, and two in flight may arrive in either order.
        Assert.Equal(["1", "2"], Sent("displayed").Select(query => Value(query, "Repetition")).Order());
        string click = Sent("clicked")[0];
        // The provider's tag is sent in capitals, and the click carries the repetition of the
        // latest display, here 2.
        Assert.Equal(
            ("AB", "2", "MENU"),
            (Value(click, "Provider"), Value(click, "Repetition"), Value(click, "Placement"))
        );
        Assert.Equal(
            ["r", "User", "App", "Platform", "Geo", "Provider", "Type", "From", "Placement", "Variant", "Repetition"],
            click.TrimStart('?').Split('&').Select(pair => pair.Split('=')[0])
        );
    }

    [IsolatedFact]
    public void DownloadedValuesCannotCutAReportShortOrAddKeys()
    {
        StartServer();
        StartSdk();
        // Sent raw, the ampersand would add a second Geo key and the hash would end the query
        // early.
        Tracker.TrackRequest("SA", PMAdType.interstitial, "app&Geo=zz#x", "MENU", "c 1");
        RunUntil(() => Sent("requested").Length == 1);

        string request = Sent("requested")[0];
        Assert.Equal(Uri.EscapeDataString("app&Geo=zz#x"), Value(request, "Ads"));
        Assert.Single(request.Split('&'), pair => pair.StartsWith("Geo="));
        Assert.Equal("c%201", Value(request, "Variant"));
    }

    [IsolatedFact]
    public void MoreGamesIsReportedAsOurOwnDisplayOnlyOnceTheGateLetsItThrough()
    {
        Remote["MORE_GAMES_SEQUENCE"] = "B";
        StartServer();
        StartSdk("B");
        PluginManager.ShowMoreGames();
        // The second call comes while the first screen is still open and must not be reported.
        PluginManager.ShowMoreGames();
        Running("B").EndMoreGames();
        RunUntil(() => Sent("displayed").Length == 1);
        // Leaves time for a surplus report to arrive before the single one is counted.
        Run(1);

        string display = Assert.Single(Sent("displayed"));
        // The report names SA as the provider although B showed the screen.
        Assert.Equal(("SA", "mg", ""), (Value(display, "Provider"), Value(display, "Type"), Value(display, "Ads")));
    }

    /// <summary>
    /// The switch holds back the request but not the install, which is still sent.
    /// </summary>
    [IsolatedFact]
    public void SwitchedOffRemotelyOnlyTheDueInstallIsSent()
    {
        Remote["PM_AD_TRACKER_ON"] = "false";
        StartServer();
        StartSdk();
        Tracker.TrackRequest("AB", PMAdType.video, "", "default", "");
        Run(1);

        Assert.Single(Sent("installed"));
        Assert.Empty(Sent("requested"));
    }
}
