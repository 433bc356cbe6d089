/*
 * Lists a map's entries in key order, one page at a time, on the tester overlay. Show copies and
 * sorts the map, returns to the first page and opens the panel; the base class then calls Draw,
 * which draws the header row with its paging buttons and leaves the list to DrawRows. The page is
 * held only as the index of its first key in dictKeys, and each value is looked up in
 * sortedDictionary through ValueShown, so the two collections must be replaced together.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>Shows a map of texts as a sorted two-column list, a hundred rows to a page, for reading and selecting.</summary>
public sealed class XmlDisplayGUI : TesterViewer
{
    public const string buttonShowNextText = "SHOW NEXT";
    public const string buttonShowPrevText = "SHOW PREVIOUS";
    public const string defaultHeaderKey = "KEY";
    public const string defaultHeaderValue = "VALUE";
    public const int dictRowsToDisplay = 100;
    public const string version = "1.8.0";
    const float headerHeightRatio = 0.04f;
    const float scrollBarWidthRatio = 0.06f;
    const float fieldHeightRatio = 0.04f;
    const float listHeightRatio = 0.74f;
    /// <summary>
    /// The two columns take 0.9 of the width, which leaves room for the scroll bar's 0.06.
    /// </summary>
    const float keyColumnWidthRatio = 0.35f;
    const float valueColumnWidthRatio = 0.55f;
    const string hiddenValue = "***";

    /// <summary>Words that mark a key whose value signs, salts or unlocks something, and is never put on screen.</summary>
    static readonly string[] secretWords = ["secret", "salt", "token", "signing", "password"];

    string headerKey = defaultHeaderKey;
    string headerValue = defaultHeaderValue;
    float headerHeight;
    float scrollbarWidth;
    float fieldHeight;
    float listWidth;
    float keyColumnWidth;
    float valueColumnWidth;
    int dictShowStartIndex;
    float scrollPosition;
    GuiStyle fieldStyle = Gui.Skin.Label;
    GuiStyle verticalScrollbarStyle = Gui.Skin.Scrollbar;
    SortedDictionary<string, string> sortedDictionary = new(StringComparer.Ordinal);
    List<string> dictKeys = [];

    public int PageStart => dictShowStartIndex;
    public string HeaderKey => headerKey;
    public string HeaderValue => headerValue;
    public IReadOnlyList<string> Keys => dictKeys;

    public void Show(IReadOnlyDictionary<string, string> map) => Show(map, defaultHeaderKey, defaultHeaderValue);

    public void Show(IReadOnlyDictionary<string, string> map, string headerKey, string headerValue)
    {
        FWLogger.Info($"v.{version} Show: {headerKey} - {headerValue}");
        dictShowStartIndex = 0;
        (this.headerKey, this.headerValue) = (headerKey, headerValue);
        // The entries are copied, so later changes to the caller's map do not appear here. Ordinal
        // order compares character codes, which puts "Zeta" before "alpha".
        sortedDictionary = new SortedDictionary<string, string>(map.ToDictionary(), StringComparer.Ordinal);
        dictKeys = [.. sortedDictionary.Keys];
        Open();
    }

    public bool HasPreviousPage => dictShowStartIndex > 0;

    /// <summary>
    /// Strictly less, so a full last page offers no empty one after it: with 200 keys the page at
    /// 100 is the last, with 201 the page at 200 shows one row.
    /// </summary>
    public bool HasNextPage =>
        dictKeys.Count > dictRowsToDisplay && dictShowStartIndex + dictRowsToDisplay < dictKeys.Count;

    /// <summary>
    /// Does not check the end itself; Draw calls it only while HasNextPage holds, and other callers
    /// need the same check.
    /// </summary>
    public void ShowNextPage() => dictShowStartIndex += dictRowsToDisplay;

    /// <summary>
    /// Stops at 0, so the index never becomes negative.
    /// </summary>
    public void ShowPreviousPage() => dictShowStartIndex = Math.Max(0, dictShowStartIndex - dictRowsToDisplay);

    protected override float PanelHeight => listHeightRatio;

    /// <summary>
    /// Must have run before rows are measured, since RowHeight works from fieldHeight; Open sees to
    /// that by laying out before it shows the screen.
    /// </summary>
    protected override void RecalculateSizeNow()
    {
        scrollbarWidth = PMUtils.GetPixelWidth(scrollBarWidthRatio);
        headerHeight = PMUtils.GetPixelHeight(headerHeightRatio);
        fieldHeight = PMUtils.GetPixelHeight(fieldHeightRatio);
        listWidth = Display.Width;
        keyColumnWidth = MathF.Round(Display.Width * keyColumnWidthRatio);
        valueColumnWidth = MathF.Round(Display.Width * valueColumnWidthRatio);
    }

    protected override void Draw()
    {
        float x = 0;
        float y = Panel.Y;
        Gui.Label(new Area(x, y, keyColumnWidth, headerHeight), headerKey, fieldStyle);
        Gui.Label(new Area(keyColumnWidth, y, valueColumnWidth * 0.5f, headerHeight), headerValue, fieldStyle);
        // The buttons share what is left after the key column and half the value column. On a
        // screen 1000 wide that is 350 + 275 = 625, so each button is 187.5 wide.
        float buttonX = keyColumnWidth + valueColumnWidth * 0.5f;
        float buttonWidth = (Display.Width - buttonX) / 2;
        if (
            HasPreviousPage
            && Gui.Button(new Area(buttonX, y, buttonWidth, headerHeight), buttonShowPrevText, ButtonStyle)
        )
            ShowPreviousPage();
        if (
            HasNextPage
            && Gui.Button(
                new Area(buttonX + buttonWidth, y, buttonWidth, headerHeight),
                buttonShowNextText,
                ButtonStyle
            )
        )
            ShowNextPage();
        // Drawn after the buttons, so a press already shows the new page's rows in this same call.
        DrawRows(new Area(0, y + headerHeight, listWidth, Panel.Height - headerHeight));
    }

    void DrawRows(Area view)
    {
        // The last page may be shorter: with 250 keys and a start of 200, Take yields 50 rows.
        var rows = dictKeys.Skip(dictShowStartIndex).Take(dictRowsToDisplay).ToList();
        // Summed with the same RowHeight that places the rows below, so the scroll range matches
        // them. With a field height of 40, a page of 90 plain rows and 10 double ones is 4400
        // high.
        float content = rows.Sum(RowHeight);
        scrollPosition = Gui.BeginScroll(view, scrollPosition, content, verticalScrollbarStyle);
        float top = 0;
        foreach (string key in rows)
        {
            float height = RowHeight(key);
            Gui.TextField(new Area(0, top, keyColumnWidth, height), key, fieldStyle);
            // The value must pass through ValueShown; reading sortedDictionary here directly would
            // put secrets on screen.
            Gui.TextField(new Area(keyColumnWidth, top, valueColumnWidth, height), ValueShown(key), fieldStyle);
            top += height;
        }
        Gui.End();
    }

    /// <summary>What the row of the key shows: the value, or stars where the key names a secret.</summary>
    public string ValueShown(string key) =>
        secretWords.Any(word => key.Contains(word, StringComparison.OrdinalIgnoreCase))
            ? hiddenValue
            : sortedDictionary[key];

    /// <summary>Addresses are long, so a row whose key speaks of one is twice as high.</summary>
    public float RowHeight(string key) =>
        key.Contains("url", StringComparison.OrdinalIgnoreCase) ? 2 * fieldHeight : fieldHeight;

    protected override void PrepareStyles(int fontSize)
    {
        fieldStyle = Gui.Skin.Label with { TextColor = Color.White, Alignment = Alignment.Left, FontSize = fontSize };
        // The bar's width is computed from the current screen width, so it has to be rebuilt after
        // a turn; the base class does this by preparing the styles again.
        verticalScrollbarStyle = PMUtils.CreateVerticalScrollbarStyle(scrollBarWidthRatio);
    }
}
