/*
 * Follows analytics events from TrackEvent to the local server, through waiting for an identity,
 * storage on disk, outages, pauses, sampling and consent. The constructor starts the server and
 * turns the provider on; tests then start the SDK and the provider and let time pass so that
 * batches are sent. Events and Types read the received posts back, while the command file in the
 * data folder shows what was stored. Several tests prepare that file or stop the server before the
 * provider starts, and that order matters.
 */
using System.Text.Json.Nodes;

namespace FWSDK.Tests;

public class AnalyticsProviderTests : ProviderTest
{
    const string Token = "project-token";

    public AnalyticsProviderTests()
    {
        StartServer();
        Local["EXPONEA_TURNED_ON"] = "TRUE";
    }

    [IsolatedFact]
    public void EventsWaitForTheIdentityAndKeepTheirOwnProperties()
    {
        // With this set, sending waits for Identify, which is why five seconds of running below
        // send nothing.
        Local["CUSTOM_EXPONEA_ID"] = "TRUE";
        var properties = new Dictionary<string, object> { ["country"] = "Atlantis" };
        StartSdk();
        ExponeaProvider.TrackEvent("early", properties);
        // Changes the caller's dictionary after the event was tracked. The event must still say
        // Atlantis, so its properties have to be taken at the time of the call.
        properties["country"] = "changed";
        Start<ExponeaProvider>(Token);
        Run(5f);
        Assert.Empty(Events());

        ExponeaProvider.Identify("player-7");
        RunUntil(() => Events().Count == 3);

        Assert.Equal(["early", "session_start", "first_run"], Types());
        Assert.Equal(["Atlantis", "US", "US"], Events().Select(data => (string?)data["properties"]?["country"]));
        Assert.All(
            Events(),
            data =>
                Assert.Equal(
                    ("player-7", Token),
                    ((string?)data["customer_ids"]?["registered"], (string?)data["project_id"])
                )
        );
    }

    [IsolatedFact]
    public void TheBacklogOfAnOutageIsKeptOnDiskAndArrivesOnce()
    {
        StartSdk();
        // With the server down nothing can be delivered, so the events have to stay in the file
        // until Restart.
        Server.Stop();
        FWLogger.EnableDebug();
        Start<ExponeaProvider>(Token);
        FWLogger.DisableDebug();
        for (int shot = 0; shot < 60; shot++)
            ExponeaProvider.TrackEvent($"shot {shot}");
        Run(15f);

        string stored = File.ReadAllText(Files.InDataFolder("analytics/commands.jsonl"));
        Assert.Contains("shot 59", stored);
        Assert.DoesNotContain(Token, stored);
        // Shows that the initialize line was logged, so the next check for a missing token is not
        // passed by an empty log.
        Assert.Contains(Logged, entry => entry.Message.Contains("START EXPONEA INITIALIZE id="));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Token));

        Server.Restart();
        Run(30f);
        // The first two types are session_start and first_run. After them come shots 0 to 59 in
        // order, so a lost, repeated or reordered event fails.
        Assert.Equal(Enumerable.Range(0, 60).Select(shot => $"shot {shot}"), Types().Skip(2));
    }

    [IsolatedFact]
    public void EventsThatTheDiskRefusedAreWrittenOnceItTakesThemAgain()
    {
        string stored = TrackOnARefusingDisk();
        Run(7f);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("Analytics events cannot be written to the disk"));

        // Removes the folder that blocks the path, so the next timed save can create the file
        // there. No new event is tracked, so "refused" must have been kept in memory.
        Directory.Delete(stored);
        Run(7f);
        Assert.Contains("refused", File.ReadAllText(stored));
    }

    [IsolatedFact]
    public void APauseWritesWhatATimedSaveFailedToWriteAtOnce()
    {
        string stored = TrackOnARefusingDisk();

        // A timed save's refused draft stays beside the file; the game pauses before it hears of the refusal.
        bool paused = false;
        beforeFrame = () =>
        {
            // Waits for the first frame in which a draft exists and acts just once; later frames
            // return here.
            if (paused || !File.Exists(stored + ".draft"))
                return;
            // The path has to be free before the pause, because the pause is expected to write the
            // events within the SetPaused call, as the two checks below show.
            Directory.Delete(stored);
            Lifecycle.SetPaused(true);
            paused = true;
            Assert.True(File.Exists(stored), "The pause left the refused events off the disk.");
            Assert.Contains("refused", File.ReadAllText(stored));
        };
        RunUntil(() => paused, limit: 10f);
        Lifecycle.SetPaused(false);
    }

    /// <summary>
    /// Work to run ahead of each frame. It is null unless a test sets it, and BeforeFrame then does
    /// nothing.
    /// </summary>
    Action? beforeFrame;

    /// <summary>Tracks an event where the store's file cannot be written, a folder standing in its place; returns its path.</summary>
    string TrackOnARefusingDisk()
    {
        StartSdk();
        Server.Stop();
        string stored = Files.InDataFolder("analytics/commands.jsonl");
        // A folder at the file's own path makes writing there fail. It has to exist before the
        // provider starts and saves.
        Directory.CreateDirectory(stored);
        Start<ExponeaProvider>(Token);
        ExponeaProvider.TrackEvent("refused");
        return stored;
    }

    protected override void BeforeFrame() => beforeFrame?.Invoke();

    /// <summary>
    /// 50 seconds away keeps the session and 70 starts another, so the limit lies between them. One
    /// session_end is expected for each session after the first, hence sessions - 1.
    /// </summary>
    [IsolatedTheory]
    [InlineData(50, 1)]
    [InlineData(70, 2)]
    public void OnlyALongAbsenceStartsANewSession(int secondsAway, int sessions)
    {
        StartSdk();
        Start<ExponeaProvider>(Token);
        Lifecycle.SetPaused(true);
        Run(secondsAway);
        Lifecycle.SetPaused(false);
        Run(4f);

        Assert.Equal(sessions, ExponeaProvider.GetSessionNumber());
        Assert.Equal(sessions - 1, Types().Count(type => type == "session_end"));
    }

    [IsolatedFact]
    public void StoredCommandsGoOutAsTheyWereStoredWithTheTokenOfThisRunInTheirData()
    {
        string path = Files.InDataFolder("analytics/commands.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Three stored lines: a whole command with an old project id, a line that is not JSON, and
        // a command whose data is plain text. They are written before the start so that the
        // provider finds them as a backlog.
        Files.Write(
            path,
            """
            {"name":"crm/events","data":{"project_id":"stale","type":"old","properties":{"price":1.50,"say":"\u00e9\n"}}}
            not json
            {"name":"crm/events","data":"odd"}
            """
        );
        StartSdk();
        Start<ExponeaProvider>(Token);
        Run(4f);

        string sent = Reports.First(post => post.Path == "/bulk").Body;
        var commands = JsonNode.Parse(sent)!["commands"]!.AsArray();
        var old = commands[0]!["data"]!;
        Assert.Equal(
            ("old", 1.5m, "é\n", Token),
            (
                (string?)old["type"],
                (decimal?)old["properties"]?["price"],
                (string?)old["properties"]?["say"],
                (string?)old["project_id"]
            )
        );
        // The unreadable line is sent as null and keeps its place, so the odd command stays at
        // index 2. Its data is no object to put a token in and passes unchanged.
        Assert.Null(commands[1]);
        Assert.Equal("odd", (string?)commands[2]?["data"]);
        Assert.DoesNotContain("stale", sent);
    }

    [IsolatedFact]
    public void TheMirrorGetsWhatSamplingKeepsFromTheService()
    {
        Local["PM_BG_TURN_ON"] = "TRUE";
        Remote["PM_SAMPLING_ESSENTIAL"] = "1";
        // Key events are matched by case: "purchase" reaches the service and "Purchase" does not.
        // The session events are not listed and are held back too, while the mirror gets all four.
        Remote["PM_EXPONEA_KEY_EVENTS"] = "purchase;payment";
        StartSdk();
        Start<ExponeaProvider>(Token);
        ExponeaProvider.TrackEvent("purchase");
        ExponeaProvider.TrackEvent("Purchase");
        Run(4f);

        Assert.Equal(["purchase"], Types());
        Assert.Equal(["session_start", "first_run", "purchase", "Purchase"], Types("/eventproxy/v1/bulk"));
        Assert.Equal("essential_tracking", Preferences.GetString("PM_EXPONA_SAMPLING"));
    }

    [IsolatedFact]
    public void NothingIsRecordedWhileConsentIsRefused()
    {
        StartSdk();
        // The provider is set up by hand because consent has to be refused before Initialize runs.
        var analytics = SceneObject.Spawn("analytics").Add<ExponeaProvider>();
        analytics.SetConsent(false);
        analytics.Initialize(null, [Token]);
        ExponeaProvider.TrackEvent("private");
        analytics.ChangeConsent(true);
        ExponeaProvider.TrackEvent("agreed");
        Run(4f);
        // "private" was dropped, not held back until consent came, and the session events of the
        // start are missing as well.
        Assert.Equal(["agreed"], Types());
    }

    /// <summary>
    /// Flattens the posts sent to one path into the data of their event commands, in the order
    /// received. Posts without commands add nothing, and null commands or data are left out.
    /// </summary>
    List<JsonNode> Events(string path = "/bulk") =>
        [
            .. Reports
                .Where(post => post.Path == path)
                .SelectMany(post => JsonNode.Parse(post.Body)?["commands"]?.AsArray() ?? [])
                .Where(command => (string?)command?["name"] == "crm/events")
                .Select(command => command?["data"])
                .OfType<JsonNode>(),
        ];

    IEnumerable<string?> Types(string path = "/bulk") => Events(path).Select(data => (string?)data["type"]);
}
