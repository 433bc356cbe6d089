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

    /// <summary>
    /// Frames that a picture outlives its last use, as those of a part's pieces do while the whole is laid: when the
    /// part changes again, the pieces that stayed the same are laid at once.
    /// </summary>
    const int UnusedFrames = 60;

    /// <summary>Pictures are made in steps of this many pixels, so that a part that grows a little keeps its own.</summary>
    const int SizeStep = 32;

    /// <summary>Pixels beyond its graphics' bounds that a picture holds, for their smoothed edges.</summary>
    const int Widening = 2;

    /// <summary>A place is kept for a picture that covers at least this share of it.</summary>
    const int MostWaste = 2;

    /// <summary>What is known of a part; held in the table itself, so that parts coming and going cost no garbage.</summary>
    struct Kept
    {
        public ulong Print;
        public int Steady;
        public long LastUsed;

        /// <summary>Whether the place holds the part as its print says.</summary>
        public bool IsCurrent;

        /// <summary>The page that holds the picture, at its place; the picture is at the place's top left.</summary>
        public PicturePages.Page? Page;
        public SKRectI Place;
        public SKRectI Bounds;

        /// <summary>The parts of the bounds that the picture is laid in, which hold all of its pixels.</summary>
        public InkRuns.Rectangles Runs;
        public int RunCount;

        /// <summary>Gives the place back to the pages, for another picture.</summary>
        public void Release(PicturePages pages)
        {
            if (Page is not null)
                pages.Give(Page, Place);
            (Page, IsCurrent) = (null, false);
        }
    }

    /// <summary>Parts of every canvas of a busy screen at once, so that the table is not regrown as windows come and go.</summary>
    const int PartsExpected = 512;

    /// <summary>What is known of the graphics that lead a part that changes, and the picture kept of them.</summary>
    sealed class Lead
    {
        public LeadWalk Last = new();

        /// <summary>The graphics that the picture holds.</summary>
        public int Taken;

        /// <summary>Frames in a row that the same number of graphics led unchanged.</summary>
        public int Steady;

        /// <summary>The graphics that led unchanged in the last frame.</summary>
        public int Leading;

        public Kept Kept;

        public Lead Begin()
        {
            Last.Start();
            (Taken, Steady, Leading, Kept) = (0, 0, 0, default);
            return this;
        }
    }

    readonly Dictionary<SceneObject, Kept> kept = new(PartsExpected);
    readonly Dictionary<SceneObject, Lead> leads = new(PartsExpected);
    readonly List<SceneObject> unusedLeads = new(PartsExpected);

    /// <summary>Parts that change at once on a busy screen, each of which may be led by graphics that stay the same.</summary>
    const int LeadsExpected = 32;

    /// <summary>
    /// Leads let go of, for the next, and made ahead: a round's summary comes and goes with its own, and a frame that
    /// made them would make garbage.
    /// </summary>
    readonly Stack<Lead> spareLeads = new(Enumerable.Range(0, LeadsExpected).Select(_ => new Lead()));
    readonly LeadCursor upTo = new();
    readonly LeadWalk walking = new();
    readonly List<SceneObject> unused = new(PartsExpected);
    readonly PicturePages pages = new();
    readonly InkRuns inked = new();
    GRRecordingContext? context;
    long frame;
    int laid;

    /// <summary>The pixels of the pictures kept in this frame.</summary>
    long keptPixels;

    public static PaintLayers Shared { get; } = new();

    /// <summary>Where the painting of the target takes up again after a picture of a part's leading graphics.</summary>
    public LeadCursor Cursor { get; } = new();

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
        var entry = kept.GetValueOrDefault(item);
        entry.LastUsed = frame;
        bool isLaid = TryLay(painter, ref entry, item, alpha, print.Value, bounds, graphics, clip);
        kept[item] = entry;
        return isLaid && Lay(target, entry);
    }

    /// <summary>
    /// Lays the picture of the graphics that lead a part that changes, kept now if they have led it unchanged long
    /// enough; the part from which on the painting goes on, or null when the part is to be painted as usual.
    /// </summary>
    public SceneObject? TryLayLead(in TreePainter painter, SKCanvas target, SceneObject item, float alpha)
    {
        if (!leads.TryGetValue(item, out var lead))
            leads[item] = lead = (spareLeads.Count > 0 ? spareLeads.Pop() : new Lead()).Begin();
        var walk = walking;
        walk.Start();
        painter.Lead(item, alpha, walk);
        int same = walk.SameAs(lead.Last);
        // Copied rather than swapped, so that each part's lists keep the length that its walks need.
        lead.Last.CopyFrom(walk);
        lead.Kept.LastUsed = frame;
        var clip = target.DeviceClipBounds;
        if (
            lead.Kept.IsCurrent
            && lead.Taken <= walk.Count
            && lead.Kept.Print == PrintOf(walk, lead.Taken, clip)
            && walk.After(lead.Taken) is { } next
        )
            return Lay(target, lead.Kept) ? next : null;

        lead.Kept.IsCurrent = false;
        lead.Steady = same >= FewestGraphics && same == lead.Leading ? lead.Steady + 1 : 0;
        lead.Leading = same;
        if (lead.Steady < SteadyFrames || walk.After(same) is not { } stop)
            return null;
        upTo.StopAt = stop;
        inked.Start();
        walk.InkOf(same, inked);
        bool isKept = Keep(painter, ref lead.Kept, item, alpha, walk.BoundsOf(same), clip, upTo);
        upTo.Reset();
        if (!isKept || !lead.Kept.IsCurrent)
            return null;
        (lead.Taken, lead.Kept.Print) = (same, PrintOf(walk, same, clip));
        return Lay(target, lead.Kept) ? stop : null;
    }

    static ulong PrintOf(LeadWalk walk, int graphics, SKRectI clip)
    {
        var print = new PaintPrint();
        print.Add(walk.PrintOf(graphics));
        print.Add(clip.Left, clip.Top, clip.Right, clip.Bottom);
        return print.Value;
    }

    bool Lay(SKCanvas target, in Kept entry)
    {
        if (entry.Page is not { } page)
            return false;
        int saved = target.Save();
        target.ResetMatrix();
        for (int i = 0; i < entry.RunCount; i++)
        {
            target.Save();
            target.ClipRect(entry.Runs[i]);
            target.DrawSurface(page.Surface, entry.Bounds.Left - entry.Place.Left, entry.Bounds.Top - entry.Place.Top);
            target.Restore();
        }
        target.RestoreToCount(saved);
        laid++;
        return true;
    }

    /// <summary>Whether the part has a picture that is current, kept now if it has looked the same long enough.</summary>
    bool TryLay(
        in TreePainter painter,
        ref Kept entry,
        SceneObject item,
        float alpha,
        ulong print,
        SKRect bounds,
        int graphics,
        SKRectI clip
    )
    {
        if (entry.Print != print)
        {
            (entry.Print, entry.Steady, entry.IsCurrent) = (print, 0, false);
            return false;
        }
        return entry.IsCurrent
            || (
                ++entry.Steady >= SteadyFrames
                && graphics >= FewestGraphics
                && Keep(painter, ref entry, item, alpha, clip)
            );
    }

    /// <summary>Keeps a picture of the whole part, laid where its graphics may cover.</summary>
    bool Keep(in TreePainter painter, ref Kept entry, SceneObject item, float alpha, SKRectI clip)
    {
        var print = new PaintPrint();
        var bounds = SKRect.Empty;
        int graphics = 0;
        inked.Start();
        return painter.Print(item, alpha, ref print, ref bounds, ref graphics, inked)
            && Keep(painter, ref entry, item, alpha, bounds, clip);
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
        foreach (var (item, lead) in leads)
            if (frame - lead.Kept.LastUsed > UnusedFrames)
                unusedLeads.Add(item);
        foreach (var item in unusedLeads)
            if (leads.Remove(item, out var lead))
            {
                lead.Kept.Release(pages);
                spareLeads.Push(lead);
            }
        unusedLeads.Clear();
        (LaidLastFrame, laid, keptPixels) = (laid, 0, 0);
        frame++;
        (PaintedLastFrame, Painted) = (Painted, 0);
    }

    public void Dispose()
    {
        kept.Clear();
        leads.Clear();
        pages.Dispose();
        context = null;
    }

    void Forget(SceneObject item)
    {
        if (kept.Remove(item, out var entry))
            entry.Release(pages);
    }

    /// <summary>Keeps a picture of the part, or of its graphics up to the part given, whose pixels are noted in <see cref="inked"/>.</summary>
    bool Keep(
        in TreePainter painter,
        ref Kept entry,
        SceneObject item,
        float alpha,
        SKRect bounds,
        SKRectI clip,
        LeadCursor? upTo = null
    )
    {
        // Whole pixels, so that the picture's pixels fall exactly on the target's.
        var area = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(bounds, Widening, Widening)), clip);
        // An area no pixel high or wide is not empty by its own measure, which asks all four sides to be naught.
        if (context is null || area.Width <= 0 || area.Height <= 0 || !MayKeep(area, clip))
            return false;
        entry.RunCount = inked.Split(area, Widening, ref entry.Runs);
        var step = new SKSizeI(StepUp(area.Width), StepUp(area.Height));
        if (entry.Page is null || !Fits(entry.Place.Size, step))
        {
            entry.Release(pages);
            if (pages.Take(context, step, MostPixels) is not { } taken)
                return false;
            (entry.Page, entry.Place) = taken;
        }
        entry.Bounds = area;
        var canvas = entry.Page.Surface.Canvas;
        int saved = canvas.Save();
        int borrowed = Rasters.Borrowed;
        try
        {
            // Only the place is cleared and painted: the rest of the page holds other parts' pictures.
            canvas.ClipRect(SKRect.Create(entry.Place.Left, entry.Place.Top, entry.Place.Width, entry.Place.Height));
            canvas.Clear(SKColors.Transparent);
            painter.PaintInto(
                canvas,
                item,
                alpha,
                new SKPointI(area.Left - entry.Place.Left, area.Top - entry.Place.Top),
                upTo
            );
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
        // A part that passes through a size on borrowed art is laid this once and kept again when its art is its own.
        (entry.IsCurrent, entry.Steady) = Rasters.Borrowed == borrowed ? (true, entry.Steady) : (false, 0);
        return true;
    }

    /// <summary>
    /// Whether a picture of the area may be kept in this frame. A window that settles keeps its parts and the parts
    /// around them in the same frame, and each keeping paints its part once more: beyond the first, pictures that
    /// come to more than half the frame wait for the next, in which a picture of the whole may already stand for them.
    /// </summary>
    bool MayKeep(SKRectI area, SKRectI whole)
    {
        long pixels = (long)area.Width * area.Height;
        if (keptPixels > 0 && keptPixels + pixels > (long)whole.Width * whole.Height / 2)
            return false;
        keptPixels += pixels;
        return true;
    }

    /// <summary>
    /// Whether a place of one size can hold a picture of another without wasting more than it holds: a part that
    /// changes its size a little, as a label does with its text, then keeps the place that it has.
    /// </summary>
    static bool Fits(SKSizeI surface, SKSizeI picture) =>
        surface.Width >= picture.Width
        && surface.Height >= picture.Height
        && PixelsOf(surface) <= MostWaste * PixelsOf(picture);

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
