using System.Globalization;
using Quiverhall.Engine.Ui;

namespace FWSDK.Debugging;

/// <summary>
/// The SDK's on-screen log for testers. While the SDK's debug log is on it keeps the newest lines the engine logs and
/// shows them in a draggable window, with search, collapsing, the log level and a mail of the whole log; closed, only a
/// "DEBUG" button stays. While the debug log is off it does nothing at all.
/// </summary>
public sealed partial class Console : Behaviour, IGuiDrawer
{
    public const string ObjectName = "FWSDKConsole";
    public const int defaultDisplayMsgNumber = 200;
    public const int windowMargin = 20;
    public const int msgStorageLimit = 800;
    public const int msgDisplayLimit = 400;
    public const int labelCapacityLimit = 8192;
    public const int maxLogLengthInEditorMail = 4064;
    public const float buttonHeightRatio = 0.065f;
    public const float debugButtonHeightRatio = 0.075f;
    public const string sendDebugButtonText = "Send";
    public const string sendDebugButtonCancel = "Cancel";
    public const string textHighlightStart = "<b><color=fuchsia>";
    public const string textHighlightEnd = "</color></b>";
    const int minDisplayMsgNumber = 100;
    const int weakDeviceDisplayLimit = 200;
    const string scriptVersion = "3.2.0";
    const string pmVersion = "2.100.1";
    const string stringDebug = "DEBUG";
    const string stringClose = "Hide";
    const string stringScrollUp = "Up";
    const string stringScrollDown = "Down";
    const string stringLogLevel = "Log";
    const string stringLogNumber = "Log";
    const string stringPause = "Pause";
    const string stringUnPause = "Unpause";
    const string stringDisableTouch = "Disable Touch";
    const string stringEnableTouch = "Enable Touch";
    const string stringStopLog = "Stop Log";
    const string stringStartLog = "Start Log";
    const string stringSendLog = "Send Log";
    const string stringFindNext = "Find Next";
    const string stringFindPrevious = "Find Prev";
    const string clearLabel = "Clear";
    const string collapseLabel = "Collapse";
    const string mailSubjectStart = "FWSDK v.2.100.1 Debug Log of ";
    const string titleVersionEnd = " & PM v. 2.100.1";

    readonly List<ConsoleMessage> messageStorage = [];
    int messagesToDisplay = defaultDisplayMsgNumber;
    int dispStartIndex;
    int dispEndIndex;
    string?[] labelText = new string?[defaultDisplayMsgNumber];
    int lastLabelIndex = -1;
    float[] linePositionInScroll = new float[defaultDisplayMsgNumber];
    Vector2 scrollPos;
    float scrollSpeed = 30;
    bool show;
    bool collapse;
    bool enableTouch;
    bool continueLogging = true;
    bool scrollToEndAfterRebuild;
    bool newMessageReceived;
    bool stylesPrepared;
    bool screenRecalculating;
    bool sendLogProcess;
    bool haveLimit;
    bool isTesterGUIShown;
    bool pausePressed;
    string findText = "Plugin";
    int lastFound = -1;
    int screenWidth;
    int screenHeight;
    Area windowRect;
    Area rectDebug;
    Area rectDebugTopCenter;
    Area rectDebugTopRight;
    string stringConsoleTitle = "Console";
    int buttonHeight;
    float scrollbarWidth;

    public static Console? Instance { get; private set; }

    public IReadOnlyList<ConsoleMessage> Messages => messageStorage;
    public IReadOnlyList<string?> Labels => labelText;
    public int DisplayCount => messagesToDisplay;
    public bool IsShown => show;
    public bool IsCapturing => continueLogging;

    /// <summary>Creates the console under the given object, once.</summary>
    public static Console Create(SceneObject parent) =>
        Instance is { IsDestroyed: false } existing
            ? existing
            : SceneObject.Spawn(ObjectName, parent).Add(new Console());

    public void Enable() => Owner.SetActive(true);

    public void Disable() => Owner.SetActive(false);

    public static void ChangeDebugButtonPosition(bool isTesterGUIShown)
    {
        if (Instance is not { } console)
            return;
        console.isTesterGUIShown = isTesterGUIShown;
        console.AutoAdjustDebugButton();
    }

    public static void RecalculateScreenSize() => Instance?.StartScreenRecalculation();

    protected override void OnCreate()
    {
        Instance = this;
        AutoAdjustDebugButton();
        AdjustNumberOfMessagesToDisplay();
    }

    protected override void OnEnable() => StartLog();

    protected override void OnDisable()
    {
        EngineLog.Written -= OnLogWritten;
        continueLogging = false;
    }

    protected override void OnDestroy()
    {
        EngineLog.Written -= OnLogWritten;
        PluginManager.PopupButtonClickEvent -= SendDebugButtonClicked;
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        RecordScreen();
        stringConsoleTitle = "Console v. " + scriptVersion + titleVersionEnd;
        AdjustNumberOfMessagesToDisplay();
    }

    protected override void OnUpdate()
    {
        if (!FWLogger.DEBUG)
            return;
        if (!haveLimit && PluginManager.IsPluginManagerReady)
            ReadDisplayLimit();
        if (!screenRecalculating && IsLandscapeNow != IsLandscapeRecorded)
            StartScreenRecalculation();
        if (!newMessageReceived)
            return;
        RebuildGUILogLabels();
        newMessageReceived = false;
    }

    public void HandleLog(string message, string stackTrace, ConsoleLogType type)
    {
        if (!FWLogger.DEBUG)
            return;
        scrollToEndAfterRebuild = IsNearEnd();
        while (message.Length > labelCapacityLimit)
        {
            messageStorage.Add(new ConsoleMessage(message[..labelCapacityLimit], stackTrace, type));
            message = message[labelCapacityLimit..];
        }
        messageStorage.Add(new ConsoleMessage(message, stackTrace, type));
        if (messageStorage.Count > msgStorageLimit)
            messageStorage.RemoveRange(0, messageStorage.Count - msgStorageLimit);
        newMessageReceived = true;
    }

    public void StartLog()
    {
        EngineLog.Written -= OnLogWritten;
        EngineLog.Written += OnLogWritten;
        continueLogging = true;
    }

    public void StopLog()
    {
        EngineLog.Written -= OnLogWritten;
        continueLogging = false;
    }

    public void ClearConsole()
    {
        messageStorage.Clear();
        Array.Fill(labelText, null);
        lastLabelIndex = -1;
    }

    public void ToggleLogLevel(ShowLogs showLogs)
    {
        FWLogger.LogsToShow = showLogs < ShowLogs.ALL ? showLogs + 1 : ShowLogs.NONE;
        FWLogger.Info($"ShowLogs set to: {FWLogger.LogsToShow}", LogPriority.High);
    }

    public void ChangeNumberOfLoggedMessages()
    {
        messagesToDisplay = messagesToDisplay + 100 > msgDisplayLimit ? minDisplayMsgNumber : messagesToDisplay + 100;
        AdjustNumberOfMessagesToDisplay();
    }

    public void EnableTouch()
    {
        FWLogger.Info("Enabling touch");
        PlatformPluginManager.EnableTouchesforTesterGUI();
        enableTouch = true;
    }

    public void DisableTouch()
    {
        FWLogger.Info("Disabling touch");
        PlatformPluginManager.DisableTouchesforTesterGUI();
        enableTouch = false;
    }

    public void ShowConsole()
    {
        if (Display.Width != screenWidth || Display.Height != screenHeight)
            RecalculateScreenRects();
        stylesPrepared = false;
        show = true;
        DisableTouch();
    }

    public void HideConsole()
    {
        show = false;
        if (IsLandscapeNow != IsLandscapeRecorded)
            RecalculateScreenRects();
        if (!enableTouch)
            EnableTouch();
    }

    public void ScrollToEnd() => scrollPos.Y = float.MaxValue;

    public void ScrollUp(int amount)
    {
        if (scrollPos.Y > 0)
            scrollPos.Y -= amount;
    }

    public void ScrollDown(int amount) => scrollPos.Y += amount;

    public void ScrollToFoundLine(int index)
    {
        if (index >= 0 && index < linePositionInScroll.Length)
            scrollPos.Y = linePositionInScroll[index];
    }

    void OnLogWritten(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, ConsoleMessage.TypeOf(entry.Kind));

    void ReadDisplayLimit()
    {
        haveLimit = true;
        if (int.TryParse(PluginManager.GetParameter("PM_DEBUG_LIMIT"), CultureInfo.InvariantCulture, out int limit))
        {
            // A negative limit would leave no room for a single line.
            messagesToDisplay = Math.Max(1, limit);
            labelText = new string?[messagesToDisplay];
        }
        linePositionInScroll = new float[messagesToDisplay + 1];
    }

    void AdjustNumberOfMessagesToDisplay()
    {
        if (PluginManager.IsGoodDevice(false))
            messagesToDisplay = Math.Clamp(messagesToDisplay, minDisplayMsgNumber, msgDisplayLimit);
        else if (messagesToDisplay > weakDeviceDisplayLimit)
        {
            messagesToDisplay = weakDeviceDisplayLimit;
            FWLogger.Info($"Decrease messages displayed to {messagesToDisplay} to increase performance.");
        }
        else
            messagesToDisplay = Math.Max(messagesToDisplay, minDisplayMsgNumber);
        FWLogger.Info($"Messages displayed set: {messagesToDisplay}");
        if (IsNearEnd())
            scrollToEndAfterRebuild = true;
        if (labelText.Length != messagesToDisplay)
        {
            labelText = new string?[messagesToDisplay];
            linePositionInScroll = new float[messagesToDisplay];
        }
        newMessageReceived = true;
    }

    bool IsNearEnd() =>
        lastLabelIndex >= 0
        && lastLabelIndex < linePositionInScroll.Length
        && scrollPos.Y > linePositionInScroll[lastLabelIndex] - (windowRect.Height - 2 * buttonHeight)
        && linePositionInScroll[lastLabelIndex] > 0;

    void RebuildGUILogLabels()
    {
        int stored = messageStorage.Count;
        dispStartIndex = stored > messagesToDisplay ? stored - messagesToDisplay : 0;
        dispEndIndex = stored - 1;
        int slot = 0;
        for (int j = dispStartIndex; j <= dispEndIndex && slot < labelText.Length; j++)
        {
            var entry = messageStorage[j];
            if (collapse && j > dispStartIndex && entry.message == messageStorage[j - 1].message)
                continue;
            labelText[slot++] = entry.type switch
            {
                ConsoleLogType.Error or ConsoleLogType.Exception => $"<color=red><b>[{j}] {entry.message}</b></color>",
                ConsoleLogType.Warning => $"<color=yellow>[{j}] {entry.message}</color>",
                _ => $"[{j}] {entry.message}",
            };
        }
        lastLabelIndex = slot - 1;
        if (scrollToEndAfterRebuild)
        {
            ScrollToEnd();
            scrollToEndAfterRebuild = false;
        }
        Array.Fill(labelText, null, slot, labelText.Length - slot);
    }
}
