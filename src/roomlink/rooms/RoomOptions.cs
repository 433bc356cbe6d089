namespace Quiverhall.RoomLink;

/// <summary>What a new room is like.</summary>
public sealed record RoomOptions
{
    /// <summary>The lobby in which random joins find the room; empty for the default lobby.</summary>
    public string Lobby { get; init; } = "";

    /// <summary>0 stands for as many as the service allows.</summary>
    public int MaxPlayers { get; init; }

    /// <summary>A hidden room can be joined only by name.</summary>
    public bool IsVisible { get; init; } = true;

    public PropertyTable Properties { get; init; } = [];

    /// <summary>The names of the properties that lobby filters can see.</summary>
    public string[] LobbyProperties { get; init; } = [];
}
