namespace Keystane.UI;

public abstract partial class Hierarchy
{
    readonly List<IHistoryTrigger> history = [];

    public event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionWillStart;
    public event Action<IHistoryTrigger?, IHistoryTrigger?>? TransitionEnded;

    public IHistoryTrigger? TopHistoryWindow => history.LastOrDefault();

    /// <summary>A copy of the history, the oldest entry first.</summary>
    public List<IWindow> WindowsHistory => [.. history];

    /// <summary>0 for the top entry, 1 for the one below it, and so on; -1 for a window outside the history.</summary>
    public int GetHistoryPosition(IHistoryTrigger window) =>
        history.IndexOf(window) is >= 0 and var index ? history.Count - 1 - index : -1;

    /// <summary>Files a window below any stronger ones, though never at the bottom, and gives the index of the entry under it.</summary>
    public int AddWindowToHistory(IHistoryTrigger window)
    {
        Log.Info($"[ui] Window {window.Key} -- will be registered in history.");
        history.Remove(window);
        int below = Math.Max(0, history.FindLastIndex(other => other.HierarchyPower <= window.HierarchyPower));
        history.Insert(Math.Min(below + 1, history.Count), window);
        return below;
    }

    public void RemoveWindowFromHistory(IHistoryTrigger window) => history.Remove(window);

    public void RebuildWindowHistory(IHistoryTrigger window)
    {
        history.Clear();
        history.Add(window);
    }

    /// <summary>Files a window that is about to show; the window below decides when the show may go on.</summary>
    public void RegisterHistoryTriggerShow(
        IHistoryTrigger? window,
        Action continueTransitionCallback,
        Action failAction
    )
    {
        if (!IsPresent(window))
            return;

        if (history.Count == 0)
        {
            AddWindowToHistory(window);
            TriggerTransitionStarted(null, window);
            continueTransitionCallback();
        }
        else if (TopHistoryWindow == window)
            continueTransitionCallback();
        else
        {
            var from = history[AddWindowToHistory(window)];
            TriggerTransitionStarted(from, window);
            from.ReactOnShowCall(window, continueTransitionCallback, failAction);
        }
    }

    /// <summary>Takes a hiding window out of the history, unless it only makes way for a newer one.</summary>
    public void HistoryTriggerHide(IHistoryTrigger? window, HideCallArgs args)
    {
        if (!IsPresent(window) || (args.TriggerHierarchyEvents && !IsInHistory(window)))
            return;

        Log.Info($"[ui] Window {window.Key} will hide and unregister from history.");
        if (TopHistoryWindow == window)
        {
            history.Remove(window);
            var to = args.TriggerHierarchyEvents ? TopHistoryWindow : null;
            TriggerTransitionStarted(window, to);
            to?.ReactOnHideCall(window);
        }
        else if (args.callType != CallType.History)
            history.Remove(window);
    }

    public void ShowTransitionFinished(IHistoryTrigger window, ShowCallArgs args) =>
        TriggerTransitionEnded(
            history is [.., var below, _] ? below : args.CallSourceWindow as IHistoryTrigger,
            window
        );

    /// <summary>After a screen has hidden, the one that comes back reports the end of the transition instead.</summary>
    public void HideTransitionFinished(IHistoryTrigger window)
    {
        if (history.Count == 0 || window is ModalWindow)
            TriggerTransitionEnded(window, TopHistoryWindow);
    }

    public void TriggerTransitionStarted(IHistoryTrigger? from, IHistoryTrigger? to)
    {
        Log.Info($"[ui] Transition started from {from?.Key} to {to?.Key}");
        TransitionWillStart?.Invoke(from, to);
    }

    public void TriggerTransitionEnded(IHistoryTrigger? from, IHistoryTrigger? to)
    {
        Log.Info($"[ui] Transition ended from {from?.Key} to {to?.Key}");
        TransitionEnded?.Invoke(from, to);
    }

    bool IsInHistory(IHistoryTrigger window)
    {
        if (history.Contains(window))
            return true;

        string message =
            history.Count == 0
                ? $"History call trigger was called, but no window is present in history! (call from window: {window.Key})"
                : $"History call trigger was called but the window is not present in history({window.Key})";
        Exceptions.Throw(new InvalidOperationException(message));
        return false;
    }
}
