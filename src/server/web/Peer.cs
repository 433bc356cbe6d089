using System.Buffers;
using System.Net.WebSockets;

namespace Quiverhall.Server.Web;

/// <summary>One accepted WebSocket. Sending never waits, so a slow reader holds up nobody and is simply cut off.</summary>
sealed class Peer
{
    const int MaxQueuedBytes = 4 << 20;

    static readonly TimeSpan LongestFarewell = TimeSpan.FromSeconds(5);

    readonly WebSocket socket;
    readonly WebSocketMessageType frameType;
    readonly CancellationTokenSource cut = new();
    readonly Lock outboxGate = new();
    readonly Queue<Outgoing> outbox = [];
    readonly TaskCompletionSource farewell = new(TaskCreationOptions.RunContinuationsAsynchronously);
    WebSocketCloseStatus closeStatus = WebSocketCloseStatus.NormalClosure;
    int queuedBytes;
    int closing;
    bool isSending;
    bool isOutboxClosed;

    Peer(WebSocket socket, WebSocketMessageType frameType)
    {
        this.socket = socket;
        this.frameType = frameType;
        // The socket's own calls take no token: one that can be cancelled costs them a registration each time.
        cut.Token.Register(socket.Abort);
    }

    /// <summary>Null, with the request refused, when it does not ask for a WebSocket.</summary>
    public static async Task<Peer?> Accept(HttpContext context, WebSocketMessageType frameType)
    {
        if (context.WebSockets.IsWebSocketRequest)
            return new Peer(await context.WebSockets.AcceptWebSocketAsync(), frameType);
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return null;
    }

    /// <summary>
    /// Queues the frame. When no send is under way, the caller's thread writes it at once, which hands nothing to
    /// another thread: the socket takes it without waiting unless the peer has fallen behind, and then the rest
    /// follows from the pool as the socket drains.
    /// </summary>
    public void Send(byte[] frame) => Queue(new Outgoing(frame, frame.Length, IsRented: false));

    /// <summary>
    /// As <see cref="Send(byte[])"/>, for a frame in an array of the shared pool: the peer takes it over, and hands it
    /// back once it is sent or dropped, so that a busy link's frames make no garbage.
    /// </summary>
    /// <param name="length">The frame is the array's first bytes.</param>
    public void SendRented(byte[] rented, int length) => Queue(new Outgoing(rented, length, IsRented: true));

    void Queue(Outgoing frame)
    {
        bool isQueued = false;
        if (Interlocked.Add(ref queuedBytes, frame.Length) > MaxQueuedBytes)
            Close(WebSocketCloseStatus.PolicyViolation);
        else
        {
            lock (outboxGate)
            {
                if (!isOutboxClosed)
                {
                    outbox.Enqueue(frame);
                    isQueued = true;
                    if (isSending)
                        return;
                    isSending = true;
                }
            }
        }
        if (isQueued)
            _ = SendAll();
        else
            frame.Release();
    }

    /// <summary>Sends what is queued and then closes; nothing that arrives from now on is heard.</summary>
    public void Close(WebSocketCloseStatus status)
    {
        if (Interlocked.Exchange(ref closing, 1) == 1)
            return;
        closeStatus = status;
        cut.CancelAfter(LongestFarewell);
        lock (outboxGate)
        {
            isOutboxClosed = true;
            if (isSending)
                return;
            isSending = true;
        }
        _ = SendAll();
    }

    /// <summary>Passes on each frame, one at a time, and tells of the end once, however the link ends.</summary>
    public async Task Run(int maxFrameBytes, Action<ArraySegment<byte>> received, Action ended)
    {
        try
        {
            await ReceiveAll(maxFrameBytes, received);
        }
        catch (Exception error) when (IsLinkFailure(error))
        {
            socket.Abort();
        }
        finally
        {
            ended();
            Close(WebSocketCloseStatus.NormalClosure);
            await farewell.Task;
            socket.Dispose();
            cut.Dispose();
        }
    }

    async Task ReceiveAll(int maxFrameBytes, Action<ArraySegment<byte>> received)
    {
        using var frame = new MemoryStream();
        var block = new byte[4096];
        while (
            await socket.ReceiveAsync(block.AsMemory(), CancellationToken.None)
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

    /// <summary>
    /// Sends until the outbox is empty, and says goodbye once it is closed. One runs at a time: it is started by
    /// whoever sets <see cref="isSending"/>, and clears it when it stops with nothing left to send.
    /// </summary>
    async Task SendAll()
    {
        try
        {
            while (true)
            {
                Outgoing frame;
                lock (outboxGate)
                {
                    if (!outbox.TryDequeue(out frame) && !isOutboxClosed)
                    {
                        isSending = false;
                        return;
                    }
                }
                if (frame.Bytes is null)
                    break;
                await socket.SendAsync(
                    frame.Bytes.AsMemory(0, frame.Length),
                    frameType,
                    endOfMessage: true,
                    CancellationToken.None
                );
                Interlocked.Add(ref queuedBytes, -frame.Length);
                frame.Release();
            }
            await socket.CloseOutputAsync(closeStatus, null, CancellationToken.None);
            farewell.TrySetResult();
        }
        catch (Exception error)
        {
            lock (outboxGate)
            {
                // Nothing more can go out; the flag stays set, so that no one starts another send. The frame whose send
                // failed is left to the collector, since the socket may not be done with it.
                isOutboxClosed = true;
                while (outbox.TryDequeue(out Outgoing dropped))
                    dropped.Release();
            }
            socket.Abort();
            if (IsLinkFailure(error))
                farewell.TrySetResult();
            else
                farewell.TrySetException(error);
        }
    }

    static bool IsLinkFailure(Exception error) =>
        error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    /// <summary>A queued frame: the first <paramref name="Length"/> bytes of its array.</summary>
    readonly record struct Outgoing(byte[] Bytes, int Length, bool IsRented)
    {
        public void Release()
        {
            if (IsRented)
                ArrayPool<byte>.Shared.Return(Bytes);
        }
    }
}
