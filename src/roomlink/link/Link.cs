using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.RoomLink;

/// <summary>One WebSocket to the room service, kept alive off the caller's thread. It is never opened again.</summary>
sealed class Link
{
    const int MaxIncomingFrameBytes = 1 << 20;
    const int MaxWaitingMessages = 20_000;

    /// <summary>How many answered batches a link keeps for the batches to come; a link seldom has more unanswered.</summary>
    const int SpareBatches = 8;

    /// <summary>
    /// How many beats, ten seconds' worth, the opening handshake may take. Until it is done the service cannot have
    /// spoken, so its silence is not counted then; a busy machine or service can be slow to open a link.
    /// </summary>
    public const int BeatsToConnect = 40;

    static readonly byte[] PingFrame = Frames.Write(new Ping());

    readonly RoomService service;
    readonly Lock gate = new();
    readonly ClientWebSocket socket = new() { Options = { KeepAliveInterval = TimeSpan.Zero, Proxy = null } };
    readonly HttpMessageInvoker connector;
    readonly Queue<Batch> outbox = [];
    readonly Queue<Batch> unconfirmed = [];
    readonly Stack<Batch> spareBatches = [];
    readonly ConcurrentQueue<Message> inbox = [];
    readonly KeepAlive keepAlive;
    readonly KeepAlive connecting;
    readonly ITimer beats;
    (long Since, TimeSpan Limit)? background;
    Socket? tcp;
    int port;
    GatheringStream? connection;
    DisconnectCause? endedBy;
    volatile bool isOpen;

    // Set while a send is under way, and until the connection is made.
    bool isSending = true;

    // On the link's own time, as the keep-alives are: a game clock that stands still, as while a frame is held up,
    // must not hold back the pings that tell the service the link lives.
    long lastSentAt;

    public Link(RoomService service)
    {
        this.service = service;
        Timing = new LinkTiming(service);
        keepAlive = new KeepAlive(service.LinkTime);
        connecting = new KeepAlive(service.LinkTime, BeatsToConnect);
        var address = new UriBuilder(service.Address());
        address.Scheme = address.Scheme is "https" or "wss" ? "wss" : "ws";
        connector = new HttpMessageInvoker(new SocketsHttpHandler { UseProxy = false, ConnectCallback = Connect });
        beats = service.LinkTime.CreateTimer(_ => Beat(), null, KeepAlive.Beat, KeepAlive.Beat);
        _ = Task.Run(() => ConnectAndSend(address.Uri));
    }

    public LinkTiming Timing { get; }

    /// <summary>Null while the link lives. No message arrives once it is set.</summary>
    public DisconnectCause? EndedBy
    {
        get
        {
            lock (gate)
            {
                if (background is var (since, limit) && service.Time.GetElapsedTime(since) >= limit)
                    End(DisconnectCause.BackgroundTimeout);
                return endedBy;
            }
        }
    }

    /// <summary>
    /// Sends the frames. Once the service has handled them and its answers can be taken, or once the link has ended
    /// before that, the hold is disposed and <paramref name="answered"/> hears which, on any thread.
    /// </summary>
    /// <remarks>
    /// When no send is under way, the caller's thread writes the batch at once, which hands nothing to another thread:
    /// the socket takes it without waiting unless the service has fallen behind, and then what follows goes out from
    /// the pool as the socket drains. A batch that has been answered is used again, for a busy service's clients send
    /// thousands.
    /// </remarks>
    /// <param name="frames">Copied: they may change once this returns, though each frame must not.</param>
    public void Send(ReadOnlySpan<byte[]> frames, IDisposable? hold = null, Action<bool>? answered = null)
    {
        Batch batch;
        bool isEnded;
        lock (gate)
        {
            batch = spareBatches.TryPop(out Batch? spare) ? spare : new Batch();
            batch.Fill(frames, hold, answered);
            isEnded = EndedBy is not null;
            if (!isEnded)
            {
                unconfirmed.Enqueue(batch);
                outbox.Enqueue(batch);
                lastSentAt = service.LinkTime.GetTimestamp();
                if (isSending)
                    return;
                isSending = true;
            }
        }
        if (isEnded)
            batch.Answer(false);
        else
            _ = SendWaiting();
    }

    /// <summary>True once the service has handled the frames and its answers can be taken; false if the link ends first.</summary>
    public Task<bool> SendAndConfirm(ReadOnlySpan<byte[]> frames)
    {
        var confirmed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Send(frames, answered: confirmed.SetResult);
        return confirmed.Task;
    }

    public Message? Take() => inbox.TryDequeue(out Message? message) ? message : null;

    public void EnterBackground(TimeSpan limit)
    {
        lock (gate)
            background ??= (service.Time.GetTimestamp(), limit);
    }

    public void LeaveBackground()
    {
        lock (gate)
        {
            if (EndedBy is null)
                background = null;
        }
    }

    public void Close() => End(DisconnectCause.LinkClosed);

    void End(DisconnectCause cause)
    {
        Batch[] unanswered;
        lock (gate)
        {
            if (endedBy is not null)
                return;
            endedBy = cause;
            beats.Dispose();
            outbox.Clear();
            unanswered = [.. unconfirmed];
            unconfirmed.Clear();
        }
        socket.Dispose();
        connector.Dispose();
        if (port != 0)
            service.LinkEnded?.Invoke(port);
        // Only once the end is told: a wait that the answers release may let a virtual clock run on.
        foreach (Batch batch in unanswered)
            batch.Answer(false);
    }

    void Beat()
    {
        if (!isOpen)
        {
            if (!connecting.CountBeat(null))
                End(DisconnectCause.ConnectTimeout);
        }
        else if (!keepAlive.CountBeat(tcp))
            End(DisconnectCause.ServiceSilent);
        // The answer to a batch sent within the last half beat tells all that a ping's would.
        else if (service.LinkTime.GetElapsedTime(Interlocked.Read(ref lastSentAt)) >= KeepAlive.Beat / 2)
            Send([]);
    }

    async Task ConnectAndSend(Uri address)
    {
        try
        {
            await socket.ConnectAsync(address, connector, CancellationToken.None);
        }
        catch (Exception error) when (IsLinkFailure(error))
        {
            Close();
            return;
        }
        keepAlive.Heard();
        isOpen = true;
        _ = UntilLinkEnds(ReceiveAll());
        await SendWaiting();
    }

    /// <summary>Sends the batches that wait, and clears <see cref="isSending"/> once there are none.</summary>
    async Task SendWaiting()
    {
        try
        {
            while (true)
            {
                Batch? batch;
                bool isFollowed;
                lock (gate)
                {
                    if (!outbox.TryDequeue(out batch))
                    {
                        isSending = false;
                        return;
                    }
                    isFollowed = outbox.Count > 0;
                }
                // The batches that wait together leave together: the ping that ends the last of them takes the rest.
                batch.SentAt = Moment.Now(service);
                connection!.IsGathering = true;
                foreach (byte[] frame in batch.Frames)
                    await SendFrame(frame);
                connection.IsGathering = isFollowed;
                await SendFrame(PingFrame);
            }
        }
        catch (Exception error) when (IsLinkFailure(error))
        {
            Close();
        }
    }

    async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellationToken)
    {
        var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await tcp.ConnectAsync(context.DnsEndPoint, cancellationToken);
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
        this.tcp = tcp;
        port = (tcp.LocalEndPoint as IPEndPoint)?.Port ?? 0;
        return connection = new GatheringStream(new NetworkStream(tcp, ownsSocket: true));
    }

    ValueTask SendFrame(byte[] frame) =>
        socket.SendAsync(frame.AsMemory(), WebSocketMessageType.Binary, endOfMessage: true, CancellationToken.None);

    async Task ReceiveAll()
    {
        using var frame = new MemoryStream();
        var block = new byte[4096];
        while (
            await socket.ReceiveAsync(block.AsMemory(), CancellationToken.None)
                is { MessageType: WebSocketMessageType.Binary } part
        )
        {
            frame.Write(block, 0, part.Count);
            if (frame.Length > MaxIncomingFrameBytes)
                End(DisconnectCause.MalformedFrame);
            if (!part.EndOfMessage)
                continue;
            var read = new ArraySegment<byte>(frame.GetBuffer(), 0, (int)frame.Length);
            // Every batch is answered by a pong, which is read without making a message of it.
            if (Frames.TryReadPong(read, out long clockTicks))
                Confirm(clockTicks);
            else if (Frames.Read(read) is var message && message is Pong pong)
                Confirm(pong.ClockTicks);
            else
            {
                Receive(message);
                service.FrameRead?.Invoke(port);
            }
            frame.SetLength(0);
        }
    }

    /// <summary>The service has handled the oldest batch that it had not yet answered, and everything before it.</summary>
    void Confirm(long clockTicks)
    {
        keepAlive.Heard();
        Batch? batch;
        lock (gate)
        {
            if (EndedBy is not null || !unconfirmed.TryDequeue(out batch))
                return;
            Timing.Answered(batch.SentAt, clockTicks);
        }
        batch.Answer(true);
        // Its ping has gone, so nothing sends from it any more.
        lock (gate)
        {
            if (spareBatches.Count < SpareBatches)
                spareBatches.Push(batch);
        }
    }

    void Receive(Message? message)
    {
        keepAlive.Heard();
        lock (gate)
        {
            if (EndedBy is not null)
                return;
            if (message is null)
                End(DisconnectCause.MalformedFrame);
            else if (inbox.Count >= MaxWaitingMessages)
                End(DisconnectCause.InboxOverflow);
            else
                inbox.Enqueue(message);
        }
    }

    async Task UntilLinkEnds(Task pump)
    {
        try
        {
            await pump;
        }
        catch (Exception error) when (IsLinkFailure(error)) { }
        Close();
    }

    static bool IsLinkFailure(Exception error) =>
        error is WebSocketException or OperationCanceledException or IOException or InvalidOperationException;

    /// <summary>Frames that leave together, and what waits for the service to have handled them.</summary>
    sealed class Batch
    {
        readonly List<byte[]> frames = [];
        IDisposable? hold;
        Action<bool>? answered;

        public List<byte[]> Frames => frames;

        public Moment SentAt { get; set; }

        public void Fill(ReadOnlySpan<byte[]> frames, IDisposable? hold, Action<bool>? answered)
        {
            this.frames.Clear();
            this.frames.AddRange(frames);
            this.hold = hold;
            this.answered = answered;
        }

        /// <summary>Called once for each filling, outside the link's lock; it lets go of the waits it was filled with.</summary>
        public void Answer(bool isHandled)
        {
            (Action<bool>? told, IDisposable? held) = (answered, hold);
            (answered, hold) = (null, null);
            told?.Invoke(isHandled);
            held?.Dispose();
        }
    }
}
