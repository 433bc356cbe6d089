using Keystane.Data;
using Keystane.Events;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A toggle that runs its authored actions and offers its state to data bindings.</summary>
public class Toggle : ToggleControl, Selectable, IContentContainer<bool>, IContentUpdateNotifier<bool>
{
    public Event<bool> onValueChanged = [];

    /// <summary>Raised at every change, even one that asked for no callback.</summary>
    public event Action<bool>? ValueChanged;

    public Transition expandedTransition { get; set; }

    public bool Content
    {
        get => IsOn;
        set => IsOn = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        onValueChanged.Initialize();
    }

    protected override void OnChanged(bool notify)
    {
        base.OnChanged(notify);
        if (notify)
            onValueChanged.Execute(IsOn);
        ValueChanged?.Invoke(IsOn);
    }
}
