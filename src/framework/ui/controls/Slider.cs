/*
 * Passes each change of the engine's slider on from `OnChanged`, first to the authored
 * `onValueChanged` actions and then to `ValueChanged`.
 */
using Keystane.Data;
using Keystane.Events;
using Quiverhall.Engine.Ui;

namespace Keystane.UI;

/// <summary>A slider that runs its authored actions and offers its value to data bindings.</summary>
public class Slider : SliderControl, Selectable, IContentContainer<float>, IContentUpdateNotifier<float>
{
    public Event<float> onValueChanged = [];

    public event Action<float>? ValueChanged;

    public Transition expandedTransition { get; set; }

    public float Content
    {
        get => Value;
        set => Value = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        onValueChanged.Initialize();
    }

    protected override void OnChanged()
    {
        base.OnChanged();
        onValueChanged.Execute(Value);
        // `Value` is read anew here, so if an authored action has moved the slider, subscribers
        // get the value it left.
        ValueChanged?.Invoke(Value);
    }
}
