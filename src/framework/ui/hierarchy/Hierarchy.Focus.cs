/*
 * Decides which window has the focus by keeping `focusStack` in ascending `HierarchyPower`, with
 * the focused window last. `Focus` and `Unfocus` change the stack first and then notify the
 * windows, the one losing the focus before the one gaining it. Drops and removals elsewhere in the
 * class take entries out directly and call `RestoreFocus` afterwards.
 */
namespace Keystane.UI;

public abstract partial class Hierarchy
{
    readonly List<IFocusable> focusStack = [];

    public event Action<IFocusable>? WindowFocused;
    public event Action<IFocusable>? WindowUnfocused;

    public IFocusable? CurrentFocusedWindow => focusStack.LastOrDefault();

    /// <summary>Gives a window the focus, or queues it below any stronger windows until they have left.</summary>
    public void Focus(IFocusable window)
    {
        var displaced = window.HierarchyPower >= CurrentFocusedWindow?.HierarchyPower ? CurrentFocusedWindow : null;
        focusStack.Remove(window);
        // Goes above its equals and below anything stronger: with powers 1, 2, 5, a new 2 lands at
        // index 2, under the 5, and gets no focus yet. If all others are stronger, the search
        // gives -1 and the window goes to the bottom.
        focusStack.Insert(focusStack.FindLastIndex(other => other.HierarchyPower <= window.HierarchyPower) + 1, window);

        if (displaced is not null)
            UnfocusWindow(displaced);
        if (CurrentFocusedWindow == window)
            FocusWindow(window);
    }

    public void Unfocus(IFocusable window)
    {
        // Has to be read before the removal, which changes the top of the stack.
        bool wasFocused = CurrentFocusedWindow == window;
        if (!focusStack.Remove(window))
        {
            Log.Warning(
                $"[ui] Window {window.Key} send a request to unfocus itself, but it is not present in the focus queue"
            );
            return;
        }
        if (!wasFocused)
            return;

        UnfocusWindow(window);
        if (CurrentFocusedWindow is { } next)
            FocusWindow(next);
    }

    public void FocusWindow(IFocusable window)
    {
        window.Focus();
        WindowFocused?.Invoke(window);
    }

    public void UnfocusWindow(IFocusable window)
    {
        window.Unfocus();
        WindowUnfocused?.Invoke(window);
    }

    /// <summary>Hides the focused window and gives the one that is expected to take over.</summary>
    public IWindow? HideCurrentFocusedWindow()
    {
        // Worked out before `Hide`, which may change both lists. The history decides only if its
        // top is the focused window; otherwise the next window in the focus stack is taken, or
        // null if there is none.
        IWindow? successor =
            history is [.., var below, var top] && ReferenceEquals(top, CurrentFocusedWindow) ? below
            : focusStack is [.., var beneath, _] ? beneath
            : null;
        CurrentFocusedWindow?.Hide();
        return successor;
    }

    void RestoreFocus()
    {
        // The top entry may have moved up without being told; one that already has the focus is
        // not notified twice.
        if (CurrentFocusedWindow is { IsFocused: false } window)
            FocusWindow(window);
    }
}
