namespace Keystane.Data;

/// <summary>A value that announces its changes, seen without its type.</summary>
public interface ISmartProperty
{
    object? Value { get; set; }

    event Action<ISmartProperty>? ValueChanged;
}

/// <summary>A value that announces its changes.</summary>
public interface ISmartProperty<T>
{
    T Value { get; set; }

    event Action<T>? ValueChanged;

    /// <summary>Raised with the new value, then the previous one.</summary>
    event Action<T, T>? ValueChangedFrom;
}

/// <summary>A value that can be read and watched but not set.</summary>
public interface IReadonlySmartProperty<T>
{
    event Action<T>? ValueChanged;

    T Value { get; }
}

/// <summary>Anything that announces new content.</summary>
public interface IContentUpdateNotifier<T>
{
    event Action<T>? ValueChanged;
}
