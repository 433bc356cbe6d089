using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The short bow: a stout handle, deep recurved limbs whose stiff tips flick forward, and the drawing glove.</summary>
static class ShortbowModels
{
    const float Tip = 0.44f;

    /// <summary>How far behind the grip the limbs' tips hold the braced string, just ahead of the nock.</summary>
    const float StringBack = 0.15f;

    public static SceneObject Handle(int set)
    {
        PartLook look = BowParts.Look(set);
        var model = new ModelBuilder(set + 50);
        Vector3[] spine = Paths.Through(
            4,
            new(0, -0.17f, 0.012f),
            new(0, -0.05f, -0.012f),
            new(0, 0.08f, 0.022f),
            new(0, 0.17f, 0.012f)
        );
        look.PaintBody(model)
            .Smooth(35)
            .Sweep(spine, along => new Vector2(0.016f, 0.024f + 0.006f * MathF.Sin(along * MathF.PI)), 8);
        // A wrapped grip between two bolsters, and the horn plates where the limbs are set in.
        model.Paint(Color.Hex(0x5A3520), 0.03f).Sheen(0.1f).Glow(0f);
        for (int wrap = 0; wrap < 6; wrap++)
        {
            float y = -0.1f + wrap * 0.018f;
            model.Torus(new Vector3(0, y, -0.012f + 0.01f * MathF.Sin((y + 0.1f) * 12f)), 0.025f, 0.004f, 10, 4);
        }
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            look.PaintAccent(model)
                .Cylinder(
                    new(0, side * 0.125f - 0.01f, 0.012f),
                    new(0, side * 0.125f + 0.01f, 0.012f),
                    0.027f,
                    sides: 10
                );
            look.PaintTrim(model)
                .Box(new Vector3(0, side * 0.17f, 0.012f), new Vector3(0.036f, 0.03f, 0.05f), bevel: 0.008f);
        }
        SceneObject bow = BowParts.Part(BowParts.ShortSets[set] + "Shortbow", model.Build());
        bow.Add(new BowStance.Held { bow = 2 });
        // The limbs are set in before the bow's own string ends, so that the string hangs on theirs when they are fitted.
        BowParts.Point(bow, "AttachmentPoint_Limbs", Vector3.Zero);
        BowParts.Grip(bow, 2, hand: new Vector3(0, -0.05f, -0.015f));
        BowParts.Point(bow, "AttachmentPoint_SightCenter", BowParts.Rest[2] + new Vector3(0.045f, 0.05f, 0.2f));
        BowParts.StringPoints(bow, Tip, StringBack);
        BowParts.StringNode(bow, Tip, StringBack);
        return bow;
    }

    /// <summary>
    /// Limbs that sweep back from the handle towards the archer and curl forward at their stiff tips, whose bridges hold
    /// the braced string straight, behind the grip.
    /// </summary>
    public static SceneObject Limbs(int set)
    {
        PartLook look = BowParts.Look(set);
        var limbs = new SceneObject(BowParts.ShortSets[set] + "Limbs");
        limbs.Add<Game.Match.Bow.ComponentReprezentation>();
        SceneObject[] upper = Recurve(limbs, look, set, 1f);
        SceneObject[] lower = Recurve(limbs, look, set, -1f);
        Limb.Flex(limbs, upper, lower, inner: 9f, outer: 6f, braced: BowParts.BraceDepth[2] - BowParts.Rest[2].Z);
        return limbs;
    }

    static SceneObject[] Recurve(SceneObject limbs, PartLook look, int set, float side)
    {
        Vector3 root = new(0, side * 0.16f, 0.012f);
        Vector3 middle = new(0, side * 0.31f, -0.09f);
        Vector3 end = new(0, side * 0.45f, -0.135f);
        Vector3[] inner = Paths.Through(4, root, new(0, side * 0.235f, -0.035f), middle);
        Vector3[] outer = Paths.Through(4, middle, new(0, side * 0.385f, -0.14f), end);
        return Limb.Build(
            limbs,
            side > 0 ? "UpperLimb" : "LowerLimb",
            root,
            middle,
            new Vector3(0, side * Tip, -StringBack),
            side > 0 ? "AttachmentPoint_StringTop" : "AttachmentPoint_StringBottom",
            model =>
            {
                look.PaintBody(model)
                    .Smooth(35)
                    .Sweep(inner, along => new Vector2(0.021f - 0.005f * along, 0.0085f), 6);
                look.PaintAccent(model)
                    .Sweep(
                        [.. inner.Select(point => point + new Vector3(0, 0, -0.006f))],
                        along => new Vector2(0.012f - 0.003f * along, 0.003f),
                        4
                    );
            },
            model =>
            {
                look.PaintBody(model)
                    .Smooth(35)
                    .Sweep(outer, along => new Vector2(0.016f - 0.007f * along, 0.0085f + 0.004f * along), 6);
                look.PaintTrim(model)
                    .Box(new Vector3(0, side * 0.38f, -0.138f), new Vector3(0.026f, 0.012f, 0.018f), bevel: 0.004f);
                look.PaintTrim(model).Smooth(30).Cone(end, end + new Vector3(0, side * 0.03f, 0.012f), 0.008f, 6);
            },
            set * 11 + (side > 0 ? 5 : 6)
        );
    }

    /// <summary>
    /// A shooting glove for the drawing hand, in its set's colours. The menu's previews show the glove alone, hooked on
    /// the string, without the sleeve that in the hand runs on to the archer.
    /// </summary>
    public static SceneObject Glove(int set, bool sleeve = true)
    {
        PartLook look = BowParts.Look(set);
        var model = new ModelBuilder(set + 70);
        look.PaintBody(model);
        Hands.DrawingHand(model, look.Body, look.Accent, look.Trim, sleeve);
        SceneObject glove = BowParts.Part(BowParts.ShortSets[set] + "Gloves", model.Build());
        // The spawner puts the glove where its root stands under the drawing hand, whose origin is the arrow's tip.
        glove.LocalPosition = new Vector3(0, 0, -BowParts.ArrowLength[2]);
        return glove;
    }
}
