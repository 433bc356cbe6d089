/*
 * Lets a developer change currencies, progress and reward timers from the options page.
 * DebugOption finds the members by reflection: a public property becomes a field, a public method
 * without parameters becomes a button, and the category attribute groups them. The private helpers
 * stay off the page. Most members change a module or the store first and then refresh the top bar
 * or play page, if it is there, because the screen would otherwise keep the old numbers.
 */
using Chests;
using Keystane;
using Keystane.Data;
using Quiverhall.Game.Progression;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.SkillShot;
using SolvaryStore;
using UI.Chests;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Game.DevTools;

// Currencies, progression and the timers of the rewards.
public sealed partial class DebugOptions
{
    /// <summary>
    /// Starts at All without telling the chest window, which gets a rarity from here only once the
    /// property is set.
    /// </summary>
    ChestRarirty selectedChestRarity = ChestRarirty.All;

    /// <summary>
    /// Setting replaces the balance and does not add to it: entering 500 leaves 500 coins.
    /// </summary>
    [Category("Currencies")]
    public int SoftCurrency
    {
        get => (int)Core.Store.GetCurrencyCount("coins");
        set => SetCurrency("coins", value);
    }

    [Category("Currencies")]
    public int HardCurrency
    {
        get => (int)Core.Store.GetCurrencyCount("gems");
        set => SetCurrency("gems", value);
    }

    [Category("Progression")]
    public void Add2Levels()
    {
        Core.Require<LevelingController>().AddLevels(2);
        Window<TopBarHud>()?.AddExperience();
    }

    [Category("Progression")]
    public void Add1000Experience()
    {
        Core.Require<LevelingController>().AddExperience(1000);
        Window<TopBarHud>()?.AddExperience();
    }

    /// <summary>
    /// Adds 100 of each available part on top of what is owned, so pressing twice adds 200.
    /// </summary>
    [Category("Progression")]
    public void UnlockAllParts()
    {
        var inventory = Core.Require<Items.Inventory>();
        var store = Core.Store;
        // Opened before the first part and closed after the last, so that all the grants fall
        // within one store transaction.
        store.BeginTransaction();
        foreach (var part in Items.ComponentsConfig.Instance.GetAllAvailableComponents())
            inventory.IncreaseComponentCount(part, 100, "Test");
        store.EndTransaction();
        Window<TopBarHud>()?.UpdateCounter("coins", false);
    }

    [Category("Progression")]
    public void ResetProgress() => Core.Data.ClearAllAndReinitialize();

    [Category("Progression")]
    public int CurrentSeenLastUnlockedArenaIndex
    {
        get => Core.Require<LevelingController>().CurrentSeenLastUnlockedArenaIndex.Value;
        set
        {
            Core.Require<LevelingController>().CurrentSeenLastUnlockedArenaIndex.Value = value;
            // Saved at once, so the new index does not wait for some later save.
            Core.Data.SaveAll();
        }
    }

    [Category("Progression")]
    public void ResetSkillshotCycleTimer() => Core.Require<SkillShotManagerModule>().ResetTimer();

    [Category("Progression")]
    public bool SkillshotUnlocked
    {
        get => Core.Require<SkillShotManagerModule>().IsSkillshotUnlocked;
        set
        {
            // Without the module, setting does nothing.
            if (Core.GetModule<SkillShotManagerModule>() is { } skillShot)
                skillShot.IsSkillshotUnlocked = value;
        }
    }

    [Category("Rewards")]
    public void SpeedupLuckyWheelToAlmostZero()
    {
        var start = Core.Data.GetProperty("Game-StartInterval", ServerNow, Core.Data.DefaultCloudContainerKey);
        // Moves the start of the wait back by the whole interval, less ten seconds. With an
        // interval of 24 hours, the start lies 23:59:50 in the past, so ten seconds remain.
        start.Value = ServerNow.AddHours(-LuckyWheelConfig.Instance.interval).AddSeconds(10);
    }

    [Category("Rewards")]
    public void TryAddGameplayChest()
    {
        if (Core.GetModule<ChestsController>() is not { } chests)
            return;
        // The chest is chosen with the arena index that the option above shows and sets, so
        // changing that index first changes what is asked for here.
        chests.TryAddChestAfterWinning(CurrentSeenLastUnlockedArenaIndex);
        // Marks all slots as seen, those filled earlier included.
        foreach (var slot in chests.ChestSlots.Value)
            slot.IsSeen = true;
        PlayPage.Current?.InitializeSlots(); // none unless the play page is shown
    }

    [Category("Rewards")]
    public void FillVictoryChest()
    {
        if (Core.GetModule<ChestsController>() is not { } chests)
            return;
        // The chest's data is changed before the page is told, so the page draws the new values.
        chests.CrownChestSlot.Value.SetOpenTime(ServerNow);
        chests.CrownChestProgress.Value = 10;
        PlayPage.Current?.UpdateCrownChestSlot(); // none unless the play page is shown
    }

    [Category("Rewards")]
    public void ResetFreeRewardsTimer()
    {
        if (Core.GetModule<ChestsController>() is { } chests)
        {
            // The local clock as it reads, without a time-zone conversion, as the slot stores it.
            var localNow = DateTime.SpecifyKind(Quiverhall.Engine.Clock.Now, DateTimeKind.Unspecified);
            // Puts the open time 61 minutes before the local clock, so at 12:00 it becomes 10:59;
            // Floor then drops the fraction of the stored number.
            chests.FreeChestSlot.Value.ObscuredOpenTime = Math.Floor(
                ChestSlot.GetObscuredOpenTime(localNow.AddHours(-1).AddMinutes(-1))
            );
        }
        // Runs even when there is no chest module, as it belongs to a separate controller.
        Core.Require<FreeRewardsController>().DebugReset();
    }

    [Category("Rewards")]
    public void OpenRateUs()
    {
        if (Window<RateUsWindow>() is not { } rateUs)
            return;
        rateUs.Reset();
        rateUs.ShowPopupIfPossibly(true);
    }

    [Category("Rewards")]
    public ChestRarirty SelectedChestRarity
    {
        get => selectedChestRarity;
        set
        {
            selectedChestRarity = value;
            // The chest window takes the rarity as text, so the member's name is passed: All
            // becomes "All".
            OpenChestModal.testRarity = value.ToString();
        }
    }

    /// <summary>
    /// Asks the service at each read, so two reads in one method can differ slightly.
    /// </summary>
    static DateTime ServerNow => Core.Require<ServerDateTimeService>().Current;

    static void SetCurrency(string currency, int value)
    {
        Core.Store.SetCurrencyCount(currency, (long)value);
        Window<TopBarHud>()?.UpdateCounter(currency, true);
    }
}
