namespace Quiverhall.Engine.Audio;

/// <summary>How loudness falls with distance. Without a curve of its own, a custom roll-off is linear.</summary>
public enum Rolloff
{
    Logarithmic,
    Linear,
    Custom,
}

/// <summary>How a spatial sound carries. Spread is the angle, up to 180 degrees, over which its direction blurs.</summary>
public sealed record SoundSpace(
    Rolloff Rolloff = Rolloff.Logarithmic,
    float MinDistance = 1,
    float MaxDistance = 500,
    float Spread = 0
)
{
    /// <summary>The share of the volume that is left at a distance.</summary>
    public float Attenuation(float distance)
    {
        // A minimum of zero would silence a logarithmic sound everywhere but at its very centre.
        float near = Rolloff == Rolloff.Logarithmic && MinDistance <= 0 ? 1 : MinDistance;
        if (distance <= near || MaxDistance <= near)
            return 1;

        distance = MathF.Min(distance, MaxDistance);
        return Rolloff == Rolloff.Logarithmic ? near / distance : (MaxDistance - distance) / (MaxDistance - near);
    }
}
