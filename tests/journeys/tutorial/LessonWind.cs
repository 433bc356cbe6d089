using System.Globalization;
using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The first lesson's wind steps blow a wind: "Mind the wind" shows the panel with its arrow, and an arrow loosed at
/// the middle of the target in "Shoot into the wind" is carried downwind.
/// </summary>
public class LessonWind : Archer
{
    [IsolatedFact]
    public void TheWindStepsBlowAWindThatCarriesTheArrow()
    {
        ToTheSecondGravityShot();
        ShootUntil("Mind the wind");
        AssertTheWindPanelKeepsClearOfTheLesson(Run, 3);
        Screenshot("lesson-wind-panel");
        var panel = References!.HudWindow!.windInfo;
        Assert.True(GameStateData.windValue > 0, "No wind blows when the lesson speaks of it.");
        Assert.True(panel.windIndicator.IsActiveInScene, "The wind panel is not shown when the lesson points at it.");
        Assert.True(panel.directionArrowImage.Enabled, "The wind panel shows no arrow.");
        Assert.Contains(GameStateData.windValue.ToString("0.00", CultureInfo.InvariantCulture), Labels);
        // The drop panel, back from the middle of the screen after its own steps, rests wholly in view.
        AssertTheDropPanelRestsInView();

        Tap("Continue");
        WaitFor("Shoot into the wind");
        Run(1);
        Assert.True(GameStateData.windValue > 0, "The wind dropped when the player was asked to shoot into it.");
        Assert.True(panel.windIndicator.IsActiveInScene);
        // Straight at the middle, as though there were no wind: the arrow lands off the sight's point, downwind.
        Vector3 across = GameStateData.windDirection;
        float wind = GameStateData.windValue;
        var target = TargetInView()!;
        var before = Scenes.FindAll<ArrowController>().ToHashSet();
        Vector3 aim = default;
        AimAndShoot(onTarget: () => aim = SightPointAt(target.TargetCenter.Position.Z));
        var arrow = RunUntilArrowFlies(before);
        Vector3 landing = TargetsManager.Instance!.CalculateTargetPosition(arrow.hitData!);
        Run(0.2f);
        Screenshot("lesson-wind-arrow-drifting");
        float drift = (landing - aim).X / across.X;
        float distance = aim.Z - References.CameraController.MainCamera.Owner.Position.Z;
        Assert.True(
            drift > 0.001f * wind * distance,
            $"The arrow landed {drift:0.000} m downwind of the sight's point at {distance:0} m in wind {wind:0.00}."
        );
        WaitFor("Long bow learned!");
    }

    /// <summary>
    /// The gravity steps' targets stand far enough past the distance that the sight is set for to show the drop: an
    /// arrow loosed at the middle of each lands well below it, so that "Aim a little higher" means something.
    /// </summary>
    [IsolatedFact]
    public void TheGravityStepsTargetsStandWhereTheArrowDrops()
    {
        ToTheFirstShot();
        Run(1);
        AimAndShoot();
        // Long enough for the panel to swell to its largest in the middle of the sky.
        AssertTheDropPanelKeepsClearOfTheLesson(Run, 7);
        Tap("Continue");
        WaitFor("Aim a little higher");
        Run(1);
        float DropAtTheMiddle()
        {
            var target = TargetInView()!;
            var before = Scenes.FindAll<ArrowController>().ToHashSet();
            Vector3 aim = default;
            AimAndShoot(onTarget: () => aim = SightPointAt(target.TargetCenter.Position.Z));
            var arrow = RunUntilArrowFlies(before);
            float drop = aim.Y - TargetsManager.Instance!.CalculateTargetPosition(arrow.hitData!).Y;
            float distance = target.TargetCenter.Position.Z;
            Assert.True(distance > 30, $"A gravity step's target stands at {distance:0} m.");
            Assert.True(drop > 0.1f, $"An arrow at the middle of the target {distance:0} m away drops {drop:0.000} m.");
            return drop;
        }
        DropAtTheMiddle();
        WaitForTheShotToPlayOut();
        if (!Sees("Once more"))
            ShootUntil("Once more");
        DropAtTheMiddle();
    }

    /// <summary>The drop panel, back from the middle of the screen after its own steps, rests wholly in view.</summary>
    /// <summary>
    /// Plays the opening of a step in which the lesson's panel flies up from the middle to the top, and checks on every
    /// step that the wind panel, whenever it shows, and the lesson's panel cover no part of each other.
    /// </summary>
    internal static void AssertTheWindPanelKeepsClearOfTheLesson(Action<float> run, float seconds)
    {
        var wind = References!.HudWindow!.windInfo;
        AssertKeepsClearOfTheLesson(
            run,
            seconds,
            wind.windIndicator,
            ("compass", wind.windIndicator),
            ("strength", wind.windLabelBkgRect),
            ("part", wind.bowPartBkgRect)
        );
    }

    /// <summary>The same for the drop panel, which pulses in the middle of the sky in the gravity steps.</summary>
    internal static void AssertTheDropPanelKeepsClearOfTheLesson(Action<float> run, float seconds)
    {
        var gravity = (RectObject)References!.HudWindow!.gravityInfo.Owner;
        AssertKeepsClearOfTheLesson(run, seconds, gravity, ("drop panel", gravity));
    }

    static void AssertKeepsClearOfTheLesson(
        Action<float> run,
        float seconds,
        RectObject indicator,
        params (string Name, RectObject Piece)[] pieces
    )
    {
        var lesson = Core.UI.GetWindow<TutorialHud>()!.topMessageInfo.panelParent;
        bool shown = false;
        for (float time = 0; time < seconds; time += 0.05f)
        {
            run(0.05f);
            if (!indicator.IsActiveInScene || indicator.LocalScale.X <= 0)
                continue;
            shown = true;
            var panel = CanvasGeometry.ScreenArea(lesson);
            // The screen's margin, in its own pixels.
            float margin = Margin * Display.Width / 1080f;
            foreach (var (name, piece) in pieces)
            {
                var area = CanvasGeometry.ScreenArea(piece);
                Assert.False(
                    area.Overlaps(panel),
                    $"{time:0.00} s into the step the {name} at {area} covers the lesson at {panel}."
                );
                Assert.True(
                    area.X >= margin && area.Max.X <= Display.Width - margin,
                    $"{time:0.00} s into the step the {name} at {area} comes within {margin:0} of the side of the screen {Display.Width} wide."
                );
            }
        }
        Assert.True(shown, $"The {pieces[0].Name} did not show in the step.");
    }

    /// <summary>How far the panels keep from the sides of the screen, in units of a screen 1080 wide.</summary>
    const float Margin = 40;

    internal static void AssertTheDropPanelRestsInView()
    {
        var gravity = (RectObject)References!.HudWindow!.gravityInfo.Owner;
        Assert.True(gravity.IsActiveInScene, "The drop panel is gone in a round whose arrows drop.");
        var area = CanvasGeometry.ScreenArea(gravity);
        Assert.True(
            area.X >= 0 && area.Y >= 0 && area.Max.X <= Display.Width && area.Max.Y <= Display.Height,
            $"The drop panel lies at {area}, off the screen of {Display.Width} x {Display.Height}."
        );
    }

    /// <summary>The arrow that has just left the bow, not one of those already on the targets.</summary>
    ArrowController RunUntilArrowFlies(HashSet<ArrowController> before)
    {
        for (int frame = 0; frame < 120; frame++)
        {
            if (
                Scenes
                    .FindAll<ArrowController>()
                    .FirstOrDefault(arrow =>
                        !before.Contains(arrow) && arrow.Owner.IsActiveInScene && arrow.hitData is not null
                    ) is
                { } flying
            )
                return flying;
            Step();
        }
        throw new Xunit.Sdk.XunitException("No arrow left the bow.");
    }
}
