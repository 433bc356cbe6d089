using Quiverhall.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Lays a camera's layer over a surface, blurring it on the way if the camera asks for that.</summary>
sealed class Compositor(GL gl) : IDisposable
{
    /// <summary>How much a full view darkens towards its corners, which leads the eye to the middle.</summary>
    const float Vignette = 0.36f;

    /// <summary>The mark of a pixel that the first pass of smoothing has laid.</summary>
    const int Laid = 1;

    readonly ShaderProgram plain = new(gl, "screen.vert", "compose.frag");
    readonly ShaderProgram blending = new(gl, "screen.vert", "compose.frag", "BLURRED");
    readonly ShaderProgram sharpPlain = new(gl, "screen.vert", "compose.frag", "SHARP");
    readonly ShaderProgram sharpBlending = new(gl, "screen.vert", "compose.frag", "BLURRED", "SHARP");
    readonly ShaderProgram partsPlain = new(gl, "screen.vert", "compose.frag", "PARTS");
    readonly ShaderProgram partsSharp = new(gl, "screen.vert", "compose.frag", "PARTS", "SHARP");
    readonly ShaderProgram blurring = new(gl, "screen.vert", "blur.frag");
    readonly ShaderProgram clearing = new(gl, "screen.vert", "clear.frag", "PARTS", "FAR");
    readonly GpuCache<(Size Size, int Turn), Surface> scratch = new(key => Surface.Offscreen(gl, key.Size));
    readonly uint noVertices = gl.GenVertexArray();
    readonly PartCorners parts = new(gl);
    readonly PartCorners clearedParts = new(gl);
    uint blurred;
    float blurAmount;
    float clearRadius;

    /// <summary>
    /// Makes a layer ready for a picture that will be laid in parts: clear and at the greatest depth within the given
    /// rectangles, which hold all that laying it reads, and left as it was elsewhere. A bow laid over the view spans a
    /// tall rectangle but fills a sliver of it, and a clear of the whole rectangle would cost a software renderer as
    /// much as drawing it. The layer stays bound, with nothing drawn outside the drawn part.
    /// </summary>
    public void Prepare(SceneLayer layer, Rectangle drawn, ReadOnlySpan<Rectangle> reached)
    {
        layer.Bind(drawn);
        clearedParts.Bind(reached, layer.Size);
        // Clamped rather than cut off at the far plane.
        gl.Enable(EnableCap.DepthClamp);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        clearing.Use();
        clearing.Set("frameSize", new Vector2(layer.Size.Width, layer.Size.Height));
        clearedParts.Draw();
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.DepthClamp);
    }

    /// <param name="frame">Where the whole picture lies on the target.</param>
    /// <param name="drawn">The part of the picture that holds anything.</param>
    /// <param name="within">
    /// Rectangles of the drawn part, apart from one another, beyond which the picture is clear; empty for all of it. A
    /// picture that blends and is not blurred may be given them.
    /// </param>
    public void Lay(
        SceneLayer layer,
        Surface target,
        Rectangle frame,
        Rectangle drawn,
        CameraBlur blur,
        bool isOpaque,
        ReadOnlySpan<Rectangle> within = default
    )
    {
        bool isBlurred = blur.Amount > 0;
        bool inParts = !within.IsEmpty && !isBlurred && !isOpaque;
        if (inParts)
            parts.Bind(within, frame.Size);
        else
            gl.BindVertexArray(noVertices);
        if (isBlurred)
            PrepareBlur(layer, blur);
        var (sharp, smooth) =
            inParts ? (partsSharp, partsPlain)
            : isBlurred ? (sharpBlending, blending)
            : (sharpPlain, plain);

        target.Bind();
        gl.Viewport(frame);
        var area = drawn with { X = drawn.X + frame.X, Y = drawn.Y + frame.Y };
        gl.Scissor(area);
        gl.Switch(EnableCap.Blend, !isOpaque);
        if (!target.HasStencil)
        {
            Draw(smooth, layer, frame, drawn, isOpaque);
            return;
        }

        // A software renderer runs every line of a shader for every pixel, so smoothing is split in two: the first
        // pass lays the pixels that are far from edges and marks them, and the second smooths the others alone. The
        // stencil is clear when its surface is made, and each laying leaves it so: a clear of it would cost a screen of
        // pixels, and a clear of part of it as much as a drawing.
        gl.Enable(EnableCap.StencilTest);
        gl.StencilMask(0xFF);
        gl.StencilFunc(StencilFunction.Always, Laid, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        Draw(sharp, layer, frame, drawn, isOpaque);

        // Whatever else a painter may have left there, the pixels that the first pass did not lay are smoothed.
        gl.StencilFunc(StencilFunction.Notequal, Laid, 0xFF);
        gl.StencilOp(StencilOp.Zero, StencilOp.Zero, StencilOp.Zero);
        Draw(smooth, layer, frame, drawn, isOpaque);
        gl.Disable(EnableCap.StencilTest);
    }

    void Draw(ShaderProgram program, SceneLayer layer, Rectangle frame, Rectangle drawn, bool isOpaque)
    {
        program.Use();
        program.SetTexture("picture", 0, layer.Picture);
        program.Set("vignette", isOpaque ? Vignette : 0f);
        program.Set("corner", new Vector2(frame.X, frame.Y));
        program.Set("texel", new Vector2(1f / layer.Size.Width, 1f / layer.Size.Height));

        // Smoothing looks at the neighbours of each pixel, and those beyond the drawn part hold an older picture.
        program.Set("inside", new Vector4(drawn.Left, drawn.Top, drawn.Right - 1, drawn.Bottom - 1));
        if (program == blending || program == sharpBlending)
        {
            program.SetTexture("blurred", 1, blurred);
            program.Set("amount", blurAmount);
            program.Set("clearRadius", clearRadius);
            program.Set("aspect", (float)layer.Size.Width / layer.Size.Height);
        }
        if (program == partsPlain || program == partsSharp)
        {
            program.Set("frameSize", new Vector2(frame.Width, frame.Height));
            parts.Draw();
        }
        else
            gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    public void EndFrame() => scratch.EndFrame();

    public void Dispose()
    {
        scratch.Dispose();
        parts.Dispose();
        clearedParts.Dispose();
    }

    void PrepareBlur(SceneLayer layer, CameraBlur blur)
    {
        // Scaled from the reference screen rather than the window, so that the blur is as strong at any size.
        float aspect = (float)layer.Size.Width / layer.Size.Height;
        float height = Display.Height * Math.Clamp(blur.Scale, 0.05f, 1f);
        var size = new Size(Math.Max(1, (int)(height * aspect)), (int)height);
        Surface spread = Spread(layer.Picture, scratch[(size, 0)], texels: 0.25f);
        for (int pass = 1; pass <= blur.Passes; pass++)
            spread = Spread(Spread(spread.Texture, scratch[(size, 1)], texels: 1f).Texture, scratch[(size, 0)], 0.5f);
        (blurred, blurAmount, clearRadius) = (spread.Texture, Math.Min(blur.Amount, 1f), blur.ClearRadius);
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
