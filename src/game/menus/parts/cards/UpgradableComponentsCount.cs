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

    Inventory? cachedInventory;
    Keystane.Store.IStoreService? store;

    protected override void OnCreate()
    {
        cachedInventory = Core.GetModule<Inventory>();
        store = Core.Store;
        if (store is not null)
            store.CurrencyCountChanged += OnCurrencyChanged;
        if (cachedInventory is null)
        {
            badge.SetActive(false);
            return;
        }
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
        if (cachedInventory is null)
            return;
        cachedInventory.ComponentsAdded -= OnComponentsAdded;
        cachedInventory.DataLoaded -= OnDataLoaded;
    }

    void OnDataLoaded()
    {
        cachedInventory!.DataLoaded -= OnDataLoaded;
        UpdateCount();
    }

    void OnComponentsAdded(bool newComponent) => UpdateCount();

    void OnCurrencyChanged(string currency, long count)
    {
        if (currency == DefinedStrings.softCurrencyKey && cachedInventory is { IsDataLoaded: true })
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
        if (cachedInventory is null)
            return 0;
        if (bowMode.Length > 0)
            return cachedInventory.GetUpgradableComponentsCountByBowMode(bowMode);
        int Of(string bow, bool passed) => passed ? cachedInventory.GetUpgradableComponentsCountByBowMode(bow) : 0;
        return Of(DefinedStrings.shortBowModeName, DefinedProperties.ShortbowTutorialPassed.Value)
            + Of(DefinedStrings.longBowModeName, DefinedProperties.LongbowTutorialPassed.Value)
            + Of(DefinedStrings.compositeBowModeName, DefinedProperties.CompoundTutorialPassed.Value);
    }
}
