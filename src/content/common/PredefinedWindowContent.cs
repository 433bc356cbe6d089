using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The windows that the framework shows by itself.</summary>
static class PredefinedWindowContent
{
    /// <summary>
    /// The first answer, as a yes, is green and comes last in the row; the others, as a no, are blue and come before it,
    /// in every question of the game, as the phone's own questions answer.
    /// </summary>
    static readonly Tone[] ButtonTones = [Tone.Go, Tone.Neutral, Tone.Neutral];

    [Resource("UI/DefinedWindows/MessageDialog")]
    static RectObject Message() =>
        Kit.Window<MessageDialogWindow>(
            "MessageDialog",
            dialog =>
            {
                var buttons = ButtonTones
                    .Select((tone, index) => Kit.Button(tone, "", () => dialog.ButtonPressed(index)).GrowX())
                    .ToList();
                dialog.buttons =
                [
                    .. buttons.Select(slot => new WindowButton
                    {
                        button = slot.Part<Button>(),
                        label = slot.Part<Label>(),
                    }),
                ];
                return Kit.Dialog(
                    Kit.Title().Into(out dialog.title),
                    onClose: null,
                    Kit.Paper(Kit.Paragraph(lines: 4).Into(out dialog.message)),
                    Kit.Row(Enumerable.Reverse(buttons))
                );
            }
        );

    [Resource("UI/DefinedWindows/ActivityWindow")]
    static RectObject Activity() =>
        Kit.Window<ActivityWindow>(
            "ActivityWindow",
            _ => Kit.Box(Kit.Dimmer(0.6f), Kit.Spinner(176).At(Alignment.Center))
        );
}
