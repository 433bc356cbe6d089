/*
 * Runs plays as frame routines over a list of steps that is rebuilt for each play. Play and
 * PlayReverse build the steps and start AnimationPlayer, which turns the clock into CurrentTime,
 * moves the steps and lets wrapMode decide what follows at the end. Rewind, SetLastFrame and their
 * reversed forms go through Settle, which poses the object at once without a routine.
 * InitStartValues has to run before steps are built; OnCreate does so unless the values were
 * already set.
 */
using AnimationContainersPMGUI;

namespace FWSDK;

/// <summary>
/// Animates its object's own transform between two states, moving, scaling and turning it with an ease each over one
/// duration: forward or reversed, once, looping or back and forth, and reports the end of a play.
/// </summary>
public partial class GameObjectAnimationPMGUI : Behaviour
{
    public float animationTime = 0.5f;
    public float startDelay;
    public AnimationWrapMode wrapMode;
    public ActionOnAwake actionOnAwake;
    public BoundsObjectPMGUI? boundsObject;
    public TimeMode timeMode = TimeMode.RealTime;

    /// <summary>Empty, or one entry for each kind in the order of <see cref="AnimationDataPMGUI.AnimationType"/>.</summary>
    public AnimationDataPMGUI[] animationData = [];

    /// <summary>
    /// When already true at creation, OnCreate keeps the stored start values instead of taking them
    /// from the transform.
    /// </summary>
    public bool startValuesInitialized;
    public Vector3 startLocalPosition;
    public Vector3 startPosition;
    public Vector3 startLocalScale;
    public Vector3 startLocalRotation;
    /// <summary>
    /// Raised only while steps are built and a play is started. A routine gets its own copy as an
    /// argument, so resetting the field does not turn a running play round.
    /// </summary>
    bool isReversed;
    readonly List<AnimationContainerPMGUI> animations = [];

    public event Action<GameObjectAnimationPMGUI>? AnimationFinished;
    public event Action<GameObjectAnimationPMGUI>? AnimationCycleFinished;
    public event Action<GameObjectAnimationPMGUI>? AnimationStopped;

    public enum AnimationWrapMode
    {
        None = 0,
        Loop = 1,
        PingPong = 2,
    }

    public enum ActionOnAwake
    {
        None = 0,
        Play = 1,
        Rewind = 2,
        Hide = 3,
    }

    /// <summary>The time that the steps were last set to.</summary>
    public float CurrentTime { get; set; }

    public bool IsPlaying { get; set; }

    /// <summary>The factor and direction of time for the next play.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Any mode other than GameTime reads the real-time clock.
    /// </summary>
    public float GameTime => timeMode == TimeMode.GameTime ? Clock.Time : Clock.RealTime;

    public bool IsDefined => animationData.Length > 0;

    public void Play() => Play(0f);

    /// <summary>Plays from the given time, beside any play that is already running.</summary>
    public void Play(float startTime)
    {
        // An inactive object ignores the call: no step is built, no event is raised and IsPlaying
        // keeps its value.
        if (!Owner.IsActive)
            return;
        IsPlaying = true;
        InitAnimations();
        StartRoutine(AnimationPlayer(startTime, isReversed));
    }

    public void PlayReverse() => PlayReverse(0f);

    public void PlayReverse(float startTime)
    {
        if (!Owner.IsActive)
            return;
        isReversed = true;
        Play(startTime);
        isReversed = false;
    }

    /// <summary>
    /// Leaves the transform where the last frame put it. AnimationStopped is raised even if nothing
    /// was playing, and AnimationFinished is not.
    /// </summary>
    public void Stop()
    {
        StopRoutines();
        IsPlaying = false;
        OnAnimationStopped();
    }

    public void Rewind() => Settle(reversed: false, 0f);

    public void RewindReversed() => Settle(reversed: true, 0f);

    public void SetLastFrame() => Settle(reversed: false, animationTime);

    public void SetLastFrameReversed() => Settle(reversed: true, animationTime);

    /// <summary>
    /// Leaves startLocalScale alone, so a scale step to the current scale can still bring the
    /// object back.
    /// </summary>
    public void Hide() => Owner.LocalScale = Vector3.Zero;

    public void InitStartValues()
    {
        IsPlaying = false;
        startLocalPosition = Owner.LocalPosition;
        startPosition = Owner.Position;
        startLocalScale = Owner.LocalScale;
        startLocalRotation = Owner.LocalEulerAngles;
        startValuesInitialized = true;
    }

    /// <summary>Sets every step to the time; true when the time lies outside every step's range.</summary>
    public bool SetAnimationTime(float targetTime)
    {
        bool over = true;
        // The &= calls MoveTo on each step even once over is false; a short-circuiting && would
        // leave later steps behind. With no steps the result is true, so an empty play ends after
        // one frame.
        foreach (AnimationContainerPMGUI step in animations)
            over &= !step.MoveTo(targetTime);
        return over;
    }

    public AnimationDataPMGUI? GetDataOfType(AnimationDataPMGUI.AnimationType type) =>
        IsTypeDefined(type) ? animationData[(int)type] : null;

    public bool IsTypeDefined(AnimationDataPMGUI.AnimationType type) =>
        (int)type < animationData.Length && animationData[(int)type].isUsed;

    /// <summary>
    /// Reads the entry without checking isUsed, and needs animationData to reach the scale entry,
    /// or the index throws.
    /// </summary>
    public Vector3 GetScaleTo() => animationData[(int)AnimationDataPMGUI.AnimationType.Scale].scaleTo;

    protected override void OnCreate()
    {
        Speed = 1f;
        if (!startValuesInitialized)
            InitStartValues();
        switch (actionOnAwake)
        {
            case ActionOnAwake.Play:
                Play(0f);
                break;
            case ActionOnAwake.Rewind:
                Rewind();
                break;
            case ActionOnAwake.Hide:
                Hide();
                break;
        }
    }

    protected void OnAnimationFinished() => AnimationFinished?.Invoke(this);

    protected void OnAnimationCycleFinished() => AnimationCycleFinished?.Invoke(this);

    protected void OnAnimationStopped() => AnimationStopped?.Invoke(this);

    void Settle(bool reversed, float time)
    {
        // The flag matters only to InitAnimations, so it is lowered right after the build and the
        // next plain Play runs forward.
        isReversed = reversed;
        InitAnimations();
        isReversed = false;
        SetAnimationTime(time);
        CurrentTime = time;
    }

    // A reversed play stays reversed through all its cycles.
    IEnumerator<Wait> AnimationPlayer(float startTime, bool reversed)
    {
        float speed = Speed;
        float cycleStart = GameTime;
        if (startDelay > 0f)
        {
            while (GameTime - cycleStart < startDelay)
                yield return Wait.NextFrame;
            // Adds the delay instead of taking the current time, so a late frame loses nothing:
            // with a delay of 0.5 and a frame at 0.52, the play begins 0.02 in.
            cycleStart += startDelay;
        }
        while (true)
        {
            // Negative speed counts down from the end: with animationTime 0.5 and speed -2, 0.1
            // seconds in gives 0.3. The start time is scaled as well, so 0.1 at speed 2 begins at
            // 0.2. Zero speed leaves CurrentTime as it is.
            if (speed > 0f)
                CurrentTime = (startTime + GameTime - cycleStart) * speed;
            else if (speed < 0f)
                CurrentTime = animationTime + (startTime + GameTime - cycleStart) * speed;
            bool over = SetAnimationTime(CurrentTime);
            // Waits before acting on the end, so the final pose lasts a frame before events are
            // raised or a new cycle begins.
            yield return Wait.NextFrame;
            if (!over)
                continue;
            startTime = 0f;
            // Read afresh at each end, so setting None during a loop lets the current cycle run
            // out and then finishes the play.
            switch (wrapMode)
            {
                case AnimationWrapMode.PingPong:
                    OnAnimationCycleFinished();
                    cycleStart = GameTime;
                    // The steps stay as built; only the local speed changes sign, so time runs
                    // back through them.
                    speed = -speed;
                    break;
                case AnimationWrapMode.Loop:
                    OnAnimationCycleFinished();
                    cycleStart = GameTime;
                    isReversed = reversed;
                    // Building again makes each loop pick up changes to the entries or start
                    // values.
                    InitAnimations();
                    isReversed = false;
                    SetAnimationTime(0f);
                    CurrentTime = 0f;
                    break;
                default:
                    CurrentTime = GameTime - cycleStart;
                    // Cleared before the event, so a handler that calls Play again leaves it true.
                    IsPlaying = false;
                    OnAnimationFinished();
                    yield break;
            }
        }
    }
}
