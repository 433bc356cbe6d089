using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// Pictures of parts of the canvases that looked the same for a few frames, kept on the graphics card and laid down
/// in one go while they stay so. Painting a few dozen shapes and texts costs a software renderer milliseconds a frame;
/// laying one picture of them costs little. Each part is known by a print of everything its painting reads, so a
/// change of any kind repaints it.
/// </summary>
sealed class PaintLayers : IDisposable
{
    /// <summary>Frames that a part must look the same before it is kept, so that what moves is never kept.</summary>
    const int SteadyFrames = 3;

    /// <summary>Fewer graphics than this are painted as quickly as their picture is laid.</summary>
    const int FewestGraphics = 2;

    /// <summary>All pictures together hold no more pixels than a few screens.</summary>
    const long MostPixels = 4L * 1080 * 1920;

    /// <summary>Entries let go of are used again, so that parts coming and going cost no garbage.</summary>
    const int SpareEntries = 64;

    /// <summary>
    /// Frames that a picture outlives its last use, as those of a part's pieces do while the whole is laid: when the
    /// part changes again, the pieces that stayed the same are laid at once.
    /// </summary>
    const int UnusedFrames = 60;

    /// <summary>
    /// Surfaces of pictures let go of that wait for a picture of their size. A round's summary and banners let go of
    /// a few dozen parts at once; the pixels of all pictures stay within their bound whatever the count.
    /// </summary>
    const int SpareSurfaces = 32;

    /// <summary>Pictures are made in steps of this many pixels, so that a part that grows a little keeps its own.</summary>
    const int SizeStep = 32;

    /// <summary>A surface is used for a picture that covers at least this share of it.</summary>
    const int MostWaste = 2;

    sealed class Kept
    {
        public ulong Print;
        public int Steady;
        public long LastUsed;

        /// <summary>Whether the surface holds the part as its print says; a surface that does not waits to be reused.</summary>
        public bool IsCurrent;
        public SKSurface? Surface;
        public SKRectI Bounds;
        public SKSizeI Size;

        public void Drop()
        {
            Surface?.Dispose();
            (Surface, IsCurrent, Print, Steady) = (null, false, 0, 0);
        }
    }

    /// <summary>Parts of every canvas of a busy screen at once, so that the table is not regrown as windows come and go.</summary>
    const int PartsExpected = 512;

    readonly Dictionary<SceneObject, Kept> kept = new(PartsExpected);
    readonly List<SceneObject> unused = new(PartsExpected);
    readonly Stack<Kept> spare = new(SpareEntries);
    readonly List<(SKSizeI Size, SKSurface Surface)> spareSurfaces = new(SpareSurfaces);
    GRRecordingContext? context;
    long pixels;
    long frame;
    int laid;

    public static PaintLayers Shared { get; } = new();

    /// <summary>The pictures laid in the frame that ended last.</summary>
    public int LaidLastFrame { get; private set; }

    /// <summary>The graphics painted in the frame that ended last, onto a target or into a picture kept.</summary>
    public int PaintedLastFrame { get; private set; }

    /// <summary>Counts each graphic painted, on any canvas.</summary>
    public static int Painted { get; set; }

    /// <summary>The context that the target paints with, or null when pictures cannot be kept for it.</summary>
    public GRRecordingContext? ContextOf(SKCanvas target)
    {
        var own = target.Context;
        if (own is null)
            return null;
        if (own != context)
        {
            Dispose();
            context = own;
        }
        return own;
    }

    /// <summary>
    /// Lays the part's picture if it is kept and still looks the same, or keeps one now if it has looked the same
    /// long enough; false when the part is to be painted as usual.
    /// </summary>
    public bool TryLay(in TreePainter painter, SKCanvas target, SceneObject item, float alpha)
    {
        var print = new PaintPrint();
        var bounds = SKRect.Empty;
        int graphics = 0;
        if (!painter.Print(item, alpha, ref print, ref bounds, ref graphics))
        {
            Forget(item);
            return false;
        }
        var clip = target.DeviceClipBounds;
        print.Add(clip.Left, clip.Top, clip.Right, clip.Bottom);
        if (!kept.TryGetValue(item, out var entry))
            kept[item] = entry = spare.Count > 0 ? spare.Pop() : new Kept();
        entry.LastUsed = frame;

        if (entry.Print != print.Value)
        {
            (entry.Print, entry.Steady, entry.IsCurrent) = (print.Value, 0, false);
            return false;
        }
        if (
            !entry.IsCurrent
            && (
                ++entry.Steady < SteadyFrames
                || graphics < FewestGraphics
                || !Keep(painter, entry, item, alpha, bounds, clip)
            )
        )
            return false;
        if (entry.Surface is not { } picture)
            return false;
        int saved = target.Save();
        target.ResetMatrix();
        target.ClipRect(entry.Bounds);
        target.DrawSurface(picture, entry.Bounds.Left, entry.Bounds.Top);
        target.RestoreToCount(saved);
        laid++;
        return true;
    }

    /// <summary>Lets go of the pictures of parts that were not painted for a while.</summary>
    public void EndFrame()
    {
        foreach (var (item, entry) in kept)
            if (frame - entry.LastUsed > UnusedFrames)
                unused.Add(item);
        foreach (var item in unused)
            Forget(item);
        unused.Clear();
        (LaidLastFrame, laid) = (laid, 0);
        frame++;
        (PaintedLastFrame, Painted) = (Painted, 0);
    }

    public void Dispose()
    {
        foreach (var entry in kept.Values)
            entry.Drop();
        kept.Clear();
        spare.Clear();
        foreach (var (_, surface) in spareSurfaces)
            surface.Dispose();
        spareSurfaces.Clear();
        pixels = 0;
        context = null;
    }

    void Forget(SceneObject item)
    {
        if (!kept.Remove(item, out var entry))
            return;
        Release(entry);
        entry.Drop();
        if (spare.Count < SpareEntries)
            spare.Push(entry);
    }

    bool Keep(in TreePainter painter, Kept entry, SceneObject item, float alpha, SKRect bounds, SKRectI clip)
    {
        // Whole pixels, so that the picture's pixels fall exactly on the target's.
        var area = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(bounds, 2, 2)), clip);
        if (context is null || area.IsEmpty)
            return false;
        var step = new SKSizeI(StepUp(area.Width), StepUp(area.Height));
        if (entry.Surface is null || !Fits(entry.Size, step))
        {
            Release(entry);
            if (TakeSpare(step) is not { } taken)
            {
                while (pixels + PixelsOf(step) > MostPixels && spareSurfaces.Count > 0)
                    DisposeSpare(0);
                if (pixels + PixelsOf(step) > MostPixels)
                    return false;
                var info = new SKImageInfo(step.Width, step.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                if (SKSurface.Create(context, budgeted: true, info) is not { } made)
                    return false;
                taken = (made, step);
                pixels += PixelsOf(step);
            }
            (entry.Surface, entry.Size) = taken;
        }
        entry.Bounds = area;
        var canvas = entry.Surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        int borrowed = Rasters.Borrowed;
        painter.PaintInto(canvas, item, alpha, area.Location);
        // A part that passes through a size on borrowed art is laid this once and kept again when its art is its own.
        (entry.IsCurrent, entry.Steady) = Rasters.Borrowed == borrowed ? (true, entry.Steady) : (false, 0);
        return true;
    }

    /// <summary>Keeps the entry's surface, if it has one, for another picture of its size.</summary>
    void Release(Kept entry)
    {
        if (entry.Surface is not { } surface)
            return;
        if (spareSurfaces.Count == SpareSurfaces)
            DisposeSpare(0);
        spareSurfaces.Add((entry.Size, surface));
        (entry.Surface, entry.IsCurrent) = (null, false);
    }

    /// <summary>The smallest spare surface that fits the size, with its own size.</summary>
    (SKSurface Surface, SKSizeI Size)? TakeSpare(SKSizeI size)
    {
        int best = -1;
        for (int i = 0; i < spareSurfaces.Count; i++)
            if (
                Fits(spareSurfaces[i].Size, size)
                && (best < 0 || PixelsOf(spareSurfaces[i].Size) < PixelsOf(spareSurfaces[best].Size))
            )
                best = i;
        if (best < 0)
            return null;
        var spare = spareSurfaces[best];
        spareSurfaces.RemoveAt(best);
        return (spare.Surface, spare.Size);
    }

    /// <summary>
    /// Whether a surface of one size can hold a picture of another without wasting more than it holds: a part that
    /// changes its size a little, as a label does with its text, then keeps the surface that it has.
    /// </summary>
    static bool Fits(SKSizeI surface, SKSizeI picture) =>
        surface.Width >= picture.Width
        && surface.Height >= picture.Height
        && PixelsOf(surface) <= MostWaste * PixelsOf(picture);

    void DisposeSpare(int index)
    {
        var (size, surface) = spareSurfaces[index];
        surface.Dispose();
        spareSurfaces.RemoveAt(index);
        pixels -= PixelsOf(size);
    }

    static long PixelsOf(SKSizeI size) => (long)size.Width * size.Height;

    static int StepUp(int pixels) => (pixels + SizeStep - 1) / SizeStep * SizeStep;
}

/// <summary>A running 64-bit print of the values that a painting reads.</summary>
struct PaintPrint()
{
    const ulong Prime = 0x100000001B3;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    public void Add(ulong value) => Value = ((Value ^ value) * Prime) ^ (Value >> 29);

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(bool value) => Add(value ? 1 : 2);

    public void Add(float a, float b, float c, float d)
    {
        Add(a);
        Add(b);
        Add(c);
        Add(d);
    }

    public void Add(Color color) => Add(color.R, color.G, color.B, color.A);

    public void Add(Vector2 vector)
    {
        Add(vector.X);
        Add(vector.Y);
    }

    public void Add(in SKMatrix m)
    {
        Add(m.ScaleX, m.SkewX, m.TransX, m.SkewY);
        Add(m.ScaleY, m.TransY, m.Persp0, m.Persp1);
        Add(m.Persp2);
    }

    public void Add(SKRect box) => Add(box.Left, box.Top, box.Right, box.Bottom);

    /// <summary>Every character, since a hash of a text alone could miss a change.</summary>
    public void Add(string text)
    {
        Add(text.Length);
        foreach (char character in text)
            Add((int)character);
    }

    /// <summary>The object itself rather than its value, for things that are replaced rather than changed.</summary>
    public void AddIdentity(object? thing) =>
        Add(thing is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(thing));
}
