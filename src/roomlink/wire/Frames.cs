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

    /// <exception cref="ArgumentException">A value is of a type that cannot travel.</exception>
    public static byte[] Write(Message message, CustomTypes? customTypes = null)
    {
        Coder coder = Take();
        try
        {
            coder.Buffer.SetLength(0);
            coder.Writer.CustomTypes = customTypes;
            coder.Writer.WriteValue(Flatten(message));
            coder.Writer.Flush();
            return coder.Buffer.ToArray();
        }
        finally
        {
            coder.Writer.CustomTypes = null;
            Keep(coder);
        }
    }

    /// <summary>Null for anything but a well-formed frame.</summary>
    public static Message? Read(ArraySegment<byte> frame)
    {
        Coder coder = Take();
        try
        {
            coder.Buffer.SetLength(0);
            coder.Buffer.Write(frame);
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

    static object?[] Flatten(Message message) =>
        message switch
        {
            Hello m => ["hello", m.AppId, m.Version],
            Welcome m => ["welcome", m.Regions],
            Ping => ["ping"],
            Pong m => ["pong", m.ClockTicks],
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
            Call m => ["call", m.Actor, m.View, m.Group, m.Method, m.Arguments],
            _ => throw new ArgumentOutOfRangeException(nameof(message)),
        };

    static Message? Assemble(object? fields) =>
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
    }
}
