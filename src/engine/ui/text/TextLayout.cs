using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>Everything that decides where the glyphs of a text go.</summary>
/// <param name="Width">Lines break at this width; infinity never breaks them.</param>
/// <param name="Height">Lines after the first that end below this height are dropped.</param>
/// <param name="Align">0 aligns the lines' left ends, 1 their right ends.</param>
public readonly record struct TextRequest(
    string Text,
    Font Font,
    float Size,
    FontStyle Style = FontStyle.Normal,
    bool Rich = false,
    float LineSpacing = 1,
    float Width = float.PositiveInfinity,
    float Height = float.PositiveInfinity,
    float Align = 0
);

/// <summary>Glyphs that are drawn in one colour; null stands for the colour of the text.</summary>
readonly record struct TextRun(SKTextBlob Glyphs, Color? Color);

/// <summary>The runs of a layout. Most texts are of one colour and one face, and their single run needs no array.</summary>
readonly struct TextRuns
{
    readonly TextRun single;
    readonly TextRun[]? several;

    public TextRuns(List<TextRun> runs)
    {
        Count = runs.Count;
        if (Count == 1)
            single = runs[0];
        else if (Count > 1)
            several = [.. runs];
    }

    public int Count { get; }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(TextRuns runs)
    {
        int index = -1;

        public bool MoveNext() => ++index < runs.Count;

        public readonly TextRun Current => runs.several is { } all ? all[index] : runs.single;
    }
}

/// <summary>A text broken into lines and measured. Characters are placed from left to right in the order given.</summary>
public sealed class TextLayout
{
    const int TabWidthInSpaces = 4;
    const float Tolerance = 0.01f;

    /// <summary>
    /// Enough for the texts of a few pages and a whole match, whose wind gauge alone comes back to a hundred readings;
    /// when the store fills it starts afresh, and every text shown is laid out again.
    /// </summary>
    const int LayoutsKept = 1024;

    // A clock or a score lays out a new text every second, so the characters are read into a buffer that the thread
    // keeps, once to break the lines and again to place the glyphs, and the layout keeps only its lines. Most texts
    // are of one line, which needs no array.
    readonly Line single;
    readonly Line[]? several;

    public TextLayout(TextRequest request)
    {
        Request = request;
        (Size, IsTruncated, SplitsAWord) = Lay(request);
        var found = Scratch.Lines;
        LineCount = found.Count;
        if (LineCount == 1)
            single = found[0];
        else if (LineCount > 1)
            several = [.. found];
    }

    ReadOnlySpan<Line> Lines => LineCount == 1 ? new ReadOnlySpan<Line>(in single) : several;

    /// <summary>
    /// The size that the text would take, and whether a word would be cut, without keeping a layout: a text that
    /// shrinks to fit tries several sizes, and a layout for each was garbage at once.
    /// </summary>
    public static (Vector2 Size, bool SplitsAWord) Measure(TextRequest request)
    {
        var (size, _, splits) = Lay(request);
        return (size, splits);
    }

    /// <summary>Breaks the text into the thread's buffer of lines and measures it.</summary>
    static (Vector2 Size, bool IsTruncated, bool SplitsAWord) Lay(in TextRequest request)
    {
        var characters = Scratch.Read(request);
        var found = Scratch.Lines;
        found.Clear();
        var size = Vector2.Zero;
        bool splits = false;
        for (int start = 0; start < characters.Count; )
        {
            var line = BreakLine(request, characters, start, out start, ref splits);
            float top = found.Count == 0 ? 0 : size.Y + LineHeight(request, line) * (request.LineSpacing - 1);
            if (found.Count > 0 && top + LineHeight(request, line) > request.Height + Tolerance)
                return (size, true, splits);
            found.Add(line with { Baseline = top + line.FontSize * request.Font.Ascent });
            size = new Vector2(Math.Max(size.X, line.Width), top + LineHeight(request, line));
        }
        return (size, false, splits);
    }

    public TextRequest Request { get; }
    public Vector2 Size { get; }
    public int LineCount { get; }
    public bool IsTruncated { get; }

    /// <summary>Whether a word had to be cut because it is wider than a whole line.</summary>
    public bool SplitsAWord { get; }

    /// <summary>The glyphs, with the origin at the top left of the block and y pointing down.</summary>
    internal TextRuns Runs
    {
        get
        {
            if (!hasRuns)
                (runs, hasRuns) = (BuildRuns(), true);
            return runs;
        }
    }

    TextRuns runs;
    bool hasRuns;

    /// <summary>
    /// Where the glyphs may leave ink, in the runs' space, as the graphics library bounds them for its own culling;
    /// empty when no glyph has any. Found when asked rather than kept, since every new text makes a layout.
    /// </summary>
    internal SKRect InkBounds
    {
        get
        {
            var all = SKRect.Empty;
            foreach (var run in Runs)
                if (run.Glyphs.Bounds is { IsEmpty: false } bounds)
                    all = all.IsEmpty ? bounds : SKRect.Union(all, bounds);
            return all;
        }
    }

    /// <summary>
    /// Keeps a cached layout for as long as it answers the request, and otherwise takes one of the texts laid out
    /// lately: a clock or a score comes back to the same few texts again and again.
    /// </summary>
    public static TextLayout Reuse(ref TextLayout? cached, TextRequest request)
    {
        if (cached is not null && cached.Answers(request))
            return cached;
        var recent = Scratch.Recent;
        if (recent.TryGetValue(request, out var known))
            return cached = known;
        // A label measures its text unaligned and then draws it aligned: the one line of most texts is the same both ways.
        var unaligned = request with
        {
            Align = 0,
        };
        if (request.Align != 0 && recent.TryGetValue(unaligned, out known) && known.Answers(request))
            return cached = known;
        if (recent.Count >= LayoutsKept)
            recent.Clear();
        recent[request] = known = new TextLayout(request);
        if (request.Align != 0 && known.LineCount <= 1)
            recent.TryAdd(unaligned, known);
        return cached = known;
    }

    /// <summary>
    /// Whether the layout is the one that the request asks for. Alignment only moves lines within the block, so a
    /// layout of one line answers a request that differs from its own in that alone.
    /// </summary>
    bool Answers(TextRequest request) =>
        Request == request || (LineCount <= 1 && Request with { Align = request.Align } == request);

    /// <summary>Draws the text in one plain colour with its top left corner at the origin.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        foreach (var run in Runs)
            canvas.DrawText(run.Glyphs, 0, 0, paint);
    }

    /// <summary>Where a long word may be broken, which shows as a hyphen at the end of a line and nowhere else.</summary>
    const int SoftHyphen = 0x00AD;

    // Chinese, Japanese and Thai are written without spaces, so a line may end after any of their characters.
    static bool AllowsBreakAfter(int codePoint) =>
        codePoint is ' ' or '\t' or '-' or 0x200B or (>= 0x0E00 and <= 0x0E7F) or (>= 0x2E80 and <= 0x9FFF);

    static bool IsInvisible(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.Control or UnicodeCategory.Format;

    static Line BreakLine(
        in TextRequest request,
        List<StyledCharacter> characters,
        int start,
        out int next,
        ref bool splits
    )
    {
        int end = start;
        int lastBreak = -1;
        for (float width = 0; end < characters.Count && characters[end].CodePoint != '\n'; end++)
        {
            int codePoint = characters[end].CodePoint;
            width += AdvanceOf(request, characters[end]);
            if (width > request.Width + Tolerance && end > start && codePoint != ' ')
            {
                splits |= lastBreak < 0;
                next = end = lastBreak < 0 ? end : lastBreak;
                while (end > start && characters[end - 1].CodePoint == ' ')
                    end--;
                return MeasureLine(request, characters, start, end);
            }
            if (
                codePoint == SoftHyphen
                    ? width + AdvanceOf(request, characters[end] with { CodePoint = '-' }) <= request.Width + Tolerance
                    : AllowsBreakAfter(codePoint)
            )
                lastBreak = end + 1;
        }
        next = end + 1;
        return MeasureLine(request, characters, start, end);
    }

    static Line MeasureLine(in TextRequest request, List<StyledCharacter> characters, int start, int end)
    {
        float width = 0;
        float fontSize = start == end ? request.Size : 0;
        for (int i = start; i < end; i++)
        {
            width += AdvanceOf(request, characters[i]);
            fontSize = Math.Max(fontSize, SizeOf(request, characters[i]));
        }
        if (EndsAtSoftHyphen(characters, start, end))
            width += AdvanceOf(request, characters[end - 1] with { CodePoint = '-' });
        return new Line(start, end, width, fontSize, 0);
    }

    /// <summary>Whether a line was broken at a soft hyphen, which then shows.</summary>
    static bool EndsAtSoftHyphen(List<StyledCharacter> characters, int start, int end) =>
        end > start && end < characters.Count && characters[end - 1].CodePoint == SoftHyphen;

    // Glyphs go into runs by colour, and within a colour by typeface, size and style, each group in the order in which
    // its first glyph comes. The glyphs are gathered in buffers that the thread keeps, since texts change often.
    TextRuns BuildRuns()
    {
        var characters = Scratch.Read(Request);
        var placed = Scratch.Placed;
        placed.Clear();
        foreach (var line in Lines)
        {
            float x = (Size.X - line.Width) * Request.Align;
            foreach (var character in CollectionsMarshal.AsSpan(characters)[line.Start..line.End])
            {
                if (!IsInvisible(character.CodePoint))
                    placed.Add(new Placed(character, GlyphOf(Request, character), new SKPoint(x, line.Baseline)));
                x += AdvanceOf(Request, character);
            }
            if (EndsAtSoftHyphen(characters, line.Start, line.End))
            {
                var hyphen = characters[line.End - 1] with { CodePoint = '-' };
                placed.Add(new Placed(hyphen, GlyphOf(Request, hyphen), new SKPoint(x, line.Baseline)));
            }
        }

        var all = CollectionsMarshal.AsSpan(placed);
        var runs = Scratch.Runs;
        runs.Clear();
        var builder = Scratch.Builder;
        for (int first = 0; first < all.Length; first++)
        {
            if (all[first].IsTaken)
                continue;
            var color = all[first].Character.Color;
            for (int start = first; start < all.Length; start++)
                if (!all[start].IsTaken && all[start].Character.Color == color)
                    AddRun(builder, all, start);
            if (builder.Build() is { } glyphs)
                runs.Add(new TextRun(glyphs, color));
        }
        return new TextRuns(runs);
    }

    /// <summary>Adds the glyphs from the given one on that share its colour, typeface, size and style.</summary>
    void AddRun(SKTextBlobBuilder builder, Span<Placed> all, int start)
    {
        var (color, face, size, style) = KeyOf(all[start]);
        int count = 0;
        for (int i = start; i < all.Length; i++)
            if (!all[i].IsTaken && KeyOf(all[i]) == (color, face, size, style))
                count++;
        ushort[] ids = ArrayPool<ushort>.Shared.Rent(count);
        SKPoint[] pens = ArrayPool<SKPoint>.Shared.Rent(count);
        for (int i = start, n = 0; n < count; i++)
        {
            if (all[i].IsTaken || KeyOf(all[i]) != (color, face, size, style))
                continue;
            (ids[n], pens[n], all[i].IsTaken) = (all[i].Glyph.Id, all[i].Pen, true);
            n++;
        }
        builder.AddPositionedRun(ids.AsSpan(0, count), Request.Font.Opened(face, size, style), pens.AsSpan(0, count));
        ArrayPool<ushort>.Shared.Return(ids);
        ArrayPool<SKPoint>.Shared.Return(pens);
    }

    (Color? Color, SKTypeface Face, float Size, FontStyle Style) KeyOf(in Placed placed) =>
        (placed.Character.Color, placed.Glyph.Face, SizeOf(Request, placed.Character), placed.Character.Style);

    static float LineHeight(in TextRequest request, Line line) => line.FontSize * request.Font.LineHeight;

    static float SizeOf(in TextRequest request, StyledCharacter character) =>
        character.Size > 0 ? character.Size : request.Size;

    static Glyph GlyphOf(in TextRequest request, StyledCharacter character) =>
        request.Font.Styled(character.Style).GlyphOf(character.CodePoint);

    static float AdvanceOf(in TextRequest request, StyledCharacter character)
    {
        if (character.CodePoint == '\t')
            return TabWidthInSpaces * AdvanceOf(request, character with { CodePoint = ' ' });
        return IsInvisible(character.CodePoint) ? 0 : GlyphOf(request, character).Advance * SizeOf(request, character);
    }

    readonly record struct Line(int Start, int End, float Width, float FontSize, float Baseline);

    record struct Placed(StyledCharacter Character, Glyph Glyph, SKPoint Pen)
    {
        public bool IsTaken;
    }

    static class Scratch
    {
        [ThreadStatic]
        static List<StyledCharacter>? characters;

        [ThreadStatic]
        static List<Line>? lines;

        [ThreadStatic]
        static List<TextRun>? runs;

        [ThreadStatic]
        static List<Placed>? placed;

        [ThreadStatic]
        static SKTextBlobBuilder? builder;

        [ThreadStatic]
        static Dictionary<TextRequest, TextLayout>? recent;

        // Room for all from the start: the store grew as a match went on, and each time left its old table behind.
        public static Dictionary<TextRequest, TextLayout> Recent => recent ??= new(LayoutsKept);

        public static List<Placed> Placed => placed ??= [];

        public static List<Line> Lines => lines ??= [];

        public static List<TextRun> Runs => runs ??= [];

        /// <summary>The request's characters with their styles, in a buffer that the next read overwrites.</summary>
        public static List<StyledCharacter> Read(TextRequest request)
        {
            var read = characters ??= [];
            read.Clear();
            RichText.Parse(request.Text, request.Style, request.Rich, read);
            return read;
        }

        /// <summary>Empty between texts: building a blob starts the builder afresh.</summary>
        public static SKTextBlobBuilder Builder => builder ??= new();
    }
}
