using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The composite bow: a machined riser with split limbs and cams, its pin sight and its stabiliser.</summary>
static class CompoundModels
{
    const float Cam = 0.53f;
    const float CamBack = -0.12f;
    const float CamRadius = 0.045f;

    // The riser's side, as (z, y): a deep grip behind, the window above it, the limb pockets at both ends.
    static readonly Vector2[] Side =
    [
        new(0.035f, 0.37f),
        new(0.05f, 0.3f),
        new(0.062f, 0.2f),
        new(0.066f, 0.1f),
        new(0.05f, 0.058f),
        new(0.03f, 0.045f),
        new(0.028f, -0.13f),
        new(0.05f, -0.16f),
        new(0.062f, -0.22f),
        new(0.058f, -0.3f),
        new(0.045f, -0.37f),
        new(0.012f, -0.37f),
        new(0.02f, -0.3f),
        new(0.02f, -0.2f),
        new(0.0f, -0.15f),
        new(-0.045f, -0.12f),
        new(-0.056f, -0.06f),
        new(-0.042f, 0.0f),
        new(-0.012f, 0.03f),
        new(0.014f, 0.1f),
        new(0.022f, 0.2f),
        new(0.02f, 0.3f),
        new(0.008f, 0.37f),
    ];

    static readonly Vector2[] GripPanel =
    [
        new(0.002f, -0.15f),
        new(-0.046f, -0.122f),
        new(-0.058f, -0.06f),
        new(-0.043f, 0.002f),
        new(-0.014f, 0.03f),
        new(0.008f, 0.0f),
        new(0.012f, -0.1f),
    ];

    // The back of the riser, where the archer looks down it: from the shelf up the window to the upper pocket, and
    // from the grip down to the lower pocket. It flares at the pockets and the shelf and narrows between them.
    static readonly Vector3[] UpperBack =
    [
        new(0, 0.035f, -0.012f),
        new(0, 0.1f, 0.01f),
        new(0, 0.2f, 0.018f),
        new(0, 0.3f, 0.016f),
        new(0, 0.365f, 0.004f),
    ];

    static readonly Vector3[] LowerBack =
    [
        new(0, -0.15f, -0.004f),
        new(0, -0.2f, 0.016f),
        new(0, -0.3f, 0.016f),
        new(0, -0.365f, 0.008f),
    ];

    static Vector2 BackWidth(float along) => new(0.009f + 0.011f * MathF.Pow(MathF.Abs(2 * along - 1), 2.5f), 0.006f);

    // Lays an outline drawn as (z, y) on the bow's own upright plane, its depth across.
    static readonly Matrix4x4 Upright = new(0, 0, 1, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 0, 1);

    public static SceneObject Riser(int set)
    {
        PartLook look = BowParts.Look(set);
        var model = new ModelBuilder(set);
        using (model.Within(Upright))
        {
            look.PaintBody(model).Smooth(25).Extrude(Side, 0.024f, bevel: 0.004f);
            model.Paint(Color.Hex(0x2A2624), 0.03f).Sheen(0.1f).Glow(0f).Extrude(GripPanel, 0.03f, bevel: 0.005f);
        }
        foreach (Vector3[] back in (Vector3[][])[UpperBack, LowerBack])
        {
            look.PaintBody(model).Smooth(30).Sweep(back, BackWidth, 8);
            look.PaintAccent(model)
                .Sweep(
                    [.. back.Select(point => point + new Vector3(0, 0, -0.0055f))],
                    along => BackWidth(along) * new Vector2(0.3f, 0.25f),
                    6
                );
        }
        // Inlays in the riser's sides, and the pockets that hold the limbs.
        foreach (float x in (ReadOnlySpan<float>)[-0.0125f, 0.0125f])
        {
            look.PaintAccent(model)
                .Leaf(new(x, 0.12f, 0.026f), new(x, 0.16f, 0.05f), new(x, 0.3f, 0.044f), new(x, 0.26f, 0.026f));
            model.Leaf(new(x, -0.2f, 0.024f), new(x, -0.22f, 0.05f), new(x, -0.32f, 0.046f), new(x, -0.3f, 0.026f));
        }
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
            look.PaintTrim(model).Box(new(0, side * 0.355f, 0.028f), new(0.034f, 0.045f, 0.056f), bevel: 0.008f);
        look.PaintTrim(model)
            .Box(BowParts.Rest[0] + new Vector3(0.004f, -0.006f, 0), new(0.01f, 0.008f, 0.03f), bevel: 0.002f);
        SceneObject bow = BowParts.Part(BowParts.CompositeSets[set] + "Riser", model.Build());
        bow.Add(new BowStance.Held { bow = 0 });
        SceneObject[] upper = SplitLimb(bow, look, set, 1f);
        SceneObject[] lower = SplitLimb(bow, look, set, -1f);
        Limb.Flex(bow, upper, lower, inner: 7f, outer: 5f, braced: BowParts.BraceDepth[0] - BowParts.Rest[0].Z);
        // The sight's bracket is bolted flat to the riser's left side.
        BowParts.Point(bow, "AttachmentPoint_Sight", new Vector3(-0.006f, 0.09f, 0.04f));
        // Where the archer's eye lines up with the riser, to its right, so that the bow stands left of the lane with
        // or without a sight fitted; the sight's own ring then shows beside the riser.
        BowParts.Point(bow, "AttachmentPoint_SightCenter", new Vector3(0.005f, 0.1f, 0.14f));
        // The stabiliser screws into the riser's front, below the grip.
        BowParts.Point(bow, "AttachmentPoint_Stabilizer", new Vector3(0, -0.1f, 0.024f));
        BowParts.Grip(bow, 0, hand: new Vector3(0, -0.05f, -0.02f));
        BowParts.StringNode(bow, Cam, -CamBack + CamRadius);
        return bow;
    }

    /// <summary>Two parallel leaves from a pocket out to a cam, whose edge carries the string.</summary>
    static SceneObject[] SplitLimb(SceneObject bow, PartLook look, int set, float side)
    {
        Vector3 root = new(0, side * 0.35f, 0.03f);
        Vector3 middle = new(0, side * 0.445f, -0.035f);
        Vector3 axle = new(0, side * Cam, CamBack);
        return Limb.Build(
            bow,
            side > 0 ? "UpperLimb" : "LowerLimb",
            root,
            middle,
            axle + new Vector3(0, 0, -CamRadius),
            side > 0 ? "AttachmentPoint_StringTop" : "AttachmentPoint_StringBottom",
            model => Leaves(model, look, root, middle),
            model =>
            {
                Leaves(model, look, middle, axle);
                look.PaintTrim(model)
                    .Smooth(30)
                    .Cylinder(axle - new Vector3(0.006f, 0, 0), axle + new Vector3(0.006f, 0, 0), CamRadius, sides: 16);
                look.PaintAccent(model)
                    .Cylinder(
                        axle + new Vector3(-0.0075f, side * -0.012f, -0.008f),
                        axle + new Vector3(0.0075f, side * -0.012f, -0.008f),
                        0.026f,
                        sides: 12
                    );
                model
                    .Paint(Woods.Iron)
                    .Cylinder(axle - new Vector3(0.02f, 0, 0), axle + new Vector3(0.02f, 0, 0), 0.006f, sides: 6);
            },
            set * 5 + (side > 0 ? 2 : 4)
        );
    }

    static void Leaves(ModelBuilder model, PartLook look, Vector3 from, Vector3 to)
    {
        foreach (float x in (ReadOnlySpan<float>)[-0.013f, 0.013f])
            look.PaintBody(model)
                .Smooth(30)
                .Sweep([from + new Vector3(x, 0, 0), to + new Vector3(x, 0, 0)], _ => new Vector2(0.0055f, 0.007f), 4);
    }

    /// <summary>A pin sight: a bracket reaching forward to a hooded ring with three glowing pins, the top one the aim.</summary>
    public static SceneObject Sight(int set)
    {
        PartLook look = BowParts.Look(set);
        var model = new ModelBuilder(set + 10);
        var ring = new Vector3(-0.075f, 0.02f, 0.12f);
        look.PaintBody(model).Box(new Vector3(-0.012f, 0, 0.04f), new Vector3(0.012f, 0.05f, 0.09f), bevel: 0.004f);
        model.Beam(new(-0.012f, 0, 0.08f), ring + new Vector3(0, -0.036f, 0), 0.012f, 0.01f);
        look.PaintTrim(model).Smooth(30).Torus(ring, 0.033f, 0.006f, 20, 6);
        // The hood over the ring, which shades the pins.
        model.Cylinder(ring + new Vector3(0, 0, 0.002f), ring + new Vector3(0, 0, 0.022f), 0.036f, sides: 20);
        look.PaintAccent(model).Torus(ring + new Vector3(0, 0, -0.006f), 0.027f, 0.0025f, 20, 4);
        Color[] pins = [Color.Hex(0x6BFF5A), Color.Hex(0xFFE14A), Color.Hex(0xFF6A4A)];
        for (int pin = 0; pin < pins.Length; pin++)
        {
            var head = ring + new Vector3(0, -0.011f * pin, -0.004f);
            model.Glow(0f).Paint(Woods.Iron).Cylinder(head + new Vector3(0.028f, 0, 0), head, 0.0012f, sides: 4);
            model.Glow(1f).Paint(pins[pin], 0f).Sphere(head, 0.0026f, 6);
        }
        model.Glow(0f);
        // A level below the ring keeps the bow upright.
        look.PaintTrim(model).Box(ring + new Vector3(0, -0.043f, 0), new(0.018f, 0.008f, 0.008f), bevel: 0.002f);
        model.Glow(0.6f).Paint(Color.Hex(0x9AF0C8), 0f).Sphere(ring + new Vector3(0, -0.043f, -0.004f), 0.0025f, 6);
        model.Glow(0f);
        SceneObject sight = BowParts.Part(BowParts.CompositeSets[set] + "Sight", model.Build());
        BowParts.Point(sight, "AttachmentPoint_SightCenter", ring);
        return sight;
    }

    public static SceneObject Stabilizer(int set)
    {
        PartLook look = BowParts.Look(set);
        var model = new ModelBuilder(set + 20);
        look.PaintBody(model).Smooth(40).Cylinder(Vector3.Zero, new Vector3(0, 0, 0.34f), 0.011f, 0.009f, 10);
        look.PaintTrim(model).Cylinder(new Vector3(0, 0, 0.3f), new Vector3(0, 0, 0.37f), 0.022f, sides: 12);
        model
            .Paint(Color.Hex(0x2A2624), 0.02f)
            .Sheen(0.1f)
            .Glow(0f)
            .Cylinder(new Vector3(0, 0, 0.37f), new Vector3(0, 0, 0.385f), 0.02f, 0.014f, 12);
        for (int ring = 0; ring < 3; ring++)
            look.PaintAccent(model)
                .Cylinder(
                    new Vector3(0, 0, 0.06f + ring * 0.08f),
                    new Vector3(0, 0, 0.075f + ring * 0.08f),
                    0.014f,
                    sides: 10
                );
        return BowParts.Part(BowParts.CompositeSets[set] + "Stabilizer", model.Build());
    }
}
