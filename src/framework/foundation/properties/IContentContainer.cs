namespace Keystane.Data;

/// <summary>A control or label whose content can be read and set as a <typeparamref name="T"/>.</summary>
public interface IContentContainer<T>
{
    T Content { get; set; }
}
