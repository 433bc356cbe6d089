using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>The base of every screen, popup and heads-up display: an element that lives in the hierarchy under a key.</summary>
public abstract class Window : UIElement, IWindow, IHierarchyManagedWindow
{
    /// <summary>The name of the configured canvas to draw on; empty for the main one.</summary>
    public string alternativeCanvas = "";
    public string groupIdentifier = "";
    public string key = "";

    /// <summary>Every show of this window shows a pooled copy instead, so that several can be open at once.</summary>
    public bool useWindowPool;

    public event Action<string, string>? KeyChanged;

    public virtual string Key => key;
    public virtual string Group => groupIdentifier;
    public string SourceScene { get; internal set; } = "";
    public Canvas? Canvas { get; internal set; }

    /// <summary>The gate that lets input through only while the window is enabled.</summary>
    public CanvasGroup? CanvasGroup { get; set; }
    public bool UseWindowPool => useWindowPool;
    public bool IsInstance { get; set; }
    public virtual int RenderLayer => 0;
    public virtual int RenderOffset => 0;
    public override int HierarchyPower => 1;

    /// <summary>The hierarchy of a window that must be registered by now.</summary>
    protected Hierarchy Hierarchy =>
        ParentHierarchy ?? throw new InvalidOperationException($"The window '{Key}' is not registered.");

    public bool IsPoolOrigin() => useWindowPool && !IsInstance;

    /// <summary>The window that a call should go to: a copy from the pool for a pool origin, otherwise this one.</summary>
    public T? GetWindowInstance<T>()
        where T : class, IWindow => IsPoolOrigin() ? TakeFromPool<T>() : this as T;

    public virtual void SetKey(string newKey)
    {
        if (!Hierarchy.IsValidWindowKey(newKey))
            return;
        SetKeyInternal(newKey);
        LogElementEvent("New key set");
    }

    /// <summary>Changes the key without checking that it is free.</summary>
    public void SetKeyInternal(string newKey)
    {
        string oldKey = key;
        key = newKey;
        KeyChanged?.Invoke(oldKey, newKey);
    }

    public override void Show(ShowCallArgs args)
    {
        if (IsPoolOrigin())
            TakeFromPool<Window>().Show(args);
        else
            base.Show(args);
    }

    public override void Hide(HideCallArgs args)
    {
        if (IsPoolOrigin())
            TakeFromPool<Window>().Hide(args);
        else
            base.Hide(args);
    }

    public override void Enable(EnableCallArgs args)
    {
        LogElementEvent("Enable requested");
        if (ParentHierarchy is { IsLockedByModal: true } && !args.OverrideHierarchyLock && !args.IsTopModal)
        {
            LogElementEvent("Enable could not be executed because of current hierarchy state.");
            args.Terminate();
            return;
        }
        base.Enable(args);
    }

    public virtual void Drop(Action? callback = null)
    {
        LogElementEvent("Drop requested.");
        Hierarchy.DropWindow(this);
    }

    public override string ToString() => Key;

    void IHierarchyManagedWindow.DropInternal(Action callback)
    {
        var args = new HideCallArgs
        {
            SkipQueue = true,
            TriggerHierarchyEvents = false,
            IsDrop = true,
        };
        args.SuccessCallback += callback;
        args.FailCallback += callback;
        Hide(args);
    }

    protected T TakeFromPool<T>()
        where T : class, IWindow =>
        Core.UI.WindowsPools.GetPooledWindowInstance(this) as T
        ?? throw new ArgumentException($"Could not create instance of origin window with key: {Key}.");

    protected override void Initialize()
    {
        base.Initialize();
        CanvasGroup = Owner.Get<CanvasGroup>();
        TakeInput(false);
    }

    protected override void BindToHierarchyInternal(Hierarchy hierarchy, int layer, bool resetWindowPosition)
    {
        SourceScene = Owner.Scene?.Name ?? "";
        base.BindToHierarchyInternal(hierarchy, layer, resetWindowPosition);
        ParentHierarchy = hierarchy;
        hierarchy.AssignWindow(this);
        if (resetWindowPosition)
            Owner.LocalPosition = Vector3.Zero;
        foreach (var stretch in Owner.GetAllInChildren<SafeAreaStretch>(includeInactive: true))
            stretch.Apply(this);
    }

    protected override void LogElementEvent(string message) =>
        Log.Info(LogLines.Of("[ui] Window '", Key, "' -- ", message));

    protected override void OnWillShow()
    {
        ParentHierarchy?.UpdateRenderQueue(this);
        base.OnWillShow();
        ParentHierarchy?.NotifyWindowWillShow(this);
        LogElementEvent("Will show");
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        ParentHierarchy?.NotifyWindowWillHide(this);
        LogElementEvent("Will hide");
    }

    protected override void OnShown()
    {
        base.OnShown();
        ParentHierarchy?.WindowWasShown(this);
        LogElementEvent("Shown");
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        ParentHierarchy?.WindowWasHidden(this);
        if (IsInstance && IsHidden)
            Core.UI.WindowsPools.ReleasePooledWindow(this);
        LogElementEvent("Hidden");
    }

    protected override void OnEnabled()
    {
        TakeInput(true);
        ParentHierarchy?.WindowWasEnabled(this);
        base.OnEnabled();
        LogElementEvent("Enabled");
    }

    protected override void OnDisabled()
    {
        TakeInput(false);
        ParentHierarchy?.WindowWasDisabled(this);
        base.OnDisabled();
        LogElementEvent("Disabled");
    }

    void TakeInput(bool takes)
    {
        if (CanvasGroup is not null)
            CanvasGroup.Interactable = CanvasGroup.BlocksInput = takes;
    }
}
