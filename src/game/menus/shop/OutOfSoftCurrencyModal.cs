using System.Globalization;
using ExponeaEvents;
using Keystane;
using Keystane.UI;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>
/// Not enough coins: sells the missing coins for gems on the spot, in whole exchange units, by buying exchange packs of
/// the catalogue, and then calls back what needed them.
/// </summary>
public class OutOfSoftCurrencyModal : ModalWindow
{
    public const string exchangeItemKey = "gems_exchange";

    /// <summary>The pack sizes; a pack's catalogue id is the prefix followed by its size.</summary>
    public static readonly List<int> exchangeItemKeyValues = [1, 2, 4, 8, 16, 32, 64, 128, 256, 512, 1024];

    public required Label priceLabel;
    public required Label coinsLabel;
    public required SceneObject buttonTransform;

    int countNeeded;
    int coins;

    /// <summary>What asked for the coins, told once they are bought; null when it asked for no word.</summary>
    Action? callback;
    readonly Dictionary<string, int> requestedPacks = [];

    static string UnitPack => exchangeItemKey + exchangeItemKeyValues[0];

    /// <summary>Exchange units still to buy.</summary>
    public int CountNeeded => countNeeded;

    protected override void Initialize()
    {
        base.Initialize();
        Core.Store.ItemPurchaseSuccess += StoreOnItemPurchaseSuccess;
    }

    protected override void Deinitialize()
    {
        Core.Store.ItemPurchaseSuccess -= StoreOnItemPurchaseSuccess;
        callback = null;
        base.Deinitialize();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        callback = null;
    }

    /// <summary>Offers the missing coins, rounded up to whole units; shows nothing when the unit pack has no count.</summary>
    public void Show(long coinsNeeded, Action? callbackOnSuccess)
    {
        callback = callbackOnSuccess;
        requestedPacks.Clear();
        // A catalogue without the unit pack gives it no parameters, and the popup then stays shut.
        string? count = Core.Store.GetItemParameters(UnitPack)?.GetValueOrDefault("count");
        if (!int.TryParse(count, NumberStyles.Integer, CultureInfo.InvariantCulture, out int perUnit) || perUnit <= 0)
            return;
        countNeeded = (int)Math.Ceiling(coinsNeeded / (double)perUnit);
        coins = countNeeded * perUnit;
        priceLabel.SetTextDirectly(countNeeded.ToString("N0", Device.Culture));
        coinsLabel.SetTextDirectly(coins.ToString("N0", Device.Culture));
        Show();
    }

    /// <summary>Buys the units as the fewest packs, largest first; without the gems it leads to the gems instead.</summary>
    public void Exchange()
    {
        if (countNeeded < 1)
            return;
        var store = Core.Store;
        long total = store.GetItemCurrencyCost(UnitPack, "gems") * countNeeded;
        long gems = store.GetCurrencyCount("gems");
        if (gems < total)
        {
            Hide();
            Core.UI.RequireWindow<OutOfHardCurrencyModal>().Show(total - gems);
            return;
        }
        ExponeaWrapper.LogCurrencyPayment("gems", total, "exchange", countNeeded, "coins", null);
        int earned = coins;
        requestedPacks.Clear();
        long remaining = total;
        for (int i = exchangeItemKeyValues.Count - 1; i >= 0 && remaining > 0; i--)
        {
            int size = exchangeItemKeyValues[i];
            if (size > remaining)
                continue;
            int packs = (int)(remaining / size);
            string id = exchangeItemKey + size.ToString(CultureInfo.InvariantCulture);
            requestedPacks[id] = packs;
            remaining -= (long)size * packs;
            store.TryItemPurchaseForCurrency(id, "gems", packs);
        }
        ExponeaWrapper.LogRewardCurrency("coins", earned, "gems_exchange");
    }

    public void StoreOnItemPurchaseSuccess(string itemid)
    {
        if (!itemid.Contains(exchangeItemKey, StringComparison.Ordinal) || countNeeded < 1)
            return;
        int packs = requestedPacks.GetValueOrDefault(itemid, 1);
        bool sized = int.TryParse(
            itemid.Replace(exchangeItemKey, "", StringComparison.Ordinal),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int size
        );
        countNeeded -= size * packs;
        if (sized && countNeeded > 0)
            return;
        var done = callback;
        callback = null;
        requestedPacks.Clear();
        countNeeded = 0;
        // The store's answer may come once the menu's top bar is gone, and the coins then fly nowhere.
        Core.UI.GetWindow<TopBarHud>()
            ?.PlayCurrencyParticlesAndUpdateCounter(buttonTransform.Position, "coins", coins, 0);
        Hide();
        // A caller may want no answer.
        done?.Invoke();
    }
}
