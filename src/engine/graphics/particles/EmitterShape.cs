namespace Quiverhall.Engine.Graphics;

/// <summary>Where particles are born, and which way they set out. The default is a point that throws them every way.</summary>
public readonly record struct EmitterShape
{
    enum Kind
    {
        Sphere,
        Circle,
        Cone,
        Box,
    }

    readonly Kind kind;
    readonly Vector3 size;
    readonly float angle;

    EmitterShape(Kind kind, Vector3 size, float angle = 0f) => (this.kind, this.size, this.angle) = (kind, size, angle);

    /// <summary>Outwards from within a ball.</summary>
    public static EmitterShape Sphere(float radius) => new(Kind.Sphere, new Vector3(radius));

    /// <summary>Outwards from within a disc in x and y, as suits a canvas.</summary>
    public static EmitterShape Circle(float radius) => new(Kind.Circle, new Vector3(radius));

    /// <summary>Up the y axis, straying from it by at most <paramref name="degrees"/>.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0f) => new(Kind.Cone, new Vector3(radius), degrees);

    /// <summary>Up the y axis from anywhere in a box.</summary>
    public static EmitterShape Box(Vector3 size) => new(Kind.Box, size);

    internal (Vector3 Position, Vector3 Heading) Pick(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        float reach = MathF.Sqrt(random.NextSingle());
        Vector3 heading = kind switch
        {
            Kind.Sphere => Tilted(MathF.Acos(2 * Centred())),
            Kind.Circle => new Vector3(cos, sin, 0f),
            Kind.Cone => Tilted(float.DegreesToRadians(angle) * reach),
            _ => Vector3.UnitY,
        };
        Vector3 place = kind switch
        {
            Kind.Cone => new Vector3(cos, 0f, sin) * reach,
            Kind.Box => new Vector3(Centred(), Centred(), Centred()),
            _ => heading * reach,
        };
        return (place * size, heading);

        float Centred() => random.NextSingle() - 0.5f;
        Vector3 Tilted(float tilt) => new(cos * MathF.Sin(tilt), MathF.Cos(tilt), sin * MathF.Sin(tilt));
    }
}
