using Quiverhall.RoomLink.Wire;

namespace Quiverhall.RoomLink;

/// <summary>The room that the client is in, as last heard. Changes apply here at once and then reach every player.</summary>
public sealed class Room
{
    readonly Action<Room, Message> send;
    readonly List<RoomPlayer> players;

    internal Room(Entered entry, RoomPlayer localPlayer, Action<Room, Message> send)
    {
        this.send = send;
        Name = entry.Name;
        MaxPlayers = entry.MaxPlayers;
        MasterId = entry.Master;
        Access = entry.Access;
        Table = entry.Properties;
        players =
        [
            .. entry.Players[..^1].Select(player => new RoomPlayer(player.Actor, player.Properties)),
            localPlayer,
        ];
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public int MasterId { get; internal set; }

    /// <summary>Those who were there first, then the local player, then those who came later.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public IReadOnlyDictionary<string, object?> Properties => Table;

    /// <summary>A closed room admits only players who return to their seats.</summary>
    public bool IsOpen
    {
        get => Access.IsOpen;
        set => send(this, Access = Access with { IsOpen = value });
    }

    public bool IsVisible
    {
        get => Access.IsVisible;
        set => send(this, Access = Access with { IsVisible = value });
    }

    internal Access Access { get; set; }

    internal PropertyTable Table { get; }

    public RoomPlayer? FindPlayer(int id)
    {
        // Asked for every call that arrives, so it goes without a closure.
        foreach (RoomPlayer player in players)
            if (player.Id == id)
                return player;
        return null;
    }

    public void SetProperty(string name, object? value)
    {
        send(this, new RoomProperties(new() { [name] = value }));
        Table[name] = value;
    }

    /// <summary>Takes effect when the service announces it.</summary>
    public void SetMaster(RoomPlayer player) => send(this, new Master(player.Id));

    internal void Add(RoomPlayer player) => players.Add(player);

    internal void Remove(RoomPlayer player) => players.Remove(player);
}
