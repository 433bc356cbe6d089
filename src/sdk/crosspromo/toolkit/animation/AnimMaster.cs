/*
 * Offers the static entry points for animating scene objects and cameras, and keeps track of what
 * is running. A call goes through Instance to a starter, which takes an ID from generateUniqueID
 * and returns it. After a wait the routine asks Ends, which either lets it go on or releases the
 * ID and raises the matching event; a routine that reaches its end calls Complete instead.
 * StopCoroutine does not halt anything itself but leaves a mark in stopID for the routine to find.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>
/// Runs fire-and-forget animations of any object on one shared component: each is a routine on real time, known by an
/// ID that can be stopped and asked after, and reported by ID when it completes, is stopped or loses its object.
/// </summary>
public sealed partial class AnimMaster : Behaviour
{
    static AnimMaster? instance;

    /// <summary>
    /// The IDs in use. An ID is taken out before its event is raised, so a handler already sees
    /// that animation as no longer alive.
    /// </summary>
    public HashSet<int> usedID = [];
    /// <summary>
    /// Stop requests not yet honoured. StopCoroutine adds only IDs that are in use.
    /// </summary>
    public HashSet<int> stopID = [];
    public int newIDCounter;

    public delegate void StopAnimMasterCoroutine(int ID);

    /// <summary>
    /// Raised when an animation runs to its end, despite the name; one that was asked to stop
    /// raises interruptAnimationEvent.
    /// </summary>
    public static event StopAnimMasterCoroutine? stopAnimationEvent;
    public static event StopAnimMasterCoroutine? interruptAnimationEvent;
    public static event StopAnimMasterCoroutine? animatedObjectIsNullEvent;

    public static AnimMaster Instance
    {
        get
        {
            // A replacement starts with empty sets and counts from 1 again, so an ID kept from the
            // earlier component may come to name a different animation.
            if (!instance.IsAlive() || instance.Owner.IsDestroyed)
                instance = SceneObject.Spawn("animMaster").Add(new AnimMaster());
            return instance;
        }
    }

    /// <summary>Asks the animation to stop at its next step; an ID that names no running animation is ignored.</summary>
    public static void StopCoroutine(int ID)
    {
        // A routine in the middle of a timed wait does not see the mark until that wait is over.
        if (Instance.usedID.Contains(ID))
            Instance.stopID.Add(ID);
    }

    /// <summary>
    /// Turns false as soon as a stop is requested, although the object may not be released and the
    /// interrupt event not raised until the routine's next check.
    /// </summary>
    public static bool CoroutineStillAlive(int ID) => Instance.usedID.Contains(ID) && !Instance.stopID.Contains(ID);

    public static int ChangeAlphaTo(SceneObject go, float fromAlpha, float toAlpha, float time) =>
        Instance.changeAlphaTo(go, fromAlpha, toAlpha, time);

    public static int ChangeAlphaTo(SceneObject go, float toAlpha, float time) =>
        Instance.changeAlphaTo(go, toAlpha, time);

    public static int ChangeCameraOrtographicSize(Camera cam, float fromSize, float toSize, float time) =>
        Instance.changeCameraOrtographicSize(cam, fromSize, toSize, time);

    public static int ChangeCameraOrtographicSize(Camera cam, float toSize, float time) =>
        Instance.changeCameraOrtographicSize(cam, toSize, time);

    public static int ScaleFromTo(SceneObject go, Vector3 fromScale, Vector3 toScale, float time) =>
        Instance.scaleFromTo(go, fromScale, toScale, time);

    public static int ScaleTo(SceneObject go, Vector3 toScale, float time) => Instance.scaleTo(go, toScale, time);

    public static int MoveFromTo(SceneObject go, Vector3 fromPosition, Vector3 toPosition, float time) =>
        Instance.moveFromTo(go, fromPosition, toPosition, time);

    public static int MoveTo(SceneObject go, Vector3 toPosition, float time) => Instance.moveTo(go, toPosition, time);

    public static int MoveTo(SceneObject go, Vector3 toPosition, float time, float wait, bool waitOnStart) =>
        Instance.moveTo(go, toPosition, time, wait, waitOnStart);

    public static int MoveLocalFromTo(SceneObject go, Vector3 fromPosition, Vector3 toPosition, float time) =>
        Instance.moveLocalFromTo(go, fromPosition, toPosition, time);

    public static int MoveLocalTo(SceneObject go, Vector3 toPosition, float time) =>
        Instance.moveLocalTo(go, toPosition, time);

    /// <summary>
    /// The deviation is the greatest sideways distance from the straight line, reached halfway.
    /// Only the heading of direction counts, not its length, and a negative deviation bends the
    /// path the other way.
    /// </summary>
    public static int CurveMove(
        SceneObject go,
        Vector3 fromPosition,
        Vector3 toPosition,
        float time,
        float deviation,
        Vector3 direction
    ) => Instance.curveMove(go, fromPosition, toPosition, time, deviation, direction);

    public static int CurveMove(SceneObject go, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        Instance.curveMove(go, toPosition, time, deviation, direction);

    public static int CurveLocalMove(
        SceneObject go,
        Vector3 fromPosition,
        Vector3 toPosition,
        float time,
        float deviation,
        Vector3 direction
    ) => Instance.curveLocalMove(go, fromPosition, toPosition, time, deviation, direction);

    public static int CurveLocalMove(
        SceneObject go,
        Vector3 toPosition,
        float time,
        float deviation,
        Vector3 direction
    ) => Instance.curveLocalMove(go, toPosition, time, deviation, direction);

    public static int Rotate(SceneObject go, Quaternion fromRotation, Quaternion toRotation, float time) =>
        Instance.rotate(go, fromRotation, toRotation, time);

    public static int Rotate(SceneObject go, Quaternion toRotation, float time) =>
        Instance.rotate(go, toRotation, time);

    /// <summary>
    /// Despite its name, relativePoint is passed on unchanged as the centre of the rotation; angle
    /// is the total turn over the time.
    /// </summary>
    public static int RotateTowardsToPoint(
        SceneObject go,
        Vector3 axis,
        Vector3 relativePoint,
        float angle,
        float time
    ) => Instance.rotateTowardsToPoint(go, axis, relativePoint, angle, time);

    int generateUniqueID()
    {
        // Numbers still in use are skipped: with the counter at 4 and 5 in use, the result is 6.
        // Counting on, rather than taking the lowest free number, keeps a finished animation's ID
        // from being given out again at once.
        do newIDCounter++;
        while (usedID.Contains(newIDCounter));
        usedID.Add(newIDCounter);
        return newIDCounter;
    }

    /// <summary>Releases the ID of an animation whose object is gone, and reports it.</summary>
    bool ObjectIsNull(int ID, object? animated)
    {
        // A behaviour is gone if either it or its owner is; an object of any other kind counts as
        // present.
        bool gone = animated switch
        {
            null => true,
            SceneObject item => item.IsDestroyed,
            Behaviour part => !part.IsAlive() || part.Owner.IsDestroyed,
            _ => false,
        };
        if (!gone)
            return false;
        usedID.Remove(ID);
        // A stop may have been requested before the loss was noticed. Left behind, it would stop a
        // later animation that was given the same number.
        stopID.Remove(ID);
        OnAnimIsNull(ID);
        return true;
    }

    /// <summary>Honours a stop request for the ID.</summary>
    bool Interrupt(int ID)
    {
        if (!stopID.Contains(ID))
            return false;
        usedID.Remove(ID);
        stopID.Remove(ID);
        OnInterruptAnim(ID);
        return true;
    }

    /// <summary>
    /// Loss is tested first, so an animation that has lost its object and was also asked to stop
    /// reports only the loss. On true the ID is already released and the event raised, so the
    /// routine just has to leave.
    /// </summary>
    bool Ends(int ID, object? animated) => ObjectIsNull(ID, animated) || Interrupt(ID);

    void Complete(int ID)
    {
        usedID.Remove(ID);
        OnStopAnim(ID);
    }

    static void OnStopAnim(int ID) => stopAnimationEvent?.Invoke(ID);

    static void OnInterruptAnim(int ID) => interruptAnimationEvent?.Invoke(ID);

    static void OnAnimIsNull(int ID) => animatedObjectIsNullEvent?.Invoke(ID);
}
