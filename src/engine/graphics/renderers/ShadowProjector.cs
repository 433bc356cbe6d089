namespace Quiverhall.Engine.Graphics;

/// <summary>Throws a soft dark patch along its object's forward axis onto level ground.</summary>
public sealed class ShadowProjector() : Renderer(Standard)
{
    // Keeps the patch from flickering against the ground.
    const float Lift = 0.02f;

    static readonly Material Standard = Material.Transparent(new Color(0.05f, 0.09f, 0.16f, 0.4f), SoftDot.Texture);
    static readonly Mesh Patch = Mesh.Quad(2f, 2f);

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic beam.</summary>
    public float OrthographicSize { get; set; } = 1f;

    /// <summary>The opening of a beam that is not orthographic, in degrees.</summary>
    public float FieldOfView { get; set; } = 30f;
    public float AspectRatio { get; set; } = 1f;

    /// <summary>Ground farther away than this gets no shadow.</summary>
    public float Far { get; set; } = 20f;
    public float GroundHeight { get; set; }

    public override Matrix4x4 Pose
    {
        get
        {
            float half = IsOrthographic ? OrthographicSize : Reach * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
            Vector3 middle = Owner.Position + Owner.Forward * Reach + Vector3.UnitY * Lift;
            return Matrix4x4.Create(
                new Vector4(OnGround(Owner.Right * half * AspectRatio), 0f),
                new Vector4(OnGround(Owner.Up * half), 0f),
                -Vector4.UnitY,
                new Vector4(middle, 1f)
            );
        }
    }

    float Reach => (GroundHeight - Owner.Position.Y) / Owner.Forward.Y;

    public override Mesh? MeshFor(Camera? camera) => Owner.Forward.Y < 0 && Reach >= 0 && Reach <= Far ? Patch : null;

    Vector3 OnGround(Vector3 offset) => offset - Owner.Forward * (offset.Y / Owner.Forward.Y);
}
