/*
 * Holds the tuned contents of a chest at an arena and turns them into random amounts, and holds
 * the tuning of the coming-back chests. Both classes keep raw fields, which loading and outside
 * updates fill, apart from the properties that readers use; CacheFields copies one to the other
 * and must run after each change to the raw values. When a chest is drawn, GetCardsCount sets the
 * total, then legendary, epic and rare cards are taken from it in that order, and common cards get
 * what is left.
 */
using System.Runtime.Serialization;
using Keystane;

namespace Chests;

/// <summary>What a chest holds at one arena: coins, cards, and the expected rare, epic and legendary cards.</summary>
public class ArenaChestData : IDeserializationCallback, IExternalUpdateNotifier
{
    [Serialized]
    int minimumSoftCurrency;

    [Serialized]
    int maximumSoftCurrency;

    [Serialized]
    int cards;

    /// <summary>
    /// An expected number of cards rather than a probability, so it may exceed 1; the same holds
    /// for epic and legendary.
    /// </summary>
    [Serialized]
    float rareChance;

    [Serialized]
    float epicChance;

    [Serialized]
    float legendaryChance;

    [Serialized]
    int hardCurrencyCost;

    /// <summary>
    /// How many different parts the common cards are split over. The draw clamps it between 1 and
    /// the card count, so 0 acts as 1, and a small pool of parts can lower it further.
    /// </summary>
    [Serialized]
    int commonBatches;

    [Serialized]
    int rareBatches;

    [Serialized]
    int epicBatches;

    /// <summary>
    /// Read directly by the draw when it picks the pool of parts, so it needs no cached copy.
    /// </summary>
    public bool AllowUnreleased;

    public ArenaChestData() { }

    public ArenaChestData(
        int minimumSoftCurrency,
        int maximumSoftCurrency,
        int cards,
        float rareChance,
        float epicChance,
        float legendaryChance,
        int hardCurrencyCost,
        int commonBatches,
        int rareBatches,
        int epicBatches
    )
    {
        this.minimumSoftCurrency = minimumSoftCurrency;
        this.maximumSoftCurrency = maximumSoftCurrency;
        this.cards = cards;
        this.rareChance = rareChance;
        this.epicChance = epicChance;
        this.legendaryChance = legendaryChance;
        this.hardCurrencyCost = hardCurrencyCost;
        this.commonBatches = commonBatches;
        this.rareBatches = rareBatches;
        this.epicBatches = epicBatches;
        CacheFields();
    }

    public int MinimumSoftCurrency { get; private set; }
    public int MaximumSoftCurrency { get; private set; }
    public int Cards { get; private set; }
    public float RareChance { get; private set; }
    public float EpicChance { get; private set; }
    public float LegendaryChance { get; private set; }
    public int HardCurrencyCost { get; private set; }
    public int CommonBatches { get; private set; }
    public int RareBatches { get; private set; }
    public int EpicBatches { get; private set; }

    /// <summary>
    /// The upper bound of Range is exclusive, so + 1 lets the maximum be drawn. The cast drops the
    /// fraction: 15 coins at 1.5 give 22.
    /// </summary>
    public int GetSoftCurrencyCount(float multiplier) =>
        (int)((float)Chance.Range(MinimumSoftCurrency, MaximumSoftCurrency + 1) * multiplier);

    public int GetCardsCount(float multiplier) => (int)(Cards * multiplier);

    public int GetLegendaryCardsCount(int cardsLeft, float multiplier) => Draw(LegendaryChance, cardsLeft, multiplier);

    public int GetEpicCardsCount(int cardsLeft, float multiplier) => Draw(EpicChance, cardsLeft, multiplier);

    public int GetRareCardsCount(int cardsLeft, float multiplier) => Draw(RareChance, cardsLeft, multiplier);

    public float GetRareCardChance(float multiplier) => RareChance * multiplier;

    public float GetEpicCardChance(float multiplier) => EpicChance * multiplier;

    public float GetLegendaryCardChance(float multiplier) => LegendaryChance * multiplier;

    // The whole expected cards, and one more with the chance of the fraction.
    static int Draw(float chance, int cardsLeft, float multiplier)
    {
        // An expected 2.3 gives 2 cards, and a third when the random value is at most about 0.3.
        float expected = chance * multiplier;
        int count = (int)expected;
        if (Chance.Value <= expected - count)
            count++;
        // The cap keeps a rarity from taking more cards than the chest's total still allows.
        return Math.Min(cardsLeft, count);
    }

    public void OnDeserialization(object? sender) => CacheFields();

    public void UpdatedExternally() => CacheFields();

    public void CacheFields()
    {
        MinimumSoftCurrency = minimumSoftCurrency;
        MaximumSoftCurrency = maximumSoftCurrency;
        Cards = cards;
        RareChance = rareChance;
        EpicChance = epicChance;
        LegendaryChance = legendaryChance;
        HardCurrencyCost = hardCurrencyCost;
        CommonBatches = commonBatches;
        RareBatches = rareBatches;
        EpicBatches = epicBatches;
    }
}

/// <summary>The chest given to a player who comes back after at least <see cref="backAfterHours"/> away.</summary>
public class ComingBackChestReward : IDeserializationCallback, IExternalUpdateNotifier
{
    public string ChestName = "";
    public float chestMultipler;
    public float backAfterHours;

    public float ChestMultiplier { get; private set; }
    public float BackAfterHours { get; private set; }

    public void OnDeserialization(object? sender) => CacheFields();

    public void UpdatedExternally() => CacheFields();

    /// <summary>
    /// The check for a returning player compares the cached hours, so a changed backAfterHours has
    /// no effect until this runs.
    /// </summary>
    public void CacheFields()
    {
        ChestMultiplier = chestMultipler;
        BackAfterHours = backAfterHours;
    }
}
