/*
 * Exposes the window events of the service by passing each subscription on to the hierarchy.
 * Subscribing needs a hierarchy, so it throws until CreateUi has run, whereas unsubscribing before
 * then does nothing. ButtonClicked alone is kept in the service itself and is raised through
 * ButtonWasClicked.
 */
namespace Keystane.UI;

public partial class UIService
{
    public event Action<string>? ButtonClicked;

    public event Action<IWindow>? WindowHidden
    {
        add => Hierarchy.WindowHidden += value;
        // Goes through the nullable field, so a listener that cleans up before the UI was built
        // does not hit the exception of the Hierarchy property.
        remove => hierarchy?.WindowHidden -= value;
    }

    public event Action<IWindow>? WindowShown
    {
        add => Hierarchy.WindowShown += value;
        remove => hierarchy?.WindowShown -= value;
    }

    public event Action<IWindow>? WindowDisabled
    {
        add => Hierarchy.WindowDisabled += value;
        remove => hierarchy?.WindowDisabled -= value;
    }

    public event Action<IWindow>? WindowEnabled
    {
        add => Hierarchy.WindowEnabled += value;
        remove => hierarchy?.WindowEnabled -= value;
    }

    public event Action<IWindow>? WindowWillShow
    {
        add => Hierarchy.WindowWillShow += value;
        remove => hierarchy?.WindowWillShow -= value;
    }

    public event Action<IWindow>? WindowWillHide
    {
        add => Hierarchy.WindowWillHide += value;
        remove => hierarchy?.WindowWillHide -= value;
    }

    public event Action<IFocusable>? WindowFocused
    {
        add => Hierarchy.WindowFocused += value;
        remove => hierarchy?.WindowFocused -= value;
    }

    public event Action<IFocusable>? WindowUnfocused
    {
        add => Hierarchy.WindowUnfocused += value;
        remove => hierarchy?.WindowUnfocused -= value;
    }

    public event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionWillStart
    {
        add => Hierarchy.TransitionWillStart += value;
        remove => hierarchy?.TransitionWillStart -= value;
    }

    public event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionEnded
    {
        add => Hierarchy.TransitionEnded += value;
        remove => hierarchy?.TransitionEnded -= value;
    }

    /// <summary>
    /// Handlers run within the caller's click, and with no subscriber the id is dropped.
    /// </summary>
    public void ButtonWasClicked(string trackingId) => ButtonClicked?.Invoke(trackingId);
}
