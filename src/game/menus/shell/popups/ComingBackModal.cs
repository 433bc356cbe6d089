using Chests;
using ExponeaEvents;
using Gameplay;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Rewards;
using SolvaryStore;
using UI.Chests;

namespace UI.Menu;

/// <summary>The chest that welcomes a player back after a long absence.</summary>
public class ComingBackModal : ModalWindow, IBackRequestHandler
{
    public const string OpenCase = "getting_back";

    /// <summary>The popup queue's step: at the first entry after start-up, when a coming-back chest is due.</summary>
    public static bool TryShowOnEntry(MenuHud menu)
    {
        if (
            menu.previousStateName != "init"
            || Core.Require<ChestsController>().CheckForBackReward() is null
            || Core.UI.GetWindow<ComingBackModal>() is not { } modal
        )
            return false;
        menu.AwaitWindow<OpenChestModal>();
        modal.Show();
        return true;
    }

    /// <summary>The collect button and the back key: the chest of the player's arena, opened with its multiplier.</summary>
    public void CollectReward()
    {
        var store = Core.Store;
        store.BeginTransaction();
        var chests = Core.Require<ChestsController>();
        if (chests.CheckForBackReward() is { } reward)
            OpenChest(reward);
        chests.UpdateLastOnlineTime();
        store.EndTransaction();
        Hide();
    }

    public void ProcessBackRequest() => CollectReward();

    static void OpenChest(ComingBackChestReward reward)
    {
        int arena = RewardArenas.PartsArena();
        var rewards = ChestsController.OpenBoughtChest(
            reward.ChestName,
            arena,
            arena,
            reward.ChestMultiplier,
            OpenCase
        );
        if (rewards.Count == 0 || ChestsConfig.Instance.GetChest(reward.ChestName) is not { } chest)
            return;
        ExponeaWrapper.LogCommingBackChestOpen(reward.ChestMultiplier);
        Core.UI.RequireWindow<OpenChestModal>().Show(chest, rewards, null);
    }
}
