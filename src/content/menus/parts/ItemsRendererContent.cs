using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>
/// The stage of the menu's 3D previews, far below the menu: ten slots side by side, each a camera that looks at a
/// turning model root from three quarters behind, so that every quarter turn shows the bow's curve and its parts.
/// </summary>
public static class ItemsRendererContent
{
    /// <summary>The layer that only the preview cameras see.</summary>
    public const int Layer = 13;

    public const int SlotCount = 10;
    const float Spacing = 12f;
    const float FieldOfView = 30f;
    static readonly Vector3 StagePlace = new(0, -600, 0);

    /// <summary>
    /// How much thicker and deeper a bow stands on the stage than in the archer's hands: in the slot of each of the
    /// player's bows, the slenderest most, and in the slots of the shop's random bows and the skill shot's sets. The
    /// slots of single parts show them as they are.
    /// </summary>
    static float Thickening(int slot) =>
        slot switch
        {
            0 => 1.1f,
            1 => 2f,
            2 => 1.5f,
            4 or 5 => 1f,
            _ => 1.5f,
        };

    /// <summary>
    /// How far a camera stands from the composite, the long and the short bow, so that the whole bow, its stabilizer
    /// turned sideways, stays in the frame through the bow slots' zoom and drift.
    /// </summary>
    static readonly float[] BowDistances = [3.35f, 4.2f, 2.6f];

    /// <summary>How far each slot's camera stands before it is given a bow: the three bows, then what each slot holds.</summary>
    static readonly float[] Distances = [.. BowDistances, 3.7f, 3.0f, 3.7f, 3.7f, 3.7f, 3.7f, 3.7f];

    /// <summary>The bows of the first set of each bow, tinted by rarity where a bow stands for an unknown one.</summary>
    static readonly string[] RandomBows = ["FieldcraftRiser", "HedgerowLongbow", "KestrelShortbow"];

    public static SceneObject Stage()
    {
        var stage = new SceneObject("ItemsRenderer") { Position = StagePlace, Layer = Layer };
        var renderer = new ItemsRenderer
        {
            layer = Layer,
            RenderCameras = new Camera[SlotCount],
            itemsRotation = new SceneObject[SlotCount],
            itemsScale = new SceneObject[SlotCount],
            previewAnimationEnabled = new bool[SlotCount],
            previewAnimationDatas = new PreviewAnimationData[SlotCount],
            Particles = new ParticleEmitter?[SlotCount],
            randomBowPrefabs = [.. RandomBows.Select(RandomBow)],
            bowDistances = BowDistances,
        };
        for (int i = 0; i < SlotCount; i++)
            Slot(stage, renderer, i);
        var hand = SceneObject.Spawn("Hand", renderer.itemsRotation[2]);
        hand.Layer = Layer;
        // On the short bow's string, where the nock sits at brace.
        hand.LocalPosition =
            ItemsRenderer.shortBowOffset + BowParts.Rest[2] + new Vector3(0, 0, -BowParts.BraceDepth[2]);
        renderer.handObject = hand;
        stage.Add(renderer);
        return stage;
    }

    static void Slot(SceneObject stage, ItemsRenderer renderer, int i)
    {
        var slot = new SceneObject($"Slot {i}") { Layer = Layer, LocalPosition = new Vector3(i * Spacing, 0, 0) };
        slot.SetParent(stage, keepWorldPose: false);
        var scale = SceneObject.Spawn("Scale", slot);
        // A bow is a tall, slender thing: seen whole in a phone's panel its limbs would shrink to threads. The stage
        // deepens and thickens whatever turns on it, alike in every direction about the upright axis it turns about,
        // so that the bow reads at that size and keeps its proportions through the turn.
        var depth = SceneObject.Spawn("Depth", scale);
        depth.LocalScale = new Vector3(Thickening(i), 1f, Thickening(i));
        var root = SceneObject.Spawn("Rotation", depth);
        var eye = SceneObject.Spawn("Camera", slot);
        eye.LocalPosition = new Vector3(0.62f, 0.14f, -0.77f) * Distances[i];
        eye.LookAt(slot.Position);
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                Near = 0.1f,
                Far = 10f,
                LayerMask = Layers.Mask(Layer),
                Backdrop = Backdrop.Color,
                BackdropColor = Color.Clear,
                Depth = -6,
            }
        );
        camera.Enabled = false;
        renderer.RenderCameras[i] = camera;
        renderer.itemsRotation[i] = root;
        renderer.itemsScale[i] = scale;
        renderer.previewAnimationEnabled[i] = i < ItemsRenderer.InventoryCount;
        renderer.previewAnimationDatas[i] = new PreviewAnimationData
        {
            firstStepOffset = new Vector3(0, 0.04f, 0),
            secondStepOffset = new Vector3(0, -0.04f, 0),
            startFOV = FieldOfView,
            zoomedFOV = FieldOfView - 4,
        };
        foreach (var node in slot.Subtree())
            node.Layer = Layer;
    }

    static Template RandomBow(string model) =>
        new(() =>
        {
            var bow = Catalog.Load<Template>(BowParts.Folder + model).Build();
            if (model == RandomBows[2])
                Catalog
                    .Load<Template>(BowParts.Folder + "KestrelLimbs")
                    .Instantiate(bow.Find("AttachmentPoint_Limbs") ?? bow);
            return bow;
        });
}

/// <summary>The gloves as the menu's previews hold them: alone, hooked on the braced string.</summary>
static class MenuGloves
{
    [ResourceSet]
    static void Register()
    {
        for (int set = 0; set < BowParts.ShortSets.Length; set++)
        {
            int i = set;
            string path = BowParts.Folder + BowParts.ShortSets[i] + "Gloves";
            Catalog.Add<Template>(path + "_menu", () => new Template(() => ShortbowModels.Glove(i, sleeve: false)));
        }
    }
}
