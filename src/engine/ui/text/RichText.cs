using System.Globalization;
using System.Text;

namespace Quiverhall.Engine.Ui;

/// <summary>A character with the style that the tags round it give it.</summary>
/// <param name="Size">The font size, or 0 for that of the text.</param>
/// <param name="Color">Null for the colour of the text.</param>
readonly record struct StyledCharacter(int CodePoint, FontStyle Style, float Size, Color? Color);

/// <summary>Reads the tags b, i, size and color. Anything else in angle brackets is ordinary text.</summary>
public static class RichText
{
    static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["blue"] = "#0000FF",
        ["cyan"] = "#00FFFF",
        ["fuchsia"] = "#FF00FF",
        ["gray"] = "#808080",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["lime"] = "#00FF00",
        ["magenta"] = "#FF00FF",
        ["orange"] = "#FFA500",
        ["purple"] = "#800080",
        ["red"] = "#FF0000",
        ["white"] = "#FFFFFF",
        ["yellow"] = "#FFFF00",
    };

    /// <summary>The text as a reader sees it.</summary>
    public static string WithoutTags(string text) =>
        string.Concat(Parse(text, FontStyle.Normal, readsTags: true).Select(c => char.ConvertFromUtf32(c.CodePoint)));

    /// <summary>
    /// Whether the text between a pair of angle brackets is a tag that is read, and so no part of what is shown: an
    /// opening tag of b, i, size or color with a value that can be read, or a closing one.
    /// </summary>
    public static bool IsTag(string tag)
    {
        Stack<StyledCharacter>? outer = null;
        var current = new StyledCharacter(0, FontStyle.Normal, 0, null);
        return Apply(tag, ref outer, ref current);
    }

    /// <summary>Whether a tag that is read closes the innermost one still open.</summary>
    public static bool IsClosingTag(string tag) => tag is "/b" or "/i" or "/size" or "/color";

    internal static List<StyledCharacter> Parse(string text, FontStyle style, bool readsTags)
    {
        var characters = new List<StyledCharacter>(text.Length);
        Parse(text, style, readsTags, characters);
        return characters;
    }

    /// <summary>Adds the characters to the list, so that a text read often can be read into the same buffer.</summary>
    internal static void Parse(string text, FontStyle style, bool readsTags, List<StyledCharacter> characters)
    {
        Stack<StyledCharacter>? outer = null;
        var current = new StyledCharacter(0, style, 0, null);
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            int tagEnd = readsTags && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (tagEnd > 0 && Apply(rest[1..tagEnd].ToString(), ref outer, ref current))
            {
                rest = rest[(tagEnd + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            characters.Add(current with { CodePoint = rune.Value });
            rest = rest[length..];
        }
    }

    static bool Apply(string tag, ref Stack<StyledCharacter>? outer, ref StyledCharacter current)
    {
        if (IsClosingTag(tag))
        {
            if (outer is not null && outer.TryPop(out var restored))
                current = restored;
            return true;
        }
        StyledCharacter? inner = tag.Split('=', 2) switch
        {
            ["b"] => current with { Style = current.Style | FontStyle.Bold },
            ["i"] => current with { Style = current.Style | FontStyle.Italic },
            ["size", var value]
                when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int size) => current with
            {
                Size = size,
            },
            ["color", var value] when ReadColor(value.Trim('"')) is { } color => current with { Color = color },
            _ => null,
        };
        if (inner is null)
            return false;
        (outer ??= new()).Push(current);
        current = inner.Value;
        return true;
    }

    static Color? ReadColor(string value) =>
        Color.TryParse(ColorNames.GetValueOrDefault(value, value), out var color) ? color : null;
}
