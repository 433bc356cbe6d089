using Gameplay;
using Items;
using Keystane;

namespace Store;

// Drawing the daily offers, the legendary chest offer and the part for a video.
public partial class GameShopController
{
    const string Common = "Common",
        Rare = "Rare",
        Epic = "Epic",
        Legendary = "Legendary";

    /// <summary>The parts on offer, in slot order; drawn anew first when the list is empty or its time has run out.</summary>
    public List<string> GetShopComponentsList()
    {
        if (currentShopComponents.Value.Count == 0 || TimeLeftToComponentsRefresh().TotalSeconds <= 0)
            RefreshComponentsOffers();
        return currentShopComponents.Value;
    }

    void RefreshComponentsOffers()
    {
        if (!IsInitialized || !HasServerTime)
            return;
        var now = Now;
        NewCardsInShop.Value = true;
        currentShopComponents.Value.Clear();
        currentComponentsBoughtCount.Value.Clear();
        currentArena = GameStateData.GetCurrentArena();
        BuildPools(currentArena);
        DrawSlot(Common);
        DrawSlot(Rare, Common);
        DrawSlot(Epic, Rare, Common);
        if (currentArena < Settings.arenaIndexUnlockingMoreComponents)
        {
            lastLegendaryChestDate.Value = now;
            LegendaryChestAvailable.Value = false;
        }
        else
        {
            DrawSlot(Common);
            DrawSlot(Rare, Common);
            if (!TryOfferLegendaryChest(now))
            {
                LegendaryChestAvailable.Value = false;
                DrawSlot(Rare, Common);
            }
        }
        componentsRefreshTime.Value = now.AddHours(Settings.NewComponentsOfferInterval);
    }

    // The chest takes the sixth place when its timer has run out and the arena has legendary parts.
    bool TryOfferLegendaryChest(DateTime now)
    {
        if (ComponentsConfig.Instance.GetComponentsByRarityAndArena(Legendary, currentArena, false).Count == 0)
        {
            lastLegendaryChestDate.Value = now;
            return false;
        }
        float threshold = wasFirstLegendaryChest.Value
            ? Settings.LegendaryChestAfterDays
            : Settings.FirstLegendaryChestAfterDays;
        if (threshold > (now - lastLegendaryChestDate.Value).TotalDays)
            return false;
        lastLegendaryChestDate.Value = now;
        wasFirstLegendaryChest.Value = true;
        LegendaryChestAvailable.Value = true;
        LegendaryChestPurchaseTimes.Value = Settings.LegendaryChestPurchaseTimes;
        return true;
    }

    void BuildPools(int arena)
    {
        var catalogue = ComponentsConfig.Instance;
        commonAvailableComponents = catalogue.GetComponentsByRarityAndArena(Common, arena, false);
        rareAvailableComponents = catalogue.GetComponentsByRarityAndArena(Rare, arena, false);
        epicAvailableComponents = catalogue.GetComponentsByRarityAndArena(Epic, arena, false);
    }

    List<Component>? Pool(string rarity) =>
        rarity switch
        {
            Common => commonAvailableComponents,
            Rare => rareAvailableComponents,
            Epic => epicAvailableComponents,
            _ => null,
        };

    // Tries each rarity in turn; a slot that no pool can fill is left out.
    void DrawSlot(params string[] rarities)
    {
        foreach (string rarity in rarities)
            if (RandomizeComponent(Pool(rarity), rarity, false))
                return;
    }

    bool RandomizeComponent(List<Component>? pool, string rarity, bool forAd)
    {
        if (pool is not { Count: > 0 })
            return false;
        Component? part = null;
        if (
            !forAd
            // A rarity that the tuning leaves out never offers a new part.
            && Chance.Range(0f, 1f) <= (ComponentsConfig.Instance.GetRarity(rarity)?.chanceForNewComponentInShop ?? 0)
        )
            part = pool.Where(candidate => !IsOwned(candidate)).ToList().PickRandom();
        part ??= pool.Where(IsOwned).ToList().PickRandom();
        if (part is null)
            return false;
        if (forAd)
        {
            currentComponentForAd.Value = part.Name;
            return true;
        }
        currentShopComponents.Value.Add(part.Name);
        currentComponentsBoughtCount.Value.Add(0);
        pool.Remove(part);
        return true;
    }

    bool IsOwned(Component part) => cachedInventory.GetOwnedComponent(part.Name) is not null;

    /// <summary>The owned part offered for a video, or empty; drawn anew when due, or at once when forced.</summary>
    public string GetShopComponentForAd(bool force)
    {
        if (currentComponentForAd.Value != "" && TimeLeftToComponentForAdRefresh().TotalSeconds > 0)
        {
            if (force)
            {
                currentComponentForAd.Value = "";
                RandomComponentForAd();
            }
            return currentComponentForAd.Value;
        }
        currentComponentForAd.Value = "";
        currentComponentsBoughtForAdsCount.Value = 0;
        componentForAdRefreshTime.Value = Now.AddHours(Settings.NewComponentForAdOfferInterval);
        RandomComponentForAd();
        return currentComponentForAd.Value;
    }

    void RandomComponentForAd()
    {
        if (commonAvailableComponents is null)
            SetComponentsListForAdComponent();
        float draw = Chance.Range(0f, 1f);
        bool found =
            draw <= Settings.componentsForAdEpicChance && RandomizeComponent(epicAvailableComponents, Epic, true);
        if (!found && draw <= Settings.componentsForAdRareChance)
            found = RandomizeComponent(rareAvailableComponents, Rare, true);
        if (!found)
            RandomizeComponent(commonAvailableComponents, Common, true);
    }

    // The pools of this run's arena without the daily offers, so that the part for a video is never one of them.
    void SetComponentsListForAdComponent()
    {
        BuildPools(currentArena);
        // A rarity whose pool is not built yet has nothing to remove.
        foreach (var pool in new[] { commonAvailableComponents, rareAvailableComponents, epicAvailableComponents })
            pool?.RemoveAll(part => currentShopComponents.Value.Contains(part.Name));
    }
}
