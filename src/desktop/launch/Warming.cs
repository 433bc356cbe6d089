using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json;
using Quiverhall.Content;
using Svg.Skia;

namespace Quiverhall.Desktop.Launch;

/// <summary>
/// First uses that cost the main thread a long while at start, made beforehand on other cores while the window opens
/// and the server starts: the runtime's reading of every type of the game, which the engine's catalogue asks for, the
/// engine's own first since the catalogue reads it first and it is the slowest to read, the
/// setting up of the vector art's reader, which the loading screen's first frame would pay for, the loading of the
/// system's cryptography, which the check of the configuration's hash waited for, the setting up of the JSON readers
/// of the SDK's local parameters and providers data and of the engine's preferences, which the starts waited for, the
/// invariant culture's reading of dates, which the first answer of the server's time waited for, and
/// the content's lists of sounds and test parts, which the engine's catalogue reads, and the tables that the services
/// build once from the game's types. Those lists and tables stay, as they would
/// have; of the rest nothing is kept, for what is warmed is the runtime's and the libraries' own.
/// </summary>
static class Warming
{
    const string OwnPrefix = "Quiverhall.";

    // A shape, a gradient, a group and a transform: the reader's parts that any of the game's art sets up.
    const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
          <defs>
            <linearGradient id="g">
              <stop offset="0" stop-color="#fff"/>
              <stop offset="1" stop-color="#000"/>
            </linearGradient>
          </defs>
          <g transform="translate(1 1)" opacity="0.5">
            <path d="M0 0h6v6z" fill="url(#g)" stroke="#123" stroke-width="0.5"/>
          </g>
          <circle cx="4" cy="4" r="2" fill="#abc"/>
        </svg>
        """;

    public static Task Start() =>
        Task.WhenAll(
            Task.Run(ReadArt),
            Task.Run(() => ReadTypes(typeof(Runtime).Assembly)),
            Task.Run(() => Parallel.ForEach(OwnAssemblies(), ReadTypes)),
            Task.Run(() => MD5.HashData(ReadOnlySpan<byte>.Empty)),
            Task.Run(ReadJson),
            Task.Run(ReadTime),
            Task.Run(Preferences.PrepareReading),
            Task.Run(ListContent),
            Task.Run(BuildTables)
        );

    static void ReadArt()
    {
        using var document = SKSvg.CreateFromSvg(Art);
    }

    // The first reading of a date builds the culture's tables of its words, which the server's time waited for.
    static void ReadTime() => DateTime.TryParse("2026-01-01T00:00:00.000", CultureInfo.InvariantCulture, out _);

    static void ReadJson()
    {
        _ = JsonSerializer.Deserialize<Dictionary<string, string>>("{}");
        FWSDK.PMProvider.PrepareReading();
    }

    // The lists of sounds and of the test bow's parts are plain data, which the engine's catalogue reads as it starts.
    static void ListContent()
    {
        RuntimeHelpers.RunClassConstructor(typeof(SoundBank).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(TestBowSceneContent).TypeHandle);
    }

    // Tables that the services build once as they start, from the game's own types and patterns: the phone bridge's
    // stand-ins, the save format's names of types and the tester's gestures.
    static void BuildTables()
    {
        RuntimeHelpers.RunClassConstructor(typeof(Quiverhall.Phone.NativeBridge).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(Keystane.Data.FormerlyKnownAsSupportingTypeNameConverter).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(FWSDK.TesterGUI).TypeHandle);
    }

    static void ReadTypes(Assembly assembly)
    {
        try
        {
            assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            // The engine's own reading reports it.
        }
    }

    static IEnumerable<Assembly> OwnAssemblies()
    {
        var seen = new HashSet<string>();
        var waiting = new Queue<Assembly>(GameBoot.Assemblies);
        while (waiting.TryDequeue(out Assembly? assembly))
        {
            if (!seen.Add(assembly.GetName().Name ?? ""))
                continue;
            yield return assembly;
            foreach (AssemblyName reference in assembly.GetReferencedAssemblies())
                if (
                    reference.Name?.StartsWith(OwnPrefix, StringComparison.Ordinal) == true
                    && !seen.Contains(reference.Name)
                )
                    waiting.Enqueue(Assembly.Load(reference));
        }
    }
}
