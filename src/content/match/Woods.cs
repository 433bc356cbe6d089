using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The colours that the ranges' props share: timber, straw, rope, paint and iron.</summary>
static class Woods
{
    public static readonly Color Timber = Color.Hex(0x8A5A34);
    public static readonly Color TimberDark = Color.Hex(0x5E3B22);
    public static readonly Color TimberLight = Color.Hex(0xB07A48);
    public static readonly Color Straw = Color.Hex(0xE2C06A);
    public static readonly Color StrawDark = Color.Hex(0xB8913E);
    public static readonly Color Rope = Color.Hex(0xC9A467);
    public static readonly Color Iron = Color.Hex(0x4A4E54);
    public static readonly Color Steel = Color.Hex(0xB9C2CA);

    // The five colours of a target face, from the middle outwards, and the lines between them.
    public static readonly Color Gold = Color.Hex(0xFFC928);
    public static readonly Color Red = Color.Hex(0xE23A2E);
    public static readonly Color Blue = Color.Hex(0x2E8BE0);
    public static readonly Color Black = Color.Hex(0x26282C);
    public static readonly Color White = Color.Hex(0xF6F1E6);
    public static readonly Color Line = Color.Hex(0x3A3026);

    public static readonly Color[] Zones = [Gold, Red, Blue, Black, White];
}
