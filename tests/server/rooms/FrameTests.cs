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
            new Enter(
                Entry.Random,
                "C0 = 1",
                new RoomOptions { LobbyProperties = ["C0"] },
                "token",
                new() { ["ping"] = 3 }
            )
        ),
    ];

    [Fact]
    public void ADamagedFrameIsEitherRefusedOrFitToPassOn() =>
        Gen.Select(Gen.Int[0, Sound.Length - 1], Gen.Select(Gen.Int[0, 999], Gen.Byte).Array[0, 3])
            .Sample(
                (which, damage) =>
                {
                    byte[] frame = [.. Sound[which]];
                    foreach ((int position, byte value) in damage)
                        frame[position % frame.Length] = value;

                    if (Frames.Read(frame) is { } message)
                        Assert.NotNull(Frames.Read(Frames.Write(message)));
                    else
                        Assert.NotEmpty(damage);
                },
                iter: 20_000
            );
}
