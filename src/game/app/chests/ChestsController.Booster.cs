using Keystane;

namespace Chests;

/// <summary>The one-time chest time booster, and the chests for players who come back after a long absence.</summary>
public partial class ChestsController
{
    public bool IsSuperTimeBoosterAlreadyOffered() => superTimeBoosterClaimingEndTime.Value != default;

    public void SetSuperTimeBoosterOffered() =>
        superTimeBoosterClaimingEndTime.Value = Now.AddSeconds(Settings.SecondsForClaimingSuperTimeBooster);

    public TimeSpan GetSuperTimeBoosterClaimingTimeToEnd() => superTimeBoosterClaimingEndTime.Value - Now;

    public bool IsSuperTimeBoosterAlreadyClaimed() => superTimeBoosterEndTime.Value != default;

    public bool IsSuperTimeBoosterClaimable() =>
        IsSuperTimeBoosterAlreadyOffered()
        && !IsSuperTimeBoosterAlreadyClaimed()
        && superTimeBoosterClaimingEndTime.Value > Now;

    /// <summary>Starts the booster now; the caller checks that it may be claimed.</summary>
    public void SetSuperTimeBoosterClaimed()
    {
        superTimeBoosterEndTime.Value = Now.AddSeconds(Settings.SecondsForSuperTimeBooster);
        TrySuperTimeBoostChests();
        OnSuperTimeBoosterClaimed();
    }

    public bool IsSuperTimeBoosterActive() => IsSuperTimeBoosterAlreadyClaimed() && superTimeBoosterEndTime.Value > Now;

    public TimeSpan? GetSuperTimeBoosterTimeToEnd() =>
        IsSuperTimeBoosterActive() ? superTimeBoosterEndTime.Value - Now : null;

    /// <summary>Brings every held chest's open time down to the booster's unlock time from now.</summary>
    public void TrySuperTimeBoostChests()
    {
        var boosted = Now.AddSeconds(Settings.SuperTimeBoosterChestOpeningSeconds);
        foreach (var slot in ChestSlots.Value.Where(slot => !slot.IsEmpty))
            if (boosted < slot.GetOpenTime())
                slot.SetOpenTime(boosted);
        Core.Data.SaveAll();
    }

    public void UpdateLastOnlineTime()
    {
        if (cachedServerTime.WasReceived)
            lastOnlineTime.Value = Now;
    }

    /// <summary>
    /// The coming-back chest that the absence since the last online time has earned, the longest that qualifies;
    /// with none due the last online time moves to now.
    /// </summary>
    public ComingBackChestReward? CheckForBackReward()
    {
        if (!cachedServerTime.WasReceived || !IsDataLoaded)
            return null;
        double best = 0;
        ComingBackChestReward? chosen = null;
        foreach (var entry in Settings.ComingBackChests)
        {
            if (entry.BackAfterHours < best || Now < lastOnlineTime.Value.AddHours(entry.BackAfterHours))
                continue;
            best = entry.BackAfterHours;
            chosen = entry;
        }
        if (chosen is not null)
            return chosen;
        UpdateLastOnlineTime();
        Core.Data.SaveAll();
        return null;
    }

    void UpdateLastOnlineTimeOnQuit() => CheckForBackReward();

    void UpdateLastOnlineTimeOnPause(bool pause)
    {
        if (pause)
        {
            CheckForBackReward();
            return;
        }
        ManageChestsQueue(out bool unlocked);
        if (unlocked && IsAnyChestOpening())
            AnimateSlotStartingToUnlock(ChestSlots.Value.FindIndex(slot => slot.IsOppening && !slot.IsOpen));
    }
}
