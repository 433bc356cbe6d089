namespace UI.Controls;

/// <summary>An endless animation that can wait for a beat of real time, so that all its copies move in step.</summary>
public abstract class BeatAnimation : Behaviour
{
    Sequence? sequence;
    bool cachedDelay;
    float startDelay;

    /// <summary>The seconds between beats, or null to start without waiting for one.</summary>
    protected abstract float? Period { get; }

    protected abstract bool CanPlay { get; }

    /// <summary>Starts the animation on its next beat; call it in every frame until then.</summary>
    public void TryStartArrowAnimation()
    {
        if (sequence is null && CanPlay && (Period is not { } period || IsOnBeat(period)))
            PlayAnimation();
    }

    /// <summary>Starts the animation now, unless it is running.</summary>
    public void PlayAnimation()
    {
        if (sequence is not null || !CanPlay)
            return;
        ForgetBeat();
        sequence = BuildLoop().Looped().For(this);
    }

    public void StopArrowAnimation()
    {
        ForgetBeat();
        if (sequence is null)
            return;
        sequence.Kill();
        sequence = null;
        ShowStart();
    }

    protected void ForgetBeat() => cachedDelay = false;

    protected abstract Sequence BuildLoop();

    /// <summary>Puts the target into the state in which the loop begins.</summary>
    protected abstract void ShowStart();

    protected override void OnDisable() => StopArrowAnimation();

    bool IsOnBeat(float period)
    {
        startDelay = cachedDelay ? startDelay - Clock.UnscaledDelta : period - (float)(Clock.RealTime % period);
        cachedDelay = true;
        return startDelay <= 0;
    }
}
