using Quiverhall.Engine.Graphics;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Draws the canvases onto a Skia canvas of any size, be it a window's or a bitmap's.</summary>
public static class CanvasPainter
{
    /// <summary>
    /// A window fades in as it shows, and the renderer sets itself up anew for art that it blends rather than covers
    /// with; painted ahead only opaque, the result's first frame took two to three times as long to paint.
    /// </summary>
    const float FadingIn = 0.5f;

    /// <summary>Whether any canvas is seen through the camera.</summary>
    public static bool HasWork(Camera camera)
    {
        foreach (var canvas in Canvas.All)
            if (IsSeenBy(canvas, camera))
                return true;
        return false;
    }

    /// <summary>Paints the world canvases on the camera's layers, then the canvases that fill its view.</summary>
    /// <param name="isOpaque">Whether the target is opaque everywhere beneath the canvases, as a frame is.</param>
    public static void Paint(SKCanvas target, int width, int height, Camera camera, bool isOpaque = false) =>
        PaintCanvases(target, width, height, camera, isOpaque);

    /// <summary>Paints what lies over all cameras: the overlay canvases and the immediate-mode controls.</summary>
    /// <param name="isOpaque">Whether the target is opaque everywhere beneath the canvases, as a frame is.</param>
    public static void PaintOverlay(SKCanvas target, int width, int height, bool isOpaque = false)
    {
        PaintCanvases(target, width, height, null, isOpaque);
        float scale = (float)height / Display.Height;
        foreach (var item in Gui.Items)
        {
            target.Save();
            target.Scale((float)width / Display.Width, scale);
            item.Paint(target, scale);
            target.Restore();
        }
    }

    /// <summary>
    /// Ends a frame painted on a graphics card: the pictures kept of parts that stayed the same, which the next frame
    /// may lay again, are let go when nothing painted them.
    /// </summary>
    public static void EndFrame() => PaintLayers.Shared.EndFrame();

    /// <summary>
    /// The graphics painted in the frame that ended last, and the pictures of unchanged parts laid in their stead.
    /// </summary>
    public static (int Painted, int Laid) LastFrame =>
        (PaintLayers.Shared.PaintedLastFrame, PaintLayers.Shared.LaidLastFrame);

    /// <summary>Paints, once, what a match may first show long after it starts, so that it shows without a stall.</summary>
    public static void PaintAheadOnce(SKCanvas target) => TreePainter.PaintGleamOnce(target);

    /// <summary>Lets go of every picture kept on the graphics card, before its context goes.</summary>
    public static void ForgetKept() => PaintLayers.Shared.Dispose();

    /// <summary>A picture of every canvas, without the 3D scenes between them; it needs no window.</summary>
    public static Texture Snapshot(int width = Display.Width / 2, int height = Display.Height / 2)
    {
        using var image = Rasters.Draw(
            new Vector2(width, height),
            target =>
            {
                target.Clear(SKColors.Black);
                foreach (var camera in Camera.All.Where(camera => camera.Target is null))
                    Paint(target, width, height, camera, isOpaque: true);
                PaintOverlay(target, width, height, isOpaque: true);
            }
        );
        return Texture.From(image) ?? throw new InvalidOperationException("The snapshot cannot be read back.");
    }

    /// <summary>
    /// Paints the trees that wait in <see cref="AwaitedArt.PaintAhead"/> as if they were shown, with their hidden parts,
    /// once wholly opaque and once half faded in. A renderer does so before a frame that then covers it.
    /// </summary>
    public static void PaintAhead(SKCanvas target, int width, int height)
    {
        var screenToPixels = ScreenToPixels(target, width, height);
        Rasters.IsPaintingAhead = true;
        try
        {
            foreach (var root in AwaitedArt.TakeAhead())
            {
                if (Canvas.Of(root)?.Root is not { Space: not CanvasSpace.World } canvas)
                    continue;
                // A hidden window is not laid out, and painted at the sizes that it was built with, its art would be
                // rastered at sizes that are never shown.
                Layouts.Refresh(root);
                var painter = new TreePainter(
                    target,
                    CanvasGeometry.WorldToScreen(canvas.Viewer),
                    screenToPixels,
                    ahead: true
                );
                painter.Paint(root, 1);
                painter.Paint(root, FadingIn);
            }
        }
        finally
        {
            Rasters.IsPaintingAhead = false;
        }
    }

    /// <summary>
    /// Rasters on every core the vector art that painting the canvases at this size will want and finds missing, as
    /// it would in the frame, each sprite on one thread. A screen that first shows a few large pictures otherwise
    /// rastered them one after another on the main thread: the loading screen's first frame spent most of its time so.
    /// A renderer calls it before the first frame and after a scene loads; art that fails is left to the frame, which
    /// reports it. Gives the number of sprites that wanted rasters.
    /// </summary>
    public static int RasterAhead(int width, int height, IEnumerable<Camera> cameras)
    {
        var wanting = new List<VectorSprite>();
        int painted = PaintLayers.Painted;
        VectorSprite.Wanting = wanting;
        try
        {
            using var recorder = new SKPictureRecorder();
            var target = recorder.BeginRecording(SKRect.Create(width, height));
            foreach (var camera in cameras)
                PaintEach(UnkeptPainter(target, width, height, camera), camera);
            PaintEach(UnkeptPainter(target, width, height, null), null);
            recorder.EndRecording().Dispose();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The frame's own painting meets the same failure and reports it; what was found up to it is rastered.
        }
        finally
        {
            VectorSprite.Wanting = null;
            PaintLayers.Painted = painted;
        }
        if (wanting.Count > 1)
            Parallel.ForEach(wanting, RasterOrLeave);
        else if (wanting.Count == 1)
            RasterOrLeave(wanting[0]);
        return wanting.Count;
    }

    static void RasterOrLeave(VectorSprite sprite)
    {
        try
        {
            sprite.RasterWanted();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The frame that paints it meets the same failure, and reports it.
        }
    }

    /// <summary>A painter that paints every part afresh, leaving the pictures kept of them alone.</summary>
    static TreePainter UnkeptPainter(SKCanvas target, int width, int height, Camera? camera) =>
        new(target, CanvasGeometry.WorldToScreen(camera), ScreenToPixels(target, width, height));

    static SKMatrix ScreenToPixels(SKCanvas target, int width, int height) =>
        target.TotalMatrix.PreConcat(
            SKMatrix.CreateScaleTranslation((float)width / Display.Width, -(float)height / Display.Height, 0, height)
        );

    static void PaintCanvases(SKCanvas target, int width, int height, Camera? camera, bool isOpaque) =>
        PaintEach(
            new TreePainter(
                target,
                CanvasGeometry.WorldToScreen(camera),
                ScreenToPixels(target, width, height),
                layers: PaintLayers.Shared.ContextOf(target) is null ? null : PaintLayers.Shared,
                lead: PaintLayers.Shared.Cursor,
                opaqueBeneath: isOpaque
            ),
            camera
        );

    /// <summary>Paints each canvas that the camera sees, or the overlay, in drawing order.</summary>
    static void PaintEach(TreePainter painter, Camera? camera)
    {
        foreach (var canvas in Canvas.InDrawingOrder())
            if (IsSeenBy(canvas, camera))
                painter.Paint(canvas.Owner, AlphaAbove(canvas.Owner));
    }

    /// <summary>Paints the canvases that a camera sees, or the overlay, each graphic in its stamp of the coverage.</summary>
    internal static void PaintStamped(SKCanvas target, int width, int height, Camera? camera, Coverage coverage) =>
        PaintEach(
            new TreePainter(
                target,
                CanvasGeometry.WorldToScreen(camera),
                ScreenToPixels(target, width, height),
                stamps: coverage
            ),
            camera
        );

    static bool IsSeenBy(Canvas canvas, Camera? camera) =>
        canvas.Root is { Space: CanvasSpace.World } root
            ? camera is not null && camera.Sees(root.Owner.Layer)
            : canvas.Root.Viewer == camera;

    static float AlphaAbove(SceneObject item) =>
        item.Parent is not { } parent
            ? 1
            : AlphaAbove(parent) * (parent.PaintParts.Group is { Enabled: true } group ? group.Alpha : 1);
}
