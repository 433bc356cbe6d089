namespace Items;

/// <summary>A list of part names: a bow's equipped parts, a set, or a challenge item.</summary>
public class Item
{
    public List<string> components = [];

    public Item() { }

    public Item(IEnumerable<string> names) => components = [.. names];

    public bool EqualToItem(Item? other) =>
        other is not null
        && components is not null
        && other.components is not null
        && components.SequenceEqual(other.components, StringComparer.Ordinal);
}
