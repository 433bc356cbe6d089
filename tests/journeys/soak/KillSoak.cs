using System.Diagnostics;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// A process that saves, buys and opens chests is killed outright at a random moment, again and again: each next start
/// loads, finds the state from just before or just after the save in flight, and has every save that was reported.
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

    /// <summary>Starts the saver, lets it save for a while, kills it, and gives the last step that it reported saved.</summary>
    static int PlayAndKill(string folder, TimeSpan wait, string what)
    {
        using Process saver = Start("play", folder);
        int reported = 0;
        var firstSave = new TaskCompletionSource();
        var reading = Task.Run(() =>
        {
            while (saver.StandardOutput.ReadLine() is { } line)
            {
                if (!line.StartsWith("saved ", StringComparison.Ordinal))
                    throw new InvalidOperationException($"The saver said: {line}");
                Volatile.Write(ref reported, int.Parse(line["saved ".Length..]));
                firstSave.TrySetResult();
            }
            firstSave.TrySetResult();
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
        reading.GetAwaiter().GetResult();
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
