using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A window that takes the focus when it shows or is clicked.</summary>
public abstract class FocusableWindow : Window, IFocusable, IClickHandler
{
    public event Action? Focused;
    public event Action? Unfocused;

    public bool IsFocused { get; private set; }
    public override int HierarchyPower => 2;
    public override int RenderLayer => 2;
    public override int RenderOffset => IsFocused ? 1 : 0;

    public virtual void Focus()
    {
        LogElementEvent("Focus requested");
        if (IsFocused)
            return;
        IsFocused = true;
        Focused?.Invoke();
        LogElementEvent("Focused");
    }

    public virtual void Unfocus()
    {
        LogElementEvent("Unfocus requested");
        if (!IsFocused)
            return;
        IsFocused = false;
        Unfocused?.Invoke();
        LogElementEvent("Unfocused");
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsFocused && !IsInTransition)
            Hierarchy.Focus(this);
        Hierarchy.UpdateRenderQueue(this);
    }

    /// <summary>Forgets the focus without a word, for a window that has been dropped from the focus stack.</summary>
    internal void ClearFocus() => IsFocused = false;

    protected override void ExecuteShow(ShowCallArgs args)
    {
        if (!IsFocused && !args.IsTerminated)
            Hierarchy.Focus(this);
        base.ExecuteShow(args);
    }

    protected override void ExecuteHide(HideCallArgs args)
    {
        if (args.unfocusAtStart)
            Hierarchy.Unfocus(this);
        base.ExecuteHide(args);
    }
}

/// <summary>A focusable window that stays out of the history.</summary>
public class FreeWindow : FocusableWindow;
