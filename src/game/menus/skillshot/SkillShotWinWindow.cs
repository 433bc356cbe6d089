using GameStates;
using Keystane;
using Keystane.Store;
using Keystane.UI;
using SolvaryStore;
using Store;

namespace Quiverhall.Game.SkillShot;

/// <summary>Shows the won tier's reward and pays it out when the player goes on.</summary>
public class SkillShotWinWindow : ModalWindow, IBackRequestHandler
{
    public required SkillShotReward rewardItem;

    int rewardId;
    bool premium;
    bool paid;

    static SkillShotManagerModule Module => Core.Require<SkillShotManagerModule>();

    public void Show(int rewardNumber, bool isPremium)
    {
        rewardId = rewardNumber;
        premium = isPremium;
        paid = false;
        if (Module.GetCurrentRewardsData(isPremium) is { } tiers && rewardNumber < tiers.Count)
            rewardItem.SetData(tiers[rewardNumber].Reward);
        // The prize alone: the track's column of points, which this row has none of, stays out.
        rewardItem.lineObject.SetActive(false);
        Show();
    }

    public void ContinueButtonClicked()
    {
        if (paid)
            return;
        var module = Module;
        paid = true;
        Hide();
        var store = Core.Store;
        InterfaceExtension.BeginTransaction(store);
        var reward = module.GetCurrentRewardsData(premium)[rewardId].Reward;
        module.ClaimRewardForResult(rewardId, premium);
        MoreUtils.GiveGameShopOfferContent(reward, Vector3.Zero, "skillShot", OnRewardWindowHidden, false);
        if (reward.Type == GameShopOfferContent.ContentType.Currency)
            MenuState.PlayMenuMusic();
        Core.UI.RequireWindow<SkillShotWindow>().RefreshWindow(false);
        InterfaceExtension.EndTransaction(store);
    }

    public void ProcessBackRequest() => ContinueButtonClicked();

    public void OnRewardWindowHidden()
    {
        // The reward's own window closes after the player's tap, by when the menu may be on its way out.
        if (Module.IsSkillShotDisabled())
            Core.UI.GetWindow<SkillShotWindow>()?.Exit();
    }
}
