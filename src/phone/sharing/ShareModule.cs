/*
 * Turns each kind of sharing into a journal entry followed by a ShareSheet, except for the
 * clipboard, which is written directly with no sheet.
 */
namespace Quiverhall.Phone;

/// <summary>The native module for sharing pictures, messaging and the clipboard. Pictures arrive as Base64 PNG.</summary>
[NativeName(NativeNames.ShareModule)]
sealed class ShareModule
{
    /// <summary>
    /// The one instance that Instance hands out at each call; it holds no state.
    /// </summary>
    static readonly ShareModule shared = new();

    public static ShareModule Instance() => shared;

    public void DebugMode() => Journal.Record("share.debugMode");

    public void ShareTextAndPicture(string subject, string text, string title, string picture)
    {
        // Only the length of the picture is recorded, not its data, so picture must not be null.
        Journal.Record("share.picture", text, subject, title, picture.Length);
        ShareSheet.Show(title, subject, text, hasPicture: true);
    }

    public void ShareViaWhatsApp(string text)
    {
        Journal.Record("share.messenger", text);
        // The empty subject makes ShareSheet leave out its subject row.
        ShareSheet.Show("Messenger", "", text);
    }

    public void ShareViaSms(string text)
    {
        Journal.Record("share.sms", text);
        ShareSheet.Show("Text message", "", text);
    }

    public void ShowTweetComposer(string text, string picture, string consumerKey, string consumerSecret)
    {
        Journal.Record("share.microblog", text, picture.Length);
        ShareSheet.Show("Microblog", "", text, hasPicture: true);
    }

    public void CopyToClipboard(string text)
    {
        Journal.Record("share.clipboard", text);
        // Replaces the clipboard at once, where the sheets wait for their copy button.
        Device.Clipboard = text;
    }
}
