/*
 * Follows what becomes of a player's seat when its link ends, and when either side decides that a
 * link has ended. Three sources of time are driven separately: Time for seat expiry and timeouts,
 * Beats for the service's keep-alive, and each device's own Beats for the client's. Before
 * StartMatch a drop is a leave; after it the seat is held until 30 seconds have passed. Minimise
 * produces the drop, and Cable produces a link that goes dead without closing.
 */
using System.Net;
using System.Net.Sockets;
using Quiverhall.RoomLink;

namespace Quiverhall.Server.Tests;

public class SeatTests : RoomTest
{
    [Fact]
    public async Task AGoodbyeIsAnnouncedAtOnceAfterTheLeaversLastCalls()
    {
        await StartMatch();
        // The call is settled at the service but not yet dispatched by First, so First's empty
        // news shows that nothing is delivered after its own Disconnect.
        Second.Client.CallOthers(1, "TooLate");
        await Second.Settle();

        First.Client.CallOthers(1, "Surrender");
        // Disconnect has to send the queued "Surrender" before the goodbye. A deliberate goodbye
        // also gives up the seat at once, even in a started match.
        First.Client.Disconnect();

        Assert.Empty(await First.News());
        Assert.Equal(["Surrender from 1", "left 1", "master 2"], await Second.News());
    }

    [Fact]
    public async Task ADropBeforeTheStartIsALeave()
    {
        await Meet();

        await Minimise(Second);

        Assert.Equal(["left 2"], await First.News());
    }

    [Fact]
    public async Task ASeatIsHeldForItsOwnerAloneAndMissedCallsAreNotReplayed()
    {
        await StartMatch();
        // Still queued when the link drops, this call is discarded and not sent on return, as
        // Second's empty news shows.
        First.Client.CallOthers(1, "Unsent");
        await Minimise(First);
        Second.Client.CallOthers(1, "Missed");
        await Second.Settle();
        // One second short of expiry: the tests below get "left 1" at 30.
        Time.Advance(TimeSpan.FromSeconds(29));
        Device intruder = NewDevice();

        await intruder.Join();
        await First.Join();

        // The room is closed, so the stranger is refused while First comes back with id 1 and the
        // master role. Second hears of neither the drop nor the return.
        Assert.Equal(["refused"], await intruder.News());
        Assert.Equal(["joined 2,1"], await First.News());
        Assert.Empty(await Second.News());
        Assert.True(First.Client.IsMaster);
        Assert.Equal(1234, First.Room.Properties["_StartGameTime"]);
        Assert.Equal(Second.Client.ServerTimestamp, First.Client.ServerTimestamp);
    }

    [Fact]
    public async Task AnExpiredSeatIsALeaveAndStaysLostInTheReopenedRoom()
    {
        await StartMatch();
        await Minimise(First);

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(["left 1", "master 2"], await Second.News());
        // Reopening rules out the closed room as the cause of the refusal, which leaves the
        // expired seat.
        Second.Room.IsOpen = true;
        await Second.Settle();
        await First.Join();

        Assert.Equal(["refused"], await First.News());
    }

    [Fact]
    public async Task AnExpiredSeatWhoseLeaveWasToldStaysLostOnceItsRoomHasGone()
    {
        await StartMatch();
        await Minimise(First);
        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(["left 1", "master 2"], await Second.News());

        // Second's goodbye empties the room. First is still refused and not given a new room,
        // because Second had already been told of its leave.
        Second.Client.Disconnect();
        await First.Join();

        Assert.Equal(["refused"], await First.News());
    }

    [Fact]
    public async Task AHeldSeatRunsOutOnTheBeatsOfALinkThatSaysNothing()
    {
        await StartMatch();
        await Minimise(First);
        bool left = false;
        Second.Client.PlayerLeft += _ => left = true;

        Time.Advance(TimeSpan.FromSeconds(30));
        // Second sends nothing here, so the service has to notice the expiry on its own beat. The
        // loop below just dispatches, to keep the client from prompting the service.
        Beats.Fire();

        await Device.Until(() =>
        {
            Second.Client.Dispatch();
            return left;
        });
    }

    [Fact]
    public async Task ARoomThatBothLinksLeftWaitsForThemUntilTheirSeatsExpire()
    {
        await StartMatch();
        await Minimise(First);
        await Minimise(Second);
        // Minimising Second also advanced the clock by its BackgroundTimeout, so First's seat is
        // older than 19 seconds. That sum has to stay below 30 for both to return.
        Time.Advance(TimeSpan.FromSeconds(19));

        await Second.Join();
        await First.Join();

        Assert.Equal(["joined 1,2"], await Second.News());
        Assert.Equal(["joined 2,1"], await First.News());
        Assert.Equal(1234, Second.Room.Properties["_StartGameTime"]);

        await Minimise(First);
        await Minimise(Second);
        Time.Advance(TimeSpan.FromSeconds(30));
        // Both seats have run out with nobody left to be told, so this join makes a fresh room:
        // the ids start again at 1 and the start time is gone.
        await Second.Join();

        Assert.Equal(["joined 1"], await Second.News());
        Assert.Empty(Second.Room.Properties);
    }

    [Fact]
    public async Task TheServiceGivesUpOnASilentLinkButNotOverAJumpOfTheClock()
    {
        await Meet();
        // A day passes on the clock without a beat, which must not count as silence.
        Time.Advance(TimeSpan.FromDays(1));

        for (int beat = 1; beat < KeepAlive.BeatsOfSilence; beat++)
            Beats.Fire();
        // Reading First's news makes it talk to the service before the last beat. Second says
        // nothing throughout, so that beat ends Second's link alone.
        Assert.Empty(await First.News());
        Beats.Fire();

        Assert.Equal(["left 2"], await First.News());
        Assert.Equal(["lost LinkClosed"], await Second.AwaitNews());
    }

    [Fact]
    public async Task BeatsThatComeAllAtOnceAfterAStallDoNotEndALink()
    {
        await Meet();

        // Burst leaves the timers' clock where it is, so even three times the allowed number of
        // beats adds up to no silence.
        Beats.Burst(3 * KeepAlive.BeatsOfSilence);
        First.Beats.Burst(3 * KeepAlive.BeatsOfSilence);
        await First.Settle();

        Assert.True(First.Client.IsConnected);
        Assert.Empty(await First.News());
        Assert.Empty(await Second.News());
    }

    [Fact]
    public async Task AGameClockThatStandsStillLetsTheLinksPingOnTheirOwnTime()
    {
        // Time is not advanced in this test, so pings that depended on it would stop and the
        // service would drop both links within the loop.
        await Meet();

        // Each beat's ping is given a moment to be read, as the service's reading runs on threads of its own.
        for (int beat = 0; beat < 3 * KeepAlive.BeatsOfSilence; beat++)
        {
            First.Beats.Fire();
            Second.Beats.Fire();
            await Task.Delay(25);
            Beats.Fire();
        }
        await First.Settle();
        await Second.Settle();

        Assert.True(First.Client.IsConnected && Second.Client.IsConnected);
        Assert.Empty(await First.News());
        Assert.Empty(await Second.News());
    }

    [Fact]
    public async Task KeepAlivesNeedNoDispatch()
    {
        await Meet();
        // Makes the time since the last acknowledgement one second, so that the wait for 0 cannot
        // succeed before the new ping is answered.
        Time.Advance(TimeSpan.FromSeconds(1));

        First.Beats.Fire();

        await Device.Until(() => First.Client.MillisecondsSinceAcknowledged == 0);
        Assert.True(First.Client.IsConnected);
    }

    [Fact]
    public async Task AReturningPlayerReplacesALinkThatStillLooksAlive()
    {
        // Just the second device goes through the cable; its address is looked up anew on each
        // connect, which lets the test switch it to the direct one later.
        await using var cable = new Cable(Server.Address.Port);
        Uri address = new UriBuilder(At("/rooms")) { Port = cable.Port }.Uri;
        var device = new Device(() => address, Time);
        await First.Join();
        await device.Join();
        await device.News();
        await First.News();

        // The cut closes nothing, so the service still holds a link that looks alive when the
        // player returns. Taking over that link keeps id 2, and First hears nothing, although a
        // noticed drop would have been a leave in this room.
        await cable.Cut();
        for (int beat = 0; beat < KeepAlive.BeatsOfSilence; beat++)
            device.Beats.Fire();
        Assert.False(device.Client.IsConnected);
        Assert.Equal(["lost ServiceSilent"], await device.News());
        address = At("/rooms");
        await device.Join();

        Assert.Equal(["joined 1,2"], await device.News());
        Assert.Empty(await First.News());
    }

    [Fact]
    public async Task AFailureBeforeTheJoinAnswerIsReportedOnceAndNotAtOnce()
    {
        await First.Connect();

        Server.Stop();
        First.Client.JoinOrCreateRoom("glade", new RoomOptions());

        // The failure is held back until a second has passed on Time, and then reported once.
        Assert.Empty(await First.News());
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["failed ExceptionOnConnect"], await First.News());
        Assert.Empty(await First.News());
    }

    /// <summary>A service slow to open the link is given the connect's own time, not the keep-alive's silence.</summary>
    [Fact]
    public async Task AHandshakeThatTakesLongIsBoundedByTheConnectTimeOutAndNotByTheKeepAlive()
    {
        // Accepts the connection but never answers the handshake, so connecting can neither
        // succeed nor fail by itself.
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        var device = new Device(() => new Uri($"http://{mute.LocalEndpoint}/rooms"), Time);
        device.Client.Connect("1");
        using Socket unanswered = await mute.AcceptSocketAsync();
        Time.Advance(TimeSpan.FromSeconds(1));

        // One beat short of the limit the client is still connecting; the beat after the loop ends
        // it.
        for (int beat = 1; beat < Link.BeatsToConnect; beat++)
            device.Beats.Fire();
        device.Client.Dispatch();
        Assert.Equal(ClientState.Connecting, device.Client.State);

        device.Beats.Fire();
        Assert.Equal(["failed ExceptionOnConnect"], await device.News());
    }

    /// <summary>Returns when the service too has seen the link go.</summary>
    async Task Minimise(Device device)
    {
        // Each link the service serves keeps a timer in Beats, so a lower count shows that the
        // service has dropped this one. Without that wait, a test could advance Time before the
        // seat had begun to be held.
        int links = Beats.Count;
        device.Client.SetInBackground(true);
        Time.Advance(device.Client.BackgroundTimeout);
        device.Client.SetInBackground(false);
        Assert.Equal(["lost BackgroundTimeout"], await device.News());
        await Device.Until(() => Beats.Count < links);
    }

    /// <summary>Carries one connection to a port. Once cut it passes nothing on, not even the closing of either end.</summary>
    sealed class Cable : IAsyncDisposable
    {
        readonly TcpListener near = new(IPAddress.Loopback, 0);
        readonly TcpClient far = new();
        readonly CancellationTokenSource cut = new();
        readonly Task<TcpClient> accepted;
        readonly Task carrying;

        public Cable(int farPort)
        {
            near.Start();
            far.Connect(IPAddress.Loopback, farPort);
            // Accepting starts here without being awaited, since the device connects after the
            // constructor has returned.
            accepted = near.AcceptTcpClientAsync();
            carrying = Carry();
        }

        public int Port => ((IPEndPoint)near.LocalEndpoint).Port;

        public async Task Cut()
        {
            await cut.CancelAsync();
            // Waits until both copies have stopped, so nothing slips through after Cut returns.
            // The cancellation they end with is expected and therefore not thrown.
            await carrying.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
            );
        }

        /// <summary>
        /// Needs a device to have connected, because it awaits the accepted client before closing
        /// both ends.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            (await accepted).Dispose();
            far.Dispose();
            near.Dispose();
        }

        async Task Carry()
        {
            (Stream client, Stream server) = ((await accepted).GetStream(), far.GetStream());
            await Task.WhenAll(client.CopyToAsync(server, cut.Token), server.CopyToAsync(client, cut.Token));
        }
    }
}
