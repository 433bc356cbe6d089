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

    /// <summary>
    /// With the long bow in the still first arena, the camera rides each arrow; a shot on the middle is perfect and flies
    /// in slow motion, longer than one a hand's breadth off.
    /// </summary>
    [IsolatedFact]
    public void APerfectLongBowHitFliesInSlowMotionWithTheCameraOnTheArrow() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                StartPractice("LongBow");
                WaitForTarget<TargetController>();
                var (perfectFlight, perfect) = TimedShot(Vector2.Zero, "practice-long-bow-perfect-flight");
                var (plainFlight, plain) = TimedShot(new Vector2(0.35f, 0), "practice-long-bow-plain-flight");
                Assert.True(perfect, "The shot on the middle was not perfect.");
                Assert.False(plain, "The shot off the middle was perfect.");
                Assert.True(
                    perfectFlight > plainFlight * 1.5f,
                    $"The perfect arrow flew {perfectFlight:0.00} s, the plain one {plainFlight:0.00} s."
                );
                LeavePractice();
            },
            menuTourDone: true
        );

    /// <summary>Shoots and times the flight from the release to the hit, watching the camera ride the arrow.</summary>
    (float Seconds, bool Perfect) TimedShot(Vector2 miss, string? screenshot)
    {
        RunUntil(() => IsPlayersToShoot(), limit: 20);
        Run(1);
        var bow = References!.MyPlayerBowReference;
        bool landed = false;
        void Landed(int points, int _) => landed = true;
        bow.OnShootResult += Landed;
        var rig = References.CameraController.arrowCameraController;
        AimedShot(miss);
        float released = Clock.UnscaledTime;
        TargetHitData? record = null;
        for (int frame = 0; frame < 600 && !landed; frame++)
        {
            Step();
            if (rig.IsFollowing && record is null)
            {
                record = Scenes
                    .FindAll<Quiverhall.Game.Match.Arrow.ArrowController>()
                    .LastOrDefault(arrow => arrow.Owner.IsActiveInScene && arrow.hitData is not null)
                    ?.hitData;
                Step(8);
                Assert.False(
                    References.CameraController.CameraOrtho.Enabled,
                    "The bow is drawn over the view while the camera rides the arrow."
                );
                if (screenshot is not null)
                    Screenshot(screenshot);
            }
        }
        float seconds = Clock.UnscaledTime - released;
        bow.OnShootResult -= Landed;
        Assert.True(landed, "The arrow never landed.");
        Assert.True(record is not null, "The camera did not ride the arrow.");
        Run(3);
        Assert.True(References.CameraController.CameraOrtho.Enabled, "The bow did not come back to the hand.");
        return (seconds, record!.IsPerfect);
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
}
