namespace Quiverhall.Journeys;

/// <summary>
/// The journeys' assembly is also a program, so that a test can run a game in a process of its own, to kill it or to
/// have it meet another:
/// <c>duel SERVER SERVER_FOLDER LOG</c> plays one side of a duel, <c>keep first|play SERVER DATA_FOLDER SEED</c> keeps a save.
/// </summary>
public static class Program
{
    const string Usage =
        "Usage: Quiverhall.Journeys.Tests duel SERVER SERVER_FOLDER LOG | keep first|play SERVER DATA_FOLDER SEED";

    public static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case ["duel", var server, var folder, var log] when Address(server) is { } address:
                return Soak.DuelSide.Run(address, folder, log);
            case ["keep", var mode and ("first" or "play"), var server, var folder, var seedText]
                when Address(server) is { } address && int.TryParse(seedText, out int seed):
                return Soak.Keeper.Run(mode, address, folder, seed);
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>
    /// Runs the static <c>Play</c> of a fresh load context's copy of <paramref name="game"/>, and gives the exit code; a
    /// failure is told in a line that begins with <paramref name="word"/>, as the game's answers do.
    /// </summary>
    internal static int RunApart(Type game, string word)
    {
        try
        {
            new Quiverhall.Testing.FreshLoadContext().StaticAction(game, "Play")();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Out.WriteLine($"{word} failed {failure.ToString().ReplaceLineEndings(" | ")}");
            Console.Out.Flush();
            return 1;
        }
    }

    static Uri? Address(string text) => Uri.TryCreate(text, UriKind.Absolute, out Uri? address) ? address : null;
}
