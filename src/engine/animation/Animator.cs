namespace Quiverhall.Engine;

/// <summary>Plays one of several named clips, beginning with the first, and moves between them on triggers.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, float> parameters = [];
    readonly HashSet<string> triggers = [];
    AnimationClip? current;
    float time;
    float eventsDoneUntil = -1f;

    public List<AnimationClip> Clips { get; set; } = [];

    public List<AnimatorTransition> Transitions { get; set; } = [];

    public float Speed { get; set; } = 1f;

    public bool IsUnscaled { get; set; }

    public AnimationClip? Current => current ??= Clips.FirstOrDefault();

    /// <summary>How far the current clip has played, from 0 to 1.</summary>
    public float Progress => Current is { Length: > 0f } clip ? Maths.Clamp01(time / clip.Length) : 1f;

    /// <summary>Whether a trigger is about to change the state.</summary>
    public bool IsInTransition => DueTransition() is not null;

    public bool IsIn(string state) => Current?.Name == state;

    public AnimationClip? Clip(string name)
    {
        foreach (AnimationClip clip in Clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    /// <summary>Starts a state afresh. A name that this animator does not know changes nothing.</summary>
    public void Play(string state, float progress = 0f)
    {
        if (Clip(state) is not { } clip)
            return;
        (current, time) = (clip, progress * clip.Length);
        eventsDoneUntil = MathF.BitDecrement(time);
    }

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Plays on by some seconds and poses the objects now; every frame does this by itself.</summary>
    public void Advance(float seconds)
    {
        if (DueTransition() is { } transition)
        {
            triggers.Remove(transition.Trigger);
            Play(transition.To);
        }
        if (Current is not { } clip)
            return;
        time = MathF.Max(time + seconds, 0f);
        clip.Pose?.Invoke(Progress);
        RaiseEvents(clip);
        if (ReferenceEquals(current, clip) && time >= clip.Length)
            Finish(clip);
    }

    protected override void OnUpdate() => Advance((IsUnscaled ? Clock.UnscaledDelta : Clock.Delta) * Speed);

    protected override void OnDisable()
    {
        if (Owner.IsActiveInScene)
            return;
        triggers.Clear();
        (current, time, eventsDoneUntil) = (null, 0f, -1f);
    }

    AnimatorTransition? DueTransition()
    {
        foreach (AnimatorTransition transition in Transitions)
            if (triggers.Contains(transition.Trigger) && (transition.From is null || IsIn(transition.From)))
                return transition;
        return null;
    }

    void RaiseEvents(AnimationClip clip)
    {
        (float from, float to) = (eventsDoneUntil, time);
        eventsDoneUntil = to;
        foreach (AnimationEvent passed in clip.Events)
            if (passed.Time > from && passed.Time <= to)
                Safely.Run(passed.Call);
    }

    void Finish(AnimationClip clip)
    {
        if (clip is { Loops: true, Length: > 0f })
            (time, eventsDoneUntil) = (time % clip.Length, -1f);
        else if (clip.Next is not null)
            Play(clip.Next);
    }
}
