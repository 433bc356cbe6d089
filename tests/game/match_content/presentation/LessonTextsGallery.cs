using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The lessons' boards over the match view, in each language, each checked as an art director would.</summary>
public class LessonTextsGallery : MatchWindowsTest
{
    [IsolatedTheory]
    [InlineData("English", "en")]
    [InlineData("German", "de")]
    [InlineData("French", "fr")]
    [InlineData("Spanish", "es")]
    [InlineData("Russian", "ru")]
    [InlineData("Arabic", "ar")]
    public void TheLongestBoardsFit(string language, string tag)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var hud = Window<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        // A lesson's scoreboard shows neither archer, as the lessons set it up.
        hud.SetScoreBoard(GameType.Standard, inTutorial: true);
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
        var tutorial = Window<TutorialHud>();
        var faults = new List<string>();
        foreach (
            string id in (string[])
                [
                    "IntroduceGame",
                    "LongBowFirstShot",
                    "LongBowGravityInfo",
                    "LongBowWindInfo",
                    "LongBowCompleted",
                    "IntroduceStaminaShortBow",
                    "IntroduceReloadShortBow",
                    "ShortBowShot",
                    "ShortBowCompleted",
                    "IntroduceDamageCompositeBow",
                    "IntroduceMultiplierCompositeBow",
                    "CompositeBowCompleted",
                ]
        )
        {
            // Each step as the lessons show it, with the boards that some of them set beside their text.
            var config = TutorialConfig.Instance;
            var step = config
                .initialSteps.Concat(config.longbowSteps)
                .Concat(config.shortbowSteps)
                .Concat(config.compoundSteps)
                .First(step => step.ID == id);
            tutorial.Show(step, "");
            Run(4f);
            // The lessons are pictured as they are played, in every language; here their boards are only checked.
            Assert.True(Sees(Sight.Plain(Core.Locale.ApplyBiDi(Core.Locale.GetString(step.mainPanelTitle)))));
            // Joining turns every Arabic letter into one of its forms, so a bare letter on the screen skipped that step;
            // the hamza alone joins nothing, and stands as it is.
            Assert.DoesNotContain(Labels, text => text.Any(letter => letter is >= '\u0622' and <= '\u064A'));
            faults.AddRange(Proof.OfTheScreen().Select(fault => $"{tag} {id}: {fault}"));
            faults.AddRange(TitleOnItsRibbon(tutorial).Select(fault => $"{tag} {id}: {fault}"));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The least room between the title's letters and each end of its ribbon: the ends fold back from 112 units in, and
    /// a title kept only a few units clear of the folds reads as running to them.
    /// </summary>
    const float EndRoom = 150;

    /// <summary>
    /// The card's ribbon grows with its title: a title keeps the title's type size, unless the ribbon already spans the
    /// card, and its letters keep the room that the English titles have from the ribbon's folded ends.
    /// </summary>
    static IEnumerable<string> TitleOnItsRibbon(TutorialHud tutorial)
    {
        var message = tutorial.Owner.GetInChildren<TutorialMessageInfo>()!;
        var title = message.topMessageBowName;
        var ribbon = (RectObject)title.Rect.Parent!;
        float width = ribbon.Size.X;
        // The ribbon at its widest spans the card under it, scaled as the ribbon is.
        bool widest = width * ribbon.LocalScale.X >= message.panelParent.Size.X - 1;
        if (title.FontSize < title.DefaultFontSize && !widest)
            yield return $"\"{title.Text}\" is shrunk to {title.FontSize} on a ribbon {width:0} wide that could grow";
        float letters = title.PreferredWidth * title.FontSize / title.DefaultFontSize;
        float room = (width - letters) / 2;
        if (room < EndRoom)
            yield return $"\"{title.Text}\" runs to {room:0} units of its ribbon's ends, {width:0} wide";
    }
}
