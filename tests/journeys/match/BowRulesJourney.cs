using Gameplay;
using Gameplay.UI;
using Items;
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

                // The long bow let go before its full draw is let down too, and the hand says to hold on.
                StartPractice("LongBow");
                WaitForTarget<TargetController>();
                Run(1);
                shots = 0;
                var bow = References!.MyPlayerBowReference;
                bow.OnShootResult += (_, _) => shots++;
                // A full draw puts the hand away, and its shot flies.
                Press(LaneCentre);
                RunUntil(() => bow.BowState == BowState.ReadyToShoot, limit: 3);
                Release();
                RunUntil(() => shots == 1 && bow.BowState == BowState.None, limit: 8);
                var hint = Core.UI.GetWindow<GameplayHudWindow>()!.touchHint;
                Assert.False(hint.IsShown(), "The hand showed again before the player could draw.");
                Press(LaneCentre);
                Run(0.4f);
                Release();
                RunUntil(() => bow.BowState == BowState.None, limit: 2);
                Run(0.6f);
                Assert.Equal(1, shots);
                Assert.True(hint.IsShown(), "Nothing said why the early release sent no arrow.");
                Assert.True(Sees("Hold until fully drawn, then let go"), string.Join(" | ", Labels));
                Screenshot("practice-long-bow-too-early");
                // Let go early again while the hand still shows: it stays, and does not fade out.
                Press(LaneCentre);
                Run(0.4f);
                Release();
                for (int frame = 0; frame < 60; frame++)
                {
                    Step();
                    Assert.True(
                        hint.IsShown() && hint.touchHintCanvasGroup.Alpha > 0.99f,
                        $"The hand faded at frame {frame} after a second early release."
                    );
                }
                LeavePractice();
            },
            menuTourDone: true
        );

    /// <summary>
    /// A composite arrow in an animal shows, as a ring round it, how far it reaches into the animal for the best body
    /// part; sharper broadheads reach further.
    /// </summary>
    [IsolatedFact]
    public void TheCompositeArrowReachesFurtherIntoAnAnimalWithSharperBroadheads() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                float common = ReachOfAShotOnAnAnimal("practice-composite-reach");
                PutOnTopParts(DefinedStrings.compositeBowIndex, "DragonspireBroadheads");
                float sharper = ReachOfAShotOnAnAnimal("practice-composite-reach-sharper");
                Assert.True(common > 0, "The arrow showed no reach.");
                Assert.True(
                    sharper > common * 1.3f,
                    $"The sharper broadheads reached {sharper:0.000}, the common ones {common:0.000}."
                );
            },
            menuTourDone: true
        );

    /// <summary>Shoots at an animal in a composite practice until an arrow sits in one, and reads the ring of its reach.</summary>
    float ReachOfAShotOnAnAnimal(string screenshot)
    {
        StartPractice("CompositeBow");
        WaitForTarget<AnimalTargetController>();
        PenetrationIndicator? reach = null;
        for (int attempt = 0; attempt < 4 && reach is null; attempt++)
        {
            RunUntil(() => IsPlayersToShoot() && TargetInView() is AnimalTargetController, limit: 20);
            AimedShot();
            for (int frame = 0; frame < 600 && reach is null; frame++)
            {
                Step();
                reach = Scenes.FindAll<PenetrationIndicator>().FirstOrDefault(ring => ring.Owner.IsActiveInScene);
            }
        }
        Assert.True(reach is not null, "No arrow sat in an animal.");
        Step(6);
        Screenshot(screenshot);
        float size = reach!.mainCircleAura.Size.Max;
        LeavePractice();
        return size;
    }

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
                var flying = Scenes
                    .FindAll<Quiverhall.Game.Match.Arrow.ArrowController>()
                    .LastOrDefault(arrow => arrow.Owner.IsActiveInScene && arrow.hitData is not null);
                record = flying?.hitData;
                Assert.True(
                    flying is not null
                        && flying
                            .Owner.GetAllInChildren<Quiverhall.Engine.Graphics.MeshRenderer>()
                            .All(part =>
                                Quiverhall.Engine.Graphics.Layers.Contains(rig.ArrowCamera.LayerMask, part.Owner.Layer)
                            ),
                    "The camera that rides the arrow does not draw it."
                );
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
}
