/*
 * Measures whether the lesson's preview camera keeps a whole bow in its frame, for each of three
 * bows. The test builds a bow with its parts, hangs the camera rig on it and steps through one
 * loop of the preview, taking the extent of the meshes as the camera sees them at each step. It
 * fails when the extent leaves the frame, or when the bow is too small at the closest zoom. The
 * same bow index picks the rig, the row of Parts and the row of the loadout, so their order must
 * agree.
 */
using Gameplay;
using Items;
using Quiverhall.Content;
using Quiverhall.Content.Match;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Tutorial;

/// <summary>The lesson's turning bow: each bow shows whole, and large, through the preview's zoom and pans.</summary>
public class BowIntroductionFraming : ScreenTest
{
    /// <summary>
    /// One row for each bow index. Each entry is split at its colon into the two arguments of
    /// Loadouts.Part.
    /// </summary>
    static readonly string[][] Parts =
    [
        [
            "FieldcraftRiser:MainPart",
            "FieldcraftBroadheads:ArrowHead",
            "FieldcraftSight:Sight",
            "FieldcraftStabilizer:Stabilizer",
        ],
        ["HedgerowLongbow:MainPart", "HedgerowArrows:ArrowHead", "HedgerowString:String", "HedgerowQuiver:Quiver"],
        ["KestrelShortbow:MainPart", "KestrelDarts:ArrowHead", "KestrelLimbs:Limbs", "KestrelGloves:HandGloves"],
    ];

    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheWholeBowStaysInTheFrame(int bowIndex)
    {
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        SceneObject player = BowRigs.Build("bow", bowIndex, out BowReferences references);
        player.SetParent(SceneObject.Spawn("stage"), keepWorldPose: false);
        // The loadout needs a row for each bow, but only the tested bow's row is filled.
        OwnedComponent[][] loadout =
        [
            [],
            [],
            [],
        ];
        loadout[bowIndex] =
        [
            .. Parts[bowIndex].Select(part => part.Split(':')).Select(fields => Loadouts.Part(fields[0], fields[1])),
        ];
        new BowSpawner { bowReferences = references, selectedGameModes = new([]) }.InstantiateBow(
            loadout,
            bowIndex,
            preregisteredUser: false
        );
        // The spawner's bow is taken as the pivot's last child, so this must be read before
        // anything else is added there.
        SceneObject held = references.pullWristRotatePivot.Children[^1];

        var rig = Catalog
            .Load<Template>(TutorialIntroductionWindow.CameraRigPath)
            .Instantiate(references.Root)
            .GetInChildren<TutorialCameraController>(includeInactive: true)!;
        rig.Owner.SetActive(true);
        // The same size as the view below, so the picture is not stretched.
        rig.cam.Target = new RenderTexture(720, 750);
        // Only the bow at index 2 has gloves among its parts; Extent then measures the hand as
        // well.
        rig.hand.SetActive(bowIndex == 2);
        rig.Spawn(held);
        Show(Kit.Box(Kit.Backdrop(), Kit.View(720, 750).Set<RawPicture>(view => view.Texture = rig.cam.Target)).Fill());

        // One whole loop of the preview: the zoom in, the pans up and down, the zoom out.
        float closest = 0;
        // The time is read before each half-second run, so the 82 checks fall at 0.5 s to 41 s,
        // and the closest zoom is taken at 5.5 s.
        for (float time = 0; time < 41; time += 0.5f)
        {
            Run(0.5f);
            var (low, high) = Extent(rig);
            PreviewFraming.AssertInside((low, high), $"At {time + 0.5f} s");
            // The preview is pictured in its window, where the lessons open it; here it is only measured.
            if (MathF.Abs(time - 5) < 0.01f)
                closest = high.Y - low.Y;
        }
        Assert.True(closest > 0.65f, $"At the closest zoom the bow fills only {closest:P0} of the frame's height.");
    }

    static (Vector2 Low, Vector2 High) Extent(TutorialCameraController rig)
    {
        var parts = rig.bow.GetAllInChildren<MeshRenderer>();
        // A hidden hand is left out, as its meshes would widen the extent without being seen.
        if (rig.hand.IsActive)
            parts.AddRange(rig.hand.GetAllInChildren<MeshRenderer>());
        return PreviewFraming.Extent(rig.cam, parts);
    }
}
