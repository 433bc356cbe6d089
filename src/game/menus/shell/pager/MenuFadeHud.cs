using Keystane;
using Keystane.UI;

namespace UI.Menu;

/// <summary>Darkens the menu while standard windows are open over it.</summary>
public class MenuFadeHud : HudWindow
{
    public List<string> ignoredWindows = [];
    public int semapfore;

    // Listening from registration, not from the first frame on screen: the shade starts hidden, and only a
    // window that it hears can bring it up.
    protected override void Initialize()
    {
        base.Initialize();
        Core.UI.WindowWillShow += OnWindowWillShow;
        Core.UI.WindowHidden += OnWindowHidden;
    }

    protected override void Deinitialize()
    {
        if (Core.GetService<IUIService>() is { } ui)
        {
            ui.WindowWillShow -= OnWindowWillShow;
            ui.WindowHidden -= OnWindowHidden;
        }
        base.Deinitialize();
    }

    bool Counts(IWindow window) => window is StandardWindow && !ignoredWindows.Contains(window.Key);

    void OnWindowWillShow(IWindow window)
    {
        if (!Counts(window))
            return;
        if (semapfore++ == 0)
            Show();
    }

    void OnWindowHidden(IWindow window)
    {
        if (!Counts(window) || semapfore == 0)
            return;
        if (--semapfore == 0)
            Hide();
    }
}
