using Quiverhall.RoomLink;

namespace Quiverhall.Server.Tests;

/// <summary>A real room client, with a record of the events that it has raised.</summary>
sealed class Device
{
    readonly List<string> events = [];
    int holds;

    public Device(Func<Uri> address, TimeProvider time)
    {
        Client = new RoomClient(
            new RoomService(address)
            {
                Time = time,
                LinkTime = Beats,
                Hold = Hold,
            }
        );
        Client.JoinedRoom += () => events.Add("joined " + string.Join(',', Room.Players.Select(player => player.Id)));
        Client.JoinRoomFailed += _ => events.Add("refused");
        Client.CreateRoomFailed += _ => events.Add("not created");
        Client.RandomJoinFailed += _ => events.Add("no room");
        Client.PlayerEntered += player => events.Add($"entered {player.Id}");
        Client.PlayerLeft += player => events.Add($"left {player.Id}");
        Client.MasterSwitched += player => events.Add($"master {player.Id}");
        Client.CallReceived += call => events.Add($"{call.Method} from {call.Sender.Id}");
        Client.ViewStateReceived += state => events.Add($"state {state.Values[0]}");
        Client.ConnectFailed += cause => events.Add($"failed {cause}");
        Client.ConnectionLost += cause => events.Add($"lost {cause}");
    }

    public RoomClient Client { get; }

    public ManualTimers Beats { get; } = new();

    public Room Room => Assert.IsType<Room>(Client.Room);

    public async Task Connect(string version = "1")
    {
        Client.Connect(version);
        await Settle();
    }

    public async Task Join(string room = "glade")
    {
        await Connect();
        Assert.True(Client.JoinOrCreateRoom(room, new RoomOptions { MaxPlayers = 2, IsVisible = false }));
        await Settle();
    }

    /// <summary>Waits, as a virtual clock does, until no answer is awaited, and then dispatches.</summary>
    public async Task Settle()
    {
        Client.Flush();
        await Until(() => Volatile.Read(ref holds) == 0);
        Client.Dispatch();
    }

    /// <summary>The events since the last look, after a round trip that all earlier news arrives ahead of.</summary>
    public async Task<string[]> News()
    {
        Client.SetReceiving(byte.MaxValue, !Client.IsReceiving(byte.MaxValue));
        await Settle();
        string[] taken = [.. events];
        events.Clear();
        return taken;
    }

    public async Task<string[]> AwaitNews()
    {
        using var patience = new CancellationTokenSource(ServerTest.Patience);
        string[] news;
        while ((news = await News()) is [])
            await Task.Delay(1, patience.Token);
        return news;
    }

    public static async Task Until(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(ServerTest.Patience);
        while (!condition())
            await Task.Delay(1, patience.Token);
    }

    Release Hold()
    {
        Interlocked.Increment(ref holds);
        return new Release(this);
    }

    sealed class Release(Device device) : IDisposable
    {
        public void Dispose() => Interlocked.Decrement(ref device.holds);
    }
}
