/*
 * Eases a scene object's local position, scale or Euler angles from one value to another. The
 * owner calls Start to note the time and then MoveNext repeatedly; MoveNext passes the elapsed
 * time to the subclass's MoveTo, which gets its value from At. The first step past the duration
 * sets the end value and returns false, which marks the animation as finished.
 */
using FWSDK;

namespace AnimationContainersPMGUI;

/// <summary>One eased change of a transform's property over a duration.</summary>
public abstract class AnimationContainerPMGUI(SceneObject transform, float animationTime, EasePMGUI ease)
{
    public float startTime;
    public float animationTime = animationTime;
    public EasePMGUI ease = ease;
    public SceneObject transform = transform;
    /// <summary>
    /// Has to be set before Start or Reset, since startTime is only meaningful on the clock it was
    /// read from.
    /// </summary>
    public TimeMode timeMode;

    public float CurrentTime => timeMode == TimeMode.GameTime ? Clock.Time : Clock.RealTime;

    /// <summary>Sets the property to its state at the time; false, with the nearer end set, outside the duration.</summary>
    public abstract bool MoveTo(float elapsedTime);

    public virtual bool MoveNext() => MoveTo(CurrentTime - startTime);

    public virtual void Start() => startTime = CurrentTime;

    /// <summary>
    /// Unlike Start, this also puts the property back to its starting state at once.
    /// </summary>
    public virtual void Reset()
    {
        startTime = CurrentTime;
        MoveTo(0f);
    }

    /// <summary>The eased value at the time; outside the duration, the nearer end.</summary>
    protected Vector3 At(float elapsedTime, Vector3 from, Vector3 change, out bool within)
    {
        // Both ends count as within. From 2 with a change of 3 over 1 second, a time of 1.2 gives
        // 5 and false, and -0.1 gives 2 and false.
        within = elapsedTime >= 0f && elapsedTime <= animationTime;
        if (within)
            return EquationsPMGUI.ChangeVector(elapsedTime, from, change, animationTime, ease);
        return elapsedTime > animationTime ? from + change : from;
    }
}

public sealed class MoveAnimation(SceneObject transform, Vector3 from, Vector3 to, float animationTime, EasePMGUI ease)
    : AnimationContainerPMGUI(transform, animationTime, ease)
{
    /// <summary>
    /// Stored as a difference, so altering moveFrom later shifts the end point as well.
    /// </summary>
    public Vector3 change = to - from;
    public Vector3 moveFrom = from;

    public override bool MoveTo(float elapsedTime)
    {
        transform.LocalPosition = At(elapsedTime, moveFrom, change, out bool within);
        return within;
    }
}

public sealed class ScaleAnimation(SceneObject transform, Vector3 from, Vector3 to, float animationTime, EasePMGUI ease)
    : AnimationContainerPMGUI(transform, animationTime, ease)
{
    public Vector3 change = to - from;
    public Vector3 scaleFrom = from;

    public override bool MoveTo(float elapsedTime)
    {
        transform.LocalScale = At(elapsedTime, scaleFrom, change, out bool within);
        return within;
    }
}

/// <summary>Turns through Euler angles in degrees.</summary>
public sealed class RotationAnimation(
    SceneObject transform,
    Vector3 from,
    Vector3 to,
    float animationTime,
    EasePMGUI ease
) : AnimationContainerPMGUI(transform, animationTime, ease)
{
    /// <summary>
    /// Subtracted per axis with no wrap at 360: from 350 to 10 turns back by 340 and not on by 20.
    /// </summary>
    public Vector3 change = to - from;
    public Vector3 rotateFrom = from;

    public override bool MoveTo(float elapsedTime)
    {
        transform.LocalEulerAngles = At(elapsedTime, rotateFrom, change, out bool within);
        return within;
    }
}
