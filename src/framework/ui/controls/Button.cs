/*
 * Turns a press into effects in a fixed order: the engine's own handling, the authored `events`,
 * then `OnClick`, which raises `Click` before it reports a non-empty tracking id. A button that
 * does not respond does none of this.
 */
using Keystane.Events;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A button that runs its authored actions, raises <see cref="Click"/> and reports its tracking id.</summary>
public class Button : ButtonControl, Selectable
{
    public string trackingId = "";
    public Event events = [];

    public event Action<Button>? Click;

    public Transition expandedTransition { get; set; }

    public override void Press()
    {
        if (!Responds)
            return;
        base.Press();
        events.Execute();
        OnClick();
    }

    protected virtual void OnClick()
    {
        Click?.Invoke(this);
        // The report is skipped without an error when the service does not implement the handler
        // interface.
        if (trackingId.Length > 0)
            (Core.GetService<IUIService>() as IButtonWasClickedMethodHandler)?.ButtonWasClicked(trackingId);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        events.Initialize();
    }
}
