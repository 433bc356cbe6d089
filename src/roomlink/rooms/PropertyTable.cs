namespace Quiverhall.RoomLink;

/// <summary>The custom properties of a room or a player, or a change to them.</summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    public PropertyTable() { }

    public PropertyTable(IEnumerable<KeyValuePair<string, object?>> entries) => Apply(entries);

    internal void Apply(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        foreach ((string key, object? value) in changes)
            this[key] = value;
    }
}
