using Chests;
using Gameplay;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.SkillShot;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The short and the composite bow are taught where each first comes up: the arena that opens it sends the player
/// into its lesson instead of a duel. Both are played by clicks alone, each pays its reward once, and with all three
/// bows learned the skill shot opens.
/// </summary>
public class LaterLessons : Quiverhall.Journeys.Match.Archer
{
    /// <summary>The trophies that open the second arena, and the third.</summary>
    const int SecondArena = 100;
    const int ThirdArena = 300;

    [IsolatedFact]
    public void The_short_and_composite_bows_are_taught_where_they_first_come_up_and_the_skill_shot_then_opens() =>
        LaunchAfterFirstLesson(
            ShortBowArena,
            menuTourDone: true,
            history: () => BookTrophies(ServerFolder, SecondArena)
        );

    [IsolatedFact]
    public void A_later_lesson_killed_half_way_starts_again_from_its_arena_and_pays_once() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                WaitFor("New arena!");
                Tap("ui/close button", within: "ArenaUnlockedWindow");
                WaitUntilGone("New arena!");
                WaitFor("Choose an arena");
                Run(4);
                Tap("Play");
                for (int second = 0; Core.States.CurrentState?.Key != "game"; second++)
                {
                    Assert.True(second < 90, "The short bow lesson did not begin: " + string.Join(" | ", Labels));
                    Run(1);
                }
                WaitFor("New bow");
                Run(1);
                Tap($"Arena {GameStateData.CurrentLevel + 1} - Short bow");
                WaitFor("Steady hands");
                Tap("Continue");
                WaitFor("Fast reload");
                Relaunch(
                    () =>
                    {
                        // Back in the menu, nothing paid and the bow not yet learned: its arena teaches it again.
                        WaitFor<MenuHud>();
                        Assert.False(TutorialConfig.Instance.IsBowTypeUnlocked(2));
                        Assert.False(DefinedProperties.ShowTutorialReward.Value);
                        Run(4);
                        if (Sees("New arena!"))
                            Tap("ui/close button", within: "ArenaUnlockedWindow");
                        Run(2);
                        Screenshot("later-lesson-killed-menu");
                        var before = Wallet();
                        Tap("Play");
                        WaitFor("Choose a mode");
                        Tap("Start");
                        WaitFor("Choose an arena");
                        Run(4);
                        Screenshot("later-lesson-killed-arena");
                        Tap("Play");
                        PlayTheLesson("Short bow", ShortBowLesson);
                        CollectTheReward(2, "SilverChest", before);
                        Assert.True(TutorialConfig.Instance.IsBowTypeUnlocked(2));
                    },
                    killed: true
                );
            },
            menuTourDone: true,
            history: () => BookTrophies(ServerFolder, SecondArena)
        );

    void ShortBowArena()
    {
        NameTheArcher();
        LessonOfTheNewArena("Short bow", 2, "SilverChest", ShortBowLesson);
        Assert.False(SkillShot.IsSkillshotUnlocked, "The skill shot opened before the composite bow was learned.");
        BookTrophies(ServerFolder, ThirdArena);
        Core.Data.SaveAllImmediately();
        Relaunch(CompositeBowArena);
    }

    void CompositeBowArena()
    {
        WaitFor<MenuHud>();
        LessonOfTheNewArena("Composite bow", 0, "GoldenChest", CompositeBowLesson);
        Assert.True(TutorialConfig.Instance.bowModesOrder.TrueForAll(TutorialConfig.Instance.IsBowTypeUnlocked));
        Core.Data.SaveAllImmediately();
        // The skill shot opens on the next way into a match; the home page announces it first.
        Relaunch(TheSkillShotOpens);
    }

    /// <summary>
    /// The new arena's announcement leads to its card, whose Play starts the lesson of the bow it brings; the lesson is
    /// played and its reward collected.
    /// </summary>
    void LessonOfTheNewArena(string bow, int bowIndex, string chest, Action lesson)
    {
        WaitFor("New arena!");
        Tap("ui/close button", within: "ArenaUnlockedWindow");
        WaitUntilGone("New arena!");
        WaitFor("Choose an arena");
        Run(4);
        Screenshot($"later-lesson-{Slug(bow)}-arena");
        Assert.False(TutorialConfig.Instance.IsBowTypeUnlocked(bowIndex));
        var before = Wallet();
        Tap("Play");
        PlayTheLesson(bow, lesson);
        Assert.Equal(bowIndex, DefinedProperties.TutorialCurrentBowmodeIndex.Value);
        CollectTheReward(bowIndex, chest, before);
        Assert.True(TutorialConfig.Instance.IsBowTypeUnlocked(bowIndex));
    }

    static string Slug(string bow) => bow.Replace(' ', '-').ToLowerInvariant();

    void TheSkillShotOpens()
    {
        WaitFor<MenuHud>();
        WaitFor("Skill shot open!", limit: 40);
        Assert.True(SkillShot.IsSkillshotUnlocked);
        Run(1);
        Screenshot("later-lesson-skill-shot-unlocked");
        Tap("Let's go");
        WaitUntilGone("Skill shot open!");
        Run(5);
        Screenshot("later-lesson-skill-shot-mode");
        Assert.True(SkillShot.IsSkillshotSeenUnlocked.Value);
    }

    static (long Coins, long Gems) Wallet() =>
        (Core.Store.GetCurrencyCount("coins"), Core.Store.GetCurrencyCount("gems"));

    static SkillShotManagerModule SkillShot => Core.Require<SkillShotManagerModule>();

    /// <summary>Waits for the lesson's match, meets its bow, plays the lesson and lands back in the menu.</summary>
    void PlayTheLesson(string bow, Action lesson)
    {
        for (int second = 0; Core.States.CurrentState?.Key != "game"; second++)
        {
            Assert.True(second < 90, $"The {bow} lesson did not begin: " + string.Join(" | ", Labels));
            Run(1);
        }
        Assert.True(GameStateData.IsWhileTutorial);
        WaitFor("New bow");
        Run(1);
        Screenshot($"later-lesson-{Slug(bow)}-introduction");
        Tap($"Arena {GameStateData.CurrentLevel + 1} - {bow}");
        lesson();
        WaitFor<MenuHud>(limit: 60);
        Assert.False(GameStateData.IsWhileTutorial);
    }

    void ShortBowLesson()
    {
        WaitFor("Steady hands");
        Run(1);
        Screenshot("later-lesson-short-bow-stamina");
        Tap("Continue");
        WaitFor("Fast reload");
        Tap("Continue");
        WaitFor("Beat the clock");
        Run(1);
        Screenshot("later-lesson-short-bow-countdown");
        // The clock runs once the count has gone down; the player shoots as often as it lets them.
        RunUntil(() => GameStateData.CurrentGameState == GameState.Enabled, limit: 10);
        int shots = 0;
        for (; shots < 30 && !Sees("Short bow learned!"); shots++)
        {
            // A quick steady shot: the lessons' slow aim would spend the short round's twenty seconds on one arrow.
            RunUntil(() => IsPlayersToShoot() || Sees("Short bow learned!"), limit: 10);
            AimedShot(patience: 3);
            if (shots == 1)
                Screenshot("later-lesson-short-bow-shooting");
            Run(0.5f);
        }
        WaitFor("Short bow learned!");
        Assert.True(shots >= 2, $"Only {shots} shots in the short bow's round.");
        Assert.True(References?.MyGamePlayer.ScoreData?.CurrentScore > 0, "No short-bow arrow scored.");
        Run(1);
        Screenshot("later-lesson-short-bow-learned");
        Tap("Continue");
    }

    void CompositeBowLesson()
    {
        WaitFor("Power shot");
        Run(1);
        // The composite bow's targets walk in and keep moving: the player waits for one and leads it.
        RunUntil(() => TargetInView() is not null, limit: 20);
        Run(1);
        Screenshot("later-lesson-composite-bow-first-shot");
        LeadUntil("Damage");
        Screenshot("later-lesson-composite-bow-damage");
        Tap("Continue");
        WaitFor("Multiplier");
        Tap("Continue");
        WaitFor("Go for the bonus");
        Run(1);
        LeadUntil("Composite bow learned!");
        Run(1);
        Screenshot("later-lesson-composite-bow-learned");
        Tap("Continue");
    }

    /// <summary>Shoots at the moving target in view, leading it, until the lesson moves on.</summary>
    void LeadUntil(string next)
    {
        for (int shot = 0; shot < 12; shot++)
        {
            RunUntil(() => IsPlayersToShoot() && TargetInView() is not null, limit: 20);
            AimedShot();
            Run(3);
            if (Sees(next))
                return;
        }
        throw new Xunit.Sdk.XunitException($"No shot brought the lesson on to \"{next}\".");
    }

    /// <summary>
    /// The lesson's reward shows in the menu and pays its coins and gems once; collected, its chest opens at once, as
    /// every lesson's but the first does, and what it held is added.
    /// </summary>
    void CollectTheReward(int bow, string chest, (long Coins, long Gems) before)
    {
        var reward = TutorialConfig.Instance.GetTutorialRewards(bow)!;
        Assert.Equal(chest, reward.tutorialChest);
        var chests = Core.Require<ChestsController>();
        WaitFor("Lesson complete");
        Run(1);
        Screenshot($"later-lesson-reward-{bow}");
        Tap("Collect");
        var modal = WaitFor<UI.Chests.OpenChestModal>();
        var opened = modal.CurrentRewards?.ToList() ?? [];
        Run(1);
        Screenshot($"later-lesson-chest-{bow}");
        OpenTheChest();
        Run(2);
        Assert.False(DefinedProperties.ShowTutorialReward.Value);
        Assert.NotEmpty(opened);
        long Held(string currency) => opened.Where(item => item.Name == currency).Sum(item => (long)item.Count);
        Assert.Equal(
            (before.Coins + reward.coinsValue + Held("coins"), before.Gems + reward.gemsValue + Held("gems")),
            Wallet()
        );
        Assert.DoesNotContain(chests.ChestSlots.Value, slot => !slot.IsEmpty && slot.ChestName == chest);
        Screenshot($"later-lesson-after-reward-{bow}");
    }
}
