using Quiverhall.Engine.Ui;

namespace Quiverhall.Engine.Graphics;

/// <summary>A white dot that fades towards its rim: the plain look of particles, glows and contact shadows.</summary>
public static class SoftDot
{
    const int Side = 64;

    public static Texture Texture { get; } = Paint();

    static Texture Paint()
    {
        var texture = new Texture(Side, Side) { Name = "soft dot" };
        for (int y = 0; y < Side; y++)
        for (int x = 0; x < Side; x++)
        {
            float inside = Math.Max(0f, 1 - (new Vector2(x, y) * 2 / (Side - 1) - Vector2.One).LengthSquared());
            texture.SetPixel(x, y, Color.White with { A = inside * inside });
        }
        return texture;
    }
}
