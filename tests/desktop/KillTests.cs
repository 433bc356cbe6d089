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
        string home = Path.Combine(data, "profiles", "default", "home");
        Assert.Contains("Info: ", File.ReadAllText(Path.Combine(home, "log.previous.txt")));
        Assert.Contains("Info: ", File.ReadAllText(Path.Combine(home, "log.txt")));
    }

    Command Game() =>
        new(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Quiverhall.Desktop.dll"), "--data", data, "--size", "270x480"]
        );
}
