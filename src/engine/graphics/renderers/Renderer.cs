using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>Something that cameras draw: a mesh, at a pose, in a material.</summary>
public abstract class Renderer(Material standard) : Behaviour
{
    static readonly List<Renderer> active = [];
    Material? own;

    /// <summary>The enabled renderers, in the order of enabling.</summary>
    public static IReadOnlyList<Renderer> All => active;

    /// <summary>The material as given; changing it changes every renderer that has it.</summary>
    public Material SharedMaterial { get; set; } = standard;

    /// <summary>The material of this renderer alone, copied from the shared one on first use.</summary>
    public Material Material => SharedMaterial == own ? own : SharedMaterial = own = SharedMaterial.Copy();

    /// <summary>Values that take the place of the material's for this renderer, without copying it.</summary>
    public MaterialValues Overrides { get; } = new();

    /// <summary>Among surfaces that blend, lower orders are drawn first, whatever their distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Only opaque, lit surfaces ever do.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>From the mesh's space to the world.</summary>
    public virtual Matrix4x4 Pose => Owner.WorldMatrix;

    public virtual Texture? Texture => Overrides.GetTexture(Material.TextureName) ?? SharedMaterial.Texture;

    /// <summary>The upright world box around what is drawn.</summary>
    public Bounds Bounds => MeshFor(null) is { } mesh ? mesh.Bounds.Transformed(Pose) : new(Owner.Position, default);

    /// <summary>What to draw now. Some shapes turn to face the camera; without one they face -z.</summary>
    public abstract Mesh? MeshFor(Camera? camera);

    /// <summary>
    /// Readies now the room of the mesh for a renderer that rebuilds its mesh in every frame, so that its first frames
    /// drawn, which may fall in a busy moment, make none; others have nothing to ready.
    /// </summary>
    public virtual void ReserveMesh() { }

    /// <summary>A named value as it is drawn: the override, or else the material's.</summary>
    public Vector4? Value(string name) => Overrides.Find(name) ?? SharedMaterial.Find(name);

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
