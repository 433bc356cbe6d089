namespace Keystane.UI;

/// <summary>What happens to any registered window.</summary>
public interface IWindowEvents
{
    event Action<IWindow>? WindowHidden;
    event Action<IWindow>? WindowShown;
    event Action<IWindow>? WindowDisabled;
    event Action<IWindow>? WindowEnabled;
    event Action<IWindow>? WindowWillShow;
    event Action<IWindow>? WindowWillHide;
    event Action<IFocusable>? WindowFocused;
    event Action<IFocusable>? WindowUnfocused;

    /// <summary>The history starts to move from the first window to the second; either may be missing.</summary>
    event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionWillStart;
    event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionEnded;
}
