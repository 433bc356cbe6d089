using System.Diagnostics.CodeAnalysis;
using Keystane.Data;

namespace Keystane;

/// <summary>A value that announces its changes; setting an equal value does nothing.</summary>
public class SmartProperty<T> : IReadonlySmartProperty<T>, IContentUpdateNotifier<T>, ISmartProperty, ISmartProperty<T>
{
    // Saves hold this field under its name.
    [Serialized, AllowNull]
    T storedValue;

    public SmartProperty() => storedValue = default;

    public SmartProperty(T val) => storedValue = val;

    public event Action<T>? ValueChanged;

    public event Action<T, T>? ValueChangedFrom;

    public event Action<ISmartProperty>? SmartPropertyValueChanged;

    event Action<ISmartProperty>? ISmartProperty.ValueChanged
    {
        add => SmartPropertyValueChanged += value;
        remove => SmartPropertyValueChanged -= value;
    }

    public virtual T Value
    {
        get => storedValue;
        set
        {
            T previous = storedValue;
            if (Update(value))
                SendUpdateEvent(previous);
        }
    }

    object? ISmartProperty.Value
    {
        get => Value;
        set => Value = value is null && default(T) is not null ? throw new InvalidCastException() : (T)value!;
    }

    /// <summary>The value without its type; setting it has no effect.</summary>
    public object? ContentObject
    {
        get => Value;
        set { }
    }

    [return: MaybeNull]
    public static implicit operator T(SmartProperty<T>? property) => property is null ? default : property.Value;

    public static explicit operator SmartProperty<T>(T value) => new(value);

    /// <summary>Stores a value without announcing it, and tells whether it differed.</summary>
    public bool Update(T val)
    {
        if (EqualityComparer<T>.Default.Equals(storedValue, val))
            return false;
        storedValue = val;
        return true;
    }

    /// <summary>Announces the current value as if it had just replaced <paramref name="oldValue"/>.</summary>
    public void SendUpdateEvent(T oldValue)
    {
        T current = storedValue;
        ValueChange();
        ValueChanged?.Invoke(current);
        ValueChangedFrom?.Invoke(current, oldValue);
        SmartPropertyValueChanged?.Invoke(this);
    }

    public override string ToString() => Value?.ToString() ?? "null";

    /// <summary>Called on every change, before any event.</summary>
    protected virtual void ValueChange() { }
}
