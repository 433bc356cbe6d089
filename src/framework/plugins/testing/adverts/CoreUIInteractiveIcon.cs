/*
 * Ties a promotional icon to the window above it in the scene. On creation it looks up that window
 * and listens to its WillShow and WillHide, which it passes on as Shown and Hidden. Pointer clicks
 * come out as Clicked.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Keystane.TestPlugins.Adverts;

/// <summary>The place of a promotional icon, which comes and goes with the window that it lies in.</summary>
public class CoreUIInteractiveIcon : Behaviour, IClickHandler
{
    public RawPicture? image;

    IWindow? window;

    public event Action? Clicked;
    public event Action? Shown;
    public event Action? Hidden;

    public void Show() => Shown?.Invoke();

    public void Hide() => Hidden?.Invoke();

    public void Click() => Clicked?.Invoke();

    public void OnPointerClick(PointerEvent pointer) => Click();

    protected override void OnCreate()
    {
        image ??= Owner.GetInChildren<RawPicture>();
        Log.Info("InitializeWindowEvents");
        window = Owner.GetInParents<IWindow>();
        // Without a window there is nothing to follow, so no handlers are attached and only direct
        // calls to Show, Hide or Click raise events.
        if (window is null)
        {
            Log.Error("Core UI Interactive Icon has to be placed in a window to work");
            return;
        }
        // A window that is already up may have raised WillShow before this point, so the icon
        // catches up by itself.
        if (window.IsShowing || window.IsVisible)
            OnWindowWillShow();
        window.WillShow += OnWindowWillShow;
        window.WillHide += OnWindowWillHide;
    }

    protected override void OnDestroy()
    {
        // Detaches from the window, which would otherwise keep this icon referenced and go on
        // calling it. Does nothing if no window was found.
        window?.WillShow -= OnWindowWillShow;
        window?.WillHide -= OnWindowWillHide;
    }

    void OnWindowWillShow()
    {
        Log.Info("Advert icon will show.");
        Show();
    }

    void OnWindowWillHide()
    {
        Log.Info("Advert icon will hide");
        Hide();
    }
}
