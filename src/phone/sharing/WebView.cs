namespace Quiverhall.Phone;

/// <summary>The in-app web view. It draws no pages; it names the address and offers the desktop's browser.</summary>
[NativeName(NativeNames.WebView)]
static class WebView
{
    public static void Call(Activity host, string address)
    {
        Journal.Record("webView.open", address);
        Sheets.Show(
            new Sheet("Web view", "Open this page?")
            {
                Parts = [new SheetText(address)],
                Buttons =
                [
                    SheetButton.Back("Close"),
                    SheetButton.Main("Open in browser", () => Device.OpenAddress(address)),
                ],
            }
        );
    }
}
