/*
 * Fills in the pool's steps with delegates, of which each may be null: creation then falls back to
 * the parameterless constructor, and destroying or resetting does nothing.
 */
namespace Keystane;

/// <summary>A pool whose elements are made, reset and destroyed by the given functions.</summary>
public class ObjectPool<T> : BaseObjectPool<T>
{
    readonly Func<T>? elementCreator;
    readonly Action<T>? elementDestructor;
    readonly Action<T>? elementResetter;

    public ObjectPool(Func<T>? creator, Action<T>? destructor, uint initialSize)
        : this(creator, destructor, null, initialSize) { }

    public ObjectPool(Func<T>? creator, Action<T>? destructor, Action<T>? resetter = null, uint initialSize = 0)
    {
        elementCreator = creator;
        elementDestructor = destructor;
        elementResetter = resetter;
        // Must come last, as it calls CreateElement, which reads the creator field.
        Populate(initialSize);
    }

    protected override T CreateElement() => elementCreator is null ? Activator.CreateInstance<T>() : elementCreator();

    protected override void DestroyElement(T obj) => elementDestructor?.Invoke(obj);

    /// <summary>
    /// Resetting happens on return, so a newly created element is handed out without it.
    /// </summary>
    protected override void OnObjectReturned(T obj) => elementResetter?.Invoke(obj);
}
