/*
 * Builds the popup in which the player edits a name and picks an avatar, and wires it to a
 * ChangeNameModal. The builder receives the modal, hands its methods to the buttons and to the
 * field's change event, and stores the widgets the modal works on in its fields as they are made.
 * The close button is fetched from the finished dialog, because Kit.Dialog makes that one.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The menu's small popups.</summary>
static class PopupsContent
{
    public static RectObject ChangeName() =>
        Kit.Window<ChangeNameModal>(
            "ChangeNameModal",
            modal =>
            {
                var dialog = Kit.Dialog(
                    Kit.Title().Into(out modal.titleLabel),
                    modal.CloseButton,
                    Kit.Row(
                            Kit.IconButton("ui/back", modal.PreviousAvatarButton),
                            Kit.Picture("avatars/avatar_1", 240).Into(out modal.avatarImage),
                            Kit.IconButton("ui/next", modal.NextAvatarButton)
                        )
                        .Gap(Metrics.Gap)
                        .Into(out modal.avatarFrameGO),
                    Kit.Caption("chooseName"),
                    Kit.TextField("namePlaceholder", 16)
                        .Set<InputField>(field => field.onValueChange.Add(modal.NameEdited))
                        .Into(out modal.input),
                    // Light enough to read on the dialog's face.
                    Kit.Text().Tinted(Palette.Red.Lighter(0.6f)).Into(out modal.warnLabel),
                    Kit.Button(Tone.Main, "confirm", modal.Validate)
                );
                // Depends on the names "Frame" and "ui/close button". If either is missing, the
                // chain gives null and the build throws here rather than leave the field null.
                modal.smallCloseButton =
                    dialog.Find("Frame")?.Children.FirstOrDefault(child => child.Name == "ui/close button")
                    ?? throw new InvalidOperationException("The dialog has no close button.");
                return dialog;
            }
        );
}
