/*
 * Starts and runs the animations behind AnimMaster's static methods. A starter may first put the
 * object in a given state; Run then issues an ID and starts a routine that takes the object's
 * current state as its starting value. The routine turns elapsed time into a share of the
 * duration, applies the matching state once per frame, and after its loop sets the end state and
 * calls Complete. An ID stays in usedID, shared with the rest of the class, while its animation
 * runs, and Ends releases it when the animation is cut short.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

// The starters and the routines, which interpolate linearly on real time and check for a stop and a lost object
// straight after every wait.
public sealed partial class AnimMaster
{
    int changeAlphaTo(SceneObject go, float fromAlpha, float toAlpha, float time)
    {
        // The starting alpha has to be on the material before the routine reads its colour. An
        // object without a renderer skips this but still gets an ID and a routine.
        if (go.Get<Renderer>() is { } renderer)
            renderer.Material.Color = renderer.Material.Color.WithAlpha(fromAlpha);
        return changeAlphaTo(go, toAlpha, time);
    }

    int changeAlphaTo(SceneObject go, float toAlpha, float time) => Run(ID => animChangeAlphaTo(go, toAlpha, time, ID));

    int changeCameraOrtographicSize(Camera cam, float fromSize, float toSize, float time)
    {
        if (cam.IsOrthographic)
            cam.OrthographicSize = fromSize;
        return changeCameraOrtographicSize(cam, toSize, time);
    }

    /// <summary>
    /// A camera that is not orthographic gets -1 and no routine, so none of the events follows.
    /// </summary>
    int changeCameraOrtographicSize(Camera cam, float toSize, float time) =>
        cam.IsOrthographic ? Run(ID => animChangeCameraOrtSize(cam, toSize, time, ID)) : -1;

    /// <summary>
    /// Set runs while the argument is evaluated, so the starting scale is in place before scaleTo
    /// reads it as the value to animate from. The move, curve and rotate starters that call Set
    /// rely on the same order.
    /// </summary>
    int scaleFromTo(SceneObject go, Vector3 fromScale, Vector3 toScale, float time) =>
        scaleTo(Set(go, () => go.LocalScale = fromScale), toScale, time);

    int scaleTo(SceneObject go, Vector3 toScale, float time) => Run(ID => animScaleTo(go, toScale, time, ID));

    int moveFromTo(SceneObject go, Vector3 fromPosition, Vector3 toPosition, float time) =>
        moveTo(Set(go, () => go.Position = fromPosition), toPosition, time);

    int moveTo(SceneObject go, Vector3 toPosition, float time) => Run(ID => animMoveTo(go, toPosition, time, ID));

    int moveTo(SceneObject go, Vector3 toPosition, float time, float wait, bool waitOnStart) =>
        Run(ID => animMoveToWithWait(go, toPosition, time, wait, waitOnStart, ID));

    int moveLocalFromTo(SceneObject go, Vector3 fromPosition, Vector3 toPosition, float time) =>
        moveLocalTo(Set(go, () => go.LocalPosition = fromPosition), toPosition, time);

    int moveLocalTo(SceneObject go, Vector3 toPosition, float time) =>
        Run(ID => animMoveLocalTo(go, toPosition, time, ID));

    int curveMove(SceneObject go, Vector3 from, Vector3 to, float time, float deviation, Vector3 direction) =>
        curveMove(Set(go, () => go.Position = from), to, time, deviation, direction);

    int curveMove(SceneObject go, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        Run(ID => animCurveMove(go, toPosition, time, deviation, direction, ID, local: false));

    int curveLocalMove(SceneObject go, Vector3 from, Vector3 to, float time, float deviation, Vector3 direction) =>
        curveLocalMove(Set(go, () => go.LocalPosition = from), to, time, deviation, direction);

    int curveLocalMove(SceneObject go, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        Run(ID => animCurveMove(go, toPosition, time, deviation, direction, ID, local: true));

    int rotate(SceneObject go, Quaternion fromRotation, Quaternion toRotation, float time) =>
        rotate(Set(go, () => go.LocalRotation = fromRotation), toRotation, time);

    int rotate(SceneObject go, Quaternion toRotation, float time) => Run(ID => animRotate(go, toRotation, time, ID));

    int rotateTowardsToPoint(SceneObject go, Vector3 axis, Vector3 relativePoint, float angle, float time) =>
        Run(ID => animRotateTowardPoint(go, axis, relativePoint, angle, time, ID));

    /// <summary>Issues an ID and starts its routine, whose first step runs before the ID is returned.</summary>
    int Run(Func<int, IEnumerator<Wait>> routine)
    {
        // The ID has to be in usedID before the routine starts, because a routine that meets no
        // wait looks for it there in its first step.
        int ID = generateUniqueID();
        // A routine that meets no wait, as with a scale time of zero, finishes inside this call:
        // its completion event is raised before the caller has received the ID.
        StartRoutine(routine(ID));
        return ID;
    }

    /// <summary>Puts the object in its starting state before an animation takes it from there.</summary>
    static SceneObject Set(SceneObject go, Action start)
    {
        start();
        return go;
    }

    /// <summary>
    /// The current scale is read here, once, when the routine is created. A scale set from
    /// elsewhere while the animation runs is overwritten at its next step.
    /// </summary>
    IEnumerator<Wait> animScaleTo(SceneObject go, Vector3 toScale, float time, int ID) =>
        animLinear(go, go.LocalScale, toScale, time, ID, value => go.LocalScale = value);

    IEnumerator<Wait> animMoveTo(SceneObject go, Vector3 toPosition, float time, int ID) =>
        animLinear(go, go.Position, toPosition, time, ID, value => go.Position = value);

    IEnumerator<Wait> animMoveLocalTo(SceneObject go, Vector3 toPosition, float time, int ID) =>
        animLinear(go, go.LocalPosition, toPosition, time, ID, value => go.LocalPosition = value);

    IEnumerator<Wait> animLinear(SceneObject go, Vector3 from, Vector3 to, float time, int ID, Action<Vector3> apply)
    {
        float start = Clock.RealTime;
        // The time is tested before the wait, so the last pass can apply a state after the
        // duration is over; Fraction then holds it at the end value.
        while (Clock.RealTime - start < time)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, go))
                yield break;
            apply(Vector3.Lerp(from, to, Fraction(start, time)));
        }
        // Ends has its own exit above, so this catches an ID that left the public usedID set in
        // some other way. Such an animation gets neither its end state nor an event.
        if (!usedID.Contains(ID))
            yield break;
        apply(to);
        Complete(ID);
    }

    IEnumerator<Wait> animChangeAlphaTo(SceneObject go, float toAlpha, float time, int ID)
    {
        float start = Clock.RealTime;
        Renderer? renderer = go.Get<Renderer>();
        // The colour is taken once and only its alpha varies, so a tint set elsewhere during the
        // animation is overwritten. Without a renderer, white merely fills the variable and the
        // routine just runs out its time before completing.
        Color from = renderer?.Material.Color ?? Color.White;
        while (Clock.RealTime - start < time)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, go))
                yield break;
            if (renderer is not null)
                renderer.Material.Color = from.WithAlpha(float.Lerp(from.A, toAlpha, Fraction(start, time)));
        }
        if (!usedID.Contains(ID))
            yield break;
        if (renderer is not null)
            renderer.Material.Color = from.WithAlpha(toAlpha);
        Complete(ID);
    }

    IEnumerator<Wait> animChangeCameraOrtSize(Camera cam, float toSize, float time, int ID)
    {
        float start = Clock.RealTime;
        float from = cam.OrthographicSize;
        while (Clock.RealTime - start < time)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, cam))
                yield break;
            cam.OrthographicSize = float.Lerp(from, toSize, Fraction(start, time));
        }
        if (!usedID.Contains(ID))
            yield break;
        cam.OrthographicSize = toSize;
        Complete(ID);
    }

    IEnumerator<Wait> animRotate(SceneObject go, Quaternion toRotation, float time, int ID)
    {
        float start = Clock.RealTime;
        Quaternion from = go.LocalRotation;
        while (Clock.RealTime - start < time)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, go))
                yield break;
            // Normalising keeps the blended quaternion at unit length, which a rotation needs.
            go.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(from, toRotation, Fraction(start, time)));
        }
        if (!usedID.Contains(ID))
            yield break;
        go.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(from, toRotation, 1f));
        Complete(ID);
    }

    IEnumerator<Wait> animCurveMove(
        SceneObject go,
        Vector3 toPosition,
        float time,
        float deviation,
        Vector3 direction,
        int ID,
        bool local
    )
    {
        float start = Clock.RealTime;
        // The starting point is read in the same space that Place writes to; mixing the two would
        // make an object under a moved parent jump.
        Vector3 from = local ? go.LocalPosition : go.Position;
        // A zero direction has no length to divide by, so it stays zero and the path becomes a
        // straight line.
        Vector3 across = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
        while (Clock.RealTime - start < time)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, go))
                yield break;
            Place(go, Curve(from, toPosition, across, deviation, Fraction(start, time)), local);
        }
        if (!usedID.Contains(ID))
            yield break;
        Place(go, Curve(from, toPosition, across, deviation, 1f), local);
        Complete(ID);
    }

    IEnumerator<Wait> animRotateTowardPoint(
        SceneObject go,
        Vector3 axis,
        Vector3 point,
        float angle,
        float time,
        int ID
    )
    {
        float start = Clock.RealTime;
        float turned = 0f;
        while (Clock.RealTime - start < time)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, go))
                yield break;
            // With a time of 2 and an angle of 90, a frame of 0.1 turns the object by 4.5. The
            // frame lengths need not add up to the real time that the loop measures, so the sum is
            // kept for the correction at the end.
            float step = Clock.Delta / time * angle;
            turned += step;
            go.RotateAround(point, axis, step);
        }
        if (!usedID.Contains(ID))
            yield break;
        // Makes the whole turn equal to the angle: 87 turned out of 90 leaves 3 to add, and 92
        // turned takes 2 back.
        go.RotateAround(point, axis, angle - turned);
        Complete(ID);
    }

    /// <summary>Moves for the time less the wait, and waits before or after; every wait is followed by the checks.</summary>
    IEnumerator<Wait> animMoveToWithWait(
        SceneObject go,
        Vector3 toPosition,
        float time,
        float wait,
        bool waitOnStart,
        int ID
    )
    {
        if (waitOnStart)
            yield return Wait.Seconds(wait);
        if (Ends(ID, go))
            yield break;
        float start = Clock.RealTime;
        // Read after any opening wait, so the move begins where the object is by then.
        Vector3 from = go.Position;
        // The wait is part of the time: 3 with a wait of 1 leaves 2 for moving. A wait as long as
        // the time leaves nothing, so the loop is skipped and the object jumps to its target at
        // the end.
        float moving = time - wait;
        while (Clock.RealTime - start < moving)
        {
            yield return Wait.EndOfFrame;
            if (Ends(ID, go))
                yield break;
            go.Position = Vector3.Lerp(from, toPosition, Fraction(start, moving));
        }
        if (!waitOnStart)
        {
            // The ID stays in use during this wait, so completion is reported after it and not on
            // arrival, and a stop request is noticed only once it is over.
            yield return Wait.Seconds(wait);
            if (Ends(ID, go))
                yield break;
        }
        if (!usedID.Contains(ID))
            yield break;
        go.Position = toPosition;
        Complete(ID);
    }

    /// <summary>
    /// The callers' loops run only while elapsed time is below the duration, so the divisor is
    /// above zero. The clamp covers a frame that ends late: 1.05 of 1 counts as 1.
    /// </summary>
    static float Fraction(float start, float time) => Math.Clamp((Clock.RealTime - start) / time, 0f, 1f);

    /// <summary>
    /// Adds a sideways half sine wave to the straight line: nothing at the start, the full
    /// deviation halfway, and nothing but rounding at the end. From (0,0,0) to (10,0,0) with across
    /// (0,1,0) and deviation 2, p = 0.5 gives (5,2,0).
    /// </summary>
    static Vector3 Curve(Vector3 from, Vector3 to, Vector3 across, float deviation, float p) =>
        Vector3.Lerp(from, to, p) + across * deviation * MathF.Sin(MathF.PI * p);

    static void Place(SceneObject go, Vector3 position, bool local)
    {
        if (local)
            go.LocalPosition = position;
        else
            go.Position = position;
    }
}
