using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.App;

namespace UI.Parts;

/// <summary>The badge that counts the owned parts that can be upgraded right now, for one bow or for all.</summary>
public class UpgradableComponentsCount : Behaviour
{
    public required Label countLabel;

    /// <summary>Empty counts every bow whose lesson is passed.</summary>
    public string bowMode = "";
    public required SceneObject badge;

    Inventory cachedInventory = null!;
    Keystane.Store.IStoreService? store;

    protected override void OnCreate()
    {
        cachedInventory = Core.Require<Inventory>();
        store = Core.Store;
        if (store is not null)
            store.CurrencyCountChanged += OnCurrencyChanged;
        cachedInventory.ComponentsAdded += OnComponentsAdded;
        if (cachedInventory.IsDataLoaded)
            UpdateCount();
        else
            cachedInventory.DataLoaded += OnDataLoaded;
    }

    protected override void OnDestroy()
    {
        if (store is not null)
            store.CurrencyCountChanged -= OnCurrencyChanged;
        // Unset only where the set-up failed for want of the inventory, which it logged.
        if (cachedInventory is null)
            return;
        cachedInventory.ComponentsAdded -= OnComponentsAdded;
        cachedInventory.DataLoaded -= OnDataLoaded;
    }

    void OnDataLoaded()
    {
        cachedInventory.DataLoaded -= OnDataLoaded;
        UpdateCount();
    }

    void OnComponentsAdded(bool newComponent) => UpdateCount();

    void OnCurrencyChanged(string currency, long count)
    {
        if (currency == DefinedStrings.softCurrencyKey && cachedInventory.IsDataLoaded)
            UpdateCount();
    }

    public void UpdateCount()
    {
        int count = Count();
        badge.SetActive(count > 0);
        if (count > 0)
            countLabel.SetTextDirectly(count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The parts of the bow mode, or of every bow whose lesson is passed, that can be upgraded now.</summary>
    public int Count()
    {
        if (bowMode.Length > 0)
            return cachedInventory.GetUpgradableComponentsCountByBowMode(bowMode);
        int Of(string bow, bool passed) => passed ? cachedInventory.GetUpgradableComponentsCountByBowMode(bow) : 0;
        return Of(DefinedStrings.shortBowModeName, DefinedProperties.ShortbowTutorialPassed.Value)
            + Of(DefinedStrings.longBowModeName, DefinedProperties.LongbowTutorialPassed.Value)
            + Of(DefinedStrings.compositeBowModeName, DefinedProperties.CompoundTutorialPassed.Value);
    }
}
