namespace Quiverhall.Engine.Ui;

/// <summary>A control that acts when it is clicked.</summary>
public class ButtonControl : Control, IClickHandler
{
    /// <summary>What a click does. Unlike an event's subscribers it is carried over to copies.</summary>
    public Action? Clicked { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer) => Press();

    /// <summary>Acts as a click does, if the button responds.</summary>
    public virtual void Press()
    {
        if (Responds)
            Clicked?.Invoke();
    }
}
