using Chests;
using Keystane;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using UI.Menu;

namespace Quiverhall.Game.Leagues;

/// <summary>What the menu offers of the leagues on entry: the week's end, then a league chest the service granted.</summary>
public static class LeaguePopups
{
    /// <summary>
    /// Shows the week-end screen or a pending league chest; the menu, when given (the week's end is also checked with
    /// none), waits for it to hide.
    /// </summary>
    public static bool CheckWeekEnded(MenuHud? menu)
    {
        if (!DefinedProperties.TutorialMenuPassed.Value || Core.UI.GetWindow<ForceClickHud>() is { IsVisible: true })
            return false;
        if (
            // The week's flag is none before the tiers have read their data.
            Core.Require<TiersController>().WeekEnded?.Value == true
            && Core.UI.GetWindow<TierWeekEndsHud>() is { } weekEnd
        )
        {
            menu?.AwaitWindow(weekEnd.Key);
            weekEnd.Show();
            return true;
        }
        if (PendingChest() is not { } chest || Core.UI.GetWindow<LeagueRewardModal>() is not { } modal)
            return false;
        menu?.AwaitWindow<UI.Chests.OpenChestModal>();
        modal.Show(chest.Reward, chest.Chest);
        return true;
    }

    /// <summary>The first pending reward that holds a known chest, and the first such chest of the configuration.</summary>
    public static (int Reward, string Chest)? PendingChest()
    {
        var rewards = RewardManager.Rewards ?? [];
        for (int i = 0; i < rewards.Length; i++)
            foreach (var chest in ChestsConfig.Instance.Chests)
                if (
                    // A reward without items holds no chest.
                    rewards[i].items?.ContainsKey(chest.Name) == true
                    && ChestsConfig.Instance.GetChest(chest.Name) is not null
                )
                    return (i, chest.Name);
        return null;
    }
}
