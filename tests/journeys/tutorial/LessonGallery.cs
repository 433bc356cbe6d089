using Gameplay;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The first lesson on a new phone in each language, played through by touch: each of its steps is pictured as the
/// player meets it, over the lesson's range with the bow in hand, and looked over as an art director would.
/// </summary>
public class LessonGallery : Archer
{
    static string? Lesson => GameDIContainer.Instance?.GetReference<GameTutorialData>()?.CurrentStep?.ID;

    [IsolatedTheory]
    [MemberData(nameof(MenuGallery.Languages), MemberType = typeof(MenuGallery))]
    public void TheFirstLessonInEachLanguage(string language, string tag)
    {
        Devices.SetTo(tag);
        Launch();
        RunUntil(() => Lesson is not null, limit: 60);
        Assert.Equal(language, Keystane.Core.Locale.ActiveLanguage.Name);
        var faults = new List<string>();
        var seen = new List<string>();
        for (int tries = 0; !seen.Contains(DefinedTutorialSteps.LongBowCompleted); tries++)
        {
            Assert.True(tries < 80, $"The lesson stayed at \"{Lesson}\" after {string.Join(", ", seen)}.");
            Run(1);
            if (Lesson is { } step && !seen.Contains(step))
            {
                seen.Add(step);
                LookAtTheStep($"first-lesson-{tag}-{seen.Count:00}-{step}", step, faults);
            }
            GoOnWithTheLesson(tries);
        }
        Assert.True(faults.Count == 0, $"What an art director would send back in {tag}:\n{string.Join("\n", faults)}");
    }
}
