using Gameplay;
using Quiverhall.Journeys.Match;

namespace Quiverhall.Journeys.Tutorial;

/// <summary>
/// The first shot's message says to let go only once letting go shoots: the drawn long bow lets its draw down when the
/// finger comes up before the zoom is in.
/// </summary>
public class LessonFirstShot : Archer
{
    const string KeepHolding = "Keep holding and drag the mouse until the sight sits on the target.";
    const string LetGo = "On target! Let go of the mouse button to shoot.";

    [IsolatedFact]
    public void TheFirstShotSaysLetGoOnlyOnceTheZoomIsIn()
    {
        ToTheFirstShot();
        Run(2);
        var handler = (PlayerBowStateHandler)((TutorialLongBowGameMode)Round!).playerBowStateHandler!;
        // Drawn, and still zooming in: letting go now would let the draw down.
        Press(new Vector2(540, 700));
        RunUntil(() => Sees(KeepHolding) || Sees(LetGo), limit: 5);
        Assert.False(handler.IsZoomComplete);
        Assert.True(Sees(KeepHolding) && !Sees(LetGo), string.Join(" | ", Labels));
        Release();
        RunUntil(() => References!.MyPlayerBowReference.BowState == BowState.None, limit: 3);
        Assert.False(Sees("Good shot!"));
        Run(1);
        AimAndShoot(onTarget: () =>
        {
            Assert.True(handler.IsZoomComplete);
            Screenshot("first-shot-let-go");
            Assert.True(Sees(LetGo), "The sight on the target was not told to let go: " + string.Join(" | ", Labels));
        });
        WaitFor("Good shot!");
    }
}
