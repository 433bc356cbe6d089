namespace Quiverhall.Content;

/// <summary>What a button or a badge means, which decides its colour.</summary>
public enum Tone
{
    /// <summary>Amber: the one main action of a screen.</summary>
    Main,

    /// <summary>Green: confirm, buy, collect.</summary>
    Go,

    /// <summary>Blue: anything else.</summary>
    Neutral,

    /// <summary>Red: leave, refuse, delete.</summary>
    Danger,
}

/// <summary>The grades of bow parts, in the order of the game's sprite and colour tables.</summary>
public enum Rarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex(0x0F2B3A);
    public static readonly Color Dusk = Color.Hex(0x17485A);
    public static readonly Color Panel = Color.Hex(0x1E5468);
    public static readonly Color Inset = Color.Hex(0x143C4C);
    public static readonly Color Paper = Color.Hex(0xFFF4DC);

    /// <summary>Text on paper.</summary>
    public static readonly Color Ink = Color.Hex(0x3A2A1A);

    /// <summary>The dark line round texts, icons and surfaces.</summary>
    public static readonly Color Line = Color.Hex(0x0A1E29);

    /// <summary>Text of second rank on a dark ground.</summary>
    public static readonly Color Mist = Color.Hex(0xB9DCE6);

    public static readonly Color Amber = Color.Hex(0xFFB627);
    public static readonly Color Green = Color.Hex(0x5BC24C);
    public static readonly Color Blue = Color.Hex(0x3D9BE9);
    public static readonly Color Red = Color.Hex(0xE5533D);
    public static readonly Color Coins = Color.Hex(0xFFD23F);
    public static readonly Color Gems = Color.Hex(0x39E0B0);

    public static Color Of(Tone tone) =>
        tone switch
        {
            Tone.Main => Amber,
            Tone.Go => Green,
            Tone.Neutral => Blue,
            _ => Red,
        };

    public static Color Of(Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => Color.Hex(0x9DB4C0),
            Rarity.Rare => Blue,
            Rarity.Epic => Color.Hex(0xB05CF0),
            _ => Color.Hex(0xFF9F1C),
        };

    /// <summary>A darker colour that grows richer instead of muddy: weak channels lose more than strong ones.</summary>
    public static Color Shaded(this Color color, float amount) =>
        Color.Lerp(color, color * color, amount * 1.6f).Darker(amount * 0.8f);
}
