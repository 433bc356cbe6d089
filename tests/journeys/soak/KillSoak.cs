using System.Diagnostics;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// A process that saves, buys and opens chests is killed outright at a random moment, again and again: each next start
/// loads, finds the state from just before or just after the save in flight, and has every save that was reported.
/// The saver keeps a ledger in the engine's preferences alone; the keeper is the whole game with its store and chests.
/// </summary>
public class KillSoak
{
    static readonly SoakRun Soak = SoakRun.FromEnvironment(shortFrames: 0, longFrames: 0);

    static readonly string Saver = Path.GetFullPath(
        Path.Combine(
            AppContext.BaseDirectory,
            "..",
            "..",
            "Quiverhall.Saver",
            Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/')),
            "Quiverhall.Saver.dll"
        )
    );

    [Fact]
    public void AKilledSaveLeavesTheStateFromBeforeOrAfterAndLosesNothingReported()
    {
        string folder = Directory.CreateTempSubdirectory("quiverhall-kill-").FullName;
        try
        {
            var random = new Random(Soak.Seed);
            int kills = Soak.Count(shortCount: 4, longCount: 100);
            int? lastChecked = null;
            for (int kill = 0; kill < kills; kill++)
            {
                string what = $"kill {kill} (seed {Soak.Seed})";
                int reported = PlayAndKill(folder, TimeSpan.FromMilliseconds(random.Next(0, 400)), what);
                var (code, printed) = RunSaver("check", folder);
                Assert.True(code == 0, $"After {what} the next start found: {printed}");
                int found = int.Parse(printed.Split(' ')[1]);
                Assert.True(
                    found == reported || found == reported + 1,
                    $"After {what} the save holds step {found}, but step {reported} had been reported saved."
                );
                Assert.True(found >= (lastChecked ?? 0), $"After {what} the save went back to step {found}.");
                lastChecked = found;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheGameKilledWhileItSavesBuysOrOpensChestsStartsOnTheStateFromBeforeOrAfter()
    {
        string folder = Directory.CreateTempSubdirectory("quiverhall-kept-").FullName;
        try
        {
            using var server = Quiverhall.Server.LocalServer.Start(
                new Quiverhall.Server.ServerOptions
                {
                    DataFolder = Path.Combine(folder, "server"),
                    // The server's date stands still, as the game's own does between its starts.
                    Time = new Quiverhall.Testing.VirtualTime(),
                    RemoteParameters = new Dictionary<string, string> { ["SPECIAL_CHALLENGES"] = "" },
                }
            );
            string save = Path.Combine(folder, "game");
            string[] Keep(string mode, int seed) => ["keep", mode, server.Address.AbsoluteUri, save, $"{seed}"];
            using (var first = new GameProcess("the game", "keep", Keep("first", Soak.Seed)))
            {
                first.Expect("set", TimeSpan.FromMinutes(3), "the first lesson");
                first.Finish();
            }

            var random = new Random(Soak.Seed);
            int kills = Soak.Count(shortCount: 3, longCount: 100);
            string? saved = null;
            string? inFlight = null;
            for (int kill = 0; kill <= kills; kill++)
            {
                string what = $"start {kill} (seed {Soak.Seed})";
                using var game = new GameProcess("the game", "keep", Keep("play", Soak.Seed + kill));
                string loaded = game.Expect("loaded", TimeSpan.FromMinutes(3), what);
                Assert.True(
                    saved is null || loaded == saved || loaded == inFlight,
                    $"After kill {kill - 1} (seed {Soak.Seed}) the game started on\n{loaded}\nbut had saved\n{saved}\nand was saving\n{inFlight}"
                );
                (saved, inFlight) = (loaded, null);
                if (kill == kills)
                    break;

                // Killed a moment after it began to save one of its first steps, so that each kind of step is caught.
                int target = random.Next(1, 8);
                var wait = TimeSpan.FromMilliseconds(random.Next(0, 250));
                for (string? line; (line = game.Next(TimeSpan.FromMinutes(1), what)) is not null; )
                {
                    if (line.StartsWith("saving ", StringComparison.Ordinal))
                    {
                        string[] words = line.Split(' ', 3);
                        inFlight = words[2];
                        if (int.Parse(words[1]) == target)
                        {
                            Thread.Sleep(wait);
                            game.Kill();
                        }
                    }
                    else if (line.StartsWith("saved ", StringComparison.Ordinal))
                        (saved, inFlight) = (inFlight, null);
                    else
                        Assert.Fail($"In {what} the game said: {line}");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the saver, lets it save for a while, kills it, and gives the last step that it reported saved.</summary>
    static int PlayAndKill(string folder, TimeSpan wait, string what)
    {
        using Process saver = Start("play", folder);
        int reported = 0;
        var firstSave = new TaskCompletionSource();
        // Gives what the saver said other than that it saved, if anything.
        var reading = Task.Run(() =>
        {
            string? complaint = null;
            while (saver.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                    Volatile.Write(ref reported, int.Parse(line["saved ".Length..]));
                else
                    complaint ??= line;
                firstSave.TrySetResult();
            }
            firstSave.TrySetResult();
            return complaint;
        });
        try
        {
            Assert.True(firstSave.Task.Wait(TimeSpan.FromMinutes(1)), $"Before {what} the saver never saved.");
            Thread.Sleep(wait);
        }
        finally
        {
            // SIGKILL: the saver gets no chance to finish its write.
            saver.Kill();
            saver.WaitForExit();
        }
        Assert.True(reading.Wait(TimeSpan.FromMinutes(1)), $"The saver's output did not end at {what}.");
        Assert.True(reading.Result is null, $"Before {what} the saver said: {reading.Result}");
        Assert.True(saver.ExitCode != 0, $"The saver ended by itself before {what}.");
        return Volatile.Read(ref reported);
    }

    static (int Code, string Printed) RunSaver(string mode, string folder)
    {
        using Process saver = Start(mode, folder);
        var printed = saver.StandardOutput.ReadToEndAsync();
        if (!saver.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            saver.Kill();
            Assert.Fail($"The saver's {mode} did not end.");
        }
        return (saver.ExitCode, printed.Result.Trim());
    }

    static Process Start(string mode, string folder)
    {
        Assert.True(File.Exists(Saver), $"The saver is not built at {Saver}.");
        var start = new ProcessStartInfo("dotnet", ["exec", Saver, mode, folder, $"{Soak.Seed}"])
        {
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The saver did not start.");
    }
}
