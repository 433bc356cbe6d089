/*
 * Checks how replies, retries, signed forms and ghost downloads behave against a ScriptedService.
 * The constructor starts the framework and then points the client at that service. Handlers append
 * to outcomes in the order they run, so comparing the list shows both which callbacks ran and how
 * often. Points builds the request that the reply tests send.
 */
using ORVEX.API;

namespace Quiverhall.ServiceClient.Tests;

public sealed class ReplyTests : ClientTest
{
    readonly ScriptedService service = new();
    readonly List<string> outcomes = [];

    public ReplyTests()
    {
        StartFramework();
        // The id "app" and the code "code" come back in the signature checked below.
        Configuration.SetEnviroment(service.Address.ToString(), "app", "code");
        ORVEXRequest.ParsingFailed += (_, _) => outcomes.Add("unreadable");
        TolerateError("OnParsingFailed");
    }

    [IsolatedFact]
    public void EveryKindOfReplyEndsItsRequestExactlyOnce()
    {
        (string Body, string Outcome)[] replies =
        [
            (ScriptedService.Success("""{"S":"12"}"""), "12, succeeded"),
            ("", "ORVEX no response"),
            ("OK", "ORVEX orvex server unavailable"),
            ("""{"Ss":"yes"}""", "ORVEX orvex server unavailable"),
            (ScriptedService.Refusal("A01"), "ORVEX A01"),
            (ScriptedService.Success("""{"S":null}"""), "unreadable, ORVEX parsing failed"),
            (ScriptedService.Success("[]"), "unreadable, ORVEX parsing failed"),
            (ScriptedService.Success("""{"S":13}"""), "unreadable, succeeded"),
        ];
        var queue = new RequestQueue();
        // One queue serves all the replies, so a request that failed to end would also block the
        // next. For {"S":null} the parsing event comes first, then the error handler, and no
        // success follows.
        foreach (var (body, outcome) in replies)
        {
            outcomes.Clear();
            service.Body = body;
            queue.Add(Points());
            RunUntil(queue.IsEmpty);
            Assert.Equal(outcome, string.Join(", ", outcomes));
        }
    }

    [IsolatedFact]
    public void AnUnansweredRequestIsPostedAgainWithItsStampAndCompletesOnce()
    {
        var gate = new TaskCompletionSource();
        (service.Gate, service.Body) = (gate.Task, ScriptedService.Success("""{"S":1}"""));
        // Frames have to pass while the reply is held back, so they must not wait for it.
        WaitsForBackground = false;
        Request request = Points(retries: 12);
        request.Send();
        Run(7);

        gate.SetResult();
        WaitsForBackground = true;
        // Long enough for a further post or a second completion to show.
        Run(30);

        Assert.Equal(["1", "succeeded"], outcomes);
        Assert.Equal(2, service.Posts.Count);
        // Path and form are equal in both posts, stamp included, so they collapse into one.
        Assert.Single(service.Posts.Distinct());
    }

    [IsolatedFact]
    public void AFormBeginsWithItsSignatureAndNamesTheSessionOnlyInACluster()
    {
        HttpForm plain = new SignedWWWForm();
        // Read before the next form is made, since that one replaces the last stamp.
        string? stamp = AnonymousWWWForm.lastHashStamp;
        MultiplayerSettings.serverUrl = "https://example.invalid/cloud";
        Configuration.PlayerId = "g_1";
        HttpForm clustered = new SignedWWWForm();

        Assert.Equal($"r={stamp}&auth={AnonymousWWWForm.GetMd5Hash($"a:app:{stamp}:code")}&Ap=app", plain.ToString());
        Assert.Matches("^r=[0-9a-f]{16}&auth=[0-9a-f]{32}&Ap=app&sessid=&P=g_1$", clustered.ToString());
        // The stamp comes from the form itself, so the later form does not disturb it.
        Assert.Equal(stamp, ORVEXRequest.GetR(plain));
    }

    [IsolatedFact]
    public void ACorruptGhostFailsItsDownloadAndGoodOnesAreKeptUpToTwenty()
    {
        service.Body = """{"AD":"/////w==","GV":1}""";
        GhostCache.GetGhost(
            $"{service.Address}corrupt",
            _ => outcomes.Add("ghost"),
            error => outcomes.Add(error.message)
        );
        RunUntil(() => outcomes.Count > 0);
        Assert.Equal(["The data is not a valid LZF stream."], outcomes);

        // A reply cut short is no ghost, which the download says, rather than a ghost of nothing.
        string whole = JsonSerializer.ToText(new Ghost([1, 2, 3]));
        // Without its last three characters the text has lost its closing brace.
        service.Body = whole[..^3];
        GhostCache.GetGhost($"{service.Address}cut", _ => outcomes.Add("ghost"), error => outcomes.Add(error.message));
        RunUntil(() => outcomes.Count > 1);
        Assert.Equal("The ghost is not a JSON object.", outcomes[1]);
        outcomes.Clear();

        service.Body = JsonSerializer.ToText(new Ghost([1, 2, 3]));
        service.Posts.Clear();
        // Links 0 to 19 fill the cache, and reading 0 again makes 1 the least recently used. Link
        // 20 therefore pushes out 1, the next 0 is still a hit, and 1 has to be downloaded again.
        // Dropping the oldest download instead would have posted 0.
        foreach (int link in Enumerable.Range(0, 20).Concat([0, 20, 0, 1]))
        {
            byte[]? data = null;
            GhostCache.GetGhost($"{service.Address}{link}", ghost => data = ghost?.data);
            RunUntil(() => data is [1, 2, 3]);
        }

        Assert.Equal(["/19", "/20", "/1"], service.Posts.TakeLast(3).Select(post => post.Path));
    }

    protected override void CleanUp() => service.Dispose();

    /// <summary>
    /// With no retries by default, a bad reply ends the request at once.
    /// </summary>
    Request Points(int retries = 0)
    {
        Request request = new ORVEXRequest<AddLeaguePointsArgs>(
            URL.AddLeaguePoints,
            new SignedWWWForm(),
            Take,
            (type, text, _) => outcomes.Add($"{type} {text}"),
            retries
        );
        request.RequestSucceeded += () => outcomes.Add("succeeded");
        return request;

        // A score of 13 throws before anything is added. The fault is reported as unreadable, yet
        // the request still succeeds.
        void Take(AddLeaguePointsArgs reply) =>
            outcomes.Add(
                reply.score == 13 ? throw new InvalidOperationException("An unlucky handler.") : $"{reply.score}"
            );
    }
}
