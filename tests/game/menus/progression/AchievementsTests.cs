/*
 * Checks how the achievements controller turns match events into progress, completions and gem
 * rewards. `Start` boots the store and the controller, swaps in a small table of achievements and
 * begins recording progress events in `raised`. The tests then send game ends, round ends and
 * emotes, and read the outcome through `Progress`, the completed list and the currency count.
 * Tests refer to rows by id, and one claims the first row by its index, so the table's order
 * matters.
 */
using Keystane;
using ORVEX;
using Quiverhall.Game.Progression;

namespace Quiverhall.Game.Tests.Progression;

public class AchievementsTests : ProgressTest
{
    /// <summary>
    /// Filled by the handler that `Start` attaches, so it holds the progress events raised after
    /// the table was swapped in.
    /// </summary>
    readonly List<(string Id, float From, float To)> raised = [];

    AchievementsController Start()
    {
        StartWith(
            typeof(Keystane.TestPlugins.TestPluginsService),
            typeof(SolvaryStore.StoreService),
            typeof(AchievementsController)
        );
        var controller = Core.Require<AchievementsController>();
        // The table is replaced after the controller has started, so UpdatedExternally has to
        // follow to announce the change to whoever listens to the config.
        controller.Config.Achievements =
        [
            Row("streak3", AchievementType.WinGamesStreak, 3, group: 0, reward: 15),
            Row("streak5", AchievementType.WinGamesStreak, 5, group: 0, level: 1, lower: "streak3"),
            Row("round50", AchievementType.ScoreInLongBowRound, 50, group: 1),
            Row("arena2", AchievementType.ScoreInLongBowArena, 45, group: 2, arena: 2),
            Row("anyArena", AchievementType.ScoreInLongBowArena, 45, group: 3, arena: 0),
            Row("emote", AchievementType.SendEmoticon, 5, group: 4, additive: true),
        ];
        ((IExternalUpdateNotifier)controller.Config).UpdatedExternally();
        controller.OnAchievementProgressUpdate += (achievement, from, to) => raised.Add((achievement.Id, from, to));
        return controller;
    }

    /// <summary>
    /// The defaults describe a first-level, non-additive achievement without a lower level, an
    /// arena or a reward. Arena -1 means that none is named, whereas the "anyArena" row passes 0
    /// and is moved by rounds of different arenas.
    /// </summary>
    static Achievement Row(
        string id,
        AchievementType type,
        int target,
        int group,
        int level = 0,
        string lower = "",
        int arena = -1,
        bool additive = false,
        int reward = 0
    ) =>
        new()
        {
            Id = id,
            Type = type,
            Parameter = target,
            Group = group,
            Level = level,
            MaxLevel = 2,
            LoverLevelAchievement = lower,
            ArenaNumber = arena,
            IsAdditive = additive,
            reward = reward,
        };

    /// <summary>
    /// An id without an entry reads as 0, so a result of 0 does not tell "reset" from "never
    /// moved".
    /// </summary>
    static int Progress(AchievementsController controller, string id) =>
        controller.AchievementsProgress.Value.GetValueOrDefault(id);

    [IsolatedFact]
    public void A_streak_completes_a_level_a_loss_resets_the_next_and_a_claim_restores_it()
    {
        var controller = Start();
        for (int i = 0; i < 3; i++)
            controller.NotifyGameEnd(EloWinner.Player, 0);

        Assert.Equal(["streak3"], controller.CompletedAchievements.Value);
        Assert.Equal(3, Progress(controller, "streak5"));

        // A draw leaves the streak at 3; a loss takes it to 0.
        controller.NotifyGameEnd(EloWinner.Draw, 0);
        Assert.Equal(3, Progress(controller, "streak5"));
        controller.NotifyGameEnd(EloWinner.Opponent, 0);
        Assert.Equal(0, Progress(controller, "streak5"));

        // Claiming "streak3" pays its 15 gems and lifts "streak5", which names it as its lower
        // level, from 0 back to 3, so the next level starts where the claimed one ended.
        long gems = Core.Store.GetCurrencyCount("gems");
        controller.ClaimAchievementReward(controller.Config.Achievements[0]);
        Assert.Equal(3, Progress(controller, "streak5"));
        Assert.Equal(gems + 15, Core.Store.GetCurrencyCount("gems"));
    }

    [IsolatedFact]
    public void A_lower_round_replaces_a_higher_one_silently()
    {
        var controller = Start();
        controller.NotifyRoundEnd("LongBow", 60, 1);
        controller.NotifyRoundEnd("LongBow", 40, 1);

        // The round of 60 passes the target of 50 and moves two rows from 0 to 60; "arena2" is
        // missing because the round was played in arena 1. The later 40 adds no event and does not
        // undo the completion.
        Assert.Contains("round50", controller.CompletedAchievements.Value);
        Assert.Equal([("round50", 0f, 60f), ("anyArena", 0f, 60f)], raised);
    }

    [IsolatedTheory]
    [InlineData(1, 0)]
    [InlineData(2, 44)]
    public void An_arena_achievement_moves_only_in_its_arena(int arena, int expected)
    {
        var controller = Start();
        // 44 is one short of both rows' target of 45, so the theory compares progress without
        // completing anything.
        controller.NotifyRoundEnd("LongBow", 44, arena);
        Assert.Equal(expected, Progress(controller, "arena2"));
        Assert.Equal(44, Progress(controller, "anyArena"));
    }

    [IsolatedFact]
    public void Emotes_count_once_a_match_and_the_first_match_counts_nothing()
    {
        var controller = Start();
        controller.NotifyUsedEmoticon();
        controller.NotifyUsedEmoticon();
        controller.NotifyUsedEmoticon();
        // Three emotes in one match add a single point. After the game has ended the next emote
        // counts again, and as the row is additive the total becomes 1 + 1 = 2.
        Assert.Equal(1, Progress(controller, "emote"));

        // While this static flag is set, neither the win nor the round of 60 leaves any progress.
        // It has to be cleared before the last part, which expects counting to go on.
        BettingManager.isFirstMatch = true;
        controller.NotifyGameEnd(EloWinner.Player, 0);
        controller.NotifyRoundEnd("LongBow", 60, 1);
        Assert.Equal(0, Progress(controller, "streak3"));
        Assert.Equal(0, Progress(controller, "round50"));

        BettingManager.isFirstMatch = false;
        controller.NotifyGameEnd(EloWinner.Player, 0);
        controller.NotifyUsedEmoticon();
        Assert.Equal(2, Progress(controller, "emote"));
    }
}
