/*
 * Checks the timing and end poses of GameObjectAnimationPMGUI on single objects, without menus.
 * Slide builds an object that moves along x from 0 to 100, and the tests play it forwards,
 * reversed, delayed, back and forth or at another speed while reading its local position. The
 * expected ranges fit a default pass of half a second. Finish events come a frame after the end,
 * so the tests step once more before counting them.
 */
using static FWSDK.AnimationDataPMGUI;
using static FWSDK.GameObjectAnimationPMGUI;

namespace FWSDK.Tests;

public class ObjectAnimationTests : EngineTest
{
    [IsolatedFact]
    public void APlayEndsOnTheExactTargetAndReportsOneFrameLater()
    {
        GameObjectAnimationPMGUI slide = Slide(EasePMGUI.EaseInExpo);
        int finished = 0;
        slide.AnimationFinished += _ => finished++;
        slide.Play();
        Assert.True(slide.IsPlaying);
        RunUntilX(slide, 100);
        Assert.Equal(0, finished);
        Step();
        Assert.Equal(1, finished);
        Assert.False(slide.IsPlaying);

        // The last frame is taken from the ease curve, which for EaseInExpo ends at 0.999 of the
        // way: 99.9 forwards and 100 - 99.9 = 0.1 reversed. A play, by contrast, ends on exactly
        // 100.
        slide.SetLastFrame();
        Assert.Equal(99.9f, slide.Owner.LocalPosition.X, 0.01f);
        slide.SetLastFrameReversed();
        Assert.Equal(0.1f, slide.Owner.LocalPosition.X, 0.001f);
        slide.RewindReversed();
        Assert.Equal(100, slide.Owner.LocalPosition.X);
    }

    [IsolatedFact]
    public void AReversedPlayReturnsAndADelayHoldsTheStart()
    {
        GameObjectAnimationPMGUI slide = Slide(EasePMGUI.Linear);
        slide.startDelay = 0.3f;
        slide.PlayReverse();
        Run(0.25f);
        // During the delay the object stays where it was and does not jump to 100, where the
        // reversed play begins.
        Assert.Equal(0, slide.Owner.LocalPosition.X);
        Run(0.15f);
        // At 0.4 s the play is 0.1 s old, a fifth of the pass, so x is near 80.
        Assert.InRange(slide.Owner.LocalPosition.X, 60, 99);
        Run(0.5f);
        Assert.Equal(0, slide.Owner.LocalPosition.X);
    }

    [IsolatedFact]
    public void PingPongGoesBackAndForthUntilStopped()
    {
        GameObjectAnimationPMGUI slide = Slide(EasePMGUI.Linear);
        slide.wrapMode = AnimationWrapMode.PingPong;
        int stopped = 0;
        slide.AnimationStopped += _ => stopped++;
        slide.Play();
        // One and a half passes put the object midway on its return; half a second later it is
        // midway again, going forwards.
        Run(0.75f);
        Assert.InRange(slide.Owner.LocalPosition.X, 40, 60);
        Run(0.5f);
        Assert.InRange(slide.Owner.LocalPosition.X, 40, 60);
        slide.Stop();
        float held = slide.Owner.LocalPosition.X;
        Run(0.5f);
        Assert.Equal(held, slide.Owner.LocalPosition.X);
        Assert.Equal(1, stopped);
        Assert.False(slide.IsPlaying);
    }

    [IsolatedFact]
    public void SpeedAndRelativeStatesShapeThePlay()
    {
        GameObjectAnimationPMGUI slide = Slide(EasePMGUI.Linear);
        slide.Speed = 2;
        slide.Play();
        // At double speed 0.3 s counts as 0.6 s, enough to complete the pass.
        Run(0.3f);
        Assert.Equal(100, slide.Owner.LocalPosition.X);

        // A relative position is added and a relative scale multiplied: (10, 0, 0) plus (0, 5, 0),
        // and (2, 2, 1) times (3, 0.5, 1), which gives (6, 1, 1).
        var item = SceneObject.Spawn("relative");
        item.LocalPosition = new Vector3(10, 0, 0);
        item.LocalScale = new Vector3(2, 2, 1);
        AnimationDataPMGUI move = new()
        {
            isUsed = true,
            positionFromType = PositionType.CurrentPosition,
            positionToType = PositionType.RelativeVector,
            positionTo = new Vector3(0, 5, 0),
        };
        AnimationDataPMGUI scale = new()
        {
            isUsed = true,
            scaleFromType = ScaleType.CurrentScale,
            scaleToType = ScaleType.RelativeScale,
            scaleTo = new Vector3(3, 0.5f, 1),
        };
        GameObjectAnimationPMGUI grow = item.Add(new GameObjectAnimationPMGUI { animationData = [move, scale, new()] });
        grow.SetLastFrame();
        Assert.Equal(new Vector3(10, 5, 0), item.LocalPosition, new Vector3Near());
        Assert.Equal(new Vector3(6, 1, 1), item.LocalScale, new Vector3Near());
    }

    /// <summary>
    /// Even an empty play reports its finish, and never from within Play itself.
    /// </summary>
    [IsolatedFact]
    public void APlayWithNothingInUseFinishesOnTheNextFrame()
    {
        var item = SceneObject.Spawn("still");
        GameObjectAnimationPMGUI idle = item.Add(
            new GameObjectAnimationPMGUI { animationData = [new(), new(), new()] }
        );
        int finished = 0;
        idle.AnimationFinished += _ => finished++;
        idle.Play();
        Assert.Equal(0, finished);
        Step();
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Exact equality can be met because a play sets its target itself on the last frame.
    /// </summary>
    void RunUntilX(GameObjectAnimationPMGUI slide, float x) =>
        RunUntil(() => slide.Owner.LocalPosition.X == x, limit: 2f);

    static GameObjectAnimationPMGUI Slide(EasePMGUI ease)
    {
        var item = SceneObject.Spawn("slide");
        AnimationDataPMGUI move = new()
        {
            isUsed = true,
            ease = ease,
            positionTo = new Vector3(100, 0, 0),
        };
        return item.Add(new GameObjectAnimationPMGUI { animationData = [move, new(), new()] });
    }

    sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so they must all share one hash.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
