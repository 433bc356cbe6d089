using Quiverhall.Engine.Ui;

namespace FWSDK;

/// <summary>A screen of the tester overlay that shows what it is given below the overlay's buttons, and lays itself out again after a turn.</summary>
public abstract class TesterViewer : Behaviour, IGuiDrawer
{
    protected static readonly Color backgroundColor = new(0, 0.5f, 0.5f, 0.9f);

    bool show;
    bool stylesReady;
    bool recalculating;
    bool screenOrientation;

    public bool IsShown => show;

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
            PrepareStyles(DeviceInfo.GetFontSizeForGUI());
            stylesReady = true;
        }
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
        RecalculateSizeNow();
    }

    protected abstract void RecalculateSizeNow();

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
