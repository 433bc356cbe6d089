/*
 * Turns the program's arguments into PlayOptions or ServeOptions and hands them to the matching
 * callback. Run declares the options, parses, stops at the first parse error and then invokes the
 * action of the chosen command. That action checks the values through helpers such as Folder and
 * Address before the callback starts. Parse errors and refused values become a LaunchException,
 * whose message Program prints before it returns 1.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Net;
using System.Text.RegularExpressions;

namespace Quiverhall.Desktop.Launch;

/// <summary>How to start the game.</summary>
public sealed record PlayOptions(string DataFolder, string Profile, Uri? Server, Size? Size, string? Account = null);

/// <summary>How to run the server by itself.</summary>
public sealed record ServeOptions(string DataFolder, IPEndPoint Listen);

/// <summary>Reads the program's arguments.</summary>
public static partial class CommandLine
{
    const string DefaultListen = "http://127.0.0.1:7460";
    const int LargestSide = 8192;

    /// <summary>Runs what the arguments ask for and gives the exit code.</summary>
    /// <exception cref="LaunchException">An argument is unknown or malformed.</exception>
    public static int Run(string[] arguments, Action<PlayOptions> play, Action<ServeOptions> serve)
    {
        Option<string> data = Text("--data", "DIR", $"Where everything is saved (default: {DefaultDataFolder}).");
        Option<string> profile = Text("--profile", "NAME", "Play as another player, with a save of their own.");
        Option<string> server = Text("--server", "URL", "Join this server instead of running one inside the game.");
        Option<string> size = Text("--size", "WxH", "The size of the window in pixels, such as 540x960.");
        Option<string> account = Text(
            "--account",
            "NAME",
            "Sign the game services in to this account; profiles that name the same one share its cloud saves."
        );
        Option<string> listen = Text("--listen", "URL", $"Where to listen (default: {DefaultListen}).");

        var serverCommand = new Command("server", "Run only the server, so that several players can meet.")
        {
            listen,
            data,
        };
        serverCommand.SetAction(given =>
            serve(new ServeOptions(Folder(given.GetValue(data)), EndPoint(given.GetValue(listen) ?? DefaultListen)))
        );

        var root = new Command("run", "Quiverhall, a 3D archery duel.")
        {
            data,
            profile,
            server,
            size,
            account,
            serverCommand,
        };
        // A plain Command, unlike RootCommand, brings no help option of its own, and the error
        // message below points to it.
        root.Add(new HelpOption());
        root.SetAction(given =>
            play(
                new PlayOptions(
                    Folder(given.GetValue(data)),
                    ProfileName(given.GetValue(profile) ?? "default"),
                    given.GetValue(server) is { } address ? Address(address) : null,
                    given.GetValue(size) is { } sides ? WindowSize(sides) : null,
                    given.GetValue(account)
                )
            )
        );

        ParseResult parsed = root.Parse(arguments);
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message.TrimEnd('.')}; --help lists the options.");
        // The library's own handler would catch a LaunchException thrown inside an action; with it
        // off, the exception reaches the caller.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Without DoNotVerify, GetFolderPath gives an empty string when the folder does not exist, and
    /// the combined path would then be relative to the current directory.
    /// </summary>
    static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Device.AppName
        );

    static Option<string> Text(string name, string placeholder, string description) =>
        new(name) { HelpName = placeholder, Description = description };

    /// <summary>
    /// Null means that the option was left out and picks the default. An empty text is refused
    /// first, because GetFullPath would throw an ArgumentException, which Program does not catch.
    /// </summary>
    static string Folder(string? path) =>
        path is ""
            ? throw new LaunchException("The data folder needs a name.")
            : Path.GetFullPath(path ?? DefaultDataFolder);

    // The name becomes a folder, so it must not be able to lead anywhere else.
    static string ProfileName(string name) =>
        PlainName().IsMatch(name)
            ? name
            : throw new LaunchException("A profile's name has up to 32 letters, digits, hyphens and underscores.");

    /// <summary>
    /// Being absolute is not enough: localhost:7460 also parses, with localhost as its scheme, and
    /// only the scheme check turns it down.
    /// </summary>
    static Uri Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"
            ? address
            : throw new LaunchException($"'{text}' is not an address such as {DefaultListen}.");

    static IPEndPoint EndPoint(string text)
    {
        Uri address = Address(text);
        // TryParse looks up no names, so localhost is swapped for its number. DnsSafeHost drops
        // the brackets of an IPv6 host, so [::1] becomes ::1.
        string host = address.Host == "localhost" ? "127.0.0.1" : address.DnsSafeHost;
        return address.Scheme == "http" && IPAddress.TryParse(host, out IPAddress? ip)
            ? new IPEndPoint(ip, address.Port)
            : throw new LaunchException("The server listens on an IP address over http, such as http://0.0.0.0:7460.");
    }

    /// <summary>
    /// Exactly two parts must come out of the split, and both must pass Side: 540x960 does, while
    /// 540, 540x0 and 540x960x2 are refused.
    /// </summary>
    static Size WindowSize(string text) =>
        text.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? new Size(width, height)
            : throw new LaunchException($"'{text}' is not a window size such as 540x960.");

    /// <summary>
    /// Null stands for text that is no number as well as for a side outside 1 to 8192, so the
    /// caller reports both alike.
    /// </summary>
    static int? Side(string text) => int.TryParse(text, out int side) && side is > 0 and <= LargestSide ? side : null;

    /// <summary>
    /// The anchors tie the pattern to the whole text; $ in place of \z would let a line break
    /// through at the end. Dots and slashes do not match, so a name such as ../x is refused, while
    /// \w also takes letters outside ASCII.
    /// </summary>
    [GeneratedRegex(@"\A[\w-]{1,32}\z")]
    private static partial Regex PlainName();
}
