namespace Keystane.Effects;

/// <summary>Starts something once when its value rises above 0, and again only after it has been back there.</summary>
public abstract class TriggerEffector : Effector
{
    bool hasPlayed;

    public override void ProcessPlayForward(float t, bool transition) =>
        hasPlayed = t > float.Epsilon && (hasPlayed || TryPlay());

    public override void ProcessPlayReversed(float t, bool transition) => ProcessPlayForward(t, transition);

    public override void Reset()
    {
        StopPlaying();
        hasPlayed = false;
    }

    /// <summary>False when the data is incomplete, so that the next step tries again.</summary>
    protected abstract bool TryPlay();

    protected abstract void StopPlaying();
}
