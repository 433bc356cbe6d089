using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Content;

/// <summary>The bow's introduction in a lesson, and the small camera that films the bow for it.</summary>
public static class TutorialMatchContent
{
    public const string IntroductionPath = "UI/Match/TutorialIntroduction";

    /// <summary>How large the bow's picture stands in the panel where its model is filmed.</summary>
    public const float BowPicture = 420;

    [Resource(IntroductionPath)]
    static RectObject Introduction() =>
        Kit.Window<TutorialIntroductionWindow>(
            "TutorialIntroductionWindow",
            window =>
            {
                // The bow's picture lies under the filmed model, which hides it; where nothing is filmed, as before
                // the match has put the bow in the player's hands, the picture shows the bow in its place.
                RectObject[] bows =
                [
                    Kit.Picture("bows/long", BowPicture).Named("LongBow"),
                    Kit.Picture("bows/short", BowPicture).Named("ShortBow"),
                    Kit.Picture("bows/composite", BowPicture).Named("CompositeBow"),
                ];
                window.bowObjects = [.. bows];
                return Kit.Dialog(
                    "tutorialIntroTitle",
                    null,
                    Kit.Inset(
                        // No wider than the filmed view, whose flat backdrop would otherwise leave the rays' ends
                        // showing at its sides as faint streaks.
                        Kit.Rays(560),
                        Kit.Stack(bows).On(Alignment.Center),
                        Kit.View(720, 750).Sized(560, 584).Into(out window.bowRenderRawImage)
                    ),
                    Kit.Paper(Kit.Paragraph(lines: 3).Into(out window.introductionBowMessage)),
                    Kit.Button(Tone.Main, "tutorialIntroContinue", window.Hide)
                        .Named("Continue")
                        .Set<Keystane.UI.Label>(label => window.continueButtonLabel = label)
                );
            }
        );

    /// <summary>
    /// The bow is filmed at four hundred times its size, on a stage far below the range, where no other camera looks,
    /// so that the preview's pans of 60 units are a slow drift along the bow rather than a walk past its ends. The
    /// controller stands the camera back to frame each bow; from this field of view the opening zoom is a gentle push
    /// in. Bow parts are clear of haze, so the distance costs no colour.
    /// </summary>
    const float StageScale = 400f;
    const float Thickening = 1.5f;
    static readonly Vector3 Stage = new(0, -5000f, 0);

    [Resource(TutorialIntroductionWindow.CameraRigPath)]
    static TutorialCameraController Rig()
    {
        var rig = new SceneObject("TutorialRotateCamera");
        // Where the long bow would stand; the controller moves the camera for the bow that it is given.
        float distance = 10000f;
        var eye = new SceneObject("Camera") { LocalPosition = Stage + new Vector3(0, 0, -distance) };
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = 6,
                Near = distance - 1000f,
                Far = distance + 1000f,
                Backdrop = Backdrop.Color,
                BackdropColor = Palette.Inset,
                LayerMask = Layers.Mask(Match.BowRigs.Layer),
                Depth = -5,
            }
        );
        // Thicker and deeper than it is tall, alike every way about the upright axis that it turns about, so that a
        // slender bow seen whole in the window's panel keeps its limbs and string rather than shrinking to a thread.
        var scale = new Vector3(StageScale * Thickening, StageScale, StageScale * Thickening);
        var bow = new SceneObject("Bow") { LocalPosition = Stage, LocalScale = scale };
        var hand = new SceneObject("Hand") { LocalPosition = Stage, LocalScale = scale };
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
