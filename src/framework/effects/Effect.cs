using Keystane.Utility;

namespace Keystane.Effects;

/// <summary>The direction in which an effect or a transition is running.</summary>
public enum EffectState
{
    Idle,
    Forward,
    Reverse,
}

/// <summary>Whether game code plays an effect, or its UI element drives it while showing, hiding or both.</summary>
public enum ControlMode
{
    Independent,
    Transition,
    TransitionShow,
    TransitionHide,
}

/// <summary>Animates an object by running a progress from 0 to 1 through a timeline onto a set of effectors.</summary>
public class Effect : Behaviour
{
    public EffectDataContainer? container;
    public EffectData data = new();
    public ControlMode controlMode;

    /// <summary>The object to animate instead of the effect's own.</summary>
    public SceneObject? targetGameObject;
    public float durationTime = 1;
    public bool reverseDurationTimeEqual = true;
    public float reverseDurationTime = 1;
    public bool playAutomatically;

    /// <summary>Uses the durations above instead of those of the data.</summary>
    public bool overrideDataTime = true;
    public bool triggerLoop = true;
    public string effectTag = "";

    readonly List<Effector> effectors = [];
    readonly List<EffectBehaviour> behaviours = [];
    IEnumerator<Wait>? playRoutine;
    bool isInitialized;

    public event Action? PlayFinished;
    public event Action? PlayReverseFinished;

    public bool IsPlaying => playRoutine is not null;
    public EffectState State { get; private set; }

    /// <summary>How far the current play has come in its own direction.</summary>
    public float Progress { get; private set; }
    public EffectData Data => container?.data ?? data;
    public SceneObject ExecutingGameObject => targetGameObject ?? Owner;
    public float DeltaTime => Data.ignoreTimeScale ? Clock.UnscaledDelta : Clock.Delta;

    public float DurationTime
    {
        get => overrideDataTime ? durationTime : Data.durationTime;
        set => (overrideDataTime ? ref durationTime : ref Data.durationTime) = value;
    }

    public float ReverseDurationTime =>
        (overrideDataTime ? reverseDurationTimeEqual : Data.reverseDurationTimeEqual) ? DurationTime
        : overrideDataTime ? reverseDurationTime
        : Data.reverseDurationTime;

    bool IsTransition => controlMode != ControlMode.Independent;
    float TimelinePosition => State == EffectState.Forward ? Progress : 1 - Progress;

    public static Effect? GetEffectWithTag(SceneObject gameObject, string tag) =>
        gameObject.GetAll<Effect>().FirstOrDefault(effect => effect.effectTag == tag);

    public M? GetEffector<M>()
        where M : Effector
    {
        Initialize();
        return effectors.Find(effector => effector.GetType() == typeof(M)) as M;
    }

    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        ExecutingGameObject.Add<ComponentWatcher>().Destroyed += StopPlayRoutine;

        foreach (var entry in Data.effectorData)
            CreateEffector(entry);
        List<BehaviourData> timeline = IsTransition ? [new(BehaviourType.Play)] : Data.behaviour;
        behaviours.AddRange(timeline.Select(entry => new EffectBehaviour(entry)));
        if (!IsTransition && behaviours is [var first, ..])
            Drive(first);
    }

    public void Play() => StartPlay(EffectState.Forward);

    public void PlayReverse() => StartPlay(EffectState.Reverse);

    /// <summary>Plays again from the start in the current direction, or forward when idle.</summary>
    public void Restart()
    {
        if (!TakesCommands())
            return;
        var direction = State == EffectState.Reverse ? State : EffectState.Forward;
        Stop();
        StartPlay(direction);
    }

    /// <summary>Ends the play without an event, leaving the object as it looks now.</summary>
    public void Stop()
    {
        if (!TakesCommands())
            return;
        StopPlayRoutine();
        BecomeIdle();
    }

    public void Pause()
    {
        if (TakesCommands())
            StopPlayRoutine();
    }

    /// <summary>Makes the current pass the last one.</summary>
    public void StopLoop()
    {
        if (TakesCommands())
            triggerLoop = false;
    }

    public void CancelLoop() => StopLoop();

    /// <summary>Shows the start of the timeline; a running play goes on from there.</summary>
    public void ResetEffect() => JumpTo(0, resetEffectors: true);

    /// <summary>Shows the end of the timeline; a running play finishes in its next step.</summary>
    public void Skip() => JumpTo(1, resetEffectors: false);

    /// <summary>Shows a position of the timeline. Only the first entry that has moved gets to drive the effectors.</summary>
    public void SetProgress(float t)
    {
        Initialize();
        t = Math.Clamp(t, 0, 1);
        bool driven = false;
        foreach (var behaviour in behaviours)
        {
            behaviour.Resolve(t);
            if (!driven && behaviour.ShouldProcess)
            {
                driven = true;
                Drive(behaviour);
            }
            if (
                triggerLoop
                && behaviour.Data.behaviour == BehaviourType.Loop
                && Progress >= 1
                && behaviour.FinishPass()
            )
                Progress = 0;
        }
    }

    protected override void OnStart()
    {
        Initialize();
        if (playAutomatically && !IsTransition)
            Play();
    }

    protected override void OnDestroy() => StopPlayRoutine();

    bool TakesCommands()
    {
        if (IsTransition)
            Log.Warning(
                "Can't execute Effect command for independent effects, because it's a transition effect instance"
            );
        return !IsTransition;
    }

    void CreateEffector(EffectorData entry)
    {
        var type = ReflectionUtility.GetType(entry.instanceTypeClass);
        var copy = entry.CopyAs(type?.IsAssignableTo(typeof(EffectorData)) == true ? type : typeof(EffectorData));
        if (copy.InstanceType == typeof(Effector))
        {
            Log.Warning("Can't instantiate effector for data. The effector type is not supported.");
            return;
        }

        var effector = (Effector)ExecutingGameObject.Add(copy.InstanceType);
        effector.AssignData(copy);
        effectors.Add(effector);
    }

    void StartPlay(EffectState direction)
    {
        if (!TakesCommands())
            return;
        Initialize();
        if (State != direction)
            Progress = State == EffectState.Idle ? 0 : 1 - Progress;
        State = direction;
        triggerLoop = true;
        if (playRoutine is null)
            Core.EngineHost.StartCoroutine(playRoutine = PlayRoutine());
    }

    IEnumerator<Wait> PlayRoutine()
    {
        SetProgress(TimelinePosition);
        while (Progress < 1)
        {
            float duration = State == EffectState.Reverse ? ReverseDurationTime : DurationTime;
            Progress = duration > 0 ? Progress + DeltaTime / duration : 1;
            SetProgress(TimelinePosition);
            yield return Wait.NextFrame;

            // An object that has never been active is destroyed without a word to its behaviours.
            if (!this.IsAlive() || !ExecutingGameObject.IsAlive())
            {
                playRoutine = null;
                yield break;
            }
        }

        bool wasForward = State == EffectState.Forward;
        triggerLoop = false;
        SetProgress(wasForward ? 1 : 0);
        BecomeIdle();
        (wasForward ? PlayFinished : PlayReverseFinished)?.Invoke();
    }

    void StopPlayRoutine()
    {
        if (playRoutine is not null)
            Core.GetService<IEngineHostService>()?.StopCoroutine(playRoutine);
        playRoutine = null;
    }

    void BecomeIdle()
    {
        (Progress, State, triggerLoop) = (0, EffectState.Idle, true);
        playRoutine = null;
        behaviours.ForEach(behaviour => behaviour.Rewind());
    }

    void JumpTo(float position, bool resetEffectors)
    {
        if (!TakesCommands())
            return;
        Initialize();
        Progress = position;
        foreach (var behaviour in behaviours)
        {
            behaviour.Resolve(position);
            if (resetEffectors && behaviour.DrivesEffectors)
                effectors.ForEach(effector => effector.Reset());
            Drive(behaviour);
        }
    }

    void Drive(EffectBehaviour behaviour)
    {
        if (!behaviour.DrivesEffectors)
            return;
        foreach (var effector in effectors)
            effector.Process(Data.mainEffectCurve, behaviour, IsTransition);
    }
}
