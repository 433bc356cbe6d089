using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>Draws a sprite in the scene, centred on its object and facing -z.</summary>
public sealed class SpriteRenderer() : Renderer(Standard)
{
    static readonly Material Standard = Material.Transparent();
    readonly Mesh mesh = new();

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>In the object's units; without it a hundred of the sprite's units make one.</summary>
    public Vector2? Size { get; set; }

    public override Texture? Texture => Sprite is null ? null : SpriteTextures.Of(Sprite);

    public override Mesh? MeshFor(Camera? camera)
    {
        if (Sprite is null)
            return null;
        Vector2 half = (Size ?? Sprite.Size / 100) / 2;
        mesh.Clear();
        mesh.AddQuad(Vector3.Zero, Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Color);
        return mesh;
    }
}
