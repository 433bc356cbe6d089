using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>The most recently used rasters of one sprite, and the drawing steps that all sprites share.</summary>
/// <param name="scaleOf">How the pixels of a kept raster compare with those of a wanted one; zero where it cannot stand in.</param>
sealed class Rasters(int capacity, Func<Vector3, Vector3, float> scaleOf)
{
    const int LargestSide = 2560;

    /// <summary>How long a picture stays at a size on a borrowed raster before the size gets a raster of its own.</summary>
    const float PassingSeconds = 0.3f;

    /// <summary>A size asked for again after this long is passing once more.</summary>
    const float ForgetSeconds = 0.5f;

    /// <summary>A borrowed raster is at most this many times as large as the size it stands in for.</summary>
    const float MostShrunk = 4;

    /// <summary>Or it is smaller by a density step at most, rounding aside, enough for a pop that overshoots.</summary>
    const float MostEnlarged = 1.3f;

    const int MostPassing = 16;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly List<(Vector3 Key, SKImage Image)> recentLast = [];
    readonly List<(Vector3 Key, float Since, float Last)> passing = new(MostPassing);

    /// <summary>Set while windows are painted ahead, which is for the sizes at which they settle: each gets its own.</summary>
    internal static bool IsPaintingAhead { get; set; }

    /// <summary>Counts the rasters borrowed, so that a picture painted with one is known to be passing too.</summary>
    internal static int Borrowed { get; private set; }

    /// <summary>Keys that are sizes in pixels: a raster of the same proportions, as far as rounding keeps them, stands in.</summary>
    public static float ScaleOfPixels(Vector3 kept, Vector3 wanted)
    {
        float across = kept.X / wanted.X;
        float down = kept.Y / wanted.Y;
        return kept.Z == wanted.Z && Math.Max(across, down) <= Math.Min(across, down) * 1.125f
            ? Math.Min(across, down)
            : 0;
    }

    /// <summary>Keys that are a size in units and a density: a raster of the same size at another density stands in.</summary>
    public static float ScaleOfDensity(Vector3 kept, Vector3 wanted) =>
        kept.X == wanted.X && kept.Y == wanted.Y ? kept.Z / wanted.Z : 0;

    /// <summary>Rounds a length in pixels up by at most an eighth, so that a growing picture reuses its rasters.</summary>
    public static int RoundUp(float pixels)
    {
        int whole = (int)Math.Clamp(MathF.Ceiling(pixels - 0.01f), 1, LargestSide);
        int step = Math.Max(1, (int)BitOperations.RoundUpToPowerOf2((uint)whole) / 16);
        return (whole + step - 1) / step * step;
    }

    /// <summary>How many scratches wait free for the next raster.</summary>
    internal static int FreeScratches => Scratch.FreeCount;

    public static SKSamplingOptions SamplingFor(SKImage image, float drawnWidth) =>
        image.Width > drawnWidth * 2 && !image.IsTextureBacked ? Shrunk : Smooth;

    /// <summary>
    /// Draws on a bitmap rather than a surface: a surface's canvas belongs to it, and letting go of that bond costs a
    /// kilobyte of garbage for every raster.
    /// </summary>
    public static SKImage Draw(Vector2 pixels, Action<SKCanvas> draw) =>
        Draw(pixels, draw, static (canvas, draw) => draw(canvas));

    /// <summary>As above, with what the drawing needs handed to it, so that art rastered often makes no closure.</summary>
    public static SKImage Draw<T>(Vector2 pixels, T state, Action<SKCanvas, T> draw)
    {
        int width = Math.Max(1, (int)MathF.Round(pixels.X));
        int height = Math.Max(1, (int)MathF.Round(pixels.Y));
        if (Scratch.Take(width, height) is not { } scratch)
            return DrawAlone(width, height, state, draw);
        var canvas = scratch.Canvas;
        int saved = canvas.Save();
        try
        {
            canvas.ClipRect(SKRect.Create(width, height));
            canvas.Clear(SKColors.Transparent);
            draw(canvas, state);
            return scratch.Copy(width, height);
        }
        finally
        {
            // Art that failed half way must not leave its clip or matrix to the next raster.
            canvas.RestoreToCount(saved);
            scratch.Return();
        }
    }

    static SKImage DrawAlone<T>(int width, int height, T state, Action<SKCanvas, T> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas, state);
        }
        // An immutable bitmap lends its pixels to the image instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Stretches the image over the box, all but its border, which is given in the box's units.</summary>
    public static void DrawSliced(
        SKCanvas canvas,
        SKImage image,
        Insets border,
        float density,
        SKRect box,
        SKPaint paint
    )
    {
        var middle = new SKRectI(
            (int)MathF.Ceiling(border.Left * density),
            (int)MathF.Ceiling(border.Top * density),
            image.Width - (int)MathF.Ceiling(border.Right * density),
            image.Height - (int)MathF.Ceiling(border.Bottom * density)
        );
        if (middle.Width <= 0 || middle.Height <= 0)
        {
            canvas.DrawImage(image, box, Smooth, paint);
            return;
        }
        canvas.Save();
        canvas.Scale(1 / density);
        var pixels = new SKRect(box.Left * density, box.Top * density, box.Right * density, box.Bottom * density);
        canvas.DrawImageNinePatch(image, middle, pixels, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    public SKImage? Find(Vector3 key)
    {
        for (int i = recentLast.Count - 1; i >= 0; i--)
        {
            var entry = recentLast[i];
            if (entry.Key != key)
                continue;
            recentLast.RemoveAt(i);
            recentLast.Add(entry);
            return entry.Image;
        }
        return null;
    }

    /// <summary>
    /// For a size that a picture only passes through, as one that pops in or shrinks away does, the kept raster nearest
    /// to it: the smallest that is larger, else one a little smaller. A raster and an upload for every size on the way
    /// made a window's first frames the slowest of a match. A size that stays a moment is rastered as any other.
    /// </summary>
    public SKImage? Borrow(Vector3 key)
    {
        if (IsPaintingAhead)
            return null;
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < recentLast.Count; i++)
        {
            float remoteness = Remoteness(scaleOf(recentLast[i].Key, key));
            if (remoteness < best)
                (nearest, best) = (i, remoteness);
        }
        if (nearest < 0 || !IsPassing(key))
            return null;
        Borrowed++;
        return recentLast[nearest].Image;
    }

    // Any raster large enough is nearer than every smaller one, as shrinking keeps a picture sharp.
    static float Remoteness(float scale) =>
        scale >= 1 ? (scale <= MostShrunk ? scale : float.MaxValue)
        : scale >= 1 / MostEnlarged ? MostShrunk + 1 / scale
        : float.MaxValue;

    bool IsPassing(Vector3 key)
    {
        float now = Clock.UnscaledTime;
        int i = 0;
        while (i < passing.Count && passing[i].Key != key)
            i++;
        if (i == passing.Count)
        {
            if (passing.Count == MostPassing)
                passing.RemoveAt(0);
            passing.Add((key, now, now));
            return true;
        }
        var (_, since, last) = passing[i];
        if (now - last > ForgetSeconds)
            since = now;
        if (now - since >= PassingSeconds)
        {
            passing.RemoveAt(i);
            return false;
        }
        passing[i] = (key, since, now);
        return true;
    }

    public SKImage Keep(Vector3 key, SKImage image)
    {
        if (recentLast.Count == capacity)
        {
            recentLast[0].Image.Dispose();
            recentLast.RemoveAt(0);
        }
        recentLast.Add((key, image));
        return image;
    }

    /// <summary>
    /// A bitmap and its canvas kept for the rasters that fit it. A bitmap, a canvas and an image made and let go for
    /// every raster left most of the garbage of a match's frames, as its texts and pops come and go; drawn here, a raster
    /// leaves only its image. Its pixels are copied out row by row into a buffer of its own size first, since an image
    /// whose rows are as long as the bitmap's would be read back whole wherever it is uploaded. Free scratches wait in a
    /// pool that every thread shares, so that a thread that rasters and ends leaves nothing behind it.
    /// </summary>
    sealed class Scratch : IDisposable
    {
        const int Side = 512;

        /// <summary>Free scratches kept at most: one for the main thread, one for art that rasters art of its own.</summary>
        const int MostKept = 2;

        static readonly Stack<Scratch> Free = new(MostKept);

        readonly SKBitmap bitmap = new(new SKImageInfo(Side, Side, SKColorType.Rgba8888));
        readonly IntPtr packed = Marshal.AllocHGlobal(Side * Side * 4);
        readonly SKPixmap drawn = new();
        readonly SKPixmap copied = new();

        Scratch() => Canvas = new SKCanvas(bitmap);

        public SKCanvas Canvas { get; }

        public static int FreeCount
        {
            get
            {
                lock (Free)
                    return Free.Count;
            }
        }

        /// <summary>A free scratch, if the raster fits one.</summary>
        public static Scratch? Take(int width, int height)
        {
            if (width > Side || height > Side)
                return null;
            lock (Free)
                if (Free.TryPop(out Scratch? scratch))
                    return scratch;
            return new Scratch();
        }

        /// <summary>Hands the scratch back once its raster is copied out; a scratch beyond those kept is let go.</summary>
        public void Return()
        {
            lock (Free)
            {
                if (Free.Count < MostKept)
                {
                    Free.Push(this);
                    return;
                }
            }
            Dispose();
        }

        /// <summary>The top left of the bitmap as an image of its own.</summary>
        public SKImage Copy(int width, int height)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            drawn.Reset(info, bitmap.GetPixels(), bitmap.RowBytes);
            copied.Reset(info, packed, info.RowBytes);
            if (!drawn.ReadPixels(copied) || SKImage.FromPixelCopy(copied) is not { } image)
                throw new InvalidOperationException($"A raster of {width} x {height} cannot be copied.");
            return image;
        }

        public void Dispose()
        {
            Canvas.Dispose();
            drawn.Dispose();
            copied.Dispose();
            bitmap.Dispose();
            Marshal.FreeHGlobal(packed);
        }
    }
}
