namespace Quiverhall.Journeys;

/// <summary>
/// The journeys' assembly is also a program, so that a test can run a game in a process of its own, to kill it or to
/// have it meet another:
/// <c>duel SERVER SERVER_FOLDER</c> plays one side of a duel, <c>keep first|play SERVER DATA_FOLDER SEED</c> keeps a save.
/// </summary>
public static class Program
{
    const string Usage =
        "Usage: Quiverhall.Journeys.Tests duel SERVER SERVER_FOLDER | keep first|play SERVER DATA_FOLDER SEED";

    public static int Main(string[] arguments)
    {
        switch (arguments)
        {
            case ["duel", var server, var folder] when Address(server) is { } address:
                return Soak.DuelSide.Run(address, folder);
            case ["keep", var mode and ("first" or "play"), var server, var folder, var seedText]
                when Address(server) is { } address && int.TryParse(seedText, out int seed):
                return Soak.Keeper.Run(mode, address, folder, seed);
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    static Uri? Address(string text) => Uri.TryCreate(text, UriKind.Absolute, out Uri? address) ? address : null;
}
