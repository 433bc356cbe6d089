namespace Quiverhall.Phone;

/// <summary>Shows what the game wants to share. There are no other apps to send it to, so it offers a copy.</summary>
static class ShareSheet
{
    public static void Show(string title, string subject, string text, bool hasPicture = false, Action? closed = null)
    {
        List<SheetPart> parts = [new SheetText(text)];
        if (subject != "")
            parts.Insert(0, new SheetRow("Subject", subject));
        if (hasPicture)
            parts.Add(new SheetRow("Attached", "One picture"));

        Sheets.Show(
            new Sheet("Share sheet", title)
            {
                Parts = parts,
                Buttons = [SheetButton.Back("Close", closed), SheetButton.Main("Copy text", Copy)],
                PausesGame = true,
            }
        );

        void Copy()
        {
            Device.Clipboard = text;
            closed?.Invoke();
        }
    }
}
