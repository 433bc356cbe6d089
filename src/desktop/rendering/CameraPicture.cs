using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quiverhall.Desktop.Rendering;

/// <summary>The graphics memory behind a render texture, which shows it for as long as this lives.</summary>
sealed class CameraPicture : IDisposable
{
    readonly RenderTexture texture;

    public CameraPicture(GL gl, GRContext skia, RenderTexture texture)
    {
        this.texture = texture;
        Surface = Surface.Offscreen(gl, new Size(texture.Width, texture.Height));
        gl.Fill(Color.Clear);
        texture.Show(Surface.ImageIn(skia));
    }

    public Surface Surface { get; }

    /// <summary>The texture's frame that was last drawn.</summary>
    public int? Frame { get; set; }

    public void Dispose()
    {
        texture.Show(null);
        Surface.Dispose();
    }
}
