using Quiverhall.Engine.Ui;
using SkiaSharp;

namespace Quiverhall.Engine.Graphics;

/// <summary>A picture that a camera draws into. It keeps its last image when the camera is switched off.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    SKImage? picture;

    public override SKImage? Image => picture;

    /// <summary>The camera that draws here; none once it has turned away, when the last image stays.</summary>
    public Camera? Source { get; private set; }

    /// <summary>Grows with every frame of the camera, so that a renderer that skipped frames knows to catch up.</summary>
    public int Frame { get; private set; }

    /// <summary>The textures that have a camera.</summary>
    public static List<RenderTexture> InUse { get; } = [];

    /// <summary>For the renderer: hands over the image that it draws into.</summary>
    public void Show(SKImage? image) => picture = image;

    /// <summary>Gives up the picture and its graphics memory.</summary>
    public void Release()
    {
        Source = null;
        InUse.Remove(this);
    }

    internal void Invalidate(Camera camera)
    {
        if (Source is null && !InUse.Contains(this))
            InUse.Add(this);
        Source = camera;
        Frame++;
    }

    // A camera that turns to another picture leaves this one as it last drew it, as lists that share a few cameras
    // between many rows need; only a release gives the picture up.
    internal void Forget(Camera camera)
    {
        if (Source == camera)
            Source = null;
    }
}
