using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quiverhall.Desktop.Rendering;

/// <summary>Draws the engine's present state: camera by camera, first its meshes and then its canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    readonly GL gl;
    readonly GRContext skia;
    readonly DrawList list = new();
    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<Size, SceneLayer> layers;
    readonly GpuCache<(Size Size, int Slot), SceneLayer> overLayers;
    readonly GpuCache<Size, Surface> windowSurfaces;
    readonly GpuCache<RenderTexture, CameraPicture> pictures;
    readonly MeshPass meshPass;
    readonly Compositor compositor;
    readonly CoveredTiles tiles = new();
    readonly List<DrawnAhead> ahead = [];
    int aheadCount;
    ShadowMap? shadows;
    bool isReady;

    // The first frame, and the first after a scene loads, show art that has no rasters yet.
    volatile bool showsNewArt = true;

    internal FrameRenderer(GL gl)
    {
        this.gl = gl;
        skia = GRContext.CreateGl() ?? throw new InvalidOperationException("Skia cannot draw on this OpenGL context.");
        meshes = new(mesh => new GpuMesh(gl, mesh), capacity: 1024);
        layers = new(size => new SceneLayer(gl, size));
        overLayers = new(key => new SceneLayer(gl, key.Size));
        windowSurfaces = new(size => Surface.OfWindow(gl, size));
        pictures = new(texture => new CameraPicture(gl, skia, texture));
        meshPass = new MeshPass(gl, meshes);
        compositor = new Compositor(gl);
        Scenes.Loaded += NoticeScene;
    }

    void NoticeScene(Scene scene) => showsNewArt = true;

    /// <summary>The meshes drawn for the last frame, shadows included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The frame as a PNG file of any size, whatever the window's.</summary>
    public byte[] Capture(Size size)
    {
        gl.ResetState();
        using var surface = Surface.Offscreen(gl, size);
        Draw(surface, surface.Whole);
        return surface.EncodePng(skia);
    }

    public void Dispose()
    {
        Scenes.Loaded -= NoticeScene;
        foreach (
            IDisposable part in (IDisposable[])
                [pictures, windowSurfaces, layers, overLayers, meshes, meshPass, compositor]
        )
            part.Dispose();
        CanvasPainter.ForgetKept();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
    }

    internal void DrawWindow(Size size, Rectangle frame) => Draw(windowSurfaces[size], frame);

    void Draw(Surface target, Rectangle frame)
    {
        DrawCalls = 0;
        GetReady();
        AwaitedArt.ReadAll();
        if (showsNewArt)
        {
            showsNewArt = false;
            CanvasPainter.RasterAhead(frame.Width, frame.Height, Camera.All.Where(camera => camera.Target is null));
        }
        // Whatever the frame draws covers what is painted ahead.
        if (AwaitedArt.HasAhead)
            Paint(null, target, frame, ahead: true);
        for (int i = 0; i < RenderTexture.InUse.Count; i++)
            Refresh(RenderTexture.InUse[i]);

        IReadOnlyList<Camera> cameras = Camera.All;
        DrawAhead(cameras, frame);
        int covering = LastCoveringCamera(cameras, target, frame);
        if (covering < 0 && !IsCoveredByFirstCamera(cameras, target, frame))
            Clear(target, Color.Black);
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Target is null)
                DrawCamera(cameras[i], target, frame, clears: i >= covering);
        Paint(null, target, frame);

        CanvasPainter.EndFrame();
        meshes.EndFrame();
        meshPass.EndFrame();
        compositor.EndFrame();
        pictures.EndFrame(framesKept: 1);

        // Dragging a window's corner passes through many sizes, each with large buffers.
        layers.EndFrame(framesKept: 10);
        overLayers.EndFrame(framesKept: 10);
        windowSurfaces.EndFrame(framesKept: 10);
    }

    /// <summary>
    /// Sets up what the first frame would otherwise wait for: the graphics library's state and its first programs. A
    /// program may call it ahead, while the engine it will draw is still starting.
    /// </summary>
    public void GetReady()
    {
        if (isReady)
            return;
        isReady = true;
        gl.ResetState();
        skia.ResetContext();
        using var scratch = Surface.Offscreen(gl, new Size(64, 64));
        CanvasPainter.PaintAheadOnce(scratch.CanvasIn(skia));
        skia.Flush();
    }

    // A camera under the sky lays an opaque picture over the whole of its frame, which hides whatever lies beneath: a
    // backdrop cleared there first would cost a software renderer a screen of pixels for nothing.
    static int LastCoveringCamera(IReadOnlyList<Camera> cameras, Surface target, Rectangle frame)
    {
        if (frame != target.Whole)
            return -1;
        for (int i = cameras.Count - 1; i >= 0; i--)
            if (cameras[i].Target is null && cameras[i].Backdrop == Backdrop.Sky)
                return i;
        return -1;
    }

    // A camera with a backdrop covers its frame, and the frame then covers the window unless bars lie beside it.
    static bool IsCoveredByFirstCamera(IReadOnlyList<Camera> cameras, Surface target, Rectangle frame)
    {
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Target is null)
                return cameras[i].Backdrop != Backdrop.None && frame == target.Whole;
        return false;
    }

    void Refresh(RenderTexture texture)
    {
        gl.ResetState();
        CameraPicture picture = pictures[texture];
        if (picture.Frame == texture.Frame || texture.Source is not { IsDestroyed: false } camera)
            return;
        picture.Frame = texture.Frame;
        Clear(picture.Surface, Color.Clear);
        DrawCamera(camera, picture.Surface, picture.Surface.Whole, clears: true);
    }

    void Clear(Surface target, Color color, Rectangle? area = null)
    {
        gl.ResetState();
        target.Bind();
        if (area is { } part && part != target.Whole)
            gl.Scissor(part);
        gl.Fill(color);
    }

    // Each change of the frame buffer that is drawn into ends a batch of a software renderer's work, which its threads
    // then take up together: a bow drawn over the view between the view's laying and its own would send the work from
    // the window to a layer and back. The meshes of the cameras that draw over others are drawn first, each into a
    // layer of its own, and laid in their turn. Such a camera's drawing is announced around its meshes; its canvases
    // are painted in its turn.
    void DrawAhead(IReadOnlyList<Camera> cameras, Rectangle frame)
    {
        aheadCount = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.Target is not null || camera.Backdrop != Backdrop.None || camera.Blur.Amount > 0)
                continue;
            if (aheadCount == ahead.Count)
                ahead.Add(new DrawnAhead());
            DrawnAhead drawn = ahead[aheadCount];
            drawn.Camera = camera;
            camera.BeginDrawing();
            list.Collect(camera);
            drawn.Area = CoveredArea(camera, frame.Size);
            if (!drawn.Area.IsEmpty)
            {
                gl.ResetState();
                drawn.Layer = overLayers[(frame.Size, aheadCount)];
                if (!tiles.Runs.IsEmpty)
                    compositor.Prepare(drawn.Layer, drawn.Area, tiles.Reached);
                else
                    drawn.Layer.Begin(Color.Clear, drawn.Area);
                meshPass.Draw(list.Items, camera, null, frame.Size);
                DrawCalls += list.Items.Length;
                drawn.Keep(tiles.Runs);
            }
            camera.EndDrawing();
            aheadCount++;
        }
        // Cameras that have stopped are let go.
        for (int i = aheadCount; i < ahead.Count; i++)
            (ahead[i].Camera, ahead[i].Layer) = (null, null);
    }

    /// <param name="clears">Whether the camera's backdrop colour is to be laid; false where a later camera hides it.</param>
    void DrawCamera(Camera camera, Surface target, Rectangle frame, bool clears)
    {
        if (DrawnAheadBy(camera) is { } early)
        {
            if (!early.Area.IsEmpty)
            {
                gl.ResetState();
                compositor.Lay(early.Layer!, target, frame, early.Area, camera.Blur, isOpaque: false, early.Runs);
            }
            if (CanvasPainter.HasWork(camera))
                Paint(camera, target, frame);
            return;
        }
        camera.BeginDrawing();
        list.Collect(camera);
        if (camera.Backdrop == Backdrop.Color && clears)
            Clear(target, camera.Target is null ? camera.BackdropColor.WithAlpha(1) : camera.BackdropColor, frame);
        bool paints = CanvasPainter.HasWork(camera);
        bool isPainted = false;
        if (CoveredArea(camera, frame.Size) is { IsEmpty: false } drawn)
        {
            DrawMeshes(camera, target, frame, drawn, paints);
            isPainted = paints;
        }
        if (paints && !isPainted)
            Paint(camera, target, frame);
        camera.EndDrawing();
    }

    // A bow or a few sparks laid over the view should not cost a whole screen of pixels, nor the tall rectangle around
    // a bow the pixels beside it: the tiles that its triangles touch are found as well.
    Rectangle CoveredArea(Camera camera, Size size)
    {
        var whole = new Rectangle(default, size);
        tiles.Start(size);
        if (camera.Backdrop == Backdrop.Sky || camera.Blur.Amount > 0)
        {
            tiles.Finish(default);
            return whole;
        }
        Matrix4x4 viewProjection = camera.ViewProjection;
        // The wind moves things a little beyond their bounds.
        Size reach = size / 32;
        Rectangle covered = default;
        foreach (ref readonly DrawItem item in list.Items)
        {
            Rectangle bounds = Pixels.Covered(item.Mesh.Bounds, item.Pose * viewProjection, size);
            covered = Pixels.Join(covered, bounds);
            if (bounds.IsEmpty)
                continue;
            bounds.Inflate(reach);
            tiles.Add(item, viewProjection, bounds);
        }
        if (covered.IsEmpty)
            return covered;

        covered.Inflate(reach);
        covered.Intersect(whole);
        tiles.Finish(covered);
        return covered;
    }

    /// <param name="paintsOver">
    /// Whether the camera's canvases are painted over its meshes: they are painted while a software renderer's threads
    /// draw the meshes, rather than after the main thread has waited for them at the laying, and what they paint goes
    /// to the graphics library once the meshes are laid.
    /// </param>
    void DrawMeshes(Camera camera, Surface target, Rectangle frame, Rectangle drawn, bool paintsOver)
    {
        bool hasSky = camera.Backdrop == Backdrop.Sky;
        gl.ResetState();
        ShadowMap? cast = hasSky ? UpdateShadows(camera, Atmosphere.Current) : null;
        SceneLayer layer = layers[frame.Size];
        // The sky's dome, drawn behind everything else, covers every pixel that the backdrop would. A blurred view is
        // spread from the whole picture, and keeps it. One laid in parts needs clearing only where they reach.
        bool isCovered = hasSky && camera.Blur.Amount <= 0;
        if (!tiles.Runs.IsEmpty)
            compositor.Prepare(layer, drawn, tiles.Reached);
        else
            layer.Begin(
                isCovered ? null
                    : hasSky ? Atmosphere.Current.HorizonColor
                    : Color.Clear,
                drawn
            );
        meshPass.Draw(list.Items, camera, cast, frame.Size);
        DrawCalls += list.Items.Length;
        if (paintsOver)
        {
            // Sent to the renderer's threads now, rather than at the laying's first draw, which waits for them.
            gl.Flush();
            Record(camera, target, frame);
        }

        gl.ResetState();
        compositor.Lay(layer, target, frame, drawn, camera.Blur, isOpaque: hasSky, tiles.Runs);
        if (paintsOver)
        {
            skia.ResetContext();
            skia.Flush();
        }
    }

    DrawnAhead? DrawnAheadBy(Camera camera)
    {
        for (int i = 0; i < aheadCount; i++)
            if (ahead[i].Camera == camera)
                return ahead[i];
        return null;
    }

    ShadowMap? UpdateShadows(Camera camera, Atmosphere air)
    {
        if (air.ShadowArea is not { } area)
            return null;
        shadows ??= new ShadowMap(gl, meshes);
        DrawCalls += shadows.Update(camera, area, air.ToSun);
        return shadows;
    }

    /// <summary>
    /// Paints a camera's canvases or, without a camera, those that lie over everything, or else those that screens
    /// will show later.
    /// </summary>
    void Paint(Camera? camera, Surface target, Rectangle frame, bool ahead = false)
    {
        Record(camera, target, frame, ahead);
        skia.Flush();
    }

    /// <summary>
    /// Paints as <see cref="Paint"/> does, into Skia's own lists: the graphics library draws it at the next flush, and
    /// the main thread may draw other things before that.
    /// </summary>
    void Record(Camera? camera, Surface target, Rectangle frame, bool ahead = false)
    {
        gl.ResetState();
        skia.ResetContext();
        SKCanvas canvas = target.CanvasIn(skia);
        int saved = canvas.Save();
        canvas.Translate(frame.X, target.Size.Height - frame.Bottom);
        canvas.ClipRect(SKRect.Create(frame.Width, frame.Height));
        // A frame is opaque all over before its canvases are painted; a camera's own picture starts clear.
        bool isOpaque = target.HasAlpha && camera?.Target is null;
        if (ahead)
            CanvasPainter.PaintAhead(canvas, frame.Width, frame.Height);
        else if (camera is null)
            CanvasPainter.PaintOverlay(canvas, frame.Width, frame.Height, isOpaque);
        else
            CanvasPainter.Paint(canvas, frame.Width, frame.Height, camera, isOpaque);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A camera's meshes drawn ahead into a layer of their own, and the parts of it that hold them.</summary>
    sealed class DrawnAhead
    {
        // Room for the runs of a bow laid over a tall view, so that a match never regrows them.
        Rectangle[] runs = new Rectangle[256];
        int count;

        public Camera? Camera { get; set; }
        public SceneLayer? Layer { get; set; }

        /// <summary>The part of the layer that holds anything; empty where nothing was drawn.</summary>
        public Rectangle Area { get; set; }

        public ReadOnlySpan<Rectangle> Runs => runs.AsSpan(0, count);

        public void Keep(ReadOnlySpan<Rectangle> laid)
        {
            if (runs.Length < laid.Length)
                runs = new Rectangle[laid.Length * 2];
            laid.CopyTo(runs);
            count = laid.Length;
        }
    }
}
