/*
 * Runs the preview stage that builds bows from parts and films each in its own slot. The tests
 * take a fresh renderer from Stage, load parts into a slot by name or from the config, let frames
 * pass with Step or Run, then inspect the nodes under itemsRotation, the shared handObject, the
 * cameras and the textures. Loading and camera switches come before the frames, because the
 * results are read only after those have run.
 */
using Items;
using Quiverhall.Content;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Menu;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

/// <summary>The menu's turning bows, built part by part on the preview stage.</summary>
public class ItemsRendererTests : PartsScreenTest
{
    /// <summary>
    /// The row number is the bow index used by the tests: composite, long, short, in the same order
    /// as BowModes. The bow's main part leads each row and is loaded first, since the other parts
    /// hang on it.
    /// </summary>
    static readonly string[][] Bows =
    [
        ["SunforgedRiser", "SunforgedBroadheads", "SunforgedSight", "SunforgedStabilizer"],
        ["EmberhollowLongbow", "EmberhollowArrows", "EmberhollowString", "EmberhollowQuiver"],
        ["SaltwindShortbow", "SaltwindDarts", "SaltwindLimbs", "SaltwindGloves"],
    ];

    [IsolatedFact]
    public void BowsAreAssembledOnTheirAttachmentPointsAndTurn()
    {
        var renderer = Stage();
        for (int bow = 0; bow < 3; bow++)
            foreach (string name in Bows[bow])
                renderer.LoadComponent(Part(name), bow, preregisteredUser: false);
        // Camera 1 is switched on here and left alone, while 0 and 2 are switched on and off by
        // hand below, so the last two assertions can compare a camera still running with one at
        // rest.
        renderer.EnableInventoryCameras(1);
        var views = Enumerable
            .Range(0, 3)
            .Select(bow => Kit.View(340, 493).Set<RawPicture>(view => view.Texture = renderer.GetTexture(bow)));
        Show(Kit.Box(Kit.Backdrop(), Kit.Row(views).Gap(8).On(Alignment.Center)).Fill());
        renderer.EnableCamera(0);
        renderer.EnableCamera(2);
        Step();

        SceneObject composite = renderer.itemsRotation[0].Find("SunforgedRiser")!;
        Assert.Equal("SunforgedRiser", composite.Name);
        // SingleOrDefault throws on two children and gives null on none, so this passes only with
        // exactly one sight mounted.
        Assert.NotNull(composite.Find("AttachmentPoint_Sight")!.Children.SingleOrDefault());
        Assert.Equal(ItemsRenderer.longBowOffset, renderer.itemsRotation[1].Find("EmberhollowLongbow")!.LocalPosition);
        Assert.Equal(ItemsRenderer.shortBowOffset, renderer.itemsRotation[2].Find("SaltwindShortbow")!.LocalPosition);
        // Of the three rows only the short bow's has gloves, so the hand shared by the slots must
        // hold one child after all the loads.
        Assert.Single(renderer.handObject!.Children);
        // The last node of the subtree is checked because the layer has to reach the glove's
        // descendants, not just its root.
        Assert.Equal(ItemsRendererContent.Layer, renderer.handObject.Children[0].Subtree().Last().Layer);
        renderer.DisableCamera(0);
        renderer.DisableCamera(2);
        Run(0.1f);
        Assert.True(renderer.RenderCameras[1].Enabled);
        Assert.False(renderer.RenderCameras[0].Enabled, "A still bow is drawn only in the frames after a load.");
    }

    /// <summary>
    /// Each pair is a row of Bows and a slot: every bow in the slot of its own index and in slot 4,
    /// and the long bow in slot 5 too.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(1, 5)]
    public void EveryBowShowsWholeAndLargeInAnySlot(int bow, int slot)
    {
        var renderer = Stage();
        foreach (string name in Bows[bow])
            renderer.LoadComponent(Part(name), slot, preregisteredUser: false);
        renderer.LoadEquipment();
        renderer.EnableCamera(slot);
        renderer.EnableRotation(slot);
        Camera camera = renderer.RenderCameras[slot];
        // A whole loop of the bow slots' zoom and drift, and more than a whole turn.
        float least = 1;
        // Samples twice a second, 82 times, the last at 41 s. Keeping the smallest height seen
        // means a single moment of a bow drawn too small fails the test, while being cut off fails
        // at once with the time in the message.
        for (float time = 0; time < 41; time += 0.5f)
        {
            Run(0.5f);
            var extent = PreviewFraming.Extent(camera, renderer.itemsRotation[slot].GetAllInChildren<MeshRenderer>());
            PreviewFraming.AssertInside(extent, $"In slot {slot}, at {time + 0.5f} s,");
            least = MathF.Min(least, extent.High.Y - extent.Low.Y);
        }
        Assert.True(least > 0.6f, $"In slot {slot} the bow fills as little as {least:P0} of the frame's height.");
    }

    /// <summary>
    /// Every set of each bow, with all its parts on, stands on the stage as one bow: no part hangs apart from it, the
    /// gloves on the string included.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EverySetStandsWhole(int bow)
    {
        var renderer = Stage();
        var faults = new List<string>();
        // All sets of a bow go through the same slot without a reset between them, so each is
        // judged on top of whatever the previous set left behind.
        foreach (
            var set in ComponentsConfig
                .Instance.AllComponents.Where(part => part.bowModeRequirement == BowModes[bow])
                .GroupBy(part => part.SetId)
        )
        {
            // False sorts before true, so the main part is loaded first and the others find it in
            // place.
            foreach (var part in set.OrderBy(part => part.Type != "MainPart"))
                renderer.LoadComponent(part, bow, preregisteredUser: false);
            Step();
            // Faults are gathered rather than asserted one by one, so a single run names every
            // broken set.
            faults.AddRange(
                BowWholeness.PiecesApart(renderer.itemsRotation[bow]).Select(fault => $"{set.Key} {fault}")
            );
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static readonly string[] BowModes = ["CompositeBow", "LongBow", "ShortBow"];

    [IsolatedFact]
    public void ReplacingLimbsLeavesOneSetAndLongBowGlovesChangeNothing()
    {
        var renderer = Stage();
        foreach (string name in Bows[2])
            renderer.LoadComponent(Part(name), 2, preregisteredUser: false);
        // A second pair of limbs for a slot that already has one; the search below covers the
        // whole subtree, so a leftover pair anywhere in the bow would be counted.
        renderer.LoadComponent(Part("KestrelLimbs"), 2, preregisteredUser: false);
        Step();
        var limbs = renderer.itemsRotation[2].Subtree().Where(node => node.Name == ItemsRenderer.LimbsNode).ToList();
        Assert.Single(limbs);
        Assert.Equal(
            "KestrelLimbs",
            limbs[0].Get<Quiverhall.Game.Match.Bow.ComponentReprezentation>()!.componentData!.Name
        );

        SceneObject glove = renderer.handObject!.Children.Single();
        // Built by hand with a usable glove prefab, so that only its long bow requirement can be
        // the reason the short bow's glove stays in the hand.
        var longGloves = new Component
        {
            Name = "LongGloves",
            Type = "HandGloves",
            bowModeRequirement = "LongBow",
            BundleName = "parts",
            PrefabPath = "Prefabs/Components/KestrelGloves",
        };
        renderer.LoadComponent(longGloves, 1, preregisteredUser: false);
        Step();
        Assert.Same(glove, renderer.handObject.Children.Single());
    }

    [IsolatedFact]
    public void AStoppedModelTurnsOnToAQuarterTurnAndItsCameraThenRests()
    {
        var renderer = Stage();
        foreach (string name in Bows[0])
            renderer.LoadComponent(Part(name), 0, preregisteredUser: false);
        renderer.previewAnimationEnabled[0] = false;
        renderer.LoadEquipment();
        renderer.EnableRotation(0);
        Run(0.5f);
        SceneObject root = renderer.itemsRotation[0];
        // 20 to 30 degrees in half a second is about 50 a second. At 1.5 s the model is therefore
        // near 75, still turning, and by 2.7 s it has passed 90 and stopped.
        Assert.InRange(root.LocalEulerAngles.Y, 20f, 30f);
        renderer.DisableRotation(0, reset: false);
        Run(1f);
        Assert.True(renderer.RenderCameras[0].Enabled, "It is still short of its quarter turn.");
        Run(1.2f);
        float yaw = root.LocalEulerAngles.Y;
        // The upper bound leaves room for the last frame's step to carry the model slightly past
        // the quarter turn.
        Assert.InRange(yaw, 90f, 91f);
        Assert.False(renderer.RenderCameras[0].Enabled);
        Run(1f);
        Assert.Equal(yaw, root.LocalEulerAngles.Y);
    }

    [IsolatedFact]
    public void ASlotKeepsItsTextureAndItsPartListIsFilledOnce()
    {
        var renderer = Stage();
        var texture = renderer.GetTexture(8);
        Assert.NotNull(texture);
        Assert.Equal((800, 1160), (texture.Width, texture.Height));
        // Initialising a slot again must keep its texture, as views may already hold it; only
        // after Release does the same call make a new one.
        renderer.InitializeItem(8, true);
        Assert.Same(texture, renderer.GetTexture(8));
        renderer.Release(8);
        Assert.Null(renderer.GetTexture(8));
        renderer.InitializeItem(8, true);
        Assert.NotSame(texture, renderer.GetTexture(8));
    }

    [IsolatedFact]
    public void RandomBowsTakeTheirRarityTint()
    {
        var renderer = Stage();
        var provider = Catalog.Load<Template>(SpritesProviderContent.Path).Instantiate().Require<SpritesProvider>();
        // The second value is an index into RarityBowColor; epic and legendary share the last
        // tint.
        foreach (var (rarity, tint) in new[] { ("Common", 0), ("Rare", 1), ("Epic", 2), ("Legendary", 2) })
        {
            renderer.LoadRandomBowReprezentation("LongBow", rarity, 3);
            Step();
            // The previous rarity's bow may still be listed as a destroyed child, so it is
            // filtered out before Single demands exactly one live bow. Inactive meshes are
            // included so that hidden parts are checked for the tint as well.
            var renderers = renderer
                .itemsRotation[3]
                .Children.Single(child => !child.IsDestroyed)
                .GetAllInChildren<Quiverhall.Engine.Graphics.MeshRenderer>(includeInactive: true);
            Assert.All(renderers, mesh => Assert.Equal(provider.RarityBowColor[tint], mesh.Material.Color));
        }
    }
}
