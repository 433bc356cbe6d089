namespace ORVEX.Lists;

/// <summary>The base of a list's rows.</summary>
public abstract class IScrollableElement : Behaviour
{
    /// <summary>Shows an entry in place of the previous one; null for a row past the end of the list.</summary>
    public abstract void DisplayValue(object? value);
}
