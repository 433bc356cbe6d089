namespace Quiverhall.Engine;

/// <summary>The way to the outside world, which here is always the stand-in server.</summary>
public static class Network
{
    public static Uri? Server { get; set; }

    /// <summary>
    /// Told, on any thread, of each frame but an answer to a ping that a room link has read, by the link's own port, so
    /// that a clock can wait for what is on its way. Null leaves it untold.
    /// </summary>
    public static Action<int>? RoomFrameRead { get; set; }

    /// <summary>Told, on any thread, of the end of a room link, by its own port.</summary>
    public static Action<int>? RoomLinkEnded { get; set; }

    /// <summary>True even on a machine with only loopback, since that is where the server runs.</summary>
    public static bool IsReachable { get; set; } = true;

    /// <summary>
    /// Sends an outside address to the stand-in server, keeping its path and query, so that no request ever goes anywhere
    /// else. Without a server, it goes to a closed port on loopback.
    /// </summary>
    public static Uri Route(Uri address)
    {
        if (address.IsLoopback)
            return address;
        Uri server = Server ?? new Uri("http://127.0.0.1:1");
        string scheme = address.Scheme is "ws" or "wss" ? server.Scheme.Replace("http", "ws") : server.Scheme;
        return new Uri($"{scheme}://{server.Authority}{address.PathAndQuery}{address.Fragment}");
    }

    public static Uri Route(string address) => Route(new Uri(address));
}
