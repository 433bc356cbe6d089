namespace Quiverhall.Engine.Graphics;

/// <summary>Colours a corner from its face's middle and normal, and from its height in the shape (0 to 1).</summary>
delegate Color CornerPaint(Vector3 middle, Vector3 normal, float height);

/// <summary>Everything a <see cref="ModelBuilder"/> applies to the next shape.</summary>
sealed record Brush
{
    public const float SlightVariation = 0.035f;

    public Matrix4x4 Pose { get; init; } = Matrix4x4.Identity;
    public CornerPaint Paint { get; init; } = (_, _, _) => Color.White;
    public float Variation { get; init; }
    public float Jitter { get; init; }
    public float Crease { get; init; }
    public float Sheen { get; init; }
    public float Glow { get; init; }
    public Func<Vector3, float> Sway { get; init; } = _ => 0f;
}
