using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Lays a camera's layer over a surface, blurring it on the way if the camera asks for that.</summary>
sealed class Compositor(GL gl) : IDisposable
{
    /// <summary>How much a full view darkens towards its corners, which leads the eye to the middle.</summary>
    const float Vignette = 0.36f;

    readonly ShaderProgram plain = new(gl, "screen.vert", "compose.frag", $"SAMPLES {SceneLayer.Samples}");
    readonly ShaderProgram blending = new(gl, "screen.vert", "compose.frag", "BLURRED");
    readonly ShaderProgram blurring = new(gl, "screen.vert", "blur.frag");
    readonly GpuCache<(Size Size, int Turn), Surface> scratch = new(key => Surface.Offscreen(gl, key.Size));
    readonly uint noVertices = gl.GenVertexArray();

    /// <param name="frame">Where the whole picture lies on the target.</param>
    /// <param name="drawn">The part of the picture that holds anything.</param>
    public void Lay(SceneLayer layer, Surface target, Rectangle frame, Rectangle drawn, CameraBlur blur, bool isOpaque)
    {
        gl.BindVertexArray(noVertices);
        ShaderProgram program;
        if (blur.Amount > 0)
        {
            Surface picture = layer.Resolve(drawn);
            program = PrepareBlur(picture, blur);
            program.Use();
            program.SetTexture("picture", 0, picture.Texture);
        }
        else
        {
            program = plain;
            program.Use();
            program.SetTexture("picture", 0, layer.Sampled, TextureTarget.Texture2DMultisample);
        }
        program.Set("vignette", isOpaque ? Vignette : 0f);
        program.Set("corner", new Vector2(frame.X, frame.Y));

        target.Bind();
        gl.Viewport(frame);
        drawn.Offset(frame.Location);
        gl.Scissor(drawn);
        gl.Switch(EnableCap.Blend, !isOpaque);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    public void EndFrame() => scratch.EndFrame();

    public void Dispose() => scratch.Dispose();

    ShaderProgram PrepareBlur(Surface picture, CameraBlur blur)
    {
        // Scaled from the reference screen rather than the window, so that the blur is as strong at any size.
        float aspect = (float)picture.Size.Width / picture.Size.Height;
        float height = Display.Height * Math.Clamp(blur.Scale, 0.05f, 1f);
        var size = new Size(Math.Max(1, (int)(height * aspect)), (int)height);
        Surface blurred = Spread(picture, scratch[(size, 0)], texels: 0.25f);
        for (int pass = 1; pass <= blur.Passes; pass++)
            blurred = Spread(Spread(blurred, scratch[(size, 1)], texels: 1f), scratch[(size, 0)], texels: 0.5f);

        blending.Use();
        blending.SetTexture("blurred", 1, blurred.Texture);
        blending.Set("amount", Math.Min(blur.Amount, 1f));
        blending.Set("clearRadius", blur.ClearRadius);
        blending.Set("aspect", aspect);
        return blending;
    }

    Surface Spread(Surface from, Surface to, float texels)
    {
        to.Bind();
        blurring.Use();
        blurring.SetTexture("picture", 0, from.Texture);
        blurring.Set("reach", new Vector2(texels / to.Size.Width, texels / to.Size.Height));
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        return to;
    }
}
