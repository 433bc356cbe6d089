namespace Keystane.UI;

/// <summary>Shows a window and lets a routine wait until it is visible or no longer on its way.</summary>
public class WaitForWindowShow : Waitable
{
    readonly IWindow? window;

    public WaitForWindowShow(string windowKey)
        : this(Core.UI.GetWindow(windowKey)) { }

    public WaitForWindowShow(IWindow? wnd)
    {
        window = wnd;
        window?.Show();
    }

    public bool keepWaiting => window is { IsVisible: false } && (window.IsShowing || window.IsRegisteredInShowQueue);

    public override bool IsDone => !keepWaiting;
}

/// <summary>Hides a window and lets a routine wait until it is hidden or no longer on its way.</summary>
public class WaitForWindowHide : Waitable
{
    readonly IWindow? window;

    public WaitForWindowHide(string windowKey)
        : this(Core.UI.GetWindow(windowKey)) { }

    public WaitForWindowHide(IWindow? wnd)
    {
        window = wnd;
        window?.Hide();
    }

    public bool keepWaiting => window is { IsHidden: false } && (window.IsHiding || window.IsRegisteredInHideQueue);

    public override bool IsDone => !keepWaiting;
}
