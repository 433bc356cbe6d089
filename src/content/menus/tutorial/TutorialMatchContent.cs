using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Content;

/// <summary>The bow's introduction in a lesson, and the small camera that films the bow for it.</summary>
public static class TutorialMatchContent
{
    public const string IntroductionPath = "UI/Match/TutorialIntroduction";

    [Resource(IntroductionPath)]
    static RectObject Introduction() =>
        Kit.Window<TutorialIntroductionWindow>(
            "TutorialIntroductionWindow",
            window =>
            {
                RectObject[] bows =
                [
                    Kit.Picture("bows/long", 120).Named("LongBow"),
                    Kit.Picture("bows/short", 120).Named("ShortBow"),
                    Kit.Picture("bows/composite", 120).Named("CompositeBow"),
                ];
                window.bowObjects = [.. bows];
                return Kit.Dialog(
                    "tutorialIntroTitle",
                    null,
                    Kit.Inset(
                        Kit.Rays(620),
                        Kit.View(720, 750).Sized(560, 584).Into(out window.bowRenderRawImage),
                        Kit.Stack(bows).On(Alignment.TopLeft, 90, -90)
                    ),
                    Kit.Paper(Kit.Paragraph(lines: 3).Into(out window.introductionBowMessage)),
                    Kit.Button(Tone.Main, "tutorialIntroContinue", window.Hide)
                        .Named("Continue")
                        .Set<Keystane.UI.Label>(label => window.continueButtonLabel = label)
                );
            }
        );

    /// <summary>
    /// The bow is filmed at a hundred times its size, so that the preview's pans of 60 units run along its limbs, on a
    /// stage far below the range, where no other camera looks. Bow parts are clear of haze, so the distance costs no colour.
    /// </summary>
    const float StageScale = 100f;
    static readonly Vector3 Stage = new(0, -5000f, 0);

    [Resource(TutorialIntroductionWindow.CameraRigPath)]
    static TutorialCameraController Rig()
    {
        var rig = new SceneObject("TutorialRotateCamera");
        // Half the long bow's height and a margin, at the camera's half angle of 20 degrees.
        float distance = 100f / MathF.Tan(20f * MathF.PI / 180f);
        var eye = new SceneObject("Camera") { LocalPosition = Stage + new Vector3(0, 0, -distance) };
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = 40,
                Near = distance - 150f,
                Far = distance + 150f,
                Backdrop = Backdrop.Color,
                BackdropColor = Palette.Inset,
                LayerMask = Layers.Mask(Match.BowRigs.Layer),
                Depth = -5,
            }
        );
        var bow = new SceneObject("Bow") { LocalPosition = Stage, LocalScale = new Vector3(StageScale) };
        var hand = new SceneObject("Hand") { LocalPosition = Stage, LocalScale = new Vector3(StageScale) };
        Match.Hands.Grip(hand);
        rig.With(eye, bow, hand);
        rig.SetLayerOfSubtree(Match.BowRigs.Layer);
        rig.SetActive(false);
        return rig.Add(
            new TutorialCameraController
            {
                cam = camera,
                bow = bow,
                hand = hand,
            }
        );
    }
}
