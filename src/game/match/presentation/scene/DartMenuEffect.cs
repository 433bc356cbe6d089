/*
 * Moves between disabled, playing and finishing. PlayEffect starts the emitters; Disable stops
 * them and schedules ResetEffect, which switches the object off once the longest particle lifetime
 * has passed. Playing again before then cancels that reset.
 */
using Quiverhall.Engine.Graphics;

namespace Effects;

/// <summary>A particle effect that plays and, when disabled, lets its particles live out before it switches off.</summary>
public sealed class DartMenuEffect : Behaviour
{
    public enum State
    {
        /// <summary>
        /// Comes first, as the enum's zero value, so a new component starts disabled.
        /// </summary>
        Disabled,
        Playing,
        Finishing,
    }

    public ParticleEmitter[] emitters = [];
    State state;

    /// <summary>None while no reset waits.</summary>
    Tween? pendingReset;

    public bool IsActive => state is State.Playing or State.Finishing;

    public void PlayEffect()
    {
        switch (state)
        {
            case State.Playing:
                return;
            case State.Finishing:
                // Left alive, the reset would switch the object off while it plays again.
                pendingReset?.Kill();
                pendingReset = null;
                break;
            default:
                Owner.SetActive(true);
                break;
        }
        foreach (var emitter in emitters)
            emitter.Play();
        state = State.Playing;
    }

    public void Disable()
    {
        if (state != State.Playing)
            return;
        float longest = 0f;
        foreach (var emitter in emitters)
        {
            emitter.Stop();
            longest = MathF.Max(longest, Utilities.GetMaxCurveValue(emitter.Lifetime));
        }
        // Longest lifetimes of 1.5 and 2 seconds give a reset after 2.1; without emitters the
        // value stays 0 and the reset is immediate.
        if (longest > 0f)
        {
            state = State.Finishing;
            pendingReset = Tween.After(longest + 0.1f, ResetEffect).For(Owner);
        }
        else
            ResetEffect();
    }

    void ResetEffect()
    {
        pendingReset = null;
        state = State.Disabled;
        Owner.SetActive(false);
    }
}
