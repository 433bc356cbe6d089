using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;

namespace UI.Menu.Play;

// The free-rewards button of the home page and its first-time hint.
public partial class PlayPage
{
    public required FreeRewardsPageButton freeRewardsButton;

    /// <summary>The free-rewards button opens their window.</summary>
    public void FreeRewardsButton() => Core.UI.RequireWindow<FreeRewardModal>().Show();

    public void UpdateFreeRewardsButton() => freeRewardsButton.SetState();

    void TryShowFreeRewardsInfo()
    {
        if (
            DefinedProperties.TutorialMenuPassed.Value
            && Core.GetModule<FreeRewardsController>() is { IsDataLoaded: true } rewards
            && rewards.IsAnyRewardAvailable()
            && !rewards.SeenFreeRewardsInfo
        )
            freeRewardsInfo.Show();
    }
}
