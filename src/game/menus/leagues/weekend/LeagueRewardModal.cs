using Chests;
using Gameplay;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using SolvaryStore;
using UI.Chests;
using UI.Menu;

namespace Quiverhall.Game.Leagues;

/// <summary>Hands over a chest that the service granted for last week's league place.</summary>
public class LeagueRewardModal : ModalWindow, IBackRequestHandler
{
    public required Picture chestImage;

    string chest = "";
    int reward = -1;

    public void Show(int rewardIndex, string chestName)
    {
        (reward, chest) = (rewardIndex, chestName);
        chestImage.Sprite = SpritesProvider.Required.GetChestIconSprite(chestName);
        Show();
    }

    public void ProcessBackRequest() => CollectReward();

    /// <summary>Grants this chest and removes only the reward that held it, so that other pending chests stay.</summary>
    public void CollectReward()
    {
        if (reward < 0 || ChestsConfig.Instance.GetChest(chest) is not { } config)
            return;
        int stakes = Modes.GameModesConfig.Instance.Standard.Stakes.Count;
        int arena = Math.Min(GameStateData.league ?? 1, stakes - 1);
        Core.Store.BeginTransaction();
        try
        {
            var rewards = ChestsController.OpenBoughtChest(chest, arena, arena, 1);
            RewardManager.RemoveReward(reward);
            reward = -1;
            Core.UI.RequireWindow<OpenChestModal>().Show(config, rewards, null);
        }
        finally
        {
            Core.Store.EndTransaction();
        }
        Hide();
    }
}
