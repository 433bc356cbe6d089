/*
 * Gives room tests two devices on one server and one clock, with helpers that bring them to a
 * known state. Meet fixes the ids, First as 1 and Second as 2, and StartMatch builds on it. Both
 * read off the news they cause, so a test sees just what follows.
 */
namespace Quiverhall.Server.Tests;

/// <summary>Two devices, and the ways of bringing them into one room.</summary>
public abstract class RoomTest : ServerTest
{
    protected RoomTest() => (First, Second) = (NewDevice(), NewDevice());

    private protected Device First { get; }

    private protected Device Second { get; }

    private protected Device NewDevice() => new(() => At("/rooms"), Time);

    protected async Task Meet()
    {
        await First.Join();
        await Second.Join();
        Assert.Equal(["joined 1", "entered 2"], await First.News());
        Assert.Equal(["joined 1,2"], await Second.News());
    }

    /// <summary>
    /// SeatTests rely on the difference from Meet: once the match has started, a dropped link keeps
    /// its seat for a while instead of leaving at once.
    /// </summary>
    protected async Task StartMatch()
    {
        await Meet();
        First.Room.IsOpen = false;
        First.Room.SetProperty("_StartGameTime", 1234);
        await First.Settle();
        Assert.Empty(await Second.News());
    }
}
