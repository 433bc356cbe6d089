/*
 * Supplies a self-contained bow for trying out assembly, with simple shapes in place of art.
 * Register puts a template for each entry of Models into the catalog, together with a small JSON
 * manifest; Build opens that manifest, lays out the scene's nodes and hands them to TestBowScene
 * and the part list to TestBowSceneControls. A Component finds its model by PrefabPath, which must
 * be a key of Models. The models go through Part, which gives them a common hierarchy, and their
 * attachment points are placed with Node.
 */
using Items;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.DevTools;
using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Content;

/// <summary>
/// The bow test scene and its own part models, which carry the older type and attachment-point names that the scene
/// assembles by. Each model hangs its body and its attachment points from its first child.
/// </summary>
public static class TestBowSceneContent
{
    /// <summary>
    /// The resource name that Build is registered under.
    /// </summary>
    public const string Name = "TestBowScene";
    /// <summary>
    /// Goes into the manifest and into each part's BundleName, so the two agree.
    /// </summary>
    public const string Bundle = "testbow";
    /// <summary>
    /// The slash at the end serves for joining model names, as in "Bundles/testbow/TestRiser". It
    /// is trimmed for the manifest, "Bundles/testbow.json". The last segment repeats Bundle, so
    /// change both together.
    /// </summary>
    const string Folder = "Bundles/testbow/";

    /// <summary>
    /// One material shared by all the shapes here; their colours come from Paint. Changing it on
    /// one object would change the others too.
    /// </summary>
    static readonly Material Surface = new() { Color = Color.White, IsHazy = false };
    static readonly Color Wood = Color.Hex(0x8A5A32);
    static readonly Color Steel = Color.Hex(0x9AA4AE);
    static readonly Color Brass = Color.Hex(0xD8A845);

    /// <summary>The parts of the scene's bow, by type, and the riser that a replacement swaps in.</summary>
    public static readonly Component[] Parts =
    [
        Definition("TestRiser", "MainPart"),
        Definition("TestHead", "ArrowHead"),
        Definition("TestBolt", "Bolt"),
        Definition("TestRest", "ArrowRest"),
        Definition("TestSight", "Sight"),
        Definition("TestStabilizer", "Stabilizer"),
        Definition("TestQuiver", "Quiver"),
    ];

    /// <summary>
    /// Has the same type as the riser in Parts but stays out of that list, since Build places it in
    /// the scene separately.
    /// </summary>
    public static readonly Component SecondRiser = Definition("TestRiserDark", "MainPart");

    /// <summary>
    /// Each key is also the root name of the model it builds. The string has a model but no
    /// Component: its key is the riser's with "_string" added. The entries are functions, so each
    /// call makes a new object.
    /// </summary>
    static readonly Dictionary<string, Func<SceneObject>> Models = new()
    {
        ["TestRiser"] = () => Riser("TestRiser", Wood),
        ["TestRiserDark"] = () => Riser("TestRiserDark", Color.Hex(0x3C2A20)),
        ["TestRiser_string"] = BowString,
        ["TestHead"] = () => Part("TestHead", model => model.Paint(Steel).Cone(Vector3.Zero, new(0, 0, 0.06f), 0.012f)),
        ["TestBolt"] = () => Part("TestBolt", model => model.Paint(Brass).Sphere(Vector3.Zero, 0.015f)),
        ["TestRest"] = Rest,
        ["TestSight"] = Sight,
        ["TestStabilizer"] = () =>
            Part("TestStabilizer", model => model.Paint(Steel).Cylinder(Vector3.Zero, new(0, 0, 0.35f), 0.01f)),
        ["TestQuiver"] = Quiver,
    };

    /// <summary>
    /// Templates are made inside the lambdas, when the catalog asks for them. The loop variables
    /// are new in each round, so each lambda keeps its own name and builder.
    /// </summary>
    [ResourceSet]
    static void Register()
    {
        foreach (var (name, build) in Models)
            Catalog.Add<Template>(Folder + name, () => new Template(build));
        Catalog.Add(
            Folder.TrimEnd('/') + ".json",
            () => $$"""{ "name": "{{Bundle}}", "folder": "{{Folder.TrimEnd('/')}}" }"""
        );
    }

    [Resource(Name)]
    static IEnumerable<SceneObject> Build()
    {
        // Written with Engine because plain Bundle means the constant above. The path must be the
        // one that Register gave the manifest.
        Engine.Bundle.Open(Catalog.Find<string>(Folder.TrimEnd('/') + ".json"));
        var root = new SceneObject("TestBow");
        var aimCenter = Node("AimCenter", root, new(0, 1.5f, 0.6f));
        var bowNode = Node("BowPrefabNode", root, new(0, 1.5f, 0.5f));
        var pivot = Node("PullWristRotatePivot", bowNode, Vector3.Zero);
        var arrow = Node("ArrowObject", root, new(0, 1.5f, 0.3f));
        // The shaft runs back from the arrow's origin to z -0.7. With the arrow at z 0.3, it
        // reaches from 0.3 to -0.4 in the root's space.
        new ModelBuilder()
            .Paint(Wood)
            .Cylinder(new(0, 0, -0.7f), Vector3.Zero, 0.004f)
            .Build()
            .ToObject("Shaft", Surface)
            .SetParent(arrow, keepWorldPose: false);
        // Marks the rear end of the shaft, so it must move along if the shaft's length changes.
        var arrowEnd = Node("ArrowEnd", arrow, new(0, 0, -0.7f));
        var restMarker = Node("ArrowRestPoint", root, Vector3.Zero);
        var replacement = Node("ReplacementNode", root, new(0.6f, 1.2f, 0.5f));
        // The replacement riser is built here directly, so its data must be set by hand: Part adds
        // the ComponentReprezentation without any.
        var candidate = Catalog.Load<Template>(Folder + SecondRiser.PrefabPath).Build();
        candidate.Require<ComponentReprezentation>().componentData = SecondRiser;
        candidate.SetParent(replacement, keepWorldPose: false);

        root.Add(
            new TestBowScene
            {
                AimCenter = aimCenter,
                pullWristRotatePivot = pivot,
                bowPrefabNode = bowNode,
                arrowObjectNode = arrow,
                arrowEndTransform = arrowEnd,
                arrowRestPoint = restMarker,
                replacementNode = replacement,
            }
        );
        root.Add(new TestBowSceneControls { parts = Parts });
        yield return root;
    }

    /// <summary>
    /// The model name serves as both name and path. The path leaves out the folder, which the
    /// loading code in Build puts before it.
    /// </summary>
    static Component Definition(string model, string type) =>
        new()
        {
            Name = model,
            Type = type,
            PrefabPath = model,
            BundleName = Bundle,
        };

    /// <summary>
    /// The grip is 0.5 high, so its ends are at y 0.25 and -0.25, where the limb bolts attach and
    /// the limbs begin. Move these together when resizing it.
    /// </summary>
    static SceneObject Riser(string name, Color wood) =>
        Part(
            name,
            model =>
            {
                model.Paint(wood).Box(Vector3.Zero, new(0.04f, 0.5f, 0.05f), bevel: 0.008f);
                model.Paint(wood).Box(new(0, 0.45f, -0.04f), new(0.025f, 0.4f, 0.02f));
                model.Paint(wood).Box(new(0, -0.45f, -0.04f), new(0.025f, 0.4f, 0.02f));
            },
            rig =>
            {
                Node("AttachmentPoint_ArrowString", rig, new(0, 0.02f, -0.2f));
                Node("AttachmentPoint_LowerLimbBolt", rig, new(0, -0.25f, -0.03f));
                Node("AttachmentPoint_UpperLimbBolt", rig, new(0, 0.25f, -0.03f));
                Node("AttachmentPoint_ArrowRestRight", rig, new(0.025f, 0.02f, 0));
                Node("AttachmentPoint_ArrowRestLeft", rig, new(-0.025f, 0.02f, 0));
                Node("AttachmentPoint_Sight", rig, new(-0.025f, 0.1f, 0.02f));
                Node("AttachmentPoint_Stabilizer", rig, new(0, -0.12f, 0.025f));
                Node("AttachmentPoint_Quiver", rig, new(-0.03f, -0.15f, 0));
                // Kept apart from Body, directly on the rig, so that it can be hidden by itself
                // while the riser stays visible.
                new ModelBuilder()
                    .Paint(Color.Hex(0xFF00FF))
                    .Box(Vector3.Zero, new(0.2f, 0.2f, 0.2f))
                    .Build()
                    .ToObject("HIDE_ME_ELEMENT", Surface)
                    .SetParent(rig, keepWorldPose: false);
            }
        );

    static SceneObject BowString() =>
        Part(
            "TestRiser_string",
            model => model.Paint(Color.Hex(0xF2EEDC)).Cylinder(new(0, -0.85f, -0.05f), new(0, 0.85f, -0.05f), 0.002f)
        );

    static SceneObject Rest() =>
        Part(
            "TestRest",
            model => model.Paint(Steel).Box(new(0.01f, 0, 0), new(0.02f, 0.01f, 0.03f)),
            rig =>
            {
                // The slide has its own node and can move without the rest. The arrow's point
                // hangs from the rig, so it does not follow the slide.
                var slide = Node("RestSlide_1", rig, Vector3.Zero);
                new ModelBuilder()
                    .Paint(Brass)
                    .Box(new(0.015f, 0.006f, 0), new(0.01f, 0.004f, 0.02f))
                    .Build()
                    .ToObject("Slide", Surface)
                    .SetParent(slide, keepWorldPose: false);
                Node("AttachmentPoint_Arrow", rig, new(0.02f, 0.01f, 0));
            }
        );

    static SceneObject Sight() =>
        Part(
            "TestSight",
            model =>
            {
                model.Paint(Steel).Box(new(-0.03f, 0.03f, 0.04f), new(0.01f, 0.06f, 0.08f));
                // The bead and the SightCenter point below share one position; keep them equal, or
                // aiming by the point would miss the visible bead.
                model.Paint(Color.Hex(0x6BFF5A)).Sphere(new(-0.03f, 0.06f, 0.09f), 0.006f);
            },
            rig => Node("AttachmentPoint_SightCenter", rig, new(-0.03f, 0.06f, 0.09f))
        );

    static SceneObject Quiver() =>
        Part(
            "TestQuiver",
            model => model.Paint(Color.Hex(0x5A3A22)).Cylinder(new(0, -0.15f, 0), new(0, 0.15f, 0), 0.035f),
            rig =>
            {
                // The slots stand side by side at x -0.015, 0 and 0.015, within the tube's radius
                // of 0.035 and 0.02 above its top.
                for (int slot = 0; slot < 3; slot++)
                    Node($"AttachmentPoint_QArrow{slot}", rig, new(-0.015f + 0.015f * slot, 0.17f, 0));
            }
        );

    /// <summary>
    /// The order of parenting matters: the rig is the root's first child, and the body goes onto
    /// the rig before any attachment points. Without points, the rig holds the body alone.
    /// </summary>
    static SceneObject Part(string name, Action<ModelBuilder> body, Action<SceneObject>? points = null)
    {
        var root = new SceneObject(name);
        root.Add<ComponentReprezentation>();
        var rig = new SceneObject("Rig");
        rig.SetParent(root, keepWorldPose: false);
        var model = new ModelBuilder();
        body(model);
        model.Build().ToObject("Body", Surface).SetParent(rig, keepWorldPose: false);
        points?.Invoke(rig);
        return root;
    }

    /// <summary>
    /// The position is set after parenting, so it counts from the parent and not from the world.
    /// </summary>
    static SceneObject Node(string name, SceneObject parent, Vector3 at)
    {
        var node = new SceneObject(name);
        node.SetParent(parent, keepWorldPose: false);
        node.LocalPosition = at;
        return node;
    }
}
