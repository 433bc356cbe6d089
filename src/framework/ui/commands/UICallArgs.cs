namespace Keystane.UI;

/// <summary>Who asked for a show or hide.</summary>
public enum CallType
{
    Manual,
    History,
}

/// <summary>Who asked for an enable or disable.</summary>
public enum EnableCallType
{
    Manual,
    UiLock,
    History,
}

/// <summary>Travels with one call on an element and carries its one-shot callbacks.</summary>
public abstract class UICallArgs
{
    public event Action? SuccessCallback;
    public event Action? FailCallback;

    /// <summary>The call is cancelled; each of its stages checks this and stops.</summary>
    public bool IsTerminated { get; private set; }

    /// <summary>The window whose move in the history caused the call; null for calls from code.</summary>
    public IWindow? CallSourceWindow { get; set; }

    public void Terminate()
    {
        if (IsTerminated)
            return;
        IsTerminated = true;
        OnFailCallback();
    }

    public void OnSuccessCallback() => InvokeOnce(ref SuccessCallback);

    public void OnFailCallback() => InvokeOnce(ref FailCallback);

    static void InvokeOnce(ref Action? callbacks)
    {
        var pending = callbacks;
        callbacks = null;
        pending?.Invoke();
    }
}

/// <summary>The arguments of an enable.</summary>
public class EnableCallArgs : UICallArgs
{
    /// <summary>The window tops the history, so the modal lock does not apply to it.</summary>
    public bool IsTopModal { get; set; }
    public EnableCallType CallType { get; set; }
    public bool OverrideHierarchyLock { get; set; }
}

/// <summary>The arguments of a disable.</summary>
public class DisableCallArgs : UICallArgs
{
    public EnableCallType CallType { get; set; }
}

/// <summary>What the arguments of a show and of a hide have in common.</summary>
public abstract class ShowHideCallArgs : UICallArgs
{
    public CallType callType;

    /// <summary>The call may interrupt a running opposite transition instead of waiting for it.</summary>
    public bool OverrideCall { get; set; } = true;
    public bool CausedCallOverride { get; set; }
    public bool SkipTransition { get; set; }
    public bool SkipQueue { get; set; }
}

/// <summary>The arguments of a show.</summary>
public class ShowCallArgs : ShowHideCallArgs
{
    public bool CallWillShow { get; set; }

    /// <summary>Once shown, the window is the only entry of the history.</summary>
    public bool ClearHistoryWhenShown { get; set; }
}

/// <summary>The arguments of a hide.</summary>
public class HideCallArgs : ShowHideCallArgs
{
    public bool unfocusAtStart = true;

    /// <summary>The window below in the history reacts to the hide.</summary>
    public bool TriggerHierarchyEvents { get; set; } = true;

    /// <summary>The hide belongs to a drop, which holds the queue and so can never wait in it.</summary>
    internal bool IsDrop { get; init; }
}
