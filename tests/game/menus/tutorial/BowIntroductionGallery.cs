using Keystane;
using Quiverhall.Content;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Tutorial;

/// <summary>
/// Each bow's introduction to its lesson fits, in each language. It is only checked here, away from its match: the
/// lessons' journeys picture it where the game shows it, over the range with the bow turning in its panel.
/// </summary>
public class BowIntroductionGallery : GameGallery
{
    public BowIntroductionGallery() => StartMenus();

    [IsolatedTheory]
    [MemberData(nameof(Languages), MemberType = typeof(GameGallery))]
    public void EveryBowsIntroductionFits(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        var window = (TutorialIntroductionWindow)Core.UI.LoadAndRegisterWindow(TutorialMatchContent.IntroductionPath)!;
        var faults = new List<string>();
        foreach (var (bow, arena) in ((string, int)[])[("LongBow", 0), ("ShortBow", 1), ("CompositeBow", 2)])
        {
            Gameplay.GameStateData.CurrentLevel = arena;
            window.Show(bow);
            RunUntil(() => window.IsVisible);
            Run(1);
            // The button names the lesson's arena by its number, and its bow.
            string button = window.continueButtonLabel.Text;
            Assert.Contains((arena + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), button);
            Assert.Contains(Core.Locale.ApplyBiDi(Core.Locale.GetString(bow + "Full")), button);
            // The panel shows the bow: filmed, or, where no model is filmed, as its picture at the panel's size.
            var shown = window.bowObjects.Single(item => item.IsActiveInScene);
            float width = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea((RectObject)shown).Width;
            Assert.True(
                window.bowRenderRawImage.Texture is not null || width >= TutorialMatchContent.BowPicture - 1,
                $"{bow}: the panel shows a bow {width:0} units wide and no filmed model"
            );
            faults.AddRange(Proof.OfTheScreen().Concat(Proof.IconsCovered()).Select(fault => $"{bow}: {fault}"));
            window.Hide();
            RunUntil(() => window.IsHidden);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
