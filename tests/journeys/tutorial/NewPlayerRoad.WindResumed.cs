using System.Globalization;
using Gameplay;
using Keystane;

namespace Quiverhall.Journeys.Tutorial;

// A new player whose game is killed at the first lesson's wind checkpoint, before any arrow has flown in the wind.
public partial class NewPlayerRoad
{
    [IsolatedFact]
    public void The_first_lesson_resumed_at_its_wind_steps_blows_a_wind_and_shows_it()
    {
        ToTheSecondGravityShot();
        ShootUntil("Mind the wind");
        Relaunch(
            () =>
            {
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                WaitFor("Mind the wind");
                LessonWind.AssertTheWindPanelKeepsClearOfTheLesson(Run, 3);
                Screenshot("lesson-resumed-wind");
                // The lesson's panel opens in the middle and flies up, as it does when play reaches the step.
                var lesson = Core.UI.GetWindow<Gameplay.UI.TutorialHud>()!.topMessageInfo;
                Assert.False(lesson.IsMoving);
                Assert.True(
                    Math.Abs(lesson.panelParent.AnchoredPosition.Y) < 0.01f,
                    $"The lesson's panel stays at y {lesson.panelParent.AnchoredPosition.Y:0}, below the top."
                );
                var panel = References!.HudWindow!.windInfo;
                Assert.True(GameStateData.windValue > 0, "No wind blows in the resumed lesson that speaks of it.");
                Assert.True(panel.directionArrowImage.Enabled, "The wind panel shows no arrow.");
                Assert.Contains(GameStateData.windValue.ToString("0.00", CultureInfo.InvariantCulture), Labels);
                Tap("Continue");
                WaitFor("Shoot into the wind");
                Run(1);
                Assert.True(
                    GameStateData.windValue > 0,
                    "The wind dropped when the player was asked to shoot into it."
                );
                Assert.True(
                    panel.windIndicator.IsActiveInScene,
                    "The wind panel is gone in the step that shoots into it."
                );
            },
            killed: true
        );
    }
}
