using System.Reflection;

namespace Quiverhall.Engine;

/// <summary>What the desktop program or a test gives the engine to run on.</summary>
public sealed record Host
{
    /// <summary>The folder for everything that this profile writes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The assemblies whose types and resources are the program's own, with ours that they reference.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The stand-in server, which answers for every outside address.</summary>
    public Uri? Server { get; init; }

    /// <summary>The profile's name, from which the phone's accounts take theirs.</summary>
    public string Profile { get; init; } = "default";

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>How long quitting waits, in true time, for the work under way and the work that it starts.</summary>
    public TimeSpan QuitLimit { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>A development build, which logs more and may read a configuration of its own.</summary>
    public bool IsDebugBuild { get; init; }

    /// <summary>Makes <see cref="Chance"/> repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The device's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>
    /// How the device writes the numbers that a player reads: group separators and decimal mark. Text that a program
    /// reads back keeps the invariant culture.
    /// </summary>
    public System.Globalization.CultureInfo Culture { get; init; } = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>Shows a web or mail address that the engine has checked.</summary>
    public Action<Uri>? OpenAddress { get; init; }

    /// <summary>
    /// Whether the game's requests for a full garbage collection, made between scenes, are carried out. Where many games
    /// share one process, each such collection would stop all of them while it went through all their memory.
    /// </summary>
    public bool CollectsWhenAsked { get; init; } = true;

    /// <summary>Without one, copied text stays inside the program.</summary>
    public IClipboard? Clipboard { get; init; }
}

public interface IClipboard
{
    string Text { get; set; }
}
