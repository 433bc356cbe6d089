namespace Quiverhall.Engine.Graphics;

/// <summary>One particle as it looks now, in its emitter's space or, if the emitter says so, in the world.</summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation;
    public Color Color;

    internal Vector3 Velocity;
    internal float Age;
    internal float Lifetime;
    internal float Spin;
    internal float BirthSize;
    internal Color BirthColor;

    /// <summary>Where this particle lies, for all its life, between the low and the high of a drift.</summary>
    internal Vector3 Lot;
}
