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

    internal static readonly string[] Rarities =
    [
        "Common",
        "Rare",
        "Common",
        "Epic",
        "Legendary",
        "Rare",
        "Epic",
        "Legendary",
    ];
    internal static readonly string[] CompositeSets =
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
    internal static readonly string[] LongSets =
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

    /// <summary>
    /// How far behind the rest the string stands when the bow is braced, per bow: where the limbs' tips hold it, so that
    /// the braced string runs straight through the nock.
    /// </summary>
    public static readonly float[] BraceDepth = [0.17f, 0.17f, 0.16f];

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
        for (int set = 0; set < Rarities.Length; set++)
        {
            int i = set;
            Add(CompositeSets[i] + "Riser", () => CompoundModels.Riser(i));
            Add(CompositeSets[i] + "Broadheads", () => Arrow(0, i));
            Add(CompositeSets[i] + "Sight", () => CompoundModels.Sight(i));
            Add(CompositeSets[i] + "Stabilizer", () => CompoundModels.Stabilizer(i));
            Add(LongSets[i] + "Longbow", () => LongbowModels.Longbow(i));
            Add(LongSets[i] + "Arrows", () => Arrow(1, i));
            Add(LongSets[i] + "String", () => new SceneObject(LongSets[i] + "String"));
            Add(LongSets[i] + "Quiver", () => LongbowModels.Quiver(i));
            Add(ShortSets[i] + "Shortbow", () => ShortbowModels.Handle(i));
            Add(ShortSets[i] + "Darts", () => Arrow(2, i));
            Add(ShortSets[i] + "Limbs", () => ShortbowModels.Limbs(i));
            Add(ShortSets[i] + "Gloves", () => ShortbowModels.Glove(i));
        }
    }

    static void Add(string name, Func<SceneObject> build) =>
        Catalog.Add<Template>(Folder + name, () => new Template(build));

    /// <summary>
    /// The bow's surface. The bow is only ever seen close, on the overlay or in a preview that films it large and
    /// far, so it takes no haze.
    /// </summary>
    public static readonly Material Surface = new() { Color = Color.White, IsHazy = false };

    internal static PartLook Look(int set) => PartLook.For(Rarities[set], set);

    internal static SceneObject Part(string name, Mesh mesh)
    {
        var root = new SceneObject(name);
        root.Add<ComponentReprezentation>();
        mesh.ToObject("Body", Surface).SetParent(root, keepWorldPose: false);
        return root;
    }

    internal static SceneObject Point(SceneObject parent, string name, Vector3 at)
    {
        var point = SceneObject.Spawn(name, parent);
        point.LocalPosition = at;
        return point;
    }

    /// <summary>Where the arrow rests and nocks on a bow, and where the bow hand closes round it.</summary>
    internal static void Grip(SceneObject bow, int bowIndex, Vector3 hand)
    {
        Point(bow, "AttachmentPoint_Arrow", Rest[bowIndex]);
        Point(bow, "AttachmentPoint_ArrowString", Rest[bowIndex] + new Vector3(0, 0, -BraceDepth[bowIndex]));
        Point(bow, "AttachmentPoint_Hand", hand);
    }

    internal static void StringPoints(SceneObject bow, float top, float back)
    {
        Point(bow, "AttachmentPoint_StringTop", new Vector3(0, top, -back));
        Point(bow, "AttachmentPoint_StringBottom", new Vector3(0, -top, -back));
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
    internal static void StringNode(SceneObject bow, float top, float back)
    {
        var model = new ModelBuilder()
            .Paint(Color.Hex(0xF0E6D0))
            .Cylinder(new Vector3(0, -top, -back), new Vector3(0, top, -back), 0.0032f, sides: 4);
        model.Build().ToObject("String").SetParent(bow, keepWorldPose: false);
    }
}
