using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>
/// The graphics that lead a part in the order of painting, one walk's worth: each with the running print of all that
/// painting it and those before it reads, and the pixels that they may cover together.
/// </summary>
sealed class LeadWalk
{
    /// <summary>Graphics of a busy screen, so that the lists are not regrown.</summary>
    const int Expected = 128;

    ulong[] prints = new ulong[Expected];
    SKRect[] bounds = new SKRect[Expected];
    SKRect[] own = new SKRect[Expected];
    SceneObject?[] parts = new SceneObject?[Expected];

    public PaintPrint Print;

    public int Count { get; private set; }

    /// <summary>The part at which the walk stopped, or null when it went through the whole tree.</summary>
    public SceneObject? Stop { get; set; }

    public void Start()
    {
        Array.Clear(parts, 0, Count);
        (Print, Count, Stop) = (new PaintPrint(), 0, null);
    }

    public void Add(SceneObject part, SKRect pixels)
    {
        if (Count == prints.Length)
        {
            Array.Resize(ref prints, Count * 2);
            Array.Resize(ref bounds, Count * 2);
            Array.Resize(ref own, Count * 2);
            Array.Resize(ref parts, Count * 2);
        }
        own[Count] = pixels;
        var before = Count > 0 ? bounds[Count - 1] : SKRect.Empty;
        bounds[Count] =
            pixels.IsEmpty ? before
            : before.IsEmpty ? pixels
            : SKRect.Union(before, pixels);
        (prints[Count], parts[Count]) = (Print.Value, part);
        Count++;
    }

    /// <summary>Makes this walk the same as the other, in lists that grow only when the other is longer.</summary>
    public void CopyFrom(LeadWalk other)
    {
        Start();
        if (prints.Length < other.Count)
        {
            Array.Resize(ref prints, other.prints.Length);
            Array.Resize(ref bounds, other.prints.Length);
            Array.Resize(ref own, other.prints.Length);
            Array.Resize(ref parts, other.prints.Length);
        }
        Array.Copy(other.prints, prints, other.Count);
        Array.Copy(other.bounds, bounds, other.Count);
        Array.Copy(other.own, own, other.Count);
        Array.Copy(other.parts, parts, other.Count);
        (Print, Count, Stop) = (other.Print, other.Count, other.Stop);
    }

    /// <summary>How many of the leading graphics are painted as they were in the other walk.</summary>
    public int SameAs(LeadWalk other)
    {
        int same = 0;
        while (same < Count && same < other.Count && prints[same] == other.prints[same])
            same++;
        return same;
    }

    public ulong PrintOf(int graphics) => prints[graphics - 1];

    public SKRect BoundsOf(int graphics) => bounds[graphics - 1];

    /// <summary>Notes the pixels that each of the first graphics may cover.</summary>
    public void InkOf(int graphics, InkRuns into)
    {
        for (int i = 0; i < graphics; i++)
            into.Add(own[i]);
    }

    /// <summary>The part that follows the first graphics: that of the next graphic, or where the walk stopped.</summary>
    public SceneObject? After(int graphics) => graphics < Count ? parts[graphics] : Stop;
}

/// <summary>Where a painting leaves off, as a picture of a part's leading graphics is kept, or takes up, once it is laid.</summary>
sealed class LeadCursor
{
    /// <summary>The part from which on the graphics are painted; those before it are in a picture laid.</summary>
    public SceneObject? ResumeAt { get; set; }

    /// <summary>The part at which the painting stops, with all that follows it.</summary>
    public SceneObject? StopAt { get; set; }

    public bool Stopped { get; private set; }

    public bool IsFree => ResumeAt is null && StopAt is null;

    /// <summary>Whether the painting goes into the part: it stops for good where it is to stop.</summary>
    public bool Enters(SceneObject part)
    {
        if (part == StopAt)
            Stopped = true;
        if (part == ResumeAt)
            ResumeAt = null;
        return !Stopped;
    }

    public void Reset() => (ResumeAt, StopAt, Stopped) = (null, null, false);
}
