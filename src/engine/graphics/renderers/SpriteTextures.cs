using System.Runtime.CompilerServices;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>One texture for each sprite that is drawn in a scene, kept for as long as the sprite lives.</summary>
static class SpriteTextures
{
    static readonly ConditionalWeakTable<Sprite, Texture> textures = [];

    public static Texture Of(Sprite sprite) => textures.GetValue(sprite, source => source.ToTexture(pixelsPerUnit: 2));
}
