using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The archer's gloved hands: one closed round the grip, one hooked on the string.</summary>
static class Hands
{
    public static readonly Color Skin = Color.Hex(0xE8B48A);
    public static readonly Color Leather = Color.Hex(0x7A4A2A);
    public static readonly Color LeatherDark = Color.Hex(0x4E2E1A);

    /// <summary>A fist round the grip at the origin, the knuckles towards -x, with a bracer up the forearm.</summary>
    public static void BowHand(ModelBuilder model, Color glove, Color cuff)
    {
        model.Smooth(35).Paint(glove, 0.03f).Sheen(0.15f);
        model.Sphere(new Vector3(-0.012f, -0.005f, -0.01f), new Vector3(0.045f, 0.055f, 0.042f), 10);
        for (int finger = 0; finger < 4; finger++)
        {
            float y = 0.03f - finger * 0.02f;
            model.Cylinder(new Vector3(-0.04f, y, -0.03f), new Vector3(-0.03f, y, 0.035f), 0.011f, sides: 6);
        }
        model.Cylinder(new Vector3(-0.03f, 0.045f, -0.03f), new Vector3(0.0f, 0.05f, 0.03f), 0.012f, sides: 6);
        model
            .Paint(cuff, 0.03f)
            .Cylinder(new Vector3(0.0f, -0.04f, -0.03f), new Vector3(-0.04f, -0.13f, -0.08f), 0.034f, 0.038f, 8);
        model
            .Paint(Skin, 0.02f)
            .Sheen(0f)
            .Cylinder(new Vector3(-0.04f, -0.13f, -0.08f), new Vector3(-0.07f, -0.2f, -0.12f), 0.036f, 0.03f, 8);
    }

    /// <summary>Three fingers hooked round the string at the origin, the thumb tucked, the wrist back along -z.</summary>
    public static void DrawingHand(ModelBuilder model, Color glove, Color trim, Color cuff)
    {
        model.Smooth(35).Paint(glove, 0.03f).Sheen(0.15f);
        model.Sphere(new Vector3(0.03f, -0.01f, -0.03f), new Vector3(0.04f, 0.05f, 0.045f), 10);
        for (int finger = 0; finger < 3; finger++)
        {
            float y = 0.025f - finger * 0.021f;
            model.Cylinder(new Vector3(0.03f, y, -0.005f), new Vector3(-0.004f, y, 0.01f), 0.01f, sides: 6);
            model.Cylinder(new Vector3(-0.004f, y, 0.01f), new Vector3(-0.006f, y - 0.004f, -0.012f), 0.009f, sides: 6);
        }
        model
            .Paint(trim, 0.02f)
            .Box(new Vector3(-0.002f, 0.003f, 0.0f), new Vector3(0.01f, 0.075f, 0.03f), bevel: 0.003f);
        model
            .Paint(glove)
            .Cylinder(new Vector3(0.05f, 0.02f, -0.02f), new Vector3(0.035f, 0.045f, 0.02f), 0.011f, sides: 6);
        model
            .Paint(cuff, 0.03f)
            .Cylinder(new Vector3(0.04f, -0.02f, -0.07f), new Vector3(0.09f, -0.1f, -0.16f), 0.034f, 0.03f, 8);
        model.Sheen(0f);
    }
}
