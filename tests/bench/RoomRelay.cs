using System.Diagnostics;
using Quiverhall.RoomLink;
using Quiverhall.Server;

namespace Quiverhall.Bench;

/// <summary>
/// Five hundred duels in the room service on loopback, each side calling the other twenty times a second, as real room
/// clients do. Every call carries its number and the moment it left. Gives relay_p99.
/// </summary>
public sealed class RoomRelay : IDisposable
{
    const int Duels = 500;
    const int CallsPerSecond = 20;
    static readonly TimeSpan Traffic = TimeSpan.FromSeconds(10);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly string folder = Directory.CreateTempSubdirectory("quiverhall-relay-").FullName;
    readonly List<string> faults = [];
    readonly LocalServer server;

    public RoomRelay() =>
        server = LocalServer.Start(
            new ServerOptions { DataFolder = Path.Combine(folder, "server"), ReportFault = faults.Add }
        );

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void FiveHundredDuelsCallingTwentyTimesASecond()
    {
        Side[] sides = [.. Enumerable.Range(0, 2 * Duels).Select(_ => new Side(server.Address))];
        foreach (Side side in sides)
            side.Client.Connect("1");
        PumpUntil(sides, () => sides.All(side => side.Client.State == ClientState.InLobby));
        var room = new RoomOptions { MaxPlayers = 2, IsVisible = false };
        for (int duel = 0; duel < Duels; duel++)
            Assert.True(sides[2 * duel].Client.JoinOrCreateRoom($"duel-{duel}", room));
        PumpUntil(sides, () => sides.Where((_, i) => i % 2 == 0).All(side => side.Client.Room is not null));
        for (int duel = 0; duel < Duels; duel++)
            Assert.True(sides[2 * duel + 1].Client.JoinOrCreateRoom($"duel-{duel}", room));
        PumpUntil(sides, () => sides.All(side => side.Client.Room?.Players.Count == 2));

        long interval = Stopwatch.Frequency / CallsPerSecond;
        long start = Stopwatch.GetTimestamp();
        long end = start + (long)(Traffic.TotalSeconds * Stopwatch.Frequency);
        long now;
        while ((now = Stopwatch.GetTimestamp()) < end)
        {
            // The sides' beats are spread over the interval, as devices' frames are.
            for (int i = 0; i < sides.Length; i++)
            {
                if (now - start >= sides[i].Sent * interval + i * interval / sides.Length)
                    sides[i].Beat();
                sides[i].Client.Dispatch();
            }
            // A device's frame leaves the processor to others; a spinning loop would starve the service.
            Thread.Sleep(1);
        }
        PumpUntil(
            sides,
            () =>
                sides.All(side =>
                    side.Received == sides[side.Index ^ 1].Sent
                    || side.Faulty
                    || side.Lost is not null
                    || sides[side.Index ^ 1].Lost is not null
                )
        );

        Assert.Empty(sides.Select(side => side.Lost).OfType<DisconnectCause>().CountBy(cause => cause));
        Assert.All(sides, side => Assert.False(side.Faulty, "A call was lost or came out of order."));
        Assert.Empty(faults);
        Figures.Record("relay_p99", Figures.Percentile([.. sides.SelectMany(side => side.Delays)], 0.99), "ms", 10);
        foreach (Side side in sides)
            side.Client.Disconnect();
    }

    static void PumpUntil(Side[] sides, Func<bool> condition)
    {
        long started = Stopwatch.GetTimestamp();
        while (!condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(started) < Patience, "The room service did not answer in time.");
            foreach (Side side in sides)
                side.Client.Dispatch();
            Thread.Sleep(1);
        }
    }

    /// <summary>One device of a duel: it numbers its calls and checks the other's arrive whole and in order.</summary>
    sealed class Side
    {
        static int count;

        public Side(Uri server)
        {
            Index = count++;
            Client = new RoomClient(new RoomService(() => new Uri(server, "/rooms")));
            Client.CallReceived += Heard;
            Client.ConnectionLost += cause => Lost ??= cause;
        }

        public int Index { get; }
        public RoomClient Client { get; }
        public int Sent { get; private set; }
        public int Received { get; private set; }
        public bool Faulty { get; private set; }
        public DisconnectCause? Lost { get; private set; }

        // Room for every delay from the start, so that the measure adds no garbage of its own to the service's.
        public List<double> Delays { get; } = new(2 * CallsPerSecond * (int)Traffic.TotalSeconds);

        public void Beat()
        {
            Client.CallOthers(1, "Beat", Sent++, Stopwatch.GetTimestamp());
            Client.Flush();
        }

        void Heard(RemoteCall call)
        {
            if (call.Arguments is not [int number, long sent] || number != Received++)
            {
                Faulty = true;
                return;
            }
            Delays.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
    }
}
