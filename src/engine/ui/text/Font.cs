using SkiaSharp;

namespace Quiverhall.Engine.Ui;

/// <summary>The variant of a font that a text is drawn in.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>A scalable typeface. Characters that it lacks are borrowed from the fonts of the system.</summary>
public sealed class Font
{
    const float MeasuringSize = 256;
    const float Slant = -0.2f;
    const float ThickenedSpacing = 0.025f;

    readonly bool isThickened;
    readonly Lazy<SKTypeface> typeface;
    readonly Dictionary<int, Glyph> glyphs = [];

    /// <summary>
    /// Sizes that a font is opened at while the game runs, with room from the start: texts that shrink to fit, or follow
    /// a widening panel, open new sizes in the middle of a match, and each regrowth left the old table behind.
    /// </summary>
    const int SizesExpected = 128;

    readonly Dictionary<(SKTypeface Face, float Size, FontStyle Style), SKFont> opened = new(SizesExpected);

    Font(string name, string weight, bool isThickened = false)
    {
        Name = name;
        this.isThickened = isThickened;
        typeface = new Lazy<SKTypeface>(() => FontFiles.Load(weight));
    }

    /// <summary>The engine's built-in font.</summary>
    public static Font Default { get; } = new("Default", "Medium");
    public static Font Regular { get; } = new("Inter Regular", "Regular");
    public static Font SemiBold { get; } = new("Inter SemiBold", "SemiBold");
    public static Font Bold { get; } = new("Inter Bold", "Bold");

    /// <summary>Bold with thickened strokes, which stands up to an outline.</summary>
    public static Font Heavy { get; } = new("Inter Heavy", "Bold", isThickened: true);

    public string Name { get; }

    /// <summary>The distance between baselines, as a multiple of the font size.</summary>
    public float LineHeight => 1.2f;

    /// <summary>The distance from the top of a line to its baseline, which centres capitals on the line.</summary>
    public float Ascent => 0.964f;

    /// <summary>Whether this font, or one that it can borrow from, draws the character.</summary>
    public bool HasGlyph(char character) => char.IsSurrogate(character) || GlyphOf(character).Id != 0;

    /// <summary>How far the character moves the pen.</summary>
    public float Advance(char character, float size, FontStyle style = FontStyle.Normal) =>
        Styled(style).GlyphOf(char.IsSurrogate(character) ? 'n' : character).Advance * size;

    internal SKFont Open(SKTypeface face, float size, FontStyle style = FontStyle.Normal) =>
        new(face, size, 1, style.HasFlag(FontStyle.Italic) ? Slant : 0)
        {
            Embolden = isThickened,
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>A font kept open for drawing, one for each typeface, size and style that texts have asked for.</summary>
    internal SKFont Opened(SKTypeface face, float size, FontStyle style)
    {
        var key = (face, size, style & FontStyle.Italic);
        if (!opened.TryGetValue(key, out var font))
            opened[key] = font = Open(face, size, style);
        return font;
    }

    internal Font Styled(FontStyle style) => style.HasFlag(FontStyle.Bold) && !isThickened ? Bold : this;

    internal Glyph GlyphOf(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var known))
            return known;
        var own = typeface.Value;
        var glyph = Measure(own, codePoint);
        if (glyph.Id == 0 && SKFontManager.Default.MatchCharacter(null, own.FontStyle, null, codePoint) is { } other)
            glyph = Measure(other, codePoint);
        return glyphs[codePoint] = glyph;
    }

    Glyph Measure(SKTypeface face, int codePoint)
    {
        using var font = Open(face, MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize + (isThickened ? ThickenedSpacing : 0));
    }
}

/// <summary>A character's drawing in a typeface, with its advance at font size 1.</summary>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
