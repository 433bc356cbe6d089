namespace Keystane.Effects;

/// <summary>What a stretch of an effect's timeline does.</summary>
public enum BehaviourType
{
    Play,
    PlayReverse,
    Wait,
    Loop,
}

/// <summary>One entry of a timeline, covering a part of the effect's progress from 0 to 1.</summary>
[Serialized]
public class BehaviourData
{
    public BehaviourType behaviour;
    public float lifetimeStart;
    public float lifetimeEnd = 1;
    public bool editorPriority;

    /// <summary>The number of passes of a loop; 0 loops for ever.</summary>
    public int loopCount;

    public BehaviourData() { }

    public BehaviourData(BehaviourType behaviour, float lifetimeStart = 0, float lifetimeEnd = 1, int loopCount = 0) =>
        (this.behaviour, this.lifetimeStart, this.lifetimeEnd, this.loopCount) = (
            behaviour,
            lifetimeStart,
            lifetimeEnd,
            loopCount
        );

    public BehaviourData(BehaviourData source)
        : this(source.behaviour, source.lifetimeStart, source.lifetimeEnd, source.loopCount) { }
}

/// <summary>The authored description of an effect: its effectors, its timeline and its timing.</summary>
[Serialized]
public class EffectData
{
    /// <summary>Maps time to value for every effector without a curve of its own; t squared unless replaced.</summary>
    public Curve mainEffectCurve = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 2, 2));
    public bool ignoreTimeScale = true;
    public float durationTime = 1;
    public bool reverseDurationTimeEqual = true;
    public float reverseDurationTime = 1;
    public List<EffectorData> effectorData = [];

    /// <summary>The timeline of an independent effect; a transition ignores it.</summary>
    public List<BehaviourData> behaviour = [];

    /// <summary>A deep copy, except that its durations are the defaults.</summary>
    public new EffectData MemberwiseClone() =>
        new()
        {
            mainEffectCurve = new([.. mainEffectCurve.Keys]),
            ignoreTimeScale = ignoreTimeScale,
            behaviour = behaviour.ConvertAll(entry => new BehaviourData(entry)),
            effectorData = effectorData.ConvertAll(entry => entry.CopyAs(entry.GetType())),
        };
}

/// <summary>An asset through which several effects share one description.</summary>
public class EffectDataContainer
{
    public EffectData? data;
}
