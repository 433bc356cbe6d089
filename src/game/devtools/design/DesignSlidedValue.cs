using System.Globalization;
using Keystane.UI;
using Quiverhall.Engine;

namespace Quiverhall.Game.DevTools;

/// <summary>One slider row of the design panel; bound, it writes every change into its configuration object.</summary>
public sealed class DesignSlidedValue : Behaviour
{
    public required Label valueLabel;
    public required Slider slider;
    public DesignSlidedValueData? currentValue;

    /// <summary>The slider clamps the start value to its range and reports it like a touch, so it is written back.</summary>
    public void SetStartValue(DesignSlidedValueData binding)
    {
        currentValue = binding;
        slider.Set(binding.Value, notify: true);
        valueLabel.SetTextDirectly(binding.Value.ToString(CultureInfo.InvariantCulture));
    }

    public void OnSliderUpdate(float value)
    {
        valueLabel.SetTextDirectly(value.ToString(CultureInfo.InvariantCulture));
        if (currentValue is not null)
            currentValue.Value = value;
    }
}

/// <summary>The binding of a row: the value last shown or written, and where it is written.</summary>
public sealed class DesignSlidedValueData(float valueData, Action<float> setValue)
{
    float valueData = valueData;

    public float Value
    {
        get => valueData;
        set
        {
            valueData = value;
            setValue(value);
        }
    }
}
