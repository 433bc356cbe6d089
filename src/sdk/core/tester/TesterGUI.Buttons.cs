/*
 * Draws the overlay's button bar and carries out what its buttons ask for. OnGui both draws a
 * button and tests it for a press in the same call, so an action runs in the middle of a drawing
 * pass. It depends on the fields hidden, displayScreen and stylesPrepared, which the rest of the
 * class sets. DrawScreenButtons leads back into ShowScreen, while the other helpers act on
 * services outside the overlay.
 */
using FWSDK.Debugging;
using Quiverhall.Engine.Ui;

namespace FWSDK;

// The bar of twelve buttons across the top of the screen.
public sealed partial class TesterGUI
{
    /// <summary>A tester asked to reset the bought store items.</summary>
    public static event Action? ResetInappsEvent;

    public void OnGui()
    {
        if (!EnableGUI || hidden)
            return;
        // Relayout clears this flag when the screen size changes, so the styles and the arranger
        // are rebuilt in the next pass that draws.
        if (!stylesPrepared)
            PrepareStyles();
        Gui.Box(topButtonsBackgroundRect, "", backgroundStyle);
        if (arranger.FirstGUIButton("Open HELP"))
            Device.OpenAddress(helpDocUrl);
        if (arranger.NextGUIButton("Clear all Prefs"))
            ClearAllPrefs();
        if (arranger.NextGUIButton("Back From Background Event"))
            PluginManager.TriggerBackFromBackground();
        if (arranger.NextGUIButton("Toggle FPS"))
            ToggleFps();
        // hidden is tested at the top alone, so the remaining buttons of this pass are still
        // handled after hiding.
        if (arranger.NextGUIButton("HIDE Tester GUI " + version))
            HideTesterGUI();
        if (FWLogger.DEBUG)
            arranger.SkipButton();
        else if (arranger.NextGUIButton("FORCE DEBUG LOG"))
            ForceDebugLog();
        if (arranger.NextGUIButton("Reset\nInapps"))
            ResetInapps();
        DrawScreenButtons();
        if (arranger.NextGUIButton("Quit game"))
            StartRoutine(QuitAtEndOfFrame());
        if (arranger.NextGUIButton($"Log Last 10 Ads ({PMActivityTracker.LastAdDisplayed})"))
            LogLastAds();
        if (arranger.NextGUIButton("Print GDPR consents to log"))
            PrintConsents();
    }

    /// <summary>
    /// Offers two screens other than the one shown: on Plist these are the config editor and the
    /// providers, on Campaign the config editor and Plist. The number stays at two, so the buttons
    /// after them keep their places. The pair is fixed before the loop, so a press on the first
    /// does not change the second in this pass.
    /// </summary>
    void DrawScreenButtons()
    {
        var (first, second) = displayScreen switch
        {
            DisplayScreen.ConfigEditor => (DisplayScreen.ProvidersList, DisplayScreen.Plist),
            DisplayScreen.ProvidersList => (DisplayScreen.ConfigEditor, DisplayScreen.Plist),
            DisplayScreen.Plist => (DisplayScreen.ConfigEditor, DisplayScreen.ProvidersList),
            _ => (DisplayScreen.ConfigEditor, DisplayScreen.Plist),
        };
        foreach (var screen in new[] { first, second })
            if (arranger.NextGUIButton(ScreenButtonText(screen)))
                ShowScreen(screen);
    }

    static string ScreenButtonText(DisplayScreen screen) =>
        screen switch
        {
            DisplayScreen.ConfigEditor => "Show Config Editor",
            DisplayScreen.ProvidersList => "Show Providers",
            _ => "Show Plist",
        };

    static void ClearAllPrefs()
    {
        Preferences.DeleteAll();
        // The store also keeps its values in dictionaries in memory, which deleting the
        // preferences does not empty.
        NativeDataStorage.ResetValues();
        FWLogger.Info("Prefs cleared!");
    }

    static void ToggleFps()
    {
        if (FPSCounter.IsFpsShown)
            FPSCounter.HideFPS();
        else
            FPSCounter.ShowFPS();
    }

    void ForceDebugLog()
    {
        FWLogger.EnableDebug();
        if (Debugging.Console.Instance is null)
            Debugging.Console.Create(Owner);
        EngineLog.Info("Force enabled DEBUG log");
        Debugging.Console.ChangeDebugButtonPosition(true);
    }

    static void ResetInapps()
    {
        // The search includes inactive objects, so a provider that is switched off is found too.
        if (Scenes.Find<AndroidNativeStoreProvider>(includeInactive: true) is { } store)
        {
            FWLogger.Info("Reset Inapps - Android");
            store.ConsumeAllIAPs();
        }
        else
            FWLogger.Warning("Can't Reset Inapps. AndroidNativeStoreProvider not found!");
        // Raised whether or not a provider was found, so subscribers can reset their own items in
        // either case.
        ResetInappsEvent?.Invoke();
    }

    static void LogLastAds()
    {
        var ads = PMActivityTracker.Last10AdsDisplayed;
        if (ads.Count == 0)
            FWLogger.Info("Last 10 ads: NONE");
        for (int i = 0; i < ads.Count; i++)
            FWLogger.Info($"Ad[{i}]: {ads[i]}");
    }

    static void PrintConsents()
    {
        var consents = ConsentManager.Instance;
        foreach (var (kind, granted) in consents.GetConsents())
            FWLogger.Info($"Consent: {kind} - {granted}, required: {consents.IsConsentRequired(kind)}");
    }

    /// <summary>
    /// The wait lets the drawing pass that started this routine finish before the quit is
    /// requested.
    /// </summary>
    static IEnumerator<Wait> QuitAtEndOfFrame()
    {
        FWLogger.Info("QuitGame");
        yield return Wait.EndOfFrame;
        Lifecycle.RequestQuit();
    }

    void PrepareStyles()
    {
        buttonStyle = PMUtils.CreateStyle(Gui.Skin.Button);
        backgroundStyle = PMUtils.CreateBackgroundBoxStyle(backgroundColor, backgroundOpacity);
        arranger = new ButtonArranger(6, buttonHeightRatio, buttonStyle, 0);
        // Set last, so if a step above throws, the next pass tries again.
        stylesPrepared = true;
    }
}
