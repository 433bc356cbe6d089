using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Content.Match;

/// <summary>
/// The models of the bow parts, in the parts bundle under the paths the catalogue gives. A bow looks down +z, its
/// limbs upright; every part is centred on the attachment point it hangs from.
/// </summary>
static class BowParts
{
    public const string Folder = "Bundles/parts/Prefabs/Components/";

    static readonly string[] Rarities = ["Common", "Rare", "Common", "Epic", "Legendary", "Rare", "Epic", "Legendary"];
    static readonly string[] CompositeSets =
    [
        "Fieldcraft",
        "Bluewater",
        "Ironbark",
        "Stormcaller",
        "Sunforged",
        "Tidebreaker",
        "Frostpeak",
        "Dragonspire",
    ];
    static readonly string[] LongSets =
    [
        "Hedgerow",
        "Riverreed",
        "Yewwarden",
        "Emberhollow",
        "Kingsyew",
        "Seawatch",
        "Frostfang",
        "Crownwood",
    ];
    internal static readonly string[] ShortSets =
    [
        "Kestrel",
        "Saltwind",
        "Foxrun",
        "Viper",
        "Phoenix",
        "Dunerunner",
        "Glacier",
        "Lanternduke",
    ];

    /// <summary>How far behind the rest the string stands when the bow is braced, per bow.</summary>
    public static readonly float[] BraceDepth = [0.17f, 0.2f, 0.16f];

    /// <summary>The arrow's length from its tip, at the origin, back to its nock, per bow.</summary>
    public static readonly float[] ArrowLength = [0.74f, 0.74f, 0.74f];

    public static readonly Vector3[] Rest =
    [
        new(-0.014f, 0.02f, 0f),
        new(-0.02f, 0.03f, 0.03f),
        new(-0.016f, 0.03f, 0f),
    ];

    [ResourceSet]
    static void Register()
    {
        for (int set = 0; set < 8; set++)
        {
            int i = set;
            Add(CompositeSets[i] + "Riser", () => Riser(i));
            Add(CompositeSets[i] + "Broadheads", () => Arrow(0, i));
            Add(CompositeSets[i] + "Sight", () => Sight(i));
            Add(CompositeSets[i] + "Stabilizer", () => Stabilizer(i));
            Add(LongSets[i] + "Longbow", () => Longbow(i));
            Add(LongSets[i] + "Arrows", () => Arrow(1, i));
            Add(LongSets[i] + "String", () => new SceneObject(LongSets[i] + "String"));
            Add(LongSets[i] + "Quiver", () => Quiver(i));
            Add(ShortSets[i] + "Shortbow", () => Handle(i));
            Add(ShortSets[i] + "Darts", () => Arrow(2, i));
            Add(ShortSets[i] + "Limbs", () => Limbs(i));
            Add(ShortSets[i] + "Gloves", () => Glove(i));
        }
    }

    static void Add(string name, Func<SceneObject> build) =>
        Catalog.Add<Template>(Folder + name, () => new Template(build));

    static PartLook Look(int set) => PartLook.For(Rarities[set], set);

    static SceneObject Part(string name, Mesh mesh)
    {
        var root = new SceneObject(name);
        root.Add<ComponentReprezentation>();
        mesh.ToObject("Body").SetParent(root, keepWorldPose: false);
        return root;
    }

    static SceneObject Point(SceneObject parent, string name, Vector3 at)
    {
        var point = SceneObject.Spawn(name, parent);
        point.LocalPosition = at;
        return point;
    }

    static void StringPoints(SceneObject bow, float top, float back)
    {
        Point(bow, "AttachmentPoint_StringTop", new Vector3(0, top, -back));
        Point(bow, "AttachmentPoint_StringBottom", new Vector3(0, -top, -back));
    }

    /// <summary>The machined riser of the composite bow, with short limbs and cams.</summary>
    static SceneObject Riser(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set);
        look.PaintBody(model).Smooth(30);
        Vector3[] spine = Paths.Through(
            4,
            new(0, -0.36f, 0.03f),
            new(0, -0.2f, 0.06f),
            new(0, -0.05f, -0.02f),
            new(0, 0.1f, 0.05f),
            new(0, 0.36f, 0.03f)
        );
        model.Sweep(spine, _ => new Vector2(0.016f, 0.03f), 6);
        // Cut-out bracing beside the window.
        model.Beam(new(0, -0.3f, 0.06f), new(0, 0.3f, 0.07f), 0.012f, 0.012f);
        look.PaintAccent(model).Box(new Vector3(0, -0.05f, -0.035f), new Vector3(0.04f, 0.13f, 0.035f), bevel: 0.01f);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            look.PaintBody(model)
                .Sweep(
                    Paths.Through(
                        3,
                        new(0, side * 0.34f, 0.03f),
                        new(0, side * 0.45f, -0.03f),
                        new(0, side * 0.53f, -0.1f)
                    ),
                    along => new Vector2(0.018f, 0.014f - 0.004f * along),
                    4
                );
            look.PaintTrim(model)
                .Cylinder(new(-0.012f, side * 0.53f, -0.12f), new(0.012f, side * 0.53f, -0.12f), 0.045f, sides: 12);
            look.PaintAccent(model)
                .Cylinder(new(-0.013f, side * 0.53f, -0.12f), new(0.013f, side * 0.53f, -0.12f), 0.015f, sides: 8);
        }
        model
            .Paint(Color.Hex(0x2A2A2E))
            .Sheen(0.2f)
            .Glow(0f)
            .Cylinder(new(0.01f, 0.5f, -0.1f), new(0.01f, -0.5f, -0.1f), 0.0025f, sides: 3);
        SceneObject bow = Part(CompositeSets[set] + "Riser", model.Build());
        Point(bow, "AttachmentPoint_Sight", new Vector3(-0.02f, 0.09f, 0.04f));
        Point(bow, "AttachmentPoint_Stabilizer", new Vector3(0, -0.1f, 0.07f));
        Point(bow, "AttachmentPoint_Arrow", Rest[0]);
        Point(bow, "AttachmentPoint_ArrowString", Rest[0] + new Vector3(0, 0, -BraceDepth[0]));
        Point(bow, "AttachmentPoint_Hand", new Vector3(0, -0.05f, -0.02f));
        StringPoints(bow, 0.53f, 0.16f);
        StringNode(bow, 0.53f, 0.16f);
        return bow;
    }

    /// <summary>A pin sight: a bracket reaching forward to a ring with a glowing pin, whose centre is the aim.</summary>
    static SceneObject Sight(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 10);
        var ring = new Vector3(-0.045f, 0.01f, 0.1f);
        look.PaintBody(model).Box(new Vector3(-0.012f, 0, 0.04f), new Vector3(0.012f, 0.05f, 0.09f), bevel: 0.004f);
        model.Beam(new(-0.012f, 0, 0.08f), ring + new Vector3(0, -0.034f, 0), 0.012f, 0.012f);
        look.PaintTrim(model).Torus(ring, 0.032f, 0.0055f, 20, 5);
        look.PaintAccent(model).Torus(ring + new Vector3(0, 0, -0.004f), 0.026f, 0.002f, 20, 4);
        model
            .Glow(1f)
            .Paint(Color.Hex(0x6BFF5A), 0f)
            .Cylinder(ring + new Vector3(0, -0.03f, 0), ring + new Vector3(0, -0.002f, 0), 0.0016f, sides: 4);
        model.Sphere(ring, 0.003f, 6).Glow(0f);
        SceneObject sight = Part(CompositeSets[set] + "Sight", model.Build());
        Point(sight, "AttachmentPoint_SightCenter", ring);
        return sight;
    }

    static SceneObject Stabilizer(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 20);
        look.PaintBody(model).Smooth(40).Cylinder(Vector3.Zero, new Vector3(0, 0, 0.34f), 0.011f, 0.009f, 8);
        look.PaintTrim(model).Cylinder(new Vector3(0, 0, 0.31f), new Vector3(0, 0, 0.37f), 0.022f, sides: 10);
        for (int ring = 0; ring < 3; ring++)
            look.PaintAccent(model)
                .Cylinder(
                    new Vector3(0, 0, 0.06f + ring * 0.08f),
                    new Vector3(0, 0, 0.075f + ring * 0.08f),
                    0.014f,
                    sides: 8
                );
        return Part(CompositeSets[set] + "Stabilizer", model.Build());
    }

    /// <summary>A tall self bow of one curved stave, with a wrapped grip and horn tips.</summary>
    static SceneObject Longbow(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 30);
        Vector3[] stave = Paths.Through(
            4,
            new(0, -0.86f, -0.06f),
            new(0, -0.45f, 0.015f),
            new(0, 0f, 0.035f),
            new(0, 0.45f, 0.015f),
            new(0, 0.86f, -0.06f)
        );
        look.PaintBody(model)
            .Smooth(35)
            .Sweep(
                stave,
                along => new Vector2(
                    0.011f + 0.012f * MathF.Sin(along * MathF.PI),
                    0.014f + 0.012f * MathF.Sin(along * MathF.PI)
                ),
                6
            );
        look.PaintAccent(model)
            .Cylinder(new Vector3(0, -0.08f, 0.035f), new Vector3(0, 0.08f, 0.035f), 0.026f, sides: 8);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            look.PaintTrim(model)
                .Cone(new Vector3(0, side * 0.84f, -0.055f), new Vector3(0, side * 0.9f, -0.07f), 0.012f, 6);
            look.PaintAccent(model)
                .Cylinder(new Vector3(0, side * 0.12f, 0.035f), new Vector3(0, side * 0.14f, 0.035f), 0.028f, sides: 8);
        }
        SceneObject bow = Part(LongSets[set] + "Longbow", model.Build());
        Point(bow, "AttachmentPoint_Quiver", new Vector3(0.03f, -0.2f, 0.03f));
        Point(bow, "AttachmentPoint_Arrow", Rest[1]);
        Point(bow, "AttachmentPoint_ArrowString", Rest[1] + new Vector3(0, 0, -BraceDepth[1]));
        Point(bow, "AttachmentPoint_Hand", new Vector3(0, -0.02f, 0.02f));
        // The eye sits above and to the right of the arrow, which then points in at the middle of the view.
        Point(bow, "AttachmentPoint_SightCenter", Rest[1] + new Vector3(0.05f, 0.06f, 0.25f));
        StringPoints(bow, 0.88f, 0.07f);
        StringNode(bow, 0.88f, 0.07f);
        return bow;
    }

    /// <summary>A bow quiver: two clips and a hood that hold three arrows beside the stave.</summary>
    static SceneObject Quiver(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 40);
        look.PaintBody(model).Box(new Vector3(0.02f, 0, 0.02f), new Vector3(0.02f, 0.03f, 0.05f), bevel: 0.005f);
        look.PaintAccent(model).Box(new Vector3(0.05f, 0, 0.08f), new Vector3(0.07f, 0.035f, 0.03f), bevel: 0.006f);
        look.PaintTrim(model).Box(new Vector3(0.05f, 0, -0.3f), new Vector3(0.07f, 0.03f, 0.025f), bevel: 0.006f);
        SceneObject quiver = Part(LongSets[set] + "Quiver", model.Build());
        for (int arrow = 0; arrow < 3; arrow++)
            Point(
                quiver,
                $"AttachmentPoint_Arrow{arrow + 1}",
                new Vector3(0.03f + arrow * 0.018f, 0.004f * arrow, 0.14f)
            );
        return quiver;
    }

    /// <summary>The short bow's handle, into which its limbs fit.</summary>
    static SceneObject Handle(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 50);
        Vector3[] spine = Paths.Through(
            4,
            new(0, -0.17f, 0.01f),
            new(0, -0.05f, -0.015f),
            new(0, 0.08f, 0.025f),
            new(0, 0.17f, 0.01f)
        );
        look.PaintBody(model).Smooth(30).Sweep(spine, _ => new Vector2(0.016f, 0.026f), 6);
        look.PaintAccent(model).Box(new Vector3(0, -0.05f, -0.03f), new Vector3(0.036f, 0.1f, 0.03f), bevel: 0.008f);
        look.PaintTrim(model).Box(new Vector3(0, 0.17f, 0.01f), new Vector3(0.04f, 0.03f, 0.05f), bevel: 0.006f);
        look.PaintTrim(model).Box(new Vector3(0, -0.17f, 0.01f), new Vector3(0.04f, 0.03f, 0.05f), bevel: 0.006f);
        SceneObject bow = Part(ShortSets[set] + "Shortbow", model.Build());
        Point(bow, "AttachmentPoint_Limbs", Vector3.Zero);
        Point(bow, "AttachmentPoint_Arrow", Rest[2]);
        Point(bow, "AttachmentPoint_ArrowString", Rest[2] + new Vector3(0, 0, -BraceDepth[2]));
        Point(bow, "AttachmentPoint_Hand", new Vector3(0, -0.05f, -0.015f));
        Point(bow, "AttachmentPoint_SightCenter", Rest[2] + new Vector3(0.045f, 0.05f, 0.2f));
        StringPoints(bow, 0.44f, 0.04f);
        StringNode(bow, 0.44f, 0.04f);
        return bow;
    }

    /// <summary>Recurved limbs that sweep back and then forward at their tips.</summary>
    static SceneObject Limbs(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 60);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            Vector3[] limb = Paths.Through(
                4,
                new(0, side * 0.16f, 0.01f),
                new(0, side * 0.3f, -0.035f),
                new(0, side * 0.4f, -0.03f),
                new(0, side * 0.445f, 0.01f)
            );
            look.PaintBody(model).Smooth(35).Sweep(limb, along => new Vector2(0.02f - 0.01f * along, 0.008f), 4);
            look.PaintAccent(model)
                .Sweep(
                    Paths.Through(2, new(0, side * 0.2f, 0.0f), new(0, side * 0.28f, -0.028f)),
                    _ => new Vector2(0.021f, 0.009f),
                    4
                );
        }
        return Part(ShortSets[set] + "Limbs", model.Build());
    }

    /// <summary>A shooting glove for the drawing hand, in its set's colours.</summary>
    static SceneObject Glove(int set)
    {
        PartLook look = Look(set);
        var model = new ModelBuilder(set + 70);
        Hands.DrawingHand(model, look.Body, look.Accent, look.Trim);
        return Part(ShortSets[set] + "Gloves", model.Build());
    }

    /// <summary>An arrow with its tip at the origin: head, shaft, fletching and nock running back along -z.</summary>
    public static SceneObject Arrow(int bow, int set)
    {
        PartLook look = Look(set);
        float length = ArrowLength[bow];
        var model = new ModelBuilder(set + 80 * (bow + 1));
        Color shaft =
            Rarities[set] == "Common" ? Color.Hex(0xC89A62) : Color.Lerp(look.Body, Color.Hex(0x202428), 0.4f);
        model
            .Smooth(40)
            .Paint(shaft, 0.01f)
            .Sheen(0.3f)
            .Cylinder(new Vector3(0, 0, -0.05f), new Vector3(0, 0, -length), 0.0045f, sides: 6);
        model.Smooth(0);
        if (bow == 0)
        {
            look.PaintTrim(model).Cone(new Vector3(0, 0, -0.05f), Vector3.Zero, 0.006f, 6);
            for (int blade = 0; blade < 3; blade++)
            {
                var (sin, cos) = MathF.SinCos(blade * MathF.Tau / 3f);
                var out_ = new Vector3(cos, sin, 0) * 0.016f;
                look.PaintTrim(model)
                    .Leaf(new Vector3(0, 0, -0.004f), out_ + new Vector3(0, 0, -0.04f), new Vector3(0, 0, -0.045f));
            }
        }
        else
            look.PaintTrim(model).Cone(new Vector3(0, 0, -0.05f), Vector3.Zero, bow == 1 ? 0.008f : 0.006f, 6);
        float fletch = bow == 2 ? 0.07f : 0.1f;
        for (int vane = 0; vane < 3; vane++)
        {
            var (sin, cos) = MathF.SinCos(vane * MathF.Tau / 3f + MathF.PI / 2);
            var out_ = new Vector3(cos, sin, 0) * (bow == 1 ? 0.02f : 0.014f);
            Color feather = vane == 0 ? look.Accent : Color.Lerp(look.Trim, Color.White, 0.5f);
            model
                .Paint(feather, 0.02f)
                .Glow(look.Glow)
                .Leaf(
                    new Vector3(0, 0, -length + 0.025f + fletch),
                    out_ + new Vector3(0, 0, -length + 0.03f + fletch * 0.35f),
                    out_ + new Vector3(0, 0, -length + 0.03f),
                    new Vector3(0, 0, -length + 0.025f)
                );
        }
        model.Glow(0f);
        look.PaintAccent(model)
            .Cylinder(new Vector3(0, 0, -length - 0.012f), new Vector3(0, 0, -length + 0.01f), 0.0055f, sides: 6);
        string name = bow switch
        {
            0 => CompositeSets[set] + "Broadheads",
            1 => LongSets[set] + "Arrows",
            _ => ShortSets[set] + "Darts",
        };
        return Part(name, model.Build());
    }

    // The string that a finished bow does without: the rig draws its own, which bends to the draw.
    static void StringNode(SceneObject bow, float top, float back)
    {
        var model = new ModelBuilder()
            .Paint(Color.Hex(0xF0E6D0))
            .Cylinder(new Vector3(0, -top, -back), new Vector3(0, top, -back), 0.002f, sides: 3);
        model.Build().ToObject("String").SetParent(bow, keepWorldPose: false);
    }
}
