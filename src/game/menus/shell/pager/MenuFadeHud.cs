using Keystane;
using Keystane.UI;

namespace UI.Menu;

/// <summary>Darkens the menu while standard windows are open over it.</summary>
public class MenuFadeHud : HudWindow
{
    public List<string> ignoredWindows = [];
    public int semapfore;

    protected override void OnCreate()
    {
        base.OnCreate();
        Core.UI.WindowWillShow += OnWindowWillShow;
        Core.UI.WindowHidden += OnWindowHidden;
    }

    protected override void OnDestroy()
    {
        if (Core.GetService<IUIService>() is { } ui)
        {
            ui.WindowWillShow -= OnWindowWillShow;
            ui.WindowHidden -= OnWindowHidden;
        }
        base.OnDestroy();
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
