/*
 * Turns requests for alerts, two-button questions and text prompts into sheets. Each method
 * journals its texts, then hands a sheet to Sheets.Show, and the answer comes back through the
 * caller's callback, not as a return value. A message or a choice pauses the game only on a
 * television, while a prompt pauses it on every device.
 */
namespace Quiverhall.Phone;

/// <summary>How a two-button dialog ended.</summary>
public enum DialogResult
{
    Yes = 0,
    No = 1,
    Closed = 5,
}

/// <summary>The phone's own alerts and text prompts.</summary>
public static class Dialogs
{
    const string Source = "Phone";

    public static void ShowMessage(string title, string message, string button, Action done)
    {
        Journal.Record("dialog.message", title, message, button);
        Sheets.Show(
            new Sheet(Source, title)
            {
                Parts = [new SheetText(message)],
                Buttons = [SheetButton.Back(button, done)],
                PausesGame = Handset.IsTelevision,
            }
        );
    }

    public static void ShowChoice(string title, string message, string yes, string no, Action<DialogResult> done)
    {
        Journal.Record("dialog.choice", title, message, yes, no);
        // Three outcomes share one callback: the buttons give No and Yes, and Escaped gives
        // Closed, so a caller can tell a dismissal from a refusal.
        Sheets.Show(
            new Sheet(Source, title)
            {
                Parts = [new SheetText(message)],
                Buttons = [new(no, () => done(DialogResult.No)), SheetButton.Main(yes, () => done(DialogResult.Yes))],
                PausesGame = Handset.IsTelevision,
                Escaped = () => done(DialogResult.Closed),
            }
        );
    }

    /// <summary>Asks for a line of text; the answer is null when the player declines.</summary>
    public static void ShowPrompt(
        string title,
        string message,
        string placeholder,
        string accept,
        string decline,
        Action<string?> done
    )
    {
        Journal.Record("dialog.prompt", title, message, placeholder);
        // Kept in a local so that the accept button reads the text when it is pressed, not when
        // the sheet is built.
        var entry = new SheetField(placeholder);
        Sheets.Show(
            new Sheet(Source, title)
            {
                PausesGame = true,
                Parts = [new SheetText(message), entry],
                Buttons =
                [
                    SheetButton.Back(decline, () => done(null)),
                    SheetButton.Main(accept, () => done(entry.Text)),
                ],
            }
        );
    }
}
