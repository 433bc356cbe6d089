using System.Collections.Concurrent;
using Quiverhall.Content;
using Quiverhall.Journeys.Duel;
using Quiverhall.Server;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// Duel after duel between two games in processes of their own, each behind a link to one server that is cut at random
/// moments of the match: every duel ends in a result on both sides, and the two sides never both win.
/// </summary>
[LongRoad]
public class DuelSoak
{
    static readonly SoakRun Soak = SoakRun.FromEnvironment(shortFrames: 0, longFrames: 0);

    /// <summary>A lost link keeps its seat for this long; the long form also cuts for longer.</summary>
    static readonly TimeSpan SeatHeld = TimeSpan.FromSeconds(30);

    [Fact]
    public void EachDuelEndsInAResultOnBothSidesAndNeverWithTwoWinners()
    {
        string folder = Directory.CreateTempSubdirectory("quiverhall-duels-").FullName;
        string serverFolder = Path.Combine(folder, "server");
        var faults = new ConcurrentQueue<string>();
        try
        {
            using var server = LocalServer.Start(
                new ServerOptions
                {
                    DataFolder = serverFolder,
                    StaticFiles = ServedPictures.Find,
                    // As in every journey, the weekly special challenge's announcement stays out of the way.
                    RemoteParameters = new Dictionary<string, string> { ["SPECIAL_CHALLENGES"] = "" },
                    ReportFault = faults.Enqueue,
                }
            );
            var random = new Random(Soak.Seed);
            using var annLink = new LaggyLink(
                server.Address,
                TimeSpan.FromMilliseconds(5),
                TimeSpan.FromMilliseconds(10)
            );
            using var bobLink = new LaggyLink(
                server.Address,
                TimeSpan.FromMilliseconds(5),
                TimeSpan.FromMilliseconds(10)
            );
            using var ann = Side("ann", annLink.Address, serverFolder, folder);
            using var bob = Side("bob", bobLink.Address, serverFolder, folder);
            GameProcess[] sides = [ann, bob];
            LaggyLink[] links = [annLink, bobLink];

            int duels = Soak.Count(shortCount: 1, longCount: 20);
            var outcomes = new List<string>();
            for (int duel = 0; duel < duels; duel++)
            {
                string what = $"duel {duel} (seed {Soak.Seed})";
                try
                {
                    PlayADuel(sides, links, new Random(random.Next()), what, outcomes);
                }
                catch (Exception failure)
                {
                    throw new InvalidOperationException($"{failure.Message}\n{MatchLogs(folder)}", failure);
                }
            }
            Both(sides, side => side.Order("quit"));
            Both(sides, side => side.Finish());
            Assert.True(faults.IsEmpty, $"The server reported: {string.Join("\n", faults)}");
            Console.WriteLine($"Duels (seed {Soak.Seed}): {string.Join(", ", outcomes)}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        void PlayADuel(GameProcess[] sides, LaggyLink[] links, Random cutter, string what, List<string> outcomes)
        {
            Both(sides, side => side.Order("menu"));
            Both(sides, side => side.Expect("ready", TimeSpan.FromMinutes(3), what));
            Both(sides, side => side.Order("play"));
            string[] opponents = Both(sides, side => side.Expect("playing", TimeSpan.FromMinutes(3), what));
            Assert.True(
                opponents.All(kind => kind == "person"),
                $"In {what} the sides played: {string.Join(", ", opponents)}."
            );

            using var cutting = new CancellationTokenSource();
            var cuts = new Thread(() => CutAtRandom(links, cutter, cutting.Token));
            cuts.Start();
            string[] results = Both(sides, side => side.Expect("result", TimeSpan.FromMinutes(12), what));
            cutting.Cancel();
            cuts.Join();
            Array.ForEach(links, link => link.Restore());

            string[] kinds = [.. results.Select(result => result.Split(' ')[0])];
            outcomes.Add(string.Join("/", kinds));
            string told = $"In {what} ann saw: {results[0]}\nbob saw: {results[1]}";
            Console.WriteLine(told);
            // A lost link ends a duel as a disconnection now and then; what each side went through tells whether
            // it had to.
            if (told.Contains("Disconnected", StringComparison.Ordinal))
                Console.WriteLine(MatchLogs(folder));
            Assert.False(kinds.Contains("none"), $"{told}\nOne side has no result.");
            Assert.False(kinds is ["won", "won"], $"{told}\nBoth sides won.");
        }
    }

    /// <summary>Each side's log of its last match, from the files that the sides write.</summary>
    static string MatchLogs(string folder) =>
        string.Join(
            "\n",
            new[] { "ann", "bob" }.Select(name =>
            {
                string path = LogPath(folder, name);
                string[] lines = File.Exists(path) ? File.ReadAllLines(path) : [];
                int begun = Array.FindLastIndex(
                    lines,
                    line => line.EndsWith(DuelSide.MatchBegins, StringComparison.Ordinal)
                );
                return $"{name}'s log of the match:\n"
                    + string.Join("\n", lines[Math.Max(begun, 0)..].Select(line => $"{name} {line}"));
            })
        );

    static string LogPath(string folder, string name) => Path.Combine(folder, $"{name}.log");

    /// <summary>
    /// Cuts one link or both once in the short form; in the long form up to twice, for a moment or sometimes past the
    /// seat's hold, and a third of the duels go uncut, for a result that is played out.
    /// </summary>
    static void CutAtRandom(LaggyLink[] links, Random random, CancellationToken stop)
    {
        for (
            int cuts = Soak.Long ? random.Next(3) : 1;
            cuts > 0 && !stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(random.Next(3, 60)));
            cuts--
        )
        {
            TimeSpan outage =
                Soak.Long && random.Next(5) == 0
                    ? SeatHeld + TimeSpan.FromSeconds(5)
                    : TimeSpan.FromMilliseconds(random.Next(100, 5_000));
            int which = random.Next(3);
            foreach (var (link, index) in links.Select((link, index) => (link, index)))
                if (which == 2 || which == index)
                    link.Cut(outage);
            Console.WriteLine(
                $"{DateTime.UtcNow:HH:mm:ss.fff} Cut {(which == 2 ? "both links" : which == 0 ? "ann's link" : "bob's link")} for {outage}"
            );
        }
    }

    static GameProcess Side(string name, Uri server, string serverFolder, string folder) =>
        new(name, "duel", ["duel", server.AbsoluteUri, serverFolder, LogPath(folder, name)]);

    /// <summary>Does the same to both sides at once and gives what each answered.</summary>
    static T[] Both<T>(GameProcess[] sides, Func<GameProcess, T> act)
    {
        var tasks = sides.Select(side => Task.Run(() => act(side))).ToArray();
        Task.WaitAll(tasks);
        return [.. tasks.Select(task => task.Result)];
    }

    static void Both(GameProcess[] sides, Action<GameProcess> act) =>
        Both(
            sides,
            side =>
            {
                act(side);
                return 0;
            }
        );
}
