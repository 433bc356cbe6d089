/*
 * Checks the room's game clock on a fake connection, with no server and no real time. The clock
 * tests set the start and the service time by hand, while the delay tests fill in players and
 * pings and join the room through the static Networking facade before asking for a new input
 * delay.
 */
using Keystane.Networking;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Rooms;

public class NetworkGameTimeTests : EngineTest
{
    /// <summary>
    /// In the second case 500 ms bring the counter from its start over the int limit to its
    /// minimum, and 1500 ms follow: 2000 ms, so 2 seconds. A comparison of the raw values would see
    /// time running backwards.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1000, 3500, 2.5f)]
    [InlineData(int.MaxValue - 499, int.MinValue + 1500, 2f)]
    [InlineData(0, 0, 0f)]
    public void TheMatchClockCountsFromTheStartAcrossTheServiceClocksWrap(int start, int now, float seconds)
    {
        var room = new FakeRoomConnection();
        room.gameTime.GameStart(start);
        room.ServerTime = now;

        Assert.Equal(seconds, room.gameTime.timestamp, 3);
        Assert.Equal(0, room.gameTime.timeModifier);
    }

    /// <summary>
    /// The expected delays fit one and a half times the sum of slowest remote ping and own round
    /// trip: (60 + 40) gives 150 ms, (0 + 40) gives 60 ms, and (120 + 40) would give 240 ms but is
    /// held at 200. Player 1's ping of 500 must not count, or the first two cases would come out
    /// longer.
    /// </summary>
    [IsolatedTheory]
    [InlineData(60f, 40, 0.15f)]
    [InlineData(0f, 40, 0.06f)]
    [InlineData(120f, 40, 0.2f)]
    public void TheInputDelayFollowsTheSlowestRemotePlayerAndIsCapped(float remotePing, int roundTrip, float delay)
    {
        var room = new FakeRoomConnection { RoundTripMilliseconds = roundTrip };
        room.players =
        [
            new FakeRoomPlayer(1, 500),
            new FakeRoomPlayer(2, remotePing),
            new FakeRoomPlayer(3, remotePing / 2),
        ];
        Networking.Connect(room, ConnectionMode.RoomLink);

        room.gameTime.UpdateTimeModifier();

        Assert.Equal(delay, room.gameTime.inputDelay, 4);
    }

    [IsolatedFact]
    public void WithoutAnOpponentTheInputDelayKeepsItsValue()
    {
        // The lone player's ping of 300 would show in the delay if it were counted.
        var room = new FakeRoomConnection { RoundTripMilliseconds = 80, players = [new FakeRoomPlayer(1, 300)] };
        Networking.Connect(room, ConnectionMode.RoomLink);

        room.gameTime.UpdateTimeModifier();

        Assert.Equal(0, room.gameTime.inputDelay);
    }
}
