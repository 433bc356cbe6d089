/*
 * Lets a list serve as a queue whose head is index 0.
 */
namespace SolvaryExtension;

/// <summary>A list used as a first-in, first-out queue.</summary>
public static class ListExtensions
{
    public static void Enqueue<T>(this List<T> list, T item) => list.Add(item);

    public static T Peek<T>(this List<T> list) =>
        list.Count > 0 ? list[0] : throw new InvalidOperationException($"The Queue<{typeof(T).FullName}> is empty.");

    public static T Dequeue<T>(this List<T> list)
    {
        // Peek throws on an empty list, so nothing is removed then.
        T head = list.Peek();
        list.RemoveAt(0);
        return head;
    }
}
