/*
 * Draws the provider table of ProvidersGUI in immediate mode and turns presses into actions. Each
 * OnGui pass stops early while the table is hidden or an advert is up, rebuilds stale sizes and
 * styles, then draws one of three views followed by the buttons at the right edge. For a started
 * provider, ButtonsOf works out the captions from the current cache and banner state, and Press
 * maps a caption back to a call. The two share those captions as plain strings, so a caption must
 * be changed in both.
 */
using Quiverhall.Engine.Ui;

namespace FWSDK;

// The table, the raw providers data, and the buttons at the right edge.
public sealed partial class ProvidersGUI : IGuiDrawer
{
    static readonly Color backgroundColor = new(0, 1, 1, 1);
    const float backgroundOpacity = 0.85f;
    /// <summary>
    /// These factors are fractions of the display, which InitializeStyles turns into whole pixels.
    /// On a 1000 x 2000 display the table starts at 300 and is 800 wide and 1400 high, with rows of
    /// 160 and label columns of 110.
    /// </summary>
    const float guiStartHeightFactor = 0.15f;
    const float fieldHeightFactor = 0.08f;
    const float guiWidthFactor = 0.8f;
    const float guiHeightFactor = 0.7f;
    const float labelWidthFactor = 0.11f;
    const float scrollbarWidthFactor = 0.05f;

    /// <summary>
    /// While this is false the next OnGui pass rebuilds sizes and styles; RefreshGUINow clears it
    /// to force that.
    /// </summary>
    bool stylesInitialized;
    /// <summary>
    /// True for landscape; a square display counts as portrait.
    /// </summary>
    bool orientation;
    int guiStartHeight;
    int guiWidth;
    int guiHeight;
    int fieldHeight;
    int labelWidth;
    /// <summary>
    /// Shared by the config text and the table, so the offset carries over when the view changes.
    /// </summary>
    float scrollPosition;
    /// <summary>
    /// The skin's styles only fill these fields until InitializeStyles runs, which OnGui ensures
    /// before it draws anything.
    /// </summary>
    GuiStyle guiStyleBox = Gui.Skin.Box;
    GuiStyle guiStyleButton = Gui.Skin.Button;
    GuiStyle guiStyleHeader = Gui.Skin.Label;
    GuiStyle guiStyleFieldProvider = Gui.Skin.Label;
    GuiStyle guiStyleFieldInitializedT = Gui.Skin.Label;
    GuiStyle guiStyleFieldInitializedF = Gui.Skin.Label;
    GuiStyle guiStyleFieldAvailableT = Gui.Skin.Label;
    GuiStyle guiStyleFieldAvailableF = Gui.Skin.Label;
    GuiStyle guiStyleTextArea = Gui.Skin.Label;
    GuiStyle guiStyleVerticalScrollBar = Gui.Skin.Scrollbar;

    /// <summary>Below the overlay's bar of buttons.</summary>
    public int GuiDepth => 1;

    public void OnGui()
    {
        if (hidden || adIsCurrentlyDisplayed)
            return;
        // Only a change of orientation triggers a rebuild here. Going from 1920 x 1080 to 1280 x
        // 720 keeps the old pixel sizes until RefreshGUINow is called or the display turns.
        bool landscape = Display.Width > Display.Height;
        if (landscape != orientation || !stylesInitialized)
        {
            orientation = landscape;
            InitializeStyles();
        }
        // The uninitialized view wins over the config text, so a configuration loaded before
        // initialization is not drawn until the manager has been found.
        if (!initialized)
            DrawNotInitialized();
        else if (showProvidersConfig)
            DrawConfigText();
        else
            DrawTable();
        // Drawn in all three views. Refreshing also leaves the config text, because
        // RefreshProviders clears showProvidersConfig.
        if (Gui.Button(PMUtils.MakeRect(0.8f, 0.15f, 0.2f, 0.1f, true), "Refresh Providers", guiStyleButton))
            RefreshProviders();
        if (Gui.Button(PMUtils.MakeRect(0.8f, 0.25f, 0.2f, 0.1f, true), "Show Android Configuration", guiStyleButton))
            LoadProvidersConfig(PlatformEnum.Android);
        if (Gui.Button(PMUtils.MakeRect(0.8f, 0.35f, 0.2f, 0.1f, true), "Show iOS Configuration", guiStyleButton))
            LoadProvidersConfig(PlatformEnum.IOS);
        if (Gui.Button(PMUtils.MakeRect(0.8f, 0.45f, 0.2f, 0.1f, true), "Show Amazon Configuration", guiStyleButton))
            LoadProvidersConfig(PlatformEnum.Amazon);
    }

    /// <summary>The test buttons of a started provider, in the order the table shows them.</summary>
    public IEnumerable<string> ButtonsOf(string tag, IProvider provider)
    {
        if (!provider.IsProviderEnable)
            yield break;
        // A provider that cannot cache offers "Show AD" at once; one that can offers it only after
        // OnUpdate has put its tag in cachedAds.
        if (provider is IAdsProvider)
            yield return provider is ICachedInterstitial && !cachedAds.Contains(tag) ? "Cache AD" : "Show AD";
        // One bannerShown serves all rows: while any banner is recorded, each enabled banner
        // provider reads "Hide BANNER", and pressing it hides the recorded banner, whichever row
        // was pressed.
        if (provider is IBannerProvider)
            yield return bannerShown == "" ? "Show BANNER" : "Hide BANNER";
        if (provider is IVideoAds)
            yield return availableVideoProviders.Contains(tag) ? "Show VIDEO" : "Cache VIDEO";
    }

    /// <summary>
    /// A caption that matches no case, or a cache caption for a provider without the needed
    /// interface, does nothing.
    /// </summary>
    public void Press(string tag, IProvider provider, string button)
    {
        switch (button)
        {
            case "Cache AD" when provider is ICachedInterstitial cacheable:
                CacheAd(tag, cacheable);
                break;
            case "Show AD":
                ShowAd(tag, provider, PMAdType.interstitial);
                // The mark goes whether or not the advert was shown, so a caching provider returns
                // to "Cache AD" until a later poll finds an interstitial cached.
                cachedAds.Remove(tag);
                break;
            case "Show BANNER":
                ShowAd(tag, provider, PMAdType.banner);
                break;
            case "Hide BANNER":
                HideBanner();
                break;
            case "Show VIDEO":
                ShowAd(tag, provider, PMAdType.video);
                break;
            case "Cache VIDEO" when provider is IVideoAds video:
                CacheVideo(tag, video);
                break;
        }
    }

    void DrawNotInitialized()
    {
        // If the plugin manager is ready, only finding the providers manager is left to retry;
        // otherwise the plugin manager itself has to be started first.
        if (PluginManager.IsPluginManagerReady)
        {
            Gui.Label(PMUtils.MakeRect(0.45f, 0.35f, 0.2f, 0.1f), "Not initialized");
            if (Gui.Button(PMUtils.MakeRect(0.4f, 0.4f, 0.2f, 0.1f), "Initialize again"))
                Initialize();
            return;
        }
        Gui.Label(PMUtils.MakeRect(0.4f, 0.35f, 0.3f, 0.1f), "Waiting for PM ready event");
        if (Gui.Button(PMUtils.MakeRect(0.4f, 0.4f, 0.3f, 0.1f), "Start PM again"))
            PluginManager.StartPluginManager();
    }

    void DrawConfigText()
    {
        // The box spans the whole display while the scrolled text stops at guiWidth, which leaves
        // the right edge for the buttons.
        Gui.Box(new Area(0, guiStartHeight, Display.Width, guiHeight), "", guiStyleBox);
        var view = new Area(0, guiStartHeight, guiWidth, guiHeight);
        // The same reduced width is used to measure and to draw the text, so its lines wrap alike
        // and the scroll height fits.
        float width = guiWidth - guiStyleVerticalScrollBar.FixedWidth;
        scrollPosition = Gui.BeginScroll(
            view,
            scrollPosition,
            guiStyleTextArea.HeightOf(providersConfigText, width),
            guiStyleVerticalScrollBar
        );
        Gui.Label(
            new Area(0, 0, width, guiStyleTextArea.HeightOf(providersConfigText, width)),
            providersConfigText,
            guiStyleTextArea
        );
        Gui.End();
    }

    void DrawTable()
    {
        Gui.Box(new Area(0, guiStartHeight, Display.Width, guiHeight), "", guiStyleBox);
        float y = guiStartHeight;
        Gui.Label(new Area(0, y, labelWidth, fieldHeight), ProviderColumnTitle, guiStyleHeader);
        Gui.Label(new Area(labelWidth, y, labelWidth, fieldHeight), InitializedColumnTitle, guiStyleHeader);
        Gui.Label(new Area(2 * labelWidth, y, labelWidth, fieldHeight), AvailableColumnTitle, guiStyleHeader);
        Gui.Label(
            new Area(3 * labelWidth, y, guiWidth - 3 * labelWidth, fieldHeight),
            TestShowColumnTitle,
            guiStyleHeader
        );
        var view = new Area(0, y + fieldHeight, guiWidth, guiHeight - fieldHeight);
        // One row for each provider in either list: 12 providers with rows of 160 give a scroll
        // height of 1920.
        float content = (providers.Count + providersData.Count) * fieldHeight;
        scrollPosition = Gui.BeginScroll(view, scrollPosition, content, guiStyleVerticalScrollBar);
        // Rows are placed relative to the scrolled content, so they count from 0 and not from the
        // header's y.
        float row = 0;
        foreach (var (tag, provider) in providers.ToList())
        {
            DrawStartedRow(tag, provider, row, view.Width - guiStyleVerticalScrollBar.FixedWidth);
            row += fieldHeight;
        }
        // Providers that have not started get fixed cells and no buttons, since only their
        // description is at hand.
        foreach (string tag in providersData.Keys)
        {
            Gui.TextField(new Area(0, row, labelWidth, fieldHeight), tag, guiStyleFieldProvider);
            Gui.Label(new Area(labelWidth, row, labelWidth, fieldHeight), "FALSE", guiStyleFieldInitializedF);
            Gui.Label(new Area(2 * labelWidth, row, labelWidth, fieldHeight), "TRUE", guiStyleFieldAvailableT);
            row += fieldHeight;
        }
        Gui.End();
    }

    void DrawStartedRow(string tag, IProvider provider, float y, float width)
    {
        Gui.TextField(
            new Area(0, y, labelWidth, fieldHeight),
            $"{tag} {provider.PluginVersion}",
            guiStyleFieldProvider
        );
        Gui.Label(new Area(labelWidth, y, labelWidth, fieldHeight), "TRUE", guiStyleFieldInitializedT);
        bool enabled = provider.IsProviderEnable;
        Gui.Label(
            new Area(2 * labelWidth, y, labelWidth, fieldHeight),
            enabled ? "TRUE" : "FALSE",
            enabled ? guiStyleFieldAvailableT : guiStyleFieldAvailableF
        );
        // The list fixes the captions before any press. Press changes the state that ButtonsOf
        // reads, so asking again within the loop could shift captions and cells.
        var buttons = ButtonsOf(tag, provider).ToList();
        // The buttons share what the three label columns leave: with a width of 750 and labels of
        // 110, three buttons get 140 each. A disabled provider has none, and the loop is skipped.
        float cell = buttons.Count == 0 ? 0 : (width - 3 * labelWidth) / buttons.Count;
        for (int i = 0; i < buttons.Count; i++)
            if (Gui.Button(new Area(3 * labelWidth + i * cell, y, cell, fieldHeight), buttons[i], guiStyleButton))
                Press(tag, provider, buttons[i]);
    }

    void InitializeStyles()
    {
        int w = Display.Width;
        int h = Display.Height;
        int f = DeviceInfo.GetFontSizeForGUI();
        guiStartHeight = (int)(h * guiStartHeightFactor);
        guiWidth = (int)(w * guiWidthFactor);
        guiHeight = (int)(h * guiHeightFactor);
        fieldHeight = (int)(h * fieldHeightFactor);
        labelWidth = (int)(w * labelWidthFactor);
        guiStyleBox = InitializeStyle(Gui.Skin.Box, backgroundColor, f);
        guiStyleButton = PMUtils.CreateStyle(Gui.Skin.Button);
        // Each "with" yields a changed copy, so the green, red and left-aligned variants leave
        // this base style and the skin as they were.
        var black = Gui.Skin.Label with { TextColor = Color.Black, Alignment = Alignment.Center, FontSize = f };
        guiStyleHeader = guiStyleFieldProvider = black;
        guiStyleFieldInitializedT = guiStyleFieldAvailableT = black with { Background = new Color(0, 1, 0, 1) };
        guiStyleFieldInitializedF = guiStyleFieldAvailableF = black with { Background = new Color(1, 0, 0, 1) };
        guiStyleTextArea = black with { Alignment = Alignment.TopLeft };
        guiStyleVerticalScrollBar = PMUtils.CreateVerticalScrollbarStyle(scrollbarWidthFactor);
        stylesInitialized = true;
    }

    /// <summary>A style with a background of the colour at the table's opacity, centred text and the font size.</summary>
    public static GuiStyle InitializeStyle(GuiStyle style, Color color, int fontSize) =>
        style with
        {
            Background = color with { A = backgroundOpacity },
            Alignment = Alignment.Center,
            FontSize = fontSize,
        };
}
