namespace Keystane.UI;

/// <summary>How far an element has come in showing or hiding.</summary>
public interface IElementState
{
    bool IsEnabled { get; }
    bool IsDisabled { get; }
    bool IsShowing { get; }
    bool IsHiding { get; }
    bool IsVisible { get; }
    bool IsHidden { get; }
    bool IsInTransition { get; }
    bool IsRegisteredInShowQueue { get; }
    bool IsRegisteredInHideQueue { get; }
}

/// <summary>Anything on the UI that shows, hides, and takes or refuses input.</summary>
public interface IUIElement : IElementState
{
    event Action? Shown;
    event Action? Hidden;
    event Action? Enabled;
    event Action? Disabled;
    event Action? WillShow;
    event Action? WillHide;

    /// <summary>Stronger elements stay above weaker ones in the focus stack and the history.</summary>
    int HierarchyPower { get; }

    void Show();
    void Show(Action? successCallback, Action? failCallback = null);
    void ShowWithoutTransition();
    void ShowWithoutTransition(Action? successCallback, Action? failCallback = null);
    void Hide();
    void Hide(Action? successCallback, Action? failCallback = null);
    void HideWithoutTransition();
    void HideWithoutTransition(Action? successCallback, Action? failCallback = null);
    void Enable();
    void Disable();
}
