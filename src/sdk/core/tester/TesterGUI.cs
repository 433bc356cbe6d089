/*
 * Holds the overlay's state and life cycle and switches its screens. Initialize subscribes to the
 * parameter events and adds the screens; UpdateParameters then arms or disarms the overlay through
 * Enable and Disable. Once armed, OnUpdate feeds the gesture, which calls ShowTesterGUI or
 * HideTesterGUI. EnableGUI and hidden are separate: armed but hidden is the waiting state, in
 * which the gesture is followed and nothing is drawn. A change of screen hides the others first
 * and records the new one in displayScreen, from which the button bar picks its buttons.
 */
using System.Text.RegularExpressions;
using FWSDK.Debugging;
using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>
/// The hidden overlay for testers. A remote parameter arms it, one drag through the screen corners in a set order
/// opens and closes it, and it shows a bar of twelve buttons over one of five screens: the configuration editor, the
/// providers table, the local parameters, a downloaded campaign or the cross-promotion configuration.
/// </summary>
public sealed partial class TesterGUI : Behaviour, IGuiDrawer
{
    public const string ObjectName = "TesterGUI";
    public const string TopLeft = "TL";
    public const string TopRight = "TR";
    public const string BottomLeft = "BL";
    public const string BottomRight = "BR";
    public const float buttonHeightRatio = 0.075f;
    public const string version = "3.1.0";
    static readonly Regex SequencePattern = new("(TL;|TR;|BL;|BR;)+");

    public bool EnableGUI;
    public string Sequence = "TL;BR;TR;BL;TL;";
    public string TestConfigSuffix = "_TEST";
    /// <summary>
    /// The share of the width and of the height that a corner zone covers, so zones grow with the
    /// display.
    /// </summary>
    public float CornerSize = 0.2f;
    public string helpDocUrl = "https://quiverhall.example/testers";
    public Color backgroundColor = new(0, 0.5f, 0.5f, 0.8f);
    public float backgroundOpacity = 0.9f;

    bool hidden = true;
    /// <summary>
    /// While true, a parameter update that does not say TRUE leaves the overlay armed.
    /// ShowTesterGUI sets it, and hiding does not clear it.
    /// </summary>
    bool keepEnabled;
    bool initialized;
    bool stylesPrepared;
    ScreenCorner lastCorner = ScreenCorner.None;
    readonly List<string> inputSequence = [];
    string[] sequenceArray = [];
    Vector2 vTopLeft;
    Vector2 vBottomLeft;
    Vector2 vTopRight;
    Vector2 vBottomRight;
    Area topButtonsBackgroundRect;
    DisplayScreen displayScreen;
    /// <summary>
    /// The last orientation seen, true for landscape; OnUpdate compares it with the present one to
    /// notice a turn.
    /// </summary>
    bool orientation;
    GuiStyle buttonStyle = Gui.Skin.Button;
    GuiStyle backgroundStyle = Gui.Skin.Box;
    ButtonArranger arranger = new(6, buttonHeightRatio, Gui.Skin.Button, 0);
    /// <summary>
    /// The four screens are null until Initialize adds them, hence the null-conditional calls
    /// below.
    /// </summary>
    ConfigEditorGUI? configEditorGUI;
    ProvidersGUI? providersGUI;
    XmlDisplayGUI? xmlDisplayGUI;
    TextDisplayGUI? textDisplayGUI;

    public static TesterGUI? Instance { get; private set; }
    public static bool WasShown { get; private set; }
    public static bool IsShown => Instance is { hidden: false };

    public static event Action? WasShownEvent;
    public static event Action? WasHiddenEvent;

    public DisplayScreen ShownScreen => displayScreen;
    public IReadOnlyList<string> SequenceTags => sequenceArray;
    public ConfigEditorGUI? ConfigEditor => configEditorGUI;
    public ProvidersGUI? Providers => providersGUI;

    /// <summary>Makes the overlay under the platform manager's object, disarmed, unless the scene has one.</summary>
    public static TesterGUI Create(SceneObject parent)
    {
        if (Instance is { IsDestroyed: false } existing)
            return existing;
        var overlay = SceneObject.Spawn(ObjectName, parent).Add(new TesterGUI());
        overlay.Initialize();
        // Tested after Initialize, because a parameter update during that call may already have
        // armed the overlay.
        if (!overlay.EnableGUI)
            overlay.Owner.SetActive(false);
        return overlay;
    }

    public void Initialize(SceneObject parent)
    {
        Owner.SetParent(parent, keepWorldPose: false);
        Initialize();
    }

    public void Initialize(bool enableGUI)
    {
        EnableGUI = enableGUI;
        Initialize();
    }

    public void Initialize()
    {
        if (initialized)
            return;
        // Set before the other steps because UpdateParameters can call Enable, which calls
        // Initialize again. The flag makes that inner call return, so handlers and screens are not
        // added twice.
        initialized = true;
        // Subscribed before the manager is started below, so a ready event raised during the start
        // is not missed.
        PluginManager.PluginManagerIsReadyEvent += UpdateParameters;
        PlatformPluginManager.ConfigurationWasChangedEvent += UpdateParameters;
        if (!PluginManager.IsPluginManagerReady)
            PluginManager.StartPluginManager();

        configEditorGUI = Owner.Add(new ConfigEditorGUI());
        providersGUI = Owner.Add(new ProvidersGUI());
        xmlDisplayGUI = Owner.Add(new XmlDisplayGUI());
        textDisplayGUI = Owner.Add(new TextDisplayGUI());
        configEditorGUI.CampaignDownloadedEvent += ShowDownloadedCampaign;
        configEditorGUI.CrossPromoConfigDownloadedEvent += ShowDownloadedCrossPromoConfig;
        SetScreensEnabled(false);
        CalculateScreenCorners();
    }

    public void Enable()
    {
        EnableGUI = true;
        Initialize();
        Owner.SetActive(true);
    }

    public void Disable()
    {
        // Hiding comes before deactivation and sets hidden, so OnDisable does not hide a second
        // time.
        if (!hidden)
            HideTesterGUI();
        EnableGUI = false;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Enable comes first because ShowScreen refuses to work before Initialize. The overlay opens
    /// on the config editor, whatever it showed last. Touches are disabled here and given back by
    /// HideTesterGUI, so the two calls must stay paired.
    /// </summary>
    public void ShowTesterGUI(bool keepEnabled)
    {
        FWLogger.Info("ShowTesterGUI");
        Enable();
        SetScreensEnabled(true);
        hidden = false;
        this.keepEnabled = keepEnabled;
        Debugging.Console.ChangeDebugButtonPosition(true);
        HideAllScreens();
        ShowScreen(DisplayScreen.ConfigEditor);
        PlatformPluginManager.DisableTouchesforTesterGUI();
        FWLogger.Info("WasShownEvent");
        WasShown = true;
        WasShownEvent?.Invoke();
    }

    public void HideTesterGUI()
    {
        FWLogger.Info("HideTesterGUI");
        // Set before the event at the end, so a subscriber that reads IsShown gets false.
        hidden = true;
        HideAllScreens();
        SetScreensEnabled(false);
        Debugging.Console.ChangeDebugButtonPosition(false);
        PlatformPluginManager.EnableTouchesforTesterGUI();
        if (FPSCounter.IsFpsShown)
            FPSCounter.ResetMinimumFPS(1.5f, 3);
        WasHiddenEvent?.Invoke();
    }

    public void ShowScreen(DisplayScreen screen)
    {
        if (!initialized)
        {
            FWLogger.Warning("Not initialized!");
            return;
        }
        HideAllScreens();
        displayScreen = screen;
        switch (screen)
        {
            case DisplayScreen.ProvidersList:
                providersGUI?.ShowProvidersGUI();
                break;
            case DisplayScreen.Plist:
                // Shows a copy of the parameters made now; later changes appear when the screen is
                // shown again.
                xmlDisplayGUI?.Show(
                    new Dictionary<string, string>(PlatformPluginManager.GetLocalParameters()),
                    "KEY",
                    "VALUE"
                );
                break;
            // Campaign and CrossPromoConfig would also end here, since their content comes with
            // the download events; the two ShowDownloaded methods show those screens instead.
            default:
                configEditorGUI?.ShowConfigEditorGUI(TestConfigSuffix, 0.15f);
                break;
        }
    }

    public void ChangeDebugButtonPosition(bool toRightTop) => Debugging.Console.ChangeDebugButtonPosition(toRightTop);

    public static void RecalculateScreenSize() => Instance?.RecalculateScreen();

    public void RecalculateScreen()
    {
        // An inactive overlay skips the layout. A turn missed in that time is noticed by OnUpdate
        // when it runs again, since orientation still holds the old value.
        if (IsActiveAndEnabled)
            StartRoutine(Relayout());
    }

    protected override void OnCreate()
    {
        // A second overlay destroys its own object and returns without taking Instance, so the
        // first one remains in charge.
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        orientation = IsLandscape;
    }

    protected override void OnStart() => ParseSequence();

    protected override void OnDisable()
    {
        // Covers a deactivation that did not go through Disable, so that touches are enabled again
        // for the game.
        if (!hidden)
            HideTesterGUI();
    }

    protected override void OnDestroy()
    {
        // These events are static and would keep a destroyed overlay referenced and called.
        // Removing a handler that was not added does nothing, so an overlay that was never
        // initialized can pass here too.
        PluginManager.PluginManagerIsReadyEvent -= UpdateParameters;
        PlatformPluginManager.ConfigurationWasChangedEvent -= UpdateParameters;
        // A duplicate that destroys itself must not clear the reference to the overlay in use.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnUpdate()
    {
        if (!EnableGUI)
            return;
        if (IsLandscape != orientation)
        {
            // Stored before the routine starts; otherwise each frame of its wait would see the
            // same turn and start another.
            orientation = IsLandscape;
            RecalculateScreen();
        }
        // The record is cleared before the position is tracked, so a corner under the first touch
        // counts as the first tag.
        if (Pointer.WentDown)
            ClearTracking();
        if (Pointer.IsDown)
            Track(Pointer.Position);
    }

    static bool IsLandscape => Display.Width > Display.Height;

    /// <summary>
    /// OfType drops the null entries, so this also works before the screens exist.
    /// </summary>
    void SetScreensEnabled(bool enabled)
    {
        foreach (
            Behaviour screen in new Behaviour?[]
            {
                configEditorGUI,
                providersGUI,
                xmlDisplayGUI,
                textDisplayGUI,
            }.OfType<Behaviour>()
        )
            screen.Enabled = enabled;
    }

    void HideAllScreens()
    {
        if (!initialized)
            return;
        configEditorGUI?.HideConfigEditorGUI();
        providersGUI?.HideProvidersGUI();
        xmlDisplayGUI?.Hide();
        textDisplayGUI?.Hide();
    }

    void ShowDownloadedCampaign(string name, string url, IReadOnlyDictionary<string, string> campaign)
    {
        HideAllScreens();
        // Set here because this path does not go through ShowScreen; the button bar then offers
        // the config editor and Plist.
        displayScreen = DisplayScreen.Campaign;
        xmlDisplayGUI?.Show(campaign, name, url);
    }

    void ShowDownloadedCrossPromoConfig(string url, string text)
    {
        HideAllScreens();
        displayScreen = DisplayScreen.CrossPromoConfig;
        textDisplayGUI?.Show("Cross Promo Config", url, text);
    }

    void UpdateParameters()
    {
        string armed = PluginManager.GetRemoteParameter("PM_TESTER_GUI_ON");
        FWLogger.Info($"UpdateParameters - PM_TESTER_GUI_ON: {armed}");
        FWLogger.Info($"Config url in plist: {PluginManager.GetLocalParameter("xmlUrl")}");
        // Case does not matter, so "true" arms as well. Arming does not open the overlay, which
        // still waits for the gesture, whereas Disable closes one that is open.
        if (armed.Equals("TRUE", StringComparison.OrdinalIgnoreCase))
            Enable();
        else if (!keepEnabled)
            Disable();
    }

    /// <summary>
    /// Measures the display after two frame ends and not when the turn is noticed. Orientation is
    /// read again for the same reason, and clearing stylesPrepared makes the next OnGui pass that
    /// draws rebuild the styles.
    /// </summary>
    IEnumerator<Wait> Relayout()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        orientation = IsLandscape;
        stylesPrepared = false;
        CalculateScreenCorners();
        configEditorGUI?.RecalculateScreenSizeNow();
        providersGUI?.RefreshGUINow();
        FWLogger.Info($"RecalculateScreen to: {Display.Width} x {Display.Height}");
    }
}

/// <summary>A corner zone of the unlock gesture.</summary>
public enum ScreenCorner
{
    TopLeft,
    BottomLeft,
    TopRight,
    BottomRight,
    /// <summary>
    /// Outside the zones; also the starting value of a drag, so that the first corner entered
    /// counts as a change.
    /// </summary>
    None,
}

/// <summary>The screens that the overlay shows below its buttons.</summary>
public enum DisplayScreen
{
    ConfigEditor,
    ProvidersList,
    Plist,
    Campaign,
    CrossPromoConfig,
}
