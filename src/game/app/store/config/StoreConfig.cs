using Keystane;

namespace SolvaryStore.Config;

/// <summary>The store's catalogue, its currencies and its popups, under "storeConfig".</summary>
public class StoreConfig : ConfigNode
{
    public const string ConfigKey = "storeConfig";
    public const string defaultNodeFileName = "Store Config";

    // The configuration may leave out any of these, and each popup, as a game without a store item does.
    public string? defaultCurrency;

    /// <summary>The store saves its container after every change outside transactions.</summary>
    public bool enableAggresiveSaving = true;
    public bool enterActivityDuringItemRestore;
    public List<Currency>? currencies;
    public List<StoreItem>? storeItems;
    public StorePopupsConfig? popups;

    public override string Key => ConfigKey;

    public override bool SupportsCache => false;

    public void OnValidate()
    {
        if (popups is null)
            return;
        // The configuration may leave any popup, or its dialogue, out.
        foreach (var popup in popups.All)
            popup?.dialogContent?.OnValidate();
    }
}

/// <summary>Currencies and items that a game module adds to the store's catalogue.</summary>
public class StoreConfigExtension : ConfigNodeExtension
{
    public const string defaultNodeFileName = "Store Config Extension";

    public List<Currency>? currencies;
    public List<StoreItem>? storeItems;

    public override Type ExtendedType => typeof(StoreConfig);

    public override void MergeTo(ConfigNode node)
    {
        if (node is not StoreConfig config)
            return;
        if (currencies is not null && config.currencies is not null)
            config.currencies.AddRange(currencies);
        if (storeItems is not null && config.storeItems is not null)
            config.storeItems.AddRange(storeItems);
    }
}
