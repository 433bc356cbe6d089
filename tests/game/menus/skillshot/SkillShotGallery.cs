/*
 * Drives the skill-shot event's windows inside a started menu and takes pictures of them. The
 * constructor calls Serve, starts the services and registers the event's windows. Most tests then
 * refresh the module to open a cycle, report a game's start and result to it, and ask the window
 * to show what that left behind. The module carries the outcome from the report to the window, so
 * the order of refresh, start, result and show matters. The bow-set test leaves the module alone
 * and works with the sets window and the stage that draws its bow.
 */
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
        // The module counts its cycles on the server's clock; the window starts its games on the downloaded arena.
        Serve();
        StartMenus(
            typeof(Keystane.Input.InputService),
            typeof(ServerDateTimeService),
            typeof(SkillShotManagerModule),
            typeof(Items.Inventory),
            typeof(Keystane.Assets.AssetsService),
            typeof(DownloadAssetsManagerSpace.DownloadAssetsManager)
        );
        // The windows are registered only after the module has its data, so no test meets a module
        // that is still loading.
        RunUntil(() => Core.Require<SkillShotManagerModule>().IsDataLoaded);
        AddSpritesProvider();
        foreach (var window in SkillShotContent.MenuWindows())
        {
            // Registration is what lets the tests fetch these windows by type with RequireWindow.
            Core.UI.RegisterWindow(window.Require<Window>());
            window.Require<Window>().TryInitialize();
        }
    }

    /// <summary>Asks for the next cycle, which the module starts once the server's clock has answered.</summary>
    bool Refresh(SkillShotManagerModule module)
    {
        bool started = module.RefreshCycle();
        RunUntil(() => !module.WhileRefreshCycle);
        return started;
    }

    [IsolatedFact]
    public void A_won_result_lights_its_tier_and_pays_it_once()
    {
        var module = Core.Require<SkillShotManagerModule>();
        Refresh(module);
        module.ChangeTab(1);
        module.ReportStartGame();
        // A result of 4 wins the tier at index 1 (5 - 4) while nothing is claimed, and that is the
        // flag checked at the end.
        module.ReportResultGame(4);
        var window = Core.UI.RequireWindow<SkillShotWindow>();
        // Read before the window shows, so that the later check measures only what this result
        // pays.
        long coins = Core.Store.GetCurrencyCount("gems");

        Assert.True(window.TryShow());
        WaitFor("Collect");
        // The result pops in over the event's window: the picture waits for it to stand whole.
        Run(1);
        Screenshot("skill-shot-win");
        Tap("Collect");
        Run(1);
        Assert.Equal(5, window.Rewards.Count);
        Assert.Equal(5, window.rewardsParent.Children.Count);
        Screenshot("skill-shot-free-track");

        Assert.Equal(coins + 15, Core.Store.GetCurrencyCount("gems"));
        Assert.True(module.GetClaimedReward(false)[1]);
        Assert.False(module.IsSkillShotRewardAvailable());
        // With the result collected nothing is pending, so the window refuses to show and cannot
        // pay again.
        Assert.False(window.TryShow());
    }

    [IsolatedFact]
    public void A_game_left_before_its_result_is_closed_when_the_menu_next_asks_for_the_window()
    {
        var module = Core.Require<SkillShotManagerModule>();
        Refresh(module);
        module.ReportStartGame();
        Assert.True(module.WasGameStarted());

        // A started game without a result gives the window nothing to show. TryShow answers false,
        // and asking is also what clears the game, with -1 as the score that means none.
        Assert.False(Core.UI.RequireWindow<SkillShotWindow>().TryShow());
        Assert.False(module.WasGameStarted());
        Assert.Equal(-1, module.SavedScore);
        // Ending the cycle's time shows that the abandoned game no longer holds back the next one.
        module.ResetTimer();
        Assert.True(Refresh(module));
    }

    [IsolatedFact]
    public void The_bow_set_shows_each_tracks_own_bow_and_explains_its_attributes()
    {
        var attributes = Core.UI.LoadAndRegisterWindow("UI/Menu/BowAttributesWindow")!;
        var sets = Core.UI.RequireWindow<SkillShotSetsWindow>();
        var premium = SkillShotSetsWindow.TrackBow(premium: true);
        var free = SkillShotSetsWindow.TrackBow(premium: false);
        Assert.Equal(4, premium.Length);
        Assert.NotEqual(premium[0].Name, free[0].Name);

        // The window opens over the menu, whose stage turns the set's bow; one window held open keeps it drawn.
        var stage = Quiverhall.Content.ItemsRendererContent.Stage();
        Scenes.Active.Add(stage);
        stage.Require<UI.Parts.ItemsRenderer>().Initialize();
        using (Screenshots.Held())
        {
            sets.Show(premium, premium: true);
            RunUntil(() => sets.IsVisible);
            Run(0.5f);
            LetTheBowsDraw();
        }
        Assert.NotNull(sets.rawImage.Texture);
        // The expected title is put together from the first part's set name and the bow's name
        // through the locale, so it follows the active language.
        var first = Items.ComponentsConfig.Instance.GetComponent(premium[0].Name)!;
        WaitFor($"{Core.Locale.GetString(first.SetNameLocaleKey)} {Core.Locale.GetString("LongBowFull")}");
        Assert.Equal(
            [.. premium.Select(part => part.Name)],
            sets.equipedComponentSlots.Select(slot => slot.CurrentComponent?.Name)
        );

        Tap("Bow attributes");
        RunUntil(() => attributes.IsVisible);
    }

    [IsolatedFact]
    public void A_miss_says_sorry_and_clears_the_game()
    {
        var module = Core.Require<SkillShotManagerModule>();
        Refresh(module);
        module.ReportStartGame();
        module.ReportResultGame(0);
        // A miss is still a result, so the window shows here, unlike after a game left without
        // one.
        Assert.True(Core.UI.RequireWindow<SkillShotWindow>().TryShow());
        WaitFor("So close!");
        // Once the message has faded in over the event's window.
        Run(1);
        Screenshot("skill-shot-sorry");
        Assert.False(module.WasGameStarted());
    }
}
