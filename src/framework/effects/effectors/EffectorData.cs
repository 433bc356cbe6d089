namespace Keystane.Effects;

/// <summary>The settings of any effector, kept in plain lists; subclasses give the lists' positions names.</summary>
[Serialized]
public class EffectorData
{
    /// <summary>The full name of the data class that this entry is read as.</summary>
    public string instanceTypeClass;
    public bool overrideAnimationCurve;

    /// <summary>The part of a timeline entry in which the effector moves.</summary>
    public float spanStart;
    public float spanEnd = 1;
    public int heightInStandardLines;
    public bool isInitialized;
    public Curve animationCurve = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 0, 0));
    public List<float> floatValues = [];
    public List<int> intValues = [];
    public List<Vector3> vectorValues = [];
    public List<string> stringValues = [];
    public List<object?> objectValues = [];

    public EffectorData() =>
        instanceTypeClass = GetType() == typeof(EffectorData) ? nameof(EffectorData) : $"{GetType()}";

    /// <summary>The effector that this data drives; the abstract base means none.</summary>
    public virtual Type InstanceType => typeof(Effector);

    public void InitializeWithData(EffectorData source)
    {
        instanceTypeClass = source.instanceTypeClass;
        overrideAnimationCurve = source.overrideAnimationCurve;
        (spanStart, spanEnd) = (source.spanStart, source.spanEnd);
        heightInStandardLines = source.heightInStandardLines;
        isInitialized = source.isInitialized;
        animationCurve = new([.. source.animationCurve.Keys]);
        floatValues = [.. source.floatValues];
        intValues = [.. source.intValues];
        vectorValues = [.. source.vectorValues];
        stringValues = [.. source.stringValues];
        objectValues = [.. source.objectValues];
    }

    internal EffectorData CopyAs(Type dataClass)
    {
        var copy = Activator.CreateInstance(dataClass) as EffectorData ?? new();
        copy.InitializeWithData(this);
        return copy;
    }

    protected static T? Get<T>(List<T> values, int position) => position < values.Count ? values[position] : default;

    /// <summary>Stores a parameter, filling any positions before it that have not been set yet.</summary>
    protected static void Set<T>(List<T> values, int position, T value)
        where T : struct
    {
        while (values.Count <= position)
            values.Add(default);
        values[position] = value;
    }
}
