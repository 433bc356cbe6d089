using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>How a part's rarity and its set show: the body's material, the trim, the accent and any glow.</summary>
sealed record PartLook(Color Body, Color BodyLight, Color Trim, Color Accent, float Sheen, float Glow)
{
    static readonly Color[] Accents =
    [
        Color.Hex(0x5BC24C),
        Color.Hex(0x3D9BE9),
        Color.Hex(0x8A5A34),
        Color.Hex(0xB05CF0),
        Color.Hex(0xFFB627),
        Color.Hex(0x39C8C0),
        Color.Hex(0xA8DCF8),
        Color.Hex(0xE5533D),
    ];

    /// <summary>Wood for Common, steel for Rare, enamel for Epic, gold with a glow for Legendary.</summary>
    public static PartLook For(string rarity, int set)
    {
        Color accent = Accents[set % Accents.Length];
        return rarity switch
        {
            "Legendary" => new(Color.Hex(0xD8A030), Color.Hex(0xFFE27A), Color.Hex(0xFFF1B8), accent, 0.9f, 0.35f),
            "Epic" => new(
                Color.Lerp(accent, Color.Hex(0x2A1E3A), 0.35f),
                accent,
                Color.Hex(0xD6DEE6),
                Color.Hex(0xFFE27A),
                0.7f,
                0f
            ),
            "Rare" => new(Color.Hex(0x6E7C8A), Color.Hex(0xC8D2DC), Color.Hex(0x2E3A46), accent, 0.8f, 0f),
            _ => new(Color.Hex(0x7A4E2C), Color.Hex(0xB07A48), Color.Hex(0x3E3A36), accent, 0.15f, 0f),
        };
    }

    public ModelBuilder PaintBody(ModelBuilder model) =>
        model.Paint(Body, BodyLight, 0.02f).Sheen(Sheen).Glow(Glow * 0.4f);

    public ModelBuilder PaintTrim(ModelBuilder model) => model.Paint(Trim, 0.02f).Sheen(0.8f).Glow(0f);

    public ModelBuilder PaintAccent(ModelBuilder model) => model.Paint(Accent, 0.02f).Sheen(0.4f).Glow(Glow);
}
