using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Game.SkillShot;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.SkillShot;

public class SkillShotGallery : GameGallery
{
    public SkillShotGallery()
    {
        StartMenus(typeof(Keystane.Input.InputService), typeof(SkillShotManagerModule));
        foreach (var window in SkillShotContent.MenuWindows())
        {
            Core.UI.RegisterWindow(window.Require<Window>());
            window.Require<Window>().TryInitialize();
        }
    }

    [IsolatedFact]
    public void A_won_result_lights_its_tier_and_pays_it_once()
    {
        var module = Core.Require<SkillShotManagerModule>();
        module.RefreshCycle();
        module.ChangeTab(1);
        module.ReportStartGame();
        module.ReportResultGame(4);
        var window = Core.UI.RequireWindow<SkillShotWindow>();
        long coins = Core.Store.GetCurrencyCount("gems");

        Assert.True(window.TryShow());
        WaitFor("Collect");
        Screenshot("skill-shot-win");
        Tap("Collect");
        Run(1);
        Assert.Equal(5, window.Rewards.Count);
        Assert.Equal(5, window.rewardsParent.Children.Count);
        Screenshot("skill-shot-free-track");

        Assert.Equal(coins + 15, Core.Store.GetCurrencyCount("gems"));
        Assert.True(module.GetClaimedReward(false)[1]);
        Assert.False(module.IsSkillShotRewardAvailable());
        Assert.False(window.TryShow());
    }

    [IsolatedFact]
    public void A_miss_says_sorry_and_clears_the_game()
    {
        var module = Core.Require<SkillShotManagerModule>();
        module.RefreshCycle();
        module.ReportStartGame();
        module.ReportResultGame(0);
        Assert.True(Core.UI.RequireWindow<SkillShotWindow>().TryShow());
        WaitFor("So close!");
        Screenshot("skill-shot-sorry");
        Assert.False(module.WasGameStarted());
    }
}
