using System.Globalization;
using Quiverhall.Engine.Ui;

namespace FWSDK.Debugging;

// Drawing, search and layout.
public sealed partial class Console
{
    static readonly Color windowColor = new(16 / 255f, 50 / 255f, 54 / 255f, 1);
    static readonly Color scrollbarColor = new(0, 0.5f, 0.5f, 1);
    static readonly Color highlightColor = new(0, 1, 1, 1);
    const float scrollbarWidthRatio = 0.036f;

    GuiStyle buttonStyle = Gui.Skin.Button;
    GuiStyle textFieldStyle = Gui.Skin.TextField;
    GuiStyle labelStyle = Gui.Skin.Label;
    GuiStyle toggleStyle = Gui.Skin.Toggle;
    GuiStyle windowStyle = Gui.Skin.Window;
    GuiStyle scrollbarStyle = Gui.Skin.Scrollbar;
    bool landscapeRecorded;

    bool IsLandscapeNow => Display.Width > Display.Height;
    bool IsLandscapeRecorded => landscapeRecorded;

    /// <summary>In front of the tester overlay, whose bar leaves it a place.</summary>
    public int GuiDepth => -1;

    public void OnGui()
    {
        if (!FWLogger.DEBUG)
            return;
        if (!stylesPrepared)
            PrepareStyles();
        if (!show)
        {
            if (!Gui.Button(rectDebug, stringDebug, buttonStyle))
                return;
            ShowConsole();
            PrepareStyles();
        }
        DrawWindow();
    }

    /// <summary>The label slot of the next line that holds the text, starting again at the top once.</summary>
    public int FindNext(string text)
    {
        if (text == "")
            return -1;
        int start = lastFound + 1;
        int found = ScanUp(text, start);
        if (found >= 0)
            return found;
        lastFound = -1;
        return start > 0 ? ScanUp(text, 0) : -1;
    }

    /// <summary>The label slot of the previous line that holds the text, starting again at the bottom once.</summary>
    public int FindPrevious(string text)
    {
        if (text == "")
            return -1;
        int start = lastFound - 1;
        if (messageStorage.Count < start)
            start = messageStorage.Count - 1;
        int found = ScanDown(text, start);
        if (found >= 0)
            return found;
        return start < labelText.Length - 1 && start < messageStorage.Count - 1
            ? ScanDown(text, labelText.Length - 1)
            : -1;
    }

    public void RecalculateScreenRects()
    {
        RecordScreen();
        stylesPrepared = false;
        windowRect = new Area(
            windowMargin,
            windowMargin,
            screenWidth - 2 * windowMargin,
            screenHeight - 2 * windowMargin
        );
        AutoAdjustDebugButton();
        FWLogger.Info(
            $"RecalculateScreenRects - window: {windowRect}. Screen: {screenWidth}x{screenHeight}. Rect debug TR: {rectDebugTopRight}"
        );
        screenRecalculating = false;
    }

    void DrawWindow()
    {
        windowRect = Gui.BeginWindow(windowRect, stringConsoleTitle, windowStyle);
        float bottom = 2 * buttonHeight + 8;
        var view = new Area(
            4,
            windowStyle.FontSize * 1.6f,
            windowRect.Width - 8,
            windowRect.Height - windowStyle.FontSize * 1.6f - bottom
        );
        // The lines are measured at the width they are drawn at, or the newest of them lie past the end of the scroll.
        float lineWidth = view.Width - scrollbarStyle.FixedWidth;
        float content = linePositionInScroll.Length > 0 ? LinesHeight(lineWidth) : 0;
        float previousThumb = Gui.Skin.Scrollbar.FixedWidth;
        scrollPos.Y = Gui.BeginScroll(view, scrollPos.Y, content, scrollbarStyle);
        DrawLines(lineWidth);
        Gui.End();
        Gui.Skin.Scrollbar.FixedWidth = previousThumb;
        DrawButtons(new Area(4, view.Max.Y + 4, view.Width, bottom - 8));
        Gui.End();
    }

    float LinesHeight(float width)
    {
        float height = 0;
        for (int i = 0; i < labelText.Length && labelText[i] is { } label; i++)
            height += labelStyle.HeightOf(label, width) + 4;
        return height;
    }

    void DrawLines(float width)
    {
        linePositionInScroll[0] = 0;
        for (int i = 0; i < labelText.Length && labelText[i] is { } label; i++)
        {
            float height = labelStyle.HeightOf(label, width);
            var area = new Area(0, linePositionInScroll[i], width, height);
            if (i == lastFound)
            {
                Gui.ContentColor = highlightColor;
                Gui.TextField(area, Highlight(label), textFieldStyle);
                Gui.ContentColor = Color.White;
            }
            else
                Gui.Label(area, label, labelStyle);
            if (i + 1 < linePositionInScroll.Length)
                linePositionInScroll[i + 1] = linePositionInScroll[i] + height + 4;
        }
    }

    void DrawButtons(Area area)
    {
        float row = buttonHeight;
        float narrow = 0.1f * screenWidth;
        var first = new Row(area.X, area.Y, area.Width, row);
        if (Gui.Button(first.Take(area.Width * 0.1f), clearLabel, buttonStyle))
            ClearConsole();
        if (Gui.Button(first.Take(area.Width * 0.12f), stringFindPrevious, buttonStyle) && messageStorage.Count > 0)
            Found(FindPrevious(findText));
        findText = Gui.TextField(first.Take(area.Width * 0.2f), findText, textFieldStyle);
        if (Gui.Button(first.Take(area.Width * 0.12f), stringFindNext, buttonStyle) && messageStorage.Count > 0)
            Found(FindNext(findText));
        if (Gui.Button(first.Take(area.Width * 0.16f), $"{stringLogLevel} {FWLogger.LogsToShow}", buttonStyle))
            ToggleLogLevel(FWLogger.LogsToShow);
        if (Gui.Button(first.Take(area.Width * 0.1f), $"{stringLogNumber} {messagesToDisplay}", buttonStyle))
            ChangeNumberOfLoggedMessages();
        if (Gui.RepeatButton(first.Take(narrow), stringScrollUp, buttonStyle) && scrollPos.Y > 0)
            scrollPos.Y -= scrollSpeed;

        var second = new Row(area.X, area.Y + row, area.Width, row);
        if (Gui.Button(second.Take(area.Width * 0.1f), stringClose, buttonStyle))
            HideConsole();
        bool collapsed = Gui.Toggle(second.Take(area.Width * 0.14f), collapse, collapseLabel, toggleStyle);
        if (collapsed != collapse)
        {
            collapse = collapsed;
            RebuildGUILogLabels();
        }
        DrawTimeButtons(second, area.Width * 0.11f);
        if (
            Gui.Button(
                second.Take(area.Width * 0.15f),
                enableTouch ? stringDisableTouch : stringEnableTouch,
                buttonStyle
            )
        )
        {
            if (enableTouch)
                DisableTouch();
            else
                EnableTouch();
        }
        if (Gui.Button(second.Take(area.Width * 0.11f), continueLogging ? stringStopLog : stringStartLog, buttonStyle))
        {
            if (continueLogging)
                StopLog();
            else
                StartLog();
        }
        if (Gui.Button(second.Take(area.Width * 0.11f), stringSendLog, buttonStyle))
            SendLogToMail();
        if (Gui.RepeatButton(second.Take(narrow), stringScrollDown, buttonStyle))
            scrollPos.Y += scrollSpeed;
    }

    /// <summary>"Pause" while time runs, "Unpause" while it is slowed; at half speed both.</summary>
    void DrawTimeButtons(Row row, float width)
    {
        pausePressed = false;
        if (Clock.TimeScale > 0 && Gui.Button(row.Take(width), stringPause, buttonStyle))
        {
            Clock.TimeScale = 0;
            pausePressed = true;
        }
        if (!pausePressed && Clock.TimeScale < 1 && Gui.Button(row.Take(width), stringUnPause, buttonStyle))
            Clock.TimeScale = 1;
    }

    void Found(int index)
    {
        lastFound = index;
        if (index >= 0)
            ScrollToFoundLine(index);
    }

    int ScanUp(string text, int start)
    {
        string wanted = text.ToUpperInvariant();
        for (int i = start; i < labelText.Length && i < messageStorage.Count && labelText[i] is { } label; i++)
            if (Contains(label, wanted, i))
                return i;
        return -1;
    }

    int ScanDown(string text, int start)
    {
        string wanted = text.ToUpperInvariant();
        for (int i = Math.Min(start, labelText.Length - 1); i >= 0; i--)
            if (labelText[i] is { } label && Contains(label, wanted, i))
                return i;
        return -1;
    }

    bool Contains(string label, string wanted, int index)
    {
        try
        {
            return label.ToUpperInvariant().Contains(wanted, StringComparison.Ordinal);
        }
        catch (Exception error)
        {
            FWLogger.Warning($"Exception: {error}");
            FWLogger.Warning($"Index: {index}, labelText.Length: {labelText.Length}, obj: {label}");
            return false;
        }
    }

    string Highlight(string label)
    {
        int at = label.IndexOf(findText, StringComparison.OrdinalIgnoreCase);
        return at < 0 ? label : label.Insert(at + findText.Length, textHighlightEnd).Insert(at, textHighlightStart);
    }

    void AutoAdjustDebugButton()
    {
        rectDebugTopCenter = new Area(
            Display.Width * 3f / 7f,
            0,
            Display.Width / 7f,
            Display.Height * debugButtonHeightRatio
        );
        rectDebugTopRight = new Area(
            Display.Width * 0.83f,
            0,
            Display.Width * 0.17f,
            Display.Height * debugButtonHeightRatio
        );
        rectDebug = isTesterGUIShown ? rectDebugTopRight : rectDebugTopCenter;
    }

    void StartScreenRecalculation()
    {
        if (!IsActiveAndEnabled)
            return;
        screenRecalculating = true;
        StartRoutine(RecalculateAfterFrames());
    }

    IEnumerator<Wait> RecalculateAfterFrames()
    {
        for (int i = 0; i < 3; i++)
            yield return Wait.EndOfFrame;
        RecalculateScreenRects();
    }

    void RecordScreen()
    {
        (screenWidth, screenHeight) = (Display.Width, Display.Height);
        landscapeRecorded = IsLandscapeNow;
        if (windowRect.Width <= 0)
            windowRect = new Area(
                windowMargin,
                windowMargin,
                screenWidth - 2 * windowMargin,
                screenHeight - 2 * windowMargin
            );
    }

    void PrepareStyles()
    {
        int fontSize = DeviceInfo.GetFontSizeForGUI();
        buttonHeight = (int)(buttonHeightRatio * Display.Height);
        scrollSpeed = 2 * buttonHeight;
        buttonStyle = PMUtils.CreateStyle(Gui.Skin.Button);
        textFieldStyle = PMUtils.CreateStyle(Gui.Skin.TextField) with { RichText = true };
        labelStyle = PMUtils.CreateStyle(Gui.Skin.Label) with { RichText = true };
        toggleStyle = PMUtils.CreateStyle(Gui.Skin.Toggle);
        windowStyle = Gui.Skin.Window with
        {
            Background = windowColor with { A = 0.85f },
            TextColor = Color.White,
            FontSize = fontSize,
            Wraps = true,
        };
        scrollbarWidth = scrollbarWidthRatio * Display.Width * (Display.Height > Display.Width ? 2 : 1);
        scrollbarStyle = Gui.Skin.Scrollbar with { FixedWidth = scrollbarWidth, Background = scrollbarColor };
        stylesPrepared = true;
    }

    /// <summary>Deals out a row of controls from left to right.</summary>
    sealed class Row(float x, float y, float width, float height)
    {
        readonly float end = x + width;
        float next = x;

        public Area Take(float cellWidth)
        {
            var cell = new Area(next, y, Math.Min(cellWidth, end - next), height);
            next += cellWidth;
            return cell;
        }
    }
}
