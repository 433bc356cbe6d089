using Gameplay;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;
using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The first lesson read from right to left, in Arabic: the pieces that the lesson moves about the screen come back to
/// their mirrored places. The steps are followed by their buttons' names, as the texts are Arabic.
/// </summary>
public class LessonRightToLeft() : Archer(host => host with { Language = "ar" })
{
    static string? Lesson => GameDIContainer.Instance?.GetReference<GameTutorialData>()?.CurrentStep?.ID;

    [IsolatedFact]
    public void TheDropPanelComesBackToItsMirroredPlaceForTheWindSteps()
    {
        Launch();
        RunUntil(() => Lesson is not null, limit: 60);
        for (int tries = 0; Lesson != DefinedTutorialSteps.LongBowWindInfo; tries++)
        {
            Assert.True(tries < 60, $"The lesson stayed at \"{Lesson}\".");
            Run(1);
            GoOnWithTheLesson(tries);
        }
        LessonWind.AssertTheWindPanelKeepsClearOfTheLesson(Run, 3);
        Screenshot("lesson-wind-right-to-left");
        LessonWind.AssertTheDropPanelRestsInView();
        var panel = CanvasGeometry.ScreenArea((RectObject)References!.HudWindow!.gravityInfo.Owner);
        Assert.True(panel.Center.X < Display.Width / 2f, $"The drop panel rests at {panel}, on the side read first.");
    }
}
