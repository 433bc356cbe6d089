using System.Net;

namespace Quiverhall.Server;

/// <summary>What the program that runs a <see cref="LocalServer"/> decides for it.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder that holds the database; it is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where to listen. Port 0 picks a free port.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>The clock behind dates, league weeks and matches. It is read from any thread.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Paces the check for silent room links, which a <see cref="Time"/> that races or jumps must not trip.</summary>
    public TimeProvider LinkTime { get; init; } = TimeProvider.System;

    /// <summary>
    /// Answers the file at a path below "/static/", such as "offers/starter.png", or null when there is none.
    /// It is called from any thread.
    /// </summary>
    public Func<string, byte[]?> StaticFiles { get; init; } = _ => null;

    /// <summary>Remote parameters to serve in place of, or beside, the shipped ones.</summary>
    public IReadOnlyDictionary<string, string> RemoteParameters { get; init; } = new Dictionary<string, string>();

    /// <summary>The country that every device is told it is in. A European one makes the game ask for consent.</summary>
    public string Country { get; init; } = "US";

    /// <summary>Hears the path and the contents of each analytics batch and advert report. It is called from any thread.</summary>
    public Action<string, string> Reported { get; init; } = (_, _) => { };

    public ServiceKeys Keys { get; init; } = ServiceKeys.Shipped;

    /// <summary>Hears of faults in the server itself; a refused request is not one. It is called from any thread.</summary>
    public Action<string> ReportFault { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Hears, beside the fault, that the server's data could not be written for want of room on the disk. It is called
    /// from any thread.
    /// </summary>
    public Action DiskFull { get; init; } = () => { };

    /// <summary>
    /// Told of each frame but an answer to a ping queued for a room link, before it leaves, by the port of the link's far
    /// end. It is called from any thread.
    /// </summary>
    public Action<int>? RoomFrameQueued { get; init; }

    /// <summary>Makes the server slow or garbled while a test asks for it; it behaves when left alone.</summary>
    public Web.ServerFaults Faults { get; init; } = new();
}
