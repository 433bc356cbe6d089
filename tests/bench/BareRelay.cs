using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.Bench;

/// <summary>
/// The yardstick for the room service: a WebSocket server on the same web server and sockets as the service, that
/// hands each frame of one side of a duel to the other as it comes, and knows nothing of rooms. Its sides are driven
/// as room clients are: a frame leaves on the caller's thread, and what arrives waits for the next dispatch.
/// </summary>
sealed class BareRelay : IDisposable
{
    const int MaxConnections = 2000;

    readonly WebApplication app;
    readonly ConcurrentDictionary<int, TaskCompletionSource<WebSocket>[]> sides = [];

    public BareRelay()
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.WaitForDataBeforeAllocatingBuffer = false)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, 0);
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxConcurrentConnections = MaxConnections;
                kestrel.Limits.MaxConcurrentUpgradedConnections = MaxConnections;
            });
        builder.Services.AddRoutingCore();
        app = builder.Build();
        app.UseWebSockets();
        app.MapGet("/relay/{duel:int}/{side:int}", Serve);
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        Address = new UriBuilder(app.Urls.First()) { Scheme = "ws" }.Uri;
    }

    /// <summary>Where the sides link, as "ws:".</summary>
    public Uri Address { get; }

    public void Dispose() =>
        Task.Run(async () =>
            {
                await app.StopAsync(new CancellationToken(canceled: true));
                await app.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();

    /// <summary>Each side waits for the other, and then passes on what it hears to it.</summary>
    async Task Serve(HttpContext context, int duel, int side)
    {
        if (!context.WebSockets.IsWebSocketRequest || side is not (0 or 1))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        WebSocket socket = await context.WebSockets.AcceptWebSocketAsync();
        TaskCompletionSource<WebSocket>[] pair = sides.GetOrAdd(duel, _ => [Waiting(), Waiting()]);
        pair[side].SetResult(socket);
        await Pass(socket, await pair[side ^ 1].Task);
    }

    static TaskCompletionSource<WebSocket> Waiting() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    static async Task Pass(WebSocket from, WebSocket to)
    {
        var block = new byte[4096];
        int filled = 0;
        try
        {
            while (true)
            {
                ValueWebSocketReceiveResult part = await from.ReceiveAsync(block.AsMemory(filled), default);
                if (part.MessageType == WebSocketMessageType.Close)
                    break;
                filled += part.Count;
                if (!part.EndOfMessage)
                    continue;
                // Only this side sends to the other, so no two sends of one socket overlap.
                await to.SendAsync(block.AsMemory(0, filled), WebSocketMessageType.Binary, true, default);
                filled = 0;
            }
            await from.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException) { }
    }
}

/// <summary>
/// One device of a duel on the bare relay, linked as a room client links: Nagle off, no keep-alive, no proxy.
/// </summary>
sealed class BareSide : IDisposable
{
    readonly ClientWebSocket socket = new() { Options = { KeepAliveInterval = TimeSpan.Zero, Proxy = null } };
    readonly HttpMessageInvoker connector = new(new SocketsHttpHandler { UseProxy = false, ConnectCallback = Connect });
    readonly ConcurrentQueue<Message?> inbox = [];
    Task sending = Task.CompletedTask;

    public Task Opened { get; private set; } = Task.CompletedTask;

    public event Action<Call>? CallReceived;

    public void Open(Uri relay) => Opened = Run(relay);

    async Task Run(Uri relay)
    {
        await socket.ConnectAsync(relay, connector, default);
        _ = Task.Run(ReceiveAll);
    }

    /// <summary>Writes the frame on the caller's thread, unless the one before is still under way.</summary>
    public void Send(byte[] frame) =>
        sending = sending.IsCompleted
            ? socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Binary, true, default).AsTask()
            : sending.ContinueWith(_ => socket.SendAsync(frame, WebSocketMessageType.Binary, true, default)).Unwrap();

    /// <summary>Hands what has arrived to <see cref="CallReceived"/>, read as a room client reads it.</summary>
    public void Dispatch()
    {
        while (inbox.TryDequeue(out Message? message))
            if (message is Call call)
                CallReceived?.Invoke(call);
    }

    public void Dispose()
    {
        socket.Dispose();
        connector.Dispose();
    }

    async Task ReceiveAll()
    {
        using var frame = new MemoryStream();
        var block = new byte[4096];
        try
        {
            while (
                await socket.ReceiveAsync(block.AsMemory(), default)
                    is { MessageType: WebSocketMessageType.Binary } part
            )
            {
                frame.Write(block, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;
                inbox.Enqueue(Frames.Read(new ArraySegment<byte>(frame.GetBuffer(), 0, (int)frame.Length)));
                frame.SetLength(0);
            }
        }
        catch (Exception error) when (error is WebSocketException or IOException or OperationCanceledException) { }
    }

    static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await tcp.ConnectAsync(context.DnsEndPoint, cancellation);
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
        return new NetworkStream(tcp, ownsSocket: true);
    }
}
