/*
 * Wraps a linked list, adding at the back and taking from the front, so that a known node can be
 * unlinked without shifting the others.
 */
using System.Collections;

namespace Keystane;

/// <summary>A first-in first-out queue that also allows removal from the middle.</summary>
public class ManagedQueue<T> : IEnumerable<T>
{
    public LinkedList<T> List { get; } = new();

    public int Count => List.Count;

    public void Enqueue(T t) => List.AddLast(t);

    public T Dequeue()
    {
        // Peek throws on an empty queue, before anything is removed.
        T front = Peek();
        List.RemoveFirst();
        return front;
    }

    public T Peek() => (List.First ?? throw new InvalidOperationException("The queue is empty.")).Value;

    /// <summary>
    /// Takes out only the first equal item, and returns false if there is none.
    /// </summary>
    public bool Remove(T t) => List.Remove(t);

    public void RemoveAllMatching(Predicate<T> predicate)
    {
        for (var node = List.First; node is not null; )
        {
            // Read before the removal, which clears the node's own link to its successor.
            var next = node.Next;
            if (predicate(node.Value))
                List.Remove(node);
            node = next;
        }
    }

    public bool Contains(T t) => List.Contains(t);

    public void Clear() => List.Clear();

    public IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
