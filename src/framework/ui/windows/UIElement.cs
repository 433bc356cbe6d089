using Keystane.Effects;

namespace Keystane.UI;

/// <summary>
/// The show, hide, enable and disable lifecycle. A call is queued or run at once, refused if the element is already
/// there or on its way, executed with a transition, and ends in success or failure.
/// </summary>
public abstract class UIElement : Behaviour, IUIElement
{
    const float ShortestTransition = 0.05f;

    public bool visibleOnActivation;
    public float showTransitionTime = 0.25f;
    public float hideTransitionTime = 0.25f;
    public bool equalTransitionTime = true;

    readonly List<ShowHideCallArgs> queuedCalls = [];
    ShowHideCallArgs? runningCall;
    EffectGroup? effectGroup;

    public event Action? Shown;
    public event Action? Hidden;
    public new event Action? Enabled;
    public event Action? Disabled;
    public event Action? WillShow;
    public event Action? WillHide;

    public EffectGroup EffectGroup => effectGroup ??= new(this);
    public Hierarchy? ParentHierarchy { get; protected set; }
    public bool IsInitialized { get; private set; }
    public bool IsEnabled { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsHiding { get; private set; }
    public bool IsVisible { get; private set; }
    public bool IsHidden { get; private set; }
    public bool IsDisabled => !IsEnabled;
    public bool IsInTransition => IsShowing || IsHiding;
    public bool IsRegisteredInShowQueue => queuedCalls.Exists(call => call is ShowCallArgs);
    public bool IsRegisteredInHideQueue => queuedCalls.Exists(call => call is HideCallArgs);
    public float ShowTransitionTime => MathF.Max(showTransitionTime, ShortestTransition);

    public float HideTransitionTime =>
        equalTransitionTime ? ShowTransitionTime : MathF.Max(hideTransitionTime, ShortestTransition);

    public virtual int HierarchyPower => 0;

    Hierarchy Queue => ParentHierarchy ?? throw new InvalidOperationException($"{Owner.Name} is in no hierarchy.");

    public virtual void Show() => RequestShow(instant: false);

    public virtual void Show(Action? successCallback, Action? failCallback = null) =>
        RequestShow(instant: false, successCallback, failCallback);

    public virtual void ShowWithoutTransition() => RequestShow(instant: true);

    public virtual void ShowWithoutTransition(Action? successCallback, Action? failCallback = null) =>
        RequestShow(instant: true, successCallback, failCallback);

    public virtual void Hide() => RequestHide(instant: false);

    public virtual void Hide(Action? successCallback, Action? failCallback = null) =>
        RequestHide(instant: false, successCallback, failCallback);

    public virtual void HideWithoutTransition() => RequestHide(instant: true);

    public virtual void HideWithoutTransition(Action? successCallback, Action? failCallback = null) =>
        RequestHide(instant: true, successCallback, failCallback);

    public virtual void Enable()
    {
        if (!IsEnabled)
            Enable(new EnableCallArgs());
    }

    public virtual void Disable()
    {
        if (IsEnabled)
            Disable(new DisableCallArgs());
    }

    public virtual void Show(ShowCallArgs args)
    {
        LogElementEvent("Internal show call");
        if (args.IsTerminated)
        {
            LogElementEvent("Show call aborted, because of args termiate flag.");
            return;
        }

        bool overrides = IsHiding && MayOverride(args);
        if (args.SkipQueue || overrides)
        {
            LogElementEvent(
                $"Show call will invoke immediately becasue SkipQueue: {args.SkipQueue} | Hiding & Override: {overrides}"
            );
            JumpQueue(args, interrupts: IsHiding);
            InvokeShow(args);
            return;
        }

        LogElementEvent("Show call will be registered in the queue");
        RememberQueuedCall(args);
        Queue.CreateShowRequest(this, args);
    }

    public virtual void Hide(HideCallArgs args)
    {
        LogElementEvent("Internal hide call");
        if (args.IsTerminated)
        {
            LogElementEvent("Hide call aborted, because of args terminate flag.");
            return;
        }

        bool overrides = IsShowing && MayOverride(args);
        if (args.SkipQueue || overrides)
        {
            LogElementEvent(
                $"Hide call will invoke immediately because SkipQueue: {args.SkipQueue} | Showing & Override: {overrides}"
            );
            JumpQueue(args, interrupts: IsShowing);
            InvokeHide(args);
            return;
        }

        LogElementEvent("Hide call will be registered in the queue");
        RememberQueuedCall(args);
        Queue.CreateHideRequest(this, args);
    }

    public virtual void Enable(EnableCallArgs args)
    {
        if (args.IsTerminated)
            return;
        IsEnabled = !IsHiding || IsHidden;
        if (IsEnabled)
            OnEnabled();
    }

    public virtual void Disable(DisableCallArgs args)
    {
        if (args.IsTerminated)
            return;
        IsEnabled = false;
        OnDisabled();
    }

    public void InvokeShow(ShowCallArgs args)
    {
        if (args.IsTerminated)
            LogElementEvent("Show invoke aborted, because of args terminate flag.");
        else if (IsShowing || IsVisible)
        {
            LogElementEvent($"Show invoke aborted, because IsShowing {IsShowing} | IsVisible {IsVisible}.");
            ForgetQueuedCall(args);
            args.Terminate();
        }
        else
        {
            LogElementEvent("Show execution will be invoked.");
            RunExecuteShow(args);
        }
    }

    public void InvokeHide(HideCallArgs args)
    {
        if (args.IsTerminated)
            LogElementEvent("Hide invoke aborted, because of args termiate flag.");
        else if (IsHiding || IsHidden)
        {
            LogElementEvent($"Hide invoke aborted, because IsHiding {IsHiding} | IsHidden {IsHidden}.");
            ForgetQueuedCall(args);
            args.Terminate();
        }
        else
        {
            LogElementEvent("Hide execution will be invoked.");
            ExecuteHide(args);
        }
    }

    public void TryInitialize()
    {
        if (IsInitialized)
            return;
        Initialize();
        if (visibleOnActivation)
            ShowWithoutTransition();
        IsInitialized = true;
    }

    public void TryDeinitialize()
    {
        if (!IsInitialized)
            return;
        Deinitialize();
        IsInitialized = false;
    }

    public void BindToHierarchy(Hierarchy hierarchy, int layer, bool resetWindowPosition) =>
        BindToHierarchyInternal(hierarchy, layer, resetWindowPosition);

    protected virtual void BindToHierarchyInternal(Hierarchy hierarchy, int layer, bool resetWindowPosition)
    {
        Owner.Layer = layer;
        Disable();
        Owner.SetActive(false);
    }

    protected virtual void Initialize()
    {
        SetHidden();
        IsEnabled = false;
        effectGroup = new(this);
    }

    protected virtual void Deinitialize() { }

    protected virtual void RunExecuteShow(ShowCallArgs args) => ExecuteShow(args);

    protected virtual void ExecuteShow(ShowCallArgs args)
    {
        ForgetQueuedCall(args);
        if (args.IsTerminated)
        {
            LogElementEvent("Show execution aborted, because of args termiate flag.");
            IsShowing = false;
            return;
        }

        IsHiding = IsHidden = false;
        runningCall = args;
        OnWillShow();
        IsShowing = true;
        Owner.SetActive(true);

        if (args.SkipTransition)
        {
            LogElementEvent("Show execution will start without transition.");
            EffectGroup.PlayImmediateShowTransition();
            ShowSuccessful(args);
            return;
        }

        LogElementEvent("Show execution will start with transition.");
        EffectGroup.ShowTransitionTime = ShowTransitionTime;
        EffectGroup.PlayShowTransition(() => ShowSuccessful(args), () => ShowFailed(args));
        args.FailCallback += OnProcessTerminated;
    }

    protected virtual void ShowSuccessful(ShowCallArgs args)
    {
        LogElementEvent("Show succeeded");
        IsShowing = IsHidden = false;
        IsVisible = true;
        OnShown();
        args.OnSuccessCallback();
        // A callback may have hidden the element again.
        if (!IsHidden)
            Enable();
    }

    protected void ShowFailed(ShowCallArgs args)
    {
        LogElementEvent("Show failed");
        IsShowing = false;
        args.OnFailCallback();
    }

    protected virtual void ExecuteHide(HideCallArgs args)
    {
        ForgetQueuedCall(args);
        if (args.IsTerminated)
            return;

        IsVisible = IsShowing = false;
        runningCall = args;
        OnWillHide();
        IsHiding = true;
        Disable();

        if (args.SkipTransition)
        {
            LogElementEvent("Hide execution will start without transition.");
            EffectGroup.PlayImmediateHideTransition();
            HideSuccessfull(args);
            return;
        }

        LogElementEvent("Hide execution will start with transition.");
        EffectGroup.HideTransitionTime = HideTransitionTime;
        EffectGroup.PlayHideTransition(() => HideSuccessfull(args), () => HideFailed(args));
        args.FailCallback += OnProcessTerminated;
    }

    protected virtual void HideSuccessfull(HideCallArgs args)
    {
        SetHidden();
        if (Owner.IsAlive())
            Owner.SetActive(false);
        OnHidden();
        args.OnSuccessCallback();
    }

    protected void OnProcessTerminated() => EffectGroup.StopTransition();

    protected virtual void LogElementEvent(string message) =>
        Log.Info(LogLines.Of("[ui] Element ", Owner.Name, " ", message));

    protected virtual void OnWillShow() => WillShow?.Invoke();

    protected virtual void OnWillHide() => WillHide?.Invoke();

    protected virtual void OnEnabled() => Enabled?.Invoke();

    protected virtual void OnDisabled() => Disabled?.Invoke();

    protected virtual void OnShown() => Shown?.Invoke();

    protected virtual void OnHidden() => Hidden?.Invoke();

    internal void ForgetQueuedCall(ShowHideCallArgs args) => queuedCalls.Remove(args);

    /// <summary>Answers the call in flight of an element that is being taken away: a hide has got its way, a show not.</summary>
    internal void EndRunningCall()
    {
        if (!IsInTransition || runningCall is not { } call)
            return;

        EffectGroup.ResetStatus();
        EffectGroup.StopTransition();
        SetHidden();
        if (call is HideCallArgs)
            call.OnSuccessCallback();
        else
            call.OnFailCallback();
    }

    void RequestShow(bool instant, Action? success = null, Action? fail = null)
    {
        LogElementEvent(instant ? "Public show w/o transition call requested" : "Public show call requested");
        Show(NewCall<ShowCallArgs>(instant, success, fail));
    }

    void RequestHide(bool instant, Action? success = null, Action? fail = null)
    {
        LogElementEvent(instant ? "Public hide w/o transition call requested" : "Public hide call requested");
        Hide(NewCall<HideCallArgs>(instant, success, fail));
    }

    static T NewCall<T>(bool instant, Action? success, Action? fail)
        where T : ShowHideCallArgs, new()
    {
        var args = new T { SkipTransition = instant, SkipQueue = instant };
        args.SuccessCallback += success;
        args.FailCallback += fail;
        return args;
    }

    bool MayOverride(ShowHideCallArgs args) => args.OverrideCall && ParentHierarchy?.HasTasksForElement(this) != true;

    void JumpQueue(ShowHideCallArgs args, bool interrupts)
    {
        args.CausedCallOverride = interrupts;
        if (!args.SkipQueue)
            ParentHierarchy?.HoldCommandsDuring(args);
    }

    void RememberQueuedCall(ShowHideCallArgs args)
    {
        queuedCalls.Add(args);
        args.FailCallback += () => ForgetQueuedCall(args);
    }

    void HideFailed(HideCallArgs args)
    {
        IsHiding = false;
        args.OnFailCallback();
    }

    void SetHidden()
    {
        IsShowing = IsHiding = IsVisible = false;
        IsHidden = true;
    }
}
