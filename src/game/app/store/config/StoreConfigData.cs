using Keystane;
using SolvaryStore.Config;
using SolvaryStore.UI;

namespace SolvaryStore;

/// <summary>The store's lookups into its catalogue. Ids match exactly, and the first entry of an id wins.</summary>
public class StoreConfigData
{
    /// <summary>
    /// The catalogue, none before it is loaded and after it is unloaded, when every lookup finds nothing; a catalogue
    /// may also leave any of its lists out.
    /// </summary>
    public StoreConfig? configuration;

    /// <summary>A remote patch has changed the catalogue; the store listens only while it runs.</summary>
    public event Action? ConfigUpdated;

    public void Load(Keystane.Config config)
    {
        configuration = config.GetDeserializedPropertyTree<StoreConfig>(StoreConfig.ConfigKey);
        configuration.UpdatedExternally += ConfigurationOnUpdatedExternally;
    }

    public void Unload()
    {
        if (configuration is not null)
            configuration.UpdatedExternally -= ConfigurationOnUpdatedExternally;
        configuration = null;
    }

    void ConfigurationOnUpdatedExternally() => ConfigUpdated?.Invoke();

    public Currency DefaultCurrency => GetCurrency(configuration?.defaultCurrency) ?? new Currency();

    // None before the catalogue is loaded, or for a currency that it lacks.
    public Currency? GetCurrency(string? currencyID) =>
        configuration?.currencies?.Find(currency => currency.currencyID == currencyID);

    public bool IsCurrencyDefined(string? currencyID) => GetCurrency(currencyID) is not null;

    // A currency that the catalogue lacks is not consumable.
    public bool IsCurrencyConsumable(string? currencyID) => GetCurrency(currencyID)?.isConsumable ?? false;

    public List<Currency> GetAllCurrencies() => configuration?.currencies ?? [];

    public List<string> GetAllCurrencyIDs() => [.. GetAllCurrencies().Select(currency => currency.CurrencyID)];

    public StoreItem? GetStoreItem(string? itemID)
    {
        if (configuration?.storeItems is not { } items)
        {
            Log.ErrorFormat("Undefined item {0}", itemID);
            return null;
        }
        return items.Find(item => item.itemID == itemID);
    }

    // None before the catalogue is loaded, or for an item that it lacks.
    public bool IsItemDefined(string? itemID) =>
        configuration?.storeItems?.Exists(item => item.itemID == itemID) ?? false;

    // None before the catalogue is loaded, or for an item that it lacks.
    public bool IsItemConsumable(string? itemID) =>
        configuration?.storeItems?.Find(item => item.itemID == itemID)?.isConsumable ?? false;

    public List<StoreItem> GetAllItems() => configuration?.storeItems ?? [];

    public List<string> GetAllItemIDs() => [.. GetAllItems().Select(item => item.itemID)];

    public bool AggresiveSavingEnabled => configuration?.enableAggresiveSaving ?? true;

    public bool EnterActivityDuringItemRestore => configuration?.enterActivityDuringItemRestore ?? true;

    public StorePopups GetPopups() => new(configuration?.popups);
}
