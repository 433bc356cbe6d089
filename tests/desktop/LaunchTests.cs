/*
 * Checks how the program starts, refuses to start and ends. Some tests call the command line and
 * the profile's lock directly; others run the built program as a process of its own and read its
 * exit code and error text. They work in a temporary folder that is made for each test, since
 * xUnit creates the class anew for each, and deleted after it.
 */
using Quiverhall.Desktop.Launch;

namespace Quiverhall.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("quiverhall-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size 540", "not a window size")]
    [InlineData("--size 0x960", "not a window size")]
    [InlineData("--profile ../other", "profile's name")]
    [InlineData("--server file:///etc", "not an address")]
    [InlineData("--listen http://127.0.0.1:80", "--listen")]
    [InlineData("server --listen http://example.invalid", "IP address")]
    public void ABadArgumentStartsNothing(string arguments, string complaint)
    {
        // Either callback would raise an assertion failure, which is not a LaunchException, so the
        // test also fails if the bad arguments get as far as playing or serving.
        var problem = Assert.Throws<LaunchException>(() =>
            CommandLine.Run(arguments.Split(' '), _ => Assert.Fail("played"), _ => Assert.Fail("served"))
        );

        Assert.Contains(complaint, problem.Message);
    }

    [Fact]
    public void AProfileIsHeldOnceForEachServer()
    {
        var home = new PlayOptions(data, "ann", Server: null, Size: null);
        using (HeldFolder.ForProfile(home))
        {
            // While ann's profile is held, another name or another server is a different hold and
            // succeeds; the same pair is refused, and can be taken again once released.
            HeldFolder.ForProfile(home with { Profile = "bob" }).Dispose();
            HeldFolder.ForProfile(home with { Server = new Uri("http://[::1]:7460") }).Dispose();
            Assert.Contains("in use", Assert.Throws<LaunchException>(() => HeldFolder.ForProfile(home)).Message);
        }
        HeldFolder.ForProfile(home).Dispose();
    }

    [Theory]
    [InlineData("DISPLAY", "", "There is no display to open a window on.")]
    [InlineData(
        "MESA_GL_VERSION_OVERRIDE",
        "2.1",
        "The graphics driver does not offer OpenGL 3.3, which the game needs."
    )]
    public void AMachineThatCannotDrawGetsOneSentence(string variable, string value, string sentence)
    {
        using Command game = Game(data, (variable, value));

        Assert.Equal((1, "", sentence), game.Finish());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGetsOneSentence()
    {
        // A plain file stands where the folder should be, so the folder cannot be made whatever
        // rights the user running the tests has.
        string file = Path.Combine(data, "file");
        File.WriteAllText(file, "");
        using Command game = Game(file);

        var (code, _, errors) = game.Finish();

        Assert.Equal(1, code);
        Assert.Matches(@"\AThe folder .* cannot be written; .*\z", errors);
    }

    [Fact]
    public void TheProgramOpensItsWindowKeepsItsProfileAndEndsInGoodOrder()
    {
        using Command game = Game(data);
        Command.WindowOf(game.Id);

        using Command second = Game(data);
        Assert.Contains("in use by another window", second.Finish().Errors);

        // The signal must lead to an orderly end with code 0; a process simply ended by it would
        // not report 0.
        using var stop = new Command("sh", ["-c", $"kill -TERM {game.Id}"]);
        Assert.Equal(0, game.Finish().Code);
    }

    static Command Game(string folder, params (string, string)[] environment) =>
        new(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Quiverhall.Desktop.dll"), "--data", folder, "--size", "270x480"],
            environment
        );
}
