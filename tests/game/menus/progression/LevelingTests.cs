/*
 * Checks the player's level, the progress within it and the separate "seen" copy that the
 * interface catches up with. `Start` installs a four-entry cost table and brings the controller to
 * a given level and progress; `State` reads the three main values as one tuple. Levels count from
 * 0 inside and from 1 in VisibleLevel, so the last level, 3, is visible as 4.
 */
using Keystane;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Tests.Progression;

public class LevelingTests : ProgressTest
{
    LevelingController Start(int level = 0, int progress = 0)
    {
        StartWith(typeof(LevelingController));
        LevelingConfig.Instance.levels = [0, 100, 200, 300];
        var controller = Core.Require<LevelingController>();
        Assert.True(controller.IsDataLoaded);
        // Levels go in before experience, because experience can itself pay for levels: 250 added
        // at level 0 would spend 100 on level 1 instead of standing as progress within level 2.
        if (level > 0)
            controller.AddLevels(level);
        controller.AddExperience(progress);
        return controller;
    }

    static (int Visible, int Progress, int Overall) State(LevelingController controller) =>
        (controller.VisibleLevel, controller.CurrentProgress.Value, controller.OverallProgress.Value);

    /// <summary>
    /// In the first row 50 + 300 = 350 pays 100 and 200 for two levels and leaves 50. In the
    /// second, 250 + 100 pays the 300 for the last level and the remaining 50 is dropped. Overall
    /// progress counts experience but not levels given whole, so the third row ends at 40.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 50, 300, 3, 50, 350)]
    [InlineData(2, 250, 100, 4, 0, 350)]
    [InlineData(3, 0, 40, 4, 40, 40)]
    [InlineData(0, 0, 99, 1, 99, 99)]
    public void Experience_rises_as_many_levels_as_it_pays_for_and_none_past_the_last(
        int level,
        int progress,
        int added,
        int visible,
        int left,
        int overall
    )
    {
        var controller = Start(level, progress);
        controller.AddExperience(added);
        Assert.Equal((visible, left, overall), State(controller));
    }

    [IsolatedFact]
    public void At_the_last_level_the_bar_counts_raw_experience()
    {
        var controller = Start(level: 3);
        controller.AddExperience(40);
        Assert.True(controller.MaxLevelReached());
        // The last level has no next cost and reports 1 as needed, so 40 points come out as 40.
        Assert.Equal(1, controller.ExperienceNeededForLevelUp());
        Assert.Equal(40f, controller.GetPercentageProgress());
    }

    [IsolatedFact]
    public void Whole_levels_stop_at_the_last_and_clear_its_progress()
    {
        var controller = Start(level: 1, progress: 30);
        controller.AddLevels(10);
        Assert.Equal((4, 0), (controller.VisibleLevel, controller.CurrentProgress.Value));
    }

    [IsolatedFact]
    public void The_seen_level_follows_the_real_one_one_level_at_a_time()
    {
        var controller = Start();
        controller.UpdateSeenData();
        // 350 reaches visible level 3 with 50 left over. The third IncreaseSeenLevel changes
        // nothing, since the seen level does not pass the real one, and the seen data matches
        // again once its progress is set to 50 too.
        controller.AddExperience(350);
        Assert.False(controller.IsSeenDataActual());

        controller.IncreaseSeenLevel();
        controller.IncreaseSeenLevel();
        controller.IncreaseSeenLevel();
        Assert.Equal((3, 0), (controller.VisibleSeenLevel, controller.CurrentSeenProgress.Value));

        controller.UpdateSeenData(50);
        Assert.True(controller.IsSeenDataActual());
    }

    [IsolatedFact]
    public void A_new_player_is_level_one_and_progress_survives_a_restart()
    {
        var controller = Start();
        Assert.Equal(1, controller.VisibleLevel);
        controller.AddExperience(150);
        // The save is forced before the restart, and the controller is looked up anew afterwards,
        // so the values come from stored data: 150 pays 100 for one level and leaves 50.
        Core.Data.SaveAllImmediately();
        RestartCore();
        Assert.Equal((2, 50, 150), State(Core.Require<LevelingController>()));
    }
}
