using Keystane;
using Keystane.UI;

namespace UI.Controls;

/// <summary>A button that looks selected while one named window is open.</summary>
public class CustomWithImageStateButton : CustomButton
{
    public required SceneObject notSelected;

    /// <summary>What shows while the window is open; a button without it only hides <see cref="notSelected"/>.</summary>
    public SceneObject? selected;
    public required string activeWithWindow;

    /// <summary>The window service, whose windows the button follows; none for a control shown on its own (see <see cref="CustomButton"/>).</summary>
    IUIService? ui;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowSelected(false);
        ui = Core.GetService<IUIService>();
        ui?.WindowWillShow += OnWindowWillShow;
        ui?.WindowWillHide += OnWindowWillHide;
        ui?.TransitionWillStart += OnTransitionWillStart;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(CatchUp());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ui?.WindowWillShow -= OnWindowWillShow;
        ui?.WindowWillHide -= OnWindowWillHide;
        ui?.TransitionWillStart -= OnTransitionWillStart;
    }

    IEnumerator<Wait> CatchUp()
    {
        if (ui is not { IsInitialized: true })
            yield return Wait.NextFrame;
        if (ui?.GetWindow(activeWithWindow) is { IsVisible: true })
            ShowSelected(true);
    }

    void ShowSelected(bool isSelected)
    {
        selected?.SetActive(isSelected);
        notSelected.SetActive(!isSelected);
    }

    void OnWindowWillShow(IWindow window)
    {
        if (window.Key == activeWithWindow)
            ShowSelected(true);
    }

    // Other windows leave through the history, which reports them as a transition.
    void OnWindowWillHide(IWindow window)
    {
        if (window is HudWindow && window.Key == activeWithWindow)
            ShowSelected(false);
    }

    // A transition from or to no window has none at that end.
    void OnTransitionWillStart(IHistoryTrigger? from, IHistoryTrigger? to)
    {
        if (to?.Key == activeWithWindow)
            ShowSelected(true);
        else if (from?.Key == activeWithWindow)
            ShowSelected(false);
    }
}
