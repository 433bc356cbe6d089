using System.Collections.Concurrent;
using Gameplay;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.Entry;
using Quiverhall.Journeys.Duel;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// One side of a duel between two processes: a seasoned player on a server that another process runs, whose game keeps
/// pace with the wall clock as a real one does and takes its orders line by line from the standard input.
/// </summary>
/// <remarks>
/// It answers on the standard output with lines that begin with <c>duel</c>: <c>ready</c> once it stands in the menu
/// with money for a match, <c>playing person|bot</c> once a match has begun, and <c>result won|lost|drew|none</c> and
/// the rows of the result's table once it is over. The orders are <c>menu</c>, <c>play</c> and <c>quit</c>. Its whole
/// log goes to a file as it is written, each line with the wall clock's time and each match under a line of its own,
/// so that whoever finds a duel ended oddly can read what both sides went through.
/// </remarks>
public sealed class DuelSide : Duellist
{
    const string LinkKey = "Quiverhall.Journeys.Soak.DuelSide";

    /// <summary>The second arena, where both sides search.</summary>
    const int Forest = 1;

    /// <summary>The line that begins each match's part of the log file.</summary>
    public const string MatchBegins = "== match";

    static object[] Link =>
        AppContext.GetData(LinkKey) as object[] ?? throw new InvalidOperationException("No server to join.");

    /// <summary>The lines read so far; one reader serves every load context of the process.</summary>
    static BlockingCollection<string> Orders => (BlockingCollection<string>)Link[2];

    readonly StreamWriter logFile;

    public DuelSide()
        : base((Uri)Link[0])
    {
        logFile = new StreamWriter((string)Link[3], append: true) { AutoFlush = true };
        EngineLog.Written += WriteDown;
        // The other side and the server keep the real date; a game that starts on the test's own date would not.
        Time.TurnCalendar(DateTimeOffset.UtcNow - Time.GetUtcNow());
        WaitsForBackground = false;
    }

    /// <summary>
    /// Plays the side on the server at <paramref name="server"/>, whose data lie in <paramref name="serverFolder"/>,
    /// and writes its log to <paramref name="logPath"/>.
    /// </summary>
    public static int Run(Uri server, string serverFolder, string logPath)
    {
        AppContext.SetData(LinkKey, new object[] { server, serverFolder, OrdersFromTheInput(), logPath });
        return Program.RunApart(typeof(DuelSide), "duel");
    }

    static void Play()
    {
        using var side = new DuelSide();
        side.LaunchAsSeasonedPlayer((string)Link[1], side.Serve);
    }

    protected override void CleanUp()
    {
        EngineLog.Written -= WriteDown;
        lock (logFile)
            logFile.Dispose();
        base.CleanUp();
    }

    /// <summary>
    /// Lines come from any thread; the window's own lines say nothing of the link and are left out, and the saved data
    /// that some lines carry whole is cut short.
    /// </summary>
    void WriteDown(LogEntry entry)
    {
        const int Longest = 300;
        if (entry.Message.StartsWith("[ui]", StringComparison.Ordinal))
            return;
        string message = entry.Message.ReplaceLineEndings(" ");
        WriteDown($"{entry.Kind} {(message.Length > Longest ? message[..Longest] + "..." : message)}");
    }

    void WriteDown(string line)
    {
        lock (logFile)
            logFile.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {line}");
    }

    /// <summary>Never ahead of the wall clock: a frame waits until its moment has come.</summary>
    protected override void BeforeFrame()
    {
        TimeSpan ahead = Time.GetUtcNow() - DateTimeOffset.UtcNow;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
        base.BeforeFrame();
    }

    void Serve()
    {
        // A lost link may fail a request; the game is to carry on all the same.
        TolerateError("Request Failed");
        SettleInMenu();
        while (NextOrder() is { } order)
        {
            switch (order)
            {
                case "menu":
                    // The new arena's window leaves the arena list open.
                    if (Sees("Choose an arena"))
                    {
                        Escape();
                        WaitUntilGone("Choose an arena");
                    }
                    ReachTheMenu();
                    // A search while the message link is down asks for a bot; after a long cut it takes a while back.
                    RunUntil(() => FenwrightCloud.Client.connectedToServer, limit: 60);
                    Core.Store.AddCurrency("coins", 1_000);
                    Say("ready");
                    break;
                case "play":
                    PlayAMatch();
                    break;
                case "quit":
                    return;
                default:
                    throw new ArgumentException($"No such order: {order}");
            }
        }
    }

    /// <summary>Waits for the next order while the game goes on, or gives null when the input has ended.</summary>
    string? NextOrder()
    {
        while (!Orders.IsCompleted)
        {
            if (Orders.TryTake(out string? order))
                return order;
            Run(0.1f);
        }
        return null;
    }

    /// <summary>Searches in the second arena, plays whatever comes to the end, and says how it went.</summary>
    void PlayAMatch()
    {
        WriteDown(MatchBegins);
        int loggedBefore = Logged.Count();
        ORVEX.Stats before = ORVEX.BettingStatistics.GetStats();
        Core.UI.GetWindow<DrawingOpponentWindow>()!.PlayBettingMatch(Forest, false);
        RunUntil(() => InMatch, limit: 120);
        Say(GameStateData.IsVsAi ? "playing bot" : "playing person");
        int seconds = 0;
        for (; !ResultShown && InMatch; seconds++)
        {
            Assert.True(seconds < 600, "The match did not end.");
            ShootIfMine();
            Run(1);
        }
        Run(2);
        ORVEX.Stats after = ORVEX.BettingStatistics.GetStats();
        string outcome =
            after.wins > before.wins ? "won"
            : after.loses > before.loses ? "lost"
            : after.draws > before.draws ? "drew"
            : "none";
        string rows = string.Join("; ", ResultRows().Select(row => $"{row.Title} {row.Mine}:{row.Theirs}"));
        // A lost match says what the link went through in it, for whoever reads the soak's output.
        string links = rows.Contains("Disconnected", StringComparison.Ordinal)
            ? " / "
                + string.Join(
                    " / ",
                    Logged
                        .Skip(loggedBefore)
                        .Where(entry =>
                            entry.Message.Contains("onnect", StringComparison.Ordinal)
                            && !entry.Message.StartsWith("[ui]", StringComparison.Ordinal)
                        )
                        .TakeLast(6)
                        .Select(entry => entry.Message.ReplaceLineEndings(" "))
                )
            : "";
        Say($"result {outcome} after {seconds} s: {rows}{links}");
        if (ResultShown)
            Tap("Continue");
    }

    static void Say(string line)
    {
        Console.Out.WriteLine($"duel {line}");
        Console.Out.Flush();
    }

    static BlockingCollection<string> OrdersFromTheInput()
    {
        var orders = new BlockingCollection<string>();
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                orders.Add(line.Trim());
            orders.CompleteAdding();
        })
        {
            IsBackground = true,
        };
        reader.Start();
        return orders;
    }
}
