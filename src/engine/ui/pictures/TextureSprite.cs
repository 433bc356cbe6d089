using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>A sprite that shows a texture, one pixel to a canvas unit.</summary>
sealed class TextureSprite(Texture texture) : Sprite
{
    public override Vector2 Size => texture.Size;

    public override Texture ToTexture(float pixelsPerUnit = 1) => texture;

    // What a camera draws changes with every one of its frames.
    internal override int Version =>
        texture is Graphics.RenderTexture live
            ? HashCode.Combine(live.Frame, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(live.Image))
            : texture.Version;

    internal override SKImage? ImageFor(Vector2 pixels) => texture.Image;
}
