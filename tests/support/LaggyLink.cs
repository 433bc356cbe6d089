using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Quiverhall.Testing;

/// <summary>
/// A loopback proxy in front of a server that holds every chunk, each way, for a delay and some jitter, in order: a
/// slow home network between a player and the server.
/// </summary>
public sealed class LaggyLink : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Uri target;
    readonly TimeSpan delay;
    readonly TimeSpan jitter;
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> links = [];
    readonly TimeProvider clock;
    readonly Crossings? crossings;

    /// <param name="clock">
    /// Measures the outages: the players' own clock, so that a cut lasts as long as they see it. Games on a virtual
    /// clock run many of its seconds in one true second while nothing is in flight. Delays are always true time, since
    /// such a clock stands still while a chunk is held.
    /// </param>
    /// <param name="crossings">Told which of this link's ports stands for which player's, so that it can tell when what
    /// the server sent a player has arrived.</param>
    public LaggyLink(
        Uri target,
        TimeSpan delay,
        TimeSpan jitter,
        TimeProvider? clock = null,
        Crossings? crossings = null
    )
    {
        (this.target, this.delay, this.jitter, this.crossings) = (target, delay, jitter, crossings);
        this.clock = clock ?? TimeProvider.System;
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        _ = AcceptAsync();
    }

    /// <summary>Where the players connect in place of the server.</summary>
    public Uri Address { get; }

    /// <summary>Until this moment of the clock, new links are turned away, as when the network is down.</summary>
    long downUntil = long.MinValue;

    bool IsDown => clock.GetTimestamp() < Interlocked.Read(ref downUntil);

    /// <summary>Lets links through again at once.</summary>
    public void Restore() => Interlocked.Exchange(ref downUntil, long.MinValue);

    /// <summary>Drops every link at once and refuses new ones for a while of the clock's time.</summary>
    public void Cut(TimeSpan outage)
    {
        Interlocked.Exchange(
            ref downUntil,
            clock.GetTimestamp() + (long)(outage.TotalSeconds * clock.TimestampFrequency)
        );
        lock (links)
        {
            links.ForEach(link => link.Dispose());
            links.Clear();
        }
    }

    async Task AcceptAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient player = await listener.AcceptTcpClientAsync(stop.Token);
                if (IsDown)
                {
                    player.Dispose();
                    continue;
                }
                var server = new TcpClient();
                try
                {
                    await server.ConnectAsync(target.Host, target.Port, stop.Token);
                }
                catch (SocketException)
                {
                    // The server is away: the player is refused as it would be without the link, and the next comer
                    // may find the server back.
                    server.Dispose();
                    player.Dispose();
                    continue;
                }
                if (server.Client.LocalEndPoint is IPEndPoint near && player.Client.RemoteEndPoint is IPEndPoint far)
                    crossings?.Joined(near.Port, far.Port);
                lock (links)
                    links.AddRange([player, server]);
                _ = PumpAsync(player.GetStream(), server.GetStream());
                _ = PumpAsync(server.GetStream(), player.GetStream());
            }
        }
        catch (Exception failure)
            when (failure is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // Stopped with the test.
        }
    }

    /// <summary>Reads as fast as the data comes and writes each chunk once its time is due, never overtaking.</summary>
    async Task PumpAsync(NetworkStream from, NetworkStream to)
    {
        var due = Channel.CreateUnbounded<(DateTime At, byte[] Data)>();
        Task writing = WriteAsync(due.Reader, to);
        var buffer = new byte[64 * 1024];
        DateTime last = DateTime.MinValue;
        try
        {
            for (int read; (read = await from.ReadAsync(buffer, stop.Token)) > 0; )
            {
                DateTime at = DateTime.UtcNow + delay + jitter * Random.Shared.NextDouble();
                last = at > last ? at : last;
                await due.Writer.WriteAsync((last, buffer[..read]), stop.Token);
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The link closed or the test ended.
        }
        due.Writer.TryComplete();
        await writing;
    }

    async Task WriteAsync(ChannelReader<(DateTime At, byte[] Data)> due, NetworkStream to)
    {
        try
        {
            await foreach (var (at, data) in due.ReadAllAsync(stop.Token))
            {
                TimeSpan wait = at - DateTime.UtcNow;
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait, stop.Token);
                await to.WriteAsync(data, stop.Token);
            }
            to.Socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception failure)
            when (failure is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // The other side is gone.
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (links)
            links.ForEach(link => link.Dispose());
        stop.Dispose();
    }
}
