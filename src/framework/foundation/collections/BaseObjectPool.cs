/*
 * Keeps free elements on a stack and lists those handed out. Get reuses the latest returned
 * element that is still usable or creates one, and Release accepts only what is on the list.
 * Subclasses supply creation and destruction, and may hook into taking and returning.
 */
namespace Keystane;

/// <summary>The bookkeeping of a pool; subclasses say how elements are made and destroyed.</summary>
public abstract class BaseObjectPool<T> : IObjectPool<T>
{
    protected readonly Stack<T> stack = new();
    protected readonly List<T> objectsInUse = [];

    public int Count { get; private set; }

    public int Active => Count - Inactive;

    public int Inactive => stack.Count;

    public uint MaximumInactiveElements { get; set; }

    public virtual T Get()
    {
        T element = TakeOrCreate();
        objectsInUse.Add(element);
        OnObjectTaken(element);
        return element;
    }

    public virtual void Release(T element)
    {
        // Taking it off the list also catches a second release of the same element, which only
        // logs.
        if (!objectsInUse.Remove(element))
        {
            Log.Warning("Returned element does not belong to target object pool");
            return;
        }
        // Checked before the push: with a maximum of 2 and 2 already free, this element is
        // destroyed.
        bool keep = (MaximumInactiveElements == 0 || Inactive < MaximumInactiveElements) && element is not null;
        if (keep)
            stack.Push(element);
        // Runs for elements about to be destroyed too, and before their destruction.
        OnObjectReturned(element);
        if (!keep)
            DestroyElement(element);
    }

    public virtual void Clear()
    {
        while (stack.TryPop(out T? element))
            DestroyElement(element);
        Count = 0;
    }

    public virtual void Populate(uint size)
    {
        // The size is a target, not an addition: with 3 free, Populate(5) creates 2.
        while (Inactive < size)
        {
            stack.Push(CreateElement());
            Count++;
        }
    }

    protected abstract T CreateElement();

    protected abstract void DestroyElement(T obj);

    protected virtual void OnObjectTaken(T obj) { }

    protected virtual void OnObjectReturned(T obj) { }

    static bool IsUsable(T element) => element is not (null or IDestructible { IsDestroyed: true });

    T TakeOrCreate()
    {
        // Elements destroyed while they lay in the pool are dropped and uncounted until a usable
        // one turns up.
        while (stack.TryPop(out T? free))
        {
            if (IsUsable(free))
                return free;
            Count--;
        }
        T created = CreateElement();
        Count++;
        return created;
    }
}
