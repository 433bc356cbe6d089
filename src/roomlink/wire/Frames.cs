using System.Buffers;
using System.Text;

namespace Quiverhall.RoomLink.Wire;

/// <summary>The wire format: a frame is one array of typed values, the first of which names the message.</summary>
static class Frames
{
    /// <summary>The longest frame that a client may send.</summary>
    public const int MaxBytes = 128 << 10;

    // A busy service writes and reads thousands of frames a second on each thread; the buffer and coders are kept.
    [ThreadStatic]
    static Coder? spare;

    static readonly Ping ping = new();
    static readonly byte[] PingFrame = Write(ping);

    /// <exception cref="ArgumentException">A value is of a type that cannot travel, or lies too deep.</exception>
    public static byte[] Write(Message message, CustomTypes? customTypes = null) =>
        Encode(message, customTypes, static (writer, message) => WriteMessage(writer, message), isRented: false).Array!;

    /// <summary>
    /// As <see cref="Write"/> for a pong, the answer to every batch, without making a message of it, into an array of
    /// the shared pool that the caller hands back.
    /// </summary>
    public static ArraySegment<byte> RentPong(long clockTicks) =>
        Encode(clockTicks, customTypes: null, static (writer, ticks) => WritePongFields(writer, ticks), isRented: true);

    /// <param name="isRented">The frame goes into an array of the shared pool, rather than an array of its own length.</param>
    static ArraySegment<byte> Encode<T>(T value, CustomTypes? customTypes, Action<ValueWriter, T> write, bool isRented)
    {
        Coder coder = Take();
        try
        {
            coder.Buffer.SetLength(0);
            coder.Writer.BeginFrame();
            coder.Writer.CustomTypes = customTypes;
            write(coder.Writer, value);
            coder.Writer.Flush();
            if (!isRented)
                return coder.Buffer.ToArray();
            int length = (int)coder.Buffer.Length;
            byte[] rented = ArrayPool<byte>.Shared.Rent(length);
            coder.Buffer.GetBuffer().AsSpan(0, length).CopyTo(rented);
            return new ArraySegment<byte>(rented, 0, length);
        }
        finally
        {
            coder.Writer.CustomTypes = null;
            Keep(coder);
        }
    }

    /// <summary>
    /// As <see cref="Read"/>, for the service: a call comes as a <see cref="PassedCall"/>, and a ping, which ends every
    /// batch, is known by its bytes.
    /// </summary>
    public static Message? ReadForService(ArraySegment<byte> frame)
    {
        PassedCall? none = null;
        return ReadForService(frame, ref none);
    }

    /// <param name="kept">The call that the link read last, if any, which a call is read into; it is set to it.</param>
    public static Message? ReadForService(ArraySegment<byte> frame, ref PassedCall? kept) =>
        frame.AsSpan().SequenceEqual(PingFrame) ? ping : Pass(frame, ref kept) ?? Read(frame);

    /// <summary>Null for anything but a well-formed frame.</summary>
    public static Message? Read(ArraySegment<byte> frame)
    {
        Coder coder = Take();
        try
        {
            coder.Buffer.SetLength(0);
            coder.Buffer.Write(frame);
            if (ReadBusiest(coder, frame) is { } busiest)
                return busiest;
            coder.Buffer.Position = 0;
            object? fields = coder.Reader.ReadFrame();
            return coder.Reader.BytesLeft == 0 ? Assemble(fields) : null;
        }
        catch (Exception error)
            when (error is IOException or FormatException or InvalidDataException or DecoderFallbackException)
        {
            return null;
        }
        finally
        {
            Keep(coder);
        }
    }

    /// <summary>Null where the frame is not a well-formed call, which <see cref="Read"/> then judges.</summary>
    static PassedCall? Pass(ArraySegment<byte> frame, ref PassedCall? kept)
    {
        var scanner = new ValueScanner(frame);
        if (
            !IsNamed(ref scanner, "call"u8, fields: 6)
            || !TryCallHead(ref scanner, out CallHead head)
            || !scanner.TrySkipValue()
            || scanner.BytesLeft != 0
        )
            return null;
        return kept =
            kept?.Refill(head.Actor, head.Group, frame, head.ActorAt)
            ?? new PassedCall(head.Actor, head.Group, frame, head.ActorAt);
    }

    /// <summary>
    /// Reads the messages that a match sends most without a list of their fields, or boxes for them: a call, whose
    /// method's name is kept for the next, and a pong. Null where the frame is none of them, which the general reading
    /// then judges.
    /// </summary>
    static Message? ReadBusiest(Coder coder, ReadOnlySpan<byte> frame)
    {
        if (TryReadPong(frame, out long ticks))
            return new Pong(ticks);
        var scanner = new ValueScanner(frame);
        if (!IsNamed(ref scanner, "call"u8, fields: 6) || !TryCallHead(ref scanner, out CallHead head))
            return null;
        if (!Ascii.IsValid(head.Method))
            return null;
        coder.Buffer.Position = scanner.Position;
        // The arguments lie within the frame's list, and are read at that depth.
        return coder.Reader.ReadNested(depth: 1) is object?[] arguments && coder.Reader.BytesLeft == 0
            ? new Call(head.Actor, head.View, head.Group, coder.Names.Get(head.Method), arguments)
            : null;
    }

    /// <summary>Reads a pong, the answer to every batch, without making a message of it.</summary>
    public static bool TryReadPong(ReadOnlySpan<byte> frame, out long clockTicks)
    {
        clockTicks = 0;
        var scanner = new ValueScanner(frame);
        return IsNamed(ref scanner, "pong"u8, fields: 2)
            && scanner.TryTag(out ValueTag tag)
            && tag == ValueTag.Long
            && scanner.TryLong(out clockTicks)
            && scanner.BytesLeft == 0;
    }

    static bool IsNamed(ref ValueScanner scanner, ReadOnlySpan<byte> name, int fields) =>
        scanner.TryTag(out ValueTag list)
        && list == ValueTag.Values
        && scanner.TryOpen(out int count)
        && count == fields
        && scanner.TryTag(out ValueTag tag)
        && tag == ValueTag.Text
        && scanner.TryText(out ReadOnlySpan<byte> text)
        && text.SequenceEqual(name);

    // Leaves the scanner at the arguments, which are a list.
    static bool TryCallHead(ref ValueScanner scanner, out CallHead head)
    {
        head = default;
        if (!scanner.TryTag(out ValueTag actorTag) || actorTag != ValueTag.Int)
            return false;
        int actorAt = scanner.Position;
        if (!scanner.TryInt(out int actor) || !scanner.TryTag(out ValueTag viewTag) || viewTag != ValueTag.Int)
            return false;
        if (!scanner.TryInt(out int view) || !scanner.TryTag(out ValueTag groupTag) || groupTag != ValueTag.Byte)
            return false;
        if (!scanner.TryByte(out byte group) || !scanner.TryTag(out ValueTag methodTag) || methodTag != ValueTag.Text)
            return false;
        if (!scanner.TryText(out ReadOnlySpan<byte> method) || !scanner.IsAt(ValueTag.Values))
            return false;
        head = new CallHead(actor, actorAt, view, group, method);
        return true;
    }

    // Taken while in use, so that a frame written in the middle of another gets coders of its own.
    static Coder Take()
    {
        Coder coder = spare ?? new Coder();
        spare = null;
        return coder;
    }

    static void Keep(Coder coder)
    {
        if (coder.Buffer.Capacity <= MaxBytes)
            spare = coder;
    }

    static void WritePongFields(ValueWriter writer, long clockTicks)
    {
        writer.WriteListHead(2);
        writer.WriteValue("pong");
        writer.WriteValue(clockTicks);
    }

    static void WriteMessage(ValueWriter writer, Message message)
    {
        switch (message)
        {
            // What a match says most goes field by field, without a list of the fields and their boxes.
            case Call m:
                writer.WriteListHead(6);
                writer.WriteValue("call");
                writer.WriteValue(m.Actor);
                writer.WriteValue(m.View);
                writer.WriteValue(m.Group);
                writer.WriteValue(m.Method);
                writer.WriteValue(m.Arguments);
                break;
            case Pong m:
                WritePongFields(writer, m.ClockTicks);
                break;
            default:
                writer.WriteValue(Flatten(message));
                break;
        }
    }

    static object?[] Flatten(Message message) =>
        message switch
        {
            Hello m => ["hello", m.AppId, m.Version],
            Welcome m => ["welcome", m.Regions],
            Ping => ["ping"],
            Enter m => ["enter", (byte)m.Kind, m.Target, Flatten(m.Options), m.Token, m.Properties],
            Entered m =>
            [
                "entered",
                m.Name,
                Flatten(m.Access),
                m.MaxPlayers,
                m.Master,
                m.Properties,
                m.Players.Select(Flatten).ToArray<object?>(),
            ],
            EntryRefused m => ["refused", (byte)m.Kind, m.Reason],
            Leave => ["leave"],
            PlayerEntered m => ["came", m.Actor, m.Properties],
            PlayerLeft m => ["went", m.Actor, m.Master],
            Master m => ["master", m.Actor],
            Access m => ["access", m.IsOpen, m.IsVisible],
            RoomProperties m => ["room", m.Changes],
            PlayerProperties m => ["player", m.Actor, m.Changes],
            Interest m => ["interest", m.Group, m.IsReceived],
            _ => throw new ArgumentOutOfRangeException(nameof(message)),
        };

    /// <summary>The message that a frame's values make, or null.</summary>
    internal static Message? Assemble(object? fields) =>
        (fields as object?[]) switch
        {
            ["hello", string app, string version] => new Hello(app, version),
            ["welcome", string[] regions] => new Welcome(regions),
            ["ping"] => new Ping(),
            ["pong", long clock] => new Pong(clock),
            [
                "enter",
                byte kind
                and <= (byte)Entry.Random,
                string target,
                var given,
                string token,
                PropertyTable properties,
            ] when AssembleOptions(given) is { } options => new Enter((Entry)kind, target, options, token, properties),
            ["entered", string name, var given, int max, int master, PropertyTable properties, object?[] players]
                when Assemble(given) is Access access
                    && players.Select(Assemble).OfType<PlayerEntered>().ToArray() is [_, ..] all => new Entered(
                name,
                access,
                max,
                master,
                properties,
                all
            ),
            ["refused", byte kind, string reason] => new EntryRefused((Entry)kind, reason),
            ["leave"] => new Leave(),
            ["came", int actor, PropertyTable properties] => new PlayerEntered(actor, properties),
            ["went", int actor, int master] => new PlayerLeft(actor, master),
            ["master", int actor] => new Master(actor),
            ["access", bool open, bool visible] => new Access(open, visible),
            ["room", PropertyTable changes] => new RoomProperties(changes),
            ["player", int actor, PropertyTable changes] => new PlayerProperties(actor, changes),
            ["interest", byte group, bool received] => new Interest(group, received),
            ["call", int actor, int view, byte group, string method, object?[] arguments] => new Call(
                actor,
                view,
                group,
                method,
                arguments
            ),
            _ => null,
        };

    static object?[] Flatten(RoomOptions options) =>
        [options.Lobby, options.MaxPlayers, options.IsVisible, options.Properties, options.LobbyProperties];

    static RoomOptions? AssembleOptions(object? fields) =>
        fields as object?[] is [string lobby, int max, bool visible, PropertyTable properties, string[] listed]
            ? new RoomOptions
            {
                Lobby = lobby,
                MaxPlayers = max,
                IsVisible = visible,
                Properties = properties,
                LobbyProperties = listed,
            }
            : null;

    sealed class Coder
    {
        public Coder()
        {
            Writer = new ValueWriter(Buffer);
            Reader = new ValueReader(Buffer);
        }

        public MemoryStream Buffer { get; } = new();

        public ValueWriter Writer { get; }

        public ValueReader Reader { get; }

        public KeptNames Names { get; } = new();
    }

    readonly ref struct CallHead(int actor, int actorAt, int view, byte group, ReadOnlySpan<byte> method)
    {
        public int Actor => actor;

        public int ActorAt => actorAt;

        public int View => view;

        public byte Group => group;

        public ReadOnlySpan<byte> Method { get; } = method;
    }
}
