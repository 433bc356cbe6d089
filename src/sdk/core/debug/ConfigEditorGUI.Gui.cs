/*
 * Draws the editor in immediate mode: every pass of OnGui draws all controls anew and acts at once
 * on those that were pressed. Sizes and styles are computed by Layout on the first visible pass
 * and again whenever the initialized flag is cleared. The list and the edit bar work on the shared
 * map of parameters, and removals confirmed in a popup are carried out between them and the grid.
 * Edits stay in that map until they are applied or saved.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

// The editor's screen: a header, the scrolling list of parameters, the edit bar and a grid of buttons.
public sealed partial class ConfigEditorGUI : IGuiDrawer
{
    public const string configLabelTitle = "Config:";
    public const string andCampaignLabel = " & CAMP: ";
    public const string loadThisUrlButtonTitle = "Load this url on next launch";
    public const string resetSavedUrlButtonTitle = "Reset saved url";
    public const float backgroundOpacity = 0.9f;
    public const int buttonsInRow = 6;
    public const float smallButtonHeightRatio = 0.07f;
    public const float buttonHeightRatio = 0.075f;
    public const float fieldHeightRatio = 0.075f;
    public const float labelWidthRatio = 0.15f;
    public const float customButtonWidthRatio = 0.15f;
    public const float headerHeightRatio = 0.14f;
    public const float listWidthRatio = 1.0f;
    public const float listHeightRatio = 0.335f;
    public const float scrollBarWidthRatio = 0.06f;
    public const float verticalScrollbarThumbHeightRatio = 0.06f;
    static readonly Color backgroundColor = new(0, 0.5f, 0.5f, backgroundOpacity);

    /// <summary>
    /// Set by the caller that shows the editor; Layout turns it into pixels.
    /// </summary>
    float guiBeginHeightRatio = 0.15f;
    float buttonsStartHeightRatio = 0.7f;
    int guiBeginHeight;
    int smallButtonHeight;
    int fieldHeight;
    int labelWidth;
    int customButtonWidth;
    int headerHeight;
    int listWidth;
    int listHeight;
    int scrollbarWidth;
    int verticalScrollbarThumbHeight;
    float scrollPosition;
    /// <summary>
    /// The skin's styles only fill these fields until Layout builds the editor's own.
    /// </summary>
    GuiStyle buttonStyle = Gui.Skin.Button;
    GuiStyle textFieldStyle = Gui.Skin.Label;
    GuiStyle editableTextFieldStyle = Gui.Skin.TextField;
    GuiStyle labelStyle = Gui.Skin.Label;
    GuiStyle backgroundBoxStyle = Gui.Skin.Box;
    GuiStyle verticalScrollbarStyle = Gui.Skin.Scrollbar;
    ButtonArranger buttonArranger = new(buttonsInRow, buttonHeightRatio, Gui.Skin.Button, 0.7f);
    bool customFieldTouched;

    /// <summary>Below the overlay's bar of buttons.</summary>
    public int GuiDepth => 1;

    public void OnGui()
    {
        if (hidden)
            return;
        // Measured here and not when the editor is shown, so clearing the flag is enough to make
        // the next visible pass adapt to a new screen size or start height.
        if (!initialized)
        {
            Layout();
            initialized = true;
        }
        int w = Display.Width;
        int h = Display.Height;
        Gui.Box(new Area(0, 0, w, 0.95f * h), "", backgroundBoxStyle);
        DrawHeader(w);
        DrawList(w);
        DrawEditBar(w);
        // The list has been walked by now, so the map may change. A key that is not in the map is
        // passed over by Remove.
        foreach (string key in keysToRemove)
        {
            FWLogger.Info($"Remove: {key}");
            configDict.Remove(key);
        }
        keysToRemove.Clear();
        DrawGrid(w, h);
    }

    void DrawHeader(int w)
    {
        float y = guiBeginHeight;
        Gui.Label(new Area(0, y, labelWidth, fieldHeight * 0.5f), configLabelTitle, labelStyle);
        Gui.Label(
            new Area(0, y + fieldHeight * 0.5f, labelWidth, headerHeight - fieldHeight * 0.5f),
            deviceLocalizationString,
            labelStyle
        );
        // Label and both buttons take 15% of the width each: at 1000 pixels the address gets 1000
        // - 150 - 2 * 150 = 550.
        float urlWidth = w - labelWidth - 2 * customButtonWidth;
        // The returned text is dropped, so typing here changes nothing.
        Gui.TextField(
            new Area(labelWidth, y, urlWidth, headerHeight),
            currentConfigUrl + andCampaignLabel + currentCampaignUrl,
            labelStyle
        );
        if (
            Gui.Button(
                new Area(labelWidth + urlWidth, y, customButtonWidth, fieldHeight),
                loadThisUrlButtonTitle,
                buttonStyle
            )
        )
            AskToLoadOnNextLaunch();
        if (
            Gui.Button(
                new Area(labelWidth + urlWidth + customButtonWidth, y, customButtonWidth, fieldHeight),
                resetSavedUrlButtonTitle,
                buttonStyle
            )
        )
            ResetSavedUrl();
    }

    void DrawList(int w)
    {
        float top = guiBeginHeight + headerHeight;
        // The thumb height belongs to the shared skin, so it is kept here and put back after the
        // list is drawn.
        float thumb = Gui.Skin.ScrollThumb.FixedHeight;
        Gui.Skin.ScrollThumb.FixedHeight = verticalScrollbarThumbHeight;
        // Each row takes its height plus a gap of 4 pixels. The loop below and the scrolling in
        // AddToConfig use the same step and must change with it.
        float content = configDict.Count * (fieldHeight + 4);
        scrollPosition = Gui.BeginScroll(
            new Area(0, top, listWidth, listHeight),
            scrollPosition,
            content,
            verticalScrollbarStyle
        );
        float y = 0;
        foreach (var (key, value) in configDict)
        {
            // Leaves only the loop, so the scroll view is still closed and the thumb height
            // restored.
            if (DrawEntry(key, value, y, w))
                break;
            y += fieldHeight + 4;
        }
        Gui.End();
        Gui.Skin.ScrollThumb.FixedHeight = thumb;
    }

    /// <summary>True when the row's value changed; the rest is left for the next pass, as the map may not change under a walk.</summary>
    bool DrawEntry(string key, string value, float y, int w)
    {
        // Key and value take 49% and 44% of the width, which leaves 7% for a scrollbar of 6%.
        var keyArea = new Area(0, y, w * 0.49f, fieldHeight);
        bool isCampaign =
            key.Contains("ADS_CAMPAIGN", StringComparison.Ordinal)
            || key.Contains("LOCATION_CAMPAIGN", StringComparison.Ordinal);
        bool isCrossPromo = key.StartsWith("PM_CROSS_PROMO_CONFIG", StringComparison.Ordinal);
        // Every key can be pressed, but only links look like buttons; pressing any other key
        // copies the entry to the edit bar.
        if (Gui.Button(keyArea, key, isCampaign || isCrossPromo ? buttonStyle : textFieldStyle))
        {
            if (isCampaign)
                ShowCampaign(key, value);
            else if (isCrossPromo)
                ShowCrossPromoConfig(value);
            else
                EditEntry(key, value);
        }
        string typed = Gui.TextField(new Area(w * 0.49f, y, w * 0.44f, fieldHeight), value, textFieldStyle);
        if (typed == value)
            return false;
        // Changes the map alone; the running configuration follows with "Apply changes".
        configDict[key] = typed;
        return true;
    }

    void DrawEditBar(int w)
    {
        float y = guiBeginHeight + headerHeight + listHeight;
        editedKey = Gui.TextField(new Area(0, y, w * 0.5f, fieldHeight), editedKey, editableTextFieldStyle);
        editedValue = Gui.TextField(new Area(w * 0.5f, y, w * 0.5f, fieldHeight), editedValue, editableTextFieldStyle);
        float row = y + fieldHeight + 4;
        float third = w / 3f;
        // Both buttons act on the two fields above: this one writes to the map at once, while
        // REMOVE asks first.
        if (Gui.Button(new Area(0, row, third, smallButtonHeight), "EDIT/ADD", buttonStyle))
            AddToConfig(editedKey, editedValue);
        if (Gui.Button(new Area(third, row, third, smallButtonHeight), "REMOVE", buttonStyle))
            RemoveConfirm(editedKey);
        if (Gui.Button(new Area(2 * third, row, third, smallButtonHeight), "Apply changes", buttonStyle))
            ApplyChanges();
    }

    void DrawGrid(int w, int h)
    {
        // Each call to the arranger takes the next cell, so the order of these statements is the
        // layout. The suffix field takes the second cell and the custom address the eighth.
        if (buttonArranger.FirstGUIButton("Load Test config"))
            SwitchConfig(ConfigType.Test);
        testConfigSuffix = Gui.TextField(buttonArranger.GetNextButtonRect(), testConfigSuffix, textFieldStyle);
        if (buttonArranger.NextGUIButton("Load Original config"))
            SwitchConfig(ConfigType.Original);
        if (buttonArranger.NextGUIButton("Load Production config"))
            SwitchConfig(ConfigType.Production);
        if (buttonArranger.NextGUIButton("Save to file"))
            SaveToFile();
        if (buttonArranger.NextGUIButton("Load from file"))
            LoadFromFile();
        if (buttonArranger.NextGUIButton("Load custom config"))
            SwitchConfig(ConfigType.Custom);
        var next = buttonArranger.GetNextButtonRect();
        // Starts at its cell but stretches to the right edge, to give a long address room.
        var custom = new Area(next.X, next.Y, w - next.X, h * buttonHeightRatio);
        string before = customConfigUrlText;
        // The placeholder goes as soon as the tester starts typing in the field.
        if (customFieldTouched && before == customConfigUrlDefault)
            before = "";
        customConfigUrlText = Gui.TextField(custom, before, editableTextFieldStyle);
        // Holds for the pass in which a touch ended in the field, and the next pass clears the
        // placeholder. The pointer counts from the bottom and the field from the top, hence h - Y.
        customFieldTouched = Pointer.WentUp && custom.Contains(new Vector2(Pointer.Position.X, h - Pointer.Position.Y));
    }

    /// <summary>
    /// Walks the arranger through eight cells, as many as DrawGrid uses; both must change together.
    /// Starting with the first cell sets the arranger's order anew.
    /// </summary>
    public IReadOnlyList<Area> GridCells()
    {
        var cells = new List<Area> { buttonArranger.GetFirstButtonRect() };
        for (int i = 1; i < 8; i++)
            cells.Add(buttonArranger.GetNextButtonRect());
        return cells;
    }

    void Layout()
    {
        int fontSize = DeviceInfo.GetFontSizeForGUI();
        int w = Display.Width;
        int h = Display.Height;
        buttonStyle = PMUtils.CreateStyle(Gui.Skin.Button);
        // The with expression makes a changed copy, so the shared skin keeps its own style.
        textFieldStyle = Gui.Skin.Label with
        {
            TextColor = Color.White,
            Alignment = Alignment.Left,
            FontSize = fontSize,
        };
        editableTextFieldStyle = Gui.Skin.TextField with
        {
            TextColor = Color.White,
            Alignment = Alignment.Left,
            FontSize = fontSize,
        };
        labelStyle = PMUtils.CreateStyle(Gui.Skin.Label);
        backgroundBoxStyle = PMUtils.CreateBackgroundBoxStyle(backgroundColor, backgroundOpacity);
        guiBeginHeight = (int)(h * guiBeginHeightRatio);
        smallButtonHeight = (int)(h * smallButtonHeightRatio);
        fieldHeight = (int)(h * fieldHeightRatio);
        headerHeight = (int)(h * headerHeightRatio);
        listHeight = (int)(h * listHeightRatio);
        verticalScrollbarThumbHeight = (int)(h * verticalScrollbarThumbHeightRatio);
        // A wide screen is low, so the thumb grows by half: at a height of 1000 from 60 to 90
        // pixels.
        if (w > h)
            verticalScrollbarThumbHeight = (int)(verticalScrollbarThumbHeight * 1.5f);
        labelWidth = customButtonWidth = (int)(w * labelWidthRatio);
        listWidth = (int)(w * listWidthRatio);
        scrollbarWidth = (int)(w * scrollBarWidthRatio);
        verticalScrollbarStyle = PMUtils.CreateVerticalScrollbarStyle(scrollBarWidthRatio);
        // Puts the grid below everything above it plus 12 pixels. At a height of 1000 and a start
        // of 0.15 that is (150 + 140 + 335 + 75 + 70 + 12) / 1000, about 0.78. The 12f also keeps
        // the division from being done in whole numbers.
        buttonsStartHeightRatio =
            (guiBeginHeight + headerHeight + listHeight + fieldHeight + smallButtonHeight + 12f) / h;
        // Made anew, since it takes the style and the start height that were only just computed.
        buttonArranger = new ButtonArranger(buttonsInRow, buttonHeightRatio, buttonStyle, buttonsStartHeightRatio);
    }
}
