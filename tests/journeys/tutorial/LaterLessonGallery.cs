using Gameplay;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;
using UI.Menu;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The short bow's lesson and the composite bow's, each where its arena first sends the player, in each language chosen
/// in the settings: every step is pictured as the player meets it, and looked over as an art director would.
/// </summary>
public class LaterLessonGallery : Quiverhall.Journeys.Match.Archer
{
    static string? Lesson => GameDIContainer.Instance?.GetReference<GameTutorialData>()?.CurrentStep?.ID;

    /// <summary>Each language by the name that the settings list it by, its code, and the bow of the lesson.</summary>
    public static TheoryData<string, string, string> Lessons()
    {
        var lessons = new TheoryData<string, string, string>();
        foreach (
            var (language, tag) in (ValueTuple<string, string>[])
                [
                    ("English", "en"),
                    ("Deutsch", "de"),
                    ("Français", "fr"),
                    ("Español", "es"),
                    ("Русский", "ru"),
                    ("\uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D", "ar"),
                ]
        )
        foreach (string bow in (string[])["short", "composite"])
            lessons.Add(language, tag, bow);
        return lessons;
    }

    [IsolatedTheory]
    [MemberData(nameof(Lessons))]
    public void ALaterLessonInEachLanguage(string language, string tag, string bow) =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                WaitFor<Quiverhall.Game.Entry.ArenaUnlockedWindow>();
                Run(1.5f);
                Tap("ui/close button", within: "ArenaUnlockedWindow");
                Run(1.5f);
                // The new arena's window leaves the arenas open; back on the home page, the settings are at hand.
                for (int back = 0; back < 5 && !CanTap("settingsButton"); back++)
                {
                    if (CanTap("ui/back button"))
                        Tap("ui/back button");
                    else if (CanTap("ui/close button"))
                        Tap("ui/close button");
                    Run(1.5f);
                }
                ChooseLanguage(language);
                Tap("Play");
                Run(1.5f);
                Tap("start button");
                Run(1.5f);
                Tap("play button");
                RunUntil(() => Lesson is not null, limit: 90);
                PlayAndPicture(tag, bow == "short" ? "ShortBowCompleted" : "CompositeBowCompleted");
            },
            menuTourDone: true,
            history: () =>
            {
                // The trophies that open the arena of the bow; the composite bow's comes after the short bow's lesson.
                BookTrophies(ServerFolder, bow == "short" ? 100 : 300);
                if (bow == "composite")
                    DefinedProperties.SetBowModeTutorialPassed(2, true);
            },
            device: () => Devices.SpeakingThe(tag)
        );

    void PlayAndPicture(string tag, string last)
    {
        var faults = new List<string>();
        var seen = new List<string>();
        for (int tries = 0; !seen.Contains(last); tries++)
        {
            Assert.True(tries < 120, $"The lesson stayed at \"{Lesson}\" after {string.Join(", ", seen)}.");
            if (Lesson is { } step && !seen.Contains(step))
            {
                seen.Add(step);
                LookAtTheStep($"later-lesson-{tag}-{seen.Count:00}-{step}", step, faults);
            }
            if (CanTap("continue button"))
                Tap("continue button");
            else if (CanTap("Continue"))
                Tap("Continue");
            else if (IsPlayersToShoot() && TargetInView() is not null)
                AimedShot(patience: 3);
            Run(0.5f);
        }
        Assert.True(faults.Count == 0, $"What an art director would send back in {tag}:\n{string.Join("\n", faults)}");
    }
}
