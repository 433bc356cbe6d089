namespace Keystane.Data;

/// <summary>The record of one property. Only the property and its version are stored.</summary>
public sealed class PropertyData
{
    [Serialized]
    ISmartProperty? property;

    [Serialized]
    uint version;

    Action<PropertyData>? updated;

    /// <summary>Raised after every change of the value.</summary>
    public event Action<PropertyData>? PropertyUpdated
    {
        add
        {
            if (updated is null)
                Property.ValueChanged += OnValueChanged;
            updated += value;
        }
        remove
        {
            updated -= value;
            if (updated is null)
                Property.ValueChanged -= OnValueChanged;
        }
    }

    public ISmartProperty Property
    {
        get => property ?? throw new InvalidDataException($"The record '{Key}' holds no property.");
        set => property = value;
    }

    /// <summary>How many of the property's converters the value has been through.</summary>
    public uint Version
    {
        get => version;
        set => version = value;
    }

    public string Key { get; set; } = "";

    /// <summary>The container named by the code that asked for the property.</summary>
    public string? RequestDataContainerKey { get; set; }

    /// <summary>The container that the property was created for or loaded from.</summary>
    public string? LoadingDataContainerKey { get; set; }

    /// <summary>The container that saves the property; none for a temporary one.</summary>
    public string? CurrentDataContainerKey =>
        string.IsNullOrEmpty(RequestDataContainerKey) ? LoadingDataContainerKey : RequestDataContainerKey;

    internal bool HasProperty => property is not null;

    void OnValueChanged(ISmartProperty _) => updated?.Invoke(this);
}
