namespace Keystane.Effects;

/// <summary>Where one entry of a timeline stands while its effect plays.</summary>
public class EffectBehaviour(BehaviourData data)
{
    float lastProgress = -1;

    public BehaviourData Data => data;

    /// <summary>From 0 to 1 across the entry's own part of the timeline.</summary>
    public float Progress { get; private set; }
    public int LoopCount { get; private set; }
    public bool ShouldProcess => lastProgress != Progress;

    internal bool DrivesEffectors => data.behaviour is not (BehaviourType.Wait or BehaviourType.Loop);

    internal void Resolve(float t)
    {
        lastProgress = Progress;
        Progress = Math.Clamp(Utility.Math.TransformedLerp(data.lifetimeStart, data.lifetimeEnd, 0, 1, t, false), 0, 1);
    }

    internal void Rewind() => (Progress, lastProgress, LoopCount) = (0, -1, 0);

    /// <summary>Counts a finished pass of a loop and tells whether another one follows.</summary>
    internal bool FinishPass() => data.loopCount == 0 || ++LoopCount < data.loopCount;
}
