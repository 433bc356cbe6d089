namespace Quiverhall.Engine.Graphics;

/// <summary>The light, sky and haze of a scene. The one enabled last holds; without any, it is a clear late afternoon.</summary>
public sealed class Atmosphere : Behaviour
{
    /// <summary>In <see cref="Sky"/>: how many degrees the clouds have turned.</summary>
    public const string RotationName = "_Rotation";

    static readonly List<Atmosphere> active = [];
    static readonly Atmosphere standard = new();

    public static Atmosphere Current => active.Count > 0 ? active[^1] : standard;

    /// <summary>Degrees of the sun above the horizon.</summary>
    public float SunHeight { get; set; } = 32f;

    /// <summary>Degrees of the sun to the right of +z. Beyond 90 either way it lights what faces the shooter.</summary>
    public float SunBearing { get; set; } = -122f;
    public Color SunColor { get; set; } = new(1f, 0.9f, 0.72f);
    public float SunStrength { get; set; } = 1.1f;

    /// <summary>Where the sky shows the sun, as bearing and height, if not where the light comes from.</summary>
    public Vector2? PaintedSun { get; set; }

    /// <summary>The fill from above, which gives shadows their colour.</summary>
    public Color SkyLight { get; set; } = new(0.58f, 0.67f, 0.86f);

    /// <summary>The fill from below.</summary>
    public Color GroundLight { get; set; } = new(0.58f, 0.54f, 0.5f);

    public Color ZenithColor { get; set; } = new(0.2f, 0.48f, 0.86f);
    public Color SkyColor { get; set; } = new(0.5f, 0.76f, 0.95f);

    /// <summary>The colour of the sky's foot, and of the haze.</summary>
    public Color HorizonColor { get; set; } = new(0.98f, 0.92f, 0.8f);
    public Color CloudColor { get; set; } = new(1f, 0.97f, 0.92f);

    /// <summary>From 0, a clear sky, to 1.</summary>
    public float CloudCover { get; set; } = 0.5f;
    public Material Sky { get; } = new() { Name = "sky" };

    public bool HasHaze { get; set; } = true;

    /// <summary>The distance up to which the air is clear.</summary>
    public float HazeStart { get; set; } = 25f;

    /// <summary>How much farther on half of a colour is lost.</summary>
    public float HazeDistance { get; set; } = 420f;

    /// <summary>Where the sun casts shadows, if anywhere. The smaller the box, the finer they are.</summary>
    public Bounds? ShadowArea { get; set; }

    /// <summary>The unit vector that points at the sun.</summary>
    public Vector3 ToSun => Towards(SunBearing, SunHeight);

    public Vector3 ToPaintedSun => PaintedSun is { } sun ? Towards(sun.X, sun.Y) : ToSun;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    internal static Vector3 Towards(float bearing, float height)
    {
        var (right, ahead) = MathF.SinCos(float.DegreesToRadians(bearing));
        var (up, level) = MathF.SinCos(float.DegreesToRadians(height));
        return new Vector3(right * level, up, ahead * level);
    }
}
