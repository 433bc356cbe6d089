namespace Items;

/// <summary>A rarity with its level table and its prices in the daily part shop.</summary>
public class ComponentRarity
{
    public string Rarity = "";

    /// <summary>Entry k describes reaching level k; the highest level is the last index.</summary>
    public List<RarityLevel> Levels = [];
    public int baseHardCurrencyPrice;
    public int hardCurrencyAddedWithItemBoughtPrice;
    public int newPartHardCurrencyPrice;

    /// <summary>What a level-0 part of this rarity is worth when bows are compared.</summary>
    public int firstLevelValue;

    /// <summary>The chance, 0 to 1, that the daily shop offers a part of this rarity that the player lacks.</summary>
    public float chanceForNewComponentInShop;

    public ComponentRarity() { }

    public ComponentRarity(
        string rarity,
        int baseHardCurrencyPrice,
        int hardCurrencyAddedWithItemBoughtPrice,
        int newPartHardCurrencyPrice,
        float chanceForNewComponentInShop
    )
    {
        Rarity = rarity;
        this.baseHardCurrencyPrice = baseHardCurrencyPrice;
        this.hardCurrencyAddedWithItemBoughtPrice = hardCurrencyAddedWithItemBoughtPrice;
        this.newPartHardCurrencyPrice = newPartHardCurrencyPrice;
        this.chanceForNewComponentInShop = chanceForNewComponentInShop;
    }
}

/// <summary>What reaching one level costs and gives.</summary>
public class RarityLevel
{
    public int cardsNeeded;
    public int softCurrencyNeeded;
    public int xpGain;

    public RarityLevel() { }

    public RarityLevel(int cardsNeeded, int softCurrencyNeeded, int xpGain)
    {
        this.cardsNeeded = cardsNeeded;
        this.softCurrencyNeeded = softCurrencyNeeded;
        this.xpGain = xpGain;
    }
}

/// <summary>What surplus cards of a rarity are worth, and how many a part may hold beyond its level-ups.</summary>
public class CardToGoldConversion
{
    public string ComponentRarity = "";
    public int softCurrencyPerCard;
    public int maxCards;
}
