/*
 * Logs what a mail composer would have been given; no composer is opened, and callers get no
 * result or event back.
 */
using Keystane.Plugins.Social;

namespace Keystane.TestPlugins.Social;

/// <summary>A composer of e-mail that writes to the log.</summary>
public class Mail : TestArea, IMail
{
    public void ShowComposer(string toAddress, string subject, string text, bool isHtml) =>
        Log.InfoFormat(
            "Show Mail composer. Address: {0}, Subject: {1}, Text: {2}, HTML: {3}",
            toAddress,
            subject,
            text,
            isHtml
        );

    /// <summary>
    /// Chosen over the overload above by its last argument alone: a string means an image address,
    /// a bool the HTML flag.
    /// </summary>
    public void ShowComposer(string toAddress, string subject, string text, string imageUrl) =>
        Log.InfoFormat(
            "Show Mail composer. Address: {0}, Subject: {1}, Text: {2}, imageUrl: {3}",
            toAddress,
            subject,
            text,
            imageUrl
        );
}
