using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Xunit;

namespace Quiverhall.Testing;

/// <summary>
/// A test with a started engine on a virtual clock, in a folder of its own. Its methods must be marked
/// <see cref="IsolatedFactAttribute"/> or <see cref="IsolatedTheoryAttribute"/>. Any logged error fails it, unless expected.
/// </summary>
public abstract class EngineTest : IDisposable
{
    static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<LogEntry> log = new();
    readonly List<string> expectedErrors = [];
    readonly List<string> toleratedErrors = [];

    /// <param name="adjust">Changes the host before the engine starts on it.</param>
    protected EngineTest(Func<Host, Host>? adjust = null)
    {
        if (AssemblyLoadContext.GetLoadContext(GetType().Assembly) == AssemblyLoadContext.Default)
            throw new InvalidOperationException(
                "The engine's state is static: use [IsolatedFact] or [IsolatedTheory]."
            );
        EngineLog.Written += Keep;
        var host = new Host
        {
            DataFolder = Path.Combine(TempFolder, "profile"),
            Assemblies = [GetType().Assembly],
            Time = Time,
            Seed = 1,
            OpenAddress = OpenedAddresses.Add,
            CollectsWhenAsked = CollectsWhenAsked,
        };
        Runtime.Start(adjust?.Invoke(host) ?? host);
        Network.RoomFrameRead = Crossings.Read;
        Network.RoomLinkEnded = Crossings.Ended;
    }

    /// <summary>
    /// The room-link frames on their way to this test's games, which the clock waits for. A server that the test starts
    /// tells it what it queues, and a game started by the test in a load context of its own shares it.
    /// </summary>
    protected Crossings Crossings { get; } = Crossings.Current;

    /// <summary>
    /// Whether every line of the log is kept, or only the failures: a test that counts the bytes that the game allocates
    /// keeps only those, so that the log's own growth is not counted as the game's.
    /// </summary>
    protected virtual bool KeepsEveryLine => true;

    /// <summary>
    /// Whether the game's full garbage collections between scenes are carried out. Off, since tests run side by side in
    /// one process and each collection would stop them all; on for a test that measures the game as a player runs it.
    /// </summary>
    protected virtual bool CollectsWhenAsked => false;

    /// <summary>Deleted after the test; the profile's folder lies inside it.</summary>
    protected string TempFolder { get; } = Directory.CreateTempSubdirectory("quiverhall-").FullName;

    protected VirtualTime Time { get; } = new();

    protected List<Uri> OpenedAddresses { get; } = [];

    protected IEnumerable<LogEntry> Logged => log;

    /// <summary>Whether a frame first waits for requests in flight. Switch it off to test a server that never answers.</summary>
    protected bool WaitsForBackground { get; set; } = true;

    public void Dispose()
    {
        try
        {
            CleanUp();
        }
        finally
        {
            Background.WaitUntilIdle(WaitsForBackground ? TimeSpan.FromSeconds(5) : TimeSpan.Zero);
            Directory.Delete(TempFolder, recursive: true);
        }
        GC.SuppressFinalize(this);
        VerifyLog();
    }

    /// <summary>Stops whatever the test started, before its folder is deleted.</summary>
    protected virtual void CleanUp() { }

    /// <summary>Runs after background work has settled and before the clock moves on.</summary>
    protected virtual void BeforeFrame() { }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            SettleBackground();
            BeforeFrame();
            Advance();
        }
    }

    /// <summary>One frame of this game alone, without <see cref="BeforeFrame"/>: what a game beside it steps.</summary>
    protected void StepAlone()
    {
        SettleBackground();
        Advance();
    }

    /// <summary>
    /// Waits for the requests in flight and for the room-link frames on their way to this test's games, as they would
    /// arrive in the moments that a frame takes; the clock must not move past them first, or their time-outs would fire
    /// before their answers come.
    /// </summary>
    protected void SettleBackground()
    {
        if (!WaitsForBackground)
            return;
        if (!Background.WaitUntilIdle(BackgroundLimit))
            Assert.Fail("Background work never finished.");
        if (!Crossings.WaitUntilArrived(BackgroundLimit))
            Assert.Fail("A room-link frame never arrived.");
    }

    void Advance()
    {
        Time.AdvanceOneFrame();
        Runtime.Step();
    }

    /// <summary>
    /// The fewest bytes that any of a few runs of the work allocates on this thread, for a test that wants none. The
    /// runtime keeps one cache of type checks for the whole process and empties it whenever a load context is freed, as
    /// those of the tests that ran before are; the next check that misses, on whichever thread, makes the cache anew, up
    /// to 96 KB at once. Work that allocates of its own does so in every run.
    /// </summary>
    protected static long QuietestAllocation(Action work, int tries = 5)
    {
        long quietest = long.MaxValue;
        for (int run = 0; run < tries && quietest > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return quietest;
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <summary>What a failed wait tells of the game's state beside its log, ending in a new line; nothing by default.</summary>
    protected virtual string Scene => "";

    /// <summary>Steps until the condition holds, and fails when it has not within the limit of virtual seconds.</summary>
    protected void RunUntil(
        Func<bool> condition,
        float limit = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (int left = (int)(limit * Clock.StepsPerSecond); !condition(); left--)
        {
            if (left <= 0)
                Assert.Fail(
                    $"Not within {limit} s: {what}\n{Scene}The log ends:\n{string.Join('\n', log.TakeLast(15))}"
                );
            Step();
        }
    }

    /// <summary>
    /// Lets go of what has been logged so far, failures aside, so that a long test that weighs the memory it holds weighs
    /// the game's and not the log's.
    /// </summary>
    protected void ForgetTheLog()
    {
        // Only the entries that are there now; those logged meanwhile join the end of the queue and stay.
        for (int left = log.Count; left > 0 && log.TryDequeue(out LogEntry entry); left--)
            if (entry.IsFailure)
                log.Enqueue(entry);
    }

    void Keep(LogEntry entry)
    {
        if (KeepsEveryLine || entry.IsFailure)
            log.Enqueue(entry);
    }

    /// <summary>An error containing this text must be logged at some time in the test.</summary>
    protected void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Errors containing this text may be logged.</summary>
    protected void TolerateError(string text) => toleratedErrors.Add(text);

    void VerifyLog()
    {
        List<LogEntry> errors = [.. log.Where(entry => entry.IsFailure)];
        IEnumerable<string> unexpected = errors
            .Where(error => !expectedErrors.Concat(toleratedErrors).Any(error.Message.Contains))
            .Select(error => error.ToString())
            .Distinct()
            .Take(10);
        IEnumerable<string> missing = expectedErrors
            .Where(text => !errors.Exists(error => error.Message.Contains(text)))
            .Select(text => $"Expected an error containing: {text}");
        if (string.Join("\n\n", unexpected.Concat(missing)) is { Length: > 0 } problems)
            Assert.Fail(problems);
    }
}
