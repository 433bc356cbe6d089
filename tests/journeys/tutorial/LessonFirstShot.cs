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
        // The let-down draw gives back the plain view, and the hand says how to shoot.
        Assert.Equal(Postprocessing.TransitionStatus.Sharp, References!.CameraController.BlurEffect?.CurrentStatus);
        Assert.True(Sees("Hold until fully drawn, then let go"), string.Join(" | ", Labels));
        AimAndShoot(onTarget: () =>
        {
            Assert.True(handler.IsZoomComplete);
            Screenshot("first-shot-let-go");
            Assert.True(Sees(LetGo), "The sight on the target was not told to let go: " + string.Join(" | ", Labels));
        });
        WaitFor("Good shot!");
    }

    /// <summary>
    /// A shot into the sky leaves no arrow for the camera to follow back, yet the view still comes back down to the
    /// lane, where the target is, as it does after every shot the camera follows.
    /// </summary>
    [IsolatedFact]
    public void AShotIntoTheSkyBringsTheViewBackToTheLane()
    {
        ToTheFirstShot();
        Run(2);
        var handler = (PlayerBowStateHandler)((TutorialLongBowGameMode)Round!).playerBowStateHandler!;
        var view = References!.CameraController.MainCamera.Owner;
        var lane = view.LocalRotation;
        int? points = null;
        References.MyPlayerBowReference.OnShootResult += (scored, _) => points ??= scored;
        Press(new Vector2(540, 700));
        MoveTo(new Vector2(540, 1300), 2f);
        Run(2);
        Assert.True(handler.IsZoomComplete);
        Assert.True(Degrees(view.LocalRotation, lane) > 10, "The drag did not lift the view.");
        Screenshot("shot-into-the-sky");
        Release();
        RunUntil(() => points is not null, limit: 5);
        Assert.Equal(0, points);
        Run(1);
        Assert.True(Degrees(view.LocalRotation, lane) < 0.5f, "The view stayed in the sky.");
        Assert.NotNull(TargetInView());
    }

    /// <summary>
    /// A shot that falls short of the far target is called a miss, in the colour of a miss, so that the player knows
    /// why the lesson asks for the shot again; the step's own text still says to aim higher.
    /// </summary>
    [IsolatedFact]
    public void AShortShotIsCalledAMiss()
    {
        ToTheFirstGravityShot();
        Run(1);
        AimAndShoot(new Vector3(0, -3, 0));
        RunUntil(() => Sees("Miss"), limit: 6);
        var miss = References!.HudWindow!.scoreAnnouncer.scoreLabel;
        Assert.True(miss.Color.A > 0.9f && miss.Color.R > miss.Color.G, $"The miss was shown in {miss.Color}.");
        Assert.True(Sees("Aim a little higher"));
        Screenshot("lesson-miss");
    }

    static float Degrees(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 180 / MathF.PI;
}
