/*
 * Drives the level-up popup, the achievement popup and window, and the avatar window through the
 * running menu modules. Each window test prepares the controllers' state, loads a window with
 * `Load`, shows it, runs the engine until it is visible and taps buttons by their text, then
 * checks the window or the controller behind it. The last test needs no window: it writes
 * achievement descriptions to a bare label in each language.
 */
using Keystane;
using Keystane.Audio;
using Keystane.Data;
using Keystane.Engine;
using Keystane.Localization;
using Keystane.TestPlugins;
using Keystane.UI;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Progression;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Progression;

public class ProgressionWindowsTests : GameGallery
{
    public ProgressionWindowsTests()
    {
        StartMenus(
            typeof(LevelingController),
            typeof(AchievementsController),
            typeof(AchievementsNotificationController),
            typeof(AvatarsController)
        );
    }

    /// <summary>
    /// Registers the window with Core.UI as it loads it. The cast throws if the template at the
    /// path holds another window type than the one asked for.
    /// </summary>
    static T Load<T>(string path)
        where T : class => (T)Core.UI.LoadAndRegisterWindow(path)!;

    [IsolatedFact]
    public void The_level_up_window_pops_with_the_seen_level()
    {
        // The popup shows the seen level, not the real one, so the experience has to raise the
        // real level before the seen one can follow it to 2.
        var leveling = Core.Require<LevelingController>();
        leveling.AddExperience(100);
        leveling.IncreaseSeenLevel();
        // The menu's tour pointer, which the popup puts away, stands beside it in the menu.
        Load<Quiverhall.Game.Tutorial.ForceClickHud>(TutorialMenuContent.PointerPath);
        var modal = Load<LevelUpModal>(ProgressionContent.LevelUpPath);
        modal.Show();
        RunUntil(() => modal.IsVisible);
        Run(1);
        Assert.Equal("2", modal.levelLabel.Text);
        Tap("Great");
        RunUntil(() => modal.IsHidden);
    }

    [IsolatedFact]
    public void An_achievement_popup_counts_up_and_the_window_offers_the_collect()
    {
        var controller = Core.Require<AchievementsController>();
        // Both updates complete an achievement, and each completion puts one notification in the
        // queue. The -1 stands for no arena.
        controller.UpdateAchievementsProgress(AchievementType.UpgradeComponents, 5, -1);
        controller.UpdateAchievementsProgress(AchievementType.WinGames, 3, -1);
        var notifications = Core.Require<AchievementsNotificationController>();
        Assert.Equal(2, notifications.Queue.Count);
        notifications.LaunchShowQueue();
        var popup = notifications.GetAchievementNotification()!;
        RunUntil(() => popup.IsVisible);
        // Two popups are waiting, so the queue is still at work 4.8 seconds after the first became
        // visible.
        Run(4.8f);
        Assert.True(notifications.QueueInProgress);

        // The collected gems fly to the top bar.
        RegisterTopBar();
        var window = Load<AchievementWindow>(ProgressionContent.AchievementsPath);
        window.Show();
        RunUntil(() => window.IsVisible);
        Run(0.5f);
        Assert.True(window.Entries[0].CanCollect);
        // Read just before the tap, so the difference is this one reward of 10. Collecting also
        // takes the entry's offer away, which keeps it from being claimed twice.
        long gems = Core.Store.GetCurrencyCount("gems");
        Tap("Collect");
        Assert.Equal(gems + 10, Core.Store.GetCurrencyCount("gems"));
        Assert.False(window.Entries[0].CanCollect);
    }

    [IsolatedFact]
    public void Choosing_an_avatar_keeps_it()
    {
        var window = Load<AvatarSelectionWindow>(ProgressionContent.AvatarsPath);
        window.Show();
        RunUntil(() => window.IsVisible);
        Run(0.5f);
        Assert.Equal(16, window.AvatarButtons.Count);
        // The tap goes by the button's name, and the number in that name is the id that the
        // controller must hold afterwards.
        Tap("avatar 5");
        Assert.Equal(5, Core.Require<AvatarsController>().ChosenAvatarID);
    }

    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void An_achievement_of_a_single_thing_names_it_without_a_count(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var label = Show(Kit.Text()).Require<Label>();
        var single = Core.Require<AchievementsController>().Config.Achievements.Where(row => row.Parameter == 1);
        // Without this check, a config that has no achievement with a parameter of 1 would let the
        // loop pass without testing anything.
        Assert.NotEmpty(single);
        foreach (var achievement in single)
        {
            // The texts have no plural forms, so "1" would stand before a plural noun.
            AchievementNotification.SetDescription(label, achievement);
            Run(0.1f);
            Assert.DoesNotContain("1", label.Text);
            // A text equal to its own key would mean that the language has no translation for it.
            Assert.NotEqual(achievement.DescriptionLocaleKey, label.Text);
        }
    }
}
