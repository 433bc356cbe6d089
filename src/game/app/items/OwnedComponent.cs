namespace Items;

/// <summary>A bow part that a player or a bot holds, at a level and with a number of cards.</summary>
public class OwnedComponent
{
    public string Name = "";
    public int Level;
    public int Count;

    /// <summary>Carried for older saves; nothing reads it.</summary>
    public int ConsumableCount;

    /// <summary>The catalogue's part: none for a record read from the save until it is first looked up, and for a name
    /// that the catalogue no longer holds, as a retired part's.</summary>
    [NonSerialized]
    public Component? Component;

    public OwnedComponent() { }

    public OwnedComponent(Component part, int level = 0, int count = 0)
    {
        Name = part.Name;
        Level = level;
        Count = count;
        Component = part;
    }
}
