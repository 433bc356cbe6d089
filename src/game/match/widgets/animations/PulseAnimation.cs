namespace UI.Controls;

/// <summary>An animation that plays for as long as it is enabled, at once or from the shared beat.</summary>
public abstract class PulseAnimation(float seconds) : BeatAnimation
{
    /// <summary>Half the length of the beat, and of a loop that goes there and back.</summary>
    public float animationTime = seconds;
    public bool synchronize;

    protected override float? Period => synchronize ? 2 * animationTime : null;

    protected override void OnEnable()
    {
        if (!synchronize)
            PlayAnimation();
    }

    protected override void OnUpdate()
    {
        if (synchronize)
            TryStartArrowAnimation();
    }
}
