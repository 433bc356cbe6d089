using System.Diagnostics;
using Quiverhall.RoomLink;
using Quiverhall.RoomLink.Wire;
using Quiverhall.Server;

namespace Quiverhall.Bench;

/// <summary>
/// Five hundred duels in the room service on loopback, each side calling the other twenty times a second, as real room
/// clients do, and the same calls between five hundred pairs of bare WebSockets on the bare relay, in turns, so that
/// both meet the same load of the machine, after turns of each that warm them up. Every call carries its number and
/// the moment it left. Gives relay_p99 and relay_ratio, the service's p99 delay over the bare relay's.
/// </summary>
public sealed class RoomRelay : IDisposable
{
    const int Duels = 500;
    const int CallsPerSecond = 20;

    /// <summary>
    /// Each of the two is measured in this many turns of a tenth of a second, so that both meet the machine's load
    /// alike: a busy spell of a second or so, from another process or a collection of this one's garbage, falls on
    /// several turns of each rather than on one turn of one of them.
    /// </summary>
    const int Turns = 100;

    const int WarmUpTurns = 5;

    static readonly TimeSpan Turn = TimeSpan.FromSeconds(0.1);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly string folder = Directory.CreateTempSubdirectory("quiverhall-relay-").FullName;
    readonly List<string> faults = [];
    readonly LocalServer server;
    readonly BareRelay relay = new();

    public RoomRelay() =>
        server = LocalServer.Start(
            new ServerOptions { DataFolder = Path.Combine(folder, "server"), ReportFault = faults.Add }
        );

    public void Dispose()
    {
        relay.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void FiveHundredDuelsCallingTwentyTimesASecond()
    {
        Side[] sides = [.. Enumerable.Range(0, 2 * Duels).Select(_ => new Side(server.Address))];
        foreach (Side side in sides)
            side.Client!.Connect("1");
        PumpUntil(sides, () => sides.All(side => side.Client!.State == ClientState.InLobby));
        var room = new RoomOptions { MaxPlayers = 2, IsVisible = false };
        for (int duel = 0; duel < Duels; duel++)
            Assert.True(sides[2 * duel].Client!.JoinOrCreateRoom($"duel-{duel}", room));
        PumpUntil(sides, () => sides.Where((_, i) => i % 2 == 0).All(side => side.Client!.Room is not null));
        for (int duel = 0; duel < Duels; duel++)
            Assert.True(sides[2 * duel + 1].Client!.JoinOrCreateRoom($"duel-{duel}", room));
        PumpUntil(sides, () => sides.All(side => side.Client!.Room?.Players.Count == 2));

        Side[] bare =
        [
            .. Enumerable
                .Range(0, 2 * Duels)
                .Select(i => new Side(new Uri(relay.Address, $"/relay/{i / 2}/{i % 2}"), bare: true)),
        ];
        PumpUntil(sides, () => bare.All(side => side.Bare!.Opened.IsCompleted));
        Assert.All(bare, side => Assert.True(side.Bare!.Opened.IsCompletedSuccessfully, "A bare link failed to open."));

        // Turns that are not counted run the code of both to the speed at which it stays.
        for (int turn = 0; turn < WarmUpTurns; turn++)
        {
            Traffic(sides, [.. sides, .. bare]);
            Traffic(bare, [.. bare, .. sides]);
        }
        Side[] all = [.. sides, .. bare];
        PumpUntil(all, () => all.All(IsHeardOut));
        foreach (Side side in all)
            side.Delays.Clear();
        // Each goes first in every other pair of turns, so that neither always follows the other's traffic.
        for (int turn = 0; turn < Turns; turn++)
        {
            if (turn % 2 == 0)
                Traffic(sides, [.. sides, .. bare]);
            Traffic(bare, [.. bare, .. sides]);
            if (turn % 2 == 1)
                Traffic(sides, [.. sides, .. bare]);
        }
        PumpUntil(all, () => all.All(IsHeardOut));

        Assert.Empty(sides.Select(side => side.Lost).OfType<DisconnectCause>().CountBy(cause => cause));
        Assert.All(all, side => Assert.False(side.Faulty, "A call was lost or came out of order."));
        Assert.All(all, side => Assert.Equal(all[side.Index ^ 1].Sent, side.Received));
        Assert.Empty(faults);
        double serviceDelay = Figures.Percentile([.. sides.SelectMany(side => side.Delays)], 0.99);
        double bareDelay = Figures.Percentile([.. bare.SelectMany(side => side.Delays)], 0.99);
        Figures.Record("relay_p99", serviceDelay, "ms", 10);
        Figures.Record("relay_ratio", serviceDelay / bareDelay, "x", 1.5);
        foreach (Side side in sides)
            side.Client!.Disconnect();
        foreach (Side side in bare)
            side.Bare!.Dispose();

        // Everything the other sent has arrived, or one of the two can say why not.
        bool IsHeardOut(Side side) =>
            side.Received == all[side.Index ^ 1].Sent
            || side.Faulty
            || side.Lost is not null
            || all[side.Index ^ 1].Lost is not null;
    }

    /// <summary>
    /// One turn of calls between the calling sides, while all are dispatched, the calling sides first for either relay
    /// alike: sides dispatched after all the others would find more of a pass's calls already arrived.
    /// </summary>
    static void Traffic(Side[] calling, Side[] all)
    {
        long interval = Stopwatch.Frequency / CallsPerSecond;
        long start = Stopwatch.GetTimestamp();
        long end = start + (long)(Turn.TotalSeconds * Stopwatch.Frequency);
        int[] beats = new int[calling.Length];
        long now;
        while ((now = Stopwatch.GetTimestamp()) < end)
        {
            // The sides' beats are spread over the interval, as devices' frames are.
            for (int i = 0; i < calling.Length; i++)
                if (now - start >= beats[i] * interval + i * interval / calling.Length)
                {
                    calling[i].Beat();
                    beats[i]++;
                }
            foreach (Side side in all)
                side.Dispatch();
            // A device's frame leaves the processor to others; a spinning loop would starve the service.
            Thread.Sleep(1);
        }
    }

    static void PumpUntil(Side[] sides, Func<bool> condition)
    {
        long started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(started) < Patience, "The relay did not answer in time.");
            foreach (Side side in sides)
                side.Dispatch();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// One device of a duel, on the room service or on the bare relay: it numbers its calls and checks the other's
    /// arrive whole and in order.
    /// </summary>
    sealed class Side
    {
        static int roomSides;
        static int bareSides;

        public Side(Uri server)
        {
            Client = new RoomClient(new RoomService(() => new Uri(server, "/rooms")));
            Client.CallReceived += call => Heard(call.Arguments);
            Client.ConnectionLost += cause => Lost ??= cause;
            Index = roomSides++;
        }

        public Side(Uri relay, bool bare)
        {
            Assert.True(bare);
            Bare = new BareSide();
            Bare.CallReceived += call => Heard(call.Arguments);
            Bare.Open(relay);
            Index = 2 * Duels + bareSides++;
        }

        public int Index { get; }
        public RoomClient? Client { get; }
        public BareSide? Bare { get; }
        public int Sent { get; private set; }
        public int Received { get; private set; }
        public bool Faulty { get; private set; }
        public DisconnectCause? Lost { get; private set; }

        // Room for every delay from the start, so that the measure adds no garbage of its own to what is measured.
        public List<double> Delays { get; } = new(CallsPerSecond * (int)(Turns * Turn.TotalSeconds));

        public void Beat()
        {
            if (Bare is { } bare)
                bare.Send(Frames.Write(new Call(Call.Others, 1, 0, "Beat", [Sent++, Stopwatch.GetTimestamp()])));
            else
            {
                Client!.CallOthers(1, "Beat", Sent++, Stopwatch.GetTimestamp());
                Client.Flush();
            }
        }

        public void Dispatch()
        {
            if (Bare is { } bare)
                bare.Dispatch();
            else
                Client!.Dispatch();
        }

        void Heard(object?[] arguments)
        {
            if (arguments is not [int number, long sent] || number != Received++)
            {
                Faulty = true;
                return;
            }
            Delays.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
    }
}
