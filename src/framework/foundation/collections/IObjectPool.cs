namespace Keystane;

/// <summary>Hands out expensive objects and takes them back for reuse.</summary>
public interface IObjectPool<T>
{
    int Count { get; }
    int Active { get; }
    int Inactive { get; }

    /// <summary>How many free elements are kept; 0 means all of them.</summary>
    uint MaximumInactiveElements { get; set; }

    T Get();
    void Release(T element);

    /// <summary>Destroys the free elements; those in use are left alone.</summary>
    void Clear();

    /// <summary>Creates elements until this many are free.</summary>
    void Populate(uint size);
}
