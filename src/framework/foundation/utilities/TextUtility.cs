using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quiverhall.Engine.Ui;

namespace Keystane.Utility;

/// <summary>The letter case in which a text is shown.</summary>
public enum TextCaseFormat
{
    Raw,
    UpperCase,
    LowerCase,
    SentenceCase,
    TitleCase,
}

/// <summary>Prepares texts for display.</summary>
public static class TextUtility
{
    public const string DefaultFontResource = "Arial.ttf";

    /// <summary>Characters that are never drawn as they stand, so that no font needs a glyph for them.</summary>
    const string AlwaysAccepted = "\t\n\r{}\u007F\u00A0\u2019";

    /// <summary>The font for texts that their own font cannot draw.</summary>
    public static Font DefaultFont
    {
        get => field ??= Catalog.Find<Font>(DefaultFontResource) ?? Font.Default;
        set;
    }

    static TextInfo Casing => CultureInfo.CurrentCulture.TextInfo;

    public static bool FontHasCharacter(Font font, char c) => AlwaysAccepted.Contains(c) || font.HasGlyph(c);

    /// <summary>The given font if it can draw the whole text, else the default font.</summary>
    public static Font ValidateText(Font sourceFont, string text)
    {
        // Halves of surrogate pairs are checked as spaces; the text as checked is written out only for a warning.
        foreach (char character in text)
        {
            char c = Drawn(character);
            if (FontHasCharacter(sourceFont, c))
                continue;
            string drawn = string.Create(
                text.Length,
                text,
                static (span, text) =>
                {
                    for (int i = 0; i < span.Length; i++)
                        span[i] = Drawn(text[i]);
                }
            );
            Log.WarningFormat("Unsupported character {0} ({1}) in text \"{2}\"", c, (int)c, drawn);
            return DefaultFont;
        }
        return sourceFont;
    }

    static char Drawn(char c) => char.IsSurrogate(c) ? ' ' : c;

    public static string ToCase(this string item, TextCaseFormat format) =>
        format switch
        {
            TextCaseFormat.UpperCase => Casing.ToUpper(item),
            TextCaseFormat.LowerCase => Casing.ToLower(item),
            TextCaseFormat.SentenceCase => item.ToSentenceCase('.'),
            TextCaseFormat.TitleCase => item.ToTitleCase(),
            _ => item,
        };

    /// <summary>Capitalises the character straight after each delimiter, and drops delimiters at the end.</summary>
    [return: NotNullIfNotNull(nameof(item))]
    public static string? ToSentenceCase(this string? item, char delimiter) =>
        item is null
            ? null
            : string.Join(delimiter, item.Trim().Split(delimiter).Select(Capitalised)).TrimEnd(delimiter);

    public static string ToTitleCase(this string item) => Casing.ToTitleCase(Casing.ToLower(item));

    public static string GetNonWrappedVisualStringFromBdiString(
        string text,
        bool rightToLeft,
        TextCaseFormat caseFormat
    ) => (rightToLeft ? FormatArabicText(text) : text).ToCase(caseFormat);

    /// <summary>Drops the empty lines at the start; nothing is reordered or reshaped.</summary>
    public static string FormatArabicText(string text) => text.TrimStart('\n');

    static string Capitalised(string piece) => piece == "" ? "" : Casing.ToUpper(piece[0]) + Casing.ToLower(piece[1..]);
}
