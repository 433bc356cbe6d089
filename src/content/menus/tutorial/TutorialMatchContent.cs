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

    [Resource(TutorialIntroductionWindow.CameraRigPath)]
    static TutorialCameraController Rig()
    {
        var rig = new SceneObject("TutorialRotateCamera");
        var eye = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -1.4f) };
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = 40,
                Backdrop = Backdrop.Color,
                BackdropColor = Palette.Inset,
                Depth = -5,
            }
        );
        var bow = new SceneObject("Bow");
        var hand = new SceneObject("Hand");
        rig.With(eye, bow, hand);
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
