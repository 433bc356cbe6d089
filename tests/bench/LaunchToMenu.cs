using System.Diagnostics;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Bench;

/// <summary>
/// The built program started on a returning player's save, with the server inside it, until the menu is the game's
/// state. The save is made by the harness and laid out as the program keeps it. Gives launch_to_menu.
/// </summary>
public class LaunchToMenu : ReturningPlayer
{
    const string GameVariable = "QUIVERHALL_GAME";
    const int Launches = 3;
    static readonly TimeSpan LaunchPatience = TimeSpan.FromSeconds(60);

    [IsolatedFact]
    public void AReturningPlayerReachesTheMenu() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(2);
            Runtime.Quit();
            Server.Stop();
            if (Environment.GetEnvironmentVariable(GameVariable) is not { Length: > 0 } game)
                return;
            Harness.Screenshots.RequireDisplay();
            List<double> seconds = [];
            for (int i = 0; i < Launches; i++)
                seconds.Add(Launch(game, Path.Combine(TempFolder, $"launch-{i}")));
            Figures.Record("launch_to_menu", Figures.Median(seconds), "s", 1);
        });

    double Launch(string game, string data)
    {
        string home = Path.Combine(data, "profiles", "default", "home");
        Copy(Runtime.Host.DataFolder, Path.Combine(home, "game"));
        Copy(ServerFolder, Path.Combine(home, "server"));
        string log = Path.Combine(home, "log.txt");
        long started = Stopwatch.GetTimestamp();
        using var program = Process.Start(
            new ProcessStartInfo("dotnet", [game, "--data", data, "--size", "540x960"]) { RedirectStandardError = true }
        );
        Assert.NotNull(program);
        try
        {
            while (!ReachedMenu(log))
            {
                if (program.HasExited)
                    Assert.Fail($"The game ended: {program.StandardError.ReadToEnd()}");
                Assert.True(Stopwatch.GetElapsedTime(started) < LaunchPatience, "The game did not reach the menu.");
                Thread.Sleep(10);
            }
            return Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
        finally
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }
    }

    /// <summary>
    /// The menu is the state once the state service has entered it, its scene built and its shell and top bar shown.
    /// The switch's first line comes before its scene is even built.
    /// </summary>
    static bool ReachedMenu(string log)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains("Switched active state to menu", StringComparison.Ordinal);
    }

    static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
