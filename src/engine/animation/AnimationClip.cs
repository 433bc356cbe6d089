namespace Quiverhall.Engine;

/// <summary>One state of an <see cref="Animator"/>.</summary>
/// <param name="Pose">Poses the objects for a progress from 0 to 1, every frame; it may also read the animator's parameters.</param>
[Serialized]
public sealed record AnimationClip(string Name, float Length = 0f, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when this one ends; without one, the last pose is held.</summary>
    public string? Next { get; init; }

    public AnimationEvent[] Events { get; init; } = [];
}

/// <summary>A call that a clip makes as it passes a time, in seconds.</summary>
[Serialized]
public sealed record AnimationEvent(float Time, Action Call);

/// <summary>A change of state that a trigger causes: from one state, or from any when <paramref name="From"/> is null.</summary>
public sealed record AnimatorTransition(string Trigger, string To, string? From = null);
