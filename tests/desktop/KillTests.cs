namespace Quiverhall.Desktop.Tests;

/// <summary>
/// The program killed outright while a new player's first minutes are being saved starts again cleanly, with the killed
/// run's log kept.
/// </summary>
public sealed class KillTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("quiverhall-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AGameKilledAtAnyMomentStartsAgainOnItsSaveWithoutComplaint()
    {
        var random = new Random(3);
        for (int kill = 0; kill < 3; kill++)
        {
            using (Command game = Game())
            {
                Command.WindowOf(game.Id);
                // The moment is counted from the run's first log line: on a busy machine the window can show before
                // anything is logged, and a log killed empty has nothing to keep.
                HasLogged(Path.Combine(Home, "log.txt"));
                Thread.Sleep(random.Next(0, 2_500));
                using var stop = new Command("kill", ["-KILL", $"{game.Id}"]);
                Assert.Equal(0, stop.Finish().Code);
                Assert.NotEqual(0, game.Finish().Code);
            }
        }
        using Command last = Game();
        Command.WindowOf(last.Id);
        Thread.Sleep(1_000);
        using (new Command("kill", ["-TERM", $"{last.Id}"]))
        {
            var (code, _, errors) = last.Finish();
            Assert.Equal((0, ""), (code, errors));
        }
        Assert.Empty(Directory.GetFiles(data, "*damaged*", SearchOption.AllDirectories));
        // The killed run's log stays beside the last one's.
        Assert.Contains("Info: ", File.ReadAllText(Path.Combine(Home, "log.previous.txt")));
        Assert.Contains("Info: ", File.ReadAllText(Path.Combine(Home, "log.txt")));
    }

    string Home => Path.Combine(data, "profiles", "default", "home");

    /// <summary>Waits, within a minute, until the run's log holds a line.</summary>
    static void HasLogged(string log)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains("Info: ")))
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), "The game logged nothing.");
            Thread.Sleep(20);
        }
    }

    static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(
                path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    Command Game() =>
        new(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Quiverhall.Desktop.dll"), "--data", data, "--size", "270x480"]
        );
}
