using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Rewards;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// The bows' own rules, seen in practice as a player reaches it: from the game modes, the practice window's bow tab and
/// its start button.
/// </summary>
public class BowRulesJourney : Archer
{
    [IsolatedFact]
    public void TheCompositeBowHurtsAnimalsAndTheShortBowRefusesAnEarlyRelease() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                StartPractice("CompositeBow");
                var animal = WaitForTarget<AnimalTargetController>();
                Screenshot("practice-composite-animal");
                int points = 0;
                References!.MyPlayerBowReference.OnShootResult += (scored, _) => points += scored;
                AimedShot();
                RunUntil(() => points > 0, limit: 10);
                // A hit on a zone of the animal shows what it took: the damage, and how deep the arrow went.
                var hud = Core.UI.GetWindow<GameplayHudWindow>()!;
                Assert.True(hud.damageInfo.Owner.IsActiveInScene, "No damage was shown for the hit.");
                Assert.True(Sees("Damage"));
                Screenshot("practice-composite-hit");
                LeavePractice();

                StartPractice("ParallelShortBow");
                WaitForTarget<TargetController>();
                Run(1);
                hud = Core.UI.GetWindow<GameplayHudWindow>()!;
                int shots = 0;
                References!.MyPlayerBowReference.OnShootResult += (_, _) => shots++;
                // Let go before the draw has come far enough: the bow is let down, and no arrow flies.
                Press(LaneCentre);
                Step(6);
                Assert.Equal(BowState.Pull, References.MyPlayerBowReference.BowState);
                Release();
                bool calledOut = false;
                for (int frame = 0; frame < 30 && !calledOut; frame++)
                {
                    Step();
                    calledOut = hud.incorrectShotIndicator.IsPlaying;
                }
                Assert.True(calledOut, "The early release was not called out.");
                Screenshot("practice-short-bow-too-early");
                Run(2);
                Assert.Equal(0, shots);
                Assert.Equal(BowState.None, References.MyPlayerBowReference.BowState);

                // A full draw shows the stamina running down.
                Press(LaneCentre);
                Run(0.8f);
                Assert.True(hud.staminaIndicator.Owner.IsActiveInScene, "The draw showed no stamina.");
                Screenshot("practice-short-bow-drawn");
                Release();
                RunUntil(() => shots == 1, limit: 5);
                LeavePractice();
            },
            menuTourDone: true
        );

    /// <summary>Goes from the home page through the game modes to the practice window, and starts the bow's practice.</summary>
    void StartPractice(string bow)
    {
        WaitFor<MenuHud>();
        Run(2);
        while (CanTap("ui/close button"))
        {
            Tap("ui/close button");
            Run(2);
        }
        Tap("Play");
        Run(1);
        for (int card = 0; card < 2; card++)
        {
            var middle = WaitFor("Carousel").Area.Center;
            Drag(middle, middle - new Vector2(700, 0));
            Run(1);
        }
        Tap("Start");
        WaitFor<PracticeModeWindow>();
        Tap($"{bow} tab");
        Tap("start practice button");
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        RunUntil(() => References is not null && GameStateData.CurrentGameState == GameState.Enabled, limit: 30);
        Assert.Equal(bow, GameStateData.PracticeBowMode);
    }

    T WaitForTarget<T>()
        where T : TargetController
    {
        T? found = null;
        RunUntil(() =>
            (found = Scenes.FindAll<T>().FirstOrDefault(target => target.Owner.IsActiveInScene)) is not null
        );
        Run(1);
        return found!;
    }

    void LeavePractice()
    {
        Run(2);
        Tap("ExitButton");
        Tap("Leave");
        WaitFor<MenuHud>(limit: 60);
    }
}
