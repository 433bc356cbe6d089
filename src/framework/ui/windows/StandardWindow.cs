namespace Keystane.UI;

/// <summary>A screen in the back-navigation history: it replaces the screen before it and brings it back when it hides.</summary>
public class StandardWindow : FocusableWindow, IHistoryTrigger
{
    /// <summary>When both windows of a move in the history set this, one hides while the other shows.</summary>
    public bool supportsSimultaneousTransition;

    public virtual bool SupportsSimultaneousTransition => supportsSimultaneousTransition;
    public virtual bool HidesWhenNextWindowShows => true;
    public override int HierarchyPower => 3;

    public virtual void ReactOnShowCall(
        IHistoryTrigger newTopWindow,
        Action continueTransitionCallback,
        Action failAction
    )
    {
        var hide = new HideCallArgs
        {
            callType = CallType.History,
            SkipQueue = true,
            CallSourceWindow = newTopWindow,
        };
        hide.FailCallback += failAction;
        var disable = new DisableCallArgs { CallType = EnableCallType.History, CallSourceWindow = newTopWindow };
        bool isReplaced = HidesWhenNextWindowShows && HierarchyPower == newTopWindow.HierarchyPower;

        if (MovesTogetherWith(newTopWindow))
        {
            LogElementEvent($"will hide simultaneously with the show of window {newTopWindow.Key}.");
            if (!isReplaced)
                Disable(disable);
            else if (!IsHidden)
                Hide(hide);
            continueTransitionCallback();
            return;
        }

        LogElementEvent($"will hide triggering show of window  {newTopWindow.Key}.");
        if (isReplaced && !IsHidden)
        {
            hide.SuccessCallback += continueTransitionCallback;
            Hide(hide);
            return;
        }
        if (!isReplaced && newTopWindow.HierarchyPower >= HierarchyPower)
            Disable(disable);
        continueTransitionCallback();
    }

    public virtual void ReactOnHideCall(IHistoryTrigger prevTopWindow)
    {
        var show = new ShowCallArgs { callType = CallType.History, CallSourceWindow = prevTopWindow };
        var enable = new EnableCallArgs { CallType = EnableCallType.History, CallSourceWindow = prevTopWindow };
        bool together = MovesTogetherWith(prevTopWindow);
        LogElementEvent(
            together
                ? $"will show simultaneously during {prevTopWindow.Key} window hide."
                : $"will show after {prevTopWindow.Key} window hide."
        );

        if (!IsVisible)
        {
            show.SkipQueue = together;
            Show(show);
        }
        else if (together)
            Enable(enable);
        else if (prevTopWindow.IsHidden)
            Enable();
        else
            prevTopWindow.Hidden += EnableOnce;

        void EnableOnce()
        {
            prevTopWindow.Hidden -= EnableOnce;
            if (IsVisible)
                Enable(enable);
        }
    }

    protected override void RunExecuteShow(ShowCallArgs args)
    {
        Hierarchy.RegisterHistoryTriggerShow(this, Continue, GiveUp);

        void Continue()
        {
            if (Hierarchy.GetHistoryPosition(this) < 0)
                args.Terminate();
            ExecuteShow(args);
        }

        void GiveUp()
        {
            // After a simultaneous start this window is already on screen, whatever becomes of the other's hide.
            if (IsShowing || IsVisible)
                return;
            Hierarchy.RemoveWindowFromHistory(this);
            ShowFailed(args);
        }
    }

    protected override void ShowSuccessful(ShowCallArgs args)
    {
        Hierarchy.ShowTransitionFinished(this, args);
        if (args.ClearHistoryWhenShown)
            Hierarchy.RebuildWindowHistory(this);
        base.ShowSuccessful(args);
    }

    protected override void ExecuteHide(HideCallArgs args)
    {
        args.unfocusAtStart = false;
        base.ExecuteHide(args);
        if (!args.IsTerminated && !args.SkipTransition)
            Hierarchy.HistoryTriggerHide(this, args);
    }

    protected override void HideSuccessfull(HideCallArgs args)
    {
        if (args.SkipTransition)
            Hierarchy.HistoryTriggerHide(this, args);
        Hierarchy.HideTransitionFinished(this);
        base.HideSuccessfull(args);
    }

    protected override void OnHidden()
    {
        Hierarchy.Unfocus(this);
        base.OnHidden();
    }

    bool MovesTogetherWith(IHistoryTrigger other) =>
        SupportsSimultaneousTransition && other.SupportsSimultaneousTransition;
}
