namespace Keystane.UI.Commands;

/// <summary>A queued show or hide of one element; it ends when the element reports back.</summary>
public abstract class UITask(UIElement targetElement, ShowHideCallArgs call) : Task
{
    public readonly UIElement targetElement = targetElement;

    public override void Execute()
    {
        base.Execute();
        // An element does not answer a terminated call, so waiting for it would block the queue for good.
        if (!targetElement.IsAlive() || call.IsTerminated)
        {
            OnDiscarded();
            Fail();
            return;
        }

        call.SuccessCallback += Success;
        call.FailCallback += Fail;
        Invoke();
    }

    public override bool WouldCancel(Task other) => false;

    public override bool IsTheSameAs(Task other) =>
        other is UITask task && task.GetType() == GetType() && task.targetElement == targetElement;

    protected abstract void Invoke();

    protected internal override void OnDiscarded() => targetElement.ForgetQueuedCall(call);
}

/// <summary>A queued show.</summary>
public class UIShowElementTask(UIElement targetElement, ShowCallArgs args) : UITask(targetElement, args)
{
    public readonly ShowCallArgs args = args;

    public override bool WouldCancel(Task other) =>
        other is UIHideElementTask hide && hide.targetElement == targetElement;

    protected override void Invoke() => targetElement.InvokeShow(args);
}

/// <summary>A queued hide.</summary>
public class UIHideElementTask(UIElement targetElement, HideCallArgs args) : UITask(targetElement, args)
{
    public readonly HideCallArgs args = args;

    public override bool WouldCancel(Task other) =>
        other is UIShowElementTask show && show.targetElement == targetElement;

    protected override void Invoke() => targetElement.InvokeHide(args);
}
