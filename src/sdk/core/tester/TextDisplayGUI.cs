/*
 * Puts one long text on the tester overlay as a scrolling stack of pieces, with two buttons beside
 * it. Show stores the text, its address and the header line, cuts the text, and only then opens
 * the panel; from there the base class's OnGui calls Draw. The pieces serve the screen only: the
 * copy button takes the uncut text, and the editor button passes on the address instead of the
 * text.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Shows a long text in a scrolling area, in pieces, with buttons to copy it or open it in a JSON editor.</summary>
public sealed class TextDisplayGUI : TesterViewer
{
    public const string version = "1.2.0";
    const float headerHeightRatio = 0.05f;
    /// <summary>
    /// Adds up to 1 with buttonWidthRatio, so the buttons fill the strip right of the text;
    /// changing one alone leaves a gap or an overlap.
    /// </summary>
    const float textAreaWidthRatio = 0.85f;
    const float textAreaHeightRatio = 0.7f;
    const float buttonWidthRatio = 0.15f;
    const float buttonHeightRatio = 0.1f;
    public const int pieceLength = 8192;

    /// <summary>The local parameter that names the online JSON editor page, which is given the text's address.</summary>
    public const string JsonEditorParameter = "PM_JSON_EDITOR_URL";

    string headerValue = "Cross Promo Config url";
    string sourceUrl = "";
    string fullText = "";
    List<string> textToDisplay = [];
    float headerHeight;
    float textAreaWidth;
    float scrollPosition;
    GuiStyle textAreaStyle = Gui.Skin.Label;

    public string Header => headerValue;
    public IReadOnlyList<string> Pieces => textToDisplay;

    public void Show(string title, string url, string text)
    {
        FWLogger.Info($"v.{version} Show: {url}. Text length: {text.Length}");
        (sourceUrl, fullText) = (url, text);
        headerValue = $"{title}: {url}";
        textToDisplay = Cut(text);
        Open();
    }

    /// <summary>Pieces of 8192 characters; a text of a whole number of pieces ends with an empty one.</summary>
    public static List<string> Cut(string text)
    {
        // An empty text comes back as one empty piece, so the list is never empty.
        if (text.Length < pieceLength)
            return [text];
        // For 20000 characters, 20000 / 8192 + 1 gives 3 pieces, of 8192, 8192 and 3616
        // characters.
        int count = text.Length / pieceLength + 1;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => text.Substring(i * pieceLength, Math.Min(pieceLength, text.Length - i * pieceLength))),
        ];
    }

    public void CopyConfig()
    {
        PluginManager.CopyToClipboard(fullText);
        FWLogger.Info("Cross Promo Config copied to clipboard");
    }

    /// <summary>
    /// The address is escaped so that its own "?" and "&amp;" stay inside the url parameter.
    /// </summary>
    public void OpenInJsonEditor() =>
        Device.OpenAddress(
            PluginManager.GetLocalParameter(JsonEditorParameter) + "?url=" + Uri.EscapeDataString(sourceUrl)
        );

    protected override float PanelHeight => textAreaHeightRatio;

    /// <summary>
    /// Runs from the base class's Layout, on opening and again after a turn, because both sizes
    /// depend on the screen.
    /// </summary>
    protected override void RecalculateSizeNow()
    {
        headerHeight = PMUtils.GetPixelHeight(headerHeightRatio);
        textAreaWidth = MathF.Round(Display.Width * textAreaWidthRatio);
    }

    protected override void Draw()
    {
        Gui.Label(new Area(0, Panel.Y, textAreaWidth, headerHeight), headerValue, textAreaStyle);
        var view = new Area(0, Panel.Y + headerHeight, textAreaWidth, Panel.Height - headerHeight);
        // Measured at the same width the fields get below, with the scroll bar taken off; another
        // width could break lines elsewhere, and the stacked pieces would no longer meet.
        var heights = textToDisplay
            .Select(piece => textAreaStyle.HeightOf(piece, textAreaWidth - Gui.Skin.Scrollbar.FixedWidth))
            .ToList();
        scrollPosition = Gui.BeginScroll(view, scrollPosition, heights.Sum());
        // Areas between BeginScroll and End count from the top of the scrolled content, hence 0
        // and not Panel.Y.
        float top = 0;
        for (int i = 0; i < textToDisplay.Count; i++)
        {
            Gui.TextField(
                new Area(0, top, textAreaWidth - Gui.Skin.Scrollbar.FixedWidth, heights[i]),
                textToDisplay[i],
                textAreaStyle
            );
            top += heights[i];
        }
        Gui.End();
        var copy = new Area(
            Display.Width * textAreaWidthRatio,
            Panel.Y,
            Display.Width * buttonWidthRatio,
            Display.Height * buttonHeightRatio
        );
        if (Gui.Button(copy, "Copy config", ButtonStyle))
            CopyConfig();
        if (
            Gui.Button(
                copy with
                {
                    Y = copy.Y + Display.Height * buttonHeightRatio,
                },
                "Open in Json Editor",
                ButtonStyle
            )
        )
            OpenInJsonEditor();
    }

    protected override void PrepareStyles(int fontSize)
    {
        textAreaStyle = Gui.Skin.Label with { FontSize = fontSize, Alignment = Alignment.TopLeft };
    }
}
