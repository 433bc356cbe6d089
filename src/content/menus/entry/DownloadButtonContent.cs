/*
 * Builds the tappable download button and hands its labels, spinner, progress text and sprites to
 * a DownloadButton. The picture and the "downloadArena" heading start shown, while the spinner,
 * the "downloading" heading and the progress start hidden in the same face.
 */
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>An arena card's button while its arena is not on the device: "Download", then a spinner and the progress.</summary>
static class DownloadButtonContent
{
    [Resource("UI/Menu/DownloadButton")]
    static RectObject Button() =>
        Kit.Widget<DownloadButton>(button =>
                Kit.Face(
                        Tone.Main,
                        Kit.Picture("ui/download", 72),
                        Kit.Heading("downloadArena").Into(out button.downloadArenaLabel),
                        Kit.Spinner(72).Hidden().Into(out button.downloadingImage),
                        Kit.Heading("downloading").Hidden().Into(out button.downloadingLabel),
                        Kit.Value("", TypeScale.Heading).Hidden().Into(out button.progressLabel)
                    )
                    .Tappable()
                    .Into(out button.customButton)
                    .Then(() =>
                    {
                        // The ground is found by the child name "Face", so a renamed node stops
                        // the build here instead of leaving buttonImage null. The lookup reads
                        // customButton, which Into has to assign first.
                        button.buttonImage =
                            button.customButton.Owner.Find("Face")?.Get<Picture>()
                            ?? throw new InvalidOperationException("A face has its picture.");
                        // Tone.Main is also the tone given to Kit.Face above; change the two
                        // together.
                        button.pressSprite = Shapes.Button(Tone.Main);
                        button.downloadingSprite = Shapes.Button(Tone.Neutral);
                    })
            )
            .Wide(640);
}
