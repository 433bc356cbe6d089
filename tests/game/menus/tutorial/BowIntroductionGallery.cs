using Keystane;
using Quiverhall.Content;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Tutorial;

/// <summary>Each bow's introduction to its lesson, in each language, as an art director would look at it.</summary>
public class BowIntroductionGallery : GameGallery
{
    public BowIntroductionGallery() => StartMenus();

    [IsolatedTheory]
    [MemberData(nameof(Languages), MemberType = typeof(GameGallery))]
    public void EveryBowsIntroductionFits(string language)
    {
        Core.Locale.SetActiveLanguage(language);
        var window = (TutorialIntroductionWindow)Core.UI.LoadAndRegisterWindow(TutorialMatchContent.IntroductionPath)!;
        var faults = new List<string>();
        foreach (string bow in (string[])["LongBow", "ShortBow", "CompositeBow"])
        {
            window.Show(bow);
            RunUntil(() => window.IsVisible);
            Run(1);
            Screenshot($"lesson-intro-{language}-{bow}");
            faults.AddRange(Proof.OfTheScreen().Select(fault => $"{bow}: {fault}"));
            window.Hide();
            RunUntil(() => window.IsHidden);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
