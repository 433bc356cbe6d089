using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.SkillShot;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Progression;

/// <summary>
/// The skill shot of a player who has learned all three bows: it opens, a free key's shot wins the tier its rings are
/// worth and pays it once, the cycle runs its hours and, once they are up, starts again with its tiers open and a new
/// key, whose shot pays in the new cycle.
/// </summary>
public class SkillShotJourney : Quiverhall.Journeys.Match.Archer
{
    static SkillShotManagerModule SkillShot => Core.Require<SkillShotManagerModule>();

    [IsolatedFact]
    public void The_skill_shot_opens_pays_its_tiers_and_starts_a_new_cycle_on_time() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                // Each arena that the trophies opened is announced first, with the arena list behind it.
                WaitFor("New arena!");
                for (int arena = 0; arena < 3 && Sees("New arena!"); arena++)
                {
                    Tap("ui/close button", within: "ArenaUnlockedWindow");
                    WaitFor("Choose an arena");
                    Run(4);
                    Escape();
                    Run(2);
                }
                WaitFor("Skill shot open!", limit: 40);
                Assert.True(SkillShot.IsSkillshotUnlocked);
                Tap("Let's go");
                WaitUntilGone("Skill shot open!");
                Run(5);
                Tap("Start");
                WaitFor<SkillShotWindow>();
                Run(2);
                Screenshot("skill-shot-window");
                Assert.Equal(1, SkillShot.CurrentCycleId);
                Assert.Equal(1, SkillShot.FreePlayKeys);

                // Its back button leads home through the menu's loading, and the page that the mode cards scaled away
                // on the way here comes back whole; the event's button on it opens the event again.
                Tap("ui/back button", within: "SkillShotWindow");
                RunUntil(() => CanTap("Skill shot button"), limit: 20);
                Run(3);
                Screenshot("skill-shot-back-home");
                Assert.True(CanTap("Play"), $"Home after the skill shot: {string.Join(" | ", Labels)}");
                Tap("Skill shot button");
                WaitFor<SkillShotWindow>();
                Run(2);

                // Shots bought in the phone's store: one, then a pack.
                Tap("PremiumTab");
                Run(1);
                BuyShots("BuySingle");
                Assert.Equal((1, 0), (SkillShot.PayPlayKeysSingle, SkillShot.PayPlayKeys));
                BuyShots("BuyPack");
                Assert.Equal(
                    (1, SkillShotConfig.Instance.packAmount),
                    (SkillShot.PayPlayKeysSingle, SkillShot.PayPlayKeys)
                );
                Assert.True(Sees("3 shots left"));
                Screenshot("skill-shot-bought");

                int won = PlayAFreeShot("first");
                Assert.True(SkillShot.GetClaimedReward(false)[won]);
                Assert.Equal(1, SkillShot.GetClaimedReward(false).Count(claimed => claimed));
                Assert.Equal(0, SkillShot.FreePlayKeys);

                // Away for nearly a day, the cycle still runs: nothing is open to play, and the tier stays claimed.
                LeaveFor(TimeSpan.FromHours(23));
                Run(3);
                Assert.Equal(1, SkillShot.CurrentCycleId);
                Assert.True(SkillShot.GetClaimedReward(false)[won]);
                Assert.InRange(SkillShot.GetTimeLeftForCurrentCycle().TotalMinutes, 1, 60);
                Screenshot("skill-shot-last-hour");

                // Back once the day is up, the next cycle starts by itself: all tiers open, and a key to play.
                LeaveFor(TimeSpan.FromMinutes(61));
                RunUntil(() => SkillShot.CurrentCycleId == 2, limit: 10);
                Run(2);
                Screenshot("skill-shot-new-cycle");
                Assert.All(SkillShot.GetClaimedReward(false), claimed => Assert.False(claimed));
                Assert.All(
                    Core.UI.RequireWindow<SkillShotWindow>().Rewards,
                    row => Assert.False(row.tickTransform.IsActiveInScene || row.claimedImage.IsActiveInScene)
                );
                Assert.InRange(SkillShot.GetTimeLeftForCurrentCycle().TotalHours, 23.9, 24);
                PlayAFreeShot("second");
                Assert.Equal(1, SkillShot.GetClaimedReward(false).Count(claimed => claimed));

                // Back home, the event's button opens the event itself, now that it is unlocked, not the game modes.
                string title = Core.Locale.GetString("skillShotTitle");
                RunUntil(() => Sees(title) || CanTap("Skill shot button"));
                if (Sees(title))
                {
                    // The window's own back button leaves it for the menu, which it reloads without it.
                    Tap("ui/back button", within: "SkillShotWindow");
                    RunUntil(() => !Sees(title) && CanTap("Skill shot button"));
                    Run(2);
                    Assert.False(Core.UI.RequireWindow<SkillShotWindow>().IsVisible);
                }
                Screenshot("skill-shot-home");
                Tap("Skill shot button");
                WaitFor(title, limit: 5);
                WaitFor<SkillShotWindow>(limit: 5);
                Run(1);
                Screenshot("skill-shot-from-home");
                Assert.False(Core.UI.GetWindow<Quiverhall.Game.Entry.GameModeSelectHud>() is { IsVisible: true });
                // The back key closes it too.
                Escape();
                RunUntil(() => !Sees(title) && CanTap("Skill shot button"));
            },
            menuTourDone: true,
            history: () =>
            {
                for (int bow = 0; bow < 3; bow++)
                    DefinedProperties.SetBowModeTutorialPassed(bow, true);
                BookTrophies(ServerFolder, 300);
            }
        );

    /// <summary>Taps a buy button of the premium tab and pays in the phone's store sheet.</summary>
    void BuyShots(string button)
    {
        int keys = SkillShot.PayPlayKeysSingle + SkillShot.PayPlayKeys;
        Tap(button);
        RunUntil(() => Quiverhall.Phone.Sheets.IsOpen);
        Quiverhall.Phone.Sheets.Top?.Press("Buy");
        RunUntil(() => SkillShot.PayPlayKeysSingle + SkillShot.PayPlayKeys > keys);
        Run(1);
    }

    /// <summary>
    /// From the skill-shot window's free tab: plays the free key, puts the arrow on the ringed target and, back in the
    /// menu, collects what the result won. Returns the tier paid.
    /// </summary>
    int PlayAFreeShot(string name)
    {
        Tap("FreeTab");
        Run(1);
        // A cycle that gives no key at its start offers one for a video.
        if (!CanTap("PlayFree") && CanTap("Free key"))
        {
            Tap("Free key");
            WaitFor("Watch to earn your reward");
            // The sheet rises from the bottom edge: the picture waits until it stands whole.
            Run(0.5f);
            Settle();
            Screenshot($"skill-shot-{name}-video");
            Tap("Collect reward");
            RunUntil(() => SkillShot.FreePlayKeys == 1, limit: 60);
            Run(2);
        }
        Screenshot($"skill-shot-{name}-free-tab");
        var wallet = (Core.Store.GetCurrencyCount("coins"), Core.Store.GetCurrencyCount("gems"));
        Tap("PlayFree");
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        RunUntil(() => IsPlayersToShoot(), limit: 60);
        Run(1);
        Screenshot($"skill-shot-{name}-aim");
        // While the wind presents itself it keeps off the sight and the target that the sight is on.
        var hud = Core.UI.RequireWindow<GameplayHudWindow>();
        Assert.True(hud.windInfo.Owner.IsActiveInScene);
        var wind = CanvasGeometry.ScreenArea(hud.windInfo.Rect);
        var sight = CanvasGeometry.ScreenArea(References!.MyPlayerBowReference.crossHair!.rect);
        Assert.False(Overlap(wind, sight), $"The wind at {wind} covers the sight at {sight}");
        var target = TargetInView()!.TargetCenter.Position;
        var onScreen = References.CameraController.MainCamera.WorldToScreen(target);
        Assert.False(wind.Contains(new Vector2(onScreen.X, onScreen.Y)), $"The wind at {wind} covers the target");
        AimedShot();
        WaitFor<MenuHud>(limit: 90);
        int score = SkillShot.SavedScore;
        Assert.InRange(score, 1, 5);
        WaitFor("You won!");
        Run(1);
        Screenshot($"skill-shot-{name}-won");
        int tier = 5 - score;
        var reward = SkillShot.GetCurrentRewardsData(false)[tier].Reward;
        Tap("Collect");
        Run(2);
        if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
            OpenTheChest();
        Run(1);
        Assert.False(SkillShot.IsSkillShotRewardAvailable());
        if (reward.Name is "coins" or "gems")
            Assert.Equal(
                reward.Name == "coins" ? wallet.Item1 + reward.Amount : wallet.Item2 + reward.Amount,
                Core.Store.GetCurrencyCount(reward.Name)
            );
        Screenshot($"skill-shot-{name}-paid");
        return tier;
    }

    static bool Overlap(Area a, Area b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
