using ExponeaEvents;
using Keystane;
using Keystane.Store;
using SolvaryStore;

namespace Chests;

/// <summary>
/// The four ways of opening a chest, and the crown chest's progress. Each takes the caller's callback, which a caller
/// that only opens may leave out.
/// </summary>
public partial class ChestsController
{
    /// <summary>Opens a normal slot's chest whose unlock has run out; the callback gets the contents, or nothing.</summary>
    public void TryOpenChest(ChestSlot slot, Action<List<ChestReward>?, List<ChestReward>?>? callback)
    {
        if (slot.IsEmpty || !slot.IsOppening)
            callback?.Invoke(null, null);
        else
            AfterFreshTime(!IsTutorialMenuPassed(), () => OpenUnlocked(slot, callback), callback);
    }

    void OpenUnlocked(ChestSlot slot, Action<List<ChestReward>?, List<ChestReward>?>? callback)
    {
        if (GetSlotTimeLeft(slot) > TimeSpan.Zero || slot.IsEmpty)
        {
            callback?.Invoke(null, null);
            return;
        }
        slot.IsEmpty = true;
        slot.IsOppening = slot.IsSeenOppened = slot.IsQueued = slot.IsOpen = false;
        var rewards = GetChestRewards(slot.ChestName, slot.ArenaNumber, slot.ArenaNumber, 1f);
        GiveChestRewards(rewards, slot.ChestName);
        FreeChestOpened?.Invoke();
        callback?.Invoke(rewards, null);
    }

    /// <summary>Opens a normal slot's chest at any stage for the gems that its remaining wait costs.</summary>
    public void TryOpenChestForHardCurrency(ChestSlot slot, Action<List<ChestReward>?, List<ChestReward>?>? callback)
    {
        if (slot.IsEmpty)
            callback?.Invoke(null, null);
        else
            AfterFreshTime(!IsTutorialMenuPassed(), () => OpenForGems(slot, callback), callback);
    }

    void OpenForGems(ChestSlot slot, Action<List<ChestReward>?, List<ChestReward>?>? callback)
    {
        var store = Core.Store;
        int price = HardCurrencyNeededForUnlock(slot);
        if (slot.IsEmpty || store.GetCurrencyCount(Items.DefinedStrings.hardCurrencyKey) < price)
        {
            callback?.Invoke(null, null);
            return;
        }
        InterfaceExtension.BeginTransaction(store);
        store.AddCurrency(Items.DefinedStrings.hardCurrencyKey, -price);
        slot.IsEmpty = true;
        slot.IsOppening = slot.IsQueued = slot.IsOpen = false;
        ChestEndUnlocking?.Invoke();
        ExponeaWrapper.LogCurrencyPayment(
            Items.DefinedStrings.hardCurrencyKey,
            price,
            "open_chest",
            1,
            slot.ChestName,
            null
        );
        var rewards = GetChestRewards(slot.ChestName, slot.ArenaNumber, slot.ArenaNumber, 1f);
        GiveChestRewards(rewards, slot.ChestName);
        InterfaceExtension.EndTransaction(store);
        callback?.Invoke(rewards, null);
    }

    /// <summary>Opens the free chest once its timer has run out, and starts the timer again from now.</summary>
    public void OpenFreeChest(Action<List<ChestReward>?, List<ChestReward>?>? callback) =>
        AfterFreshTime(
            false,
            () =>
            {
                var record = FreeChestSlot.Value;
                if (GetFreeChestTimeLeft() > TimeSpan.Zero || Settings.GetChest(record.ChestName) is not { } chest)
                {
                    callback?.Invoke(null, null);
                    return;
                }
                var rewards = DrawWithBonusGems(
                    chest,
                    Settings.FreeChestHardCurrencyCycle,
                    currentFreeChestHardCurrencyCycle
                );
                record.IsSeen = false;
                record.SetOpenTime(Now.AddHours(chest.OpeningTime));
                FreeChestSlot.Value = record;
                GiveChestRewards(rewards, chest.Name);
                callback?.Invoke(rewards, null);
            },
            callback
        );

    /// <summary>Opens the crown chest, or the double one, once the shown progress reaches the wins needed.</summary>
    public void OpenCrownChest(Action<List<ChestReward>?, List<ChestReward>?>? callback, bool isDoubled)
    {
        int wins = Settings.WinsNeededForCrownChest;
        if (!IsCrownChestRequirementsCompleted())
        {
            callback?.Invoke(null, null);
            return;
        }
        AfterFreshTime(false, () => OpenCrown(wins, isDoubled, callback), callback);
    }

    void OpenCrown(int wins, bool isDoubled, Action<List<ChestReward>?, List<ChestReward>?>? callback)
    {
        var record = CrownChestSlot.Value;
        string name = isDoubled ? record.ChestName + Items.DefinedStrings.doublePostfix : record.ChestName;
        if (GetCrownChestTimeLeft() > TimeSpan.Zero || Settings.GetChest(name) is not { } chest)
        {
            callback?.Invoke(null, null);
            return;
        }
        record.IsSeen = false;
        var due = record.GetOpenTime();
        if ((Now - due).TotalHours >= chest.OpeningTime)
        {
            record.SetOpenTime(Now);
            CrownChestProgress.Value = CrownChestSeenProgress.Value = Math.Clamp(
                CrownChestProgress.Value - wins,
                0,
                wins
            );
        }
        else
        {
            record.SetOpenTime(due.AddHours(chest.OpeningTime));
            CrownChestProgress.Value = CrownChestSeenProgress.Value = 0;
        }
        var rewards = DrawWithBonusGems(
            chest,
            Settings.CrownChestHardCurrencyCycle,
            currentCrownChestHardCurrencyCycle
        );
        GiveChestRewards(rewards, chest.Name);
        OnCrownChestClaimed();
        callback?.Invoke(rewards, null);
    }

    /// <summary>Adds won rounds to the crown progress while the crown chest is ready, up to one or two chests' worth.</summary>
    public void TryIncreaseCrownChestProgress(int points)
    {
        if (GetCrownChestTimeLeft() > TimeSpan.Zero)
            return;
        var record = CrownChestSlot.Value;
        double waited = (Now - record.GetOpenTime()).TotalHours;
        // A chest that the tuning no longer lists is never counted as waited out.
        int chests = waited >= (Settings.GetChest(record.ChestName)?.OpeningTime ?? float.MaxValue) ? 2 : 1;
        CrownChestProgress.Value = Math.Clamp(
            CrownChestProgress.Value + points,
            0,
            chests * Settings.WinsNeededForCrownChest
        );
    }

    List<ChestReward> DrawWithBonusGems(Chest chest, List<int> gemsCycle, SmartProperty<int> cycleIndex)
    {
        var rewards = GetChestRewards(chest.Name, ArenaOfTimedChests(), ArenaOfTimedChests(), 1f);
        int index = cycleIndex.Value;
        int gems = index >= 0 && index < gemsCycle.Count ? gemsCycle[index] : 0;
        if (gems > 0)
            rewards.Insert(0, new ChestReward(Items.DefinedStrings.hardCurrencyKey, gems));
        cycleIndex.Value = index + 1 >= gemsCycle.Count ? 0 : index + 1;
        return rewards;
    }

    // A refresh of the server's time comes first, except where the caller says the current time will do.
    void AfterFreshTime(bool atOnce, Action open, Action<List<ChestReward>?, List<ChestReward>?>? callback)
    {
        if (atOnce)
            open();
        else
            cachedServerTime.RefreshDateTimeFromServer(open, () => callback?.Invoke(null, null));
    }
}
