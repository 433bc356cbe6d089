namespace ORVEX;

/// <summary>A cosmetic that the player can unlock and choose.</summary>
public sealed class VanityItem : IComparable<VanityItem>
{
    public int id;
    public string? pictureName;
    public VanityItemRarity rarity;

    /// <summary>Needs no unlocking. Such avatars are the default ones.</summary>
    public bool isAlwaysAvailable;
    public bool isNew;

    /// <summary>Marks a placeholder.</summary>
    public bool isFake;

    public Sprite? itemSprite { get; set; }

    public string groupId { get; set; } = "";

    private bool IsLocked => !VanityItemsManager.IsVanityItemAvailable(groupId, id);

    /// <summary>Puts available items first, and each part from common to epic.</summary>
    public int CompareTo(VanityItem? other) =>
        other is null ? 1 : Math.Sign((IsLocked, rarity).CompareTo((other.IsLocked, other.rarity)));
}

/// <summary>How rare a vanity item is.</summary>
public enum VanityItemRarity
{
    Common,
    Silver,
    Gold,
    Epic,
}

/// <summary>Vanity items of which the player wears one at a time.</summary>
public sealed class VanityItemsGroup
{
    public string groupId = "";
    public string? groupName;

    /// <summary>What stands before an item's picture name in its catalog path.</summary>
    public string? picturesPath;
    public List<VanityItem> items = [];

    public VanityItem? Find(int? itemId) => items.Find(item => item.id == itemId);

    public VanityItem? FindOrFirst(int itemId) => Find(itemId) ?? items.FirstOrDefault();
}
