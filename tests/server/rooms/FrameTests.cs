using CsCheck;
using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;

namespace Quiverhall.Server.Tests;

public class FrameTests
{
    static readonly byte[][] Sound =
    [
        Frames.Write(
            new Call(1, 2, 3, "Shot", [1.5f, "é", new[] { 1, 2 }, new object?[] { null, new CustomValue(65, [9]) }])
        ),
        Frames.Write(
            new Call(
                Call.Others,
                4,
                0,
                "Deep",
                [new PropertyTable { ["a"] = new[] { "b" } }, new object?[] { new object?[] { 1L, (short)2 } }, true]
            )
        ),
        Frames.Write(
            new Enter(
                Entry.Random,
                "C0 = 1",
                new RoomOptions { LobbyProperties = ["C0"] },
                "token",
                new() { ["ping"] = 3 }
            )
        ),
        Frames.Write(new Pong(long.MaxValue)),
    ];

    /// <summary>One of the sound frames and up to three bytes to change in it.</summary>
    static readonly Gen<(int, (int, byte)[])> Damage = Gen.Select(
        Gen.Int[0, Sound.Length - 1],
        Gen.Select(Gen.Int[0, 999], Gen.Byte).Array[0, 3]
    );

    static byte[] Damaged(int which, (int Position, byte Value)[] damage)
    {
        byte[] frame = [.. Sound[which]];
        foreach ((int position, byte value) in damage)
            frame[position % frame.Length] = value;
        return frame;
    }

    [Fact]
    public void ADamagedFrameIsEitherRefusedOrFitToPassOn() =>
        Damage.Sample(
            (which, damage) =>
            {
                byte[] frame = Damaged(which, damage);
                if (Frames.Read(frame) is { } message)
                    Assert.NotNull(Frames.Read(Frames.Write(message)));
                else
                    Assert.NotEmpty(damage);
            },
            iter: 20_000
        );

    [Fact]
    public void TheServicePassesOnUnreadJustTheCallsThatItWouldRead() =>
        Damage.Sample(
            (which, damage) =>
            {
                byte[] frame = Damaged(which, damage);
                Message? read = Frames.Read(frame);
                Message? passed = Frames.ReadForService(frame);
                if (read is Call call)
                {
                    var unread = Assert.IsType<PassedCall>(passed);
                    Assert.Equal((call.Actor, call.Group), (unread.Actor, unread.Group));
                    Message? relayed = Frames.Read(unread.From(9));
                    Assert.Equal(Frames.Write(call with { Actor = 9 }), Frames.Write(relayed!));
                }
                else
                    Assert.Equal(read?.GetType(), passed?.GetType());
            },
            iter: 20_000
        );

    [Fact]
    public void AFrameReadsAsTheMessageThatItsValuesMake() =>
        Damage.Sample(
            (which, damage) =>
            {
                byte[] frame = Damaged(which, damage);
                Message? expected = Frames.Assemble(ReadValues(frame));
                Message? read = Frames.Read(frame);
                Assert.Equal(
                    expected is null ? null : Frames.Write(expected),
                    read is null ? null : Frames.Write(read)
                );
            },
            iter: 20_000
        );

    static object?[]? ReadValues(byte[] frame)
    {
        var reader = new ValueReader(new MemoryStream(frame));
        try
        {
            return reader.ReadFrame() is object?[] fields && reader.BytesLeft == 0 ? fields : null;
        }
        catch (Exception error) when (error is IOException or FormatException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Arguments nested to the deepest that the reader takes, and one list deeper: the service and every reading of
    /// the frame agree at the bound, where damaged frames seldom fall.
    /// </summary>
    [Theory]
    [InlineData(ValueReader.MaxDepth - 1, true)]
    [InlineData(ValueReader.MaxDepth, false)]
    public void TheServiceAndTheReadersAgreeOnHowDeepArgumentsMayLie(int lists, bool isRead)
    {
        byte[] frame = DeepCall(lists);

        Assert.Equal(isRead, ReadValues(frame) is not null);
        Assert.Equal(isRead, Frames.Read(frame) is Call);
        if (isRead)
            Assert.Equal(
                frame,
                Frames.Write(Frames.Read(Assert.IsType<PassedCall>(Frames.ReadForService(frame)).From(2))!)
            );
        else
            Assert.Null(Frames.ReadForService(frame));
    }

    /// <summary>A call whose one argument is the number 1 inside that many lists, the arguments' own list the first.</summary>
    static byte[] DeepCall(int lists)
    {
        byte[] shallow = Frames.Write(new Call(2, 4, 0, "Deep", [1]));
        byte[] number = shallow[^5..];
        return [.. shallow[..^7], .. Enumerable.Repeat<byte[]>([0x10, 1], lists).SelectMany(list => list), .. number];
    }

    [Fact]
    public void ArgumentsTooDeepForTheOtherSideAreRefusedBeforeTheySend()
    {
        static object?[] Nested(int lists, object? inner) => lists == 1 ? [inner] : [Nested(lists - 1, inner)];
        static Call Deep(object?[] arguments) => new(2, 4, 0, "Deep", arguments);

        Assert.Equal(DeepCall(ValueReader.MaxDepth - 1), Frames.Write(Deep(Nested(ValueReader.MaxDepth - 1, 1))));
        Assert.Contains(
            "deep",
            Assert.Throws<ArgumentException>(() => Frames.Write(Deep(Nested(ValueReader.MaxDepth, 1)))).Message
        );
        // Arrays and tables are lists to the reader too.
        Assert.Throws<ArgumentException>(() => Frames.Write(Deep(Nested(ValueReader.MaxDepth - 1, new byte[] { 1 }))));
        var table = new PropertyTable { ["a"] = 1 };
        Assert.Throws<ArgumentException>(() => Frames.Write(Deep(Nested(ValueReader.MaxDepth - 1, table))));
        Assert.IsType<Call>(Frames.Read(Frames.Write(Deep(Nested(ValueReader.MaxDepth - 2, new byte[] { 1 })))));
    }

    [Fact]
    public void ABrokenCharacterTravelsAsTheReplacementCharacter()
    {
        var call = Assert.IsType<Call>(Frames.Read(Frames.Write(new Call(1, 2, 3, "Name", ["a\uD800b", "\uDC00"]))));
        Assert.Equal(["a\uFFFDb", "\uFFFD"], call.Arguments);
    }

    [Fact]
    public void BytesThatARegisteredTypeCannotReadBecomeNull()
    {
        var types = new CustomTypes();
        types.Register<string>(
            65,
            text => [(byte)text.Length],
            bytes => bytes.Length >= 2 ? "ok" : throw new ArgumentException("Too short.", nameof(bytes))
        );
        object?[] values = types.Unpack([new CustomValue(65, [1]), new object?[] { new CustomValue(65, [1, 2]) }]);
        Assert.Null(values[0]);
        Assert.Equal("ok", Assert.IsType<object?[]>(values[1])[0]);
    }

    [Fact]
    public void TheBusiestMessagesKeepTheirBytes()
    {
        Assert.Equal(
            [0x10, 6, 8, 4, .. "call"u8, 4, 1, 0, 0, 0, 4, 2, 0, 0, 0, 2, 3, 8, 1, (byte)'M', 0x10, 1, 4, 5, 0, 0, 0],
            Frames.Write(new Call(1, 2, 3, "M", [5]))
        );
        Assert.Equal([0x10, 2, 8, 4, .. "pong"u8, 5, 7, 0, 0, 0, 0, 0, 0, 0], Frames.Write(new Pong(7)));
        Assert.IsType<Ping>(Frames.ReadForService(Frames.Write(new Ping())));
    }
}
