using Keystane;

namespace SolvaryStore;

/// <summary>Whether an item is owned, and how.</summary>
public enum ItemState
{
    None = 0,

    /// <summary>Bought for real money or for currency.</summary>
    Purchased = 1,

    /// <summary>Granted without payment.</summary>
    Unlocked = 2,
}

/// <summary>The saved record of one catalogue item.</summary>
[FormerlyKnownAs("SolvaryStore.ItemData, Store")]
[FormerlyKnownAs("SolvaryStore.ItemData, Quiverhall.Game")]
public class ItemData
{
    public ItemState itemState;

    /// <summary>An earlier count; kept in the record and never used.</summary>
    public int itemCount;
    public int count;

    /// <summary>The store has set the count; until then a consumable item holds its catalogue amount.</summary>
    public bool countChanged;
}

/// <summary>One currency's balance and whether the store has ever set it.</summary>
public class CurrencyData(SmartProperty<long> count, SmartProperty<bool> used)
{
    public const string LegacyCountPostfix = "CountCrypto";
    public const string CountPostfix = "CountCryptoLong";
    public const string UsedPostfix = "_WasUsed";

    public SmartProperty<long> count = count;
    public SmartProperty<bool> used = used;
}

/// <summary>Everything the store holds for the player.</summary>
public class StoreData
{
    public Dictionary<string, CurrencyData> currencies = [];
    public SmartProperty<Dictionary<string, ItemData>> itemsDatas = new([]);
}
