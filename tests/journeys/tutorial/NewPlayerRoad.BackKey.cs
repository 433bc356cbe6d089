using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>The back key on the tour of the menu: pressed between two steps, it never locks the player in.</summary>
public partial class NewPlayerRoad
{
    [IsolatedFact]
    public void TheBackKeyBetweenTheTourStepsNeverLocksThePlayerIn()
    {
        TheFirstLessonAndMatch();
        Tap("Collect");
        var tour = TutorialConfig.Instance;
        int finished = tour.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
        var pointer = Core.UI.RequireWindow<ForceClickHud>();
        int asked = 0;
        string tapped = "";
        for (int tap = 0; tap < 30 && DefinedProperties.TutorialMenuSteps.Value < finished; tap++)
        {
            // The back key again and again while the pointer leaves its last control: the last press is heard in the
            // first frame after it has gone, before the next control is pointed at.
            bool Leaving() => pointer.IsHiding || pointer.IsVisible && tour.CurrentMenuStep.ID == tapped;
            for (int frame = 0; frame < 120 && Leaving(); frame++)
            {
                Escape();
                Step();
            }
            string step = tour.CurrentMenuStep.ID;
            Run(3);
            if (Sees("Leave?"))
            {
                asked++;
                Screenshot($"tour-leave-{step}");
                // Either answer closes the question; the two are taken in turn.
                if (asked % 2 == 1)
                    Tap("No");
                else
                    Escape();
                Run(1);
                Assert.False(Sees("Leave?"), $"\"Leave?\" stays up at {step}: " + string.Join(" | ", Labels));
            }
            if (Core.UI.GetWindow<UI.Chests.OpenChestModal>() is { IsVisible: true })
                OpenTheChest();
            // A screen that plays on its own, such as the upgrade's, waits for its own button without the pointer.
            RunUntil(() => pointer.IsVisible || CanTap("Continue"), limit: 30);
            for (int again = 0; again < 5 && !pointer.IsVisible && CanTap("Continue"); again++)
            {
                Tap("Continue");
                Run(1);
            }
            RunUntil(() => pointer.IsVisible, limit: 30, what: "the pointer at " + tour.CurrentMenuStep.ID);
            Run(1.5f);
            Vector3 hole = Core.UI.Camera.WorldToScreen(pointer.hole.HolePosition);
            tapped = tour.CurrentMenuStep.ID;
            Tap(new Vector2(hole.X, hole.Y));
        }
        Assert.True(DefinedProperties.TutorialMenuPassed.Value, "The tour stopped at " + tour.CurrentMenuStep.ID);
        Assert.Equal("menu", Core.States.CurrentState?.Key);
    }
}
