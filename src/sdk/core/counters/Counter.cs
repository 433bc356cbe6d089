/*
 * Draws a tester's box of text over the game and lets a touch on it clear the figures. A subclass
 * supplies the text in DisplayString and names its two remote parameters by calling
 * ApplyParameters from UpdateParameters. That call picks the place and then shows or hides the
 * box, at start if the manager is ready and again after each configuration change. While shown,
 * the text and the place are refreshed in every update. The enabled state of the touch area
 * doubles as the shown state, so Show and Hide must switch both together.
 */
namespace FWSDK;

/// <summary>A box of figures for testers, at one of nine places that a remote parameter chooses. A tap on it resets it.</summary>
public abstract class Counter : Behaviour
{
    /// <summary>
    /// The index of a code is cast to DisplayPositionEnum, so both lists must keep the same order.
    /// </summary>
    static readonly string[] PositionCodes =
    [
        "TLEFT",
        "TCENTER",
        "TRIGHT",
        "MLEFT",
        "MCENTER",
        "MRIGHT",
        "BLEFT",
        "BCENTER",
        "BRIGHT",
    ];
    static readonly Color counterColor = new(0f, 0.5f, 0.5f, 0.8f);

    readonly TouchArea touchArea = new() { Enabled = false };
    readonly int displayLinesCount;
    readonly float counterWidthRatio;
    readonly DisplayPositionEnum defaultPosition;
    TesterLabel? box;

    protected Counter(int displayLinesCount, float counterWidthRatio, DisplayPositionEnum defaultPosition)
    {
        this.displayLinesCount = displayLinesCount;
        this.counterWidthRatio = counterWidthRatio;
        this.defaultPosition = DisplayPosition = defaultPosition;
    }

    public DisplayPositionEnum DisplayPosition { get; private set; }
    public bool IsShown => touchArea.Enabled;

    /// <summary>The box in pixels, measured from the top left of the screen.</summary>
    public Area BackgroundRect
    {
        get
        {
            var size = new Vector2(
                counterWidthRatio * Display.Width,
                DeviceInfo.GetFontSizeForGUI() * (displayLinesCount + 1)
            );
            // The enum runs row by row with three to a row: BottomCenter is 7, so column 7 % 3 = 1
            // and row 7 / 3 = 2. Halved, these place the box at 0.5 of the free width and 1.0 of
            // the free height.
            var columnAndRow = new Vector2((int)DisplayPosition % 3, (int)DisplayPosition / 3);
            return new Area((Display.Size - size) * columnAndRow / 2f, size);
        }
    }

    protected abstract string DisplayString { get; }

    public abstract void Reset();

    public virtual void Show()
    {
        Reset();
        box ??= new TesterLabel(Owner, counterColor);
        box.Show(BackgroundRect, DisplayString);
        touchArea.Initialize(BackgroundRect);
        touchArea.Enable();
    }

    public virtual void Hide()
    {
        box?.Hide();
        touchArea.Disable();
    }

    protected abstract void UpdateParameters();

    protected override void OnCreate()
    {
        Owner.Add(touchArea).AreaTouchUpEvent += Reset;
        PlatformPluginManager.ConfigurationWasChangedEvent += UpdateParameters;
    }

    protected override void OnStart()
    {
        if (PluginManager.IsPluginManagerReady)
            UpdateParameters();
    }

    protected override void OnUpdate()
    {
        if (IsShown)
            box?.Show(BackgroundRect, DisplayString);
    }

    /// <summary>
    /// The event belongs to a static class and would otherwise keep calling a destroyed counter.
    /// </summary>
    protected override void OnDestroy() => PlatformPluginManager.ConfigurationWasChangedEvent -= UpdateParameters;

    protected void ApplyParameters(string positionParameter, string showParameter)
    {
        // The place must be set first, because Show computes the rectangle from it.
        DisplayPosition = GetDisplayPosition(positionParameter);
        if (PluginManager.GetRemoteParameter(showParameter).IsTrue())
            Show();
        else
            Hide();
    }

    DisplayPositionEnum GetDisplayPosition(string remoteParameterName)
    {
        string code = PluginManager.GetRemoteParameter(remoteParameterName).ToUpperInvariant();
        if (code == "")
            FWLogger.Warning($"{remoteParameterName} IS NULL! Setting default position: {defaultPosition}");

        // An empty or unknown code is not found, gives -1 and so falls back to the default place.
        var position = Array.IndexOf(PositionCodes, code) is >= 0 and var index
            ? (DisplayPositionEnum)index
            : defaultPosition;
        FWLogger.Info($"{remoteParameterName} - display position: {code} -> {position}");
        return position;
    }
}

/// <summary>The nine places of a counter, row by row.</summary>
public enum DisplayPositionEnum
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
