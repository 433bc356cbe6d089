using System.Net.WebSockets;
using System.Threading.Channels;

namespace Quiverhall.Server.Web;

/// <summary>One accepted WebSocket. Sending never waits, so a slow reader holds up nobody and is simply cut off.</summary>
sealed class Peer
{
    const int MaxQueuedBytes = 4 << 20;

    static readonly TimeSpan LongestFarewell = TimeSpan.FromSeconds(5);

    readonly WebSocket socket;
    readonly WebSocketMessageType frameType;
    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly CancellationTokenSource cut = new();
    WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;
    int queuedBytes;
    int closing;

    Peer(WebSocket socket, WebSocketMessageType frameType)
    {
        this.socket = socket;
        this.frameType = frameType;
    }

    /// <summary>Null, with the request refused, when it does not ask for a WebSocket.</summary>
    public static async Task<Peer?> Accept(HttpContext context, WebSocketMessageType frameType)
    {
        if (context.WebSockets.IsWebSocketRequest)
            return new Peer(await context.WebSockets.AcceptWebSocketAsync(), frameType);
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return null;
    }

    public void Send(byte[] frame)
    {
        if (Interlocked.Add(ref queuedBytes, frame.Length) > MaxQueuedBytes)
            Close(WebSocketCloseStatus.PolicyViolation);
        outbox.Writer.TryWrite(frame);
    }

    /// <summary>Sends what is queued and then closes; nothing that arrives from now on is heard.</summary>
    public void Close(WebSocketCloseStatus status)
    {
        if (Interlocked.Exchange(ref closing, 1) == 1)
            return;
        closeStatus = status;
        outbox.Writer.TryComplete();
        cut.CancelAfter(LongestFarewell);
    }

    /// <summary>Passes on each frame, one at a time, and tells of the end once, however the link ends.</summary>
    public async Task Run(int maxFrameBytes, Action<ArraySegment<byte>> received, Action ended)
    {
        Task sending = UntilLinkEnds(SendAll);
        try
        {
            await UntilLinkEnds(() => ReceiveAll(maxFrameBytes, received));
        }
        finally
        {
            ended();
            Close(WebSocketCloseStatus.NormalClosure);
            await sending;
            socket.Dispose();
        }
    }

    async Task ReceiveAll(int maxFrameBytes, Action<ArraySegment<byte>> received)
    {
        using var frame = new MemoryStream();
        var block = new byte[4096];
        while (
            await socket.ReceiveAsync(block.AsMemory(), cut.Token)
                is { MessageType: not WebSocketMessageType.Close } part
        )
        {
            if (part.MessageType != frameType)
                Close(WebSocketCloseStatus.InvalidMessageType);
            if (frame.Length + part.Count > maxFrameBytes)
                Close(WebSocketCloseStatus.MessageTooBig);
            if (Volatile.Read(ref closing) == 1)
                continue;

            frame.Write(block, 0, part.Count);
            if (!part.EndOfMessage)
                continue;
            received(new ArraySegment<byte>(frame.GetBuffer(), 0, (int)frame.Length));
            frame.SetLength(0);
        }
    }

    async Task SendAll()
    {
        // Closing completes the outbox, which ends this loop; a wait without a token reuses one waiter throughout.
        await foreach (byte[] frame in outbox.Reader.ReadAllAsync())
        {
            await socket.SendAsync(frame.AsMemory(), frameType, endOfMessage: true, cut.Token);
            Interlocked.Add(ref queuedBytes, -frame.Length);
        }
        await socket.CloseOutputAsync(closeStatus, null, cut.Token);
    }

    async Task UntilLinkEnds(Func<Task> pump)
    {
        try
        {
            await pump();
        }
        catch (Exception error)
            when (error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            socket.Abort();
        }
    }
}
