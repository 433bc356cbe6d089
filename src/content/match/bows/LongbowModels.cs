using Quiverhall.Engine.Graphics;

namespace Quiverhall.Content.Match;

/// <summary>The long bow: a tall stave of one sweep with a wrapped grip and horn tips, and the quiver on its limb.</summary>
static class LongbowModels
{
    const float Tip = 0.88f;
    const float Grip = 0.035f;
    static readonly Color Sapwood = Color.Hex(0xE9D3A2);

    public static SceneObject Longbow(int set)
    {
        PartLook look = BowParts.Look(set);
        string name = BowParts.LongSets[set] + "Longbow";
        var model = new ModelBuilder(set + 30);
        look.PaintBody(model)
            .Smooth(40)
            .Sweep(
                Paths.Through(3, new(0, -0.13f, Grip), new(0, 0f, Grip + 0.004f), new(0, 0.13f, Grip)),
                along => new Vector2(0.017f, 0.022f + 0.004f * MathF.Sin(along * MathF.PI)),
                8
            );
        // A leather grip, bound at both ends, and the plate that the arrow rides over.
        model
            .Paint(Color.Hex(0x5A3520), 0.03f)
            .Sheen(0.1f)
            .Glow(0f)
            .Cylinder(new(0, -0.075f, Grip), new(0, 0.03f, Grip), 0.0245f, sides: 10);
        for (int wrap = 0; wrap < 5; wrap++)
            model.Torus(new(0, -0.065f + wrap * 0.022f, Grip), 0.0245f, 0.0024f, 10, 3);
        foreach (float end in (ReadOnlySpan<float>)[-0.085f, 0.1f])
            look.PaintAccent(model).Cylinder(new(0, end - 0.008f, Grip), new(0, end + 0.008f, Grip), 0.023f, sides: 10);
        look.PaintTrim(model)
            .Box(BowParts.Rest[1] + new Vector3(0.004f, 0.012f, 0), new(0.006f, 0.026f, 0.05f), bevel: 0.002f);
        SceneObject bow = BowParts.Part(name, model.Build());
        bow.Add(new BowStance.Held { bow = 1 });
        SceneObject[] upper = Stave(bow, look, set, 1f);
        SceneObject[] lower = Stave(bow, look, set, -1f);
        Limb.Flex(bow, upper, lower, inner: 5f, outer: 7f, braced: BowParts.BraceDepth[1] - BowParts.Rest[1].Z);
        BowParts.Point(bow, "AttachmentPoint_Quiver", new Vector3(0.012f, -0.47f, 0.012f));
        BowParts.Grip(bow, 1, hand: new Vector3(0, -0.02f, 0.02f));
        // The eye sits above and to the right of the arrow, which then points in at the middle of the view.
        BowParts.Point(bow, "AttachmentPoint_SightCenter", BowParts.Rest[1] + new Vector3(0.05f, 0.07f, 0.05f));
        BowParts.StringNode(bow, Tip, 0.14f);
        return bow;
    }

    /// <summary>One limb from the grip to a horn tip, tapering and curving back towards the archer.</summary>
    static SceneObject[] Stave(SceneObject bow, PartLook look, int set, float side)
    {
        Vector3 root = new(0, side * 0.12f, Grip);
        Vector3 middle = new(0, side * 0.46f, 0.0f);
        Vector3 end = new(0, side * (Tip - 0.02f), -0.12f);
        Vector3[] path = Paths.Through(4, root, middle, new(0, side * 0.7f, -0.055f), end);
        int half = path.Length / 2;
        Vector2 Radii(float along) => new(0.017f - 0.009f * along, 0.019f - 0.01f * along);
        return Limb.Build(
            bow,
            side > 0 ? "UpperLimb" : "LowerLimb",
            root,
            path[half],
            new Vector3(0, side * Tip, -0.14f),
            side > 0 ? "AttachmentPoint_StringTop" : "AttachmentPoint_StringBottom",
            model => Piece(model, look, set, path[..(half + 1)], along => Radii(along * half / (path.Length - 1f))),
            model =>
            {
                Piece(
                    model,
                    look,
                    set,
                    path[half..],
                    along => Radii((half + along * (path.Length - 1 - half)) / (path.Length - 1f))
                );
                look.PaintTrim(model)
                    .Smooth(30)
                    .Cone(
                        end - new Vector3(0, side * 0.05f, -0.006f),
                        end + new Vector3(0, side * 0.035f, -0.012f),
                        0.0085f,
                        8
                    );
                model
                    .Paint(Color.Hex(0xF0E6D0))
                    .Torus(end + new Vector3(0, side * 0.004f, -0.008f), 0.0075f, 0.0018f, 8, 3);
            },
            set * 7 + (side > 0 ? 1 : 3)
        );
    }

    static void Piece(ModelBuilder model, PartLook look, int set, Vector3[] path, Func<float, Vector2> radii)
    {
        look.PaintBody(model).Smooth(40).Sweep(path, radii, 8);
        // The back of the stave, which faces the target: pale sapwood over the dark heart on a plain bow, the body's
        // light tone on the finer ones, showing as a bright edge down the limb's side.
        model
            .Paint(BowParts.Rarities[set] == "Common" ? Sapwood : look.BodyLight, 0.02f)
            .Sweep(
                [.. path.Select(point => point + new Vector3(0, 0, 0.007f))],
                along => radii(along) * new Vector2(1.16f, 0.66f),
                8
            );
        // The inlay down the belly of the limb, which faces the archer and glows on the finest staves.
        look.PaintAccent(model)
            .Sweep(
                [.. path.Select(point => point - new Vector3(0, 0, 0.012f))],
                along => radii(along) * new Vector2(0.35f, 0.25f),
                4
            );
    }

    /// <summary>A bow quiver: a hood over the heads and a clip below, holding three arrows up along the limb.</summary>
    public static SceneObject Quiver(int set)
    {
        PartLook look = BowParts.Look(set);
        var model = new ModelBuilder(set + 40);
        look.PaintBody(model).Smooth(30).Box(new(0.01f, 0.02f, 0), new(0.012f, 0.05f, 0.02f), bevel: 0.004f);
        model.Beam(new(0.016f, -0.3f, 0), new(0.016f, 0.05f, 0), 0.008f, 0.012f);
        // A slim hood of the stave's own material with a band of the set's colour.
        look.PaintBody(model).Box(new(0.046f, 0.072f, 0), new(0.06f, 0.03f, 0.02f), bevel: 0.008f);
        look.PaintAccent(model).Box(new(0.046f, 0.058f, 0), new(0.062f, 0.006f, 0.022f), bevel: 0.002f);
        look.PaintTrim(model).Box(new(0.046f, -0.25f, 0), new(0.066f, 0.018f, 0.026f), bevel: 0.005f);
        SceneObject quiver = BowParts.Part(BowParts.LongSets[set] + "Quiver", model.Build());
        for (int arrow = 0; arrow < 3; arrow++)
        {
            SceneObject point = BowParts.Point(
                quiver,
                $"AttachmentPoint_Arrow{arrow + 1}",
                new Vector3(0.028f + arrow * 0.018f, 0.06f, 0.004f * (arrow - 1))
            );
            // The arrows stand tip up.
            point.LocalEulerAngles = new Vector3(-90f, 0, 0);
        }
        return quiver;
    }
}
