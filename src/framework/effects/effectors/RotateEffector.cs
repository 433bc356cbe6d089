namespace Keystane.Effects;

/// <summary>A turn between two sets of Euler angles, which may be more than a full circle apart.</summary>
public class RotateEffectorData : EffectorData
{
    public override Type InstanceType => typeof(RotateEffector);

    public Vector3 StartRotation
    {
        get => Get(vectorValues, 0);
        set => Set(vectorValues, 0, value);
    }

    public Vector3 TargetRotation
    {
        get => Get(vectorValues, 1);
        set => Set(vectorValues, 1, value);
    }
}

/// <summary>Turns its object.</summary>
public class RotateEffector : TransformEffector
{
    // Blending two rotations takes the short way round, so a long turn is cut into steps well under half a circle.
    const float DegreesPerSegment = 80;

    readonly List<Quaternion> controlPoints = [Quaternion.Identity, Quaternion.Identity];
    RotateEffectorData data = new();

    public RotateEffectorData Data
    {
        get => data;
        set => data = value;
    }

    public override bool AssignData(EffectorData? newData)
    {
        bool assigned = base.AssignData(newData) && Adopt(out data);
        Reset();
        return assigned;
    }

    public override void ProcessPlayForward(float t, bool transition)
    {
        float position = t * (controlPoints.Count - 1);
        int segment = Math.Clamp((int)position, 0, controlPoints.Count - 2);
        float blend = Math.Clamp(position - segment, 0, 1);
        Transform.UpdateRotation(
            TransformationId,
            Quaternion.Lerp(controlPoints[segment], controlPoints[segment + 1], blend)
        );
    }

    public override void Reset()
    {
        var turn = Vector3.Abs(data.TargetRotation - data.StartRotation);
        int segments = Math.Max(1, (int)(MathF.Max(turn.X, MathF.Max(turn.Y, turn.Z)) / DegreesPerSegment));
        controlPoints.Clear();
        for (int i = 0; i <= segments; i++)
            controlPoints.Add(
                Quaternion.Euler(Vector3.Lerp(data.StartRotation, data.TargetRotation, (float)i / segments))
            );
    }
}
