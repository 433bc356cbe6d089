/*
 * Shakes an object by blending its offset and tilt between random points, one stretch per octave.
 * The play methods turn time into a progress for UpdateShake, which reports a place within the
 * current octave and has RecalculateShake draw a new target once that octave is used up. The
 * octave counter, origins and targets carry over from call to call, and Finish brings the object
 * to rest and prepares the next play.
 */
namespace Keystane.Effects;

/// <summary>How far and how often to shake.</summary>
public class ShakeEffectorData : EffectorData
{
    public override Type InstanceType => typeof(ShakeEffector);

    public Vector3 PositionAmplitude
    {
        get => Get(vectorValues, 0);
        set => Set(vectorValues, 0, value);
    }

    /// <summary>The largest tilt, as Euler angles.</summary>
    public Vector3 RotationAmplitude
    {
        get => Get(vectorValues, 1);
        set => Set(vectorValues, 1, value);
    }

    /// <summary>The number of random points that one play passes through.</summary>
    public int OctaveCount
    {
        get => Get(intValues, 0);
        set => Set(intValues, 0, value);
    }
}

/// <summary>Jolts its object between random points and tilts that shrink as the effect goes on.</summary>
public class ShakeEffector : TransformEffector
{
    int currentOctave;
    Vector3 lastPositionOnSphere;
    Vector3 lastRotationSigns;
    Vector3 positionOriginPoint;
    Vector3 positionTargetPoint;
    Quaternion rotationOrigin = Quaternion.Identity;
    Quaternion rotationTarget = Quaternion.Identity;
    ShakeEffectorData data = new();

    public ShakeEffectorData Data
    {
        get => data;
        set => data = value;
    }

    /// <summary>
    /// The base goes first: if it refuses the new data, the current data stays in place.
    /// </summary>
    public override bool AssignData(EffectorData? newData) => base.AssignData(newData) && Adopt(out data);

    public static int GetRandomSign() => Chance.Range(0, 100) < 50 ? -1 : 1;

    /// <summary>
    /// Both limits count as inside, and min must be below max because their distance is the step:
    /// 1.3 in -1 to 1 becomes -0.7.
    /// </summary>
    public static float Wrap(float value, float min, float max)
    {
        while (value < min)
            value += max - min;
        while (value > max)
            value -= max - min;
        return value;
    }

    public override void ProcessPlayForward(float t, bool transition)
    {
        UpdateShake(t, reverse: false);
        if (t >= 1)
            Finish();
    }

    public override void ProcessPlayReversed(float t, bool transition)
    {
        UpdateShake(1 - t, reverse: true);
        if (t >= 1)
            Finish();
    }

    /// <summary>
    /// Targets, last point and signs survive, so the next forward play starts from rest towards the
    /// target already drawn.
    /// </summary>
    public override void Reset()
    {
        Report(Vector3.Zero, Quaternion.Identity);
        currentOctave = 0;
        positionOriginPoint = Vector3.Zero;
        rotationOrigin = Quaternion.Identity;
    }

    public void UpdateShake(float progress, bool reverse)
    {
        // With 4 octaves and currentOctave 1, forward progress 0.375 gives 1.5 - 1 = 0.5; in
        // reverse, progress 0.875 gives 3.5 - 3 = 0.5. Reverse blends run from 1 down to 0.
        float blend = progress * data.OctaveCount - (reverse ? data.OctaveCount - currentOctave : currentOctave);
        if (reverse ? blend <= 0 : blend >= 1)
        {
            // One call starts at most one octave, even when the progress has jumped across
            // several.
            RecalculateShake(progress);
            blend = reverse ? 1 : 0;
        }

        blend = Math.Clamp(blend, 0, 1);
        Report(
            Vector3.Lerp(positionOriginPoint, positionTargetPoint, blend),
            Quaternion.Lerp(rotationOrigin, rotationTarget, blend)
        );
    }

    /// <summary>Starts the next octave: a new random point, and a tilt against the last one.</summary>
    public void RecalculateShake(float progress)
    {
        currentOctave = progress < float.Epsilon ? 0 : currentOctave + 1;
        // Progress 0.25 gives strength 0.75. In reverse the progress falls from 1, so the strength
        // grows during the play.
        float strength = 1 - Math.Clamp(progress, 0, 1);

        lastPositionOnSphere = PerAxis(
            lastPositionOnSphere,
            axis => Wrap(axis + Chance.Range(0.3f, 0.8f) * GetRandomSign(), -1, 1)
        );
        positionOriginPoint = positionTargetPoint;
        positionTargetPoint = lastPositionOnSphere * data.PositionAmplitude * strength;

        var tilt = lastRotationSigns * data.RotationAmplitude * strength;
        // The signs start at 0, so the first tilt is none; with an amplitude of 10, strengths 0.75
        // and 0.5 then give -7.5 and 5.
        lastRotationSigns = PerAxis(tilt, angle => angle >= 0 ? -1 : 1);
        rotationOrigin = rotationTarget;
        rotationTarget = Quaternion.Euler(tilt);
    }

    static Vector3 PerAxis(Vector3 vector, Func<float, float> change) =>
        new(change(vector.X), change(vector.Y), change(vector.Z));

    void Finish()
    {
        Report(Vector3.Zero, Quaternion.Identity);
        // Progress 0 sets the octave back to 0 and draws a full-strength target; nothing is
        // reported, so the object stays at rest.
        RecalculateShake(0);
    }

    void Report(Vector3 offset, Quaternion tilt)
    {
        Transform.UpdatePosition(TransformationId, offset);
        Transform.UpdateRotation(TransformationId, tilt);
    }
}
