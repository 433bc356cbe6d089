/*
 * Exercises timed animations that are started by static calls and known afterwards by an integer
 * id. A started animation ends in one of three ways, each with its own event: completed, stopped
 * by id, or its object destroyed. The constructor records all three in `heard`, so a test can also
 * show that no second report follows. Time moves only through `Run` and `Step`, and the expected
 * positions assume steady motion.
 */
namespace FWSDK.Tests;

public class AnimMasterTests : EngineTest
{
    readonly List<string> heard = [];

    public AnimMasterTests()
    {
        AnimMaster.stopAnimationEvent += id => heard.Add($"done {id}");
        AnimMaster.interruptAnimationEvent += id => heard.Add($"stopped {id}");
        AnimMaster.animatedObjectIsNullEvent += id => heard.Add($"lost {id}");
    }

    [IsolatedFact]
    public void AnAnimationOfNoTimeCompletesBeforeItsIdIsReturned()
    {
        var box = SceneObject.Spawn("box");
        int id = AnimMaster.MoveTo(box, new Vector3(3, 0, 0), 0f);
        // Ids count up from 1 and a zero-length animation uses one up too, as the 2 below shows.
        // The "done" event has been raised by the time the id is returned, so a listener can hear
        // an id its caller does not yet know.
        Assert.Equal(1, id);
        Assert.Equal(["done 1"], heard);
        Assert.Equal(new Vector3(3, 0, 0), box.Position);
        Assert.False(AnimMaster.CoroutineStillAlive(id));
        Assert.Equal(2, AnimMaster.ScaleTo(box, Vector3.One * 2, 1f));
    }

    [IsolatedFact]
    public void AStopKeepsTheLastStepAndIsReportedOnce()
    {
        var box = SceneObject.Spawn("box");
        int id = AnimMaster.MoveLocalTo(box, new Vector3(10, 0, 0), 1f);
        Run(0.5f);
        AnimMaster.StopCoroutine(id);
        Assert.False(AnimMaster.CoroutineStillAlive(id));
        // The stop frees the id at once but leaves the object where it had got to, near 5 of 10.
        // It neither returns to the start nor jumps to the end.
        float reached = box.LocalPosition.X;
        Run(1);
        Assert.Equal(reached, box.LocalPosition.X);
        Assert.InRange(reached, 4, 6);
        Assert.Equal([$"stopped {id}"], heard);
        // Stopping an id that is already finished is harmless and adds no second report.
        AnimMaster.StopCoroutine(id);
        Step();
        Assert.Single(heard);
    }

    [IsolatedFact]
    public void ALostObjectIsReportedAndItsIdReleased()
    {
        var box = SceneObject.Spawn("box");
        int id = AnimMaster.CurveMove(box, new Vector3(10, 0, 0), 1f, 2f, new Vector3(0, 5, 0));
        Run(0.5f);
        // Start and end both have Y = 0, so the height of 2 at half time comes from the curve
        // alone. It equals the fourth argument, not the 5 in the vector.
        Assert.Equal(2f, box.Position.Y, 0.1f);
        box.Destroy();
        Run(0.5f);
        Assert.Equal([$"lost {id}"], heard);
        Assert.False(AnimMaster.CoroutineStillAlive(id));
    }

    [IsolatedFact]
    public void AMoveWithAWaitTakesItsWholeTimeEitherWay()
    {
        var first = SceneObject.Spawn("first");
        var second = SceneObject.Spawn("second");
        // The 3 seconds include the 1 second of waiting, which leaves 2 for the move. With the
        // wait at the end, the box is halfway (3 of 6) after one second; with the wait at the
        // start, it has not moved yet.
        AnimMaster.MoveTo(first, new Vector3(6, 0, 0), 3f, 1f, waitOnStart: false);
        AnimMaster.MoveTo(second, new Vector3(6, 0, 0), 3f, 1f, waitOnStart: true);
        Run(1);
        Assert.Equal(3, first.Position.X, 0.2f);
        Assert.Equal(0, second.Position.X);
        Run(1.1f);
        Assert.Equal(6, first.Position.X);
        // At 2.1 seconds the first box has arrived, yet completion is reported only after its
        // trailing wait, at 3 seconds.
        Assert.Empty(heard);
        Run(1);
        Assert.Equal(["done 1", "done 2"], heard.Order());
    }

    [IsolatedFact]
    public void AMoveWithAWaitHonoursAStopOrALossAfterEitherWait()
    {
        var trailing = SceneObject.Spawn("trailing");
        var leading = SceneObject.Spawn("leading");
        int stopped = AnimMaster.MoveTo(trailing, new Vector3(6, 0, 0), 2f, 1f, waitOnStart: false);
        int lost = AnimMaster.MoveTo(leading, new Vector3(6, 0, 0), 3f, 2f, waitOnStart: true);
        // At 1.5 seconds the first move is over and in its trailing wait, while the second is
        // still in its leading wait of 2 seconds. Neither wait may swallow the stop or the loss,
        // and neither may end as "done".
        Run(1.5f);
        AnimMaster.StopCoroutine(stopped);
        leading.Destroy();
        Run(2);
        Assert.Equal(6, trailing.Position.X);
        Assert.Equal([$"lost {lost}", $"stopped {stopped}"], heard.Order());
    }

    [IsolatedFact]
    public void ARefusedCameraStartsNothing()
    {
        var lens = SceneObject.Spawn("lens").Add(new Quiverhall.Engine.Graphics.Camera());
        // A perspective camera has no orthographic size to animate, so the call returns -1 instead
        // of an id.
        Assert.Equal(-1, AnimMaster.ChangeCameraOrtographicSize(lens, 5f, 1f));
        lens.IsOrthographic = true;
        // This overload takes a start and an end: from 2 to 4 in one second gives 3 at half time.
        AnimMaster.ChangeCameraOrtographicSize(lens, 2f, 4f, 1f);
        Run(0.5f);
        Assert.Equal(3f, lens.OrthographicSize, 0.1f);
    }
}
