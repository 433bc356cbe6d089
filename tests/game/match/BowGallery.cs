/*
 * Assembles a bow for each loadout, checks that a repeated assembly leaves no duplicates and takes
 * two pictures of it. The first picture uses two cameras as in a match: the main one skips the
 * bow's layer and the overlay draws it. For the second the overlay is switched off and the bow
 * moved to the ordinary layer, so that one camera sees it from the side. The part texts in
 * Loadouts are turned into components by Owned.
 */
using Items;
using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests;

/// <summary>The three bows assembled from their parts, as the shooter sees them and from the side.</summary>
public class BowGallery : ScreenTest
{
    /// <summary>
    /// Each part is written as name, type and rarity, split by colons, and the number before the
    /// list is the bow's index. The main part comes first, since its name also names the pictures.
    /// </summary>
    static readonly (int Bow, string[] Parts)[] Loadouts =
    [
        (
            0,
            [
                "FieldcraftRiser:MainPart:Common",
                "FieldcraftBroadheads:ArrowHead:Common",
                "FieldcraftSight:Sight:Common",
                "FieldcraftStabilizer:Stabilizer:Common",
            ]
        ),
        (
            0,
            [
                "SunforgedRiser:MainPart:Legendary",
                "SunforgedBroadheads:ArrowHead:Legendary",
                "SunforgedSight:Sight:Legendary",
                "SunforgedStabilizer:Stabilizer:Legendary",
            ]
        ),
        (
            1,
            [
                "HedgerowLongbow:MainPart:Common",
                "HedgerowArrows:ArrowHead:Common",
                "HedgerowString:String:Common",
                "HedgerowQuiver:Quiver:Common",
            ]
        ),
        (1, ["EmberhollowLongbow:MainPart:Epic", "EmberhollowArrows:ArrowHead:Epic", "EmberhollowQuiver:Quiver:Epic"]),
        (
            2,
            [
                "KestrelShortbow:MainPart:Common",
                "KestrelDarts:ArrowHead:Common",
                "KestrelLimbs:Limbs:Common",
                "KestrelGloves:HandGloves:Common",
            ]
        ),
        (
            2,
            [
                "SaltwindShortbow:MainPart:Rare",
                "SaltwindDarts:ArrowHead:Rare",
                "SaltwindLimbs:Limbs:Rare",
                "SaltwindGloves:HandGloves:Rare",
            ]
        ),
    ];

    [IsolatedFact]
    public void EveryBowIsAssembledFromItsParts()
    {
        // Opened before any assembly, because every part made by Owned names this bundle as its
        // source.
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        foreach (var (bowIndex, parts) in Loadouts)
        {
            SceneObject bow = BowRigs.Build("Bow", bowIndex, out BowReferences rig);
            var spawner = new BowSpawner { bowReferences = rig };
            // One list for each bow index; only the list of the bow being built is filled, and the
            // others stay empty but present.
            OwnedComponent[][] loadout =
            [
                [],
                [],
                [],
            ];
            loadout[bowIndex] = [.. parts.Select(Owned)];
            // As in a match: the bow hangs on an overlay camera that draws only its layer, over the range.
            var view = new SceneObject("view") { Position = new Vector3(0, 1.6f, 0) };
            var eye = SceneObject.Spawn("eye", view);
            var overlay = eye.Add(BowRigs.OverlayCamera());
            view.Add(
                new Camera
                {
                    FieldOfView = 50f,
                    Backdrop = Backdrop.Sky,
                    LayerMask = ~Layers.Mask(BowRigs.Layer),
                }
            );
            // The bow takes its pose relative to the eye, so it sits in view wherever the camera
            // stands.
            bow.SetParent(eye, keepWorldPose: false);
            Show(view);
            spawner.InstantiateBow(loadout, bowIndex, preregisteredUser: false);
            // The second call is deliberate: it must replace the parts and the arrow of the first,
            // which the single-child checks below confirm.
            spawner.InstantiateBow(loadout, bowIndex, preregisteredUser: false);
            Assert.Single(rig.pullWristRotatePivot.Children, child => child.Get<ComponentReprezentation>() is not null);
            Assert.Single(rig.arrowEndTransform.Children);
            Step();
            // For "FieldcraftRiser:MainPart:Common" this gives FieldcraftRiser, and so the picture
            // bow-FieldcraftRiser-aim.
            string name = parts[0].Split(':')[0];
            Screenshot($"bow-{name}-aim");
            overlay.Enabled = false;
            // The main camera's mask leaves out the bow's own layer, so without this move the side
            // view would show no bow.
            bow.SetLayerOfSubtree(0);
            LookFrom(new(1.3f, 1.85f, -0.5f), at: new(0, 1.6f, 0.3f), fieldOfView: 50);
            Screenshot($"bow-{name}-side");
        }
    }

    /// <summary>
    /// Expects exactly the three fields in that order; a text with fewer fails on the index. The
    /// prefab path follows from the name, so a misspelt name finds no prefab.
    /// </summary>
    static OwnedComponent Owned(string entry)
    {
        string[] fields = entry.Split(':');
        var part = new Component
        {
            Name = fields[0],
            Type = fields[1],
            Rarity = fields[2],
            BundleName = "parts",
            PrefabPath = "Prefabs/Components/" + fields[0],
            SetNameLocaleKey = "set",
        };
        return new OwnedComponent(part, 0);
    }
}
