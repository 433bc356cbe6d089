using Keystane.UI.Commands;

namespace Keystane.UI;

/// <summary>
/// Owns the registered windows: their keys, draw order, modal lock and command queue here, their focus and history in
/// the other parts of this class. Subclasses decide where the windows' objects go.
/// </summary>
public abstract partial class Hierarchy : IWindowEvents, IDisposable
{
    readonly OrderedDictionary<string, IWindow> windows = [];
    readonly List<Window> visibleWindows = [];
    readonly Semaphore modalWindowsSemaphore = new();

    protected Hierarchy()
    {
        modalWindowsSemaphore.Locked += OnModalLock;
        modalWindowsSemaphore.Unlocked += OnModalUnlock;
        Scenes.Unloaded += OnSceneUnloaded;
    }

    public event Action<IWindow>? WindowHidden;
    public event Action<IWindow>? WindowShown;
    public event Action<IWindow>? WindowDisabled;
    public event Action<IWindow>? WindowEnabled;
    public event Action<IWindow>? WindowWillShow;
    public event Action<IWindow>? WindowWillHide;

    public Worker<UITask> CommandWorker { get; set; } = new();
    public bool IsShrankToSafeArea { get; protected set; }
    public bool IsLockedByModal => modalWindowsSemaphore.IsLocked;

    /// <summary>Transitions belong to single windows; the hierarchy as a whole is never in one.</summary>
    public bool IsInTransition => false;

    /// <summary>The windows on screen, the lowest first.</summary>
    public IReadOnlyList<Window> VisibleWindows => visibleWindows;

    /// <summary>Places the object of a window that has just been bound.</summary>
    public abstract void AssignWindow(Window window);

    public void Dispose() => Scenes.Unloaded -= OnSceneUnloaded;

    public bool IsValidWindowKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
            Log.Error("[ui] A window key is null or empty");
        else if (windows.ContainsKey(key))
            Log.Error($"[ui] A window with key {key} is already registered in hierarchy");
        else
            return true;
        return false;
    }

    public void AddWindow(IWindow window)
    {
        windows.Add(window.Key, window);
        window.KeyChanged += OnWindowKeyChanged;
    }

    public void RemoveWindow(string key)
    {
        if (!windows.Remove(key, out var removed))
            return;

        removed.KeyChanged -= OnWindowKeyChanged;
        if (removed is Window window)
        {
            InternalDrop(window);
            CancelShowRequest(window);
            CancelHideRequest(window);
            (window as ModalWindow)?.ReleaseLock();
            window.EndRunningCall();
            if (window.IsAlive())
            {
                window.TryDeinitialize();
                RemoveWindowInternal(window);
            }
            // A modal that lay below another one is not reached by the release of the lock.
            if (window is ModalWindow && TopHistoryWindow is ModalWindow { IsVisible: true } below)
                below.Enable();
        }
        RestoreFocus();
    }

    public IWindow? GetWindow(string key) => windows.GetValueOrDefault(key);

    public T? GetWindow<T>()
        where T : class
    {
        foreach (var window in windows.Values)
        {
            if (window is T match)
                return match;
        }
        return null;
    }

    public T? GetWindow<T>(string key)
        where T : class => GetWindow(key) as T;

    public List<IWindow> GetWindows() => [.. windows.Values];

    public List<IWindow> GetWindows(Type type) => [.. windows.Values.Where(type.IsInstanceOfType)];

    public List<T> GetWindows<T>() => [.. windows.Values.OfType<T>()];

    public void CreateShowRequest(UIElement element, ShowCallArgs args) =>
        CommandWorker.RegisterTask(new UIShowElementTask(element, args));

    public void CreateHideRequest(UIElement element, HideCallArgs args) =>
        CommandWorker.RegisterTask(new UIHideElementTask(element, args));

    public void CancelShowRequest(UIElement element) =>
        CommandWorker.RemoveTask(task => task is UIShowElementTask && task.targetElement == element);

    public void CancelHideRequest(UIElement element) =>
        CommandWorker.RemoveTask(task => task is UIHideElementTask && task.targetElement == element);

    public bool HasTasksForElement(UIElement element) => CommandWorker.Tasks.Any(task => task.targetElement == element);

    /// <summary>Puts the window above all those of a lower or equal layer and offset.</summary>
    public void UpdateRenderQueue(Window window)
    {
        visibleWindows.Remove(window);
        var place = (window.RenderLayer, window.RenderOffset);
        int index = visibleWindows.FindIndex(other => (other.RenderLayer, other.RenderOffset).CompareTo(place) > 0);
        if (index < 0)
            index = visibleWindows.Count;
        visibleWindows.Insert(index, window);
        SortWindow(window, index);
    }

    public void Lock() => modalWindowsSemaphore.Raise();

    public void Unlock() => modalWindowsSemaphore.Release();

    /// <summary>Hides a window out of turn, without a reaction from the history. It stays registered.</summary>
    public void DropWindow(IWindow? window)
    {
        if (!IsPresent(window))
            return;

        CommandWorker.Lock();
        if ((window.IsVisible && !window.IsHiding || window.IsShowing) && window is IHierarchyManagedWindow managed)
            managed.DropInternal(() => CompleteDrop(window));
        else
            CompleteDrop(window);
    }

    public void DropWindowsFromGroup(string groupKey)
    {
        foreach (var window in GetWindows().Where(window => window.Group == groupKey))
            DropWindow(window);
    }

    public void NotifyWindowWillShow(IWindow window) => WindowWillShow?.Invoke(window);

    public void NotifyWindowWillHide(IWindow window) => WindowWillHide?.Invoke(window);

    public void WindowWasShown(IWindow window) => WindowShown?.Invoke(window);

    public void WindowWasEnabled(IWindow window) => WindowEnabled?.Invoke(window);

    public void WindowWasDisabled(IWindow window) => WindowDisabled?.Invoke(window);

    public virtual void WindowWasHidden(Window window)
    {
        // A handler of the window's own event may already have shown it again.
        if (window.IsHidden)
            visibleWindows.Remove(window);
        WindowHidden?.Invoke(window);
    }

    /// <summary>Keeps queued commands waiting until a call that runs outside the queue has ended.</summary>
    internal void HoldCommandsDuring(UICallArgs call)
    {
        CommandWorker.Lock();
        call.SuccessCallback += Release;
        call.FailCallback += Release;

        void Release()
        {
            call.SuccessCallback -= Release;
            call.FailCallback -= Release;
            CommandWorker.Unlock();
        }
    }

    /// <summary>Moves the window's object to the place that it has just been given among the visible windows.</summary>
    protected abstract void SortWindow(Window window, int index);

    protected virtual void RemoveWindowInternal(Window window) { }

    static bool IsPresent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] IWindow? window)
    {
        if (window is null)
            Exceptions.Throw(new ArgumentNullException(nameof(window)));
        return window is not null;
    }

    void CompleteDrop(IWindow dropped)
    {
        if (dropped is Window { IsShowing: false } window && window.IsAlive())
            InternalDrop(window);

        CommandWorker.Unlock();
        if (CommandWorker.IsLocked)
            return;

        if (TopHistoryWindow is { IsHidden: true } hidden)
            hidden.Show();
        else if (TopHistoryWindow is { IsVisible: true, IsEnabled: false } disabled)
            disabled.Enable();
        RestoreFocus();
    }

    void InternalDrop(Window window)
    {
        // A window that is still hiding leaves the focus stack by itself, with its events, when it has hidden.
        if (window is FocusableWindow focusable && !(window.IsHiding && windows.ContainsValue(window)))
        {
            focusStack.Remove(focusable);
            focusable.ClearFocus();
        }
        if (window is IHistoryTrigger trigger)
            history.Remove(trigger);
        visibleWindows.Remove(window);
    }

    void OnWindowKeyChanged(string oldKey, string newKey)
    {
        if (windows.Remove(oldKey, out var window))
            windows[newKey] = window;
    }

    void OnModalLock()
    {
        Log.Info("[ui] Locked");
        var args = new DisableCallArgs { CallType = EnableCallType.UiLock };
        foreach (var window in visibleWindows.ToArray())
        {
            if (!ReferenceEquals(window, CurrentFocusedWindow))
                window.Disable(args);
        }
    }

    void OnModalUnlock()
    {
        Log.Info("[ui] Unlocked");
        var args = new EnableCallArgs { CallType = EnableCallType.UiLock };
        foreach (var window in visibleWindows.ToArray())
            window.Enable(args);
    }

    void OnSceneUnloaded(Scene scene)
    {
        Validate();
        foreach (var window in GetWindows<Window>().Where(window => window.SourceScene == scene.Name))
        {
            window.SourceScene = "";
            Core.UI.UnloadRegisteredWindow(window);
        }
    }

    /// <summary>Forgets windows that were destroyed behind the hierarchy's back.</summary>
    public void Validate()
    {
        focusStack.RemoveAll(IsDestroyed);
        history.RemoveAll(IsDestroyed);

        static bool IsDestroyed(IWindow window) => window is Behaviour behaviour && !behaviour.IsAlive();
    }
}
