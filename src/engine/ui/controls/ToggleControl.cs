/*
 * Turns clicks and assignments into one path through Set, which settles the state with the group,
 * then reports it. The check mark follows separately: OnUpdate moves its alpha towards the state
 * in each frame. The group knows the toggle only between OnEnable and OnDisable.
 */
namespace Quiverhall.Engine.Ui;

/// <summary>A control that a click switches on and off.</summary>
public class ToggleControl : Control, IClickHandler
{
    const float FadeSeconds = 0.1f;

    [Serialized]
    bool isOn;

    float checkAlpha;

    /// <summary>Visible only while the toggle is on.</summary>
    public Graphic? CheckMark { get; set; }
    public bool FadesCheckMark { get; set; } = true;
    public ToggleSet? Group { get; set; }
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Responds)
            IsOn = !IsOn;
    }

    public virtual void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        // The new state must already be stored here: the others, switched off in turn, see that
        // one is on and stay off. Switching off the last one without AllowsNone turns it back on,
        // and OnChanged still runs, with isOn true.
        if (Group is { } group && group.Holds(this) && (value || (!group.AllowsNone && !group.AnyIsOn)))
        {
            isOn = true;
            group.SwitchOffAllBut(this);
        }
        if (!FadesCheckMark)
            ShowCheckMark(isOn ? 1 : 0);
        OnChanged(notify);
    }

    /// <summary>Runs after every change of state; <paramref name="notify"/> is what the change was asked with.</summary>
    protected virtual void OnChanged(bool notify)
    {
        if (notify)
            Changed?.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Add(this);
        ShowCheckMark(isOn ? 1 : 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Remove(this);
    }

    /// <summary>
    /// A frame of 0.02 seconds moves the alpha by 0.2, so a full fade takes five.
    /// </summary>
    protected override void OnUpdate() =>
        ShowCheckMark(Math.Clamp(checkAlpha + (isOn ? 1 : -1) * Clock.UnscaledDelta / FadeSeconds, 0, 1));

    void ShowCheckMark(float alpha)
    {
        checkAlpha = alpha;
        CheckMark?.Tint = Color.White.WithAlpha(alpha);
    }
}
