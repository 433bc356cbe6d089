using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The archer's gloved hands: one closed round the grip, one hooked on the string.</summary>
static class Hands
{
    public static readonly Color Skin = Color.Hex(0xE8B48A);
    public static readonly Color Leather = Color.Hex(0x8A5632);
    public static readonly Color LeatherDark = Color.Hex(0x4E2E1A);
    public static readonly Color Sleeve = Color.Hex(0x2F5B4A);

    /// <summary>
    /// A left hand closed round a grip at the origin: the knuckles out to -x, the fingers round the front and the
    /// thumb along the right, the wrist and, unless it is left off, a laced arm guard running back to the shoulder.
    /// </summary>
    public static void BowHand(ModelBuilder model, Color glove, Color cuff, bool arm = true)
    {
        model.Smooth(40).Paint(glove, 0.025f).Sheen(0.2f);
        // The back of the hand, pressed against the grip's throat.
        model.Sphere(new Vector3(-0.02f, -0.004f, -0.022f), new Vector3(0.026f, 0.05f, 0.034f), 14);
        for (int finger = 0; finger < 4; finger++)
        {
            float y = 0.03f - finger * 0.02f;
            float thick = finger == 3 ? 0.0078f : 0.009f;
            Vector3[] path = Paths.Through(
                3,
                new(-0.034f, y, -0.022f),
                new(-0.036f, y - 0.002f, 0.012f),
                new(-0.012f, y - 0.004f, 0.036f),
                new(0.016f, y - 0.006f, 0.03f),
                new(0.024f, y - 0.007f, 0.01f)
            );
            model.Sweep(path, along => new Vector2(thick * (1f - 0.2f * along)), 8);
            model.Sphere(new Vector3(-0.035f, y, -0.018f), thick * 1.15f, 6);
        }
        // The thumb lies along the grip's right side, its tip under the arrow shelf.
        model.Sweep(
            Paths.Through(3, new(0.0f, 0.01f, -0.036f), new(0.022f, 0.03f, -0.018f), new(0.028f, 0.042f, 0.012f)),
            along => new Vector2(0.0115f * (1f - 0.25f * along)),
            6
        );
        model
            .Paint(cuff, 0.02f)
            .Sweep(
                Paths.Through(2, new(-0.012f, -0.03f, -0.05f), new(-0.03f, -0.07f, -0.09f)),
                along => new Vector2(0.031f + 0.004f * along, 0.029f + 0.004f * along),
                10
            );
        if (!arm)
            return;
        // The arm guard, laced over the sleeve.
        model
            .Paint(Sleeve, 0.02f)
            .Sheen(0f)
            .Cylinder(new Vector3(-0.03f, -0.07f, -0.09f), new Vector3(-0.08f, -0.2f, -0.22f), 0.034f, 0.043f, 10);
        model
            .Paint(glove, 0.02f)
            .Sheen(0.2f)
            .Sweep(
                Paths.Through(2, new(-0.024f, -0.085f, -0.1f), new(-0.06f, -0.17f, -0.19f)),
                _ => new Vector2(0.04f, 0.028f),
                8
            );
        model.Paint(Color.Hex(0xE8D6B0), 0f);
        for (int lace = 0; lace < 3; lace++)
        {
            Vector3 at = Vector3.Lerp(new(-0.024f, -0.085f, -0.1f), new(-0.06f, -0.17f, -0.19f), 0.2f + lace * 0.3f);
            model.Cylinder(at + new Vector3(0.03f, 0.012f, 0), at + new Vector3(0.03f, -0.012f, 0), 0.0035f, sides: 4);
        }
        model.Sheen(0f);
    }

    /// <summary>
    /// A right hand with three fingers hooked round the string at the origin, the index above the nock and two below,
    /// a leather tab over them, the thumb tucked and the wrist running back along -z, into the sleeve unless it is left off.
    /// </summary>
    public static void DrawingHand(ModelBuilder model, Color glove, Color trim, Color cuff, bool sleeve = true)
    {
        model.Smooth(40).Paint(glove, 0.025f).Sheen(0.2f);
        model.Sphere(new Vector3(0.026f, -0.008f, -0.048f), new Vector3(0.024f, 0.045f, 0.036f), 14);
        foreach (float y in (ReadOnlySpan<float>)[0.016f, -0.014f, -0.034f])
        {
            Vector3[] path = Paths.Through(
                3,
                new(0.028f, y * 0.9f, -0.05f),
                new(0.016f, y, -0.014f),
                new(0.0f, y, 0.008f),
                new(-0.01f, y, 0.0f),
                new(-0.008f, y - 0.002f, -0.016f)
            );
            model.Sweep(path, along => new Vector2(0.0088f * (1f - 0.2f * along)), 8);
        }
        // The little finger curls into the palm, the thumb lies along the jaw.
        model.Sweep(
            Paths.Through(2, new(0.026f, -0.05f, -0.05f), new(0.01f, -0.056f, -0.03f), new(0.004f, -0.05f, -0.046f)),
            _ => new Vector2(0.0075f),
            6
        );
        model.Sweep(
            Paths.Through(2, new(0.038f, 0.02f, -0.07f), new(0.03f, 0.038f, -0.05f), new(0.012f, 0.04f, -0.038f)),
            along => new Vector2(0.011f * (1f - 0.2f * along)),
            6
        );
        model
            .Paint(trim, 0.02f)
            .Sheen(0.5f)
            .Box(new Vector3(0.004f, -0.008f, 0.012f), new Vector3(0.008f, 0.072f, 0.02f), bevel: 0.003f);
        // Only the wrist: the forearm runs back past the eye, where it would fill the view.
        model
            .Paint(cuff, 0.02f)
            .Sheen(0.2f)
            .Sweep(
                Paths.Through(2, new(0.03f, -0.012f, -0.08f), new(0.05f, -0.03f, -0.13f)),
                along => new Vector2(0.03f + 0.005f * along, 0.026f + 0.005f * along),
                10
            );
        if (!sleeve)
            return;
        model
            .Paint(Sleeve, 0.02f)
            .Sheen(0f)
            .Cylinder(new Vector3(0.05f, -0.03f, -0.13f), new Vector3(0.085f, -0.075f, -0.21f), 0.033f, 0.037f, 10);
    }

    /// <summary>
    /// The bare left hand of the introduction's short bow, as it closes round the grip: the hand and its cuff alone, since
    /// an arm that the turning bow carries round with it would end in the air.
    /// </summary>
    public static void Grip(SceneObject hand)
    {
        var model = new ModelBuilder(3);
        BowHand(model, Leather, LeatherDark, arm: false);
        model.Build().ToObject("Glove", BowParts.Surface).SetParent(hand, keepWorldPose: false);
    }
}
