using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>A screen of the tester overlay that shows what it is given below the overlay's buttons, and lays itself out again after a turn.</summary>
public abstract class TesterViewer : Behaviour, IGuiDrawer
{
    protected const float backgroundOpacity = 0.9f;
    const float guiStartHeightRatio = 0.15f;
    protected static readonly Color backgroundColor = new(0, 0.5f, 0.5f, backgroundOpacity);

    bool show;
    bool stylesReady;
    bool recalculating;
    bool screenOrientation;
    GuiStyle backgroundStyle = Gui.Skin.Box;

    public bool IsShown => show;

    /// <summary>Where the screen draws, on its background: the whole width, from below the overlay's buttons down.</summary>
    protected Area Panel { get; private set; }

    protected GuiStyle ButtonStyle { get; private set; } = Gui.Skin.Button;

    /// <summary>The panel's height, as a share of the screen's.</summary>
    protected abstract float PanelHeight { get; }

    public void Hide()
    {
        FWLogger.Info("Hide");
        show = false;
        stylesReady = false;
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    /// <summary>Below the overlay's bar of buttons.</summary>
    public int GuiDepth => 1;

    public void OnGui()
    {
        if (!show)
            return;
        if (screenOrientation != IsLandscape && !recalculating)
            StartRoutine(Relayout());
        if (!stylesReady && !recalculating)
        {
            int fontSize = DeviceInfo.GetFontSizeForGUI();
            ButtonStyle = Gui.Skin.Button with { FontSize = fontSize };
            backgroundStyle = PMUtils.CreateBackgroundBoxStyle(backgroundColor, backgroundOpacity);
            PrepareStyles(fontSize);
            stylesReady = true;
        }
        Gui.Box(Panel, "", backgroundStyle);
        Draw();
    }

    protected void Open()
    {
        Layout();
        show = true;
    }

    protected void Layout()
    {
        screenOrientation = IsLandscape;
        Panel = new Area(
            0,
            PMUtils.GetPixelHeight(guiStartHeightRatio),
            Display.Width,
            PMUtils.GetPixelHeight(PanelHeight)
        );
        RecalculateSizeNow();
    }

    protected abstract void RecalculateSizeNow();

    /// <summary>The screen's own styles; the panel's background and the buttons' style are ready by then.</summary>
    protected abstract void PrepareStyles(int fontSize);

    protected abstract void Draw();

    static bool IsLandscape => Display.Width > Display.Height;

    IEnumerator<Wait> Relayout()
    {
        recalculating = true;
        for (int i = 0; i < 3; i++)
            yield return Wait.EndOfFrame;
        Layout();
        recalculating = false;
        stylesReady = false;
    }
}
