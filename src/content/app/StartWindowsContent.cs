using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Init;
using LoadingWindow = UI.Common.LoadingWindow;

namespace Quiverhall.Content;

/// <summary>The windows of the start-up: loading, the update and maintenance popup, and the first launch's welcome.</summary>
static class StartWindowsContent
{
    /// <summary>
    /// Starts reading the loading window's art on other cores: its first frame comes while the game's services start
    /// on the main thread, which would otherwise read it all there, one picture after another.
    /// </summary>
    public static void ReadLoadingArtAhead() =>
        AwaitedArt.ReadAhead(Art.Load("ui/backdrop"), Art.Load("loading"), Art.Load("logo"), Art.Load("ui/spinner"));

    [Resource("UI/DefinedWindows/LoadingWindow")]
    static RectObject Loading() =>
        Kit.Window<LoadingWindow>(
            "LoadingWindow",
            window =>
                Kit.Box(
                    Kit.Backdrop(),
                    Kit.Picture("loading", 1080).Fill(),
                    Kit.Picture("logo", 760).At(Alignment.Top, y: -260),
                    Kit.Column(Kit.Spinner(120), Kit.Text("connecting").Outlined().Into(out window.ConnectingLabel))
                        .Gap(24)
                        .At(Alignment.Bottom, y: 220)
                )
        );

    [Resource("UI/Init/AppUpdateModal")]
    static RectObject Update() =>
        Kit.Window<AppUpdateModal>(
            "AppUpdateModal",
            modal =>
            {
                // Yes, or the one way on, in green as in every other question; no in blue, before it.
                var buttons = new[] { Tone.Go, Tone.Neutral }
                    .Select((tone, index) => Kit.Button(tone, "", () => modal.ButtonPressed(index)).GrowX())
                    .ToList();
                modal.buttons =
                [
                    .. buttons.Select(slot => new WindowButton
                    {
                        button = slot.Part<Button>(),
                        label = slot.Part<Label>(),
                    }),
                ];
                modal.updateSprite = Art.Load("ui/download");
                modal.maintenanceSprite = Art.Load("ui/maintenance");
                return Kit.Dialog(
                    Kit.Title().Into(out modal.title),
                    onClose: null,
                    Kit.Picture("ui/maintenance", 240).Into(out modal.icon),
                    Kit.Paper(Kit.Paragraph(lines: 4).Into(out modal.message)),
                    Kit.Row(Enumerable.Reverse(buttons))
                );
            }
        );

    [Resource("UI/Init/InitWindow")]
    static RectObject Welcome() =>
        Kit.Window<InitWindow>(
            "InitWindow",
            window =>
                Kit.Box(
                    Kit.Backdrop(),
                    Kit.Picture("loading", 1080).Fill(),
                    Kit.Picture("logo", 760).At(Alignment.Top, y: -260),
                    Kit.Column(
                            Kit.Paragraph("welcomeArcher", lines: 2),
                            Kit.Button(Tone.Main, "playAsGuest", window.GuestPlay).Wide(640)
                        )
                        .Gap(32)
                        .At(Alignment.Bottom, y: 200)
                )
        );
}
