using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>
/// A drawn icon for every bow part of the catalogue, at "parts/NAME": the slot's picture (the bow itself for a main
/// part) painted in its set's colour, with trim, gem and glow that grow with the rarity.
/// </summary>
public static partial class PartIcons
{
    public const string Folder = "parts/";

    /// <summary>The paint of each set's family name, as hue in degrees and how strong it is.</summary>
    static readonly Dictionary<string, (float Hue, float Saturation)> Themes = new()
    {
        ["Fieldcraft"] = (100, 0.55f),
        ["Bluewater"] = (208, 0.8f),
        ["Ironbark"] = (8, 0.35f),
        ["Stormcaller"] = (255, 0.7f),
        ["Sunforged"] = (12, 0.85f),
        ["Tidebreaker"] = (182, 0.75f),
        ["Frostpeak"] = (196, 0.45f),
        ["Dragonspire"] = (350, 0.85f),
        ["Hedgerow"] = (118, 0.5f),
        ["Riverreed"] = (168, 0.6f),
        ["Yewwarden"] = (78, 0.45f),
        ["Emberhollow"] = (6, 0.8f),
        ["Kingsyew"] = (282, 0.7f),
        ["Seawatch"] = (218, 0.7f),
        ["Frostfang"] = (200, 0.4f),
        ["Crownwood"] = (305, 0.75f),
        ["Kestrel"] = (140, 0.45f),
        ["Saltwind"] = (190, 0.6f),
        ["Foxrun"] = (22, 0.8f),
        ["Viper"] = (96, 0.8f),
        ["Phoenix"] = (2, 0.9f),
        ["Dunerunner"] = (44, 0.6f),
        ["Glacier"] = (188, 0.5f),
        ["Lanternduke"] = (322, 0.7f),
    };

    static readonly Dictionary<string, string> MainPartArt = new()
    {
        ["CompositeBow"] = "bows/composite",
        ["LongBow"] = "bows/long",
        ["ShortBow"] = "bows/short",
    };

    static Task<(byte[] Document, List<Part> Parts)>? listedAhead;

    [ResourceSet]
    static void List()
    {
        if (Catalog.Find<byte[]>("Core/config") is not { } document)
            return;
        foreach (var part in PartsOfCatalogue(document))
            Catalog.Add(Folder + part.Name, () => Draw(part));
    }

    /// <summary>
    /// Starts listing the parts of a configuration document on the pool, so that the engine's start, which lists the
    /// icons of the same document, takes that list and does not read the document again. Another document is read
    /// as it comes.
    /// </summary>
    public static void ListAhead(byte[] document) => listedAhead = Task.Run(() => (document, PartsOf(document)));

    /// <summary>The parts named in the document's catalogue node, from the list read ahead when that was of the same text.</summary>
    public static List<Part> PartsOfCatalogue(byte[] document)
    {
        if (Interlocked.Exchange(ref listedAhead, null) is { } listing)
        {
            var (read, parts) = listing.GetAwaiter().GetResult();
            if (read.AsSpan().SequenceEqual(document))
                return parts;
        }
        return PartsOf(document);
    }

    public record Part(string Name, string Type, string Rarity, string Bow, string Set);

    /// <summary>The parts named in the catalogue's configuration node.</summary>
    public static IEnumerable<Part> PartsOf(string document) => PartsOf(Encoding.UTF8.GetBytes(document));

    /// <summary>
    /// The parts named in the catalogue's configuration node, read from the document's bytes as they come: the engine
    /// lists the icons as it starts, and building a tree of the whole document first cost it tens of milliseconds.
    /// </summary>
    public static List<Part> PartsOf(ReadOnlySpan<byte> document)
    {
        List<Part> parts = [];
        var reader = new Utf8JsonReader(document);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return parts;
        while (NextMember(ref reader) is { } member)
        {
            if (member != "ComponentsConfig" || reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }
            while (NextMember(ref reader) is { } inner)
            {
                if (inner == "Types" && reader.TokenType == JsonTokenType.StartArray)
                    ReadTypes(ref reader, parts);
                else
                    reader.Skip();
            }
        }
        return parts;
    }

    static void ReadTypes(ref Utf8JsonReader reader, List<Part> parts)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }
            while (NextMember(ref reader) is { } member)
            {
                if (member != "Components" || reader.TokenType != JsonTokenType.StartArray)
                {
                    reader.Skip();
                    continue;
                }
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    if (reader.TokenType == JsonTokenType.StartObject)
                        parts.Add(ReadPart(ref reader));
                    else
                        reader.Skip();
                }
            }
        }
    }

    static Part ReadPart(ref Utf8JsonReader reader)
    {
        string name = "",
            type = "",
            rarity = "",
            bow = "",
            set = "";
        while (NextMember(ref reader) is { } member)
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                reader.Skip();
                continue;
            }
            string value = reader.GetString() ?? "";
            switch (member)
            {
                case "Name":
                    name = value;
                    break;
                case "Type":
                    type = value;
                    break;
                case "Rarity":
                    rarity = value;
                    break;
                case "bowModeRequirement":
                    bow = value;
                    break;
                case "SetNameLocaleKey":
                    set = value;
                    break;
            }
        }
        return new(name, type, rarity, bow, set);
    }

    /// <summary>The name of the object's next member, with the reader on its value; null at the object's end.</summary>
    static string? NextMember(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            return null;
        string name = reader.GetString() ?? "";
        reader.Read();
        return name;
    }

    static Sprite Draw(Part part)
    {
        string art =
            part.Type == "MainPart" && MainPartArt.TryGetValue(part.Bow, out string? bow) ? bow : "slots/" + part.Type;
        string source = Catalog.Find<string>(art) ?? Catalog.Load<string>("ui/question");
        var sprite = Sprite.FromSvg(Markup(source, part));
        sprite.Name = part.Name;
        return sprite;
    }

    /// <summary>The icon's SVG: the source picture repainted, between the rarity's glow and its gem.</summary>
    public static string Markup(string source, Part part)
    {
        var theme = ThemeOf(part);
        string painted = ColourPattern().Replace(source, match => Repaint(match.Value, theme, part.Rarity));
        int open = painted.IndexOf('>', painted.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        int close = painted.LastIndexOf("</svg>", StringComparison.Ordinal);
        return new StringBuilder()
            .Append(painted, 0, open)
            .Append(Glow(part.Rarity))
            .Append(painted, open, close - open)
            .Append(Gem(part.Rarity))
            .Append(painted, close, painted.Length - close)
            .ToString();
    }

    static (float Hue, float Saturation) ThemeOf(Part part)
    {
        foreach (var (family, theme) in Themes)
            if (part.Name.StartsWith(family, StringComparison.Ordinal))
                return theme;
        // A part added by a remote patch still gets a paint of its own.
        uint hash = 2166136261;
        foreach (char letter in part.Set.Length > 0 ? part.Set : part.Name)
            hash = (hash ^ letter) * 16777619;
        return (hash % 360, 0.65f);
    }

    [GeneratedRegex("#(?:[0-9A-Fa-f]{6}|[0-9A-Fa-f]{3})\\b")]
    private static partial Regex ColourPattern();

    // The outline and the pale highlights stay; brass trim takes the rarity's metal, and paint takes the set's colour.
    static string Repaint(string hex, (float Hue, float Saturation) theme, string rarity)
    {
        var (h, s, l) = Hsl(hex);
        if (s < 0.22f || l > 0.9f || l < 0.14f)
            return hex;
        bool brass = h is >= 36 and <= 62 && s > 0.7f && l > 0.45f;
        bool wood = h is >= 12 and <= 45 && !brass;
        if (brass)
            return Trim(rarity, l);
        if (wood)
        {
            // Each set's timber leans a little towards its paint, so that unpainted parts differ too.
            float lean = (theme.Hue % 48 - 24) * 0.5f;
            float darkening = rarity == "Epic" ? 0.78f : 0.9f + 0.1f * theme.Saturation;
            return Hex(h + lean, s * (0.75f + 0.3f * theme.Saturation), l * darkening);
        }
        return Hex(theme.Hue, Math.Clamp(s * theme.Saturation * 1.15f, 0.18f, 0.95f), l);
    }

    static string Trim(string rarity, float lightness) =>
        rarity switch
        {
            "Legendary" => Hex(44, 1f, Math.Clamp(lightness * 1.02f, 0.4f, 0.78f)),
            "Epic" => Hex(278, 0.75f, Math.Clamp(lightness * 0.85f, 0.3f, 0.72f)),
            "Rare" => Hex(205, 0.3f, Math.Clamp(lightness * 1.05f, 0.42f, 0.86f)),
            _ => Hex(30, 0.2f, Math.Clamp(lightness * 0.82f, 0.3f, 0.7f)),
        };

    // A warm glow and rays behind a legendary part; nothing behind the others.
    static string Glow(string rarity) =>
        rarity != "Legendary"
            ? ""
            : """
                <defs><radialGradient id="qh-glow" cx="0.5" cy="0.5" r="0.5">
                <stop offset="0" stop-color="#FFE27A" stop-opacity="0.95"/>
                <stop offset="0.55" stop-color="#FF9F1C" stop-opacity="0.45"/>
                <stop offset="1" stop-color="#FF9F1C" stop-opacity="0"/></radialGradient></defs>
                <circle cx="64" cy="64" r="62" fill="url(#qh-glow)"/>
                <path d="M64 0L70 40L64 44L58 40ZM128 64L88 70L84 64L88 58ZM64 128L58 88L64 84L70 88ZM0 64L40 58L44 64L40 70Z"
                  fill="#FFF4C2" opacity="0.55"/>
                """;

    // A cut gem at the upper right shows the rarity without relying on colour alone: none, one facet, two, or a star.
    static string Gem(string rarity)
    {
        var (light, dark) = rarity switch
        {
            "Rare" => ("#8CCBFF", "#1C5ABA"),
            "Epic" => ("#E2A8FF", "#6A2AA8"),
            "Legendary" => ("#FFF1A8", "#E07A00"),
            _ => ("", ""),
        };
        if (light.Length == 0)
            return "";
        string gem = $"""
            <g stroke-linejoin="round">
              <path d="M100 8L116 22L100 40L84 22Z" fill="#0A1E29" stroke="#0A1E29" stroke-width="9"/>
              <path d="M100 8L116 22L100 40L84 22Z" fill="{dark}"/>
              <path d="M100 8L108 22L100 40L92 22Z" fill="{light}"/>
              <path d="M84 22L116 22" stroke="#0A1E29" stroke-width="2.4"/>
              <path d="M93 15L98 11" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity="0.85"/>
            </g>
            """;
        return rarity != "Legendary"
            ? gem
            : gem
                + """
                    <path d="M22 14L25 24L35 27L25 30L22 40L19 30L9 27L19 24Z" fill="#FFFBE6" stroke="#0A1E29" stroke-width="2.4" stroke-linejoin="round"/>
                    <path d="M108 96L110 103L117 105L110 107L108 114L106 107L99 105L106 103Z" fill="#FFFBE6" stroke="#0A1E29" stroke-width="2" stroke-linejoin="round"/>
                    """;
    }

    static (float H, float S, float L) Hsl(string hex)
    {
        string digits = hex[1..];
        if (digits.Length == 3)
            digits = string.Concat(digits.Select(d => $"{d}{d}"));
        int rgb = int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        float r = (rgb >> 16 & 255) / 255f,
            g = (rgb >> 8 & 255) / 255f,
            b = (rgb & 255) / 255f;
        float max = Math.Max(r, Math.Max(g, b)),
            min = Math.Min(r, Math.Min(g, b));
        float l = (max + min) / 2,
            d = max - min;
        if (d < 1e-5f)
            return (0, 0, l);
        float s = d / (1 - Math.Abs(2 * l - 1));
        float h =
            max == r ? (g - b) / d % 6
            : max == g ? (b - r) / d + 2
            : (r - g) / d + 4;
        return ((h * 60 + 360) % 360, s, l);
    }

    static string Hex(float h, float s, float l)
    {
        h = (h % 360 + 360) % 360;
        float c = (1 - Math.Abs(2 * l - 1)) * s;
        float x = c * (1 - Math.Abs(h / 60 % 2 - 1));
        float m = l - c / 2;
        var (r, g, b) = (int)(h / 60) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return string.Create(CultureInfo.InvariantCulture, $"#{Byte(r + m):X2}{Byte(g + m):X2}{Byte(b + m):X2}");
    }

    static int Byte(float channel) => (int)Math.Round(Math.Clamp(channel, 0, 1) * 255);
}
