/*
 * Scales an object by blending between two sizes and reporting the result to its
 * TransformationsController, which applies it in its late update. The data chooses between one
 * number for all axes and a vector, and between multiplying the rest scale and replacing it.
 */
namespace Keystane.Effects;

/// <summary>A change of size, the same on all axes or per axis.</summary>
public class ScaleEffectorData : EffectorData
{
    public override Type InstanceType => typeof(ScaleEffector);

    public bool UseUnifiedScale
    {
        // Flags are stored as 0 or 1 and read false while unset, so fresh data means per-axis,
        // absolute scaling.
        get => Get(intValues, 0) != 0;
        set => Set(intValues, 0, value ? 1 : 0);
    }

    /// <summary>Multiplies the object's rest scale instead of replacing it.</summary>
    public bool UseRelativeScale
    {
        get => Get(intValues, 1) != 0;
        set => Set(intValues, 1, value ? 1 : 0);
    }

    public float UnifiedFrom
    {
        get => Get(floatValues, 0);
        set => Set(floatValues, 0, value);
    }

    public float UnifiedTo
    {
        get => Get(floatValues, 1);
        set => Set(floatValues, 1, value);
    }

    public Vector3 CustomFrom
    {
        get => Get(vectorValues, 0);
        set => Set(vectorValues, 0, value);
    }

    public Vector3 CustomTo
    {
        get => Get(vectorValues, 1);
        set => Set(vectorValues, 1, value);
    }

    public Vector3 ReflectedFrom => UseUnifiedScale ? new(UnifiedFrom) : CustomFrom;
    public Vector3 ReflectedTo => UseUnifiedScale ? new(UnifiedTo) : CustomTo;
}

/// <summary>Scales its object; a curve that overshoots makes the scale overshoot.</summary>
public class ScaleEffector : TransformEffector
{
    ScaleEffectorData data = new();

    public ScaleEffectorData Data
    {
        get => data;
        set => data = value;
    }

    public override bool AssignData(EffectorData? newData) => base.AssignData(newData) && Adopt(out data);

    public override void ProcessPlayForward(float t, bool transition)
    {
        // The value isn't clamped here: from 1 to 2, t = 1.1 gives 2.1.
        var scale = Vector3.Lerp(data.ReflectedFrom, data.ReflectedTo, t);
        // With a rest scale of 2, a blended 1.5 shows as 3 when relative and as 1.5 when absolute.
        // Transform is evaluated before the id argument, so a first call registers in time.
        if (data.UseRelativeScale)
            Transform.UpdateRelativeScale(TransformationId, scale);
        else
            Transform.SetAbsoluteScale(TransformationId, scale);
    }

    public override void Reset() => ProcessPlayForward(0, transition: false);
}
