namespace Quiverhall.RoomLink;

/// <summary>A member of a room. The same object stands for it for as long as it stays.</summary>
public sealed class RoomPlayer
{
    /// <summary>The id of the local player while it is in no room.</summary>
    public const int NoId = -1;

    internal RoomPlayer(int id, PropertyTable properties) => (Id, Table) = (id, properties);

    /// <summary>The actor number, counted from 1 in the order of entry.</summary>
    public int Id { get; internal set; }

    public IReadOnlyDictionary<string, object?> Properties => Table;

    internal PropertyTable Table { get; }
}
