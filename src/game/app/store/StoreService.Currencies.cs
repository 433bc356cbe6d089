/*
 * Reads and writes currency balances, and looks up remote values that replace catalogue ones. The
 * overloads without a currency id forward to the default currency, and adding or spending ends in
 * SetCurrencyCount, which checks that the balance can be written, unlocks items and then stores
 * it. Storing a new value runs the handlers that LoadCurrency attached, which save and announce
 * it. The config helpers build an upper-case key and ask the plugins service, keeping the caller's
 * default when there is no service.
 */
using System.Globalization;
using Keystane;
using Keystane.Plugins;
using Keystane.Store;

namespace SolvaryStore;

/// <summary>Balances, and the remote overrides of single catalogue values.</summary>
public partial class StoreService
{
    public ICurrency DefaultCurrency => defaultCurrency ??= configData.DefaultCurrency;

    string DefaultCurrencyID => DefaultCurrency.CurrencyID;

    public ICurrency? GetCurrency(string currencyID) => configData.GetCurrency(currencyID);

    public bool IsCurrencyConsumable(string currencyID) => configData.IsCurrencyConsumable(currencyID);

    public List<string> GetAllCurrencyIDs() => configData.GetAllCurrencyIDs();

    public long GetCurrencyCount() => GetCurrencyCount(DefaultCurrencyID);

    /// <summary>The balance; -1 for a currency that the catalogue lacks.</summary>
    public long GetCurrencyCount(string currencyID) =>
        storeData.currencies.TryGetValue(currencyID, out var data) ? data.count.Value : -1;

    public void SetCurrencyCount(long count) => SetCurrencyCount(DefaultCurrencyID, count);

    /// <summary>Sets a balance, unbounded, after unlocking what a threshold currency now reaches.</summary>
    public void SetCurrencyCount(string currencyID, long count)
    {
        // Being in the catalogue is not enough: LoadStoreData must also have loaded the currency's
        // balance.
        if (!configData.IsCurrencyDefined(currencyID) || !storeData.currencies.TryGetValue(currencyID, out var data))
        {
            Log.ErrorFormat("Undefined currency '{0}'", currencyID);
            return;
        }
        if (!IsContainerReady)
        {
            Log.ErrorFormat(
                "Cannot set count of currency '{0}' until data container '{1}' is initialized.",
                currencyID,
                dataContainerKey
            );
            return;
        }
        // The new count is passed along because GetCurrencyCount still returns the old balance at
        // this point.
        CheckCurrencyItemUnlock(currencyID, count);
        data.count.Value = count;
        // From now on the balance is the player's own, and LoadCurrency and
        // UpdateCurrenciesInitialAmount stop resetting it to the initial amount.
        data.used.Value = true;
    }

    public void AddCurrency(long amount) => AddCurrency(DefaultCurrencyID, amount);

    /// <summary>Adds to a balance; a negative amount spends, without any check of the balance.</summary>
    public void AddCurrency(string currencyID, long amount) =>
        SetCurrencyCount(currencyID, unchecked(GetCurrencyCount(currencyID) + amount));

    public bool TryReduceCurrency(long amount) => TryReduceCurrency(DefaultCurrencyID, amount);

    /// <summary>
    /// Spends only what is held: with 50 held, 50 leaves 0, while 51 changes nothing and returns
    /// false. An undefined currency reads as -1, so amounts of zero or more are refused.
    /// </summary>
    public bool TryReduceCurrency(string currencyID, long amount)
    {
        long held = GetCurrencyCount(currencyID);
        if (held < amount)
            return false;
        SetCurrencyCount(currencyID, held - amount);
        SaveStoreData();
        return true;
    }

    /// <summary>The parts joined with "_" and upper-cased by invariant rules, so that every culture finds the same key.</summary>
    public static string CreateConfigKey(params string[] parts) => string.Join("_", parts).ToUpperInvariant();

    /// <summary>
    /// The prefix is put in front as it is, without a separator; only the parts are joined and
    /// upper-cased.
    /// </summary>
    public static string CreateItemConfigKey(params string[] parts) => StoreItemConfigPrefix + CreateConfigKey(parts);

    public static string? GetConfigParameter(string? defaultValue, params string[] parts) =>
        Core.GetService<IPluginsService>() is { } plugins
            ? plugins.Config.GetParameter(CreateConfigKey(parts), defaultValue)
            : defaultValue;

    public static string GetItemConfigParameter(string itemID, string parameterName, string defaultValue)
    {
        if (Core.GetService<IPluginsService>() is not { } plugins)
            return defaultValue;
        string? remote = plugins.Config.GetParameter(
            CreateItemConfigKey(StoreItemParameterPrefix, itemID, parameterName),
            null
        );
        // An empty remote value counts as none, so a parameter cannot be blanked remotely.
        return string.IsNullOrEmpty(remote) ? defaultValue : remote;
    }

    public static long GetItemCostParameter(string itemID, string currencyID, long defaultValue)
    {
        if (Core.GetService<IPluginsService>() is not { } plugins)
            return defaultValue;
        string? remote = plugins.Config.GetParameter(
            CreateItemConfigKey(StoreItemCostPrefix, itemID, currencyID),
            null
        );
        // Only whole numbers with an optional sign are taken: "250" replaces the cost, while "2.5"
        // or "1,000" leaves the default. A remote "-1" makes the item count as having no cost in
        // this currency.
        return
            !string.IsNullOrEmpty(remote)
            && long.TryParse(remote, NumberStyles.Integer, CultureInfo.InvariantCulture, out long cost)
            ? cost
            : defaultValue;
    }

    /// <summary>
    /// Builds a new dictionary on each call, so remote overrides are read afresh. Null means that
    /// the item is unknown or has no parameters; of two parameters with one name, the later wins.
    /// </summary>
    public Dictionary<string, string>? GetItemParameters(string itemID)
    {
        if (configData.GetStoreItem(itemID) is not { bindingParameters: { } parameters })
            return null;
        Dictionary<string, string> result = [];
        foreach (var parameter in parameters)
            result[parameter.name] = GetItemConfigParameter(itemID, parameter.name, parameter.value);
        return result;
    }
}
