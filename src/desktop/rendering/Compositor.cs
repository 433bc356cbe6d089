using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Lays a camera's layer over a surface, blurring it on the way if the camera asks for that.</summary>
sealed class Compositor(GL gl) : IDisposable
{
    /// <summary>How much a full view darkens towards its corners, which leads the eye to the middle.</summary>
    const float Vignette = 0.36f;

    readonly ShaderProgram plain = new(gl, "screen.vert", "compose.frag");
    readonly ShaderProgram blending = new(gl, "screen.vert", "compose.frag", "BLURRED");
    readonly ShaderProgram blurring = new(gl, "screen.vert", "blur.frag");
    readonly GpuCache<(Size Size, int Turn), Surface> scratch = new(key => Surface.Offscreen(gl, key.Size));
    readonly uint noVertices = gl.GenVertexArray();

    /// <param name="frame">Where the whole picture lies on the target.</param>
    /// <param name="drawn">The part of the picture that holds anything.</param>
    public void Lay(SceneLayer layer, Surface target, Rectangle frame, Rectangle drawn, CameraBlur blur, bool isOpaque)
    {
        gl.BindVertexArray(noVertices);
        ShaderProgram program = blur.Amount > 0 ? PrepareBlur(layer, blur) : plain;
        program.Use();
        program.SetTexture("picture", 0, layer.Picture);
        program.Set("vignette", isOpaque ? Vignette : 0f);
        program.Set("corner", new Vector2(frame.X, frame.Y));
        program.Set("texel", new Vector2(1f / layer.Size.Width, 1f / layer.Size.Height));

        // Smoothing looks at the neighbours of each pixel, and those beyond the drawn part hold an older picture.
        program.Set("inside", new Vector4(drawn.Left, drawn.Top, drawn.Right - 1, drawn.Bottom - 1));

        target.Bind();
        gl.Viewport(frame);
        drawn.Offset(frame.Location);
        gl.Scissor(drawn);
        gl.Switch(EnableCap.Blend, !isOpaque);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    public void EndFrame() => scratch.EndFrame();

    public void Dispose() => scratch.Dispose();

    ShaderProgram PrepareBlur(SceneLayer layer, CameraBlur blur)
    {
        // Scaled from the reference screen rather than the window, so that the blur is as strong at any size.
        float aspect = (float)layer.Size.Width / layer.Size.Height;
        float height = Display.Height * Math.Clamp(blur.Scale, 0.05f, 1f);
        var size = new Size(Math.Max(1, (int)(height * aspect)), (int)height);
        Surface blurred = Spread(layer.Picture, scratch[(size, 0)], texels: 0.25f);
        for (int pass = 1; pass <= blur.Passes; pass++)
            blurred = Spread(Spread(blurred.Texture, scratch[(size, 1)], texels: 1f).Texture, scratch[(size, 0)], 0.5f);

        blending.Use();
        blending.SetTexture("blurred", 1, blurred.Texture);
        blending.Set("amount", Math.Min(blur.Amount, 1f));
        blending.Set("clearRadius", blur.ClearRadius);
        blending.Set("aspect", aspect);
        return blending;
    }

    Surface Spread(uint from, Surface to, float texels)
    {
        to.Bind();
        blurring.Use();
        blurring.SetTexture("picture", 0, from);
        blurring.Set("reach", new Vector2(texels / to.Size.Width, texels / to.Size.Height));
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        return to;
    }
}
