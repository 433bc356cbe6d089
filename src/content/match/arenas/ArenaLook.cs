using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>What makes one range its own: its light and sky, and the colours of its ground and leaves.</summary>
sealed record ArenaLook(string Name, int Seed)
{
    public float SunHeight { get; init; } = 30f;
    public float SunBearing { get; init; } = -125f;
    public Color Sun { get; init; } = new(1f, 0.9f, 0.72f);
    public float SunStrength { get; init; } = 1.1f;
    public Color SkyLight { get; init; } = new(0.58f, 0.67f, 0.86f);
    public Color GroundLight { get; init; } = new(0.58f, 0.54f, 0.5f);
    public Color Zenith { get; init; } = new(0.2f, 0.48f, 0.86f);
    public Color Sky { get; init; } = new(0.5f, 0.76f, 0.95f);
    public Color Horizon { get; init; } = new(0.98f, 0.92f, 0.8f);
    public Color Cloud { get; init; } = new(1f, 0.97f, 0.92f);
    public float Clouds { get; init; } = 0.45f;
    public float HazeStart { get; init; } = 40f;
    public float HazeDistance { get; init; } = 380f;

    /// <summary>The lane's grass, in two shades of mown stripes.</summary>
    public Color Lane { get; init; } = Color.Hex(0x7DBA4A);
    public Color LaneStripe { get; init; } = Color.Hex(0x6FAE40);

    /// <summary>The land beside and beyond the lane, low and high.</summary>
    public Color Ground { get; init; } = Color.Hex(0x6AA842);
    public Color GroundHigh { get; init; } = Color.Hex(0x9DBF5A);
    public Color Leaves { get; init; } = Color.Hex(0x4E9A3A);
    public Color LeavesLight { get; init; } = Color.Hex(0x8CC65A);
    public Color Bark { get; init; } = Color.Hex(0x6B4A2E);
    public Color Rock { get; init; } = Color.Hex(0x9A948A);
    public Color Far { get; init; } = Color.Hex(0x7FA6A0);
    public Color Farther { get; init; } = Color.Hex(0x9BB8C4);

    /// <summary>The banners' cloth, and their trim.</summary>
    public Color[] Banners { get; init; } = [Color.Hex(0xE5533D), Color.Hex(0x3D9BE9), Color.Hex(0xFFB627)];
    public Color Trim { get; init; } = Color.Hex(0xFFF4DC);

    /// <summary>What drifts in the air on the wind: pollen, leaves, sand, spray, snow or fireflies.</summary>
    public Motes Motes { get; init; } = new(Color.Hex(0xFFF0A0), 0.05f, 18f, -0.05f);
}

/// <summary>Specks that the wind carries across the lane: their colour, size, number per second and fall.</summary>
sealed record Motes(Color Color, float Size, float Rate, float Fall, bool Glows = false, bool Flakes = false) { }
